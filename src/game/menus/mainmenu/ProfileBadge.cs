using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The player's badge on the main page: the account's name and its profile level.</summary>
public sealed class ProfileBadge : Component
{
    public Label? levelText;
    public Label? nameText;

    protected override void OnEnable()
    {
        if (nameText is not null)
            nameText.Text = Fighters.PlayerController.displayName();
        if (levelText is not null)
            levelText.Text = Math.Max(1, PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0))
                .ToString();
    }
}

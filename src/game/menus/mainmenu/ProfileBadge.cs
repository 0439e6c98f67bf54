using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The player's badge on the main page: the account's name, its profile level and the XP toward the next.</summary>
public sealed class ProfileBadge : Component
{
    /// <summary>Seconds between looks at the name and level: a name chosen over the page shows soon after.</summary>
    const float RefreshSeconds = 0.5f;

    public Label? levelText;
    public Label? nameText;

    /// <summary>Filled by the share of this level's XP already earned.</summary>
    public Image? xpFill;

    int shownLevel = -1;

    protected override void OnEnable()
    {
        Refresh();
        InvokeRepeating(Refresh, RefreshSeconds, RefreshSeconds);
    }

    protected override void OnDisable() => CancelInvoke(Refresh);

    void Refresh()
    {
        var name = Fighters.PlayerController.displayName();
        if (nameText is not null && nameText.Text != name)
            nameText.Text = name;
        int level = Math.Max(1, PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0));
        if (levelText is not null && level != shownLevel)
        {
            shownLevel = level;
            levelText.Text = level.ToString();
        }
        if (xpFill is not null)
            xpFill.FillAmount = XpShare();
    }

    /// <summary>This level's earned XP over the XP it needs; empty when the level needs none.</summary>
    public static float XpShare()
    {
        int needed = PlayerProfile.levelMax;
        int earned = PlayerProfile.GetStatInt(PlayerProfileStats.SubLevelProgress, 0);
        return needed <= 0 ? 0 : Math.Clamp((float)earned / needed, 0, 1);
    }
}

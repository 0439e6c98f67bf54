using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>A label that shows the player's display name when it wakes.</summary>
public sealed class ProfileNameUI : Component
{
    static ProfileNameUI? current;

    public Label? nameText;

    public static ProfileNameUI? instance => current.OrNone();

    protected override void OnWake()
    {
        current = this;
        nameText ??= GetComponent<Label>();
        if (nameText is not null)
            nameText.Text = SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName ?? "";
    }
}

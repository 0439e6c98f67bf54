using System.Globalization;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>One ability of the loadout's ability grid: its icon, or its locked icon with the unlock level.</summary>
public sealed class AbilityTile : Component
{
    public int index;
    public Image? icon;
    public Label? nameText;
    public Label? lockText;
    public SelectionMenuAbility? menu;

    byte Type => (byte)(index + 1);

    bool Unlocked()
    {
        var unlocks = AbilityUnlockLevelsStats.Instance.statsById;
        return !unlocks.TryGetValue(Type, out var row)
            || PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0) >= row.Level;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        bool unlocked = Unlocked();
        if (icon is not null)
            icon.Sprite = unlocked
                ? SelectionMenuAbility.IconSprite(Type)
                : SelectionMenuAbility.LockedIconSprite(Type);
        if (nameText is not null)
            nameText.Text = Core.GUIUtils.GetTermTranslation(SelectionMenuAbility.NameTerm(Type));
        if (lockText is not null)
        {
            lockText.Owner.SetActive(!unlocked);
            if (
                !unlocked
                && AbilityUnlockLevelsStats.Instance.statsById.TryGetValue(Type, out var row)
            )
                lockText.Text = "LVL " + row.Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A tap: an unlocked ability goes into the slot being set; a locked one only shows its details.</summary>
    public void OnTapped()
    {
        if (menu is null)
            return;
        if (Unlocked())
            menu.ItemSelected(index, false);
        else
            menu.ShowDetails(index);
    }
}

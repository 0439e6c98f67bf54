/*
 * Holds what the entries of a loadout list share: their costs, their index in the list and the
 * widgets that show their state. A tap runs from OnSelected to the parent menu's ItemSelected with
 * that index. Selection and equipping are kept in the widgets themselves, so the getters read back
 * what SetSelected and SetEquipped switched on.
 */
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>One entry of a loadout screen's list: name, costs, selected and equipped marks, and its tap.</summary>
public abstract class MenuElement : Component
{
    public SceneObject? selectedImage;
    public Label? nameText;
    public Image? equippedIcon;
    public Image? lockedIcon;
    public Colour textColorSelected = Colour.White;
    public int listIndex;
    public SelectionMenu? parentMenu;

    public ShopItemInfo? shopItemInfo { get; set; }
    public int gemCost { get; set; }
    public int coinCost { get; set; }

    /// <summary>
    /// The icon object's active flag is the state itself, so an entry without the icon reports
    /// false even after SetEquipped(true).
    /// </summary>
    public bool equipped => equippedIcon?.Owner.ActiveSelf ?? false;
    public bool selected => selectedImage?.ActiveSelf ?? false;
    public string displayName => nameText?.Text ?? "";

    public abstract bool IsUnlocked();

    public virtual bool CanBePurchased() => false;

    public abstract Colour GetDefaultFgColor();

    /// <summary>Bound to the entry's button.</summary>
    public void OnSelected() => parentMenu?.ItemSelected(listIndex, false);

    public virtual void SetSelected(bool isSelected)
    {
        selectedImage?.SetActive(isSelected);
        // A subclass's default colour is asked for only when deselecting, so the data it depends
        // on must be set before SetSelected(false).
        var colour = isSelected ? textColorSelected : GetDefaultFgColor();
        if (nameText is not null)
            nameText.Colour = colour;
        if (equippedIcon is not null)
            equippedIcon.Colour = colour;
        if (lockedIcon is not null)
            lockedIcon.Colour = colour;
    }

    public void SetEquipped(bool isEquipped) => equippedIcon?.Owner.SetActive(isEquipped);

    public void SetEquippedAndSelected(bool flag)
    {
        SetSelected(flag);
        SetEquipped(flag);
    }
}

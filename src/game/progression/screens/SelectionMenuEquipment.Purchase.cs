using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public sealed partial class SelectionMenuEquipment
{
    /// <summary>The buy button: asks to buy the selected item for its gem price, else its coin price.</summary>
    public void BuySelectedItem()
    {
        var entry = EntryAt(selectedItem);
        if (entry?.shopItemInfo is null)
            return;
        string colour = Global.HexRgba(Global.GetRarityColour(entry.rarity));
        Vantor.Platform.Audio.Audio.Play("UI_Select");
        var (currency, cost) =
            entry.gemCost > 0
                ? (CurrencyTypes.Gems, entry.gemCost)
                : (CurrencyTypes.Coins, entry.coinCost);
        string name = entry.shopItemInfo.itemID + "_DISPLAYNAME";
        TryPurchase(
            entry.shopItemInfo.itemID,
            colour,
            name,
            currency,
            cost,
            GUIUtils.GetTermTranslation("MAKE_PURCHASE_TITLE"),
            GUIUtils.GetTermTranslation(
                "PURCHASE_CUNTENT",
                colour,
                GUIUtils.GetTermTranslation(name)
            ),
            OSelected
        );
    }

    /// <summary>
    /// The shop's answer. On success the list is rebuilt with the bought item still selected, so that confirming the
    /// success popup equips that item and not the one equipped before.
    /// </summary>
    public override void PurchaseSucceeded(bool success, string errorMessage)
    {
        base.PurchaseSucceeded(success, errorMessage);
        if (!success)
            return;
        ProgressionLinks.EquipmentItemPurchased();
        int bought = selectedItem;
        PopulateItemsList();
        EntryAt(selectedItem)?.SetSelected(false);
        selectedItem = bought;
        EntryAt(bought)?.SetSelected(true);
        // Owned items sort first, so the bought one has moved; keep it in view for the confirmation.
        StartRoutine(ScrollIntoView(bought));
        Vantor.Platform.Audio.Audio.Play("UI_Purchase");
    }

    /// <summary>After the rebuilt list is laid out, scrolls it just enough to show the entry at a position.</summary>
    System.Collections.IEnumerator ScrollIntoView(int position)
    {
        yield return null;
        if (
            scroll?.Content is not { } content
            || EntryAt(position)?.Owner.GetComponent<Vantor.Platform.UI.Widget>() is not { } w
        )
            yield break;
        scroll.StopMovement();
        var view = scroll.Widget;
        float centre = view.ScreenToLocal(w.ScreenRect.Center).Y;
        float half = w.Rect.Height / 2 + ScrollMargin;
        float shift = 0;
        if (centre + half > view.Rect.YMax)
            shift = view.Rect.YMax - (centre + half);
        else if (centre - half < view.Rect.Y)
            shift = view.Rect.Y - (centre - half);
        if (shift != 0)
            content.AnchoredPosition = content.AnchoredPosition with
            {
                Y = content.AnchoredPosition.Y + shift,
            };
    }

    /// <summary>Selects the entry at the selected position again, which equips it once it is owned.</summary>
    public void OSelected() => EntryAt(selectedItem)?.OnSelected();

    public void ShowChestButtonDown()
    {
        var entry = EntryAt(selectedItem);
        if (entry is null)
            return;
        if (entry.rarity == ItemRarities.Special && ProgressionLinks.ActivityTaskRunning())
        {
            ShowScreen(Menus.PanelID.ActivityTaskPanel, true);
            return;
        }
        fromeShopChestType = entry.rarity
            is ItemRarities.Legendary
                or ItemRarities.Mythic
                or ItemRarities.Special
            ? ChestTypes.Legendary
            : ChestTypes.Epic;
        isFromShop = true;
        showChestNotifier?.TransitionAll();
    }

    /// <summary>
    /// Dresses the fighter in random owned items of every category, saves them, and shows the result on the previews
    /// (after the pack has put in its own pieces) for the menu fighter to wear.
    /// </summary>
    public void RandomizeCharacter()
    {
        buyButton?.SetActive(false);
        showChestButton?.SetActive(false);
        for (int c = 0; c < 7; c++)
        {
            var type = (EquipmentTypes)c;
            string prefix = type + "_";
            var owned = Inventory
                .itemsList.Select(i => i.ItemId)
                .Where(id => id.ToUpperInvariant().StartsWith(prefix, StringComparison.Ordinal))
                .ToList();
            int r = GameRandom.Shared.Range(0, owned.Count + 1);
            if (type == EquipmentTypes.PACK)
            {
                if (r == 0)
                    equippedPack = 0;
                else
                    SetEquippedPack(owned[r - 1]);
                continue;
            }
            SetEquippedOf(type, r == 0 ? 0 : Global.GetIndexOfItemWithId(type, owned[r - 1], true));
        }
        foreach (var type in LookTypes)
        {
            var list = ListOf(type);
            int at = EquippedOf(type);
            if (at < list.Count)
                PlayfabPrefs.SetString(ChoiceKey(type), list[at].id, true);
        }
        var shop = PackItemStats.packStatsShop;
        if (equippedPack < shop.Length)
            SetPackChoice(shop[equippedPack].packID);
        ResetPreviews();
        recreatePlayer = true;
        PopulateItemsList();
    }

    /// <summary>The categories of the look, packs aside, in the order the catalog's prefixes are tried.</summary>
    static readonly EquipmentTypes[] LookTypes =
    [
        EquipmentTypes.COLOR,
        EquipmentTypes.WEAPON,
        EquipmentTypes.HAT,
        EquipmentTypes.FACE,
        EquipmentTypes.TAIL,
        EquipmentTypes.PODIUM,
    ];

    /// <summary>The category of a catalog id by its prefix.</summary>
    public static EquipmentTypes GetTypeFromPlayFabItemId(string id)
    {
        foreach (var type in LookTypes)
            if (id.StartsWith(type.ToString(), StringComparison.Ordinal))
                return type;
        if (id.ToUpperInvariant().StartsWith("PACK", StringComparison.Ordinal))
            return EquipmentTypes.PACK;
        throw new FormatException(
            "Could not parse ItemId '" + id + "' for any known EquipmentType"
        );
    }
}

/*
 * Shows the sum of the four chest currencies and keeps it current. OnWake subscribes to the
 * inventory's currency changes, and a change to a chest currency rewrites the label, as does
 * OnEnable. The subscription lasts until OnDestroy, so changes also arrive while the label is
 * disabled.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>A label with the number of chests owned in all (free chests not counted).</summary>
public sealed class TotalChestCountUI : Component
{
    public string labelFormat = "00000";
    public string strFormat = "{0:00000}";
    public Label? text;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    protected override void OnWake()
    {
        text ??= GetComponent<Label>();
        // Built from labelFormat, so a value set directly in strFormat is overwritten here. With
        // 00000, 7 reads 00007, and a longer number keeps all its digits.
        strFormat = "{0:" + labelFormat + "}";
        // Removed before being added, so a repeated wake still leaves a single subscription.
        Inventory.CurrencyChangedDelegate -= InventoryChangeCallback;
        Inventory.CurrencyChangedDelegate += InventoryChangeCallback;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() =>
        Inventory.CurrencyChangedDelegate -= InventoryChangeCallback;

    public static int GetTotalChests() =>
        Inventory.GetCurrencyCount(CurrencyTypes.CommonChests)
        + Inventory.GetCurrencyCount(CurrencyTypes.RareChests)
        + Inventory.GetCurrencyCount(CurrencyTypes.EpicChests)
        + Inventory.GetCurrencyCount(CurrencyTypes.LegendaryChests);

    public void InventoryChangeCallback(CurrencyTypes type, int amount)
    {
        // A range test, which relies on the chest currencies lying next to each other in
        // CurrencyTypes.
        if (type is >= CurrencyTypes.CommonChests and <= CurrencyTypes.LegendaryChests)
            Refresh();
    }

    void Refresh()
    {
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, strFormat, GetTotalChests());
    }
}

using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>
/// The inventory record: every owned item instance and the count of each currency (chests included).
/// </summary>
/// <remarks>
/// Every grant, purchase and sale ends here; <see cref="AddCurrency"/> is the one write path of currencies and saves.
/// </remarks>
public sealed partial class SaveGameInventory : SaveGameBase<SaveGameInventory>
{
    /// <summary>The gem count a damaged negative balance is repaired to on load.</summary>
    public const int RepairedGemCount = 2000;

    public SerializableList<ItemInfo> itemsList = new();
    public SerializableDictionary<CurrencyTypes, int> currenciesDic = new();

    /// <summary>Raised after every currency call with the currency and its count; not saved.</summary>
    public event Action<CurrencyTypes, int>? CurrencyChangedDelegate;

    /// <summary>
    /// Adds (or, with a negative amount, spends) a currency. A spend the balance does not cover leaves it
    /// unchanged, silently; listeners are told and the save file is written either way.
    /// </summary>
    public void AddCurrency(CurrencyTypes type, int amount, bool IsOutsideTheGame = false)
    {
        if (amount > 0 && type == CurrencyTypes.Coins && !IsOutsideTheGame)
            CoreLinks.ReportCoinsGained(amount);
        Log.Info(
            string.Format(CultureInfo.InvariantCulture, "add currency {0}, {1}", type, amount)
        );
        if (!currenciesDic.TryGetValue(type, out var count))
            currenciesDic[type] = Math.Max(amount, 0);
        else if ((long)count + amount >= 0)
            currenciesDic[type] = (int)Math.Min(int.MaxValue, (long)count + amount);
        CurrencyChangedDelegate?.Invoke(type, GetCurrencyCount(type));
        SaveGameManager.Save();
    }

    public int GetCurrencyCount(CurrencyTypes type) =>
        currenciesDic.TryGetValue(type, out var v) ? v : 0;

    /// <summary>Appends a new instance of a catalog row; copies are allowed. Saved with the next save.</summary>
    public ItemInfo AddItem(ShopItemInfo row)
    {
        var item = new ItemInfo
        {
            DisplayName = row.displayName,
            ItemClass = row.itemClass,
            ItemId = row.itemID,
            ItemInstanceId = NewInstanceId(),
        };
        itemsList.Add(item);
        CoreLinks.ItemAdded(item);
        QuenloSdkManager.SendUserProperty(
            SwrveAnalyticsProperties.EquipmentCount,
            itemsList.Count.ToString(CultureInfo.InvariantCulture)
        );
        Log.Info(string.Format(CultureInfo.InvariantCulture, "add item {0}", item.DisplayName));
        return item;
    }

    static long lastInstanceTicks;

    /// <summary>The UTC time as a binary date (ticks with the UTC flag), unique within the run.</summary>
    string NewInstanceId()
    {
        long ticks = Math.Max(Clock.UtcNow.Ticks, lastInstanceTicks + 1);
        // A loaded item may already hold this id (made in an earlier run at the same tick).
        while (itemsList.Any(i => i.ItemInstanceId == IdOf(ticks)))
            ticks++;
        lastInstanceTicks = ticks;
        return new DateTime(ticks, DateTimeKind.Utc)
            .ToBinary()
            .ToString(CultureInfo.InvariantCulture);
    }

    static string IdOf(long ticks) =>
        new DateTime(ticks, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The first owned instance with exactly this id, or null.</summary>
    public ItemInfo? GetItem(string itemId)
    {
        foreach (var item in itemsList)
            if (item.ItemId == itemId)
                return item;
        return null;
    }

    public bool DeleteItem(string itemInstanceId)
    {
        for (int i = 0; i < itemsList.Count; i++)
            if (itemsList[i].ItemInstanceId == itemInstanceId)
            {
                itemsList.target.RemoveAt(i);
                return true;
            }
        Log.Error("item not found.");
        return false;
    }

    public void SellInventoryItem(
        CurrencyTypes currency,
        int amount,
        string itemInstanceId,
        Action? onSuccess,
        Action? onFailed
    )
    {
        if (DeleteItem(itemInstanceId))
        {
            AddCurrency(currency, amount);
            onSuccess?.Invoke();
        }
        else
            onFailed?.Invoke();
    }

    /// <summary>Catalog rows a chest may give: of the class, never podiums, faces, hats or tails, with every tag.</summary>
    public List<ShopItemInfo> GetMatchingCatalogItems(string[] tags, string itemClass)
    {
        var result = new List<ShopItemInfo>();
        var wanted = itemClass.ToLowerInvariant();
        foreach (var row in ShopItems.Instance.itemsInfoList)
        {
            if (string.IsNullOrEmpty(row.itemClass) || row.itemClass.ToLowerInvariant() != wanted)
                continue;
            if (
                row.itemID.StartsWith("PODIUM", StringComparison.Ordinal)
                || row.itemID.StartsWith("FACE", StringComparison.Ordinal)
                || row.itemID.StartsWith("HAT", StringComparison.Ordinal)
                || row.itemID.StartsWith("TAIL", StringComparison.Ordinal)
            )
                continue;
            if (tags.All(t => row.tags.Contains(t, StringComparison.Ordinal)))
                result.Add(row);
        }
        return result;
    }

    public int GetTotalMatchingInventoryItems(string substring) =>
        itemsList.Count(i => i.ItemId.Contains(substring, StringComparison.Ordinal));

    public override void WriteJson(ArrayBufferWriter<byte> into) =>
        RecordJson.WriteTo(
            into,
            WriteItems,
            '\t',
            w =>
                RecordJson.WriteDictionary(
                    w,
                    currenciesDic,
                    (w, k) => w.WriteNumberValue((int)k),
                    (w, v) => w.WriteNumberValue(v)
                )
        );

    void WriteItems(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteStartArray("target");
        foreach (var i in itemsList)
        {
            w.WriteStartObject();
            w.WriteString("Annotation", i.Annotation ?? "");
            w.WriteStartArray("BundleContents");
            foreach (var b in i.BundleContents ?? [])
                w.WriteStringValue(b);
            w.WriteEndArray();
            w.WriteString("BundleParent", i.BundleParent ?? "");
            w.WriteString("CatalogVersion", i.CatalogVersion ?? "");
            w.WriteString("DisplayName", i.DisplayName ?? "");
            w.WriteString("ItemClass", i.ItemClass ?? "");
            w.WriteString("ItemId", i.ItemId ?? "");
            w.WriteString("ItemInstanceId", i.ItemInstanceId ?? "");
            w.WriteString("UnitCurrency", i.UnitCurrency ?? "");
            w.WriteNumber("UnitPrice", i.UnitPrice);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>Reads "items TAB currencies"; a text without the tab is no inventory and raises.</summary>
    public override void FromString(string text)
    {
        var parts = text.Split('\t');
        if (parts.Length < 2)
            throw new FormatException("The inventory record has no currency part");
        var items = new SerializableList<ItemInfo>();
        using (var doc = RecordJson.Parse(parts[0]))
        {
            if (
                !doc.RootElement.TryGetProperty("target", out var target)
                || target.ValueKind != JsonValueKind.Array
            )
                throw new FormatException("The inventory record has no item list");
            foreach (var e in target.EnumerateArray())
                items.Add(
                    new ItemInfo
                    {
                        Annotation = RecordJson.Member(e, "Annotation"),
                        BundleContents =
                            e.TryGetProperty("BundleContents", out var bc)
                            && bc.ValueKind == JsonValueKind.Array
                                ? [.. bc.EnumerateArray().Select(RecordJson.Text)]
                                : [],
                        BundleParent = RecordJson.Member(e, "BundleParent"),
                        CatalogVersion = RecordJson.Member(e, "CatalogVersion"),
                        DisplayName = RecordJson.Member(e, "DisplayName"),
                        ItemClass = RecordJson.Member(e, "ItemClass"),
                        ItemId = RecordJson.Member(e, "ItemId"),
                        ItemInstanceId = RecordJson.Member(e, "ItemInstanceId"),
                        UnitCurrency = RecordJson.Member(e, "UnitCurrency"),
                        UnitPrice =
                            e.TryGetProperty("UnitPrice", out var p) && p.TryGetUInt32(out var u)
                                ? u
                                : 0,
                    }
                );
        }
        SerializableDictionary<CurrencyTypes, int> currencies;
        using (var doc = RecordJson.Parse(parts[1]))
            currencies = RecordJson.ReadDictionary(
                doc.RootElement,
                e => (CurrencyTypes)RecordJson.Int(e),
                RecordJson.Int
            );
        itemsList = items;
        currenciesDic = currencies;
        if (currenciesDic.TryGetValue(CurrencyTypes.Gems, out var gems) && gems < 0)
            currenciesDic[CurrencyTypes.Gems] = RepairedGemCount;
    }
}

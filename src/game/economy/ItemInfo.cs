namespace Vantor.Game.Economy;

/// <summary>One owned item instance.</summary>
/// <remarks>
/// The game sets only the id, display name, class and instance id.
/// </remarks>
public sealed class ItemInfo
{
    public string Annotation = "";
    public List<string> BundleContents = [];
    public string BundleParent = "";
    public string CatalogVersion = "";
    public Dictionary<string, string>? CustomData;
    public string DisplayName = "";
    public DateTime? Expiration;
    public string ItemClass = "";
    public string ItemId = "";
    public string ItemInstanceId = "";
    public DateTime? PurchaseDate;
    public int? RemainingUses;
    public string UnitCurrency = "";
    public uint UnitPrice;
    public int? UsesIncrementedBy;

    public override string ToString() => $"{ItemId} ({ItemInstanceId})";
}

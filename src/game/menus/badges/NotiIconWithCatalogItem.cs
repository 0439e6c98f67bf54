namespace Vantor.Game.Menus;

/// <summary>A badge on one item's entry, shown until the item has been looked at.</summary>
public sealed class NotiIconWithCatalogItem : NotiIcon
{
    public string catalogItemId = "";

    public void Init(NotiIconWithChildren? parent, string itemId)
    {
        catalogItemId = itemId;
        base.Init(parent);
    }

    public override bool ShouldBeVisible() =>
        catalogItemId.Length > 0
        && (catalogueItemsNotYetSelected?.Contains(catalogItemId) ?? false);

    public override void ButtonPressed()
    {
        catalogueItemsNotYetSelected?.Remove(catalogItemId);
        RefreshState();
    }
}

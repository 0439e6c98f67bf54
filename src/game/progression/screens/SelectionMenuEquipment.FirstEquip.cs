using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public sealed partial class SelectionMenuEquipment
{
    public SceneObject? faceFTUE,
        hatFTUE,
        tailFTUE,
        weaponFTUE,
        packFTUE;

    /// <summary>The hint arrow that follows the hinted entry up and down the list.</summary>
    public FollowObjectOnY? hintArrow;

    /// <summary>
    /// Leads a new player to equip the first owned equipment item: the hint on its category tab, or on the list
    /// when the item is a colour.
    /// </summary>
    public void DisplayFirstItemEquipFTUE()
    {
        foreach (var item in Inventory.itemsList)
        {
            var row = ShopItems.Instance.GetShopItemInfo(item.ItemId);
            if (row is not null && (row.tags.Contains("equipment") || row.tags.Contains("pack")))
            {
                itemToSelect = row;
                break;
            }
        }
        if (itemToSelect is null)
            return;
        string tags = itemToSelect.tags;
        if (tags.Contains("color"))
        {
            StartRoutine(PointAtHintedEntry());
            return;
        }
        var hint =
            tags.Contains("face") ? faceFTUE
            : tags.Contains("hat") ? hatFTUE
            : tags.Contains("tail") ? tailFTUE
            : tags.Contains("weapon") ? weaponFTUE
            : tags.Contains("pack") ? packFTUE
            : null;
        hint?.SetActive(true);
    }

    /// <summary>After a frame (the list is laid out), the arrow follows the hinted entry and the list centres it.</summary>
    IEnumerator PointAtHintedEntry()
    {
        yield return null;
        faceFTUE?.SetActive(false);
        hatFTUE?.SetActive(false);
        tailFTUE?.SetActive(false);
        weaponFTUE?.SetActive(false);
        packFTUE?.SetActive(false);
        equipFTUE?.SetActive(true);
        var entry = spawnedEquipmentListItems.Find(e =>
            e.shopItemInfo?.itemID == itemToSelect?.itemID
        );
        if (entry is null)
            yield break;
        if (hintArrow is not null)
            hintArrow.target = entry.Transform;
        if (
            scroll?.Content is { } content
            && entry.Owner.GetComponent<Vantor.Platform.UI.Widget>() is { } w
        )
            content.AnchoredPosition = new System.Numerics.Vector2(
                content.AnchoredPosition.X,
                -w.AnchoredPosition.Y
            );
    }
}

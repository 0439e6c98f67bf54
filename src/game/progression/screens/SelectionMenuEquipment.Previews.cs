/*
 * Dresses the menu fighter in items that are being looked at, apart from what is equipped or
 * saved. A tap in the list reaches Preview, which changes the previewed position of one category,
 * or a pack's own position and its three pieces, and ShowPreviews then sends the set out as one
 * Equipment. ResetPreviews ends the trial by copying the equipped positions back and laying the
 * saved look over them. All these positions index the lists that ListOf builds, so they hold only
 * for that order. UpdateTryOutPanel decides separately whether the item has a skill effect to
 * offer.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public sealed partial class SelectionMenuEquipment
{
    void Preview(int position)
    {
        switch (currentType)
        {
            case EquipmentTypes.PACK:
                previewedPack = position;
                // The bound check keeps a position past the shop table from reading a row; the
                // fighter then keeps the pieces already previewed.
                if (position < PackItemStats.packStatsShop.Length)
                {
                    var row = PackItemStats.packStatsShop[position];
                    previewedHat = PieceIndex(EquipmentTypes.HAT, row.hat, previewedHat);
                    previewedFace = PieceIndex(EquipmentTypes.FACE, row.face, previewedFace);
                    previewedTail = PieceIndex(EquipmentTypes.TAIL, row.tail, previewedTail);
                }
                break;
            case EquipmentTypes.WEAPON:
                previewedWeapon = position;
                break;
            case EquipmentTypes.HAT:
                previewedHat = position;
                break;
            case EquipmentTypes.FACE:
                previewedFace = position;
                break;
            case EquipmentTypes.TAIL:
                previewedTail = position;
                break;
            case EquipmentTypes.PODIUM:
                previewedPodium = position;
                break;
            case EquipmentTypes.COLOR:
                previewedColour = position;
                break;
        }
        ShowPreviews();
    }

    /// <summary>
    /// Turns a pack's cell into a position in the category's list. An empty cell means the first
    /// entry, 0; an id found fourth gives 3; an id the list lacks returns the current position, so
    /// that piece stays as it was.
    /// </summary>
    static int PieceIndex(EquipmentTypes type, string cell, int current)
    {
        if (cell.Length == 0)
            return 0;
        int i = ListOf(type).FindIndex(e => e.id == cell);
        return i >= 0 ? i : current;
    }

    /// <summary>
    /// previewedPack is not passed on, because a pack shows through its hat, face and tail, which
    /// must be set before this call.
    /// </summary>
    void ShowPreviews()
    {
        ProgressionLinks.PreviewLook(
            new Equipment(
                previewedColour,
                previewedWeapon,
                previewedHat,
                previewedFace,
                previewedTail,
                previewedPodium
            )
        );
        PlacePodium(PreviewPodium);
    }

    /// <summary>Puts the podium of the id under the first podium preview slot, replacing the one placed before.</summary>
    public void PlacePodium(string id)
    {
        // The earlier podium goes before the lookup, so each early return below leaves newPodium
        // null and not pointing at a destroyed object.
        newPodium.OrNone()?.Destroy();
        newPodium = null;
        UnlockableTemplate? entry = null;
        foreach (var p in S.featsPodiums)
            if (p.id == id)
            {
                entry = p;
                break;
            }
        if (entry is null)
        {
            Log.Error("Podium " + id + " is missing from the settings' feats podiums");
            return;
        }
        if (
            MenuManager.instance is not { } menu
            || menu.playerPodiumPreviews.Count == 0
            || menu.playerPodiumPreviews[0] is not { } slot
            || entry.template.Length == 0
            || !Templates.Exists(entry.template)
        )
            return;
        Helpers.RemoveAllChildren(slot);
        newPodium = Templates.Create(entry.template, slot);
        if (newPodium is not null)
            Helpers.SetLayerRecursively(newPodium, slot.Owner.Layer, includeSelf: true);
    }

    public void ResetPreviews()
    {
        // The hat, face and tail copied here are overwritten by ShowWornPieces, which takes them
        // from the saved look; weapon, podium, pack and colour keep the equipped positions.
        previewedWeapon = equippedWeapon;
        previewedHat = equippedHat;
        previewedFace = equippedFace;
        previewedTail = equippedTail;
        previewedPodium = equippedPodium;
        previewedPack = equippedPack;
        previewedColour = equippedColor;
        ShowWornPieces();
    }

    /// <summary>Shows the hat, face and tail that the saved look puts on the fighter, a worn pack's cells first.</summary>
    void ShowWornPieces()
    {
        var worn = Equipment.MakeFromPreferences();
        previewedHat = worn.hat;
        previewedFace = worn.face;
        previewedTail = worn.tail;
        ShowPreviews();
    }

    void UpdateTryOutPanel(int position)
    {
        if (FxContent is null)
            return;
        // A pack's id comes from the shop table, but a weapon's or colour's comes from its spawned
        // entry, so the list must be filled first. Other categories give null, which hides the
        // panel.
        string? id = currentType switch
        {
            EquipmentTypes.PACK => position < PackItemStats.packStatsShop.Length
                ? PackItemStats.packStatsShop[position].packID
                : null,
            EquipmentTypes.WEAPON or EquipmentTypes.COLOR => EntryAt(
                position
            )?.shopItemInfo?.itemID,
            _ => null,
        };
        bool shown = id is not null && ProgressionLinks.HasSkillEffect(id);
        FxContent.SetActive(shown);
        if (shown)
            FxContent.GetComponent<TryFxContent>()?.InitData(currentType, id!);
    }
}

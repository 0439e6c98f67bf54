/*
 * Ties each equipment category to its equipped position and its saved preference, and applies
 * packs to both. Equipped turns a saved id into a position, EquippedOf and SetEquippedOf reach the
 * field for a category, and ChoiceKey gives its preference key. A pack covers a hat, a face and a
 * tail. SetEquippedPack changes only the fields in memory, while SetPackChoice saves the pack and
 * its pieces and updates the piece fields but leaves equippedPack alone.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

public sealed partial class SelectionMenuEquipment
{
    static int Equipped(EquipmentTypes type, string key) =>
        Global.GetIndexOfItemWithId(type, PlayfabPrefs.GetString(key, ""), true);

    /// <summary>
    /// PODIUM has no case of its own and falls to the default, as in SetEquippedOf and ChoiceKey. A
    /// new category must be added to all three, or it would share the podium's field and key.
    /// </summary>
    int EquippedOf(EquipmentTypes type) =>
        type switch
        {
            EquipmentTypes.PACK => equippedPack,
            EquipmentTypes.WEAPON => equippedWeapon,
            EquipmentTypes.COLOR => equippedColor,
            EquipmentTypes.HAT => equippedHat,
            EquipmentTypes.FACE => equippedFace,
            EquipmentTypes.TAIL => equippedTail,
            _ => equippedPodium,
        };

    void SetEquippedOf(EquipmentTypes type, int position)
    {
        switch (type)
        {
            case EquipmentTypes.PACK:
                equippedPack = position;
                break;
            case EquipmentTypes.WEAPON:
                equippedWeapon = position;
                break;
            case EquipmentTypes.COLOR:
                equippedColor = position;
                break;
            case EquipmentTypes.HAT:
                equippedHat = position;
                break;
            case EquipmentTypes.FACE:
                equippedFace = position;
                break;
            case EquipmentTypes.TAIL:
                equippedTail = position;
                break;
            default:
                equippedPodium = position;
                break;
        }
    }

    static string ChoiceKey(EquipmentTypes type) =>
        type switch
        {
            EquipmentTypes.PACK => StaticStrings.PreferenceKeys.packChoice,
            EquipmentTypes.WEAPON => StaticStrings.PreferenceKeys.weaponChoice,
            EquipmentTypes.COLOR => StaticStrings.PreferenceKeys.colourChoice,
            EquipmentTypes.HAT => StaticStrings.PreferenceKeys.hatChoice,
            EquipmentTypes.FACE => StaticStrings.PreferenceKeys.faceChoice,
            EquipmentTypes.TAIL => StaticStrings.PreferenceKeys.tailChoice,
            _ => StaticStrings.PreferenceKeys.podiumChoice,
        };

    /// <summary>The equipped pack by id among the shop packs; its named pieces become the equipped ones.</summary>
    public void SetEquippedPack(string packId)
    {
        var shop = PackItemStats.packStatsShop;
        // FindIndex gives -1 for an id that is not in the shop list, and Max turns that into
        // position 0.
        equippedPack = Math.Max(0, Array.FindIndex(shop, p => p.packID == packId));
        // An unknown id takes its pieces from the first shop pack, in line with position 0 above;
        // with no shop packs either, the piece fields stay unchanged.
        var row = PackItemStats.GetStatByID(packId) ?? (shop.Length > 0 ? shop[0] : null);
        if (row is null)
            return;
        // An empty cell leaves the piece already equipped in place, unlike in SetPackChoice, where
        // it clears the piece.
        if (row.face.Length > 0)
            equippedFace = Global.GetIndexOfItemWithId(EquipmentTypes.FACE, row.face, false);
        if (row.tail.Length > 0)
            equippedTail = Global.GetIndexOfItemWithId(EquipmentTypes.TAIL, row.tail, false);
        if (row.hat.Length > 0)
            equippedHat = Global.GetIndexOfItemWithId(EquipmentTypes.HAT, row.hat, false);
    }

    /// <summary>Saves a pack: its hat, face and tail replace the saved ones, an empty cell clearing that piece.</summary>
    public void SetPackChoice(string packId)
    {
        PlayfabPrefs.SetString(StaticStrings.PreferenceKeys.packChoice, packId, true);
        // An id without a row leaves row null, so the three cells become empty and all three
        // pieces are cleared.
        var row = PackItemStats.GetStatByID(packId);
        (string cell, EquipmentTypes type)[] pieces =
        [
            (row?.hat ?? "", EquipmentTypes.HAT),
            (row?.face ?? "", EquipmentTypes.FACE),
            (row?.tail ?? "", EquipmentTypes.TAIL),
        ];
        foreach (var (cell, type) in pieces)
        {
            // Position 0 stands for no piece. A named piece that is not in the category's list
            // leaves the equipped position as it was, yet its id is still saved below.
            if (cell.Length == 0)
                SetEquippedOf(type, 0);
            else if (ListOf(type).FindIndex(e => e.id == cell) is int i and >= 0)
                SetEquippedOf(type, i);
            PlayfabPrefs.SetString(ChoiceKey(type), cell, true);
        }
        // The upload comes after the pack and its three pieces are written, so they go out
        // together.
        PlayfabPrefs.SaveToPlayfab();
    }
}

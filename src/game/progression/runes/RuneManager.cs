using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>
/// The owned rune instances, the four rune slots with their saved keys, and the multipliers the equipped runes add
/// up to for the local fighter.
/// </summary>
public static class RuneManager
{
    public const int RUNE_EQUIP_SLOTS = 4;
    const string Prefix = "RUNE";
    const string SortingKey = "sortingIndex";

    /// <summary>One owned rune: its inventory instance, its kind and its order key.</summary>
    public readonly record struct RuneInstance(string instanceId, Rune rune, int sortingIndex)
    {
        public bool Equals(RuneInstance other) =>
            instanceId == other.instanceId && ReferenceEquals(rune, other.rune);

        public override int GetHashCode() =>
            instanceId.GetHashCode(StringComparison.Ordinal)
            ^ System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(rune);
    }

    public static List<RuneInstance> ownedRunes { get; private set; } = [];
    public static Dictionary<string, Rune> ownedRunesByInstanceId { get; private set; } = [];

    /// <summary>The instance id in each slot, empty for a free one; none until the start-up step has run.</summary>
    public static string[]? equippedRunes { get; private set; }

    static string Key(int slot) =>
        StaticStrings.PreferenceKeys.equippedRune + slot.ToString(CultureInfo.InvariantCulture);

    static int SortingIndexOf(ItemInfo item) =>
        item.CustomData is { } data && data.TryGetValue(SortingKey, out var text)
            ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture)
            : 0;

    /// <summary>Rebuilds the owned runes and the slots from the inventory and the saved slots.</summary>
    public static void SetCurrentRunesBasedOnSaveGame()
    {
        ownedRunes = [];
        ownedRunesByInstanceId = [];
        equippedRunes = new string[RUNE_EQUIP_SLOTS];
        Array.Fill(equippedRunes, "");
        var kinds = RuneStats.Instance.allRunes;
        foreach (var item in SaveGameBase<SaveGameInventory>.Instance.itemsList)
        {
            if (!item.ItemId.StartsWith(Prefix, StringComparison.Ordinal))
                continue;
            if (kinds.TryGetValue(item.ItemId, out var rune))
                AddOwnedRune(item.ItemInstanceId, rune, SortingIndexOf(item));
            else
                Log.Error("Own a rune with an invalid id: " + item.ItemId);
        }
        // A stable order, so runes of one index keep their inventory order on every start.
        ownedRunes = [.. ownedRunes.OrderBy(static r => r.sortingIndex)];
        for (int i = 0; i < RUNE_EQUIP_SLOTS; i++)
        {
            string id = PlayfabPrefs.GetString(Key(i), "");
            if (id.Length > 0 && !ownedRunesByInstanceId.ContainsKey(id))
            {
                id = "";
                PlayfabPrefs.SetString(Key(i), "", true);
            }
            equippedRunes[i] = id;
        }
    }

    /// <summary>Registers an inventory item of a rune kind (a rune from a chest or the daily store).</summary>
    public static void AddOwnedRune(ItemInfo item)
    {
        // A kind the table lacks is left out, as at start-up: a chest must not fail over it.
        if (!RuneStats.Instance.allRunes.TryGetValue(item.ItemId, out var rune))
        {
            Log.Error("Own a rune with an invalid id: " + item.ItemId);
            return;
        }
        AddOwnedRune(item.ItemInstanceId, rune, SortingIndexOf(item));
    }

    /// <summary>Appends one instance; an instance id registered already raises.</summary>
    public static void AddOwnedRune(string instanceId, Rune rune, int sortingIndex)
    {
        ownedRunesByInstanceId.Add(instanceId, rune);
        ownedRunes.Add(new RuneInstance(instanceId, rune, sortingIndex));
    }

    /// <summary>The five multipliers; the changes of the equipped runes add up (two +10 % give 1.2).</summary>
    public static (
        float damage,
        float health,
        float move,
        float attack,
        float magnet
    ) GetTotalEquippedRuneMults()
    {
        float damage = 1,
            health = 1,
            move = 1,
            attack = 1,
            magnet = 1;
        if (equippedRunes is { } slots)
            foreach (var id in slots)
            {
                if (id.Length == 0 || !ownedRunesByInstanceId.TryGetValue(id, out var r))
                    continue;
                damage += r.damageMult - 1;
                health += r.healthMult - 1;
                move += r.moveSpeedMult - 1;
                attack += r.attackSpeedMult - 1;
                magnet += r.magnetMult - 1;
            }
        return (damage, health, move, attack, magnet);
    }

    static void SetSlot(int slot, string id)
    {
        equippedRunes![slot] = id;
        PlayfabPrefs.SetString(Key(slot), id, true);
    }

    /// <summary>Puts an instance into a slot, moving it from another slot that held it.</summary>
    public static void EquipRune(int slot, string instanceId)
    {
        equippedRunes ??= [.. Enumerable.Repeat("", RUNE_EQUIP_SLOTS)];
        int held = Array.IndexOf(equippedRunes, instanceId);
        if (held >= 0)
            SetSlot(held, "");
        SetSlot(slot, instanceId);
    }

    public static void UnequipRune(int slot)
    {
        equippedRunes ??= [.. Enumerable.Repeat("", RUNE_EQUIP_SLOTS)];
        SetSlot(slot, "");
    }

    /// <summary>Forgets a sold instance and empties the slot that held it.</summary>
    public static void OnRuneSold(int index)
    {
        var sold = ownedRunes[index];
        ownedRunes.RemoveAt(index);
        ownedRunesByInstanceId.Remove(sold.instanceId);
        if (
            equippedRunes is not null
            && Array.IndexOf(equippedRunes, sold.instanceId) is >= 0 and var slot
        )
            SetSlot(slot, "");
    }

    public static bool IsOwnedRuneAtIndexEquipped(int index) =>
        index >= 0
        && index < ownedRunes.Count
        && equippedRunes is { } slots
        && Array.IndexOf(slots, ownedRunes[index].instanceId) >= 0;

    /// <summary>The instance in a slot, or none.</summary>
    public static RuneInstance? InSlot(int slot)
    {
        if (equippedRunes is not { } slots || slots[slot].Length == 0)
            return null;
        int i = ownedRunes.FindIndex(r => r.instanceId == slots[slot]);
        return i >= 0 ? ownedRunes[i] : null;
    }
}

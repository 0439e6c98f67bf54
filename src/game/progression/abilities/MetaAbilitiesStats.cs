using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Progression;

/// <summary>
/// The ability ladder: each ability's five upgrade levels from the catalog (cost, percent, level required), the
/// level owned from the inventory, and the ability's presentation (catalog item, unlock level, sprites, aiming).
/// </summary>
public static class MetaAbilitiesStats
{
    public const int Levels = 5;
    const string Prefix = "ABILITY_";

    /// <summary>One ability's ladder entry.</summary>
    public sealed class MetaAbilityStats
    {
        public byte type;
        public readonly float[] upgrades = new float[Levels];
        public readonly int[] costs = new int[Levels];
        public readonly int[] levelRequirements = new int[Levels];
        public int unlockLevel;
        public ShopItemInfo? playFabItem;
        public int level { get; set; }
        public string iconSprite = "";
        public string iconSpriteLevel_1 = "";
        public string iconSpriteLevel_2 = "";
        public string iconSpriteLocked = "";
        public string previewSprite = "";
        public int effectLevel;
        public bool canBeAimed { get; set; }

        public float currentUpgrade => level > 0 ? upgrades[level - 1] : 0;
        public bool isMaxed => level == upgrades.Length;

        /// <summary>Raises the level by one and adds the new level's catalog item to the inventory.</summary>
        public void Upgrade()
        {
            level++;
            if (GetPlayfabCatalogItem(type, level) is { } item)
                SaveGameBase<SaveGameInventory>.Instance.AddItem(item);
        }

        /// <summary>Abilities unlock by profile level alone; there is nothing to do here.</summary>
        public void Unlock() { }
    }

    public static Dictionary<byte, MetaAbilityStats> sortedStats { get; private set; } = [];

    static ShopItems Catalog => ShopItems.Instance;

    public static string UpgradeId(byte type, int level) =>
        Prefix + AbilityTypes.Name(type) + "Upgrade" + level.ToString(CultureInfo.InvariantCulture);

    public static ShopItemInfo? GetPlayfabCatalogItem(byte type, int level) =>
        level is < 1 or > Levels ? null : Catalog.GetShopItemInfo(UpgradeId(type, level));

    public static ShopItemInfo? GetPlayfabCatalogItem(byte type) =>
        Catalog.GetShopItemInfo(Prefix + AbilityTypes.Name(type));

    public static ItemInfo? GetPlayFabInventoryItem(byte type, int level) =>
        SaveGameBase<SaveGameInventory>.Instance.GetItem(UpgradeId(type, level));

    public static ItemInfo? GetPlayFabInventoryItem(byte type) =>
        SaveGameBase<SaveGameInventory>.Instance.GetItem(Prefix + AbilityTypes.Name(type));

    /// <summary>The entry of an ability; a type without ladder items raises.</summary>
    public static MetaAbilityStats Of(byte type) =>
        sortedStats.TryGetValue(type, out var e)
            ? e
            : throw new KeyNotFoundException(
                $"No ability ladder entry for {AbilityTypes.Name(type)}"
            );

    /// <summary>
    /// Builds the ladder from the catalog and the inventory. It must run after the save is loaded: the owned levels
    /// are the ladder items in the inventory.
    /// </summary>
    public static void ReadFromPlayFab()
    {
        var built = new Dictionary<byte, MetaAbilityStats>();
        foreach (var row in Catalog.itemsInfoList)
        {
            if (!row.itemID.StartsWith(Prefix, StringComparison.Ordinal))
                continue;
            if (!TryType(row.itemClass, out byte type))
                continue;
            char last = row.itemID[^1];
            if (last is < '1' or > '5')
                // A level outside one to five has no place on the ladder.
                continue;
            int k = last - '1';
            if (!built.TryGetValue(type, out var entry))
                built[type] = entry = Build(type);
            entry.costs[k] = row.currencyAmount;
            var parts = row.customData.Split(',');
            entry.upgrades[k] = int.Parse(parts[0], CultureInfo.InvariantCulture);
            if (parts.Length > 1)
                entry.levelRequirements[k] = int.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        sortedStats = built;
    }

    /// <summary>The class must name a type exactly, case and all.</summary>
    static bool TryType(string name, out byte type)
    {
        for (byte t = 1; t <= AbilityTypes.Count; t++)
            if (AbilityTypes.Name(t) == name)
            {
                type = t;
                return true;
            }
        type = 0;
        return false;
    }

    static MetaAbilityStats Build(byte type)
    {
        int owned = 0;
        for (int l = Levels; l >= 1; l--)
            if (GetPlayFabInventoryItem(type, l) is not null)
            {
                owned = l;
                break;
            }
        if (!AbilityUnlockLevelsStats.Instance.statsById.TryGetValue(type, out var unlock))
            throw new KeyNotFoundException(
                $"The ability {AbilityTypes.Name(type)} has upgrades but no unlock level"
            );
        string name = AbilityTypes.Name(type);
        return new MetaAbilityStats
        {
            type = type,
            level = owned,
            unlockLevel = unlock.Level,
            playFabItem = GetPlayfabCatalogItem(type, owned == 0 ? 1 : owned),
            iconSprite = SelectionMenuAbility.IconSprite(type),
            iconSpriteLevel_1 = SelectionMenuAbility.SpriteFolder + "FX_Icon_" + name + "_1",
            iconSpriteLevel_2 = SelectionMenuAbility.SpriteFolder + "FX_Icon_" + name + "_2",
            iconSpriteLocked = SelectionMenuAbility.LockedIconSprite(type),
            previewSprite = SelectionMenuAbility.PreviewSprite(type),
            effectLevel = 0,
            canBeAimed =
                type
                    is AbilityTypes.Dash
                        or AbilityTypes.Fireball
                        or AbilityTypes.Hook
                        or AbilityTypes.JumpAttack,
        };
    }

    /// <summary>
    /// The share of all upgrade levels owned, in percent as the picker shows it: the levels owned over five for
    /// each ladder entry, rounded to a whole number, "0" when nothing is owned.
    /// </summary>
    public static string UpgradedShare()
    {
        int sum = 0;
        foreach (var e in sortedStats.Values)
            sum += e.level;
        if (sortedStats.Count == 0 || sum == 0)
            return "0";
        float share = (float)sum / (sortedStats.Count * Levels) * 100;
        return share.ToString("##", CultureInfo.InvariantCulture);
    }

    /// <summary>The ability's name as shown: the term of its catalog display name for "ABILITY_" items, else the name.</summary>
    public static string DisplayName(byte type)
    {
        var item = Of(type).playFabItem;
        if (item is null)
            return GUIUtils.GetTermTranslation(SelectionMenuAbility.NameTerm(type));
        if (!item.itemID.Contains(Prefix, StringComparison.Ordinal))
            return item.displayName;
        return GUIUtils.GetTermTranslation(NameTermOf(item));
    }

    public static string NameTermOf(ShopItemInfo item) =>
        Prefix + item.displayName.ToUpper(CultureInfo.InvariantCulture) + "_DISPLAYNAME";

    public static string DescriptionTermOf(byte type) =>
        Of(type).playFabItem is { } item
            ? Prefix + item.displayName.ToUpper(CultureInfo.InvariantCulture) + "_DES"
            : SelectionMenuAbility.DescriptionTerm(type);
}

/*
 * Gives debug buttons direct effects on the saved inventory, the player profile and the match
 * flow. Currency, chest and equipment buttons go through Inventory, level and Elo through
 * PlayerProfile stats, and matches and panels through CoreLinks. The equipment path runs from
 * UnlockEquip through UnLockAllEquip to EquipMentItem, called once per type.
 */
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>The debug panel's buttons: currencies, a chest, a level, Elo, equipment and direct matches.</summary>
public sealed class DebugMenuButtons : Component
{
    /// <summary>The amounts bound to the currency buttons.</summary>
    public const int GemsAmount = 500;
    public const int CoinsAmount = 5000;
    public const int PowerBlobsAmount = 500;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    public void AddGems(int amount) => Inventory.AddCurrency(CurrencyTypes.Gems, amount);

    public void AddCoins(int amount) => Inventory.AddCurrency(CurrencyTypes.Coins, amount);

    public void AddPowerBlobs(int amount) =>
        Inventory.AddCurrency(CurrencyTypes.PowerBlobs, amount);

    /// <summary>
    /// Chests are held as a currency, so this adds one to a balance and does not open it.
    /// </summary>
    public void AddChest() => Inventory.AddCurrency(CurrencyTypes.RareChests, 1);

    /// <summary>One profile level up, never past the last level row (a higher level would break every later start).</summary>
    public void AddLevel()
    {
        int level = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
        int max = CoreLinks.MaxProfileLevel();
        // A max of 0 or less means no cap. With a max of 50, level 49 becomes 50 and level 50
        // stays.
        if (max > 0 && level >= max)
            return;
        PlayerProfile.SetStat(PlayerProfileStats.Level, level + 1);
    }

    /// <summary>Raises the unranked Elo to the next rank's threshold; nothing at the highest rank.</summary>
    public void AddElo()
    {
        int elo = PlayerProfile.GetElo(false);
        // Takes the first threshold strictly above the current Elo, so the list must ascend: with
        // 100, 200, 300 and an Elo of 200, the result is 300.
        foreach (var threshold in CoreLinks.RankEloThresholds())
            if (threshold > elo)
            {
                PlayerProfile.SetStat(PlayerProfile.GetEloStat(false), threshold);
                return;
            }
    }

    public void PlayOffline() => CoreLinks.StartSinglePlayerGame();

    public void PlayBattleRoyale() => PlayBattleRoyale(forceNoBots: false);

    public void PlayBattleRoyaleNoBots() => PlayBattleRoyale(forceNoBots: true);

    static void PlayBattleRoyale(bool forceNoBots)
    {
        CoreLinks.EnablePanel(PanelIds.SearchingForGame);
        CoreLinks.DisablePanel(PanelIds.MainMenu);
        CoreLinks.PlayGame(GameMode.BATTLE_ROYALE, false, forceNoBots);
    }

    public void UnlockEquip() => UnLockAllEquip();

    /// <summary>
    /// Covers three types; EquipMentItem also accepts hats, faces, tails and podiums, but is not
    /// asked for them here.
    /// </summary>
    public static void UnLockAllEquip()
    {
        EquipMentItem(EquipmentTypes.WEAPON);
        EquipMentItem(EquipmentTypes.COLOR);
        EquipMentItem(EquipmentTypes.PACK);
    }

    /// <summary>
    /// Adds the type's items to the inventory; it does not equip them. An unhandled type throws
    /// before anything is added.
    /// </summary>
    public static void EquipMentItem(EquipmentTypes type)
    {
        var s = Global.settings;
        IEnumerable<string> ids = type switch
        {
            EquipmentTypes.PACK => CoreLinks.PackIds(),
            EquipmentTypes.WEAPON => s.weaponsSingleHanded.Select(e => e.id),
            EquipmentTypes.COLOR => s.colours.Select(e => e.id),
            EquipmentTypes.HAT => s.hats.Select(e => e.id),
            EquipmentTypes.FACE => s.faces.Select(e => e.id),
            EquipmentTypes.TAIL => s.tails.Select(e => e.id),
            EquipmentTypes.PODIUM => s.podiums.Select(e => e.id),
            _ => throw new ArgumentOutOfRangeException(
                nameof(type),
                "Unhandled Equipment Type " + type
            ),
        };
        foreach (var id in ids)
        {
            Log.Info("itemId " + id);
            // These two ids are logged but not granted.
            if (id is "WEAPON_Wooden" or "COLOR_Green")
                continue;
            // An id without a shop row is passed over.
            if (ShopItems.Instance.GetShopItemInfo(id) is { } row)
                Inventory.AddItem(row);
        }
        CoreLinks.RefreshLoadoutList();
    }
}

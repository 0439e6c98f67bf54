/*
 * Turns a daily reward row into an icon path and a rarity number. Both results come from sorting
 * the row's reward string with DailySignIn.KindOf and, for chests, ChestOf. A new kind or chest
 * needs an arm in both switches, or it silently takes their fallbacks.
 */
using Vantor.Game.Economy;
using Vantor.Game.Rewards;

namespace Vantor.Content.Rewards;

/// <summary>The icon sprites of reward kinds.</summary>
static class RewardIcons
{
    public static string Of(DailyReward.DailyRewardData row) => "ui/" + Name(row);

    /// <summary>
    /// Rewards that are not gems, coins or chests are told apart by an ordinal, case-sensitive
    /// prefix: in that arm "WEAPON_Scythe" gives "sword", while "weapon_x" gives "blob".
    /// </summary>
    static string Name(DailyReward.DailyRewardData row) =>
        DailySignIn.KindOf(row.reward) switch
        {
            DailySignIn.RewardKind.Gems => "gem",
            DailySignIn.RewardKind.Coins => "coin",
            DailySignIn.RewardKind.Chest => DailySignIn.ChestOf(row.reward) switch
            {
                CurrencyTypes.EpicChests => "chest_epic",
                CurrencyTypes.LegendaryChests => "chest_legendary",
                _ => "chest_rare",
            },
            _ => row.reward.StartsWith("HAT", StringComparison.Ordinal) ? "hat"
            : row.reward.StartsWith("WEAPON", StringComparison.Ordinal) ? "sword"
            : "blob",
        };

    /// <summary>The card rarity a tile is framed with: 0 common … 3 legendary.</summary>
    public static int RarityOf(DailyReward.DailyRewardData row) =>
        DailySignIn.KindOf(row.reward) switch
        {
            DailySignIn.RewardKind.Chest => DailySignIn.ChestOf(row.reward) switch
            {
                CurrencyTypes.EpicChests => 2,
                CurrencyTypes.LegendaryChests => 3,
                _ => 1,
            },
            DailySignIn.RewardKind.Items => 2,
            DailySignIn.RewardKind.Gems => 1,
            _ => 0,
        };
}

/*
 * Turns one id granted by a chest into what a reward card needs: the shop entry, count, rarity and
 * type. The constructor looks the id up among the shop items first and the bundles second, and
 * RewardID and RewardDisplayName read whichever was found. Granted builds the same object and also
 * reports a new item through EconomyLinks.
 */
namespace Vantor.Game.Economy;

public sealed partial class ChestRewardScreen
{
    /// <summary>One reward of an opening, built from one granted id and its duplicate entry.</summary>
    public sealed class Reward
    {
        public ShopItemInfo? rewardShopItem;
        public ShopBundleInfo? rewardShopBundle;
        public int itemCount;
        /// <summary>
        /// Empty for a reward that is no duplicate; otherwise an id, which replaces the granted one
        /// when itemType is chosen.
        /// </summary>
        public string isDuplicate = "";
        public ItemRarities rarity;
        public ChestItemTypes itemType;

        public Reward(string id, string duplicate)
        {
            isDuplicate = duplicate ?? "";
            rewardShopItem = ShopItems.Instance.GetShopItemInfo(id);
            if (
                rewardShopItem is null
                && ShopBundles.Instance.bunldesDic.TryGetValue(id, out var b)
            )
                rewardShopBundle = b;
            // The count stays 0 unless the id is a currency id that resolved to a bundle.
            if (ChestRoll.IsCurrencyId(id) && rewardShopBundle is not null)
                itemCount = rewardShopBundle.bundleContentAmount;
            string cls = (
                rewardShopItem?.itemClass ?? rewardShopBundle?.itemClass ?? ""
            ).ToLowerInvariant();
            // An unknown or missing class counts as Common.
            rarity = cls switch
            {
                "rare" => ItemRarities.Rare,
                "legendary" => ItemRarities.Legendary,
                "mythic" => ItemRarities.Mythic,
                _ => ItemRarities.Common,
            };
            // A duplicate takes the type of its entry: an item whose entry starts with "Coin_" is
            // typed Coins, not Equipment.
            itemType = ChestItemType(isDuplicate.Length > 0 ? isDuplicate : id);
        }

        /// <summary>The reward of the opening's <paramref name="i"/>th granted id; an item new to the player is marked unseen.</summary>
        public static Reward Granted(List<string> ids, List<string> duplicates, int i)
        {
            string dup = i < duplicates.Count ? duplicates[i] : "";
            var reward = new Reward(ids[i], dup);
            if (!ChestRoll.IsCurrencyId(ids[i]) && dup.Length == 0)
                EconomyLinks.NewItemSeen(ids[i]);
            return reward;
        }

        public bool RewardIsNull => rewardShopItem is null && rewardShopBundle is null;

        public string RewardID => rewardShopItem?.itemID ?? rewardShopBundle?.itemID ?? "";

        public string RewardDisplayName =>
            rewardShopItem?.displayName ?? rewardShopBundle?.displayName ?? "";

        /// <summary>
        /// Matches id prefixes with exact case, so "gem_1" falls through to Equipment like any
        /// unknown id.
        /// </summary>
        public static ChestItemTypes ChestItemType(string id)
        {
            if (
                id.StartsWith("GemPack", StringComparison.Ordinal)
                || id.StartsWith("Gem_", StringComparison.Ordinal)
            )
                return ChestItemTypes.Gems;
            if (id.StartsWith("Coin_", StringComparison.Ordinal))
                return ChestItemTypes.Coins;
            if (id.StartsWith("PowerGelPack", StringComparison.Ordinal))
                return ChestItemTypes.PowerGel;
            if (id.StartsWith("RUNE", StringComparison.Ordinal))
                return ChestItemTypes.Rune;
            return ChestItemTypes.Equipment;
        }
    }
}

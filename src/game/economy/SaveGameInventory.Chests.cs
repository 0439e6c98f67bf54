/*
 * Opens a chest and turns it into inventory items and currency. UseChest checks the kind and
 * balance, PickRows chooses table rows for the slots, and RollFree or RollItems turns those rows
 * into reward ids, with DrawItem and ApplyDuplicateRules settling item draws. UseChest then
 * resolves the ids against the shop, grants them, takes the chest and calls back. The rewards and
 * duplicates lists run in parallel, with an empty text in duplicates where a slot has no
 * duplicate.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

public sealed partial class SaveGameInventory
{
    /// <summary>
    /// The chest roll: draws consumeNum reward slots of the chest kind, turns owned items into gem packs, grants
    /// everything, consumes the chest and reports the granted and duplicate ids before returning. When nothing
    /// could be granted the failure callback runs and the chest is kept.
    /// </summary>
    public void UseChest(
        ChestTypes chestType,
        Action<List<string>, List<string>, string, bool>? onSuccess,
        Action? onFailed,
        int consumeNum
    )
    {
        // Zero or a negative count becomes 1. PickRows has room for three slots, so the upper
        // bound must not exceed 3.
        consumeNum = Math.Clamp(consumeNum, 1, ChestRewardScreen.NUM_REWARDS_FROM_CHEST);
        ChestRewardScreen.NUM_CONSUME = consumeNum;
        bool isFree = chestType == ChestTypes.Free;
        if (!isFree)
        {
            if (chestType is < ChestTypes.Common or > ChestTypes.Legendary)
            {
                onFailed?.Invoke();
                return;
            }
            if (GetCurrencyCount(ChestRoll.CurrencyOf(chestType)) <= 0)
            {
                onFailed?.Invoke();
                return;
            }
            // Counted before the roll, so RollItems sees this opening's own number. The count
            // stops at 6, past both forced openings, 2 and 5.
            if (chestType == ChestTypes.Rare && SaveGameManager.openRareChestCount <= 5)
                SaveGameManager.openRareChestCount += 1;
        }

        var picked = PickRows(chestType, consumeNum);
        Log.Info(" rewardChestInfo.Count " + picked.Count);

        var rewards = new List<string>();
        var duplicates = new List<string>();
        if (isFree)
            RollFree(picked, rewards, duplicates);
        else
            RollItems(chestType, picked, rewards, duplicates);

        // Grant first into a list, so that a roll that grants nothing can be refused without side effects.
        var grants = new List<(ShopItemInfo? item, ShopBundleInfo? bundle, string id)>();
        foreach (var id in rewards)
        {
            var item = string.IsNullOrEmpty(id) ? null : ShopItems.Instance.GetShopItemInfo(id);
            ShopBundleInfo? bundle = null;
            // The bundle counts only if its content type parses as a currency, which is what lets
            // the later Enum.Parse run without throwing.
            if (
                !string.IsNullOrEmpty(id)
                && ShopBundles.Instance.bunldesDic.TryGetValue(id, out var b)
                && Enum.TryParse<CurrencyTypes>(b.bundleContentType, out _)
            )
                bundle = b;
            if (item is null)
                Log.Info("reward id for shop item is null, try shopBundle next");
            if (bundle is null)
                Log.Info("reward id for shop bundle is null");
            grants.Add((item, bundle, id));
        }
        // All is true for an empty list, so a roll that picked no rows fails here too.
        if (grants.All(g => g.item is null && g.bundle is null))
        {
            onFailed?.Invoke();
            return;
        }
        // Cleared after the refusal test, so a first free chest that yielded nothing keeps its
        // fixed reward for the next try.
        if (isFree && SaveGameManager.firstOpenOuhuangChest)
            SaveGameManager.firstOpenOuhuangChest = false;

        var granted = new List<string>();
        foreach (var (item, bundle, _) in grants)
        {
            if (item is not null)
            {
                var added = AddItem(item);
                granted.Add(added.ItemId);
                if (added.ItemId.StartsWith("RUNE", StringComparison.Ordinal))
                    CoreLinks.AddOwnedRune(added);
            }
            if (bundle is not null)
            {
                AddCurrency(
                    Enum.Parse<CurrencyTypes>(bundle.bundleContentType),
                    bundle.bundleContentAmount
                );
                granted.Add(bundle.itemID);
            }
        }
        // A paid chest is taken only after its rewards are in; a free one has no currency to take
        // and saves instead.
        if (!isFree)
            AddCurrency(ChestRoll.CurrencyOf(chestType), -1);
        else
            SaveGameManager.Save();
        onSuccess?.Invoke(granted, duplicates, "", isFree);
    }

    /// <summary>The rows picked for each slot by one number drawn in [0, 1], in the order they are found.</summary>
    static List<ChestInfo> PickRows(ChestTypes chestType, int consumeNum)
    {
        float r = GameRandom.Shared.Value;
        var picked = new List<ChestInfo>();
        Span<float> sums = stackalloc float[3];
        Span<bool> done = stackalloc bool[3];
        int left = consumeNum;
        foreach (var row in ChestStats.Instance.chestInfos)
        {
            for (int k = 0; k < consumeNum; k++)
            {
                if (done[k])
                    continue;
                // Running sum per slot: with probabilities 0.5, 0.3 and 0.2 and r = 0.6, the sums
                // go 0.5, 0.8 and the second row wins. If r never falls below the sum, the slot
                // gets no row and the result is shorter.
                sums[k] += row.GetProbability(k + 1, chestType);
                if (r < sums[k])
                {
                    done[k] = true;
                    picked.Add(row);
                    left--;
                }
            }
            if (left == 0)
                break;
        }
        return picked;
    }

    /// <summary>
    /// The first opening gives one fixed reward whatever was picked. Later ones read the row's
    /// itemRarity as the complete reward id; the prefix check only logs, and the id is still passed
    /// on.
    /// </summary>
    static void RollFree(List<ChestInfo> picked, List<string> rewards, List<string> duplicates)
    {
        if (SaveGameManager.firstOpenOuhuangChest)
        {
            rewards.Add(ChestRoll.FirstFreeChestReward);
            duplicates.Add("");
            return;
        }
        foreach (var row in picked)
        {
            string id = row.itemRarity;
            if (
                !id.StartsWith("Gem_Common", StringComparison.Ordinal)
                && !id.StartsWith("Gem_Rare", StringComparison.Ordinal)
                && !id.StartsWith("Gem_Mythic", StringComparison.Ordinal)
                && !id.StartsWith("Gem_Legendary", StringComparison.Ordinal)
            )
                Log.Error("Invalid item rarity!");
            rewards.Add(id);
            duplicates.Add("");
        }
    }

    void RollItems(
        ChestTypes chestType,
        List<ChestInfo> picked,
        List<string> rewards,
        List<string> duplicates
    )
    {
        // The -1 keeps other kinds from matching the forced openings. On the second and fifth rare
        // chest each slot starts as the JusticePack, yet row.item still decides whether the
        // duplicate rules apply.
        int rareCount = chestType == ChestTypes.Rare ? SaveGameManager.openRareChestCount : -1;
        for (int i = 0; i < picked.Count; i++)
        {
            var row = picked[i];
            string rarity;
            string reward;
            if (rareCount is 2 or 5)
            {
                reward = ChestRoll.JusticePack;
                rarity = "Mythic";
            }
            else
            {
                rarity = RarityOf(row.itemRarity);
                reward = row.item switch
                {
                    "PowerBlob" => ChestRoll.PowerGelPackPrefix + rarity,
                    "Equipment" => DrawItem("equipment", rarity),
                    "Rune" => DrawItem("rune", rarity),
                    "Pack" => DrawItem("pack", rarity),
                    "Gems" or "Coins" => rarity,
                    _ => "",
                };
            }
            // Added first because ApplyDuplicateRules writes to duplicates at this index. The
            // reward is added last, so the list passed as earlier holds just the preceding slots.
            duplicates.Add("");
            if (row.item is not ("PowerBlob" or "Gems" or "Coins") && reward.Length > 0)
                reward = ApplyDuplicateRules(row, reward, rarity, i, rewards, duplicates);
            rewards.Add(reward);
        }
    }

    /// <summary>
    /// Rarity words and amount ids both pass through unchanged, since Gems and Coins rows use this
    /// text directly as the reward id.
    /// </summary>
    static string RarityOf(string text)
    {
        if (Array.IndexOf(ChestRoll.RarityWords, text) >= 0)
            return text;
        if (
            text.StartsWith("Coin_Amount", StringComparison.Ordinal)
            || text.StartsWith("Gem_Amount", StringComparison.Ordinal)
        )
            return text;
        Log.Error("Invalid item rarity!");
        return "";
    }

    /// <summary>One catalog item of the kind and class, never one that chests keep for players who own it already.</summary>
    string DrawItem(string tag, string rarity)
    {
        var matches = GetMatchingCatalogItems([tag], rarity);
        var kept = ItemsNotInChestsStats.Instance.items;
        var allowed = matches
            .Where(m => !kept.Contains(m.itemID) || GetItem(m.itemID) is not null)
            .ToList();
        if (allowed.Count == 0)
            return "";
        var random = GameRandom.Shared.Fork();
        return allowed[random.Range(0, allowed.Count)].itemID;
    }

    /// <summary>
    /// Returns the id to grant and records a repeated id in duplicates. Ownership is read before
    /// this chest's grants, so a repeat within the same chest has to be found by comparing with
    /// earlier slots.
    /// </summary>
    string ApplyDuplicateRules(
        ChestInfo row,
        string reward,
        string rarity,
        int slot,
        List<string> earlier,
        List<string> duplicates
    )
    {
        bool owned = GetItem(reward) is not null;
        if (owned)
        {
            if (EconomyLinks.HasSkillEffect(reward))
            {
                var counts = SaveGameBase<SavePlayerObtainEquipeCount>.Instance;
                int c = counts.GetData(reward);
                // A stored 1 becomes 2 and the item is granted again; a stored 2 becomes 3 and the
                // reward turns into a gem pack. From 3 on the count stays put and each repeat
                // gives gems.
                if (c <= 2)
                {
                    QuenloSdkManager.SwrveAnalyticsData(
                        "SkillEffect.UpgradeEffectFromEquipment",
                        null
                    );
                    c += 1;
                    counts.SetData(reward, c);
                }
                Log.Info(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "id {0} count {1} get count {2}",
                        reward,
                        c,
                        counts.GetData(reward)
                    )
                );
                duplicates[slot] = reward;
                if (c >= 3)
                    reward = ChestRoll.GemPackPrefix + rarity;
            }
            else
            {
                duplicates[slot] = reward;
                reward = ChestRoll.GemPackPrefix + rarity;
            }
        }
        // Owned equipment was settled above, where a counted item may be granted again. If slots 0
        // and 2 draw the same unowned rune, slot 0 keeps it and slot 2 gives a gem pack of its
        // rarity.
        if (row.item == "Rune" || (row.item == "Equipment" && !owned))
        {
            for (int j = 0; j < slot && j < earlier.Count; j++)
                if (earlier[j] == reward)
                {
                    duplicates[slot] = reward;
                    reward = ChestRoll.GemPackPrefix + rarity;
                    break;
                }
        }
        return reward;
    }
}

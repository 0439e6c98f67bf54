/*
 * Draws the forge's free item and keeps the pool in step with the inventory. GetRandomItem first
 * draws a rarity by weight through RandomByWeight, then an item of that rarity with equal chances,
 * and adds it to the inventory. It does not touch the pool itself: ChangeItemData does that when
 * the inventory's item notice reaches it. The caller starts the next countdown with RefreshData
 * after a successful draw.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

public sealed partial class ForgeManager
{
    /// <summary>Draws and grants one item; none when no rarity has weight, and then the forge stays complete.</summary>
    public ForgeRewardData? GetRandomItem()
    {
        if (RandomByWeight() is not { } rarity)
            return null;
        // A rarity's weight drops to 0 with its last locked item, so a drawn rarity should have
        // items here; the check below keeps an empty list from being indexed.
        var ofRarity = m_lockList.Where(i => i.m_rarity == rarity.m_rarity).ToList();
        if (ofRarity.Count == 0)
            return null;
        var item = ofRarity[GameRandom.Shared.Range(0, ofRarity.Count)];
        if (ShopItems.Instance.GetShopItemInfo(item.m_itemID) is not { } row)
            return null;
        // Granted only after the checks above, so a failed catalog lookup adds nothing.
        SaveGameBase<SaveGameInventory>.Instance.AddItem(row);
        return item;
    }

    ItemRarityWeight? RandomByWeight()
    {
        // The first receipt draws from Legendary and Mythic alone. With weights 9 and 18, r runs
        // from 1 to 27: 1 to 9 gives Mythic, 10 to 27 Legendary. When neither has weight, the
        // normal draw follows.
        if (ForgeSaveGameData.ForgeFirstReceiveReward)
        {
            ForgeSaveGameData.ForgeFirstReceiveReward = false;
            static bool Prized(ItemRarityWeight w) =>
                w.m_rarity is ItemRarities.Legendary or ItemRarities.Mythic;
            int prized = m_itemRarityWeight
                .Where(w => Prized(w) && w.m_weight > 0)
                .Sum(w => w.m_weight);
            if (prized > 0)
            {
                int r = GameRandom.Shared.Range(1, prized + 1);
                int total = 0;
                foreach (var w in m_itemRarityWeight)
                {
                    if (!Prized(w) || w.m_weight <= 0)
                        continue;
                    total += w.m_weight;
                    if (total >= r)
                        return w;
                }
            }
        }
        if (m_rewardWeightSum <= 0)
            return null;
        // Walks a running sum. With weights 3, 9, 18, 30 and 40 the sums are 3, 12, 30, 60 and
        // 100, so a pick of 13 lands on the third entry.
        int pick = GameRandom.Shared.Range(1, m_rewardWeightSum + 1);
        int sum = 0;
        foreach (var w in m_itemRarityWeight)
        {
            sum += w.m_weight;
            if (w.m_weight > 0 && sum >= pick)
                return w;
        }
        return null;
    }

    /// <summary>An item reached the inventory from anywhere: a pool item leaves the pool (skill-effect items at their third copy).</summary>
    public void ChangeItemData(ItemInfo obtained)
    {
        for (int i = 0; i < m_lockList.Count; i++)
        {
            var item = m_lockList[i];
            if (item.m_itemID != obtained.ItemId)
                continue;
            if (EconomyLinks.HasSkillEffect(item.m_itemID))
            {
                item.m_effectLevel += 1;
                SaveGameBase<SavePlayerObtainEquipeCount>.Instance.SetData(
                    item.m_itemID,
                    item.m_effectLevel
                );
                // The level starts at -1 for an item not owned, so the first copy makes it 0, the
                // second 1 and the third 2, which lets it leave the pool.
                if (item.m_effectLevel < 2)
                    return;
            }
            ChangeDataRarityCount(item, -1);
            m_unlockList.Add(item);
            // Removing inside the loop is fine only because the method returns at once.
            m_lockList.RemoveAt(i);
            return;
        }
    }
}

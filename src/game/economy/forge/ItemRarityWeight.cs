namespace Vantor.Game.Economy;

/// <summary>The forge's chance of one rarity and how many of its items are still locked.</summary>
public sealed class ItemRarityWeight(ItemRarities rarity, int weight)
{
    public ItemRarities m_rarity = rarity;
    public int m_weight = weight;
    public int m_lockItemCount;
}

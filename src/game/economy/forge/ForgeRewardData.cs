namespace Vantor.Game.Economy;

/// <summary>One item of the forge's pool: its catalog id, kind, rarity and (for skill-effect items) its copy count.</summary>
public sealed class ForgeRewardData
{
    /// <summary>The kinds of forge items.</summary>
    public enum ItemKind
    {
        PACK = 0,
        WEAPON = 1,
        COLOR = 2,
    }

    public string m_itemID;
    public ItemKind m_itemType;
    public ItemRarities m_rarity;
    public int m_effectLevel = -1;

    public ForgeRewardData(string id, ItemKind type, ItemRarities rarity) =>
        (m_itemID, m_itemType, m_rarity) = (id, type, rarity);

    public ForgeRewardData(string id, ItemKind type, string rarity)
        : this(
            id,
            type,
            rarity switch
            {
                "rare" => ItemRarities.Rare,
                "legendary" => ItemRarities.Legendary,
                "mythic" => ItemRarities.Mythic,
                "special" => ItemRarities.Special,
                _ => ItemRarities.Common,
            }
        ) { }
}

namespace Vantor.Game.Economy;

/// <summary>Reward-id conventions shared by the chest roll and the chest screens.</summary>
public static class ChestRoll
{
    public const string JusticePack = "Pack_Justice";
    public const string FirstFreeChestReward = "Gem_Mythic_488";
    public const string GemPackPrefix = "GemPack";
    public const string PowerGelPackPrefix = "PowerGelPack";

    /// <summary>The four rarity words a chest row may name.</summary>
    public static readonly string[] RarityWords = ["Common", "Rare", "Legendary", "Mythic"];

    /// <summary>Whether the reward id names a currency bundle rather than an item.</summary>
    public static bool IsCurrencyId(string id) =>
        id.StartsWith(GemPackPrefix, StringComparison.Ordinal)
        || id.StartsWith("Gem_", StringComparison.Ordinal)
        || id.StartsWith("Coin_", StringComparison.Ordinal)
        || id.StartsWith(PowerGelPackPrefix, StringComparison.Ordinal);

    /// <summary>The chest currency of a chest kind (its value plus 2).</summary>
    public static CurrencyTypes CurrencyOf(ChestTypes type) => (CurrencyTypes)((int)type + 2);
}

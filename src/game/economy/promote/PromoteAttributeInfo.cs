namespace Vantor.Game.Economy;

/// <summary>One promote level: roll prices, the next level's price, the three caps in percent and the amount weights.</summary>
public sealed record PromoteAttributeInfo(
    int Level,
    int Coin,
    int Gem,
    int UpgradeGem,
    int DamageLimit,
    int HealthLimit,
    int SpeedLimit,
    float BasicValue,
    float BasicValue_weight,
    float BasicValueX2_weight,
    float BasicValueX5_weight,
    float BasicValueX10_weight
);

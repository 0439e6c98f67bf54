namespace Vantor.Game.Economy;

/// <summary>One amount a promote roll may give: its multiple of the base, its normalised weight and the amount in percent.</summary>
public sealed record AddWeightData(
    AddWeightData.WeightType mWeightType,
    float mWeight,
    float mAddValue
)
{
    public enum WeightType
    {
        Basic = 0,
        BasicX2 = 2,
        BasicX5 = 5,
        BasicX10 = 10,
    }
}

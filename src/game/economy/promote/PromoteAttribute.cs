using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The promote table (one row per level) and the draw of a roll's amount.</summary>
public sealed class PromoteAttribute : SheetTable<PromoteAttribute>
{
    public enum Column
    {
        Level = 0,
        Coin = 1,
        Gem = 2,
        UpgradeGem = 3,
        DamageLimit = 4,
        HealthLimit = 5,
        SpeedLimit = 6,
        BasicValue = 7,
        BasicValue_weight = 8,
        BasicValueX2_weight = 9,
        BasicValueX5_weight = 10,
        BasicValueX10_weight = 11,
        MAX = 12,
    }

    /// <summary>What paid for a roll: coins or gems, or a video (which never gives the single base amount).</summary>
    public enum GType
    {
        Common = 0,
        Video = 1,
    }

    /// <summary>The draw's scale: weights are tenths of the sum they are drawn from.</summary>
    const float DrawScale = 0.1f;

    public List<PromoteAttributeInfo> promoteAttributeInfos { get; private set; } = [];
    public List<AddWeightData> addWeightDatas { get; private set; } = [];
    public float WeightSum { get; private set; }
    public int PromoteAttributeMaxLevel { get; private set; }

    public override void InitValues()
    {
        var list = new List<PromoteAttributeInfo>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            int I(Column c) => m_config.GetInt(r, c, 0);
            float F(Column c) => m_config.GetFloat(r, c, 0);
            list.Add(
                new PromoteAttributeInfo(
                    I(Column.Level),
                    I(Column.Coin),
                    I(Column.Gem),
                    I(Column.UpgradeGem),
                    I(Column.DamageLimit),
                    I(Column.HealthLimit),
                    I(Column.SpeedLimit),
                    F(Column.BasicValue),
                    F(Column.BasicValue_weight),
                    F(Column.BasicValueX2_weight),
                    F(Column.BasicValueX5_weight),
                    F(Column.BasicValueX10_weight)
                )
            );
        }
        promoteAttributeInfos = list;
        PromoteAttributeMaxLevel = list.Count;
        Log.Info("PromoteAttribute rows " + m_config.RowCount);
    }

    public PromoteAttributeInfo? GetPromoteAttributeInfoByLevel(int level) =>
        promoteAttributeInfos.FirstOrDefault(r => r.Level == level);

    public AddWeightData? RandomGachaData(GType gType, PromoteAttributeInfo row)
    {
        InitWeightDataByGType(gType, row);
        return RandomForWeight(WeightSum, addWeightDatas, GameRandom.Shared.Range(0f, WeightSum));
    }

    public void InitWeightDataByGType(GType gType, PromoteAttributeInfo row)
    {
        float b = row.BasicValue;
        float w =
            (gType == GType.Common ? row.BasicValue_weight : 0)
            + row.BasicValueX2_weight
            + row.BasicValueX5_weight
            + row.BasicValueX10_weight;
        float N(float x) => w > 0 ? x / w : 0;
        addWeightDatas =
        [
            gType == GType.Common
                ? new(AddWeightData.WeightType.Basic, N(row.BasicValue_weight), b)
                : new(AddWeightData.WeightType.Basic, 0, 0),
            new(AddWeightData.WeightType.BasicX2, N(row.BasicValueX2_weight), 2 * b),
            new(AddWeightData.WeightType.BasicX5, N(row.BasicValueX5_weight), 5 * b),
            new(AddWeightData.WeightType.BasicX10, N(row.BasicValueX10_weight), 10 * b),
        ];
        WeightSum = w;
        foreach (var e in addWeightDatas)
            Log.Info($"promote weight {e.mWeightType} {e.mWeight} {e.mAddValue}");
    }

    /// <summary>
    /// Draws by r in [0, sum] scaled by a tenth; entries without weight are never drawn, and past the end the
    /// last entry with weight is taken, so a paid roll always gives something.
    /// </summary>
    public static AddWeightData? RandomForWeight(
        float sum,
        IReadOnlyList<AddWeightData> list,
        float r
    )
    {
        Log.Info("promote r " + r);
        r *= DrawScale;
        Log.Info("promote r scaled " + r);
        AddWeightData? lastWithWeight = null;
        foreach (var e in list)
        {
            if (e.mWeight <= 0)
                continue;
            lastWithWeight = e;
            if (r <= e.mWeight)
                return e;
            r -= e.mWeight;
        }
        return lastWithWeight;
    }
}

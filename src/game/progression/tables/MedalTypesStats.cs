using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The medal table: each row a medal with its kind, thresholds, XP reward and icon.</summary>
public sealed class MedalTypesStats : SheetTable<MedalTypesStats>
{
    public enum Column
    {
        MedalId = 0,
        MedalType = 1,
        Value1 = 2,
        Value2 = 3,
        XPReward = 4,
        ImageResourcesPath = 5,
        MAX = 6,
    }

    /// <summary>One medal row; the icon is the sprite named by the resource path.</summary>
    public sealed record MedalTypesStat(
        string MedalId,
        MedalTypes MedalType,
        float Value1,
        float Value2,
        int XPReward,
        string ImageResourcesPath
    )
    {
        public string Icon => ImageResourcesPath;
    }

    public List<MedalTypesStat> stats = [];
    public Dictionary<string, MedalTypesStat> statsById = [];

    /// <summary>Reads the rows; an unknown kind or a repeated id stops the load with an error.</summary>
    public override void InitValues()
    {
        var rows = new List<MedalTypesStat>();
        var byId = new Dictionary<string, MedalTypesStat>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            var row = new MedalTypesStat(
                m_config.GetString(r, Column.MedalId) ?? "",
                Enum.Parse<MedalTypes>(
                    m_config.GetString(r, Column.MedalType) ?? "",
                    ignoreCase: true
                ),
                m_config.GetFloat(r, Column.Value1, 0),
                m_config.GetFloat(r, Column.Value2, 0),
                m_config.GetInt(r, Column.XPReward, 0),
                m_config.GetString(r, Column.ImageResourcesPath) ?? ""
            );
            byId.Add(row.MedalId, row);
            rows.Add(row);
        }
        stats = rows;
        statsById = byId;
    }
}

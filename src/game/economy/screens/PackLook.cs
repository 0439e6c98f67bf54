/*
 * Looks up which parts a pack wears by its id. The first call to Of reads the whole PackItemStats
 * table into a dictionary, and later calls use that copy, so a table changed afterwards is not
 * noticed.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The hat, face, tail, weapon and colour a pack names, read once from its sheet.</summary>
public static class PackLook
{
    public sealed record Row(string hat, string face, string tail, string weapon, string colour);

    static Dictionary<string, Row>? rows;

    /// <summary>
    /// Gives null for an unknown id; ids are compared exactly, including case.
    /// </summary>
    public static Row? Of(string packId)
    {
        rows ??= Read();
        return rows.GetValueOrDefault(packId);
    }

    static Dictionary<string, Row> Read()
    {
        var d = new Dictionary<string, Row>(StringComparer.Ordinal);
        try
        {
            var config = TuningTables.ConfigFor("PackItemStats");
            config.Load(false);
            // Row 0 is skipped. Rows with an empty id are ignored, and a repeated id keeps its
            // last row.
            for (int r = 1; r < config.RowCount; r++)
            {
                // Short rows and null cells become empty strings, so a Row holds no nulls.
                string S(int c) => c < config.ColumnCount ? config.GetString(r, c) ?? "" : "";
                if (S(0).Length > 0)
                    d[S(0)] = new Row(S(3), S(4), S(5), S(7), S(8));
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FormatException)
        {
            // Rows read before the failure are kept and cached, so the table is not tried again.
            Vantor.Platform.Log.Warning("pack looks unreadable: " + e.Message);
        }
        return d;
    }
}

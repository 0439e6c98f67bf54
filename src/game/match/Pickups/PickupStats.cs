/*
 * Reads the pickup sheet into one map and one ordered list per game mode, and draws random pickup
 * kinds by weight. Load copies the sheet into a grid of strings and hands it to GetConfigData,
 * which parses the rows, files them under their mode and scales each mode's weights to sum to 1.
 * The maps serve lookups by kind, the lists serve the weighted draw, and both hold the same row
 * objects. All of this state is static and starts empty, so a load has to come before the first
 * lookup or draw.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The pickup table: per mode, each kind's name, weight, icon, template, amount and charges.</summary>
public sealed class PickupStats
{
    public const string SheetName = "PickupStats";

    /// <summary>One row of the table.</summary>
    public sealed record PickupInfo(
        GameMode gameMode,
        Pickup.Types pickupType,
        string name,
        float spawnProbability,
        string spriteName,
        string templateName,
        float amount,
        int charges
    )
    {
        /// <summary>
        /// Declared by hand in place of the init-only property a positional record would get,
        /// because Normalise rewrites the weight after the row is built. Record equality and hash
        /// codes include it, so a row's hash changes when it is normalised.
        /// </summary>
        public float spawnProbability { get; set; } = spawnProbability;
    }

    /// <summary>The sheet's columns, in order.</summary>
    public enum Column
    {
        /// <summary>
        /// Each member's value is its cell index, from 0 here to 7 for Charges, because Cell casts
        /// it to int. Inserting or reordering members shifts which cells are read.
        /// </summary>
        GameMode,
        PickupType,
        Name,
        SpawnProbability,
        SpriteName,
        TemplateName,
        Amount,
        Charges,
    }

    /// <summary>
    /// Cleared and refilled by a load rather than replaced, so a reference taken earlier sees the
    /// new rows.
    /// </summary>
    public static readonly Dictionary<Pickup.Types, PickupInfo> TEAM_5V5PickupStats = [];
    public static readonly Dictionary<Pickup.Types, PickupInfo> FFAPickupStats = [];
    public static readonly Dictionary<Pickup.Types, PickupInfo> InfinitiPickupStats = [];
    /// <summary>
    /// The draw adds weights up row by row and needs a fixed order, which a Dictionary does not
    /// promise.
    /// </summary>
    static readonly List<PickupInfo> Team5v5Order = [];
    static readonly List<PickupInfo> FfaOrder = [];
    static readonly List<PickupInfo> InfinitiOrder = [];

    /// <summary>The rows of the current mode: 5v5 rows, endless rows, or the free-for-all rows for every other mode.</summary>
    public static Dictionary<Pickup.Types, PickupInfo> allPickupStats =>
        GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL) switch
        {
            GameMode.TEAM_5V5 => TEAM_5V5PickupStats,
            GameMode.INFINITI => InfinitiPickupStats,
            _ => FFAPickupStats,
        };

    /// <summary>The current mode's rows in sheet order.</summary>
    public static IReadOnlyList<PickupInfo> allPickupStatsInOrder =>
        GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL) switch
        {
            GameMode.TEAM_5V5 => Team5v5Order,
            GameMode.INFINITI => InfinitiOrder,
            _ => FfaOrder,
        };

    /// <summary>Every mode's rows, for building their pieces ahead of the mode being known.</summary>
    public static IEnumerable<PickupInfo> everyModesRows =>
        FfaOrder.Concat(Team5v5Order).Concat(InfinitiOrder);

    public static void Load(bool forceUpdateFromGoogle = false)
    {
        var config = TuningTables.ConfigFor(SheetName);
        config.Load(forceUpdateFromGoogle);
        var rows = new string[config.RowCount][];
        for (var r = 0; r < rows.Length; r++)
        {
            // Null cells become empty strings, so the parsing needs no null checks.
            rows[r] = new string[config.ColumnCount];
            for (var c = 0; c < config.ColumnCount; c++)
                rows[r][c] = config.GetString(r, c) ?? "";
        }
        GetConfigData(rows);
    }

    /// <summary>Fills the maps from the sheet's grid (row 0 is the header); a second load replaces the first.</summary>
    public static void GetConfigData(IReadOnlyList<string[]> rows)
    {
        TEAM_5V5PickupStats.Clear();
        FFAPickupStats.Clear();
        InfinitiPickupStats.Clear();
        Team5v5Order.Clear();
        FfaOrder.Clear();
        InfinitiOrder.Clear();
        float team5v5Sum = 0,
            ffaSum = 0,
            infinitiSum = 0;
        for (var r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            // An empty or unknown mode or kind throws here and stops the load, whereas an
            // unreadable number is logged and counts as 0.
            var mode = Enum.Parse<GameMode>(Cell(row, Column.GameMode), ignoreCase: true);
            var kind = Enum.Parse<Pickup.Types>(Cell(row, Column.PickupType), ignoreCase: true);
            var info = new PickupInfo(
                mode,
                kind,
                Cell(row, Column.Name),
                Float(row, Column.SpawnProbability),
                Cell(row, Column.SpriteName),
                Cell(row, Column.TemplateName),
                Float(row, Column.Amount),
                Int(row, Column.Charges)
            );
            // Weights are summed per mode, so each mode's shares are independent of the others. A
            // row of any other mode is parsed but not kept.
            switch (mode)
            {
                case GameMode.TEAM_5V5:
                    Add(TEAM_5V5PickupStats, Team5v5Order, info, ref team5v5Sum);
                    break;
                case GameMode.FREE_FOR_ALL:
                    Add(FFAPickupStats, FfaOrder, info, ref ffaSum);
                    break;
                case GameMode.INFINITI:
                    Add(InfinitiPickupStats, InfinitiOrder, info, ref infinitiSum);
                    break;
            }
        }
        Normalise(Team5v5Order, team5v5Sum);
        Normalise(FfaOrder, ffaSum);
        Normalise(InfinitiOrder, infinitiSum);
    }

    /// <summary>
    /// The first row of a kind wins within a mode. A repeated one is left out of the map, the list
    /// and the sum alike, so its weight cannot distort the shares of the rows that were kept.
    /// </summary>
    static void Add(
        Dictionary<Pickup.Types, PickupInfo> map,
        List<PickupInfo> order,
        PickupInfo info,
        ref float sum
    )
    {
        if (!map.TryAdd(info.pickupType, info))
            return;
        order.Add(info);
        sum += info.spawnProbability;
    }

    /// <summary>
    /// Turns weights into shares of their sum: weights 1 and 3 become 0.25 and 0.75. The maps see
    /// the change too, since they hold the same objects.
    /// </summary>
    static void Normalise(List<PickupInfo> rows, float sum)
    {
        // With a sum of 0 the division would give NaN, so the weights stay as read.
        if (rows.Count == 0 || sum == 0)
            return;
        foreach (var row in rows)
            row.spawnProbability /= sum;
    }

    /// <summary>
    /// A row shorter than the header reads as empty cells instead of running past its end.
    /// </summary>
    static string Cell(string[] row, Column column) =>
        (int)column < row.Length ? row[(int)column] : "";

    /// <summary>
    /// The invariant culture makes "0.5" read the same on a machine whose decimal mark is a comma.
    /// </summary>
    static float Float(string[] row, Column column) =>
        float.TryParse(
            Cell(row, column),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : Unreadable(row, column, "float");

    /// <summary>
    /// Whole numbers only: "3.0" does not parse, so it is warned about and counts as 0.
    /// </summary>
    static int Int(string[] row, Column column) =>
        int.TryParse(
            Cell(row, column),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : Unreadable(row, column, "int");

    /// <summary>A cell that does not read as its column's kind is warned about and counts as 0.</summary>
    static int Unreadable(string[] row, Column column, string kind)
    {
        Log.Warning(
            "Could not parse '"
                + Cell(row, column)
                + "' into Column '"
                + column
                + "' ("
                + kind
                + " value), CSV row was: '"
                + string.Join(",", row)
                + "'"
        );
        return 0;
    }

    /// <summary>
    /// Walks the current mode's rows, adding up shares until the total passes the random number.
    /// With shares 0.25 and 0.75, 0.2 gives the first row and 0.6 the second.
    /// </summary>
    public static Pickup.Types GetRandomPickupToSpawn()
    {
        // Staying at or below 0.99 keeps the number under the full total of about 1, even when
        // rounding leaves that total slightly short.
        var r = GameRandom.Shared.Range(0f, 0.99f);
        var sum = 0f;
        foreach (var row in allPickupStatsInOrder)
        {
            sum += row.spawnProbability;
            if (r < sum)
                return row.pickupType;
        }
        // Reached when the mode has no rows or its weights are all 0.
        Log.Error("Could not find pickup to spawn, rnd probability = '" + r + "'");
        return Pickup.Types.None;
    }
}

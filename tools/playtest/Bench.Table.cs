/*
 * Runs the bench for each game mode in a child process and sets the results side by side. AllModes
 * starts the children one after another, since Child.Run returns only once its process has exited,
 * and keeps each exit code with the JSON object parsed from the child's closing line. PrintTable
 * and the returned fields both read that JSON through Rows, so a figure appears only where its key
 * matches a property name. A missed goal is marked in the table but does not change the returned
 * ok.
 */
using System.Globalization;
using System.Text.Json;
using Vantor.Game.Core;

namespace Vantor.Playtest;

// The bench over all modes: a process per mode and one table of figures against their goals.
public sealed partial class Bench
{
    /// <summary>One line of the table: a figure, its goal, and how to read it from a mode's result.</summary>
    sealed record Row(string Name, string Goal, string Key, Func<double, bool>? Meets);

    /// <summary>
    /// Goal is only printed, while Meets does the judging, so a changed limit has to be changed in
    /// both. A null Meets leaves the figure without a verdict, and its goal column stays blank. The
    /// order here is the order of the table's lines and of each mode's fields.
    /// </summary>
    static readonly Row[] Rows =
    [
        new("update mean (ms)", "<= 0.3", "updateMeanMs", v => v <= 0.3),
        new("update p99 (ms)", "<= 1.5", "updateP99Ms", v => v <= 1.5),
        new("update max (ms)", "", "updateMaxMs", null),
        new("update cpu mean (ms)", "<= 0.3", "updateCpuMeanMs", v => v <= 0.3),
        new("update cpu p99 (ms)", "<= 1.5", "updateCpuP99Ms", v => v <= 1.5),
        new("allocated mean (B)", "<= 1024", "allocatedMeanBytes", v => v <= 1024),
        new("allocated p99 (B)", "", "allocatedP99Bytes", null),
        new("full collections", "0", "fullCollections", v => v == 0),
        new("draw calls max", "<= 80", "drawCallsMax", v => v <= 80),
        new("draw calls mean", "", "drawCallsMean", null),
        new("triangles max", "<= 120000", "trianglesMax", v => v <= 120_000),
        new("draw mean (ms, software GL)", "", "drawMeanMs", null),
        new("first picture (ms)", "<= 1000", "firstPictureMs", v => v <= 1000),
        new("menu, work (ms)", "<= 3000", "menuMs", v => v <= 3000),
        new("reload after match (ms)", "<= 150", "reloadMs", v => v <= 150),
        new("reload after match, cpu (ms)", "<= 150", "reloadCpuMs", v => v <= 150),
        new("worst frame outside fight (ms)", "<= 30", "worstOutsideFightMs", v => v <= 30),
        new("peak resident (MB)", "<= 350", "peakResidentMB", v => v <= 350),
        new("growth match 5 to last (%)", "< 5", "residentGrowthPercent", v => v < 5),
    ];

    /// <summary>Runs each mode's bench in a process of its own, prints one table and returns the closing fields.</summary>
    public static (bool ok, (string, object?)[] fields) AllModes(
        RunOptions options,
        int matches,
        int drawEvery
    )
    {
        var results = new List<(GameMode mode, JsonElement? result, int code)>();
        foreach (var mode in Modes)
        {
            var args = new List<string>
            {
                "bench",
                "--mode",
                mode.ToString(),
                "--matches",
                matches.ToString(CultureInfo.InvariantCulture),
                "--draw-every",
                drawEvery.ToString(CultureInfo.InvariantCulture),
                "--seed",
                options.Seed.ToString(CultureInfo.InvariantCulture),
                "--profile",
                options.Profile,
            };
            // Waits for the child to end. The result is null when it printed no line starting with
            // a brace, or when the last such line did not parse.
            var (code, result) = Child.Run(args);
            results.Add((mode, result, code));
        }
        PrintTable(results);
        // Every mode needs both exit code 0 and a parsed closing line; one crashed child makes the
        // whole bench fail, yet the other modes are still run and shown.
        bool ok = results.TrueForAll(r => r.code == 0 && r.result is not null);
        var fields = new List<(string, object?)>();
        foreach (var (mode, result, code) in results)
        {
            fields.Add(($"{mode}.ok", code == 0));
            if (result is not { } json)
                continue;
            // Keys are prefixed with the mode, as in FREE_FOR_ALL.updateP99Ms, so that the modes
            // do not collide in one flat report. A missing or non-numeric figure is left out.
            foreach (var row in Rows)
                if (json.TryGetProperty(row.Key, out var v) && v.ValueKind == JsonValueKind.Number)
                    fields.Add(($"{mode}.{row.Key}", v.GetDouble()));
            if (json.TryGetProperty("error", out var error))
                fields.Add(($"{mode}.error", error.GetString()));
        }
        return (ok, [.. fields]);
    }

    static void PrintTable(List<(GameMode mode, JsonElement? result, int code)> results)
    {
        const int NameWidth = 32,
            GoalWidth = 11,
            CellWidth = 15;
        var head = "".PadRight(NameWidth) + "goal".PadRight(GoalWidth);
        foreach (var r in results)
            head += r.mode.ToString().PadLeft(CellWidth);
        Console.WriteLine(head);
        foreach (var row in Rows)
        {
            var line = row.Name.PadRight(NameWidth) + row.Goal.PadRight(GoalWidth);
            foreach (var r in results)
            {
                // The dash stays when the mode gave no result or its JSON holds no number under
                // this key.
                string cell = "-";
                if (
                    r.result is { } json
                    && json.TryGetProperty(row.Key, out var v)
                    && v.ValueKind == JsonValueKind.Number
                )
                {
                    double d = v.GetDouble();
                    cell = d.ToString(d >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture);
                    // The goal is tested on the unrounded value: 1.504 against a limit of 1.5
                    // prints as "1.50 !".
                    if (row.Meets is { } meets && !meets(d))
                        cell += " !";
                }
                line += cell.PadLeft(CellWidth);
            }
            Console.WriteLine(line);
        }
        Console.WriteLine(
            "(! misses its goal; update times are wall clock and CPU of the game's thread; drawing every few frames of each fight)"
        );
    }
}

using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>The playtest commands; each returns the process exit code and prints one closing line of JSON.</summary>
public static class Commands
{
    public static int Match(RunOptions options, string mode) =>
        Run(
            "match",
            options,
            s =>
            {
                s.Run(10);
                return [("mode", mode), ("frames", s.Frames), ("hash", Session.StateHash())];
            }
        );

    /// <summary>
    /// Runs a script; each "restart" ends the process's part and the next part runs in a new process on the
    /// same data folder, with the virtual clock handed on.
    /// </summary>
    public static int Script(RunOptions options, FileInfo file, int from, long? clockTicks)
    {
        var lines = File.ReadAllLines(file.FullName);
        if (from < 0)
            return Supervise(options, file, lines);
        var clock = clockTicks is { } t ? new DateTime(t, DateTimeKind.Utc) : (DateTime?)null;
        using var session = Session.Start(options, wallClock: clock);
        var shots = options.Shots is null ? null : new Shots(options.Shots);
        try
        {
            int next = new ScriptRunner(session, shots).Run(lines, from);
            bool ok = session.Problems.Count == 0;
            Session.Report(
                "script",
                ok,
                [
                    ("frames", session.Frames),
                    ("next", next),
                    ("clock", Platform.Clock.UtcNow.Ticks),
                    ("problems", session.Problems),
                ]
            );
            return ok ? 0 : 1;
        }
        catch (PlaytestFailure f)
        {
            Session.Report(
                "script",
                false,
                [("error", f.Message), ("frames", session.Frames), ("problems", session.Problems)]
            );
            return 1;
        }
    }

    static int Supervise(RunOptions options, FileInfo file, string[] lines)
    {
        var dataDir =
            options.DataDir ?? Directory.CreateTempSubdirectory("vantor-script-").FullName;
        int from = 0,
            parts = 0;
        long frames = 0;
        long clock = Session.DefaultWallClock.Ticks;
        while (true)
        {
            parts++;
            var args = new List<string>
            {
                "script",
                file.FullName,
                "--from",
                from.ToString(),
                "--clock",
                clock.ToString(),
                "--seed",
                (options.Seed + (ulong)parts - 1).ToString(),
                "--data-dir",
                dataDir,
                "--profile",
                options.Profile,
            };
            if (options.Shots is not null)
                args.AddRange(["--shots", options.Shots]);
            var (code, result) = Child.Run(args);
            if (result is null || code != 0)
            {
                Console.WriteLine(
                    result?.GetRawText()
                        ?? "{\"command\":\"script\",\"ok\":false,\"error\":\"a part ended without a report\"}"
                );
                return code == 0 ? 1 : code;
            }
            frames += (long)result.Value.GetProperty("frames").GetDouble();
            int next = (int)result.Value.GetProperty("next").GetDouble();
            clock = (long)result.Value.GetProperty("clock").GetDouble();
            if (next < 0)
                break;
            from = next + 1;
        }
        Session.Report("script", true, [("frames", frames), ("parts", parts)]);
        return 0;
    }

    public static int Bench(RunOptions options, string mode) =>
        Run(
            "bench",
            options,
            s =>
            {
                s.Run(10);
                return [("mode", mode), ("frames", s.Frames)];
            }
        );

    public static int Monkey(RunOptions options, double minutes) =>
        Run(
            "monkey",
            options,
            s =>
            {
                s.Run((float)(minutes * 60));
                return [("frames", s.Frames)];
            }
        );

    public static int Tour(RunOptions options) =>
        Run(
            "tour",
            options,
            s =>
            {
                s.Run(10);
                return [("frames", s.Frames)];
            }
        );

    static int Run(string command, RunOptions options, Func<Session, (string, object?)[]> body)
    {
        using var session = Session.Start(options);
        try
        {
            var fields = body(session);
            bool ok = session.Problems.Count == 0;
            Session.Report(command, ok, [.. fields, ("problems", session.Problems)]);
            return ok ? 0 : 1;
        }
        catch (PlaytestFailure f)
        {
            Session.Report(
                command,
                false,
                [("error", f.Message), ("frames", session.Frames), ("problems", session.Problems)]
            );
            return 1;
        }
    }
}

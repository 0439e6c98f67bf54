/*
 * Holds the command bodies and the shared frame they run in. A command that plays in this process
 * hands Run a delegate; Run prepares the data folder, starts the session, calls the delegate and
 * turns its fields into the closing report and an exit code. Script and Bench can instead
 * supervise children through Child.Run, which start this same program again and come back through
 * these commands. Exit code 0 means success, 1 a failed run and 2 a mode name that was refused.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>The playtest commands; each returns the process exit code and prints one closing line of JSON.</summary>
public static partial class Commands
{
    public static int Match(RunOptions options, string modeName, string? feelFile = null)
    {
        // Max parses as a member of the enum but is refused like an unknown name. This is settled
        // before a session or data folder exists, so the report is written directly.
        if (!Enum.TryParse<GameMode>(modeName, out var mode) || mode == GameMode.Max)
        {
            Session.Report("match", false, [("error", $"no game mode named '{modeName}'")]);
            return 2;
        }
        return Run(
            "match",
            options,
            (s, shots) =>
            {
                var run = new MatchRun(s, mode);
                var feel = feelFile is null ? null : new FeelLog();
                // Has to be set before Play, which is what drives the fight; without a feel file
                // no sampling is hooked in and the report gets no feel fields.
                if (feel is not null)
                    run.DuringFight = feel.Sample;
                run.Play(shots);
                return
                [
                    .. feel?.Finish(feelFile!) ?? [],
                    ("mode", mode.ToString()),
                    ("frames", s.Frames),
                    ("matchFrames", run.MatchFrames),
                    ("fighters", run.Fighters),
                    ("kills", run.Kills),
                    ("placing", run.Placing),
                    ("travelledMetres", MathF.Round(run.Travelled, 1)),
                    ("hash", Session.StateHash()),
                ];
            },
            savedMode: MatchRun.HasSavedModeOnly(mode) ? mode : null
        );
    }

    /// <summary>
    /// Runs a script; each "restart" ends the process's part and the next part runs in a new process on the
    /// same data folder, with the virtual clock handed on.
    /// </summary>
    public static int Script(RunOptions options, FileInfo file, int from, long? clockTicks)
    {
        var lines = File.ReadAllLines(file.FullName);
        // A negative start line means this process only supervises. The children it starts carry
        // --from with 0 or more, and so take the branch below and play one part.
        if (from < 0)
            return Supervise(options, file, lines);
        var clock = clockTicks is { } t ? new DateTime(t, DateTimeKind.Utc) : (DateTime?)null;
        return Run(
            "script",
            options,
            (s, shots) =>
            {
                int next = new ScriptRunner(s, shots).Run(lines, from);
                return [("frames", s.Frames), ("next", next)];
            },
            wallClock: clock
        );
    }

    static int Supervise(RunOptions options, FileInfo file, string[] lines)
    {
        // Chosen once, outside the loop, and passed to every part, so that what one part saves is
        // there for the next. Because the children receive an explicit folder, their Run does not
        // delete it when they end.
        var dataDir =
            options.DataDir ?? Directory.CreateTempSubdirectory("vantor-script-").FullName;
        int from = 0,
            parts = 0;
        long frames = 0;
        long clock = Session.DefaultWallClock.Ticks;
        while (true)
        {
            // Counted before the seed is worked out, so the first part gets the given seed itself:
            // with seed 7 the parts run on 7, 8, 9.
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
            if (options.Scene is not null)
                args.AddRange(["--scene", options.Scene]);
            if (options.KeepGoing)
                args.Add("--keep-going");
            if (options.Shots is not null)
                args.AddRange(["--shots", options.Shots]);
            var (code, result) = Child.Run(args);
            // Checked before any field is read, because the report of a failed part has no "next".
            // Child.Run holds back JSON lines instead of echoing them, so the child's report is
            // printed here and serves as the closing line.
            if (result is null || code != 0)
            {
                Console.WriteLine(
                    result?.GetRawText()
                        ?? "{\"command\":\"script\",\"ok\":false,\"error\":\"a part ended without a report\"}"
                );
                // A part that exits with 0 but leaves no report still counts as a failure.
                return code == 0 ? 1 : code;
            }
            frames += (long)result.Value.GetProperty("frames").GetDouble();
            // "frames" and "next" come from the delegate in Script, "clock" is added by Run. A
            // negative next ends the script; otherwise the following part starts one line further,
            // so a next of 11 gives --from 12.
            int next = (int)result.Value.GetProperty("next").GetDouble();
            clock = (long)result.Value.GetProperty("clock").GetDouble();
            if (next < 0)
                break;
            from = next + 1;
        }
        Session.Report("script", true, [("frames", frames), ("parts", parts)]);
        return 0;
    }

    /// <summary>Benches one mode here, or with "ALL" each of the measured modes in a process of its own.</summary>
    public static int Bench(
        RunOptions options,
        string modeName,
        int matches,
        int drawEvery,
        bool probe = false
    )
    {
        matches = Math.Max(1, matches);
        // Measure takes a frame counter modulo drawEvery, so zero would throw; at least one match
        // is needed for there to be a reload to report.
        drawEvery = Math.Max(1, drawEvery);
        if (modeName == "ALL")
        {
            // Qualified because inside this class the plain name Bench means this method.
            var (ok, fields) = Playtest.Bench.AllModes(options, matches, drawEvery);
            Session.Report("bench", ok, fields);
            return ok ? 0 : 1;
        }
        if (!Enum.TryParse<GameMode>(modeName, out var mode) || mode == GameMode.Max)
        {
            Session.Report("bench", false, [("error", $"no game mode named '{modeName}'")]);
            return 2;
        }
        var bench = new Bench(matches, drawEvery) { Probe = probe };
        return Run(
            "bench",
            options,
            (s, _) => bench.Measure(s, mode),
            savedMode: MatchRun.HasSavedModeOnly(mode) ? mode : null,
            wantDisplay: true
        );
    }

    /// <summary>
    /// Supervises from this process; MonkeyPart is the body that plays a single start.
    /// </summary>
    public static int Monkey(RunOptions options, double minutes) =>
        new Monkey(options, minutes).Supervise();

    /// <summary>The body of one start of the monkey (a process of its own).</summary>
    public static int MonkeyPart(
        RunOptions options,
        double seconds,
        long clock,
        int part,
        string? expected
    ) =>
        Run(
            "monkey",
            options,
            (s, shots) => Vantor.Playtest.Monkey.Part(s, shots, seconds, part, expected),
            wallClock: new DateTime(clock, DateTimeKind.Utc)
        );

    /// <summary>
    /// The profile is replaced by "fresh" whatever the options asked for.
    /// </summary>
    public static int Week(RunOptions options, int days, int perDay) =>
        Run("week", options with { Profile = "fresh" }, (s, _) => new Week(s, days, perDay).Play());

    public static int Tour(RunOptions options, bool tutorial) =>
        Run("tour", options, (s, shots) => new Tour(s, shots).Walk(tutorial));

    static int Run(
        string command,
        RunOptions options,
        Func<Session, Shots?, (string, object?)[]> body,
        GameMode? savedMode = null,
        bool wantDisplay = false,
        DateTime? wallClock = null
    )
    {
        Session? session = null;
        // Noted before options is replaced below, since afterwards DataDir is never null and a
        // temporary folder could not be told from the caller's.
        bool ownsDataDir = options.DataDir is null;
        if (ownsDataDir)
            options = options with
            {
                DataDir = Directory.CreateTempSubdirectory("vantor-playtest-").FullName,
            };
        try
        {
            // The mode has to be in the profile before Session.Start, and by now DataDir is set in
            // either case.
            if (savedMode is { } m)
                Profiles.Prepare(options, m);
            session = Session.Start(options, wallClock, wantDisplay);
            var shots = options.Shots is null ? null : new Shots(options.Shots);
            var fields = body(session, shots);
            // Comes before the count, so that any problem it records also turns ok to false.
            session.CheckContent();
            bool ok = session.Problems.Count == 0;
            Session.Report(
                command,
                ok,
                [.. fields, ("clock", Platform.Clock.UtcNow.Ticks), ("problems", session.Problems)]
            );
            return ok ? 0 : 1;
        }
        catch (PlaytestFailure f)
        {
            session?.CheckContent();
            // The session is null if preparing or starting it failed, hence the zero frames and
            // the null hash. Only PlaytestFailure becomes a report; other exceptions go on to the
            // caller after the cleanup.
            Session.Report(
                command,
                false,
                [
                    ("error", f.Message),
                    ("frames", session?.Frames ?? 0),
                    ("scene", Scenes.Active?.Name),
                    ("hash", session is null ? null : Session.StateHash()),
                    ("problems", session?.Problems ?? []),
                ]
            );
            return 1;
        }
        finally
        {
            // Disposed before the folder is removed, so the session is finished with its data by
            // then. An IOException from the delete is swallowed and leaves the exit code as it
            // was.
            session?.Dispose();
            if (ownsDataDir)
                try
                {
                    Directory.Delete(options.DataDir!, recursive: true);
                }
                catch (IOException) { }
        }
    }
}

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

    public static int Script(RunOptions options, FileInfo file) =>
        Run(
            "script",
            options,
            s =>
            {
                foreach (var line in File.ReadAllLines(file.FullName))
                    s.Run(0.1f);
                return [("frames", s.Frames)];
            }
        );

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

using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// One run of the real game driven from outside: a fixed 60 frames a second of virtual time, strict about
/// exceptions and missing content, and a dead end when something awaited never happens.
/// </summary>
public sealed class Session : IDisposable
{
    public const float FrameTime = 1f / 60f;

    readonly List<string> problems = [];
    readonly bool ownsDataDir;

    public RunOptions Options { get; }
    public string DataDir { get; }
    public long Frames { get; private set; }
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Called after every frame; the bench and the shots hook in here.</summary>
    public Action? AfterFrame { get; set; }

    Session(RunOptions options)
    {
        Options = options;
        ownsDataDir = options.DataDir is null;
        DataDir =
            options.DataDir
            ?? Path.Combine(
                Path.GetTempPath(),
                "vantor-playtest-" + Environment.ProcessId + "-" + options.Seed
            );
        Directory.CreateDirectory(DataDir);
    }

    /// <summary>The virtual wall clock a run starts at, unless a restart hands one on.</summary>
    public static readonly DateTime DefaultWallClock = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    public static Session Start(RunOptions options, IHost? host = null, DateTime? wallClock = null)
    {
        var s = new Session(options);
        Log.ClearSinks();
        Log.AddSink(s.OnLog);
        GameBoot.Start(
            new BootOptions
            {
                Host = host ?? new HeadlessHost(),
                Seed = options.Seed,
                WallClock = wallClock ?? DefaultWallClock,
                DataDir = s.DataDir,
                SingleInstance = false,
            }
        );
        Engine.StrictExceptions = true;
        return s;
    }

    void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            problems.Add(text.Split('\n')[0]);
    }

    /// <summary>Runs one frame; an exception in any hook ends the run.</summary>
    public void Frame()
    {
        try
        {
            Engine.Tick(FrameTime);
        }
        catch (HookException e)
        {
            throw new PlaytestFailure("exception: " + e.InnerException);
        }
        Frames++;
        AfterFrame?.Invoke();
    }

    public void Run(float seconds)
    {
        int n = (int)MathF.Ceiling(seconds / FrameTime);
        for (int i = 0; i < n; i++)
            Frame();
    }

    /// <summary>Runs until <paramref name="condition"/> holds; a dead end when it has not after the timeout.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds, string what)
    {
        int n = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        for (int i = 0; i < n; i++)
        {
            if (condition())
                return;
            Frame();
        }
        if (!condition())
            throw new PlaytestFailure($"dead end: {what} did not happen within {timeoutSeconds} s");
    }

    /// <summary>A hash of what stands in the active scene, to compare runs of the same seed.</summary>
    public static string StateHash()
    {
        var sb = new StringBuilder();
        foreach (var root in Engine.AllRoots())
            Append(root, sb);
        var bytes = System.Security.Cryptography.SHA256.HashData(
            Encoding.UTF8.GetBytes(sb.ToString())
        );
        return Convert.ToHexString(bytes, 0, 8);

        static void Append(SceneObject o, StringBuilder sb)
        {
            if (o.IsDestroyed || o.Layer == 5)
                return;
            var p = o.Transform.Position;
            sb.Append(o.Name)
                .Append(o.ActiveSelf ? '+' : '-')
                .Append(MathF.Round(p.X, 2))
                .Append(',')
                .Append(MathF.Round(p.Y, 2))
                .Append(',')
                .Append(MathF.Round(p.Z, 2))
                .Append(';');
            foreach (var c in o.Transform.Children)
                Append(c.Owner, sb);
        }
    }

    /// <summary>Writes the one closing line of JSON.</summary>
    public static void Report(
        string command,
        bool ok,
        IEnumerable<(string key, object? value)> fields
    )
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("command", command);
            w.WriteBoolean("ok", ok);
            foreach (var (key, value) in fields)
            {
                switch (value)
                {
                    case null:
                        w.WriteNull(key);
                        break;
                    case bool b:
                        w.WriteBoolean(key, b);
                        break;
                    case int or long or float or double:
                        w.WriteNumber(
                            key,
                            Convert.ToDouble(
                                value,
                                System.Globalization.CultureInfo.InvariantCulture
                            )
                        );
                        break;
                    case IEnumerable<string> list:
                        w.WriteStartArray(key);
                        foreach (var s in list)
                            w.WriteStringValue(s);
                        w.WriteEndArray();
                        break;
                    default:
                        w.WriteString(key, value.ToString());
                        break;
                }
            }
            w.WriteEndObject();
        }
        Console.WriteLine(Encoding.UTF8.GetString(stream.ToArray()));
    }

    public void Dispose()
    {
        if (ownsDataDir)
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException) { }
    }
}

/// <summary>A run that failed: an exception, missing content or a dead end.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);

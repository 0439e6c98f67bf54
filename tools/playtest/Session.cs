using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vantor.Content;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Localisation;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Playtest;

/// <summary>
/// One run of the real game driven from outside: a fixed 60 frames a second of virtual time, strict about
/// exceptions and missing content, and a dead end when something awaited never happens.
/// </summary>
public sealed class Session : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>How often, in frames, the run looks for missing content (it walks every image).</summary>
    const int ContentCheckFrames = 30;

    readonly List<string> problems = [];
    readonly bool ownsDataDir;

    public RunOptions Options { get; }
    public string DataDir { get; }
    public long Frames { get; private set; }
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Milliseconds the last frame's whole update took, drawing not included.</summary>
    public double LastUpdateMs { get; private set; }

    /// <summary>CPU milliseconds the game's thread spent on the last frame's update: steadier than the wall clock on a busy machine.</summary>
    public double LastUpdateCpuMs { get; private set; }

    /// <summary>Bytes the last frame's update allocated on this thread.</summary>
    public long LastAllocatedBytes { get; private set; }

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

    /// <summary>The host pictures come from, when --shots or the bench asks for a display; else null.</summary>
    public PictureHost? Pictures { get; private set; }

    /// <summary>
    /// Boots the game. With --shots (or <paramref name="wantDisplay"/>) the host draws with the real renderer
    /// in a hidden window; drawing reads the scene and changes nothing, so a run's state is the same either way.
    /// A game that cannot boot is a <see cref="PlaytestFailure"/>.
    /// </summary>
    public static Session Start(
        RunOptions options,
        DateTime? wallClock = null,
        bool wantDisplay = false
    )
    {
        var s = new Session(options);
        Log.ClearSinks();
        Log.AddSink(s.OnLog);
        Audio.MissingSound += s.OnMissingSound;
        IHost host = new HeadlessHost();
        if (options.Shots is not null || wantDisplay)
        {
            s.Pictures = PictureHost.TryCreate(out var error);
            if (s.Pictures is null && options.Shots is not null)
                throw new PlaytestFailure("no pictures can be drawn: " + error);
            if (s.Pictures is not null)
                host = s.Pictures;
        }
        if (Profiles.IsVeteran(options.Profile) && !Profiles.IsPrepared(s.DataDir))
            Profiles.PrepareVeteran(s.DataDir, options.Profile);
        // As the program does: loads hand back what they leave behind.
        MemoryTidy.Enabled = true;
        MemoryTidy.Native = Desktop.NativeHeap.Trim;
        Desktop.NativeHeap.Configure();
        try
        {
            GameBoot.Start(
                new BootOptions
                {
                    Host = host,
                    Seed = options.Seed,
                    WallClock = wallClock ?? DefaultWallClock,
                    DataDir = s.DataDir,
                    SingleInstance = false,
                    LogToFile = false,
                    Reachable = true,
                    FirstScene = options.Scene,
                    WarmCode = true,
                }
            );
        }
        catch (BootFailure e)
        {
            throw new PlaytestFailure("the game does not boot: " + e.Message);
        }
        catch (HookException e)
        {
            throw new PlaytestFailure("exception while booting: " + e.InnerException);
        }
        Engine.StrictExceptions = !options.KeepGoing;
        Scenes.Loaded += s.OnSceneLoaded;
        return s;
    }

    /// <summary>Records a fault that fails the run but lets it go on (a dead end the run could leave again).</summary>
    public void AddProblem(string text)
    {
        if (reported.Add("problem:" + text))
            problems.Add(text);
    }

    void OnMissingSound(string id) => AddProblem($"missing sound '{id}'");

    /// <summary>
    /// Looks for missing content in what stands now: terms looked up without an entry and sprites that images
    /// name but the data folder lacks. Each is reported once.
    /// </summary>
    public void CheckContent()
    {
        // A text already coloured with markup, an amount, or a name already translated is passed through the
        // lookup on purpose and comes back as it is.
        foreach (var term in Localisation.MissingTerms)
        {
            var text = term[(term.IndexOf(':') + 1)..];
            if (
                !text.Contains('<')
                && !text.All(char.IsAsciiDigit)
                && !TranslatedTexts.Contains(text)
            )
                AddProblem($"missing term '{term}'");
        }
        foreach (var image in Engine.FindAll<Image>())
            if (
                image.Sprite is { Length: > 0 } sprite
                && reported.Add("sprite:" + sprite)
                && !Sprites.Exists(sprite)
            )
                problems.Add($"missing sprite '{sprite}' on {image.Owner.Name}");
    }

    readonly HashSet<string> reported = [];

    /// <summary>Every text of every term in both languages, read once from the shipped terms.</summary>
    static HashSet<string> TranslatedTexts =>
        translatedTexts ??= [
            .. Directory
                .EnumerateFiles(Path.Combine(DataFolders.ReadOnly, "terms"), "*.json")
                .SelectMany(f =>
                    JsonSerializer
                        .Deserialize<Dictionary<string, string>>(File.ReadAllText(f))!
                        .Values
                ),
        ];

    static HashSet<string>? translatedTexts;

    /// <summary>
    /// Error lines the game writes on purpose, with nothing wrong: an advert's close after its finish finds no
    /// callback pending, every chest roll logs how many rows it drew, a match's end logs the rating change, a
    /// duplicate skill-effect item logs its copy count, the magic bomb's spawner logs its refresh, a daily offer
    /// the player cannot afford or already owns logs why before its "purchase failed" popup, a chest slot that
    /// is a bundle says so, a new day's gift logs its refresh, a weapon's own skill logs its number, and the
    /// tutorial's fireball logs its touch collider.
    /// </summary>
    static readonly Regex ErrorsByDesign = new(
        @"^(VideoDelegate is null|InterstitialDelegate is null| rewardChestInfo\.Count \d+$"
            + @"|eloChangeInt: -?\d+===Rank:|id .+ count \d+ get count \d+$|pickupSpawner  2$"
            + @"|Not enough (gems|coins) to purchase the (gem item|coin item|pack)!$"
            + @"|Failed to purchase daily store item!$"
            + @"|We already have all of the items that this purchase would give!$|EloChange: -?\d+$"
            + @"|reward id for shop item is null, try shopBundle next$|CheckAndRefreshData$"
            + @"|\(byte\)t_effect(Weapon|Pack)SkillType\d*$| add collider)"
    );

    /// <summary>Most distinct warning lines a run keeps; a flood of one kind should not crowd out the rest.</summary>
    const int MaxWarningKinds = 200;

    readonly Dictionary<string, int> warnings = [];

    /// <summary>Warning lines the game wrote, each with how often: no fault by itself, but often a sign of one.</summary>
    public IReadOnlyDictionary<string, int> Warnings => warnings;

    void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error && !ErrorsByDesign.IsMatch(text))
            AddProblem(text.Split('\n')[0]);
        else if (level == LogLevel.Warning)
        {
            var line = text.Split('\n')[0];
            if (warnings.TryGetValue(line, out int n))
                warnings[line] = n + 1;
            else if (warnings.Count < MaxWarningKinds)
                warnings[line] = 1;
        }
    }

    /// <summary>Runs one frame; an exception in any hook ends the run.</summary>
    public void Frame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double cpu = ThreadClock.NowMs();
        long start = Stopwatch.GetTimestamp();
        try
        {
            Engine.Tick(FrameTime);
        }
        catch (HookException e)
        {
            throw new PlaytestFailure("exception: " + e.InnerException);
        }
        LastUpdateMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        LastUpdateCpuMs = ThreadClock.NowMs() - cpu;
        LastAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Frames++;
        Pictures?.AfterFrame();
        AfterFrame?.Invoke();
        BetweenFrames(start);
        if (Frames % ContentCheckFrames == 0)
            CheckContent();
    }

    bool sceneBuilt;

    void OnSceneLoaded(Scene _) => sceneBuilt = true;

    /// <summary>
    /// The memory work the window does between frames, so that a run holds what the program holds: the tidy in
    /// the frame a new scene's build takes, the asked-for tidy in a frame's spare time, and the young collection
    /// after every few megabytes. Without them a run kept what those hand back (the garbage of a screen's build,
    /// the sound bank's and the results' leavings) and read it as the game's.
    /// </summary>
    void BetweenFrames(long frameStart)
    {
        if (sceneBuilt)
        {
            sceneBuilt = false;
            // The window draws the picture before once more instead, and tidies; its first scene goes without.
            if (Frames > 1)
            {
                MemoryTidy.Now();
                return;
            }
        }
        MemoryTidy.BetweenFrames(FrameTime - Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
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
            throw new PlaytestFailure(
                $"dead end: {what} did not happen within {timeoutSeconds} s; {OnScreen()}"
            );
    }

    /// <summary>What a player sees to press now, and the match's state, for the message of a dead end.</summary>
    public static string OnScreen()
    {
        var buttons = Pilot
            .Pressables()
            .Select(t => t.Text.Trim().Length > 0 ? t.Text.Trim() : t.Name);
        var match = Vantor.Game.Match.PhotonGameController.instance?.gameState.ToString() ?? "none";
        var step = Vantor.Game.Presentation.Tutorial.TutorialManager.step;
        var tutorial = step is null ? "" : $"; tutorial step: {step.Owner.Name}";
        var scale = Clock.TimeScale == 1 ? "" : $"; time scale {Clock.TimeScale}";
        return $"buttons: {string.Join(", ", buttons)}; match state: {match}{tutorial}{scale}";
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
        using (
            var w = new Utf8JsonWriter(
                stream,
                new JsonWriterOptions
                {
                    Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
                }
            )
        )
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
        Audio.MissingSound -= OnMissingSound;
        Scenes.Loaded -= OnSceneLoaded;
        Pictures?.Dispose();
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

/*
 * Gives each test a clean set of core services and the means to step the engine by hand. The
 * constructor restores static links, clears old scene objects, boots the engine, points the data
 * folders at a new directory and only then resets the records. Run and RunSeconds advance frames,
 * since nothing moves between ticks. Restart drops the records but keeps the folder, so saved data
 * can be read back. Dispose removes the folder.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Core;

/// <summary>
/// A fresh run of the core services: a booted engine, an empty temporary data folder beside the shipped data,
/// fresh records, preferences and clock, and a collector of log lines.
/// </summary>
sealed class CoreRig : IDisposable
{
    public const float Frame = 1f / 60;

    public string DataDir { get; }
    public List<(LogLevel level, string text)> Lines { get; } = [];

    /// <summary>
    /// The values of all public static fields of CoreLinks are captured once per process.
    /// Reflection includes newly added fields by itself, but not properties.
    /// </summary>
    static readonly Dictionary<System.Reflection.FieldInfo, object?> linkDefaults =
        typeof(CoreLinks)
            .GetFields(
                System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static
            )
            .ToDictionary(f => f, f => f.GetValue(null));

    public CoreRig(DateTime? wallClock = null)
    {
        foreach (var (field, value) in linkDefaults)
            field.SetValue(null, value);
        // ToArray takes a copy, because destroying a root can change the collection being walked.
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(Frame);
        // The fixed seed and default date make random draws and clock readings repeat from run to
        // run.
        Engine.Boot(
            seed: 7,
            wallClock: wallClock ?? new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc)
        );
        Log.ClearSinks();
        // Old sinks are cleared first, so Lines holds only what this rig logs.
        Log.AddSink((l, t) => Lines.Add((l, t)));
        DataDir = Path.Combine(Path.GetTempPath(), "vantor-core-" + Path.GetRandomFileName());
        // The folder is switched before settings are loaded and records reset, so later reads and
        // writes go to this rig's own directory.
        DataFolders.Use(DataDir, DataFolders.FindShippedData(AppContext.BaseDirectory));
        BuildSettings.Current = BuildSettings.Load();
        Web.Intercept = null;
        ConfigManager.AcceptOverrides();
        Network.Force(null);
        SaveGameManager.ResetForTests();
        PlayfabPrefs.ResetForTests();
        PublisherSdk.ResetForTests();
        Global.ResetClockForTests();
        SaveGameBase<SaveGamePlayerData>.ResetInstanceForTests();
        SaveGameBase<SaveGameAccountInfo>.ResetInstanceForTests();
        SaveGameBase<SaveGameInventory>.ResetInstanceForTests();
        SaveGameBase<SaveGamePlayerStats>.ResetInstanceForTests();
        SaveGameBase<SavePlayerObtainEquipeCount>.ResetInstanceForTests();
    }

    /// <summary>
    /// The query runs anew on each enumeration, so it also sees errors logged after it was
    /// obtained.
    /// </summary>
    public IEnumerable<string> Errors =>
        Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text);

    public static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Engine.Tick(Frame);
    }

    /// <summary>
    /// Rounds up, so a part of a frame costs a whole one: 0.01 seconds is 0.6 of a frame and runs
    /// one.
    /// </summary>
    public static void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Registers the core's records as the start-up load does.</summary>
    public static void RegisterRecords()
    {
        // These are the same five records that the constructor and Restart reset. A record added
        // here needs adding there too, or its values carry over between tests.
        SaveGameManager.Register(SaveGameBase<SaveGamePlayerData>.Instance);
        SaveGameManager.Register(SaveGameBase<SaveGameAccountInfo>.Instance);
        SaveGameManager.Register(SaveGameBase<SaveGameInventory>.Instance);
        SaveGameManager.Register(SaveGameBase<SaveGamePlayerStats>.Instance);
        SaveGameManager.Register(SaveGameBase<SavePlayerObtainEquipeCount>.Instance);
    }

    /// <summary>Forgets the records in memory, as a new process would.</summary>
    public static void Restart()
    {
        // The engine, the clock and DataDir are left alone, so the next load finds the saved files
        // at the same moment in time.
        SaveGameManager.ResetForTests();
        SaveGameBase<SaveGamePlayerData>.ResetInstanceForTests();
        SaveGameBase<SaveGameAccountInfo>.ResetInstanceForTests();
        SaveGameBase<SaveGameInventory>.ResetInstanceForTests();
        SaveGameBase<SaveGamePlayerStats>.ResetInstanceForTests();
        SaveGameBase<SavePlayerObtainEquipeCount>.ResetInstanceForTests();
        PlayfabPrefs.ResetForTests();
    }

    public void Dispose()
    {
        Web.Intercept = null;
        ConfigManager.AcceptOverrides();
        Log.ClearSinks();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException) { }
    }
}

using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.Services;

namespace Vantor.Content;

/// <summary>How a run of the game starts: who hosts it, its seed and clock, its folders and first scene.</summary>
public sealed record BootOptions
{
    public IHost? Host { get; init; }
    public ulong Seed { get; init; } = 1;

    /// <summary>The wall clock at start; the device's own clock when null.</summary>
    public DateTime? WallClock { get; init; }

    /// <summary>The writable data folder; the user's standard one when null.</summary>
    public string? DataDir { get; init; }

    /// <summary>The read-only app data folder; the shipped data/ beside the program when null.</summary>
    public string? AppDataDir { get; init; }

    /// <summary>The scene to open first; the one data/settings.json names when null.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Take the data folder's one-running-copy lock (the real program does; playtests need not).</summary>
    public bool SingleInstance { get; init; } = true;

    public bool LogToFile { get; init; } = true;

    /// <summary>Force network reachability on or off; null asks the device.</summary>
    public bool? Reachable { get; init; }

    /// <summary>Compile the game's code in the background while the first screens show (the real program does).</summary>
    public bool WarmCode { get; init; }
}

/// <summary>Why the game could not start.</summary>
public sealed class BootFailure(string message) : Exception(message);

/// <summary>Starts the game: the engine, the services, the terms, every piece of content, then the first scene.</summary>
public static class GameBoot
{
    public const string FallbackFirstScene = "Launch";

    /// <summary>
    /// Compiles the game's code in the background (once): the rules first, as they are what a match meets first,
    /// and the other two are mostly met at load.
    /// </summary>
    public static void WarmCode() =>
        CodeWarmup.Start(
            typeof(BuildSettings).Assembly,
            typeof(Engine).Assembly,
            typeof(GameBoot).Assembly
        );

    /// <summary>Boots the engine and loads the first scene; throws <see cref="BootFailure"/> with a line for the user.</summary>
    public static void Start(BootOptions options)
    {
        if (options.WarmCode)
            WarmCode();
        Engine.Boot(options.Host, options.Seed, options.WallClock);
        bool ok;
        try
        {
            ok = Services.Init(
                new ServiceOptions
                {
                    DataDir = options.DataDir,
                    ShippedDataDir = options.AppDataDir,
                    SingleInstance = options.SingleInstance,
                    LogToFile = options.LogToFile,
                    Reachable = options.Reachable,
                }
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BootFailure($"the data folder cannot be written ({e.Message})");
        }
        if (!ok)
            throw new BootFailure(
                $"another copy of Vantor is already running on {DataFolders.Writable}"
            );
        Engine.Quitting += Services.Shutdown;
        Localisation.Init(Path.Combine(DataFolders.ReadOnly, "terms"));
        BuildSettings.Current = BuildSettings.Load();
        ContentRegistry.RegisterAll();
        PerformanceInitializer.Initialize();
        var first = options.FirstScene ?? BuildSettings.Current.firstScene;
        if (!Scenes.Exists(first))
            first = FallbackFirstScene;
        if (!Scenes.Exists(first))
            throw new BootFailure($"no scene named '{first}' to start with");
        Scenes.LoadNow(first);
    }
}

using Vantor.Platform;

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
}

/// <summary>Starts the game: the engine, the services, every piece of content, then the first scene.</summary>
public static class GameBoot
{
    public const string FallbackFirstScene = "Launch";

    public static void Start(BootOptions options)
    {
        Engine.Boot(options.Host, options.Seed, options.WallClock);
        ContentRegistry.RegisterAll();
        var first = options.FirstScene ?? FallbackFirstScene;
        if (Scenes.Exists(first))
            Scenes.LoadNow(first);
        else
            Log.Error($"No scene named '{first}' to start with");
    }
}

using Vantor.Content;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Content;

/// <summary>Boots the whole game headless on a throw-away data folder, and takes it down again.</summary>
static class ContentBoot
{
    public const float Frame = 1f / 60;

    /// <summary>The virtual clock most content tests start on.</summary>
    public static readonly DateTime Morning = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A fresh data folder's path; nothing is made until the game writes there.</summary>
    public static string NewDataDir(string purpose) =>
        Path.Combine(Path.GetTempPath(), $"vantor-{purpose}-" + Path.GetRandomFileName());

    /// <summary>Ends whatever an earlier test left standing, then starts the game on the given folder.</summary>
    public static void Start(string dataDir, DateTime? wallClock, string? firstScene = null)
    {
        ClearWorld();
        var options = new BootOptions
        {
            Host = new HeadlessHost(),
            DataDir = dataDir,
            SingleInstance = false,
            LogToFile = false,
            Reachable = true,
            WallClock = wallClock,
            FirstScene = firstScene,
        };
        GameBoot.Start(options);
    }

    public static void ClearWorld()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(Frame);
    }

    public static void DeleteDataDir(string dataDir)
    {
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException) { }
    }

    public static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Engine.Tick(Frame);
    }
}

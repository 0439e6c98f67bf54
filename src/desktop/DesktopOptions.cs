namespace Vantor.Desktop;

/// <summary>What the command line asked of this run.</summary>
internal sealed record DesktopOptions
{
    public string? Scene { get; init; }
    public ulong? Seed { get; init; }

    /// <summary>The writable data folder in place of the user's standard one.</summary>
    public string? DataDir { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Seconds of real time after which the program quits through the quit path (for scripted runs).</summary>
    public double? ExitAfter { get; init; }

    /// <summary>A PNG file written from the picture drawn at <see cref="ScreenshotAt"/> seconds.</summary>
    public string? Screenshot { get; init; }
    public double ScreenshotAt { get; init; } = 2;

    /// <summary>Prints every press and release the program receives, for scripted runs.</summary>
    public bool LogInput { get; init; }

    /// <summary>Reports the network as unreachable, as a device without a connection would.</summary>
    public bool Offline { get; init; }
}

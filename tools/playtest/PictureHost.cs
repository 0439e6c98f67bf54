using Vantor.Desktop;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// A host that draws with the real renderer into a hidden window: pictures on request, and every frame when
/// the bench wants the drawing's figures.
/// </summary>
public sealed class PictureHost : IHost, IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    readonly PictureRenderer renderer;

    /// <summary>How often a drawing run looks at the C allocator's free space, as the window does.</summary>
    static readonly TimeSpan SlackCheck = TimeSpan.FromSeconds(1);
    long lastSlackCheck = System.Diagnostics.Stopwatch.GetTimestamp();

    PictureHost(PictureRenderer renderer) => this.renderer = renderer;

    public static PictureHost? TryCreate(out string? error)
    {
        var r = PictureRenderer.TryCreate(Width, Height, out error);
        return r is null ? null : new PictureHost(r);
    }

    /// <summary>Draws every frame, so that <see cref="RenderStats"/> holds each frame's figures.</summary>
    public bool DrawEveryFrame { get; set; }

    public int ScreenWidth => Width;
    public int ScreenHeight => Height;
    public float PixelScale => 1;
    public bool HasDisplay => true;
    public bool FullScreen { get; set; }

    /// <summary>It draws with the real renderer, so it runs the post effects the desktop runs.</summary>
    public bool SupportsImageEffects => true;

    public bool SupportsShader(string name) => PictureRenderer.DrawsShader(name);

    /// <summary>The code the game asked to quit with (the exit question answered "quit"), or null.</summary>
    public int? ExitCode { get; private set; }

    public void RequestQuit(int exitCode) => ExitCode ??= exitCode;

    /// <summary>Draws the frame last built into the file at once, so a picture never adds a frame to a run.</summary>
    public bool CaptureScreenshot(string path)
    {
        renderer.Render(DrawList.Current, path);
        return File.Exists(path);
    }

    /// <summary>Draws the frame just built, which holds the target's pass, and hands its pixels over at once.</summary>
    public void ReadBack(RenderTarget target, Action<Picture> done) =>
        done(renderer.RenderAndRead(DrawList.Current, target));

    public bool OpenUrl(string url) => url.StartsWith("http", StringComparison.Ordinal);

    /// <summary>Draws the frame just built when every frame is drawn.</summary>
    public void AfterFrame()
    {
        if (!DrawEveryFrame)
            return;
        renderer.Render(DrawList.Current);
        // The window hands back what the driver's per-frame buffers leave free about once a second; a drawing
        // run does the same, so that its memory figures are the program's.
        if (System.Diagnostics.Stopwatch.GetElapsedTime(lastSlackCheck) >= SlackCheck)
        {
            lastSlackCheck = System.Diagnostics.Stopwatch.GetTimestamp();
            NativeHeap.TrimSlack();
        }
    }

    /// <summary>
    /// Draws the frame last built once more without running the game, as the window keeps drawing the screen that
    /// stands, and hands back the C allocator's free space as it does: the renderer lets go of a torn-down scene
    /// only in a frame it draws, so memory read between matches reads what a player's menu holds.
    /// </summary>
    public void DrawStanding()
    {
        renderer.Render(DrawList.Current);
        lastSlackCheck = System.Diagnostics.Stopwatch.GetTimestamp();
        NativeHeap.TrimSlack();
    }

    public void Dispose() => renderer.Dispose();
}

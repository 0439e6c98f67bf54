using SDL;
using Vantor.Platform;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>The engine's host on the desktop: the letterboxed picture of the window, quitting, capture, links and full screen.</summary>
internal sealed unsafe class DesktopHost(SDL_Window* window) : IHost
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public float PixelScale => SDL_GetWindowPixelDensity(window) is > 0 and var d ? d : 1;
    public bool HasDisplay => true;

    public int? ExitCode { get; private set; }

    /// <summary>Paths waiting for the next drawn picture.</summary>
    public readonly Queue<string> PendingScreenshots = new();

    /// <summary>Targets to read back once the next picture is drawn, with whom to hand each to.</summary>
    public readonly Queue<(
        Platform.Rendering.RenderTarget Target,
        Action<Platform.Rendering.Picture> Done
    )> PendingReadBacks = new();

    public void RequestQuit(int exitCode) => ExitCode ??= exitCode;

    public void ReadBack(
        Platform.Rendering.RenderTarget target,
        Action<Platform.Rendering.Picture> done
    ) => PendingReadBacks.Enqueue((target, done));

    public bool CaptureScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return false;
        PendingScreenshots.Enqueue(path);
        return true;
    }

    public bool OpenUrl(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var u)
            || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps)
        )
        {
            Log.Warning($"refused to open a link that is not http(s): {url}");
            return false;
        }
        bool ok = SDL_OpenURL(u.AbsoluteUri);
        if (!ok)
            Log.Warning($"could not open {u.AbsoluteUri}: {SDL_GetError()}");
        return ok;
    }

    /// <summary>OpenGL 3.3, which the window demands, draws every post effect this renderer has.</summary>
    public bool SupportsImageEffects => true;

    public bool SupportsShader(string name) => Rendering.EffectPipeline.Knows(name);

    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }
}

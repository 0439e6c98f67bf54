namespace Vantor.Platform;

/// <summary>
/// What the engine needs of the program around it: the picture's size, quitting, capture, links and the window.
/// </summary>
/// <remarks>
/// The desktop and the headless runner each provide one.
/// </remarks>
public interface IHost
{
    /// <summary>Size in pixels of the letterboxed 16:9 picture the game draws into.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Pixels per logical point of the window (2 on a high-density display).</summary>
    float PixelScale { get; }

    bool HasDisplay { get; }

    /// <summary>Ends the program after this frame with the code given.</summary>
    void RequestQuit(int exitCode);

    /// <summary>Writes the next drawn picture to a PNG file; false when nothing can be drawn.</summary>
    bool CaptureScreenshot(string path);

    /// <summary>
    /// Reads back what the next drawing put into the target and hands it over before a later frame's update.
    /// Without a display nothing is drawn, and the picture handed over is transparent.
    /// </summary>
    void ReadBack(Rendering.RenderTarget target, Action<Rendering.Picture> done);

    /// <summary>Opens an http(s) address in the user's browser; other schemes are refused.</summary>
    bool OpenUrl(string url);

    bool FullScreen { get; set; }

    /// <summary>Whether camera post effects can run here; where they cannot, they switch themselves off.</summary>
    bool SupportsImageEffects => false;

    /// <summary>Whether the post-effect shader of that name can be drawn here.</summary>
    bool SupportsShader(string name) => false;
}

/// <summary>A host with no window: 1280 x 720, nothing drawn, quitting recorded.</summary>
public sealed class HeadlessHost : IHost
{
    /// <summary>Nothing is drawn, so no post effect can run unless a test says otherwise.</summary>
    public bool SupportsImageEffects { get; set; }

    /// <summary>The post-effect shaders a test lets this host claim to draw.</summary>
    public HashSet<string> Shaders { get; } = [];

    public bool SupportsShader(string name) => Shaders.Contains(name);

    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    public float PixelScale => 1;
    public bool HasDisplay => false;
    public int? ExitCode { get; private set; }
    public bool FullScreen { get; set; }
    public List<string> OpenedUrls { get; } = [];

    public void RequestQuit(int exitCode) => ExitCode ??= exitCode;

    public bool CaptureScreenshot(string path) => false;

    public void ReadBack(Rendering.RenderTarget target, Action<Rendering.Picture> done) =>
        done(new Rendering.Picture(target.Width, target.Height));

    public bool OpenUrl(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var u)
            || (u.Scheme != "http" && u.Scheme != "https")
        )
            return false;
        OpenedUrls.Add(url);
        return true;
    }
}

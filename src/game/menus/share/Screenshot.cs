using System.Collections;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>
/// Takes the share picture of the dressed fighter: renders the menu cameras into an off-screen picture, cuts the
/// fighter's block out of it, saves it as a PNG and opens the Share panel; a key saves a full-screen picture.
/// </summary>
public sealed class Screenshot : Component
{
    /// <summary>Size and settings of the off-screen picture the share capture renders into.</summary>
    public sealed record QualitySettings(int imageHight = 1024, int antiAliasing = 1);

    /// <summary>The block of the off-screen picture that is kept, in its pixels from the lower-left corner.</summary>
    public const int BlockX = 700;

    public const int BlockY = 150;
    public const int BlockWidth = 1024;
    public const int BlockHeight = 728;

    const string FilePrefix = "vantor_";

    static Screenshot? instance;

    public static Screenshot? Instance => instance.OrNone();

    public Picture? mTexture;
    public Key key = Key.S;
    public int sizeMultiplier = 4;
    public QualitySettings highQualitySettings = new();
    public Camera[] mCameras = [];

    /// <summary>The off-screen picture of the last share capture, kept so the Share panel can show it.</summary>
    public RenderTarget? capture;

    /// <summary>Where in <see cref="capture"/> the kept block lies.</summary>
    public RectF captureBlock;

    /// <summary>The file the last share capture was written to, or none.</summary>
    public string? lastSaved;

    /// <summary>The frame in which the last share capture was read back.</summary>
    public int capturedFrame = -1;

    /// <summary>
    /// Frames after which the off-screen picture's pixels may be gone: the renderer frees a target nothing has
    /// drawn or shown for two seconds, so a panel opened later shows black unless it captures again.
    /// </summary>
    public const int CaptureKeptFrames = 90;

    /// <summary>Whether the off-screen picture still holds the last capture's pixels, as far as can be known.</summary>
    public bool CaptureIsFresh =>
        lastSaved is not null
        && capturedFrame >= 0
        && Clock.FrameCount - capturedFrame <= CaptureKeptFrames;

    protected override void OnWake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public static string BaseScreenshotPath => DataFolders.Writable + "/";

    public static string GetImageName(int id) => FilePrefix + id.ToString("D010") + ".png";

    /// <summary>The last share capture, as the block of the off-screen picture it was cut from.</summary>
    public (RenderTarget? Picture, RectF Block) getSprite() => (capture, captureBlock);

    public void Enable() { }

    public void Disable()
    {
        foreach (var camera in mCameras)
            if (camera.OrNone() is { } c)
                c.Target = null;
    }

    public void TakePic() => StartRoutine(TakePhoto());

    protected override void OnUpdate()
    {
        // Typing a name must not take pictures.
        if (Ui.FocusedField is not null)
            return;
        if (Input.WasPressed(key))
            SaveFullScreen();
        if (Input.WasPressed(Key.B))
            StartRoutine(TakePhoto());
    }

    void SaveFullScreen()
    {
        var now = Clock.LocalNow;
        string name =
            "Screenshot_"
            + now.ToString("MM/dd/yyyy", System.Globalization.CultureInfo.InvariantCulture)
                .Replace("/", "")
            + "_"
            + now.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)
                .Replace(":", "")
            + ".png";
        Log.Info("Screenshot saving to: " + name);
        // The window's own picture; the desktop has no supersampled capture, so the multiplier is not applied.
        Engine.Host.CaptureScreenshot(DataFolders.InWritable(name));
    }

    /// <summary>Where the kept block lies in a picture of the size given: at its place, or shifted inside a smaller one.</summary>
    public static RectF BlockIn(int width, int height) =>
        new(
            Math.Clamp(BlockX, 0, Math.Max(0, width - BlockWidth)),
            Math.Clamp(BlockY, 0, Math.Max(0, height - BlockHeight)),
            BlockWidth,
            BlockHeight
        );

    public IEnumerator TakePhoto()
    {
        yield return Wait.EndOfFrame;
        int height = highQualitySettings.imageHight;
        int width = Engine.Host.ScreenWidth * height / Math.Max(1, Engine.Host.ScreenHeight);
        capture ??= new RenderTarget("ShareCapture", width, height);
        capture.Width = width;
        capture.Height = height;
        foreach (var camera in mCameras)
            if (camera.OrNone() is { } c)
                c.Target = capture;
        // The next drawing renders every camera, in order, into the picture.
        yield return Wait.EndOfFrame;
        Picture? shot = null;
        Engine.Host.ReadBack(capture, p => shot = p);
        Disable();
        yield return Wait.Until(() => shot is not null);
        capturedFrame = Clock.FrameCount;
        captureBlock = BlockIn(shot!.Width, shot.Height);
        mTexture = shot.Crop((int)captureBlock.X, (int)captureBlock.Y, BlockWidth, BlockHeight);
        yield return Wait.EndOfFrame;
        var name = GetImageName(GameRandom.Cosmetic.Range(int.MinValue, int.MaxValue));
        try
        {
            DataFolders.WriteAtomic(BaseScreenshotPath + name, PngEncoder.Encode(mTexture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the share picture {name}: {e.Message}");
            yield break;
        }
        lastSaved = BaseScreenshotPath + name;
        Log.Info("Screenshot saved to " + BaseScreenshotPath + name);
        yield return Wait.EndOfFrame;
        // Already open, the panel would keep showing the previous picture and name.
        if (PanelManager.Instance?.IsScreenEnabled(PanelID.Share) == true)
            Engine.FindFirst<UISharePanel>()?.Show();
        PanelManager.Instance?.EnableScreen(PanelID.Share);
    }
}

namespace Vantor.Platform.Rendering;

/// <summary>
/// A component on a camera's object that gets the camera's finished image and writes the image shown in its place,
/// through <see cref="Blit"/>.
/// </summary>
/// <remarks>
/// It runs while it is enabled and its camera draws (the interface camera draws whenever its canvas is shown).
/// </remarks>
public abstract class ImageEffect : Component
{
    static readonly List<ImageEffect> all = [];
    static long nextSerial;

    internal readonly long serial;
    Camera? camera;

    protected ImageEffect()
    {
        serial = ++nextSerial;
        all.Add(this);
    }

    internal static List<ImageEffect> All => all;

    /// <summary>The camera on the same object, or none.</summary>
    public Camera? EffectCamera => camera.OrNone() ?? (camera = Owner.GetComponent<Camera>());

    /// <summary>Runs each frame before the cameras are drawn, while the effect runs.</summary>
    protected internal virtual void OnBeforeRender() { }

    /// <summary>
    /// Runs each frame once its camera's image is drawn: reads <paramref name="source"/> and must write
    /// <paramref name="destination"/>, the image shown instead.
    /// </summary>
    protected internal abstract void OnRenderImage(RenderTarget source, RenderTarget destination);

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/>, through a material's pass or unchanged.</summary>
    protected static void Blit(
        RenderTarget source,
        RenderTarget destination,
        EffectMaterial? material = null,
        int pass = 0
    ) => ImageEffects.Blit(DrawList.Current, source, destination, material, pass);

    /// <summary>An off-screen image of that size for the effect's own steps; give it back with <see cref="ReleaseTemporary"/>.</summary>
    protected static RenderTarget GetTemporary(int width, int height) =>
        ImageEffects.GetTemporary(width, height);

    protected static void ReleaseTemporary(RenderTarget target) =>
        ImageEffects.ReleaseTemporary(target);
}

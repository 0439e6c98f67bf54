using System.Numerics;

namespace Vantor.Platform.Rendering;

/// <summary>
/// Everything one frame draws, filled by the platform and rendered by the desktop: world passes per camera, then one
/// interface pass.
/// </summary>
/// <remarks>
/// Reused from frame to frame so that a frame allocates nothing.
/// </remarks>
public sealed class DrawList
{
    /// <summary>Draw order of the interface's system: after the world passes are built (order 0).</summary>
    public const int InterfaceSystemOrder = 100;

    /// <summary>The list of the frame just drawn.</summary>
    public static DrawList Current { get; } = new();

    /// <summary>
    /// Raised each frame after every system has added its items, for small overlays that draw over them
    /// without a system of their own (a look test, a debug view).
    /// </summary>
    public static event Action<DrawList>? Finishing;

    internal static void RaiseFinishing(DrawList list) => Finishing?.Invoke(list);

    /// <summary>World cameras in the order they draw (render targets first, then by depth).</summary>
    public readonly List<CameraPass> Passes = [];
    int passesUsed;

    /// <summary>The interface, back to front, in screen pixels with the origin at the bottom left.</summary>
    public readonly List<UiItem> Ui = [];

    /// <summary>A full-screen colour drawn over everything (a white wipe, a fade); alpha 0 for none.</summary>
    public Colour Overlay;

    /// <summary>The post effects' image steps, in order, once the picture (with its overlay) is drawn.</summary>
    public readonly List<EffectBlit> Effects = [];

    /// <summary>The shader floats and pictures of the steps, each step naming its own range.</summary>
    public readonly List<(string Name, float Value)> EffectFloats = [];
    public readonly List<(string Name, EffectTexture Value)> EffectTextures = [];

    /// <summary>The screen image the effects left to be shown, or null when no effect ran.</summary>
    public RenderTarget? FinalImage;

    public void Clear()
    {
        for (int i = 0; i < passesUsed; i++)
            Passes[i].Clear();
        passesUsed = 0;
        Ui.Clear();
        Overlay = Colour.Clear;
        Effects.Clear();
        EffectFloats.Clear();
        EffectTextures.Clear();
        FinalImage = null;
    }

    public int PassCount => passesUsed;

    public CameraPass AddPass()
    {
        if (passesUsed == Passes.Count)
            Passes.Add(new CameraPass());
        return Passes[passesUsed++];
    }
}

/// <summary>One camera's view: its matrices, where it draws and what it sees.</summary>
public sealed class CameraPass
{
    /// <summary>The camera this pass draws for.</summary>
    public Camera? Camera;
    public Matrix4x4 View;
    public Matrix4x4 Projection;

    /// <summary>Pixels of the screen (or of the target) drawn into, origin bottom left.</summary>
    public RectF Viewport;
    public RenderTarget? Target;
    public Colour ClearColour;
    public bool ClearScreen;

    /// <summary>Direction the light travels, in world space.</summary>
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.35f));

    /// <summary>Where the camera stands and looks, for sorting what is see-through.</summary>
    public Vector3 CameraPosition;
    public Vector3 CameraForward = Vector3.UnitZ;
    public readonly List<MeshInstance> Meshes = [];

    // Room for a busy fight from the start: grown from nothing by doubling, the list took some 30 KB in the
    // middle of a match the first time effects piled up.
    public readonly List<ParticleQuad> Particles = new(256);
    public readonly List<TrailStrip> Trails = [];
    public readonly List<ShadowBlob> Shadows = [];

    /// <summary>Meshes drawn in full detail that have a cheaper version, with their size on screen in pixels.</summary>
    internal readonly List<(int index, float pixels)> Detailed = [];

    public void Clear()
    {
        Meshes.Clear();
        Particles.Clear();
        Trails.Clear();
        Shadows.Clear();
        Detailed.Clear();
        Target = null;
        Camera = null;
    }
}

/// <summary>
/// One image step of a post effect: the source drawn into the destination through a shader's pass, or copied
/// unchanged when <see cref="Shader"/> is null; its values are the list's floats and pictures in the ranges given.
/// </summary>
public readonly record struct EffectBlit(
    RenderTarget Source,
    RenderTarget Destination,
    string? Shader,
    int Pass,
    int FirstFloat,
    int FloatCount,
    int FirstTexture,
    int TextureCount
);

/// <summary>One mesh drawn once: where, in which material, with its tint and hit flash.</summary>
public readonly record struct MeshInstance(
    Mesh Mesh,
    Matrix4x4 World,
    Material Material,
    Colour Tint,
    Colour Flash
);

/// <summary>The picture a particle is drawn as.</summary>
public enum ParticleShape
{
    SoftDot,
    Circle,
    Ring,
    Star,
    Spark,
    Square,
    Smoke,
}

/// <summary>
/// A camera-facing particle: <see cref="Size"/> is its full width in world units and <see cref="Rotation"/> is
/// in degrees; <see cref="Stretch"/> above 1 draws it that many times longer along its velocity.
/// </summary>
public readonly record struct ParticleQuad(
    Vector3 Position,
    float Size,
    float Rotation,
    Colour Colour,
    ParticleShape Shape,
    bool Additive,
    Vector3 Velocity,
    float Stretch
);

/// <summary>A ribbon through points, widths and colours in step; the points belong to the emitter.</summary>
public readonly record struct TrailStrip(
    Vector3[] Points,
    float[] Widths,
    Colour[] Colours,
    int Count,
    bool Additive
);

/// <summary>A soft dark disc on the ground under an object.</summary>
public readonly record struct ShadowBlob(Vector3 Position, float Radius, float Opacity);

/// <summary>What an item of the interface pass draws.</summary>
public enum UiItemKind
{
    /// <summary>An SVG sprite, stretched, nine-sliced or filled.</summary>
    Sprite,

    /// <summary>A plain rectangle of colour, optionally with rounded corners.</summary>
    Solid,

    /// <summary>
    /// One line of text: it starts at the rectangle's left edge (X) with its baseline at Y. Each character
    /// advances by the typeface's own advance width at <see cref="UiItem.FontSize"/>, without kerning; a
    /// character the typeface lacks is drawn from a system font, centred in one em, and advances one em.
    /// </summary>
    Text,

    /// <summary>The picture of a render target (a 3D model inside a panel).</summary>
    Target,
}

/// <summary>How a sprite is cut to show part of it, for bars and dials.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>The two weights of the game's typeface.</summary>
public enum FontFace
{
    ExtraBold,
    SemiBold,
}

/// <summary>One thing the interface draws, in screen pixels, clipped to <see cref="Clip"/>.</summary>
public struct UiItem
{
    public UiItemKind Kind;
    public RectF Rect;
    public RectF Clip;
    public Colour Colour;

    /// <summary>Degrees anticlockwise about the rectangle's centre.</summary>
    public float Rotation;

    public string? Sprite;

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero draws the sprite stretched.</summary>
    public Vector4 Slice;

    /// <summary>
    /// How much of the item shows: horizontal fills grow from the left, vertical from the bottom, radial
    /// clockwise from the top; <see cref="FillFromEnd"/> grows them from the other end (anticlockwise).
    /// </summary>
    public FillMethod Fill;
    public float FillAmount;
    public bool FillFromEnd;

    /// <summary>Corner radius in pixels of a solid rectangle.</summary>
    public float CornerRadius;

    public string? Text;
    public FontFace Font;

    /// <summary>Font size in pixels (the em).</summary>
    public float FontSize;
    public Colour OutlineColour;

    /// <summary>Outline width in pixels; 0 for none.</summary>
    public float OutlineWidth;
    public RenderTarget? Target;

    /// <summary>Part of the target shown, as (left, bottom, right, top) in 0..1; all zero shows the whole.</summary>
    public Vector4 TargetUv;
}

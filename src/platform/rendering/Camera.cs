using System.Numerics;

namespace Vantor.Platform.Rendering;

/// <summary>A view of the world, drawn into the screen or a render target.</summary>
/// <remarks>
/// Cameras draw in depth order into the screen or a render target; the interface has its own orthographic camera.
/// </remarks>
public sealed class Camera : Component
{
    public bool Orthographic = true;

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize = 10;
    public float FieldOfView = 40;
    public float Near = 0.3f;
    public float Far = 500;
    public float Depth;
    public int CullingMask = ~(1 << 5);
    public Colour ClearColour = Colour.Hex("#6FB84A");
    public bool ClearScreen = true;

    /// <summary>Part of the screen drawn into, in 0..1 of width and height, from bottom left.</summary>
    public RectF Viewport = new(0, 0, 1, 1);
    public RenderTarget? Target;

    /// <summary>A canvas's interface camera: it takes no pass, yet its image (the interface) is what its effects get.</summary>
    public bool DrawsInterface { get; internal set; }

    static readonly List<Camera> all = [];

    public static IReadOnlyList<Camera> All => all;

    internal static void ResetAll() => all.Clear();

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in all)
            {
                if (!c.IsActiveAndEnabled)
                    continue;
                if (c.Owner.Tag == "MainCamera")
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    protected internal override void OnEnable() => all.Add(this);

    protected internal override void OnDisable() => all.Remove(this);

    public float Aspect
    {
        get
        {
            float w = Target?.Width ?? Engine.Host.ScreenWidth * Viewport.Width;
            float h = Target?.Height ?? Engine.Host.ScreenHeight * Viewport.Height;
            return h <= 0 ? 16f / 9f : w / h;
        }
    }

    public Matrix4x4 View => Transform.WorldToLocal * Matrix4x4.CreateScale(1, 1, -1);

    public Matrix4x4 Projection =>
        Orthographic
            ? Matrix4x4.CreateOrthographic(
                OrthographicSize * 2 * Aspect,
                OrthographicSize * 2,
                Near,
                Far
            )
            : Matrix4x4.CreatePerspectiveFieldOfView(
                FieldOfView * VMath.Deg2Rad,
                Aspect,
                Near,
                Far
            );

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Pixel size of what this camera draws into.</summary>
    public Vector2 PixelSize =>
        Target is not null
            ? new(Target.Width, Target.Height)
            : new(
                Engine.Host.ScreenWidth * Viewport.Width,
                Engine.Host.ScreenHeight * Viewport.Height
            );

    /// <summary>Screen point (pixels, origin bottom left) of a world point; z is the distance in front.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        if (MathF.Abs(clip.W) < 1e-9f)
            return Vector3.Zero;
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var size = PixelSize;
        float ox = Target is null ? Viewport.X * Engine.Host.ScreenWidth : 0;
        float oy = Target is null ? Viewport.Y * Engine.Host.ScreenHeight : 0;
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        return new Vector3(
            ox + (ndc.X * 0.5f + 0.5f) * size.X,
            oy + (ndc.Y * 0.5f + 0.5f) * size.Y,
            depth
        );
    }

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom left).</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
    {
        var size = PixelSize;
        float ox = Target is null ? Viewport.X * Engine.Host.ScreenWidth : 0;
        float oy = Target is null ? Viewport.Y * Engine.Host.ScreenHeight : 0;
        float nx = (screen.X - ox) / size.X * 2 - 1;
        float ny = (screen.Y - oy) / size.Y * 2 - 1;
        Matrix4x4.Invert(ViewProjection, out var inv);
        var near = Vector4.Transform(new Vector4(nx, ny, 0, 1), inv);
        var far = Vector4.Transform(new Vector4(nx, ny, 1, 1), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, (b - a).Normalized());
    }

    /// <summary>Where a screen point meets the horizontal plane at height <paramref name="planeY"/>.</summary>
    public Vector3 ScreenToGround(Vector2 screen, float planeY = 0)
    {
        var (o, d) = ScreenPointToRay(screen);
        if (MathF.Abs(d.Y) < 1e-6f)
            return new Vector3(o.X, planeY, o.Z);
        float t = (planeY - o.Y) / d.Y;
        return o + d * t;
    }
}

/// <summary>An off-screen picture a camera can draw into and the interface can show.</summary>
public sealed class RenderTarget(string name, int width, int height)
{
    static int nextId;
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string Name { get; } = name;
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>One of the screen-sized images post effects pass the picture between.</summary>
    public bool IsScreen { get; internal init; }

    /// <summary>The screen picture as the cameras and the interface drew it.</summary>
    public static RenderTarget Screen { get; } = new("Screen", 1, 1) { IsScreen = true };

    /// <summary>The second screen image, into which an effect writes what it makes of the first.</summary>
    public static RenderTarget ScreenEffect { get; } =
        new("ScreenEffect", 1, 1) { IsScreen = true };
}

/// <summary>A rectangle: origin (X, Y) at the bottom left, with width and height.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(RectF o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;

    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X),
            y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax),
            y1 = MathF.Min(YMax, o.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static RectF FromCenter(Vector2 c, Vector2 size) =>
        new(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
}

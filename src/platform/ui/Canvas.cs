using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>
/// The root of an interface: a 1920 x 1080 canvas, letterboxed into the picture, drawn in sort order under its
/// own orthographic camera (half-height 5 world units, so 108 canvas units make one world unit).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;
    public const float CameraHalfHeight = 5;

    /// <summary>Canvas units in one world unit.</summary>
    public const float UnitsPerWorldUnit = ReferenceHeight / (2 * CameraHalfHeight);

    /// <summary>Layer of interface objects.</summary>
    public const int UiLayer = 5;

    const float CameraDistance = 10;

    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    /// <summary>Where every canvas's centre sits in the world, far from the arenas; all canvases share it.</summary>
    public static readonly Vector3 WorldOrigin = new(0, 500, 0);

    static readonly List<Canvas> all = [];
    static bool orderDirty;
    int sortOrder;
    int serial;
    static int nextSerial;
    Camera? camera;

    /// <summary>Canvases draw in ascending sort order; later ones cover earlier ones and are hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            orderDirty = true;
            SceneObject.StateChanges++;
        }
    }

    /// <summary>The canvas's orthographic interface camera (it draws nothing itself; it maps screen and world).</summary>
    public Camera Camera => camera ??= MakeCamera();

    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        w.canvas = this;
        Widget.SizesChanged();
        return w;
    }

    /// <summary>Enabled canvases on shown objects, in drawing order.</summary>
    public static IReadOnlyList<Canvas> All
    {
        get
        {
            if (orderDirty)
            {
                all.Sort(
                    static (a, b) =>
                        a.sortOrder != b.sortOrder
                            ? a.sortOrder.CompareTo(b.sortOrder)
                            : a.serial.CompareTo(b.serial)
                );
                orderDirty = false;
            }
            return all;
        }
    }

    /// <summary>Screen pixels per canvas unit in the letterboxed picture.</summary>
    public static float PixelsPerUnit =>
        MathF.Min(
            Engine.Host.ScreenWidth / ReferenceWidth,
            Engine.Host.ScreenHeight / ReferenceHeight
        );

    /// <summary>Screen pixels per canvas unit (the same for every canvas).</summary>
    public float ScaleFactor => PixelsPerUnit;

    /// <summary>The screen point (pixels, origin bottom left) of a canvas point (origin at the centre).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float s = PixelsPerUnit;
        return new Vector2(
            Engine.Host.ScreenWidth * 0.5f + canvasPoint.X * s,
            Engine.Host.ScreenHeight * 0.5f + canvasPoint.Y * s
        );
    }

    public static Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = PixelsPerUnit;
        return new Vector2(
            (screen.X - Engine.Host.ScreenWidth * 0.5f) / s,
            (screen.Y - Engine.Host.ScreenHeight * 0.5f) / s
        );
    }

    /// <summary>The interface world point under a screen point.</summary>
    public static Vector3 ScreenToWorld(Vector2 screen) =>
        WorldOrigin + new Vector3(ScreenToCanvas(screen) / UnitsPerWorldUnit, 0);

    /// <summary>The screen point of an interface world point.</summary>
    public static Vector2 WorldToScreen(Vector3 world) =>
        CanvasToScreen(
            new Vector2(world.X - WorldOrigin.X, world.Y - WorldOrigin.Y) * UnitsPerWorldUnit
        );

    /// <summary>Makes a root object holding a canvas with the given sort order.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name) { Layer = UiLayer };
        root.AddComponent<Widget>();
        var canvas = root.AddComponent(new Canvas { sortOrder = sortOrder });
        return canvas;
    }

    protected internal override void OnWake()
    {
        serial = ++nextSerial;
        Owner.Layer = UiLayer;
        Transform.LocalPosition = WorldOrigin;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(1 / UnitsPerWorldUnit);
        _ = Widget;
        _ = Camera;
    }

    Camera MakeCamera()
    {
        var eye = new SceneObject("InterfaceCamera", Owner) { Layer = UiLayer };
        // The canvas is scaled down to world units; the camera undoes that so its view is not scaled.
        eye.Transform.LocalScale = new Vector3(UnitsPerWorldUnit);
        eye.Transform.LocalPosition = new Vector3(0, 0, -CameraDistance * UnitsPerWorldUnit);
        // Disabled: it takes no pass of its own; the interface is drawn in one batched pass.
        return eye.AddComponent(
            new Camera
            {
                Enabled = false,
                Orthographic = true,
                OrthographicSize = CameraHalfHeight,
                Near = 0.1f,
                Far = 100,
                CullingMask = 1 << UiLayer,
                ClearScreen = false,
                Depth = 100,
                DrawsInterface = true,
            }
        );
    }

    protected internal override void OnEnable()
    {
        all.Add(this);
        orderDirty = true;
        Engine.LayoutDirty = true;
    }

    protected internal override void OnDisable()
    {
        all.Remove(this);
        Engine.LayoutDirty = true;
    }

    internal static void ResetAll() => all.Clear();
}

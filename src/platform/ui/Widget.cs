using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>
/// The rectangle of an interface object: anchors in its parent's rectangle, a pivot, an offset and a size, in canvas
/// units.
/// </summary>
/// <remarks>
/// Its transform's position follows the rectangle, so game code can work in interface world space.
/// </remarks>
public sealed partial class Widget : Component
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    Vector2 visualOffset;
    bool greyed;

    // The local position this widget last wrote; any other value was set from outside and is adopted.
    Vector2 writtenLocal;

    internal Graphic? graphic;
    internal Clipper? clipper;
    internal CanvasGroup? group;
    internal LayoutGroup? layoutGroup;
    internal LayoutElement? layoutElement;
    internal ContentFit? contentFit;
    internal Canvas? canvas;

    /// <summary>Whether this is a canvas's root widget (its size is the canvas's).</summary>
    bool IsRoot
    {
        get
        {
            if (canvas is not null)
                return true;
            // Sizes ask this many times a frame; only a newly attached component can turn the answer.
            if (owner is null || canvasLookedAt == SceneObject.ComponentsAdded)
                return false;
            canvasLookedAt = SceneObject.ComponentsAdded;
            return (canvas = owner.GetComponent<Canvas>()) is not null;
        }
    }

    int canvasLookedAt = -1;

    /// <summary>Bumped whenever the rectangle or what it shows changes.</summary>
    public int Version
    {
        get => version;
        private set
        {
            version = value;
            epoch++;
        }
    }

    // Bumped alone (through the field) by changes that move or recolour a rectangle but size nothing.
    int version;

    // Any change of anchors or sizes may move the sizes below it, so a size computed since the last such change
    // anywhere still holds: drawing and hit tests ask each widget's size many times a frame, each a walk to the
    // root. Moves, lifts and colours leave it: a bar filling or a plate following its fighter every frame would
    // otherwise have every size worked out again each frame.
    static int epoch;
    Vector2 cachedSize;
    int cachedEpoch = -1;

    /// <summary>Changes with any rectangle's anchors, pivot or size; equal readings mean no size changed in between.</summary>
    internal static int Epoch => epoch;

    /// <summary>Tells the cached sizes that a rectangle's parent changed.</summary>
    internal static void SizesChanged() => epoch++;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>Sets both anchors to one point of the parent (0..1 on each axis).</summary>
    public Vector2 Anchor
    {
        set
        {
            Adopt();
            anchorMin = anchorMax = value;
            Changed();
        }
    }

    /// <summary>The point of the rectangle that sits at the anchored position (0..1 on each axis).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Adopt();
            return anchoredPosition;
        }
        set
        {
            Adopt();
            if (anchoredPosition == value)
                return;
            anchoredPosition = value;
            version++;
            // A move changes no size, so only a parent that lays its children out needs to run again.
            WriteLocalPosition();
            if (InLayoutGroup)
                Engine.LayoutDirty = true;
        }
    }

    bool InLayoutGroup => Owner.Parent?.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true };

    /// <summary>How much bigger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    public float Width
    {
        get => Size.X;
        set => Size = new(value, Size.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new(Size.X, value);
    }

    /// <summary>Lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - OffsetMin;
            Adopt();
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>Upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - OffsetMax;
            Adopt();
            sizeDelta += d;
            anchoredPosition += d * pivot;
            Changed();
        }
    }

    /// <summary>A shift of what this widget and its children draw (a button's lift), apart from layout and hits.</summary>
    public Vector2 VisualOffset
    {
        get => visualOffset;
        set
        {
            if (visualOffset == value)
                return;
            visualOffset = value;
            version++;
        }
    }

    /// <summary>Draws this widget and its children desaturated and darker (a switched-off control).</summary>
    public bool Greyed
    {
        get => greyed;
        set
        {
            if (greyed == value)
                return;
            greyed = value;
            version++;
        }
    }

    /// <summary>The rectangle in the widget's own space: the pivot is the origin.</summary>
    public RectF Rect
    {
        get
        {
            var size = OwnSize();
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The widget of the parent object, if it has one.</summary>
    public Widget? ParentWidget => Owner.Parent?.FindWidget();

    /// <summary>The canvas this widget is drawn on.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } c)
                    return c;
            return null;
        }
    }

    Vector2 ParentSize => IsRoot ? Canvas.ReferenceSize : ParentWidget?.OwnSize() ?? Vector2.Zero;

    internal Vector2 OwnSize()
    {
        if (cachedEpoch == epoch)
            return cachedSize;
        var size = IsRoot
            ? Canvas.ReferenceSize
            : Vector2.Max(ParentSize * (anchorMax - anchorMin) + sizeDelta, Vector2.Zero);
        cachedSize = size;
        cachedEpoch = epoch;
        return size;
    }

    /// <summary>The point in the parent's space that the anchored position is measured from.</summary>
    Vector2 AnchorReference()
    {
        var parent = IsRoot ? null : ParentWidget;
        if (parent is null)
            return Vector2.Zero;
        var pr = parent.Rect;
        var a = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return new Vector2(pr.X + a.X * pr.Width, pr.Y + a.Y * pr.Height);
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        Adopt();
        if (field == value)
            return;
        field = value;
        Changed();
    }

    internal void Changed()
    {
        Version++;
        if (ShapesLayout)
            Engine.LayoutDirty = true;
        WriteLocalPosition();
    }

    /// <summary>
    /// Whether this rectangle's anchors or size reach beyond itself: it has children placed in it, sizes to its
    /// content, wraps text or sits in a layout. A lone rectangle (a cooldown shade) changes nothing else.
    /// </summary>
    bool ShapesLayout =>
        owner is null
        || Transform.ChildCount > 0
        || contentFit is not null
        || layoutGroup is not null
        || layoutElement is not null
        || graphic is Label
        || InLayoutGroup;

    /// <summary>Takes over a position that game code wrote to the transform since the last layout.</summary>
    void Adopt()
    {
        if (owner is null || IsRoot)
            return;
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (xy == writtenLocal)
            return;
        anchoredPosition = xy - AnchorReference();
        writtenLocal = xy;
        version++;
    }

    /// <summary>Moves the transform to where the rectangle puts the pivot; true when it moved.</summary>
    internal bool WriteLocalPosition()
    {
        if (owner is null || IsRoot)
            return false;
        Adopt();
        var xy = AnchorReference() + anchoredPosition;
        if (xy == writtenLocal && xy == Transform.LocalPosition.XY())
            return false;
        writtenLocal = xy;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(xy, local.Z);
        return true;
    }

    /// <summary>Layout's own write of anchors, position and size: it does not mark layout dirty again.</summary>
    internal void Drive(Vector2 aMin, Vector2 aMax, Vector2 position, Vector2 delta)
    {
        Adopt();
        if (
            aMin == anchorMin
            && aMax == anchorMax
            && position == anchoredPosition
            && delta == sizeDelta
        )
            return;
        anchorMin = aMin;
        anchorMax = aMax;
        anchoredPosition = position;
        sizeDelta = delta;
        Version++;
    }

    protected internal override void OnWake()
    {
        writtenLocal = Transform.LocalPosition.XY();
        WriteLocalPosition();
        Engine.LayoutDirty = true;
        // Rectangles below that measured from a plain parent now measure from this one.
        SizesChanged();
    }

    protected internal override void OnDestroy() => SizesChanged();

    protected internal override void OnEnable() => Engine.LayoutDirty = true;

    protected internal override void OnDisable() => Engine.LayoutDirty = true;
}

using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

public sealed partial class Widget
{
    /// <summary>Anchors the widget to one edge of its parent, <paramref name="inset"/> in from it, with a size across that edge.</summary>
    public void SetInsetAndSize(Edge edge, float inset, float size)
    {
        Adopt();
        int axis = edge is Edge.Left or Edge.Right ? 0 : 1;
        bool end = edge is Edge.Right or Edge.Top;
        float anchor = end ? 1 : 0;
        var aMin = anchorMin;
        var aMax = anchorMax;
        var delta = sizeDelta;
        var pos = anchoredPosition;
        if (axis == 0)
        {
            aMin.X = aMax.X = anchor;
            delta.X = size;
            pos.X = end ? -inset - size * (1 - pivot.X) : inset + size * pivot.X;
        }
        else
        {
            aMin.Y = aMax.Y = anchor;
            delta.Y = size;
            pos.Y = end ? -inset - size * (1 - pivot.Y) : inset + size * pivot.Y;
        }
        anchorMin = aMin;
        anchorMax = aMax;
        sizeDelta = delta;
        anchoredPosition = pos;
        Changed();
    }

    /// <summary>Sets the size on one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var s = Size;
        Size = axis == 0 ? s with { X = size } : s with { Y = size };
    }

    /// <summary>Stretches the widget over its parent with insets from each edge (in canvas units).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Adopt();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(
            left - (left + right) * pivot.X,
            bottom - (bottom + top) * pivot.Y
        );
        Changed();
    }

    /// <summary>Anchors, pivot, position and size in one step.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        Adopt();
        anchorMin = anchorMax = anchor;
        this.pivot = pivot;
        anchoredPosition = position;
        sizeDelta = size;
        Changed();
    }

    /// <summary>Marks what the widget draws as changed (no layout).</summary>
    internal void Touch() => version++;

    /// <summary>The 2D transform from this widget's space to the canvas's (its centre is the origin).</summary>
    public Matrix3x2 ToCanvas()
    {
        var m = Matrix3x2.Identity;
        for (var o = Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is not null)
                return m;
            m *= Local2D(o.Transform);
        }
        return m;
    }

    /// <summary>The 2D transform from this widget's space to screen pixels (origin bottom left).</summary>
    public Matrix3x2 ToScreen() => ToCanvas() * CanvasToScreenMatrix();

    internal static Matrix3x2 CanvasToScreenMatrix()
    {
        float s = Canvas.PixelsPerUnit;
        return new Matrix3x2(
            s,
            0,
            0,
            s,
            Engine.Host.ScreenWidth * 0.5f,
            Engine.Host.ScreenHeight * 0.5f
        );
    }

    /// <summary>A transform's local placement seen in its plane: position, z rotation, mirroring and x/y scale.</summary>
    internal static Matrix3x2 Local2D(Transform t)
    {
        // Most of the interface stands unturned: its matrix is the scale and the offset, with no products.
        if (t.LocalRotation == Quaternion.Identity)
        {
            var s = t.LocalScale;
            var p = t.LocalPosition;
            return new Matrix3x2(s.X, 0, 0, s.Y, p.X, p.Y);
        }
        var m =
            Matrix4x4.CreateScale(t.LocalScale)
            * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(t.LocalPosition);
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The point in this widget's space under a screen point.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(ToScreen(), out var inv)
            ? Vector2.Transform(screen, inv)
            : new Vector2(float.NaN);

    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var p = ScreenToLocal(screen);
        return Rect.Contains(p);
    }

    /// <summary>The rectangle's bounds in screen pixels.</summary>
    public RectF ScreenRect => Bounds(Rect, ToScreen());

    internal static RectF Bounds(RectF r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The rectangle's corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = Transform.TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = Transform.TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = Transform.TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// <summary>The world point of the rectangle's centre.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(Rect.Center, 0));
}

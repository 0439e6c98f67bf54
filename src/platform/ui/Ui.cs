using System.Numerics;

namespace Vantor.Platform.UI;

/// <summary>Helpers for building and querying the interface.</summary>
public static class Ui
{
    /// <summary>The text field that takes typing, if any.</summary>
    public static TextField? FocusedField { get; internal set; }

    /// <summary>Makes an object with a widget under <paramref name="parent"/> (kept at its local place).</summary>
    public static Widget Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        if (parent is not null)
            o.Layer = parent.Layer;
        return o.AddComponent<Widget>();
    }

    /// <summary>Puts a built widget under a parent, keeping its anchors and offsets rather than its world place.</summary>
    public static T Attach<T>(T child, SceneObject parent)
        where T : Component
    {
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        SetLayer(child.Owner, parent.Layer);
        return child;
    }

    /// <summary>Puts an interface subtree on a layer; the 3D stages of model views keep their own.</summary>
    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        bool view = root.GetComponent<ModelView>() is not null;
        foreach (var t in root.Transform.Children)
            if (!view || t.Owner.GetComponent<Widget>() is not null)
                SetLayer(t.Owner, layer);
    }

    /// <summary>The top-most object a press at this screen point would land on, or null.</summary>
    public static SceneObject? HitTest(Vector2 screen) => PointerDispatch.HitObject(screen);

    /// <summary>Whether the pointer is over something that takes presses.</summary>
    public static bool IsPointerOverWidget(int pointerId = 0)
    {
        var e = PointerDispatch.Find(pointerId);
        var pos = e?.Position ?? Input.Input.PointerPosition;
        return HitTest(pos) is not null;
    }

    /// <summary>The interface state of a pointer (its press, drag and hover), if it has been seen.</summary>
    public static PointerEvent? Pointer(int pointerId) => PointerDispatch.Find(pointerId);

    /// <summary>Lays out now if anything changed (layout otherwise runs in the frame's layout phase).</summary>
    public static void LayoutNow() => LayoutPass.RunIfDirty();

    /// <summary>How many times layout has run; a frame with nothing changing adds none.</summary>
    public static int LayoutRuns => LayoutPass.Runs;
}

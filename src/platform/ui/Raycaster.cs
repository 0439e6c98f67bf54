using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>Finds the top-most graphic that takes presses under a screen point.</summary>
internal static class Raycaster
{
    /// <summary>Readings of everything a hit depends on: equal readings mean the same hit at the same point.</summary>
    internal readonly record struct Stamp(
        long Moved,
        int Reshaped,
        int Widgets,
        int States,
        int Components,
        int Width,
        int Height
    )
    {
        public static Stamp Now() =>
            new(
                Transform.LatestStamp,
                Transform.Reshaped,
                Widget.Epoch,
                SceneObject.StateChanges,
                SceneObject.ComponentsAdded,
                Engine.Host.ScreenWidth,
                Engine.Host.ScreenHeight
            );
    }

    /// <summary>Points a walk of the interface's drawing hit-tests at once: the mouse and a few held pointers.</summary>
    public const int PointsRemembered = 4;

    static readonly Vector2[] rememberedPoints = new Vector2[PointsRemembered];
    static readonly Graphic?[] rememberedHits = new Graphic?[PointsRemembered];
    static int rememberedCount;
    static Stamp rememberedAt;

    /// <summary>Keeps what the interface's drawing found at some points, as of the readings it was found at.</summary>
    public static void Remember(Vector2[] points, Graphic?[] hits, int count, Stamp at)
    {
        Array.Copy(points, rememberedPoints, count);
        Array.Copy(hits, rememberedHits, count);
        Array.Clear(rememberedHits, count, PointsRemembered - count);
        rememberedCount = count;
        rememberedAt = at;
    }

    public static void Forget()
    {
        rememberedCount = 0;
        Array.Clear(rememberedHits);
    }

    /// <summary>The hit at a point: the remembered one while nothing it depends on has changed, else a fresh walk.</summary>
    public static Graphic? HitRemembered(Vector2 screen)
    {
        if (rememberedCount > 0 && !Engine.LayoutDirty && Stamp.Now() == rememberedAt)
            for (int k = 0; k < rememberedCount; k++)
                if (rememberedPoints[k] == screen)
                    return rememberedHits[k];
        return Hit(screen);
    }

    /// <summary>The top-most graphic hit, or null; hidden, switched-off and non-blocking parts are passed over.</summary>
    public static Graphic? Hit(Vector2 screen)
    {
        LayoutPass.RunIfDirty();
        var all = Canvas.All;
        var full = new RectF(0, 0, Engine.Host.ScreenWidth, Engine.Host.ScreenHeight);
        if (!full.Contains(screen))
            return null;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var hit = Children(
                all[i].Widget,
                Widget.CanvasToScreenMatrix(),
                full,
                blocks: true,
                screen
            );
            if (hit is not null)
                return hit;
        }
        return null;
    }

    static Graphic? Children(
        Widget parent,
        in Matrix3x2 toScreen,
        RectF clip,
        bool blocks,
        Vector2 screen
    ) => Children(parent.Transform, toScreen, clip, blocks, screen);

    static Graphic? Children(
        Transform parent,
        in Matrix3x2 toScreen,
        RectF clip,
        bool blocks,
        Vector2 screen
    )
    {
        var children = parent.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var o = children[i].Owner;
            if (!o.ActiveInHierarchy)
                continue;
            Graphic? hit;
            if (o.FindWidget() is { } w)
                hit = Visit(w, toScreen, clip, blocks, screen);
            else if (o.Transform.ChildCount > 0)
                hit = Children(
                    o.Transform,
                    Widget.Local2D(o.Transform) * toScreen,
                    clip,
                    blocks,
                    screen
                );
            else
                continue;
            if (hit is not null)
                return hit;
        }
        return null;
    }

    static Graphic? Visit(Widget w, Matrix3x2 toScreen, RectF clip, bool blocks, Vector2 screen)
    {
        toScreen = Widget.Local2D(w.Transform) * toScreen;
        if (w.group is { IsActiveAndEnabled: true } g)
            blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
        var childClip = clip;
        if (w.clipper is { IsActiveAndEnabled: true })
            childClip = clip.Intersect(Widget.Bounds(w.Rect, toScreen));
        if (childClip.Width > 0 && childClip.Height > 0 && childClip.Contains(screen))
        {
            var hit = Children(w, toScreen, childClip, blocks, screen);
            if (hit is not null)
                return hit;
        }
        if (!blocks || w.graphic is not { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
            return null;
        if (!clip.Contains(screen) || !Matrix3x2.Invert(toScreen, out var inv))
            return null;
        return w.Rect.Contains(Vector2.Transform(screen, inv)) ? graphic : null;
    }
}

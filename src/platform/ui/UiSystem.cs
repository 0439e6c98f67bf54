using System.Numerics;
using System.Runtime.CompilerServices;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>The interface's part of the frame: control states and layout in the layout phase, then one batched draw.</summary>
internal sealed class UiSystem : EngineSystem
{
    public override int Order => 100;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => Engine.AddSystem(new UiSystem());

    public override void Reset()
    {
        Canvas.ResetAll();
        Label.ForgetAllLive();
        Selectable.Selectables.Clear();
        PointerDispatch.Reset();
        Ui.FocusedField = null;
        ModelView.ResetAll();
    }

    public override void Layout()
    {
        foreach (var s in Selectable.Selectables)
            s.ApplyState();
        LayoutPass.RunIfDirty();
        ModelView.PrepareAll();
    }

    public override void Draw() => DrawAll(DrawList.Current.Ui);

    // The points under the mouse and the held pointers that this walk also hit-tests, and what it found there: the
    // hover test of a still mouse and the drag of a finger held still (a key held on a stick) then take the answer
    // instead of walking the whole interface again.
    static bool seeking;
    static readonly Vector2[] seekPoints = new Vector2[Raycaster.PointsRemembered];
    static readonly Graphic?[] found = new Graphic?[Raycaster.PointsRemembered];
    static int seekCount;
    static bool unsure;

    /// <summary>Fills the list with every canvas's items, back to front, in screen pixels.</summary>
    internal static void DrawAll(List<UiItem> items)
    {
        items.Clear();
        var screen = new RectF(0, 0, Engine.Host.ScreenWidth, Engine.Host.ScreenHeight);
        var before = Raycaster.Stamp.Now();
        seekCount = Engine.LayoutDirty ? 0 : PointerDispatch.SeekPoints(seekPoints, screen);
        seeking = seekCount > 0;
        Array.Clear(found);
        unsure = false;
        // An indexed loop: a foreach over the read-only list would box its enumerator every frame.
        var all = Canvas.All;
        for (int i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            var toScreen = Widget.CanvasToScreenMatrix();
            var context = new DrawContext
            {
                Items = items,
                ToScreen = toScreen,
                Clip = screen,
                Alpha = 1,
                Greyed = false,
                HitToScreen = toScreen,
                HitClip = screen,
                Blocks = true,
                HitsAsDrawn = true,
            };
            DrawChildren(canvas.Widget.Transform, context);
        }
        // Drawing changes nothing a hit depends on; should it have, the answer is not kept.
        if (seeking && !unsure && Raycaster.Stamp.Now() == before)
            Raycaster.Remember(seekPoints, found, seekCount, before);
        else
            Raycaster.Forget();
        seeking = false;
        Array.Clear(found);
    }

    // The context goes down by reference: a copy is made only where a widget changes it.
    static void DrawChildren(Transform parent, in DrawContext context)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var o = child.Owner;
            if (!o.ActiveInHierarchy)
                continue;
            if (o.FindWidget() is { } w)
                DrawWidget(w, child, in context);
            else if (o.Transform.ChildCount > 0)
            {
                if (ModelView.Existing > 0 && o.GetComponent<ModelView>() is not null)
                {
                    // Hit tests walk below it; drawing does not, so this walk cannot answer for them.
                    unsure |= seeking;
                    continue;
                }
                // A plain object among widgets only moves what is below it.
                var inner = context;
                var local = Widget.Local2D(o.Transform);
                inner.ToScreen = local * context.ToScreen;
                if (!context.HitsAsDrawn)
                    inner.HitToScreen = local * context.HitToScreen;
                DrawChildren(o.Transform, in inner);
            }
        }
    }

    // The widget's transform comes with it: the walk holds it already, and the widget reaches it only through its object.
    static void DrawWidget(Widget w, Transform transform, in DrawContext parent)
    {
        var context = parent;
        var plain = Widget.Local2D(transform);
        var local = plain;
        bool lifted = w.VisualOffset != Vector2.Zero;
        if (lifted)
            local = Matrix3x2.CreateTranslation(w.VisualOffset) * local;
        context.ToScreen = local * parent.ToScreen;
        if (seeking)
            FollowHits(ref context, w, plain, lifted, parent.ToScreen, parent.Clip);
        if (w.group is { IsActiveAndEnabled: true } g)
            context.Alpha = g.IgnoreParentGroups ? g.Alpha : context.Alpha * g.Alpha;
        // A faded-out subtree is still walked: a group below it may ignore the groups above.
        bool visible = context.Alpha > 0.001f;
        context.Greyed |= w.Greyed;
        if (
            visible
            && w.graphic is { IsActiveAndEnabled: true } graphic
            && !(w.clipper is Mask { ShowGraphic: false, IsActiveAndEnabled: true })
        )
            graphic.Emit(ref context);
        if (w.clipper is { IsActiveAndEnabled: true })
        {
            context.Clip = context.Clip.Intersect(Widget.Bounds(w.Rect, context.ToScreen));
            if (seeking && !context.HitsAsDrawn)
                context.HitClip = context.HitClip.Intersect(
                    Widget.Bounds(w.Rect, context.HitToScreen)
                );
            if (context.Clip.Width <= 0 || context.Clip.Height <= 0)
            {
                // A lift may have moved the drawn clip off a place the unlifted one still covers.
                if (seeking && !context.HitsAsDrawn && Opens(context.HitClip))
                    unsure = true;
                return;
            }
        }
        DrawChildren(transform, in context);
    }

    /// <summary>
    /// The hit test's step at a widget, as the raycaster takes it: its transform without the lift, the groups'
    /// blocking, and a hit on its own graphic (what is drawn later lies above, so the last hit found wins).
    /// </summary>
    static void FollowHits(
        ref DrawContext context,
        Widget w,
        in Matrix3x2 plain,
        bool lifted,
        in Matrix3x2 parentToScreen,
        in RectF parentClip
    )
    {
        if (context.HitsAsDrawn)
        {
            if (lifted)
            {
                context.HitsAsDrawn = false;
                context.HitToScreen = plain * parentToScreen;
                context.HitClip = parentClip;
            }
            else
            {
                context.HitToScreen = context.ToScreen;
                context.HitClip = parentClip;
            }
        }
        else
            context.HitToScreen = plain * context.HitToScreen;
        if (w.group is { IsActiveAndEnabled: true } g)
            context.Blocks = g.IgnoreParentGroups
                ? g.BlocksRaycasts
                : context.Blocks && g.BlocksRaycasts;
        if (
            !context.Blocks
            || w.graphic is not { IsActiveAndEnabled: true, RaycastTarget: true } graphic
        )
            return;
        // The inverse is found once, and only when a point falls inside the clip at all.
        bool inverted = false,
            invertible = false;
        Matrix3x2 inv = default;
        for (int k = 0; k < seekCount; k++)
        {
            var point = seekPoints[k];
            if (!context.HitClip.Contains(point))
                continue;
            if (!inverted)
            {
                invertible = Matrix3x2.Invert(context.HitToScreen, out inv);
                inverted = true;
            }
            if (invertible && w.Rect.Contains(Vector2.Transform(point, inv)))
                found[k] = graphic;
        }
    }

    static bool Opens(RectF clip)
    {
        if (clip.Width <= 0 || clip.Height <= 0)
            return false;
        for (int k = 0; k < seekCount; k++)
            if (clip.Contains(seekPoints[k]))
                return true;
        return false;
    }
}

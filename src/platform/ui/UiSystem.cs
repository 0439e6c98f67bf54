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

    /// <summary>Fills the list with every canvas's items, back to front, in screen pixels.</summary>
    internal static void DrawAll(List<UiItem> items)
    {
        items.Clear();
        var screen = new RectF(0, 0, Engine.Host.ScreenWidth, Engine.Host.ScreenHeight);
        // An indexed loop: a foreach over the read-only list would box its enumerator every frame.
        var all = Canvas.All;
        for (int i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            var context = new DrawContext
            {
                Items = items,
                ToScreen = Widget.CanvasToScreenMatrix(),
                Clip = screen,
                Alpha = 1,
                Greyed = false,
            };
            DrawChildren(canvas.Widget, context);
        }
    }

    static void DrawChildren(Widget parent, DrawContext context) =>
        DrawChildren(parent.Transform, context);

    static void DrawChildren(Transform parent, DrawContext context)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].Owner;
            if (!o.ActiveInHierarchy)
                continue;
            if (o.FindWidget() is { } w)
                DrawWidget(w, context);
            else if (o.Transform.ChildCount > 0 && o.GetComponent<ModelView>() is null)
            {
                // A plain object among widgets only moves what is below it.
                var inner = context;
                inner.ToScreen = Widget.Local2D(o.Transform) * context.ToScreen;
                DrawChildren(o.Transform, inner);
            }
        }
    }

    static void DrawWidget(Widget w, DrawContext context)
    {
        var local = Widget.Local2D(w.Transform);
        if (w.VisualOffset != Vector2.Zero)
            local = Matrix3x2.CreateTranslation(w.VisualOffset) * local;
        context.ToScreen = local * context.ToScreen;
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
            if (context.Clip.Width <= 0 || context.Clip.Height <= 0)
                return;
        }
        DrawChildren(w, context);
    }
}

using System.Numerics;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>
/// Turns pointer downs, moves and ups into widget events with per-pointer capture: a press is hit-tested,
/// and that pointer's drags and release go to what took the press.
/// </summary>
internal static class PointerDispatch
{
    /// <summary>Screen pixels a real pointer moves before a drag begins (key fingers drag at once).</summary>
    public const float DragThresholdPixels = 10;

    /// <summary>Seconds between presses that still count as one more click.</summary>
    const float MultiClickSeconds = 0.3f;

    static readonly Dictionary<int, Pointer> pointers = [];

    /// <summary>Raised when a press lands on no widget at all.</summary>
    public static event Action<PointerEvent>? PressMissed;

    sealed class Pointer(int id)
    {
        public readonly PointerEvent Event = new(id);
        public bool EligibleForClick;

        /// <summary>Held while a load tore down what it pressed, until it is lifted or presses again.</summary>
        public bool PressWentWithScene;
    }

    public static void Reset()
    {
        pointers.Clear();
        Raycaster.Forget();
    }

    /// <summary>
    /// Lets go of what the pointers pressed, dragged or hovered in a scene torn down (the button that started the
    /// load), and of the interface's remembered hits; the next frame finds fresh ones. A pointer still held
    /// remembers that its press went, so that a key finger held on it presses again on what is there now.
    /// </summary>
    internal static void ForgetTornDown()
    {
        foreach (var p in pointers.Values)
        {
            var e = p.Event;
            if (e.PointerPress is { IsDestroyed: true })
                e.PointerPress = null;
            if (e.RawPointerPress is { IsDestroyed: true })
            {
                e.RawPointerPress = null;
                p.PressWentWithScene = e.IsPressed;
            }
            if (e.PointerDrag is { IsDestroyed: true })
                e.PointerDrag = null;
            if (e.Hovered is { IsDestroyed: true })
                e.Hovered = null;
        }
        Raycaster.Forget();
    }

    static Pointer Get(int id)
    {
        if (!pointers.TryGetValue(id, out var p))
            pointers[id] = p = new Pointer(id);
        return p;
    }

    public static PointerEvent? Find(int id) =>
        pointers.TryGetValue(id, out var p) ? p.Event : null;

    public static bool IsPressed(int id) =>
        pointers.TryGetValue(id, out var p) && p.Event.IsPressed;

    /// <summary>Whether the pointer is held on what a load tore down since it pressed.</summary>
    internal static bool PressWentWithScene(int id) =>
        pointers.TryGetValue(id, out var p) && p.PressWentWithScene;

    public static SceneObject? HitObject(Vector2 screen) => Raycaster.Hit(screen)?.Owner;

    /// <summary>
    /// Fills the points that the next frame's hover and drag tests will likely ask about (the mouse, then held
    /// pointers, each on screen and once); returns how many.
    /// </summary>
    internal static int SeekPoints(Vector2[] into, RectF screen)
    {
        int n = 0;
        if (pointers.TryGetValue(Input.Input.MousePointerId, out var mouse))
            Add(mouse.Event.Position);
        foreach (var p in pointers.Values)
            if (p.Event.IsPressed && p.Event.PointerId != Input.Input.MousePointerId)
                Add(p.Event.Position);
        return n;

        void Add(Vector2 point)
        {
            if (n == into.Length || !screen.Contains(point))
                return;
            for (int k = 0; k < n; k++)
                if (into[k] == point)
                    return;
            into[n++] = point;
        }
    }

    public static void Down(int id, Vector2 position, PointerButton button)
    {
        var p = Get(id);
        var e = p.Event;
        if (e.IsPressed)
            Up(id, position, e.Button);
        e.ResetUsed();
        e.Delta = position - e.Position;
        e.Position = position;
        e.PressPosition = position;
        e.Button = button;
        e.IsPressed = true;
        e.Dragging = false;
        p.PressWentWithScene = false;
        var hit = HitObject(position);
        SetHovered(e, hit);
        e.RawPointerPress = hit;
        if (
            Ui.FocusedField is { } field
            && (hit is null || !hit.Transform.IsChildOf(field.Transform))
        )
            field.Blur();
        var press = Send<IPointerDownHandler>(hit, e, static (h, ev) => h.OnPointerDown(ev));
        press ??= HandlerObject<IPointerClickHandler>(hit);
        float now = Clock.UnscaledTime;
        if (press is not null && press == e.PointerPress && now - e.ClickTime < MultiClickSeconds)
            e.ClickCount++;
        else
            e.ClickCount = 1;
        e.ClickTime = now;
        e.PointerPress = press;
        p.EligibleForClick = true;
        e.PointerDrag = HandlerObject<IDragHandler>(hit);
        if (hit is null)
            PressMissed?.Invoke(e);
    }

    public static void Move(int id, Vector2 position)
    {
        var p = Get(id);
        var e = p.Event;
        e.ResetUsed();
        e.Delta = position - e.Position;
        bool moved = e.Delta != Vector2.Zero;
        e.Position = position;
        // A held pointer is tested every frame even when still: the drawing's walk has often answered already.
        if (moved || e.IsPressed)
            SetHovered(e, Raycaster.HitRemembered(position)?.Owner);
        if (!e.IsPressed || e.PointerDrag is null)
            return;
        if (!e.Dragging)
        {
            bool far =
                e.IsKeyFinger || Vector2.Distance(position, e.PressPosition) >= DragThresholdPixels;
            if (!far)
                return;
            e.Dragging = true;
            Send<IBeginDragHandler>(
                e.PointerDrag,
                e,
                static (h, ev) => h.OnBeginDrag(ev),
                walkUp: false
            );
            if (e.PointerPress is not null && e.PointerPress != e.PointerDrag)
            {
                Send<IPointerUpHandler>(
                    e.PointerPress,
                    e,
                    static (h, ev) => h.OnPointerUp(ev),
                    walkUp: false
                );
                p.EligibleForClick = false;
                e.PointerPress = null;
                e.RawPointerPress = null;
            }
        }
        if (moved || e.IsKeyFinger)
            Send<IDragHandler>(e.PointerDrag, e, static (h, ev) => h.OnDrag(ev), walkUp: false);
    }

    public static void Up(int id, Vector2 position, PointerButton button)
    {
        var p = Get(id);
        var e = p.Event;
        if (!e.IsPressed)
            return;
        if (position != e.Position)
            Move(id, position);
        e.ResetUsed();
        e.Button = button;
        e.IsPressed = false;
        p.PressWentWithScene = false;
        var press = e.PointerPress;
        if (press is not null)
            Send<IPointerUpHandler>(press, e, static (h, ev) => h.OnPointerUp(ev), walkUp: false);
        var hit = HitObject(position);
        var clickTarget = HandlerObject<IPointerClickHandler>(hit);
        if (press is not null && p.EligibleForClick && press == clickTarget)
            Send<IPointerClickHandler>(
                press,
                e,
                static (h, ev) => h.OnPointerClick(ev),
                walkUp: false
            );
        if (e.Dragging && e.PointerDrag is not null)
            Send<IEndDragHandler>(
                e.PointerDrag,
                e,
                static (h, ev) => h.OnEndDrag(ev),
                walkUp: false
            );
        e.Dragging = false;
        e.PointerPress = null;
        e.PointerDrag = null;
        e.RawPointerPress = null;
        p.EligibleForClick = false;
        // Only the mouse hovers; a lifted finger leaves what it was over.
        if (id != Input.Input.MousePointerId)
            SetHovered(e, null);
    }

    /// <summary>Re-checks what a still pointer is over, since what lies under it may have changed (a popup opened).</summary>
    public static void RefreshHover(int id)
    {
        if (pointers.TryGetValue(id, out var p))
            SetHovered(p.Event, Raycaster.HitRemembered(p.Event.Position)?.Owner);
    }

    /// <summary>Lifts a pointer without a click (focus lost, a finger taken away).</summary>
    public static void Cancel(int id)
    {
        if (!pointers.TryGetValue(id, out var p) || !p.Event.IsPressed)
            return;
        p.EligibleForClick = false;
        Up(id, p.Event.Position, p.Event.Button);
    }

    public static void Scroll(int id, Vector2 position, Vector2 delta)
    {
        var e = Get(id).Event;
        e.ResetUsed();
        e.Position = position;
        e.ScrollDelta = delta;
        Send<IScrollHandler>(HitObject(position), e, static (h, ev) => h.OnScroll(ev));
        e.ScrollDelta = Vector2.Zero;
    }

    static void SetHovered(PointerEvent e, SceneObject? now)
    {
        var old = e.Hovered;
        if (old == now && (old is null || !old.IsDestroyed))
            return;
        var common = CommonAncestor(old, now);
        for (var o = old; o is not null && o != common; o = o.Parent)
            Send<IPointerExitHandler>(o, e, static (h, ev) => h.OnPointerExit(ev), walkUp: false);
        e.Hovered = now;
        for (var o = now; o is not null && o != common; o = o.Parent)
            Send<IPointerEnterHandler>(o, e, static (h, ev) => h.OnPointerEnter(ev), walkUp: false);
    }

    static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        for (var y = b; y is not null; y = y.Parent)
            if (x == y)
                return x;
        return null;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with a live handler of the kind.</summary>
    static SceneObject? HandlerObject<T>(SceneObject? start)
        where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
            if (HasHandler<T>(o))
                return o;
        return null;
    }

    static bool HasHandler<T>(SceneObject o)
        where T : class
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy)
            return false;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T && list[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Calls every live handler of the kind on the first object that has one; returns that object.</summary>
    static SceneObject? Send<T>(
        SceneObject? start,
        PointerEvent e,
        Action<T, PointerEvent> call,
        bool walkUp = true
    )
        where T : class
    {
        var target =
            walkUp ? HandlerObject<T>(start)
            : start is not null && HasHandler<T>(start) ? start
            : null;
        if (target is null)
            return null;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !list[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                Engine.Report(ex);
            }
        }
        return target;
    }
}

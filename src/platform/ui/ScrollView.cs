/*
 * Scrolls a content widget inside a viewport by rewriting the content's AnchoredPosition.
 * PointerDispatch feeds in drags and wheel turns: OnBeginDrag records where pointer and content
 * started, OnDrag places the content relative to that, and OnScroll steps it. OnLateUpdate
 * measures velocity while a drag lasts, then uses it to glide or spring back once the drag ends.
 * These paths ask Overshoot how far the content lies past an end, and they write through Move,
 * which raises OnValueChanged; the normalized setters write the position themselves and raise the
 * same event.
 */
using System.Numerics;

namespace Vantor.Platform.UI;

/// <summary>
/// Content larger than its masked viewport, moved by dragging and the wheel, with inertia and an elastic edge.
/// </summary>
/// <remarks>
/// The content is a direct child of the viewport.
/// </remarks>
public sealed class ScrollView
    : Component,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>Canvas units moved per wheel line.</summary>
    public const float DefaultWheelStep = 60;

    Vector2 velocity;
    Vector2 dragStartPointer;
    Vector2 dragStartContent;
    /// <summary>
    /// Content position at the end of the last OnLateUpdate that ran in full; the next one
    /// subtracts it to measure drag speed.
    /// </summary>
    Vector2 previousContent;
    bool dragging;
    /// <summary>
    /// Meaningful only while dragging is true, since it keeps its last value after a drag ends.
    /// </summary>
    int dragPointer = -1;

    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        return w;
    }

    /// <summary>What is scrolled; a child of <see cref="Viewport"/>.</summary>
    public Widget? Content { get; set; }

    /// <summary>The visible window, masked; by default the scroll view's own widget.</summary>
    public Widget? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float WheelStep { get; set; } = DefaultWheelStep;

    /// <summary>Speed of the content in canvas units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        // A speed set from outside takes effect in the next OnLateUpdate without a drag, and is
        // zeroed there when Inertia is off.
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    Widget View => Viewport ?? Widget;

    /// <summary>
    /// Reading the property forces the widget to be found or added on waking, rather than at the
    /// first pointer event.
    /// </summary>
    protected internal override void OnWake() => _ = Widget;

    /// <summary>
    /// Dropping the drag here means that a pointer still held when the view is enabled again is
    /// ignored by OnDrag until a new OnBeginDrag arrives.
    /// </summary>
    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Scroll position per axis: 0 shows the left or bottom end, 1 the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // The axes are applied in turn, so a change on both raises OnValueChanged twice, the first
        // time with the old vertical value.
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    (Vector2 min, Vector2 max) ContentBounds(Vector2 shift)
    {
        if (Content is null)
            return (Vector2.Zero, Vector2.Zero);
        // Rect is relative to the content's pivot; adding LocalPosition puts it in the parent's
        // space, where it can be compared with ViewBounds. The shift lets callers test a move
        // before making it.
        var r = Content.Rect;
        var p = Content.Transform.LocalPosition.XY() + shift;
        return (new Vector2(r.X, r.Y) + p, new Vector2(r.XMax, r.YMax) + p);
    }

    (Vector2 min, Vector2 max) ViewBounds()
    {
        var r = View.Rect;
        if (View == Content?.ParentWidget)
            return (new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax));
        // The viewport is not the content's parent: express its rectangle in the parent's space.
        var offset = View.Transform.LocalPosition.XY();
        return (new Vector2(r.X, r.Y) + offset, new Vector2(r.XMax, r.YMax) + offset);
    }

    float GetNormalized(int axis)
    {
        var (cmin, cmax) = ContentBounds(Vector2.Zero);
        var (vmin, vmax) = ViewBounds();
        float cs = Get(cmax, axis) - Get(cmin, axis);
        float vs = Get(vmax, axis) - Get(vmin, axis);
        // Content no longer than the view has no range to divide by, so the answer is just 1 or 0,
        // depending on whether its low edge lies below the view's.
        if (cs <= vs + 0.001f)
            return Get(vmin, axis) > Get(cmin, axis) ? 1 : 0;
        // With content 500 long, a view 200 long starting at 0 and the content's low edge at -75,
        // this gives 75 / 300 = 0.25.
        return (Get(vmin, axis) - Get(cmin, axis)) / (cs - vs);
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (cmin, cmax) = ContentBounds(Vector2.Zero);
        var (vmin, vmax) = ViewBounds();
        float cs = Get(cmax, axis) - Get(cmin, axis);
        float vs = Get(vmax, axis) - Get(vmin, axis);
        // Inverse of GetNormalized: for a view from 0 to 200 and content 500 long, 0.5 wants the
        // low edge at -150. The value is not clamped, so one outside 0 to 1 places the content
        // past an end.
        float wantMin = Get(vmin, axis) - value * (cs - vs);
        float move = wantMin - Get(cmin, axis);
        // Setting the position already held stops here, without raising the event.
        if (MathF.Abs(move) < 0.001f)
            return;
        var pos = Content.AnchoredPosition;
        Content.AnchoredPosition =
            axis == 0 ? pos with { X = pos.X + move } : pos with { Y = pos.Y + move };
        OnValueChanged.Invoke(NormalizedPosition);
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>How far the content must move to stop being past an end, if shifted by <paramref name="shift"/>.</summary>
    Vector2 Overshoot(Vector2 shift)
    {
        var (cmin, cmax) = ContentBounds(shift);
        var (vmin, vmax) = ViewBounds();
        var result = Vector2.Zero;
        if (Movement == ScrollMovement.Unrestricted)
            return result;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;
            float lo = Get(cmin, axis),
                hi = Get(cmax, axis);
            float vlo = Get(vmin, axis),
                vhi = Get(vmax, axis);
            // Positive when the content is shorter than the view. Padding it to the view's size
            // lets the edge tests below handle both cases: content from 50 to 170 in a view from 0
            // to 200 counts as -30 to 170, and so must move up 30 to reach the top.
            float extra = (vhi - vlo) - (hi - lo);
            if (extra > 0)
            {
                // Short content rests at its top (vertical) or left (horizontal) end.
                if (axis == 1)
                    lo -= extra;
                else
                    hi += extra;
            }
            // The sign is the direction to move: a low edge 10 above the view's low edge gives
            // -10.
            float o = 0;
            if (lo > vlo + 0.001f)
                o = vlo - lo;
            else if (hi < vhi - 0.001f)
                o = vhi - hi;
            if (axis == 0)
                result.X = o;
            else
                result.Y = o;
        }
        return result;
    }

    /// <summary>
    /// Grows with the distance but stays below viewSize, and keeps the sign of over. For 100 in a
    /// view of 200 it gives about 43.
    /// </summary>
    static float Rubber(float over, float viewSize) =>
        viewSize <= 0
            ? 0
            : (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content is null || e.Button != Input.PointerButton.Left || dragging)
            return;
        dragging = true;
        dragPointer = e.PointerId;
        velocity = Vector2.Zero;
        // Starts from the press, not the current position, so the distance covered before the drag
        // threshold is included in the first OnDrag.
        dragStartPointer = View.ScreenToLocal(e.PressPosition);
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragPointer || Content is null)
            return;
        // Measured from the start of the drag rather than by adding up deltas, so rounding does
        // not build up.
        var delta = View.ScreenToLocal(e.Position) - dragStartPointer;
        var position = dragStartContent + delta;
        var current = Content.AnchoredPosition;
        // An axis that is switched off keeps its current position.
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        var over = Overshoot(position - current);
        var (vmin, vmax) = ViewBounds();
        if (Movement == ScrollMovement.Elastic)
        {
            if (over.X != 0)
                position.X -= Rubber(over.X, vmax.X - vmin.X);
            if (over.Y != 0)
                position.Y -= Rubber(over.Y, vmax.Y - vmin.Y);
        }
        else if (Movement == ScrollMovement.Clamped)
            position += over;
        Move(position);
    }

    public void OnEndDrag(PointerEvent e)
    {
        // Velocity is left as measured, so OnLateUpdate can carry on gliding from it.
        if (e.PointerId == dragPointer)
            dragging = false;
    }

    public void OnScroll(PointerEvent e)
    {
        if (Content is null)
            return;
        // Negated because the content moves against the wheel: one line away from the user, at a
        // step of 60, moves it down 60 and shows what is higher up.
        var delta = new Vector2(-e.ScrollDelta.X, -e.ScrollDelta.Y) * WheelStep;
        // A vertical-only list also takes a sideways wheel, and the other way round.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            delta = new Vector2(0, delta.X);
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            delta = new Vector2(delta.Y, 0);
        if (!Horizontal)
            delta.X = 0;
        if (!Vertical)
            delta.Y = 0;
        velocity = Vector2.Zero;
        var position = Content.AnchoredPosition + delta;
        // Elastic views also stop at the ends here; the wheel does not pull past them.
        if (Movement != ScrollMovement.Unrestricted)
            position += Overshoot(position - Content.AnchoredPosition);
        Move(position);
        e.Use();
    }

    void Move(Vector2 position)
    {
        if (Content is null || position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is null)
            return;
        float dt = Clock.UnscaledDeltaTime;
        // The drag branch divides by dt, so a frame in which no time passed is skipped.
        if (dt <= 0)
            return;
        var position = Content.AnchoredPosition;
        if (!dragging)
        {
            var over = Overshoot(Vector2.Zero);
            if (over != Vector2.Zero || velocity != Vector2.Zero)
            {
                for (int axis = 0; axis < 2; axis++)
                {
                    float o = Get(over, axis);
                    float v = Get(velocity, axis);
                    float p = Get(position, axis);
                    if (Movement == ScrollMovement.Elastic && o != 0)
                    {
                        float target = p + o;
                        // The velocity goes in by reference, so a glide that crosses an end
                        // carries its speed into the spring. The last half unit is snapped to
                        // finish the motion.
                        p = VMath.SmoothDamp(p, target, ref v, Elasticity, dt);
                        if (MathF.Abs(target - p) < 0.5f)
                        {
                            p = target;
                            v = 0;
                        }
                    }
                    else if (Inertia)
                    {
                        // Raising to the power dt makes the slowdown independent of frame rate: at
                        // 0.135, a speed of 1000 falls to about 367 after half a second and 135
                        // after one. Below 1 unit a second it stops.
                        v *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(v) < 1)
                            v = 0;
                        p += v * dt;
                    }
                    else
                        v = 0;
                    if (axis == 0)
                    {
                        position.X = p;
                        velocity.X = v;
                    }
                    else
                    {
                        position.Y = p;
                        velocity.Y = v;
                    }
                }
                if (Movement == ScrollMovement.Clamped)
                    position += Overshoot(position - Content.AnchoredPosition);
                Move(position);
            }
        }
        else if (Inertia)
        {
            var measured = (position - previousContent) / dt;
            // Blends towards the measured speed, about a sixth of the way at 60 frames a second
            // and fully once a frame lasts 0.1 s. Holding the pointer still before release
            // therefore lets the speed die away.
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1, dt * 10));
        }
        // Read back after any move above, and also kept up to date without a drag, so a new drag's
        // first measurement spans one update only.
        previousContent = Content.AnchoredPosition;
    }
}

using System.Numerics;

namespace Vantor.Platform.UI;

/// <summary>
/// A control that can be switched off and shows its state: it lifts under the pointer, sinks while held and
/// greys out when off, by moving and greying its transition target.
/// </summary>
public abstract class Selectable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>Canvas units the target rises under the pointer.</summary>
    public const float HoverLift = 3;

    /// <summary>Canvas units the target sinks while held.</summary>
    public const float PressSink = 6;

    /// <summary>Seconds a state change takes to show.</summary>
    public const float TransitionTime = 0.06f;

    bool interactable = true;
    bool hovered;
    int pressCount;
    float shown;

    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        return w;
    }

    /// <summary>Off, the control still takes presses (they stop here) but does nothing, and shows grey.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (owner is not null)
                Widget.Touch();
        }
    }

    /// <summary>The widget that lifts and sinks (a slab's face); by default the control's own. The whole control greys.</summary>
    public Widget? TransitionTarget { get; set; }

    /// <summary>Whether the control and every group above it allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(Widget);

    public SelectState State =>
        !IsInteractable() ? SelectState.Disabled
        : pressCount > 0 ? SelectState.Pressed
        : hovered ? SelectState.Hover
        : SelectState.Normal;

    protected internal override void OnWake() => _ = Widget;

    protected internal override void OnDisable()
    {
        Selectables.Remove(this);
        hovered = false;
        pressCount = 0;
        ApplyState(instant: true);
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.Button != Input.PointerButton.Left)
            return;
        pressCount++;
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (e.Button != Input.PointerButton.Left)
            return;
        pressCount = Math.Max(0, pressCount - 1);
    }

    public virtual void OnPointerEnter(PointerEvent e) => hovered = true;

    public virtual void OnPointerExit(PointerEvent e) => hovered = false;

    /// <summary>Moves the transition target towards the look of the current state; called each frame.</summary>
    internal void ApplyState(bool instant = false)
    {
        var target = TransitionTarget ?? Widget;
        if (target is null)
            return;
        var state = State;
        float goal = state switch
        {
            SelectState.Hover => HoverLift,
            SelectState.Pressed => -PressSink,
            _ => 0,
        };
        float step = instant
            ? float.MaxValue
            : (HoverLift + PressSink) * Clock.UnscaledDeltaTime / TransitionTime;
        shown = VMath.MoveTowards(shown, goal, step);
        target.VisualOffset = new Vector2(0, shown);
        Widget.Greyed = state == SelectState.Disabled && GreysWhenOff;
    }

    /// <summary>Off, the control shows grey; a chosen tab is off yet shows in full colour.</summary>
    public bool GreysWhenOff { get; set; } = true;

    protected internal override void OnEnable() => Selectables.Add(this);

    internal static readonly List<Selectable> Selectables = [];
}

using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Fighters;

/// <summary>The base of buttons that can aim: a short press is a tap, a longer press with movement an aim drag.</summary>
public abstract class VirtualStickRelay
    : Component,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler,
        IPointerExitHandler
{
    public enum VirtualStickStates
    {
        Idle = 0,
        TouchedDown = 1,
        Dragging = 2,
    }

    static VirtualStickRelay? lastPressed;

    public static VirtualStickRelay? buttonTouchedDown
    {
        get => lastPressed.OrNone();
        set => lastPressed = value;
    }

    // The slot outlives the scene; holding a destroyed button would keep its whole scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(lastPressed, this))
            lastPressed = null;
    }

    public VirtualStick? virtualStick;
    public bool stickVisibleWhenTouchDown = true;
    public bool stickVisibleWhenReleased;
    public bool overrideSticksPositionOnTouchDown = true;
    public float timeBeforeTappingBecomesDragging = 0.2f;
    public VirtualStickStates virtualStickState = VirtualStickStates.Idle;
    public float touchDownTime;

    /// <summary>Whether the button can be pressed at all (its interactable flag).</summary>
    public bool interactable = true;

    /// <summary>Shown alpha of the button: 1, or half while it cools down or is off.</summary>
    public float alpha = 1;

    /// <summary>Drawn parts whose opacity shows the button's state (full, or half while off).</summary>
    public Graphic[] faded = [];

    /// <summary>A round shade over the face that shrinks away as a cooldown fills, and the icon, when the button has them.</summary>
    public Widget? cooldownShade;
    public float shadeDiameter;
    public Image? iconImage;

    public abstract bool HoldToAimEnabled();

    protected Vector3 ButtonPosition =>
        GetComponent<Widget>() is { } w ? w.WorldCenter : Transform.Position;

    /// <summary>Where a key finger presses this button; none while it is hidden.</summary>
    public Vector3? Centre => Owner.ActiveInHierarchy ? ButtonPosition : null;

    protected virtual float ShownFill => 1;

    protected virtual string? ShownIcon => null;

    protected override void OnLateUpdate()
    {
        foreach (var g in faded)
            if (!g.IsDestroyed)
                g.Alpha = alpha;
        if (cooldownShade is not null)
        {
            var left = 1 - Math.Clamp(ShownFill, 0, 1);
            cooldownShade.Owner.SetActive(left > 0.001f);
            cooldownShade.Size = new Vector2(shadeDiameter * MathF.Sqrt(left));
        }
        if (iconImage is not null)
        {
            var icon = ShownIcon;
            iconImage.Enabled = !string.IsNullOrEmpty(icon);
            if (iconImage.Enabled)
                iconImage.Sprite = icon;
        }
    }

    static Vector2 Flat(PointerEvent e) => new(e.WorldPosition.X, e.WorldPosition.Y);

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => OnPointerDown(Flat(e));

    void IDragHandler.OnDrag(PointerEvent e) => OnDrag(Flat(e));

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => OnPointerUp(Flat(e));

    void IPointerExitHandler.OnPointerExit(PointerEvent e) => OnPointerExit();

    protected override void OnEnable()
    {
        if (virtualStick is null)
            return;
        virtualStick.controlledByOtherScript = true;
        virtualStick.SetVisible(stickVisibleWhenReleased);
    }

    public virtual void OnPointerDown(Vector2 canvasPoint)
    {
        var local = PlayerController.localInstance.OrNone();
        var body = local?.controlledPlayer.OrNone();
        if (body is null || local is null)
            return;
        buttonTouchedDown = this;
        if (!HoldToAimEnabled() || virtualStick is null)
            return;
        if (virtualStick.stickType == VirtualStick.StickTypes.AbilityOrPickupAim)
            local.abilityOrPickupChargeDirection = body.Transform.Forward;
        touchDownTime = Clock.Time;
        virtualStickState = VirtualStickStates.TouchedDown;
        if (overrideSticksPositionOnTouchDown)
            virtualStick.RecenterOnNewPosition(ButtonPosition);
        virtualStick.SetVisible(stickVisibleWhenTouchDown);
        virtualStick.PointerDownCallback(canvasPoint);
    }

    public virtual void OnDrag(Vector2 canvasPoint)
    {
        if (virtualStick is null)
            return;
        if (
            virtualStickState == VirtualStickStates.TouchedDown
            && HoldToAimEnabled()
            && Clock.Time - touchDownTime > timeBeforeTappingBecomesDragging
        )
        {
            if (overrideSticksPositionOnTouchDown)
                virtualStick.RecenterOnNewPosition(ButtonPosition);
            virtualStick.SetVisible(true);
            virtualStick.PointerDownCallback(canvasPoint);
            virtualStickState = VirtualStickStates.Dragging;
        }
        else if (virtualStickState == VirtualStickStates.Dragging)
            virtualStick.DragCallback(canvasPoint);
    }

    /// <summary>A release, with its canvas point or none for a forced release.</summary>
    public virtual void OnPointerUp(Vector2? canvasPoint) => ReleaseStick();

    /// <summary>
    /// Any release of a button that is aiming puts its stick away, whatever aiming allows by now: a release while
    /// paused, stunned or dead must not leave the aim stick, the cancel zone or the aimed facing on screen.
    /// </summary>
    protected void ReleaseStick()
    {
        if (virtualStick is null)
            return;
        if (virtualStickState != VirtualStickStates.Idle || HoldToAimEnabled())
        {
            virtualStick.FingerReleased();
            virtualStick.SetVisible(stickVisibleWhenReleased);
            virtualStickState = VirtualStickStates.Idle;
        }
    }

    public virtual void OnPointerExit() { }
}

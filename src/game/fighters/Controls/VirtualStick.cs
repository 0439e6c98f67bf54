/*
 * Registers one stick per role in static slots, so that other code can find a stick by its role. A
 * press runs from PointerDownCallback through OnDrag to DragCallback, which measures the touch
 * from defaultPosition, sets the direction, moves the knob and hands an aim to the local player.
 * While controlledByOtherScript is set, the stick ignores its own presses and releases, and a
 * VirtualStickRelay button calls these methods instead. Presses and drags count only once
 * readyToBeClicked is true, and FingerReleased returns knob and direction to rest.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Fighters;

/// <summary>An on-screen stick: turns a touch into a unit direction on the ground plane (x right, y up the screen).</summary>
public sealed class VirtualStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public enum StickTypes
    {
        PlayerControl = 0,
        WeaponAim = 1,
        AbilityOrPickupAim = 2,
    }

    static VirtualStick? control,
        weaponAim,
        abilityAim;

    public static VirtualStick? controlInstance => control.OrNone();
    public static VirtualStick? weaponAimInstance => weaponAim.OrNone();
    public static VirtualStick? abilityOrPickupAimInstance => abilityAim.OrNone();

    /// <summary>Invoked on every drag of any stick (the drag hint hides itself through it).</summary>
    public static Action? OnDragCallback;

    /// <summary>Whether any real touch is held; the input side keeps it current.</summary>
    public static Func<bool> anyTouchHeld = () => false;

    public StickTypes stickType;

    /// <summary>The knob; its shown flag is the stick's visibility. Positions are canvas world units.</summary>
    public SceneObject? stickImage;
    public SceneObject? stickPad;
    /// <summary>
    /// Limits how far the knob travels, not the strength of the direction, which has unit length at
    /// any distance.
    /// </summary>
    public float padRadius = 2;
    public Vector2 positionOverride,
        sizeOverride,
        padSizeOverride;
    public Transform? edgeIndicator;
    /// <summary>
    /// The point drags are measured from; SettleRest reads it from the knob and
    /// RecenterOnNewPosition moves it.
    /// </summary>
    public Vector3 defaultPosition;
    public Vector2 direction;
    public Vector3 direction3D;
    public bool controlledByOtherScript;
    public bool readyToBeClicked;
    public bool draging;
    /// <summary>
    /// Last non-zero direction in degrees, counter-clockwise from screen right; it is updated only
    /// when there is an edgeIndicator and survives a release.
    /// </summary>
    public float TutorialAngle;

    public bool Draging => draging;
    public bool isDragging => draging;

    /// <summary>The knob's point in the interface's world space, moved through its widget when it has one.</summary>
    Vector3 KnobWorld
    {
        get =>
            stickImage?.GetComponent<Widget>() is { } w
                ? w.WorldCenter
                : (stickImage?.Transform ?? Transform).Position;
        set
        {
            if (stickImage?.GetComponent<Widget>() is { } w)
            {
                // A widget is moved by the difference from its present centre, scaled to anchored
                // units, so its anchors need not be known here. The z of the value is ignored on
                // this path.
                var d = value - w.WorldCenter;
                w.AnchoredPosition += new Vector2(d.X, d.Y) * Canvas.UnitsPerWorldUnit;
            }
            else
                (stickImage?.Transform ?? Transform).Position = value;
        }
    }

    static void PlaceAt(SceneObject? o, Vector3 world)
    {
        if (o?.GetComponent<Widget>() is { } w)
        {
            var d = world - w.WorldCenter;
            w.AnchoredPosition += new Vector2(d.X, d.Y) * Canvas.UnitsPerWorldUnit;
        }
        else if (o is not null)
            o.Transform.Position = world;
    }

    public bool IsVisible => stickImage?.ActiveSelf ?? false;

    /// <summary>
    /// Claims the slot of this stick's role; a second live stick of the same role throws instead of
    /// replacing the first.
    /// </summary>
    protected override void OnWake()
    {
        switch (stickType)
        {
            case StickTypes.PlayerControl:
                if (controlInstance is not null)
                    throw new InvalidOperationException(
                        "VirtualStick's controlInstance is not null, Singleton already created"
                    );
                control = this;
                break;
            case StickTypes.WeaponAim:
                if (weaponAimInstance is not null)
                    throw new InvalidOperationException(
                        "VirtualStick's aimInstance is not null, Singleton already created"
                    );
                weaponAim = this;
                break;
            case StickTypes.AbilityOrPickupAim:
                if (abilityOrPickupAimInstance is not null)
                    throw new InvalidOperationException(
                        "VirtualStick's abilityOrPickupAimInstance is not null, Singleton already created"
                    );
                abilityAim = this;
                break;
            default:
                throw new InvalidOperationException("Unhandled VritualStick type " + stickType);
        }
    }

    /// <summary>
    /// Each slot is compared with this stick first, so one that failed to register in OnWake cannot
    /// empty the slot of the stick that holds it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (control == this)
            control = null;
        if (weaponAim == this)
            weaponAim = null;
        if (abilityAim == this)
            abilityAim = null;
    }

    protected override void OnEnable() => SettleRest();

    protected override void OnStart() => SettleRest();

    /// <summary>
    /// Overrides and the knob's zero depth are applied before the knob's position is read, so
    /// defaultPosition includes them. A zero override means the authored value stays.
    /// </summary>
    void SettleRest()
    {
        if (GetComponent<Widget>() is { } own)
        {
            if (positionOverride != Vector2.Zero)
                own.AnchoredPosition = positionOverride;
            if (sizeOverride != Vector2.Zero)
                own.Size = sizeOverride;
        }
        if (padSizeOverride != Vector2.Zero && stickPad?.GetComponent<Widget>() is { } pad)
            pad.Size = padSizeOverride;
        if (stickImage is not null)
        {
            var knob = stickImage.Transform.LocalPosition;
            stickImage.Transform.LocalPosition = knob with { Z = 0 };
        }
        defaultPosition = KnobWorld;
        PlaceAt(stickPad, defaultPosition);
        PlaceAt(edgeIndicator?.Owner, defaultPosition);
    }

    /// <summary>
    /// A finger already down when the stick appears cannot grab it: a frame with no touch held has
    /// to pass first.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!anyTouchHeld())
            readyToBeClicked = true;
    }

    /// <summary>
    /// Screen y becomes ground z: (0, 1) gives direction3D (0, 0, 1) and an indicator angle of 90.
    /// Zero has no angle, so it hides the indicator instead.
    /// </summary>
    public void SetDirection(Vector2 d)
    {
        direction = d;
        direction3D = new Vector3(d.X, 0, d.Y);
        if (edgeIndicator is null)
            return;
        if (d == Vector2.Zero)
            edgeIndicator.Owner.SetActive(false);
        else
        {
            edgeIndicator.Owner.SetActive(true);
            var angle = MathF.Atan2(d.Y, d.X) * VMath.Rad2Deg;
            edgeIndicator.LocalEulerAngles = new Vector3(0, 0, angle);
            TutorialAngle = angle;
        }
    }

    public void SetVisible(bool visible)
    {
        stickImage?.SetActive(visible);
        stickPad?.SetActive(visible);
        // The cancel button belongs to aiming, so the movement stick leaves it alone.
        if (stickType != StickTypes.PlayerControl)
            CancelStickAimButton.instance.OrNone()?.Owner.SetActive(visible);
    }

    /// <summary>
    /// Leaves visibility and the player's charge directions as they are; a caller that wants the
    /// stick hidden calls SetVisible as well, as ReleaseStick does.
    /// </summary>
    public void FingerReleased()
    {
        draging = false;
        KnobWorld = defaultPosition;
        SetDirection(Vector2.Zero);
    }

    /// <summary>A touch at a canvas world point: the knob jumps there and the drag rule runs once.</summary>
    public void PointerDownCallback(Vector2 canvasPoint)
    {
        if (FighterHud.Paused || !readyToBeClicked)
            return;
        KnobWorld = new Vector3(canvasPoint, defaultPosition.Z);
        SetVisible(true);
        // The drag rule, not the direction itself: a stick a button drives keeps the aim the press set.
        OnDrag(canvasPoint);
    }

    /// <summary>
    /// For a stick driven by a button this only reports the drag; the button moves the stick by
    /// calling DragCallback itself. Since a press also comes through here, it invokes
    /// OnDragCallback too.
    /// </summary>
    public void OnDrag(Vector2 canvasPoint)
    {
        if (!readyToBeClicked)
            return;
        if (!controlledByOtherScript)
            DragCallback(canvasPoint);
        OnDragCallback?.Invoke();
    }

    public void DragCallback(Vector2 canvasPoint)
    {
        if (FighterHud.Paused || !readyToBeClicked)
            return;
        draging = true;
        var offset = new Vector3(canvasPoint, defaultPosition.Z) - defaultPosition;
        var m = new Vector2(offset.X, offset.Y).Length();
        // A touch exactly on the rest point has no direction; the check avoids dividing by zero.
        var d = m == 0 ? Vector2.Zero : new Vector2(offset.X, offset.Y) / m;
        SetDirection(d);
        // With rest (0, 0) and padRadius 2, a touch at (3, 4) has length 5 and direction (0.6,
        // 0.8), so the knob stops at (1.2, 1.6). A touch at (0.6, 0.8) gives the same direction
        // with the knob under the finger.
        KnobWorld =
            m > padRadius
                ? defaultPosition + new Vector3(d.X, d.Y, 0) * padRadius
                : new Vector3(canvasPoint, defaultPosition.Z);
        var local = PlayerController.localInstance.OrNone();
        if (local is null)
            return;
        // Only the aim sticks write to the player; the movement stick just keeps its direction in
        // its own fields.
        if (stickType == StickTypes.WeaponAim)
            local.attackChargeDirection = direction3D;
        else if (stickType == StickTypes.AbilityOrPickupAim)
            local.abilityOrPickupChargeDirection = direction3D;
    }

    public void OnPointerDown(Vector2 canvasPoint)
    {
        if (!controlledByOtherScript)
            PointerDownCallback(canvasPoint);
    }

    public void OnPointerUp()
    {
        if (!controlledByOtherScript)
            FingerReleased();
    }

    /// <summary>
    /// Moves the rest point, indicator and pad but not the knob, so call it before
    /// PointerDownCallback, which places the knob and measures from the new rest.
    /// </summary>
    public void RecenterOnNewPosition(Vector3 position)
    {
        defaultPosition = position;
        PlaceAt(edgeIndicator?.Owner, position);
        PlaceAt(stickPad, position);
    }

    /// <summary>The stick's rest point and reach, for the keys that act as its finger.</summary>
    public (Vector3 rest, float radius)? Spot =>
        Owner.ActiveInHierarchy ? (defaultPosition, padRadius) : null;

    static Vector2 Flat(PointerEvent e) => new(e.WorldPosition.X, e.WorldPosition.Y);

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => OnPointerDown(Flat(e));

    void IDragHandler.OnDrag(PointerEvent e) => OnDrag(Flat(e));

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => OnPointerUp();

    /// <summary>
    /// Viewport 0 to 1 becomes canvas units about the centre: (0.75, 0.5) on a 1920 by 1080 canvas
    /// gives (480, 0).
    /// </summary>
    public static Vector2 ViewportToCanvas(Vector2 viewport, Vector2 canvasSize) =>
        new(
            viewport.X * canvasSize.X - canvasSize.X / 2,
            viewport.Y * canvasSize.Y - canvasSize.Y / 2
        );

    /// <summary>
    /// Sticks driven by a button are skipped here and released through the button last pressed, so
    /// that its own state returns to idle too; null marks a release without a touch point.
    /// </summary>
    public static void ResetAllAttackSticks()
    {
        if (weaponAimInstance is { controlledByOtherScript: false } w)
            w.FingerReleased();
        if (abilityOrPickupAimInstance is { controlledByOtherScript: false } a)
            a.FingerReleased();
        VirtualStickRelay.buttonTouchedDown.OrNone()?.OnPointerUp(null);
    }
}

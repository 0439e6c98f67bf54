using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>A control over the menu fighter: a press turns the fighter, a short tap acts as its button.</summary>
public sealed class RotateMenuPlayerTargetTransform
    : Component,
        IPointerDownHandler,
        IPointerUpHandler
{
    public const float TIME_TO_REGISTER_AS_BUTTON = 0.2f;

    public RotateMenuPlayer? rotator;
    public Button? button;
    public float pressTime;

    /// <summary>
    /// When set, the rotator is put on the menu's own fighter once it stands: the menu spawns it at run time, so a
    /// scene cannot name it. The body carries the fighter's facing (its art rests at the body's origin), so turning
    /// the body turns the fighter on its spot.
    /// </summary>
    public bool bindToLocalFighter;

    protected override void OnEnable()
    {
        if (rotator.OrNone() is { } r)
            r.Enabled = true;
    }

    // Drags on the menu fighter belong to the menu only; in a match its facing is the body's own.
    protected override void OnDisable()
    {
        if (bindToLocalFighter && rotator.OrNone() is { } r)
            r.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!bindToLocalFighter)
            return;
        var body = PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone();
        if (body is null || rotator.OrNone()?.Owner == body.Owner)
            return;
        // Woken here, after the spawn has set the fighter's facing, so it turns back to where it stood.
        rotator =
            body.GetComponent<RotateMenuPlayer>()
            ?? body.Owner.AddComponent(new RotateMenuPlayer { hasSpecificTouchArea = true });
    }

    public void OnPointerDown(PointerEvent e)
    {
        rotator.OrNone()?.SetState(RotateMenuPlayer.States.Dragging);
        pressTime = Clock.Time;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Clock.Time < pressTime + TIME_TO_REGISTER_AS_BUTTON && button is not null)
            button.Press();
        pressTime = 0;
    }
}

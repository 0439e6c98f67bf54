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

    public void OnPointerDown(PointerEvent e)
    {
        rotator?.SetState(RotateMenuPlayer.States.Dragging);
        pressTime = Clock.Time;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Clock.Time < pressTime + TIME_TO_REGISTER_AS_BUTTON && button is not null)
            button.Press();
        pressTime = 0;
    }
}

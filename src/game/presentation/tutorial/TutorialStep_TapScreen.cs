/*
 * Sets a deadline when enabled, then checks it and the pointer on each update, advancing on
 * whichever comes first.
 */
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Waits for a tap or click, or at most a set delay.</summary>
public sealed class TutorialStep_TapScreen : TutorialStep
{
    public float delayBeforeBeingActive = 4;
    public float nextActiveTime;

    protected override void OnEnable() => nextActiveTime = Clock.Time + delayBeforeBeingActive;

    protected override void OnUpdate()
    {
        if (PrimaryPointerWentDown() || Clock.Time > nextActiveTime)
            Advance();
    }

    static bool PrimaryPointerWentDown()
    {
        if (Input.WasPointerPressed())
            return true;
        // Only the first touch counts, and only in its Began phase, so a finger already held down
        // does not advance.
        var touches = Input.Touches;
        return touches.Count > 0 && touches[0].Phase == TouchPhase.Began;
    }
}

using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The hand hint that shows how to drag the movement stick; it hides itself at the first drag.</summary>
public sealed class Rotate_test : Component
{
    const float DegreesPerSecond = 100f;

    public Transform? targetHand;
    public Transform? targetStick;
    public Transform? target;
    public Transform? Sticktarget;

    /// <summary>Shown only in a tutorial match; seasoned players need no reminder how to steer.</summary>
    public bool tutorialOnly;

    protected override void OnEnable() => VirtualStick.OnDragCallback += Hide;

    protected override void OnStart()
    {
        if (tutorialOnly && !MatchState.inTutorial)
            Hide();
    }

    // Clearing the whole callback, not just our part: the hint is its only listener.
    protected override void OnDisable() => VirtualStick.OnDragCallback = null;

    void Hide() => Owner.SetActive(false);

    protected override void OnLateUpdate()
    {
        var step = DegreesPerSecond * Clock.DeltaTime;
        Circle(targetHand, target, step);
        Circle(targetStick, Sticktarget, step);
        // The hand circles but stays upright.
        if (targetHand is not null)
            targetHand.Rotation = Quaternion.Identity;
    }

    /// <summary>Turns a hint about its centre around the screen normal.</summary>
    static void Circle(Transform? hint, Transform? centre, float degrees)
    {
        if (hint is null || centre is null)
            return;
        var c = centre.Position;
        var r = VMath.Euler(0, 0, degrees);
        hint.Position = c + Vector3.Transform(hint.Position - c, r);
    }
}

/*
 * Raises the animator's fidget value at random intervals, unless a living player is in a running
 * match or the model is moving.
 */
using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Game.Fighters;

/// <summary>Makes a fighter shown outside play (a menu preview, the lobby) fidget now and then.</summary>
public sealed class MenuFidget : Component
{
    public Animator? animator;
    public float minGap = 3.5f;
    public float maxGap = 7f;
    float next;

    protected override void OnStart() =>
        next = Clock.Time + GameRandom.Cosmetic.Range(1.5f, maxGap);

    protected override void OnUpdate()
    {
        if (animator is null || Clock.Time < next)
            return;
        // Rescheduled before the checks below, so a turn that falls during play or movement is
        // skipped until another full gap has passed.
        next = Clock.Time + GameRandom.Cosmetic.Range(minGap, maxGap);
        var inPlay =
            GetComponentInParent<Player>() is { } body && MatchState.isGamePlaying && !body.isDead;
        if (!inPlay && animator.GetFloat("MoveSpeed") < 0.5f)
            animator.SetFloat("Fidgets", 1);
    }
}

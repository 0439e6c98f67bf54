using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>
/// A score text's rise and fade, which holds still at its freeze point while more score arrives; it destroys
/// its object at the end.
/// </summary>
public sealed class ScoreText : Component
{
    public enum States
    {
        PRE_FREEZE = 0,
        FROZEN = 1,
        POST_FREEZE = 2,
    }

    static ScoreText? newest;

    public States state;
    public float timeUntilUnfreeze;
    public float freezeDuration = 1;

    /// <summary>Seconds of the rise to the freeze point, and of the fade after it.</summary>
    public float riseSeconds = 0.25f;
    public float fadeSeconds = 0.35f;

    /// <summary>Drives the look: the phase (0 to 1 rising, 1 held, 1 to 2 fading).</summary>
    public Action<float>? pose;

    float clock;
    bool playing = true;

    public static ScoreText? instance => newest.OrNone();

    protected override void OnWake() => newest = this;

    // The slot outlives the scene; holding a destroyed popup would keep its whole scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(newest, this))
            newest = null;
    }

    public bool Freeze()
    {
        if (state == States.POST_FREEZE)
            return false;
        timeUntilUnfreeze = freezeDuration;
        return true;
    }

    public void FreezePoint()
    {
        if (timeUntilUnfreeze > 0)
        {
            playing = false;
            state = States.FROZEN;
        }
        else
            state = States.POST_FREEZE;
    }

    public void AnimationFinished() => Owner.Destroy();

    protected override void OnUpdate()
    {
        if (timeUntilUnfreeze > 0)
        {
            timeUntilUnfreeze -= Clock.DeltaTime;
            if (timeUntilUnfreeze < 0)
            {
                playing = true;
                if (state == States.FROZEN)
                    state = States.POST_FREEZE;
            }
        }
        if (!playing)
            return;
        float before = clock;
        clock += Clock.DeltaTime;
        if (before < riseSeconds && clock >= riseSeconds)
        {
            pose?.Invoke(1);
            FreezePoint();
            if (!playing)
                return;
        }
        if (clock < riseSeconds)
            pose?.Invoke(clock / riseSeconds);
        else if (clock < riseSeconds + fadeSeconds)
            pose?.Invoke(1 + (clock - riseSeconds) / fadeSeconds);
        else
        {
            pose?.Invoke(2);
            AnimationFinished();
        }
    }
}

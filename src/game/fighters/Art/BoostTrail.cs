using Vantor.Platform;
using Vantor.Platform.Particles;

namespace Vantor.Game.Fighters;

/// <summary>The dash trail under a fighter: a steady main trail and bursts that show for a moment at each start.</summary>
public sealed class BoostTrail : Component
{
    public ParticleEmitter? mainPFX;
    public SceneObject[] burstPFX = [];

    /// <summary>Seconds the bursts stay on after a show.</summary>
    public float burstVisibleDuration = 1f;

    /// <summary>Fixed-step clock time at which the bursts switch off, or 0 for none running.</summary>
    public float timeToDisableBursts;

    public void ShowOrHide(bool a_show)
    {
        mainPFX.OrNone()?.SetEmission(a_show);
        if (!a_show)
            return;
        // A burst still showing is switched off first so that it starts again from the beginning.
        var restart = timeToDisableBursts != 0;
        foreach (var burst in burstPFX)
        {
            if (burst.OrNone() is not { } b)
                continue;
            if (restart)
                b.SetActive(false);
            b.SetActive(true);
        }
        timeToDisableBursts = Clock.FixedTime + burstVisibleDuration;
    }

    protected override void OnUpdate()
    {
        if (timeToDisableBursts == 0 || Clock.FixedTime <= timeToDisableBursts)
            return;
        foreach (var burst in burstPFX)
            burst.OrNone()?.SetActive(false);
        timeToDisableBursts = 0;
    }
}

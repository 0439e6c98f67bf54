using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>Blinks a fighter's eyes now and then: a quick squeeze shut and open again.</summary>
public sealed class EyeBlink : Component
{
    const float BlinkSeconds = 0.13f;

    public Transform[] eyes = [];
    public float minGap = 1.8f;
    public float maxGap = 4.5f;
    float next;
    float blinkTime = -1;
    Vector3[] rest = [];

    protected override void OnStart()
    {
        rest = [.. eyes.Select(e => e.LocalScale)];
        Reopen();
    }

    /// <summary>Eyes open, the next blink a while off, as on a new model.</summary>
    public void Reopen()
    {
        for (var i = 0; i < eyes.Length && i < rest.Length; i++)
            eyes[i].LocalScale = rest[i];
        blinkTime = -1;
        next = Clock.Time + GameRandom.Cosmetic.Range(0.3f, maxGap);
    }

    protected override void OnLateUpdate()
    {
        var now = Clock.Time;
        if (blinkTime < 0 && now >= next)
            blinkTime = 0;
        if (blinkTime < 0)
            return;
        blinkTime += Clock.DeltaTime;
        var s = blinkTime / BlinkSeconds;
        var open = s >= 1 ? 1 : MathF.Abs(1 - 2 * s) * 0.9f + 0.1f;
        for (var i = 0; i < eyes.Length && i < rest.Length; i++)
            eyes[i].LocalScale = rest[i] with { Y = rest[i].Y * open };
        if (s >= 1)
        {
            blinkTime = -1;
            // Now and then a double blink, as people do.
            next =
                now
                + (
                    GameRandom.Cosmetic.Chance(0.2f)
                        ? 0.18f
                        : GameRandom.Cosmetic.Range(minGap, maxGap)
                );
        }
    }
}

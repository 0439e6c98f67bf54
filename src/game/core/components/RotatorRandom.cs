/*
 * Spins the object by vector times speed on each update. The vector is drawn once on waking; each
 * enabling may add a jolt and, with a positive delay, starts a routine that redraws the speed,
 * which the updates then read.
 */
using System.Collections;
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;

namespace Vantor.Game.Core;

/// <summary>Turns its object about a random axis, drawing a new speed and a jolt every few seconds.</summary>
public sealed class RotatorRandom : Component
{
    public float minSpeed;
    public float maxSpeed;
    public Vector3 minVector;
    public Vector3 maxVector;
    public bool randomOffset;
    public float randomRotationDelay;
    Wait? randomWait;
    public Vector3 vector;
    public Rotator.Space space = Rotator.Space.World;
    public float speed;

    /// <summary>An effect played at each re-draw, when set.</summary>
    public ParticleEmitter? pfxTarget;

    protected override void OnWake()
    {
        var r = GameRandom.Cosmetic;
        // Replaces a preset vector; its length is not normalised, so a longer draw also turns
        // faster.
        vector = new Vector3(
            r.Range(minVector.X, maxVector.X),
            r.Range(minVector.Y, maxVector.Y),
            r.Range(minVector.Z, maxVector.Z)
        );
    }

    protected override void OnEnable()
    {
        if (randomOffset)
            Jolt();
        // Without a positive delay the routine is not started, so speed keeps the value it has and
        // minSpeed and maxSpeed go unread.
        if (randomRotationDelay > 0)
            StartRoutine(Redraw());
    }

    void Jolt() =>
        Transform.Rotate(
            GameRandom.Cosmetic.OnUnitSphere() * GameRandom.Cosmetic.Range(0, 360),
            worldSpace: false
        );

    IEnumerator Redraw()
    {
        while (true)
        {
            speed = GameRandom.Cosmetic.Range(minSpeed, maxSpeed);
            // Built anew on each pass, so a changed delay counts from the next one.
            randomWait = Wait.Seconds(randomRotationDelay);
            Jolt();
            pfxTarget.OrNone()?.Play();
            yield return randomWait;
        }
    }

    protected override void OnUpdate() =>
        Transform.Rotate(
            vector * speed * Clock.DeltaTime,
            worldSpace: space == Rotator.Space.World
        );
}

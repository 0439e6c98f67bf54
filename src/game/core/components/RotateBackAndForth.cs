/*
 * Swings the object's Y angle along a sine wave: enabling starts a routine that records the
 * resting angles, and updates do nothing until it has finished.
 */
using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Swivels its object back and forth about the vertical axis around the angles it rests at.</summary>
public sealed class RotateBackAndForth : Component
{
    public float speed = 1;
    public float swivelAmount = 10;
    Vector3 origEulerAngles;
    /// <summary>
    /// The sine's phase in radians; at speed 1 a full swing takes 2π, about 6.28 seconds.
    /// </summary>
    float currentValue;
    Vector3 currentSwivel;
    bool readyToSwivel;

    protected override void OnEnable()
    {
        readyToSwivel = false;
        StartRoutine(TakeRestingAngles());
    }

    IEnumerator TakeRestingAngles()
    {
        yield return null;
        origEulerAngles = Transform.LocalEulerAngles;
        currentValue = GameRandom.Cosmetic.Range(0f, swivelAmount);
        currentSwivel = Vector3.Zero;
        readyToSwivel = true;
    }

    protected override void OnUpdate()
    {
        if (!readyToSwivel)
            return;
        currentSwivel.Y = MathF.Sin(currentValue) * swivelAmount;
        // Written from the resting angles each time, not added to the last pose, so the swing does
        // not drift.
        Transform.LocalEulerAngles = origEulerAngles + currentSwivel;
        currentValue += speed * Clock.DeltaTime;
    }
}

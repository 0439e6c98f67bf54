/*
 * Adds a turn of vector times speed, scaled by frame time, on each update, after an optional
 * random offset at start.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Turns its object steadily about weighted axes, in world or own space.</summary>
public sealed class Rotator : Component
{
    public enum Space
    {
        World = 0,
        Self = 1,
    }

    public float speed;
    public Vector3 vector;
    public bool randomOffset;
    public Space space = Space.World;

    protected override void OnStart()
    {
        // One random factor scales the whole vector, so the offset keeps its axis, in own space
        // whatever space says.
        if (randomOffset)
            Transform.Rotate(vector * GameRandom.Cosmetic.Range(0, 360), worldSpace: false);
    }

    protected override void OnUpdate() =>
        Transform.Rotate(vector * speed * Clock.DeltaTime, worldSpace: space == Space.World);
}

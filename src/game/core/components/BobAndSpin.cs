/*
 * Moves and turns the target from values stored at the start, so changes made elsewhere to its
 * position or rotation are overwritten on the next update.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Bobs a target up and down above its start and spins it about the vertical axis.</summary>
public sealed class BobAndSpin : Component
{
    public Transform? targetNode;
    public float spinRate = 30;
    public float randomSpinOffsetRange;
    public float bobRate = 1;
    public float bobHeight = 0.5f;
    public float heightOffset = 1;
    Vector3 origPos;
    Vector3 pos;
    Vector3 rot;
    float startTime;

    Transform Target => targetNode ?? Transform;

    protected override void OnStart()
    {
        origPos = pos = Target.Position;
        rot = Target.EulerAngles;
        rot.Y += GameRandom.Cosmetic.Range(0f, randomSpinOffsetRange);
        startTime = Clock.Time;
    }

    protected override void OnUpdate()
    {
        // The offset lifts the middle of the swing: with the defaults the target moves between 0.5
        // and 1.5 above its start, one cycle taking about 6.28 seconds.
        pos.Y =
            origPos.Y + heightOffset + MathF.Sin((Clock.Time - startTime) * bobRate) * bobHeight;
        Target.Position = pos;
        rot.Y += spinRate * Clock.DeltaTime;
        Target.EulerAngles = rot;
    }
}

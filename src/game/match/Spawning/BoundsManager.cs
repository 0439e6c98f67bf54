/*
 * Holds the arena's width and depth and derives two things from them: random ground points, and
 * positions pulled back inside. Both reach half the width to either side of the origin, so 80
 * gives -40 to 40. The component that woke last is the one found through instance.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Physics;

namespace Vantor.Game.Match;

/// <summary>The arena rectangle, centred on the origin, and clamping into it.</summary>
public sealed class BoundsManager : Component
{
    const int MaxNoncollidingDraws = 64;

    public float mapXWidth = 80;
    public float mapZWidth = 80;

    static BoundsManager? instanceField;

    public static BoundsManager? instance => instanceField.OrNone();

    protected override void OnWake() => instanceField = this;

    protected override void OnDestroy()
    {
        if (instanceField == this)
            instanceField = null;
    }

    public Vector3 RandomPos =>
        new(
            GameRandom.Shared.Range(-mapXWidth / 2, mapXWidth / 2),
            0,
            GameRandom.Shared.Range(-mapZWidth / 2, mapZWidth / 2)
        );

    /// <summary>A random point where a half-unit sphere touches no collider; after 64 draws the last one.</summary>
    public Vector3 NoncollidingRandomPos
    {
        get
        {
            var p = RandomPos;
            // The first draw is made above, so i starts at 1 and 63 redraws bring the total to 64;
            // the 64th is returned untested.
            for (var i = 1; i < MaxNoncollidingDraws && Physics.CheckSphere(p, 0.5f); i++)
                p = RandomPos;
            return p;
        }
    }

    public float ClampX(float x) => Math.Clamp(x, -mapXWidth / 2, mapXWidth / 2);

    public float ClampZ(float z) => Math.Clamp(z, -mapZWidth / 2, mapZWidth / 2);

    public Vector3 Clamp(Vector3 v) => new(ClampX(v.X), v.Y, ClampZ(v.Z));
}

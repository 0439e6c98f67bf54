using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Navigation;
using Vantor.Platform.Physics;

namespace Vantor.Game.Match;

/// <summary>
/// Keeps the menu's close-up fighter out from behind cover: the camera looks up the field from below, so a block
/// standing a few steps down the screen from the fighter hides its body.
/// </summary>
public static class MenuStand
{
    /// <summary>How far down the screen (towards the camera) a block can still rise over the body.</summary>
    const float FrontReach = 4.5f;

    /// <summary>How far up the screen a block still overlaps the body's own footprint.</summary>
    const float BackReach = 1.5f;

    /// <summary>Half the width of the body with its hands and weapon.</summary>
    const float SideReach = 2.4f;

    /// <summary>Anything lower than this is ground, paths or decals, which hide nothing.</summary>
    const float CoverHeight = 0.4f;

    const float StepMetres = 2f;
    const int Rings = 6;
    const int DirectionsPerRing = 8;
    const float NavSearchRadius = 0.5f;

    /// <summary>
    /// The point itself when nothing stands in front of it; otherwise the nearest clear walkable point in rings
    /// around it (no random draws, so the rules' sequence is untouched), or the point itself when none is clear.
    /// </summary>
    public static Vector3 ClearOfCover(Vector3 at)
    {
        if (!IsCovered(at))
            return at;
        for (var ring = 1; ring <= Rings; ring++)
        for (var d = 0; d < DirectionsPerRing; d++)
        {
            // Up the screen first: stepping back from the block keeps the fighter near where it was put.
            var angle = MathF.PI / 2 + d * (2 * MathF.PI / DirectionsPerRing);
            var p = at + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (ring * StepMetres);
            if (!IsInside(p) || IsCovered(p))
                continue;
            if (!NavMesh.SamplePosition(p, out _, NavSearchRadius))
                continue;
            return p;
        }
        return at;
    }

    /// <summary>Whether a solid thing stands where it would hide a fighter at this point from the camera.</summary>
    public static bool IsCovered(Vector3 at)
    {
        var character = 1 << Global.CHARACTER_LAYER_INDEX;
        foreach (var c in Physics.Colliders)
        {
            if (c.IsTrigger || !c.IsActiveAndEnabled || ((1 << c.Layer) & character) != 0)
                continue;
            var (min, max) = c.Bounds;
            if (
                max.Y > CoverHeight
                && max.X > at.X - SideReach
                && min.X < at.X + SideReach
                && max.Z > at.Z - FrontReach
                && min.Z < at.Z + BackReach
            )
                return true;
        }
        return false;
    }

    static bool IsInside(Vector3 p) =>
        BoundsManager.instance is not { } b
        || (
            MathF.Abs(p.X) <= b.mapXWidth / 2 - SideReach
            && MathF.Abs(p.Z) <= b.mapZWidth / 2 - SideReach
        );
}

using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>Turns one frame's wish to move a body into its next position: push-apart, walls, crates, one-sided walls, unsticking and the arena clamp.</summary>
public static class MovementManager
{
    public const int WALL_MASK = 1 << 9;
    public const int CRATE_MASK = 1 << 13;
    public const int ONE_SIDED_WALL_MASK = 1 << 18;
    const float MinRadius = 0.1f;
    const float PushApartShare = 0.1f;
    const float NormalFacingLimit = 0.9f;
    const float CornerStepShare = 0.2f;

    /// <summary>The filtered hits of the latest move.</summary>
    public static readonly List<FighterHit> realHits = [];
    static readonly List<FighterHit> walls = [],
        crates = [],
        oneSided = [],
        probe = [],
        far = [];

    /// <summary>Empties the hit lists, whose last entries would otherwise keep a finished scene's walls reachable.</summary>
    public static void ForgetHits()
    {
        realHits.Clear();
        walls.Clear();
        crates.Clear();
        oneSided.Clear();
        probe.Clear();
        far.Clear();
    }

    static readonly Vector3[] unstickTestAxes =
    [
        -Vector3.UnitX,
        Vector3.UnitX,
        -Vector3.UnitZ,
        Vector3.UnitZ,
    ];
    static readonly Vector3[] unstickChoiceAxes =
    [
        Vector3.UnitX,
        -Vector3.UnitX,
        -Vector3.UnitZ,
        Vector3.UnitZ,
    ];

    public static Vector3 Move(Player body, Vector3 direction, float speed, bool fromDash)
    {
        var moveDistance = Clock.DeltaTime * speed;
        var position = body.Transform.Position;
        var step = direction * moveDistance;
        var radius = MathF.Max(body.preScaleRadius * body.scaledRadius, MinRadius);
        var crateRadius = body.preScaleRadius * body.dashStartScale;
        var pushed = false;
        foreach (var other in Player.instances)
        {
            if (other == body || other.isDead || other.IsDestroyed)
                continue;
            var reach = moveDistance + radius + other.scaledRadius;
            var offset = other.Transform.Position - position;
            if (offset.LengthSquared() < reach * reach)
            {
                step += -offset * PushApartShare;
                pushed = true;
            }
        }
        if (pushed)
            step.Y = 0;
        CheckForCollisionsInDirection(
            position,
            radius,
            crateRadius,
            direction,
            moveDistance,
            realHits
        );
        step = CheckWallCollisions(
            realHits,
            step,
            position,
            moveDistance,
            radius,
            crateRadius,
            body
        );
        step = KeepOutOfWalls(position, step, radius);
        return BoundsManager.instance is { } bounds
            ? bounds.Clamp(position + step)
            : position + step;
    }

    /// <summary>Height of the probe, above the ground, that tells whether a body's centre is inside a wall.</summary>
    const float WallProbeHeight = 0.5f;

    /// <summary>Share of the body's radius that may reach into a wall before the centre counts as inside.</summary>
    const float WallProbeShare = 0.5f;

    /// <summary>
    /// The sweep above looks only along the wished direction, and starts too close to see a face it already touches,
    /// so a push from a neighbour or a long dash step can carry a body into a wall. A step that takes the centre
    /// nearer a wall than a share of the radius, and nearer than it already was, keeps only the axis that does not,
    /// or none. Comparing with the start matters: a body just past a wall's end, or grown beside a wall, already
    /// reaches into it, and a knock-back or a neighbour's push would otherwise carry it in unchecked.
    /// </summary>
    public static Vector3 KeepOutOfWalls(Vector3 position, Vector3 step, float radius)
    {
        if (step.LengthSquared() == 0)
            return step;
        var reach = radius * WallProbeShare;
        var start = WallClearance(position, reach);
        if (!GoesDeeper(position + step, reach, start))
            return step;
        var alongX = step with { Z = 0 };
        if (alongX.LengthSquared() > 0 && !GoesDeeper(position + alongX, reach, start))
            return alongX;
        var alongZ = step with { X = 0 };
        if (alongZ.LengthSquared() > 0 && !GoesDeeper(position + alongZ, reach, start))
            return alongZ;
        return Vector3.Zero;
    }

    static bool GoesDeeper(Vector3 end, float reach, float startClearance)
    {
        var clearance = WallClearance(end, reach);
        return clearance < reach && clearance < startClearance;
    }

    static readonly List<Platform.Physics.Collider> nearWalls = [];

    /// <summary>Metres from a body's centre to the nearest wall, up to <paramref name="reach"/>; 0 inside one.</summary>
    static float WallClearance(Vector3 at, float reach)
    {
        var probe = new Vector3(at.X, WallProbeHeight, at.Z);
        Platform.Physics.Physics.OverlapSphere(
            probe,
            reach,
            WALL_MASK,
            Platform.Physics.QueryTriggers.Ignore,
            nearWalls
        );
        var nearest = reach;
        foreach (var wall in nearWalls)
            nearest = MathF.Min(nearest, Vector3.Distance(probe, wall.ClosestPoint(probe)));
        nearWalls.Clear();
        return nearest;
    }

    /// <summary>The obstacles that block a move of <paramref name="distance"/> along <paramref name="direction"/>, into <paramref name="result"/>.</summary>
    public static void CheckForCollisionsInDirection(
        Vector3 position,
        float radius,
        float crateRadius,
        Vector3 direction,
        float distance,
        List<FighterHit> result
    )
    {
        var sweep = direction * distance;
        var length = 2 * distance;
        FighterPhysics.SphereCastAll(position, radius, sweep, length, WALL_MASK, walls);
        FighterPhysics.SphereCastAll(position, crateRadius, sweep, length, CRATE_MASK, crates);
        FighterPhysics.SphereCastAll(
            position,
            radius,
            sweep,
            length,
            ONE_SIDED_WALL_MASK,
            oneSided
        );
        if (MatchState.isInGameStartCountdown)
        {
            walls.AddRange(oneSided);
            oneSided.Clear();
        }
        if (crates.Count > 0)
            walls.AddRange(crates);
        result.Clear();
        foreach (var h in walls)
            if (Vector3.Dot(h.normal, direction) < NormalFacingLimit)
                result.Add(h);
        var flat = new Vector2(direction.X, direction.Z);
        foreach (var h in oneSided)
            if (
                Vector3.Dot(h.normal, direction) <= NormalFacingLimit
                && Vector2.Dot(h.allowedMoveDirection, flat) < 0
            )
                result.Add(h);
    }

    public static Vector3 CheckWallCollisions(
        List<FighterHit> hits,
        Vector3 step,
        Vector3 position,
        float moveDistance,
        float radius,
        float crateCheckRadius,
        Player body
    )
    {
        switch (hits.Count)
        {
            case 0:
                break;
            case 1:
                var v = step with { Y = 0 };
                var n = hits[0].normal;
                v -= Vector3.Dot(v, n) * n;
                step = v with { Y = 0 };
                if (FighterPhysics.Raycast(position, step.Normalized(), moveDistance, WALL_MASK))
                    step = Vector3.Zero;
                break;
            case 2:
                step =
                    Vector3.Normalize(hits[0].normal + hits[1].normal).Normalized()
                    * moveDistance
                    * CornerStepShare;
                if (float.IsNaN(step.X))
                    step = Vector3.Zero;
                step.Y = 0;
                break;
            default:
                step = Vector3.Zero;
                break;
        }
        if (
            body.timeCollidingWithWall
                > Player.TIME_COLLIDING_WITH_WALL_BEFORE_TEST_IGNORE_COLLISIONS
            && hits.Count > 0
        )
        {
            foreach (var axis in unstickTestAxes)
            {
                CheckForCollisionsInDirection(
                    position,
                    radius,
                    crateCheckRadius,
                    axis,
                    moveDistance,
                    probe
                );
                if (probe.Count == 0)
                    return step;
            }
            var best = Vector3.Zero;
            var bestValue = float.PositiveInfinity;
            foreach (var axis in unstickChoiceAxes)
            {
                var d = GetClosestCollisionDistanceFromPlayer(position, axis, radius, moveDistance);
                if (d < bestValue)
                {
                    bestValue = d;
                    best = axis;
                }
            }
            step = best * moveDistance;
        }
        return step;
    }

    public static float GetClosestCollisionDistanceFromPlayer(
        Vector3 position,
        Vector3 direction,
        float radius,
        float distance
    )
    {
        var l = 2 * distance * distance + 10;
        FighterPhysics.SphereCastAll(
            position + direction * l,
            radius,
            -direction,
            l,
            WALL_MASK | ONE_SIDED_WALL_MASK,
            far
        );
        var farthest = 0f;
        foreach (var h in far)
            farthest = MathF.Max(farthest, h.distance);
        return l - farthest;
    }
}

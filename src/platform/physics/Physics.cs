using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>
/// Queries against every enabled collider: rays, ball sweeps and overlaps, filtered by layer mask and triggers.
/// </summary>
/// <remarks>
/// Queries allocate nothing; the "All" forms fill a list the caller owns, nearest first.
/// </remarks>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The first volume a ray enters. A volume that contains the origin is not entered, so not hit.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Collide
    ) =>
        PhysicsWorld.CastFirst(
            origin,
            0,
            direction,
            maxDistance,
            layerMask,
            triggers,
            false,
            out hit
        );

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Collide
    ) => Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every volume a ray enters, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        QueryTriggers triggers,
        List<RayHit> results
    ) =>
        PhysicsWorld.CastAll(
            origin,
            0,
            direction,
            maxDistance,
            layerMask,
            triggers,
            false,
            results
        );

    /// <summary>
    /// The first volume a ball of <paramref name="radius"/> touches moving along <paramref name="direction"/>.
    /// One it already overlaps counts as hit at distance 0, with the normal against the sweep.
    /// </summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Collide
    ) =>
        PhysicsWorld.CastFirst(
            origin,
            radius,
            direction,
            maxDistance,
            layerMask,
            triggers,
            true,
            out hit
        );

    /// <summary>Every volume a moving ball touches, nearest first; those overlapped at the start come first at 0.</summary>
    public static int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        QueryTriggers triggers,
        List<RayHit> results
    ) =>
        PhysicsWorld.CastAll(
            origin,
            radius,
            direction,
            maxDistance,
            layerMask,
            triggers,
            true,
            results
        );

    /// <summary>Every volume within <paramref name="radius"/> of <paramref name="center"/>, into the list (cleared first).</summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        int layerMask,
        QueryTriggers triggers,
        List<Collider> results
    ) => PhysicsWorld.OverlapSphere(center, radius, layerMask, triggers, results);

    public static bool CheckSphere(
        Vector3 center,
        float radius,
        int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Collide
    ) => PhysicsWorld.OverlapSphere(center, radius, layerMask, triggers, null) > 0;

    /// <summary>Every enabled collider, for tools and tests.</summary>
    public static IReadOnlyList<Collider> Colliders => PhysicsWorld.Colliders;
}

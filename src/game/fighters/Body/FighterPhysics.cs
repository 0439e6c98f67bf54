using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Physics;

namespace Vantor.Game.Fighters;

/// <summary>The casts that fighter movement, projectiles and bots need, over the engine's physics, without allocating.</summary>
public static class FighterPhysics
{
    static readonly List<RayHit> raw = [];

    /// <summary>Every solid on the mask that a ball swept along a path touches, into <paramref name="into"/> (cleared first).</summary>
    public static void SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float length,
        int mask,
        List<FighterHit> into
    )
    {
        into.Clear();
        var dir = direction.Normalized();
        if (dir == Vector3.Zero || length <= 0)
            return;
        Physics.SphereCastAll(origin, radius, dir, length, mask, QueryTriggers.Ignore, raw);
        foreach (var h in raw)
        {
            var oneSided =
                h.Collider.GetComponent<OneSidedWall>()
                ?? h.Collider.GetComponentInParent<OneSidedWall>();
            into.Add(
                new FighterHit(
                    h.Distance,
                    h.Normal,
                    h.Point,
                    h.Object,
                    oneSided?.allowedMoveDirection ?? Vector2.Zero
                )
            );
        }
        // The hits name colliders: kept in this shared list, the last ones would hold their scene alive after it ends.
        raw.Clear();
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float length, int mask)
    {
        var dir = direction.Normalized();
        return dir != Vector3.Zero
            && length > 0
            && Physics.Raycast(origin, dir, length, mask, QueryTriggers.Ignore);
    }

    /// <summary>As <see cref="Raycast(Vector3, Vector3, float, int)"/>, with how far along the ray the hit lies.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float length,
        int mask,
        out float distance
    )
    {
        distance = 0;
        var dir = direction.Normalized();
        if (
            dir == Vector3.Zero
            || length <= 0
            || !Physics.Raycast(origin, dir, out var hit, length, mask, QueryTriggers.Ignore)
        )
            return false;
        distance = hit.Distance;
        return true;
    }

    public static bool SphereCastFirst(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float length,
        int mask,
        out Vector3 point
    )
    {
        point = default;
        var dir = direction.Normalized();
        if (
            dir == Vector3.Zero
            || !Physics.SphereCast(
                origin,
                radius,
                dir,
                out var hit,
                length,
                mask,
                QueryTriggers.Ignore
            )
        )
            return false;
        point = hit.Point;
        return true;
    }

    /// <summary>Fighter bodies touched by a ball swept along a path, nearest first (grass-hidden ones too).</summary>
    public static void SweepBodies(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float length,
        List<(Player body, float distance)> results
    )
    {
        results.Clear();
        var d = direction.Normalized().Flat();
        foreach (var p in Player.instances)
        {
            if (p.IsDestroyed)
                continue;
            var toP = (p.Transform.Position - origin).Flat();
            var along = d == Vector3.Zero ? 0 : Math.Clamp(Vector3.Dot(toP, d), 0, length);
            var closest = (origin + d * along).Flat();
            var reach = radius + MathF.Max(p.scaledRadius, 0.5f);
            if (Vector3.DistanceSquared(closest, p.Transform.Position.Flat()) <= reach * reach)
                results.Add((p, along));
        }
        results.Sort(static (a, b) => a.distance.CompareTo(b.distance));
    }
}

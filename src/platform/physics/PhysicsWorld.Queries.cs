/*
 * Runs ray, ball and overlap queries over the world's colliders. Each calls Prepare first, then
 * walks the list from FirstReaching and stops at the first collider whose Min.X lies past the
 * searched box, which is right only while the list is ordered by Min.X. Bounds, layer and trigger
 * filters come before the exact geometry, as they cost less. Both casts share TryHit: CastFirst
 * keeps the nearest hit, CastAll gathers and sorts them.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantor.Platform.Physics;

internal static partial class PhysicsWorld
{
    static bool TryHit(
        Collider c,
        Vector3 origin,
        float radius,
        Vector3 dir,
        float maxDistance,
        bool reportOverlap,
        out RayHit hit
    )
    {
        ref readonly var s = ref c.shape;
        hit = default;
        // The free space between ball and volume; a ray is a ball of radius 0. It must be checked
        // before Sweep, which expects a clear start.
        float gap = Geometry.Distance(in s, origin) - radius;
        if (gap <= 0)
        {
            // Rays pass false and ignore a volume they start in; ball sweeps report it at distance
            // 0.
            if (!reportOverlap)
                return false;
            var p = Geometry.ClosestPoint(in s, origin);
            hit = new RayHit(c, p, -dir, 0);
            return true;
        }
        if (
            !Geometry.Sweep(
                in s,
                origin,
                dir,
                radius,
                maxDistance,
                out float t,
                out var point,
                out var normal
            )
        )
            return false;
        hit = new RayHit(c, point, normal, t);
        return true;
    }

    static void SweepBounds(
        Vector3 o,
        float r,
        Vector3 dir,
        float maxDistance,
        out Vector3 min,
        out Vector3 max
    )
    {
        // Infinity times a zero component of the direction would be NaN and spoil the box, so an
        // unlimited cast is bounded at a million units here. The exact test still gets the real
        // limit.
        var end = o + dir * (float.IsPositiveInfinity(maxDistance) ? 1e6f : maxDistance);
        var rr = new Vector3(r);
        min = Vector3.Min(o, end) - rr;
        max = Vector3.Max(o, end) + rr;
    }

    public static bool CastFirst(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        int mask,
        QueryTriggers triggers,
        bool reportOverlap,
        out RayHit best
    )
    {
        best = default;
        var dir = direction.Normalized();
        // A direction without length has nowhere to go, while a maximum distance of 0 is still
        // allowed.
        if (dir == Vector3.Zero || maxDistance < 0)
            return false;
        Prepare();
        radius = MathF.Max(0, radius);
        SweepBounds(origin, radius, dir, maxDistance, out var min, out var max);
        bool found = false;
        for (int i = FirstReaching(min.X); i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shape.Min.X > max.X)
                break;
            if (!BoxesMeet(min, max, c.shape.Min, c.shape.Max) || !Passes(c, mask, triggers))
                continue;
            if (!TryHit(c, origin, radius, dir, maxDistance, reportOverlap, out var hit))
                continue;
            // The list is ordered by Min.X, not along the ray, so a later collider can be nearer
            // and the walk cannot end at the first hit. On equal distances the one found first
            // stays.
            if (!found || hit.Distance < best.Distance)
            {
                best = hit;
                found = true;
            }
        }
        return found;
    }

    public static int CastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        int mask,
        QueryTriggers triggers,
        bool reportOverlap,
        List<RayHit> results
    )
    {
        // Cleared ahead of the early return, so a rejected cast does not leave the caller with old
        // hits.
        results.Clear();
        var dir = direction.Normalized();
        if (dir == Vector3.Zero || maxDistance < 0)
            return 0;
        Prepare();
        radius = MathF.Max(0, radius);
        SweepBounds(origin, radius, dir, maxDistance, out var min, out var max);
        for (int i = FirstReaching(min.X); i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shape.Min.X > max.X)
                break;
            if (!BoxesMeet(min, max, c.shape.Min, c.shape.Max) || !Passes(c, mask, triggers))
                continue;
            if (TryHit(c, origin, radius, dir, maxDistance, reportOverlap, out var hit))
                results.Add(hit);
        }
        // Sorts the list's own storage in place; the list must not grow or shrink while the span
        // is in use.
        SortByDistance(CollectionsMarshal.AsSpan(results));
        return results.Count;
    }

    public static int OverlapSphere(
        Vector3 center,
        float radius,
        int mask,
        QueryTriggers triggers,
        List<Collider>? results
    )
    {
        results?.Clear();
        Prepare();
        var rr = new Vector3(MathF.Max(0, radius));
        var min = center - rr;
        var max = center + rr;
        int count = 0;
        for (int i = FirstReaching(min.X); i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shape.Min.X > max.X)
                break;
            if (!BoxesMeet(min, max, c.shape.Min, c.shape.Max) || !Passes(c, mask, triggers))
                continue;
            // The box test lets through volumes near its corners, so the true distance decides;
            // one exactly at the radius counts.
            if (Geometry.Distance(in c.shape, center) > radius)
                continue;
            count++;
            // Without a list the caller only wants to know whether anything is there, so this
            // returns 1 at the first match, not a full count. CheckSphere relies on it.
            if (results is null)
                return count;
            results.Add(c);
        }
        return count;
    }

    /// <summary>Solid colliders whose bounds meet a box, for walkable-ground builders.</summary>
    public static void CollectSolids(Vector3 min, Vector3 max, int mask, List<Collider> into)
    {
        Prepare();
        for (int i = FirstReaching(min.X); i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shape.Min.X > max.X)
                break;
            // Each layer is one bit of the mask: layer 3 is tested with 8. Triggers are left out
            // whatever the mask says.
            if (c.IsTrigger || (mask & (1 << c.Owner.Layer)) == 0)
                continue;
            // Only bounds are compared, so a turned box may be collected though its volume stays
            // outside. Results are added to what the list already holds; clearing it is up to the
            // caller.
            if (BoxesMeet(min, max, c.shape.Min, c.shape.Max))
                into.Add(c);
        }
    }

    /// <summary>Insertion sort, nearest first, ties by creation: hit lists are short, and a library sort allocates.</summary>
    static void SortByDistance(Span<RayHit> hits)
    {
        // Everything before i is already in order; h moves left past each hit that should follow
        // it.
        for (int i = 1; i < hits.Length; i++)
        {
            var h = hits[i];
            int j = i - 1;
            // Ids grow with each collider made, so equal distances, such as several overlaps at 0,
            // come out in the same order wherever the colliders stand in the world's list.
            while (
                j >= 0
                && (
                    hits[j].Distance > h.Distance
                    || hits[j].Distance == h.Distance && hits[j].Collider.id > h.Collider.id
                )
            )
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }
}

using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>
/// The casts that fighter movement and projectiles need. They answer from the engine's physics once it is wired in
/// through <see cref="backend"/>; until then from the obstacle boxes registered here, which is also what tests use.
/// </summary>
public static class FighterPhysics
{
    /// <summary>Sphere sweep against a layer mask returning every hit, triggers ignored.</summary>
    public delegate List<FighterHit> SweepAll(Vector3 origin, float radius, Vector3 direction, float length, int mask);

    public static SweepAll? backend;

    /// <summary>An axis-aligned obstacle on a layer (wall 9, crate 13, one-sided wall 18).</summary>
    public sealed record Box(Vector3 center, Vector3 halfExtents, int layer, Vector2 allowedMoveDirection = default, SceneObject? owner = null);

    public static readonly List<Box> boxes = [];

    public static List<FighterHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float length, int mask)
    {
        var dir = direction.Normalized();
        if (dir == Vector3.Zero || length <= 0)
            return [];
        if (backend is not null)
            return backend(origin, radius, dir, length, mask);
        var hits = new List<FighterHit>();
        foreach (var b in boxes)
            if ((mask & (1 << b.layer)) != 0 && SweepBox(origin, radius, dir, length, b, out var hit))
                hits.Add(hit);
        return hits;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float length, int mask) =>
        SphereCastAll(origin, 0, direction, length, mask).Count > 0;

    public static bool SphereCastFirst(Vector3 origin, float radius, Vector3 direction, float length, int mask, out Vector3 point)
    {
        var hits = SphereCastAll(origin, radius, direction, length, mask);
        point = default;
        if (hits.Count == 0)
            return false;
        var best = hits[0];
        foreach (var h in hits)
            if (h.distance < best.distance)
                best = h;
        point = best.point;
        return true;
    }

    static bool SweepBox(Vector3 o, float r, Vector3 d, float length, Box b, out FighterHit hit)
    {
        var min = b.center - b.halfExtents - new Vector3(r);
        var max = b.center + b.halfExtents + new Vector3(r);
        hit = default;
        if (o.X > min.X && o.X < max.X && o.Y > min.Y && o.Y < max.Y && o.Z > min.Z && o.Z < max.Z)
        {
            // Already overlapping at the start: a blocking hit at distance 0 facing the sweep.
            hit = new FighterHit(0, -d, ClosestPoint(o, b), b.owner, b.allowedMoveDirection);
            return true;
        }
        float tMin = 0, tMax = length;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var mn = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var mx = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-8f)
            {
                if (oa <= mn || oa >= mx)
                    return false;
                continue;
            }
            var t1 = (mn - oa) / da;
            var t2 = (mx - oa) / da;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                normal = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        var at = o + d * tMin;
        hit = new FighterHit(tMin, normal, ClosestPoint(at, b), b.owner, b.allowedMoveDirection);
        return true;
    }

    static Vector3 ClosestPoint(Vector3 p, Box b) => Vector3.Clamp(p, b.center - b.halfExtents, b.center + b.halfExtents);

    /// <summary>Fighter bodies touched by a sphere swept along a path, nearest first (grass-hidden ones too).</summary>
    public static void SweepBodies(Vector3 origin, float radius, Vector3 direction, float length, List<(Player body, float distance)> results)
    {
        results.Clear();
        var d = direction.Normalized();
        foreach (var p in Player.instances)
        {
            if (p.IsDestroyed)
                continue;
            var toP = (p.Transform.Position - origin).Flat();
            var along = d == Vector3.Zero ? 0 : Math.Clamp(Vector3.Dot(toP, d.Flat()), 0, length);
            var closest = (origin + d * along).Flat();
            var reach = radius + MathF.Max(p.scaledRadius, 0.5f);
            if (Vector3.DistanceSquared(closest, p.Transform.Position.Flat()) <= reach * reach)
                results.Add((p, along));
        }
        results.Sort((a, b) => a.distance.CompareTo(b.distance));
    }
}


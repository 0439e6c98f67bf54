using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Platform.Physics;

/// <summary>
/// The enabled colliders, kept sorted along x (sort and sweep) for queries and trigger contacts, and the
/// trigger contacts of the last fixed step.
/// </summary>
internal static class PhysicsWorld
{
    static readonly List<Collider> colliders = [];
    static readonly Dictionary<int, Collider> byId = [];
    static List<long> contacts = [];
    static List<long> nextContacts = [];
    static HashSet<long> contactSet = [];
    static HashSet<long> nextContactSet = [];
    static readonly List<long> exits = [];
    static readonly List<long> enters = [];

    public static IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Raised when a solid (non-trigger) collider comes or goes, for walkable-ground builders.</summary>
    public static event Action<Collider>? SolidChanged;

    public static void Reset()
    {
        colliders.Clear();
        byId.Clear();
        contacts.Clear();
        nextContacts.Clear();
        contactSet.Clear();
        nextContactSet.Clear();
    }

    public static void Register(Collider c)
    {
        if (c.registered)
            return;
        c.registered = true;
        colliders.Add(c);
        byId[c.id] = c;
        if (!c.IsTrigger)
            SolidChanged?.Invoke(c);
    }

    /// <summary>Removes the collider and ends its contacts now, telling both sides (a destroyed side hears nothing).</summary>
    public static void Unregister(Collider c)
    {
        if (!c.registered)
            return;
        c.registered = false;
        colliders.Remove(c);
        byId.Remove(c.id);
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            long key = contacts[i];
            var (a, b) = Split(key);
            if (a != c.id && b != c.id)
                continue;
            contacts.RemoveAt(i);
            contactSet.Remove(key);
            var other = byId.GetValueOrDefault(a == c.id ? b : a);
            if (other is null)
                continue;
            SendExit(c, other);
            SendExit(other, c);
        }
        if (!c.IsTrigger)
            SolidChanged?.Invoke(c);
    }

    static long Key(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    static (int, int) Split(long key) => ((int)(key >> 32), (int)(key & 0xFFFFFFFF));

    /// <summary>Brings every shape up to date and restores the order along x (nearly sorted: insertion sort).</summary>
    static void Prepare()
    {
        widestX = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Sync();
            widestX = MathF.Max(widestX, c.shape.Max.X - c.shape.Min.X);
        }
        for (int i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            int j = i - 1;
            while (j >= 0 && Before(c, colliders[j]))
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
    }

    static float widestX;

    /// <summary>The first collider that can reach <paramref name="x"/> or beyond: none before it is wide enough.</summary>
    static int FirstReaching(float x)
    {
        float from = x - widestX;
        int lo = 0,
            hi = colliders.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (colliders[mid].shape.Min.X < from)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    static bool Before(Collider a, Collider b) =>
        a.shape.Min.X < b.shape.Min.X || a.shape.Min.X == b.shape.Min.X && a.id < b.id;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Passes(Collider c, int mask, QueryTriggers triggers) =>
        (mask & (1 << c.Owner.Layer)) != 0 && !(c.IsTrigger && triggers == QueryTriggers.Ignore);

    static bool BoxesMeet(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X
        && maxA.X >= minB.X
        && minA.Y <= maxB.Y
        && maxA.Y >= minB.Y
        && minA.Z <= maxB.Z
        && maxA.Z >= minB.Z;

    // ---- queries -------------------------------------------------------------------------------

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
        float gap = Geometry.Distance(in s, origin) - radius;
        if (gap <= 0)
        {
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
            if (Geometry.Distance(in c.shape, center) > radius)
                continue;
            count++;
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
            if (c.IsTrigger || (mask & (1 << c.Owner.Layer)) == 0)
                continue;
            if (BoxesMeet(min, max, c.shape.Min, c.shape.Max))
                into.Add(c);
        }
    }

    /// <summary>Insertion sort, nearest first, ties by creation: hit lists are short, and a library sort allocates.</summary>
    static void SortByDistance(Span<RayHit> hits)
    {
        for (int i = 1; i < hits.Length; i++)
        {
            var h = hits[i];
            int j = i - 1;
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

    // ---- trigger contacts ----------------------------------------------------------------------

    /// <summary>Finds the overlapping pairs with a trigger in them, then sends enter and exit for what changed.</summary>
    public static void UpdateContacts()
    {
        Prepare();
        nextContacts.Clear();
        nextContactSet.Clear();
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var a = colliders[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = colliders[j];
                if (b.shape.Min.X > a.shape.Max.X)
                    break;
                if (!a.IsTrigger && !b.IsTrigger || a.Owner == b.Owner)
                    continue;
                if (!BoxesMeet(a.shape.Min, a.shape.Max, b.shape.Min, b.shape.Max))
                    continue;
                if (!Geometry.Overlaps(in a.shape, in b.shape))
                    continue;
                long key = Key(a, b);
                if (nextContactSet.Add(key))
                    nextContacts.Add(key);
            }
        }
        nextContacts.Sort();
        exits.Clear();
        enters.Clear();
        foreach (long key in contacts)
            if (!nextContactSet.Contains(key))
                exits.Add(key);
        foreach (long key in nextContacts)
            if (!contactSet.Contains(key))
                enters.Add(key);
        (contacts, nextContacts) = (nextContacts, contacts);
        (contactSet, nextContactSet) = (nextContactSet, contactSet);
        foreach (long key in exits)
        {
            var (ia, ib) = Split(key);
            if (byId.TryGetValue(ia, out var a) && byId.TryGetValue(ib, out var b))
            {
                SendExit(a, b);
                SendExit(b, a);
            }
        }
        foreach (long key in enters)
        {
            // A hook may have ended this contact by disabling or destroying one side.
            var (ia, ib) = Split(key);
            if (
                !contactSet.Contains(key)
                || !byId.TryGetValue(ia, out var a)
                || !byId.TryGetValue(ib, out var b)
            )
                continue;
            SendEnter(a, b);
            if (contactSet.Contains(key))
                SendEnter(b, a);
        }
    }

    static void SendEnter(Collider to, Collider other)
    {
        if (to.IsDestroyed)
            return;
        var comps = to.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.woken || c.IsDestroyed)
                continue;
            try
            {
                c.OnTriggerEnter(other);
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
        }
    }

    static void SendExit(Collider to, Collider other)
    {
        if (to.IsDestroyed)
            return;
        var comps = to.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.woken || c.IsDestroyed)
                continue;
            try
            {
                c.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
        }
    }
}

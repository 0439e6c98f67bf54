using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantor.Platform.Physics;

/// <summary>
/// The enabled colliders, kept sorted along x (sort and sweep) for queries and trigger contacts, and the
/// trigger contacts of the last fixed step.
/// </summary>
internal static partial class PhysicsWorld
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
        ShapesChanged();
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
        ShapesChanged();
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
        ShapesChanged();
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

    // What the world was last brought up to date with: every query of a frame asks, and most find nothing moved
    // since the one before (a bot's rays, a fighter's collect pass, the trigger contacts after its moves).
    static long preparedAtStamp = -1;
    static int preparedAtShapes = -1;
    static int shapeChanges;

    /// <summary>A collider came, went or changed its own size or centre.</summary>
    internal static void ShapesChanged() => shapeChanges++;

    /// <summary>
    /// Brings every shape up to date and restores the order along x (nearly sorted: insertion sort). With no
    /// transform moved and no collider changed since the last time, both are as they were, and it does nothing.
    /// </summary>
    static void Prepare()
    {
        long stamp = Transform.LatestStamp;
        if (stamp == preparedAtStamp && shapeChanges == preparedAtShapes)
            return;
        preparedAtStamp = stamp;
        preparedAtShapes = shapeChanges;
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
}

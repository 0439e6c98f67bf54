using System.Numerics;
using Vantor.Platform.Physics;

namespace Vantor.Platform.Navigation;

/// <summary>Queries over every shown <see cref="NavSurface"/>: the nearest walkable point and paths between points.</summary>
public static class NavMesh
{
    public const int AllAreas = ~0;
    public const int WalkableArea = 1;

    /// <summary>How far from walkable ground a path's ends may lie and still be snapped onto it.</summary>
    public const float EndpointReach = 10f;

    static readonly List<NavSurface> surfaces = [];

    static NavMesh() =>
        PhysicsWorld.SolidChanged += c =>
        {
            foreach (var s in surfaces)
                s.NoteSolidChanged(c);
        };

    static readonly List<NavLink> links = [];

    public static IReadOnlyList<NavSurface> Surfaces => surfaces;
    internal static IReadOnlyList<NavLink> Links => links;
    internal static int LinkVersion { get; private set; }

    internal static void Reset()
    {
        surfaces.Clear();
        links.Clear();
        LinkVersion++;
    }

    internal static void AddSurface(NavSurface s)
    {
        if (!surfaces.Contains(s))
            surfaces.Add(s);
    }

    internal static void RemoveSurface(NavSurface s) => surfaces.Remove(s);

    internal static void AddLink(NavLink l)
    {
        if (!links.Contains(l))
            links.Add(l);
        LinkVersion++;
    }

    internal static void RemoveLink(NavLink l)
    {
        links.Remove(l);
        LinkVersion++;
    }

    internal static void LinksChanged() => LinkVersion++;

    /// <summary>
    /// Rebuilds every surface (after a layout's walls changed in place); one built in this frame with no solid come
    /// or gone since is already what a rebuild would make.
    /// </summary>
    public static void RebuildAll()
    {
        foreach (var s in surfaces)
            if (!s.FreshThisFrame)
                s.Build();
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>, on any
    /// surface whose area is in <paramref name="areaMask"/>.
    /// </summary>
    public static bool SamplePosition(
        Vector3 position,
        out Vector3 hit,
        float maxDistance,
        int areaMask = AllAreas
    ) => Sample(position, maxDistance, areaMask, out hit, out _);

    internal static bool Sample(
        Vector3 position,
        float maxDistance,
        int areaMask,
        out Vector3 hit,
        out NavSurface? surface
    )
    {
        hit = default;
        surface = null;
        float best = float.PositiveInfinity;
        foreach (var s in surfaces)
        {
            if ((s.Area & areaMask) == 0)
                continue;
            if (!s.Sample(position, maxDistance, out var h))
                continue;
            float d = Vector3.DistanceSquared(h, position);
            if (d < best)
            {
                best = d;
                hit = h;
                surface = s;
            }
        }
        return surface is not null;
    }

    /// <summary>
    /// Finds a path between two points into <paramref name="path"/>. False when either end is far from walkable
    /// ground; a goal that cannot be reached gives a partial path to the reachable point nearest it.
    /// </summary>
    public static bool CalculatePath(
        Vector3 from,
        Vector3 to,
        NavPath path,
        int areaMask = AllAreas
    )
    {
        path.Clear();
        if (
            !Sample(from, EndpointReach, areaMask, out var start, out var surface)
            || surface is null
        )
            return false;
        if (!surface.Sample(to, EndpointReach, out var goal))
            return false;
        return surface.FindPath(start, goal, path) != PathStatus.Invalid;
    }

    /// <summary>True when a straight walk between two points stays on walkable ground of one surface.</summary>
    public static bool Walkable(Vector3 from, Vector3 to)
    {
        foreach (var s in surfaces)
            if (s.Covers(from) && s.Covers(to))
                return s.LineOfSight(from, to);
        return false;
    }
}

using System.Numerics;

namespace Vantor.Platform.Navigation;

/// <summary>A path as corners on walkable ground; a corner may start an off-mesh link to the next one.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> corners = [];
    internal readonly List<NavLink?> links = [];

    public IReadOnlyList<Vector3> Corners => corners;
    public PathStatus Status { get; internal set; } = PathStatus.Invalid;

    /// <summary>The link taken from corner <paramref name="index"/> to the next, or null for walking.</summary>
    public NavLink? LinkAt(int index) => index >= 0 && index < links.Count ? links[index] : null;

    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < corners.Count; i++)
                sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        corners.Clear();
        links.Clear();
        Status = PathStatus.Invalid;
    }

    internal void Add(Vector3 corner, NavLink? linkToNext)
    {
        corners.Add(corner);
        links.Add(linkToNext);
    }

    internal void CopyFrom(NavPath other)
    {
        corners.Clear();
        links.Clear();
        corners.AddRange(other.corners);
        links.AddRange(other.links);
        Status = other.Status;
    }
}

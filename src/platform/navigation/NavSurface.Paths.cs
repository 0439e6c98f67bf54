using System.Numerics;

namespace Vantor.Platform.Navigation;

public sealed partial class NavSurface
{
    readonly record struct LinkEdge(
        int From,
        int To,
        float Cost,
        NavLink Link,
        Vector3 FromPoint,
        Vector3 ToPoint
    );

    readonly List<LinkEdge> linkEdges = [];
    int[] linkStart = [];
    int linksVersion = -1;
    readonly List<int> cellPath = [];
    readonly List<int> edgePath = [];
    readonly List<Vector3> rawPoints = [];

    /// <summary>Joins the cells at both ends of every active link that lies on this surface.</summary>
    void EnsureLinks()
    {
        if (linksVersion == NavMesh.LinkVersion)
            return;
        linksVersion = NavMesh.LinkVersion;
        linkEdges.Clear();
        foreach (var link in NavMesh.Links)
        {
            if (!link.Activated || !link.IsActiveAndEnabled)
                continue;
            var a = link.WorldStart;
            var b = link.WorldEnd;
            if (!Sample(a, 1f, out var sa) || !Sample(b, 1f, out var sb))
                continue;
            int ca = CellX(sa.X) + CellZ(sa.Z) * width,
                cb = CellX(sb.X) + CellZ(sb.Z) * width;
            float cost = Vector3.Distance(sa, sb) + MathF.Max(0, link.ExtraCost);
            linkEdges.Add(new LinkEdge(ca, cb, cost, link, sa, sb));
            if (link.Bidirectional)
                linkEdges.Add(new LinkEdge(cb, ca, cost, link, sb, sa));
        }
        linkEdges.Sort(static (x, y) => x.From.CompareTo(y.From));
        for (int i = 0; i < regionRoot.Length; i++)
            regionRoot[i] = i;
        foreach (var e in linkEdges)
            if (region[e.From] >= 0 && region[e.To] >= 0)
                regionRoot[RootOf(region[e.From])] = RootOf(region[e.To]);
        Array.Fill(linkStart, -1);
        for (int i = linkEdges.Count - 1; i >= 0; i--)
            linkStart[linkEdges[i].From] = i;
    }

    /// <summary>
    /// The shortest walk from <paramref name="from"/> to <paramref name="to"/> over this surface (both already on
    /// it), as string-pulled corners; links are taken where they save distance.
    /// </summary>
    internal PathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        Ensure();
        EnsureLinks();
        path.Clear();
        int start = CellX(from.X) + CellZ(from.Z) * width;
        int goal = CellX(to.X) + CellZ(to.Z) * width;
        if (!InGrid(CellX(from.X), CellZ(from.Z)) || !walkable[start])
            return path.Status = PathStatus.Invalid;
        bool goalValid = InGrid(CellX(to.X), CellZ(to.Z)) && walkable[goal];
        if (!goalValid || RegionOf(goal) != RegionOf(start))
        {
            // Out of reach: head for the nearest point that can be reached, without searching all the ground.
            goalValid = false;
            if (SampleWithin(to, float.PositiveInfinity, RegionOf(start), out var near))
            {
                to = near;
                goal = CellX(to.X) + CellZ(to.Z) * width;
            }
        }
        if (goalValid && LineOfSight(from, to))
        {
            path.Add(new Vector3(from.X, groundY, from.Z), null);
            path.Add(new Vector3(to.X, groundY, to.Z), null);
            return path.Status = PathStatus.Complete;
        }
        int reached = Search(start, goal, to);
        bool complete = reached == goal && goalValid;
        cellPath.Clear();
        edgePath.Clear();
        for (int c = reached; c != start; c = parent[c])
        {
            cellPath.Add(c);
            edgePath.Add(parentEdge[c]);
        }
        cellPath.Add(start);
        edgePath.Add(-1);
        cellPath.Reverse();
        edgePath.Reverse();
        // edgePath[i] is the link that led into cellPath[i].
        var end = reached == goal ? new Vector3(to.X, groundY, to.Z) : CellCentre(reached);
        rawPoints.Clear();
        rawPoints.Add(new Vector3(from.X, groundY, from.Z));
        for (int i = 1; i < cellPath.Count; i++)
        {
            if (edgePath[i] < 0)
            {
                rawPoints.Add(i == cellPath.Count - 1 ? end : CellCentre(cellPath[i]));
                continue;
            }
            var edge = linkEdges[edgePath[i]];
            rawPoints.Add(edge.FromPoint);
            Pull(path);
            path.corners.RemoveAt(path.corners.Count - 1);
            path.links.RemoveAt(path.links.Count - 1);
            path.Add(edge.FromPoint, edge.Link);
            rawPoints.Clear();
            rawPoints.Add(edge.ToPoint);
            if (i == cellPath.Count - 1)
                rawPoints.Add(end);
        }
        if (cellPath.Count == 1)
            rawPoints.Add(end);
        Pull(path);
        return path.Status = complete ? PathStatus.Complete : PathStatus.Partial;
    }

    /// <summary>
    /// Greedy string pulling keeps only the points that the previous kept one cannot see past; the kept bends
    /// then slide to the nearby cell corners that shorten the walk (where the shortest way round bends).
    /// </summary>
    void Pull(NavPath path)
    {
        if (rawPoints.Count == 0)
            return;
        int first = path.corners.Count;
        var anchor = rawPoints[0];
        path.Add(anchor, null);
        for (int i = 1; i < rawPoints.Count - 1; i++)
            if (!LineOfSight(anchor, rawPoints[i + 1]))
            {
                anchor = rawPoints[i];
                path.Add(anchor, null);
            }
        if (rawPoints.Count > 1)
        {
            var last = rawPoints[^1];
            if (Vector3.DistanceSquared(last, anchor) > 1e-10f)
                path.Add(last, null);
        }
        for (int pass = 0; pass < RefinePasses; pass++)
            if (!Refine(path, first))
                break;
    }

    const int RefinePasses = 6;

    bool Refine(NavPath path, int first)
    {
        var pts = path.corners;
        bool moved = false;
        float inset = cell * 0.02f;
        for (int i = first + 1; i < pts.Count - 1; i++)
        {
            var p = pts[i - 1];
            var n = pts[i + 1];
            if (LineOfSight(p, n))
            {
                pts.RemoveAt(i);
                path.links.RemoveAt(i);
                i--;
                moved = true;
                continue;
            }
            var best = pts[i];
            float bestCost = Vector3.Distance(p, best) + Vector3.Distance(best, n);
            int cx = CellX(best.X),
                cz = CellZ(best.Z);
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int x = cx + dx,
                    z = cz + dz;
                if (!InGrid(x, z) || !walkable[z * width + x])
                    continue;
                for (int k = 0; k < 4; k++)
                {
                    var q = new Vector3(
                        originX
                            + (x + ((k & 1) == 0 ? 0 : 1)) * cell
                            + ((k & 1) == 0 ? inset : -inset),
                        groundY,
                        originZ
                            + (z + ((k & 2) == 0 ? 0 : 1)) * cell
                            + ((k & 2) == 0 ? inset : -inset)
                    );
                    float cost = Vector3.Distance(p, q) + Vector3.Distance(q, n);
                    if (cost < bestCost - 1e-4f && LineOfSight(p, q) && LineOfSight(q, n))
                    {
                        bestCost = cost;
                        best = q;
                    }
                }
            }
            if (best != pts[i])
            {
                pts[i] = best;
                moved = true;
            }
        }
        return moved;
    }

    /// <summary>True when every cell the segment passes over (grid walk, both axes) is walkable.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        Ensure();
        float ax = (a.X - originX) / cell,
            az = (a.Z - originZ) / cell,
            bx = (b.X - originX) / cell,
            bz = (b.Z - originZ) / cell;
        int x = (int)MathF.Floor(ax),
            z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx),
            endZ = (int)MathF.Floor(bz);
        float dx = bx - ax,
            dz = bz - az;
        int stepX = Math.Sign(dx),
            stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1 / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1 / dz) : float.PositiveInfinity;
        float tMaxX =
            stepX > 0 ? (x + 1 - ax) * tDeltaX
            : stepX < 0 ? (ax - x) * tDeltaX
            : float.PositiveInfinity;
        float tMaxZ =
            stepZ > 0 ? (z + 1 - az) * tDeltaZ
            : stepZ < 0 ? (az - z) * tDeltaZ
            : float.PositiveInfinity;
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        for (int k = 0; k <= guard; k++)
        {
            if (!InGrid(x, z) || !walkable[z * width + x])
                return false;
            if (x == endX && z == endZ)
                return true;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner exactly: both side cells must be clear too.
                if (!InGrid(x + stepX, z) || !walkable[z * width + x + stepX])
                    return false;
                if (!InGrid(x, z + stepZ) || !walkable[(z + stepZ) * width + x])
                    return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
        return true;
    }
}

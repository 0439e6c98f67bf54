using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantor.Platform.Navigation;

public sealed partial class NavSurface
{
    const float Diagonal = 1.41421356f;

    readonly record struct LinkEdge(
        int From,
        int To,
        float Cost,
        NavLink Link,
        Vector3 FromPoint,
        Vector3 ToPoint
    );

    float[] g = [];
    int[] parent = [];
    int[] parentEdge = [];
    int[] seen = [];
    int[] closed = [];
    int[] heapNodes = [];
    float[] heapKeys = [];
    int heapCount;
    int searchStamp;
    readonly List<LinkEdge> linkEdges = [];
    int[] linkStart = [];
    int linksVersion = -1;
    readonly List<int> cellPath = [];
    readonly List<int> edgePath = [];
    readonly List<Vector3> rawPoints = [];

    int[] region = [];
    int[] regionRoot = [];
    int[] labelParent = [];

    /// <summary>
    /// Numbers the walkable cells by the piece of ground they belong to (joined the way the search walks), in the
    /// order of each piece's first cell.
    /// </summary>
    /// <remarks>
    /// A diagonal step needs both side cells walkable, so it never joins what the straight steps leave apart: the
    /// pieces are those joined side by side. One sweep unites each cell with its left and lower neighbours, the
    /// smallest cell of a piece standing for it; a second sweep numbers the pieces. A broken crate relabels the
    /// whole grid, and a flood fill through a queue took a millisecond of a frame there.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LabelRegions()
    {
        int n = region.Length;
        if (labelParent.Length != n)
            labelParent = new int[n];
        var up = labelParent;
        for (int z = 0, i = 0; z < height; z++)
        for (int x = 0; x < width; x++, i++)
        {
            if (!walkable[i])
            {
                up[i] = -1;
                continue;
            }
            up[i] = i;
            if (x > 0 && walkable[i - 1])
                Unite(up, i, i - 1);
            if (z > 0 && walkable[i - width])
                Unite(up, i, i - width);
        }
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            if (up[i] < 0)
            {
                region[i] = -1;
                continue;
            }
            int root = Find(up, i);
            // The root is the piece's smallest cell, so it is numbered before any other cell of its piece.
            region[i] = root == i ? count++ : region[root];
        }
        if (regionRoot.Length != count)
            regionRoot = new int[count];
        for (int i = 0; i < count; i++)
            regionRoot[i] = i;
    }

    static int Find(int[] up, int i)
    {
        while (up[i] != i)
            i = up[i] = up[up[i]];
        return i;
    }

    static void Unite(int[] up, int a, int b)
    {
        int ra = Find(up, a),
            rb = Find(up, b);
        if (ra < rb)
            up[rb] = ra;
        else if (rb < ra)
            up[ra] = rb;
    }

    int RootOf(int r)
    {
        while (regionRoot[r] != r)
            r = regionRoot[r] = regionRoot[regionRoot[r]];
        return r;
    }

    /// <summary>Regions joined by links count as one (either way: an agent may be stranded, but rarely).</summary>
    bool InRegion(int cellIndex, int wanted) =>
        wanted < 0
        || region.Length > cellIndex
            && region[cellIndex] >= 0
            && RootOf(region[cellIndex]) == wanted;

    int RegionOf(int cellIndex) => region[cellIndex] >= 0 ? RootOf(region[cellIndex]) : -1;

    void PrepareSearch(int n)
    {
        if (region.Length != n)
            region = new int[n];
        if (g.Length == n)
            return;
        g = new float[n];
        parent = new int[n];
        parentEdge = new int[n];
        seen = new int[n];
        closed = new int[n];
        heapNodes = new int[n * 2];
        heapKeys = new float[n * 2];
        linkStart = new int[n];
        searchStamp = 0;
    }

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

    /// <summary>
    /// Lazy any-angle A* over the cells: a cell takes its parent's parent when it can see it, checked once when
    /// the cell is expanded; moves are eight ways without cutting corners, plus link edges.
    /// </summary>
    int Search(int start, int goal, Vector3 target)
    {
        if (++searchStamp == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            searchStamp = 1;
        }
        int stamp = searchStamp;
        float tx = (target.X - originX) / cell - 0.5f,
            tz = (target.Z - originZ) / cell - 0.5f;
        heapCount = 0;
        g[start] = 0;
        parent[start] = start;
        parentEdge[start] = -1;
        seen[start] = stamp;
        Push(start, Heuristic(start, tx, tz));
        int best = start;
        float bestH = Heuristic(start, tx, tz);
        while (heapCount > 0)
        {
            int cur = Pop();
            if (closed[cur] == stamp)
                continue;
            closed[cur] = stamp;
            if (parentEdge[cur] < 0 && cur != start && !Visible(parent[cur], cur))
                Repair(cur, stamp);
            if (cur == goal)
                return cur;
            float h = Heuristic(cur, tx, tz);
            if (h < bestH)
            {
                bestH = h;
                best = cur;
            }
            // A cell reached by a link anchors what follows; otherwise its successors may skip back to its parent.
            int via = parentEdge[cur] >= 0 ? cur : parent[cur];
            int x = cur % width,
                z = cur / width;
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0)
                    continue;
                if (!Step(x, z, dx, dz, out int next))
                    continue;
                if (closed[next] == stamp)
                    continue;
                float ng = g[via] + CellDistance(via, next);
                if (seen[next] == stamp && ng >= g[next])
                    continue;
                seen[next] = stamp;
                g[next] = ng;
                parent[next] = via;
                parentEdge[next] = -1;
                Push(next, ng + Heuristic(next, tx, tz));
            }
            for (
                int e = linkStart.Length > 0 ? linkStart[cur] : -1;
                e >= 0 && e < linkEdges.Count;
                e++
            )
            {
                var edge = linkEdges[e];
                if (edge.From != cur)
                    break;
                int next = edge.To;
                if (closed[next] == stamp)
                    continue;
                float ng = g[cur] + edge.Cost;
                if (seen[next] == stamp && ng >= g[next])
                    continue;
                seen[next] = stamp;
                g[next] = ng;
                parent[next] = cur;
                parentEdge[next] = e;
                Push(next, ng + Heuristic(next, tx, tz));
            }
        }
        return best;
    }

    /// <summary>
    /// The neighbour of cell (x, z) one step along (dx, dz), if a walker may go there: it is walkable, and a
    /// diagonal step cuts no corner of an unwalkable cell.
    /// </summary>
    bool Step(int x, int z, int dx, int dz, out int next)
    {
        int nx = x + dx,
            nz = z + dz;
        next = nz * width + nx;
        if (!InGrid(nx, nz) || !walkable[next])
            return false;
        return dx == 0 || dz == 0 || (walkable[z * width + nx] && walkable[nz * width + x]);
    }

    /// <summary>The optimistic parent is out of sight: take the best expanded neighbour instead.</summary>
    void Repair(int cur, int stamp)
    {
        int x = cur % width,
            z = cur / width;
        float bestG = float.PositiveInfinity;
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dz == 0)
                continue;
            if (!Step(x, z, dx, dz, out int n))
                continue;
            if (closed[n] != stamp)
                continue;
            float cand = g[n] + (dx != 0 && dz != 0 ? Diagonal : 1) * cell;
            if (cand < bestG)
            {
                bestG = cand;
                parent[cur] = n;
            }
        }
        g[cur] = bestG;
    }

    bool Visible(int a, int b) => LineOfSight(CellCentre(a), CellCentre(b));

    float CellDistance(int a, int b)
    {
        float dx = a % width - b % width,
            dz = a / width - b / width;
        return MathF.Sqrt(dx * dx + dz * dz) * cell;
    }

    float Heuristic(int c, float tx, float tz)
    {
        float dx = c % width - tx,
            dz = c / width - tz;
        return MathF.Sqrt(dx * dx + dz * dz) * cell;
    }

    void Push(int node, float key)
    {
        if (heapCount == heapNodes.Length)
        {
            Array.Resize(ref heapNodes, heapNodes.Length * 2 + 16);
            Array.Resize(ref heapKeys, heapKeys.Length * 2 + 16);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKeys[up] <= key)
                break;
            heapNodes[i] = heapNodes[up];
            heapKeys[i] = heapKeys[up];
            i = up;
        }
        heapNodes[i] = node;
        heapKeys[i] = key;
    }

    int Pop()
    {
        int top = heapNodes[0];
        int lastNode = heapNodes[--heapCount];
        float lastKey = heapKeys[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount)
                break;
            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child])
                child++;
            if (heapKeys[child] >= lastKey)
                break;
            heapNodes[i] = heapNodes[child];
            heapKeys[i] = heapKeys[child];
            i = child;
        }
        heapNodes[i] = lastNode;
        heapKeys[i] = lastKey;
        return top;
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

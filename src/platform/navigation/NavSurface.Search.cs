/*
 * Searches the walkable grid for a route, using a binary heap. PrepareSearch sizes the per-cell
 * arrays during a build and must run before Search, which pops the cheapest cell, settles its
 * parent, then pushes the cells a step or link leads to. The route stays in parent and parentEdge,
 * read backwards from the returned cell to the start, which is its own parent. The next search
 * overwrites it.
 */
using System.Numerics;

namespace Vantor.Platform.Navigation;

public sealed partial class NavSurface
{
    const float Diagonal = 1.41421356f;

    /// <summary>
    /// In world units. Entries of g, parent and parentEdge mean something only where seen holds the
    /// current stamp.
    /// </summary>
    float[] g = [];
    int[] parent = [];
    int[] parentEdge = [];
    int[] seen = [];
    int[] closed = [];
    int[] heapNodes = [];
    float[] heapKeys = [];
    int heapCount;
    int searchStamp;

    void PrepareSearch(int n)
    {
        // Tested apart from g because LabelRegions, run later in the build, takes its cell count
        // from this length.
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

    /// <summary>
    /// Lazy any-angle A* over the cells: a cell takes its parent's parent when it can see it, checked once when
    /// the cell is expanded; moves are eight ways without cutting corners, plus link edges.
    /// </summary>
    int Search(int start, int goal, Vector3 target)
    {
        // A new stamp empties seen and closed without touching them. When the counter runs out
        // they are zeroed and it restarts at 1, so no old stamp can match.
        if (++searchStamp == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            searchStamp = 1;
        }
        int stamp = searchStamp;
        // Half a cell comes off so that whole numbers are cell centres: with origin 0 and cell
        // 0.25, a target at 1.0 gives 3.5, midway between cells 3 and 4.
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
            // Push never updates an entry, so a cell whose cost fell is queued again; its dearer
            // copy surfaces later and is dropped here.
            if (closed[cur] == stamp)
                continue;
            closed[cur] = stamp;
            // Cells reached by a link need no sight line. This comes before the goal test so that
            // a returned goal, too, has a checked parent.
            if (parentEdge[cur] < 0 && cur != start && !Visible(parent[cur], cur))
                Repair(cur, stamp);
            if (cur == goal)
                return cur;
            float h = Heuristic(cur, tx, tz);
            // If the heap empties before the goal is reached, the expanded cell nearest the target
            // is returned, so the caller must compare the result with the goal.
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
                // Measured straight from via, as if next were in sight of it; Repair may raise the
                // cost later.
                float ng = g[via] + CellDistance(via, next);
                if (seen[next] == stamp && ng >= g[next])
                    continue;
                seen[next] = stamp;
                g[next] = ng;
                parent[next] = via;
                parentEdge[next] = -1;
                Push(next, ng + Heuristic(next, tx, tz));
            }
            // Edges leaving one cell lie side by side in linkEdges, so the run ends at the first
            // with another From.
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
        // The index alone cannot show a step off the grid: with width 10, x = -1 in row 1 gives 9,
        // a real cell of row 0.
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
            // Only closed neighbours have a settled cost and parent to build on.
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
        // Repeated entries can outnumber the cells, so the heap may outgrow its first size.
        if (heapCount == heapNodes.Length)
        {
            Array.Resize(ref heapNodes, heapNodes.Length * 2 + 16);
            Array.Resize(ref heapKeys, heapKeys.Length * 2 + 16);
        }
        int i = heapCount++;
        // Dearer parents move down until the new key fits; slot 5 has its parent at 2.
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
            // The last entry sinks from the top, the cheaper child rising each time; slot 1 has
            // children 3 and 4.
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
}

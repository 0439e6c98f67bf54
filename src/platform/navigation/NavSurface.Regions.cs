using System.Runtime.CompilerServices;

namespace Vantor.Platform.Navigation;

public sealed partial class NavSurface
{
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
}

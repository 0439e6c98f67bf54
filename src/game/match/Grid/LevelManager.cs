/*
 * Keeps each arena item listed in the cell it stands in and answers radius, nearest and weakest
 * queries from those lists. Items enter and move through UpdatePos and leave through RemoveEntity;
 * the item's own gridCoords record where it is listed, so both must be called with the same kind
 * each time. Queries go through WalkCells, which picks the cells in reach and hands each list to a
 * visitor that gathers the result in a query struct. The grid builds itself on first use, and the
 * scratch coordinates are shared, so calls must not run in parallel.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>
/// The arena grid: 8 x 8 cells of 16 units listing every entity by kind, so that proximity questions scan a few cells
/// instead of the whole arena.
/// </summary>
/// <remarks>
/// Built once for the run; it outlives scene loads.
/// </remarks>
public static partial class LevelManager
{
    public const int gridDivisions = 8;
    public const int gridCellSize = 16;
    public const int levelSize = 130;
    public const int levelHalfWidth = 65;

    public static CellContents[,] cellContents = new CellContents[0, 0];
    /// <summary>
    /// Scratch cells that save an allocation per call; the next grid call overwrites them, so copy
    /// out what must last.
    /// </summary>
    public static readonly GridCoords tempGridCoords = new();
    public static readonly GridCoords tempGridCoords2 = new();
    public static Vector2 tempPosition;

    public static bool IsInitialised => cellContents.Length > 0;

    public static void Init()
    {
        // Starts with empty lists but leaves the items' gridCoords alone: an item that still holds
        // its present cell is not listed again until it changes cell or RemoveEntity resets it.
        cellContents = new CellContents[gridDivisions, gridDivisions];
        for (var x = 0; x < gridDivisions; x++)
        for (var y = 0; y < gridDivisions; y++)
            cellContents[x, y] = new CellContents();
        tempPosition = Vector2.Zero;
    }

    static void EnsureInitialised()
    {
        if (!IsInitialised)
            Init();
    }

    /// <summary>
    /// The cast cuts toward zero, so a negative coordinate can land one cell higher than its exact
    /// place: X = -1.5 becomes -1, and (-1 + 65) / 16 = 4, although the square of cell 4 starts at
    /// -1.
    /// </summary>
    public static void GetGridCoords(Vector3 position, GridCoords result) =>
        result.Set(
            ((int)position.X + levelHalfWidth) / gridCellSize,
            ((int)position.Z + levelHalfWidth) / gridCellSize
        );

    /// <summary>
    /// Gives the low corner of the cell, not its centre, with world Z in the Y of the result: cell
    /// (4, 2) gives (-1, -33).
    /// </summary>
    public static Vector2 GetPositionOfGridCell(GridCoords cell)
    {
        tempPosition = new Vector2(
            gridCellSize * cell.x - levelHalfWidth,
            gridCellSize * cell.y - levelHalfWidth
        );
        return tempPosition;
    }

    static bool IsCell(int x, int y) => x >= 0 && x < gridDivisions && y >= 0 && y < gridDivisions;

    public static void UpdatePos(GridEntities kind, IGridItem item)
    {
        // Checked up front so that a bad kind throws even when the item has not moved.
        CheckKind(kind);
        EnsureInitialised();
        GetGridCoords(item.position, tempGridCoords);
        var own = item.gridCoords;
        // Most of the work is skipped while the item stays within its cell.
        if (tempGridCoords.Equals(own))
            return;
        // Off the grid, the item stays listed in its last cell: X = 64 gives (64 + 65) / 16 = 8,
        // one past the last column.
        if (!IsCell(tempGridCoords.x, tempGridCoords.y))
            return;
        // An item not yet placed holds (-1, -1) and has no list to leave.
        if (own.x >= 0 && IsCell(own.x, own.y))
            cellContents[own.x, own.y].ListOf(kind).Remove(item);
        cellContents[tempGridCoords.x, tempGridCoords.y].ListOf(kind).Add(item);
        // Writes into the item's own object; the lists and these coordinates must change together,
        // or the next removal looks in the wrong cell.
        own.Set(tempGridCoords.x, tempGridCoords.y);
    }

    public static void RemoveEntity(GridEntities kind, IGridItem item)
    {
        CheckKind(kind);
        var own = item.gridCoords;
        // Makes a repeated removal, or that of an item never placed, do nothing.
        if (own.x < 0 || own.y < 0)
            return;
        if (IsInitialised && IsCell(own.x, own.y))
            cellContents[own.x, own.y].ListOf(kind).Remove(item);
        // Off-grid coordinates differ from those of any cell, so the next UpdatePos lists the item
        // again, even in the same cell.
        own.Set(-1, -1);
    }

    public static List<IGridItem?> GetListFromEntityTypeAndGridIndices(
        int x,
        int y,
        GridEntities kind
    )
    {
        EnsureInitialised();
        // Hands out the live list, with possible null or gone entries. Indices outside 0 to 7
        // throw.
        return cellContents[x, y].ListOf(kind);
    }

    static void CheckKind(GridEntities kind)
    {
        // Relies on PLAYER and NPC_PIP being the lowest and highest kinds; a new kind needs this
        // range and ListOf extended.
        if (kind < GridEntities.PLAYER || kind > GridEntities.NPC_PIP)
            throw new InvalidOperationException("Unhandled GridEntity " + (int)kind);
    }

    public static bool IsAnyPartOfRadiusInTile(
        Vector3 position,
        float radius,
        float radiusSqr,
        GridCoords tile
    )
    {
        // Tests the square around the circle, so a cell near a corner can pass although the circle
        // misses it; the visitors' distance checks drop its items.
        var corner = GetPositionOfGridCell(tile);
        return Overlaps(position.X, radius, corner.X) && Overlaps(position.Z, radius, corner.Y);
    }

    static bool Overlaps(float centre, float radius, float low)
    {
        var lo = centre - radius;
        var hi = centre + radius;
        var high = low + gridCellSize;
        // The cases are: the cell's low edge lies within the span, its high edge does, or the span
        // lies inside the cell. For a cell from -1 to 15, centre 17 with radius 5 spans 12 to 22
        // and passes on the high edge. Merely touching an edge does not count.
        return (lo < low && low < hi) || (lo < high && high < hi) || (low < lo && hi < high);
    }

    /// <summary>
    /// Calls visit for each cell list that a circle reaches. Cells are assigned by truncation, so an item can sit up
    /// to one unit outside the exact square of its cell: the tile test is widened by that unit.
    /// </summary>
    static void WalkCells<TState>(
        Vector3 p,
        float r,
        GridEntities kind,
        ref TState state,
        CellVisitor<TState> visit
    )
    {
        CheckKind(kind);
        EnsureInitialised();
        // 0.0625 is 1 / gridCellSize and must change with it. Rounding up gives whole cells to
        // search each way: radius 20 is 1.25 cells, so 2.
        var reach = (int)MathF.Ceiling(r * 0.0625f);
        GetGridCoords(p, tempGridCoords);
        // Copied out because a visitor may run the caller's filter, and a grid call from there
        // would overwrite tempGridCoords.
        var cx = tempGridCoords.x;
        var cy = tempGridCoords.y;
        var widened = r + 1;
        for (var x = cx - reach; x <= cx + reach; x++)
        {
            // The centre may lie near or beyond the border, so columns off the grid are passed
            // over.
            if (x < 0 || x >= gridDivisions)
                continue;
            for (var y = cy - reach; y <= cy + reach; y++)
            {
                if (y < 0 || y >= gridDivisions)
                    continue;
                tempGridCoords2.Set(x, y);
                var own = x == cx && y == cy;
                // The centre's own cell is visited without the overlap test.
                if (own || IsAnyPartOfRadiusInTile(p, widened, widened * widened, tempGridCoords2))
                    visit(cellContents[x, y].ListOf(kind), ref state);
            }
        }
    }

    /// <summary>
    /// The state goes by ref because the queries are structs: a copy would lose the result a
    /// visitor writes.
    /// </summary>
    delegate void CellVisitor<TState>(List<IGridItem?> list, ref TState state);

    struct RadiusQuery
    {
        public Vector3 p;
        public float rSqr;
        public List<IGridItem> results;
    }

    public static void GetEntitiesInRadiusOfPosition(
        Vector3 position,
        float radius,
        GridEntities kind,
        List<IGridItem> results
    )
    {
        // The caller's list is emptied and refilled, so it can be reused between calls. The result
        // follows cell order, not distance.
        results.Clear();
        var q = new RadiusQuery
        {
            p = position,
            rSqr = radius * radius,
            results = results,
        };
        WalkCells(position, radius, kind, ref q, CollectInRadius);
    }

    static readonly CellVisitor<RadiusQuery> CollectInRadius = static (list, ref q) =>
    {
        foreach (var item in list)
        {
            // Gone items are only skipped here; Candidate is what blanks their slots.
            if (item is null || item.IsGone)
                continue;
            // Squared distances avoid a square root. The comparison is strict, so an item exactly
            // at the radius is left out.
            if (Vector3.DistanceSquared(item.position, q.p) < q.rSqr)
                q.results.Add(item);
        }
    };

    /// <summary>
    /// Shared by two queries: the nearest one uses best, the weakest one rSqr and lowestHealth.
    /// </summary>
    struct ClosestQuery
    {
        public Vector3 p;
        public float best;
        public float rSqr;
        public float lowestHealth;
        public IGridItem? ignore;
        public ShouldIgnoreItemDelegate? shouldIgnore;
        public IGridItem? result;
    }

    public static IGridItem? GetClosestEntityToPositionInRadius(
        Vector3 position,
        float radius,
        GridEntities kind,
        IGridItem? ignore = null,
        ShouldIgnoreItemDelegate? shouldIgnore = null
    )
    {
        // Starting best at the squared radius makes it the range limit too, so the result stays
        // null if nothing is nearer.
        var q = new ClosestQuery
        {
            p = position,
            best = radius * radius,
            ignore = ignore,
            shouldIgnore = shouldIgnore,
        };
        WalkCells(position, radius, kind, ref q, ClosestVisit);
        return q.result;
    }

    /// <summary>The cell's item at i if a query may weigh it; one that is gone is cleared from the cell on the way.</summary>
    static IGridItem? Candidate(List<IGridItem?> list, int i, in ClosestQuery q)
    {
        var item = list[i];
        if (item is null || ReferenceEquals(item, q.ignore))
            return null;
        if (item.IsGone)
        {
            // Blanked rather than removed, so the caller's index loop does not skip the next
            // entry. The item's gridCoords stay set, so an item to be reused must go through
            // RemoveEntity before UpdatePos can list it in this cell again.
            list[i] = null;
            return null;
        }
        // The caller's filter runs last and so never receives a null, ignored or gone item.
        return q.shouldIgnore is not null && q.shouldIgnore(item) ? null : item;
    }

    static readonly CellVisitor<ClosestQuery> ClosestVisit = static (list, ref q) =>
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (Candidate(list, i, in q) is not { } item)
                continue;
            var d = Vector3.DistanceSquared(item.position, q.p);
            // With radius 10, best starts at 100; an item 6 away lowers it to 36, and one 7 away
            // (49) is then refused. On a tie the first found stays.
            if (d < q.best)
            {
                q.best = d;
                q.result = item;
            }
        }
    };

    /// <summary>The weakest fighter body within the radius (the name is historical: it is not the nearest).</summary>
    public static IGridItem? GetClosestEntityToHealthInRadius(
        Vector3 position,
        float radius,
        GridEntities kind,
        IGridItem? ignore = null,
        ShouldIgnoreItemDelegate? shouldIgnore = null
    )
    {
        var q = new ClosestQuery
        {
            p = position,
            rSqr = radius * radius,
            lowestHealth = -1,
            ignore = ignore,
            shouldIgnore = shouldIgnore,
        };
        WalkCells(position, radius, kind, ref q, WeakestVisit);
        return q.result;
    }

    static readonly CellVisitor<ClosestQuery> WeakestVisit = static (list, ref q) =>
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (Candidate(list, i, in q) is not { } item)
                continue;
            // The exact type test comes before the cast below; kinds that hold no Player give
            // null.
            if (
                Vector3.DistanceSquared(item.position, q.p) >= q.rSqr
                || item.GetType() != typeof(Player)
            )
                continue;
            var health = ((Player)item).health;
            // The first fighter in range is taken whatever its health, later ones only if weaker:
            // of 80, 30 and 50, the 30 wins. Once the lowest is 0, no later fighter replaces it.
            var take = q.lowestHealth > 0 ? health < q.lowestHealth : q.lowestHealth < 0;
            if (take)
            {
                q.lowestHealth = health;
                q.result = item;
            }
        }
    };

    public static void DebugPrintAllEntitiesOfType(GridEntities kind)
    {
        const string line = "--------------------------------------------------";
        Log.Info(line);
        Log.Info("Debug Printing All Entities of Type!");
        Log.Info(line);
        EnsureInitialised();
        for (var x = 0; x < gridDivisions; x++)
        for (var y = 0; y < gridDivisions; y++)
            foreach (var item in cellContents[x, y].ListOf(kind))
            {
                // Only reports blank or gone entries and leaves the lists as they are. A fighter
                // without a controller prints -1 as its id.
                if (item is null || item.IsGone)
                    Log.Info("Null entity: " + x + "-" + y);
                else if (kind == GridEntities.PLAYER && item is Player body)
                    Log.Info(
                        "Valid entity: " + (body.controller?.PlayerId ?? -1) + " " + x + "-" + y
                    );
                else
                    Log.Info("Valid entity: " + x + "-" + y);
            }
    }
}

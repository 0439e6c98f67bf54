/*
 * Checks LevelManager's grid, which files items by kind and cell so that radius queries can find
 * them. Items enter through UpdatePos, which writes the cell into the item's gridCoords, and leave
 * through RemoveEntity. The grid is static, so the constructor runs Init again before every test.
 * Positions use x and z; y stays 0 throughout.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Kind = Vantor.Game.Match.LevelManager.GridEntities;

namespace Vantor.Game.Tests.Match;

public sealed class LevelManagerTests
{
    /// <summary>
    /// A movable grid item. Changing at moves its position at once, but the grid learns of it only
    /// through the next UpdatePos.
    /// </summary>
    sealed class Item(Vector3 at) : LevelManager.IGridItem
    {
        public Vector3 at = at;
        public bool gone;
        public LevelManager.GridCoords gridCoords { get; } = new();
        public Vector3 position => at;
        public bool IsGone => gone;
    }

    static Item Place(float x, float z, Kind kind = Kind.PICKUP)
    {
        var item = new Item(new Vector3(x, 0, z));
        LevelManager.UpdatePos(kind, item);
        return item;
    }

    public LevelManagerTests()
    {
        Engine.Boot();
        LevelManager.Init();
    }

    /// <summary>
    /// Truncation rounds toward zero, so a fraction just below zero lands in cell 0 with those just
    /// above it: -70, -65 and -50.5 all read 0, and only -81 is far enough out to read -1.
    /// </summary>
    [Theory]
    [InlineData(-70, 0, 0, 4)]
    [InlineData(-81, 0, -1, 4)]
    [InlineData(64, 64, 8, 8)]
    [InlineData(-65, -65, 0, 0)]
    [InlineData(-50.5f, 0, 0, 4)]
    [InlineData(-49.9f, 0, 1, 4)]
    public void Positions_map_to_cells_by_truncation(float x, float z, int cx, int cy)
    {
        var cell = new LevelManager.GridCoords();
        LevelManager.GetGridCoords(new Vector3(x, 0, z), cell);
        Assert.Equal((cx, cy), (cell.x, cell.y));
    }

    [Fact]
    public void An_item_leaving_the_grid_stays_listed_in_its_last_cell()
    {
        var item = Place(60, 0);
        Assert.Equal(7, item.gridCoords.x);
        item.at = new Vector3(66, 0, 0);
        // The new position lies outside the grid, so the update leaves both the coordinates and
        // the list entry at column 7.
        LevelManager.UpdatePos(Kind.PICKUP, item);
        Assert.Equal(7, item.gridCoords.x);
        Assert.Contains(item, LevelManager.GetListFromEntityTypeAndGridIndices(7, 4, Kind.PICKUP));
        // Removal has to work from the stored cell, as the position no longer leads to it.
        // Coordinates of -1, -1 mark an item that is in no list.
        LevelManager.RemoveEntity(Kind.PICKUP, item);
        Assert.Equal((-1, -1), (item.gridCoords.x, item.gridCoords.y));
        Assert.DoesNotContain(
            item,
            LevelManager.GetListFromEntityTypeAndGridIndices(7, 4, Kind.PICKUP)
        );
    }

    /// <summary>
    /// Both points share z 3, so the distance is the gap in x: -1.5 to -2.2 is 0.7, inside radius
    /// 1. A search of the centre's own cell alone could miss such an item.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, -2.2f, 1)]
    [InlineData(-1.2f, -0.6f, 0.7f)]
    [InlineData(14.5f, 15.2f, 1)]
    [InlineData(-17.3f, -15.8f, 2)]
    public void Items_near_a_cell_border_are_found_from_the_next_cell(
        float itemX,
        float fromX,
        float radius
    )
    {
        var item = Place(itemX, 3);
        var found = new List<LevelManager.IGridItem>();
        LevelManager.GetEntitiesInRadiusOfPosition(
            new Vector3(fromX, 0, 3),
            radius,
            Kind.PICKUP,
            found
        );
        Assert.Contains(item, found);
        Assert.Same(
            item,
            LevelManager.GetClosestEntityToPositionInRadius(
                new Vector3(fromX, 0, 3),
                radius,
                Kind.PICKUP
            )
        );
    }

    [Fact]
    public void Queries_exclude_the_exact_radius_gone_items_and_the_ignored_item_and_keep_the_first_of_a_tie()
    {
        // Lower and higher tie at distance 20, edge lies at exactly 25, and gone would be the
        // nearest at about 1.4 if it counted.
        var lower = Place(-20, 0);
        var higher = Place(20, 0);
        var edge = Place(0, 25);
        var gone = Place(1, 1);
        gone.gone = true;
        var found = new List<LevelManager.IGridItem>();
        LevelManager.GetEntitiesInRadiusOfPosition(Vector3.Zero, 25, Kind.PICKUP, found);
        Assert.Equal(new LevelManager.IGridItem[] { lower, higher }, found);
        Assert.Same(
            lower,
            LevelManager.GetClosestEntityToPositionInRadius(Vector3.Zero, 25, Kind.PICKUP)
        );
        Assert.Same(
            higher,
            LevelManager.GetClosestEntityToPositionInRadius(Vector3.Zero, 25, Kind.PICKUP, lower)
        );
        // The predicate names items to skip: returning true for lower leaves higher as the
        // closest.
        Assert.Same(
            higher,
            LevelManager.GetClosestEntityToPositionInRadius(
                Vector3.Zero,
                25,
                Kind.PICKUP,
                null,
                i => i == lower
            )
        );
        Assert.Null(
            LevelManager.GetClosestEntityToPositionInRadius(new Vector3(0, 0, 50), 25, Kind.PICKUP)
        );
        // Edge is listed in its cell, so the queries left it out for its distance and not because
        // it was missing.
        Assert.Contains(edge, LevelManager.GetListFromEntityTypeAndGridIndices(4, 5, Kind.PICKUP));
    }

    [Fact]
    public void Unknown_kinds_raise()
    {
        var e = Assert.Throws<InvalidOperationException>(() =>
            LevelManager.UpdatePos((Kind)9, new Item(Vector3.Zero))
        );
        Assert.Equal("Unhandled GridEntity 9", e.Message);
    }
}

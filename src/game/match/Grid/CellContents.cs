/*
 * Keeps the contents of one grid cell in a separate list per kind, so a query walks only the kind
 * it asks for. ListOf returns the live list, which LevelManager edits directly; entries can be
 * null, because a query blanks the slot of an item that is gone.
 */
namespace Vantor.Game.Match;

public static partial class LevelManager
{
    /// <summary>The items of one grid cell, a list per kind.</summary>
    public sealed class CellContents
    {
        public readonly List<IGridItem?> players = [];
        public readonly List<IGridItem?> npcs = [];
        public readonly List<IGridItem?> pickups = [];
        public readonly List<IGridItem?> statPips = [];
        public readonly List<IGridItem?> crates = [];
        public readonly List<IGridItem?> npcPips = [];

        public List<IGridItem?> ListOf(GridEntities kind) =>
            kind switch
            {
                GridEntities.PLAYER => players,
                GridEntities.NPC => npcs,
                GridEntities.PICKUP => pickups,
                GridEntities.STAT_PIP => statPips,
                GridEntities.CRATE => crates,
                GridEntities.NPC_PIP => npcPips,
                _ => throw new InvalidOperationException("Unhandled GridEntity " + (int)kind),
            };
    }
}

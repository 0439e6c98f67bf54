using System.Numerics;

namespace Vantor.Game.Match;

public static partial class LevelManager
{
    /// <summary>Anything that stands on the arena grid.</summary>
    public interface IGridItem
    {
        GridCoords gridCoords { get; }
        Vector3 position { get; }

        /// <summary>Whether the item's object is gone; the grid skips such entries.</summary>
        bool IsGone { get; }
    }

    /// <summary>A caller's filter for the nearest-item queries: true skips the item.</summary>
    public delegate bool ShouldIgnoreItemDelegate(IGridItem item);
}

using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The current season number: the one cell of its sheet.</summary>
public sealed class SeasonStats : OneCellSheet<SeasonStats>
{
    public enum Column
    {
        MAX = 0,
    }

    public int GetSeason() => Cell;
}

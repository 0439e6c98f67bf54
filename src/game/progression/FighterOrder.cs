namespace Vantor.Game.Progression;

/// <summary>The scoreboard orders by which the match's fighter list is sorted (first = best).</summary>
public enum FighterOrder
{
    /// <summary>The free-for-all order of the scoreboard, by score.</summary>
    Score = 0,

    /// <summary>The battle-royale order.</summary>
    BattleRoyale = 1,
}

namespace Vantor.Game.Match;

public static partial class LevelManager
{
    /// <summary>The kinds of thing the arena grid keeps apart, one list per kind in every cell.</summary>
    public enum GridEntities
    {
        PLAYER = 0,
        NPC = 1,
        PICKUP = 2,
        STAT_PIP = 3,
        CRATE = 4,
        NPC_PIP = 5,
    }
}

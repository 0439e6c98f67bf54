namespace Vantor.Game.Presentation;

/// <summary>What the fighter orders compare of one fighter, read from its controller and body.</summary>
public readonly record struct FighterStanding(
    int Score,
    int Level,
    int Xp,
    bool HasBody,
    float Health,
    int PlayerId,
    bool Dead,
    int BattleRoyalePlacement
)
{
    /// <summary>Free-for-all: score, level, XP, then (with both bodies) health and id, each higher first.</summary>
    public static int ScoreOrder(FighterStanding x, FighterStanding y)
    {
        if (x.Score != y.Score)
            return y.Score.CompareTo(x.Score);
        if (x.Level != y.Level)
            return y.Level.CompareTo(x.Level);
        if (x.Xp != y.Xp)
            return y.Xp.CompareTo(x.Xp);
        if (!x.HasBody || !y.HasBody)
            return 0;
        if (x.Health != y.Health)
            return y.Health.CompareTo(x.Health);
        return y.PlayerId.CompareTo(x.PlayerId);
    }

    /// <summary>Battle royale: the living first, all equal; then the dead by placement, lower first.</summary>
    public static int BattleRoyaleOrder(FighterStanding x, FighterStanding y)
    {
        bool xDead = !x.HasBody || x.Dead;
        bool yDead = !y.HasBody || y.Dead;
        if (!xDead && !yDead)
            return 0;
        if (xDead != yDead)
            return xDead ? 1 : -1;
        return x.BattleRoyalePlacement.CompareTo(y.BattleRoyalePlacement);
    }

    /// <summary>One team by score, higher first; equal scores never compare as equal.</summary>
    public static int TeamScoreOrder(FighterStanding x, FighterStanding y) =>
        x.Score > y.Score ? -1 : 1;
}

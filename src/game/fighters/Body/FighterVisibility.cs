namespace Vantor.Game.Fighters;

/// <summary>Whether one fighter can see another (grass is scenery only, so every body is visible unless a rule says otherwise).</summary>
public static class FighterVisibility
{
    public static Func<Player, Player, bool>? rule;

    public static bool IsVisibleTo(Player target, Player viewer) =>
        rule?.Invoke(target, viewer) ?? true;
}

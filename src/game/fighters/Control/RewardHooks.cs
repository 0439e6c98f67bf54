namespace Vantor.Game.Fighters;

/// <summary>The points where fighter events reach tasks, achievements and medals of the profile side.</summary>
public static class RewardHooks
{
    public static Action? BattleMaxLevel;
    public static Action<int>? LevelIncreasedInGame;
    public static Action<int, string>? Kill;
    public static Action<string>? BombKill;
    public static Action<int>? NPCCollected;
    public static Action<float>? ShieldedDamage;
    public static Action<Vantor.Ability.EAbilityType>? AbilityHit;
    public static Action<Player>? HookedMedal;

    public static void OnBattleMaxLevel() => BattleMaxLevel?.Invoke();

    public static void OnLevelIncreasedInGame(int level) => LevelIncreasedInGame?.Invoke(level);
}

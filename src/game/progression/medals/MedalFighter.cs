namespace Vantor.Game.Progression;

/// <summary>What the medal rules read of one fighter; <paramref name="id"/> is the fighter's controller.</summary>
public readonly record struct MedalFighter(
    object id,
    bool isBot,
    int kills,
    int killsThisLife,
    int level,
    bool wasStunnedDuringLastDeath
);

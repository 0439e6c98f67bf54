namespace Vantor.Game.Progression;

/// <summary>What the profile reads of one fighter at a match's end.</summary>
public sealed record MatchFighter(
    bool isLocal,
    bool isBot,
    int kills,
    int deaths,
    float timeInScoreboard,
    int team,
    int score,
    int eloRating,
    byte ability1,
    byte ability2,
    Equipment equip
);

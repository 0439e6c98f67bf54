/*
 * Holds one fighter's results values, fixed when the row is built except placing and isBestPlayer,
 * which are redeclared with setters so a row can still be re-ranked or marked afterwards.
 */
using Vantor.Ability;
using Vantor.Game.Fighters;

namespace Vantor.Game.Presentation;

/// <summary>One fighter's row on the results screen.</summary>
public sealed record EORPlayerData(
    bool isMine,
    int placing,
    string name,
    EAbilityType ability1,
    EAbilityType ability2,
    int kills,
    int deaths,
    int score,
    int colour,
    int weapon,
    int hat,
    int face,
    int tail,
    string PlayerId,
    bool isOwnTeam,
    bool isBestPlayer
)
{
    public int placing { get; set; } = placing;
    public bool isBestPlayer { get; set; } = isBestPlayer;
}

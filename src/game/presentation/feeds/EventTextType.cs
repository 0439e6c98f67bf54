/*
 * Selects a floating text's template, display time and wording; values from PROMOTE up are treated
 * as promotions, so their order matters.
 */
namespace Vantor.Game.Presentation;

/// <summary>The kinds of floating text.</summary>
public enum EventTextType
{
    DAMAGE = 0,
    DAMAGE_ABILITY = 1,
    LEVEL_UP = 2,
    SCORE_GAIN = 3,
    BLOCK = 4,
    PROMOTE = 5,
    PROMOTE_MULTIPLE = 6,
    PROMOTE_MULTIPLE_x5 = 7,
    PROMOTE_MULTIPLE_x10 = 8,
}

using Vantor.Ability;

namespace Vantor.Game.Presentation;

/// <summary>The interface icon of each ability: the same sprite its button in the match shows.</summary>
static class AbilityIcons
{
    public static string Of(EAbilityType ability) =>
        ability is EAbilityType.NONE ? "ui/ability" : "Ability_Icon_" + ability;
}

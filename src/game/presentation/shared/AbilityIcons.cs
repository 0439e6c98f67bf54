using Vantor.Ability;

namespace Vantor.Game.Presentation;

/// <summary>The interface icon of each ability.</summary>
static class AbilityIcons
{
    public static string Of(EAbilityType ability) =>
        ability switch
        {
            EAbilityType.Dash => "ui/dash",
            EAbilityType.Fireball => "ui/flame",
            EAbilityType.Hook => "ui/hook",
            EAbilityType.Slam => "ui/slam",
            EAbilityType.SpinAttack => "ui/spin",
            EAbilityType.JumpAttack => "ui/jump",
            _ => "ui/ability",
        };
}

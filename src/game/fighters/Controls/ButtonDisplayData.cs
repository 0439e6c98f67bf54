using Vantor.Ability;

namespace Vantor.Game.Fighters;

/// <summary>What an ability button would show for an ability: its picture and its words.</summary>
public sealed record ButtonDisplayData(
    EAbilityType AbilityType,
    string DisplayImage,
    string DisplayText
);

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The HUD objects a tutorial step switches on and off.</summary>
public enum TutorialHudPart
{
    Controls = 0,
    Attack = 1,
    Ability1 = 2,
    Ability2 = 3,
    Pickup = 4,
}

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The fixed look of a tutorial bot, as equipment indices.</summary>
public readonly record struct TutorialBotLook(int Colour, int Weapon, int Hat, int Face, int Tail);

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The match under the normal rules; as the last step, its show ends the tutorial.</summary>
public sealed class TutorialStep_Gameplay : TutorialStep;

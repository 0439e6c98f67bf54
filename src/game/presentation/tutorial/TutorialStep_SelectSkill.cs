namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Moves on when a skill selection is reported.</summary>
public sealed class TutorialStep_SelectSkill : TutorialStep
{
    public override void OnSkillSelected() => Advance();
}

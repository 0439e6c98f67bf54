namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Dash out of the fireball's way onto a point (stage 4).</summary>
public sealed class TutorialStep_HiddenBotWithDash : TutorialPointStep
{
    protected override void SendStageAnalytics(TutorialManager? manager) =>
        manager?.AnalyticsEvent4th();
}

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The walk to the last point, with every control back (stage 5).</summary>
public sealed class TutorialStep_FinishTutorial : TutorialPointStep
{
    public override void Show()
    {
        base.Show();
        Tips?.RectPos(TutorialTips.Edge.TopLeft);
    }

    protected override void SendStageAnalytics(TutorialManager? manager) =>
        manager?.AnalyticsEvent5th();
}

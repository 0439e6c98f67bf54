namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Walk to a point; the object's name picks stage 1, 2 or 3 of the analytics.</summary>
public sealed class TutorialStep_MoveToPoint : TutorialPointStep
{
    protected override void SendStageAnalytics(TutorialManager? manager)
    {
        switch (Owner.Name)
        {
            case "MoveToPoint":
                manager?.AnalyticsEvent1st();
                break;
            case "MoveToPoint2":
                manager?.AnalyticsEvent2nd();
                break;
            case "KillEnemy":
                manager?.AnalyticsEvent3rd();
                break;
        }
    }
}

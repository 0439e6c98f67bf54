using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The menu's way to the survey, shown only until the survey has been submitted once.</summary>
public sealed class SurveyButton : Component
{
    protected override void OnWake() => PlayerSurvey.SubmittedOnce += Hide;

    protected override void OnEnable()
    {
        if (PlayerSurvey.Submitted)
            Hide();
    }

    protected override void OnDestroy() => PlayerSurvey.SubmittedOnce -= Hide;

    void Hide()
    {
        if (!IsDestroyed && Owner.ActiveSelf)
            Owner.SetActive(false);
    }
}

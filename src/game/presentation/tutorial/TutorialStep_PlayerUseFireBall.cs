using System.Collections;
using System.Numerics;
using Vantor.Game.Core;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The player throws a fireball at the bot; a second after the kill it moves on.</summary>
public sealed class TutorialStep_PlayerUseFireBall : TutorialStep
{
    public override void Show()
    {
        base.Show();
        TutorialManager.touchTutorialFire = false;
        Fighters?.DestroyAllFireballs();
        if (TutorialManager.FireballBot is { } bot && bot.TryGetBodyPosition(out var at))
            TutorialGuide.target = at;
    }

    // The dummy stands beyond the fighter's auto-facing reach, so the fighter is kept turned to it: a throw aimed
    // roughly its way (the buttons refuse any other) always flies at it.
    protected override void OnUpdate()
    {
        if (TutorialManager.FireballBot is { } bot && bot.TryGetBodyPosition(out var at))
            Fighters?.FaceLocalBodyTowards(at);
    }

    public override void Hide()
    {
        base.Hide();
        TutorialGuide.target = null;
    }

    public override void OnKilledBot() => StartRoutine(AdvanceAfterASecond());

    IEnumerator AdvanceAfterASecond()
    {
        yield return CoroutineManager.oneSecondWait;
        Advance();
    }
}

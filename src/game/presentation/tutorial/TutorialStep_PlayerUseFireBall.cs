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

/*
 * Sets up a kill-the-dummy lesson: the bot is made at CreatedAt, its body is then put at BotStand,
 * and the guide target marks that same spot until Hide clears it. OnKilledBot starts a routine
 * that waits before it calls Advance.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>A dummy bot next to the fighter; a second after it is killed with the attack button, the step moves on.</summary>
public sealed class TutorialStep_KillBotWithAttack : TutorialBotStep
{
    public static readonly Vector3 BotStand = new(-10, 0, 1.5f);

    protected override Vector3 CreatedAt => new(-8, 0, -3);

    protected override string ShownName => GUIUtils.GetTermTranslation("AINAME_ SkillTryPlay");

    protected override void ExtraSetUp(ITutorialFighters fighters, ITutorialBot bot)
    {
        bot.SetFireballOnly(false);
        fighters.StopLocalMovement();
    }

    protected override IEnumerator? OnceBodyExists(ITutorialBot bot)
    {
        bot.PlaceBody(BotStand);
        TutorialGuide.target = BotStand;
        return null;
    }

    public override void Hide()
    {
        base.Hide();
        // The target is static, so left set it would outlive this step and still count as
        // something the hint box must not cover.
        TutorialGuide.target = null;
    }

    public override void OnKilledBot() => StartRoutine(AdvanceAfterASecond());

    IEnumerator AdvanceAfterASecond()
    {
        yield return CoroutineManager.oneSecondWait;
        Advance();
    }
}

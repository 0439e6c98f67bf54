using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>A bot throws a fireball at the fighter; the moment it touches (and freezes), the step moves on.</summary>
public sealed class TutorialStep_BotWithFireball : TutorialBotStep
{
    public static readonly Vector3 BotStand = new(-2.83f, 0, 7.22f);

    /// <summary>How long after a throw with nothing touched and no fireball left the bot throws again.</summary>
    public float retryAfterMiss = 2.5f;

    public ITutorialBot? SpawnedBot => spawnedBot;

    protected override Vector3 CreatedAt => Vector3.Zero;

    protected override string ShownName => GUIUtils.GetTermTranslation("AINAME_ SkillTryPlay");

    protected override void ExtraSetUp(ITutorialFighters fighters, ITutorialBot bot)
    {
        bot.SetFireballOnly(true);
        fighters.StopLocalMovement();
        Tips?.RectPos(TutorialTips.Edge.BottomLeft);
    }

    protected override IEnumerator OnceBodyExists(ITutorialBot bot)
    {
        bot.PlaceBody(BotStand);
        bot.LookAtLocalBody();
        yield return CoroutineManager.oneSecondWait;
        bot.CastFireball();
        // A throw that misses (the fighter was away, or dead) must not leave the step waiting for ever.
        while (true)
        {
            yield return Wait.Seconds(retryAfterMiss);
            if (TutorialManager.touchTutorialFire || Fighters?.FireballCount > 0 || !bot.HasBody)
                continue;
            bot.LookAtLocalBody();
            bot.CastFireball();
        }
    }

    protected override void OnUpdate()
    {
        if (!TutorialManager.touchTutorialFire)
            return;
        Advance();
        spawnedBot?.SetFireballOnly(false);
    }
}

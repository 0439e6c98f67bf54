using System.Collections;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Each block makes the bot attack after a moment; the end of the resulting stun moves on.</summary>
public sealed class TutorialStep_BlockBot : TutorialStep
{
    public float delayBeforeBotAttacks = 0.5f;

    public override void OnBlock() => StartRoutine(BotAttacksSoon());

    public override void OnStunnedBot() => Advance();

    IEnumerator BotAttacksSoon()
    {
        yield return Wait.Seconds(delayBeforeBotAttacks);
        Fighters?.FirstBotAttack();
    }
}

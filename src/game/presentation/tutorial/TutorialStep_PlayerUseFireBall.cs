using System.Collections;
using System.Numerics;
using Vantor.Game.Core;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The player throws a fireball at the bot; a second after the kill it moves on.</summary>
public sealed class TutorialStep_PlayerUseFireBall : TutorialStep
{
    /// <summary>Where the dash of the previous step lands, and so where a fighter that returns from a death stands.</summary>
    public Vector3 throwPosition = new(3, 0, 6);

    object? body;

    public override void Show()
    {
        base.Show();
        TutorialManager.touchTutorialFire = false;
        Fighters?.DestroyAllFireballs();
        body = Fighters?.LocalBody;
        if (TutorialManager.FireballBot is { } bot && bot.TryGetBodyPosition(out var at))
            TutorialGuide.target = at;
    }

    public override void Hide()
    {
        base.Hide();
        TutorialGuide.target = null;
    }

    // The stick is off in this step, and the throw only counts to the left: a fighter back from a death would
    // otherwise stand where it can never aim right, so it is put back on its throwing mark.
    protected override void OnUpdate()
    {
        var now = Fighters?.LocalBody;
        if (now is null || ReferenceEquals(now, body))
            return;
        body = now;
        Fighters!.PlaceLocalBody(throwPosition);
    }

    public override void OnKilledBot() => StartRoutine(AdvanceAfterASecond());

    IEnumerator AdvanceAfterASecond()
    {
        yield return CoroutineManager.oneSecondWait;
        Advance();
    }
}

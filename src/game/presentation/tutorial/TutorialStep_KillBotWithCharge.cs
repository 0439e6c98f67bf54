using System.Numerics;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>A bot that only charge damage hurts; its kill lifts the fighter to level 4 and moves on.</summary>
public sealed class TutorialStep_KillBotWithCharge : TutorialBotStep
{
    protected override Vector3 CreatedAt => Vector3.Zero;

    protected override void ExtraSetUp(ITutorialFighters fighters, ITutorialBot bot) =>
        bot.PlaceObject(Vector3.Zero);

    public override void OnKilledBot()
    {
        Fighters?.ApplyChargeXpOverride();
        Advance();
    }
}

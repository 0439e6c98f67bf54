/*
 * Puts the bot at the origin, may play a spawn effect, clears the local attack once the name
 * routine has started, and advances when a stun is reported.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>A bot to stun; the end of a stun moves on (a killed bot comes back).</summary>
public sealed class TutorialStep_StunBot : TutorialBotStep
{
    public string spawnPFX = "";

    protected override Vector3 CreatedAt => Vector3.Zero;

    protected override void ExtraSetUp(ITutorialFighters fighters, ITutorialBot bot)
    {
        bot.PlaceObject(Vector3.Zero);
        // The effect needs a name and a second, living team B zone; lacking any of these, the step
        // goes on without it.
        var zones = SpawnPosManager.instance?.teamBSpawnZones;
        if (spawnPFX.Length > 0 && zones is { Length: > 1 } && !zones[1].IsNone())
            Templates.Create(spawnPFX, zones[1].Transform.Position, Quaternion.Identity, null);
    }

    protected override void AfterNameRoutineStarted(ITutorialFighters fighters) =>
        fighters.ClearLocalAttackAsSoonAsAble();

    public override void OnStunnedBot() => Advance();
}

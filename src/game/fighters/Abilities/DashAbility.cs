/*
 * Moves the fighter in a direction fixed at activation until a timed routine ends the dash.
 * AbilityActivated locks input, picks the direction and starts the timer; AbilityUpdate moves the
 * body each frame; AbilityEnded unlocks input, whether the time ran out or the dash was
 * interrupted. In most of the tutorial the body is placed on a fixed point instead.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Ability;

/// <summary>A burst of speed along the facing (aimed) or the movement stick, with the model hidden.</summary>
public sealed class DashAbility : Ability
{
    static readonly Vector3 TutorialDashPoint = new(3, 0, 6);

    public string? DashBeginPFX;
    public string? DashEndPFX;
    /// <summary>
    /// Set once per dash, so moving the stick later does not steer it. Without a stick it is zero.
    /// </summary>
    public Vector3 dashDir;

    public override EAbilityType abilityType => EAbilityType.Dash;

    public override void AbilityActivated(bool a_abilityIsAimed)
    {
        base.AbilityActivated(a_abilityIsAimed);
        var body = Body;
        var c = playerController;
        if (body is null || c is null)
            return;
        body.inputAllowed = false;
        body.RpcDashStarted();
        // Bots have no stick, so they use the ability direction even when not aiming.
        dashDir =
            a_abilityIsAimed || c.isBot
                ? c.GetAbilityOrPickupDirection(true)
                : VirtualStick.controlInstance.OrNone()?.direction3D ?? Vector3.Zero;
        if (!c.isBot)
            CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.boost);
        var meta = SafeMeta(c, EAbilityType.Dash);
        // The meta modifier is a percentage on the duration: a dash time of 0.5 seconds with a
        // modifier of 20 lasts 0.6.
        StartRoutine(EndAfter(DashAbilityStats.GetDashTime(c.abilityLevel) * (1 + meta * 0.01f)));
    }

    /// <summary>
    /// Asks for the modifier only if the kind sits in one of the fighter's two slots; otherwise 0,
    /// which leaves the base value unchanged. Fireball damage uses it too.
    /// </summary>
    internal static float SafeMeta(Controller c, EAbilityType type) =>
        c.ability1 == type || c.ability2 == type ? c.GetAbilityMetaLevelModifier(type) : 0;

    IEnumerator EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Does nothing if an interruption has already ended the dash.
        EndAbility(true);
    }

    public override void AbilityUpdate()
    {
        var body = Body;
        var c = playerController;
        if (body is null || c is null)
            return;
        if (!SaveGameManager.showTutorial || TutorialManager.step is TutorialStep_FinishTutorial)
        {
            var speed =
                body.currentStats.moveSpeed
                * DashAbilityStats.GetDashSpeedMultiplier(c.abilityLevel);
            body.Transform.Position = MovementManager.Move(body, dashDir, speed, true);
        }
        else
        {
            body.Transform.Position = TutorialDashPoint;
            // The tutorial dash lands facing the bot that will throw the fireball next.
            if (
                !c.isBot
                && TutorialManager.FireballBot is { } bot
                && bot.TryGetBodyPosition(out var at)
                && (at - TutorialDashPoint).Flat() is { } towards
                && towards.LengthSquared() > 0
            )
                body.Transform.Rotation = VMath.LookRotation(towards.Normalized());
        }
        // The level's grid is told after every move, in both branches, so its entry follows the
        // body.
        LevelManager.UpdatePos(LevelManager.GridEntities.PLAYER, body);
    }

    public override void AbilityEnded()
    {
        base.AbilityEnded();
        var body = Body;
        if (body is null)
            return;
        body.pushAwayFromWallTime = 0.1f;
        // A stun that began during the dash keeps input locked. EndAbility checks this value next,
        // so the ability buttons then stay off as well.
        body.inputAllowed = !body.stunPFXPlaying;
        body.RpcDashEnded();
    }
}

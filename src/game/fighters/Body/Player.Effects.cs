/*
 * Plays the feedback others see and hear when this body is hit, levels up, casts or hides:
 * drifting numbers, camera shake, sounds and over-head effects. The impact methods that take an
 * attacker index resolve it to a controller that may be null, then choose what to show by whether
 * a bot, a human or the local player is on either side. AbilityText and DriftText carry the shared
 * number logic, and PlayAboveHeadPFX the shared effect logic. No damage is dealt here; the figures
 * arrive already worked out.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

public sealed partial class Player
{
    Player? AttackerBody(Controller? attacker) => attacker?.controlledPlayer.OrNone();

    /// <summary>
    /// True when either side is human. A null attacker does not count as human, so the answer then
    /// rests on this body: bot against bot gives false, an unresolved attacker against a human
    /// gives true.
    /// </summary>
    bool HumanTest(Controller? attacker) => (attacker is not null && !attacker.isBot) || !IsBot;

    /// <summary>
    /// The direction runs from the attacker to this body, so an attacker at x 1 and a body at x 3
    /// give +2, unnormalised. Without an attacker body there is no direction, and no text is
    /// spawned.
    /// </summary>
    void DriftText(EventTextType type, int figure, Controller? attacker)
    {
        if (AttackerBody(attacker) is { } a)
            EventTextManager.instance?.SpawnDirectionMoveText(
                type,
                figure,
                Transform.Position,
                Transform.Position - a.Transform.Position,
                Transform,
                scaledRadius
            );
    }

    public void RpcPlayAttackImpactPFX(int attackerId, int figure)
    {
        var attacker = Controller.GetControllerFromIndex(attackerId);
        // Narrower than HumanTest: a bot's hit counts only on the local player, not on any human
        // body. The block comes before the null check, so the local player still gets the shake
        // when the index resolves to nothing.
        if ((attacker is not null && !attacker.isBot) || IsLocal)
        {
            CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.getHit);
            DriftText(EventTextType.DAMAGE, figure, attacker);
        }
        if (attacker is null)
            return;
        PlayAboveHeadPFX(attacker, controller?.attackImpactPfx);
        var weapon = attacker
            .controlledPlayer.OrNone()
            ?.artContainer.OrNone()
            ?.weaponLocator?.weaponArt;
        if (AttackerBody(attacker) is null || weapon is null)
            return;
        // The attacker is tested first, so a human's hit uses this clip whoever was struck. A
        // bot's hit is unpositioned for the local player and placed at this body for the rest.
        if (!attacker.isBot)
            FighterSound.Play(weapon.playerAttackNPCImpactSFX);
        else if (IsLocal)
            FighterSound.Play(weapon.playerAttackImpactSFX);
        else
            FighterSound.PlayAt(weapon.npcAttackImpactSFX, Transform.Position);
    }

    /// <summary>
    /// Resolves the index itself, so callers can pass it on raw. Unlike a plain attack, it never
    /// shakes the camera.
    /// </summary>
    void AbilityText(int attackerId, int figure)
    {
        var attacker = Controller.GetControllerFromIndex(attackerId);
        if (HumanTest(attacker))
            DriftText(EventTextType.DAMAGE_ABILITY, figure, attacker);
    }

    public void RpcPlayFireballImpactPFX(int attackerId, int figure) =>
        AbilityText(attackerId, figure);

    public void RpcPlaySpinAttackImpactPFX(int attackerId, int figure) =>
        AbilityText(attackerId, figure);

    public void RpcPlayHookImpactPFX(int attackerId, int figure) => AbilityText(attackerId, figure);

    public void RpcPlayJumpAttackImpactPFX(int attackerId, int figure) =>
        AbilityText(attackerId, figure);

    public void RpcPlaySpikeImpactPFX(int attackerId, int figure)
    {
        var attacker = Controller.GetControllerFromIndex(attackerId);
        PlayAboveHeadPFX(attacker, controller?.spikeImpactPFX);
        AbilityText(attackerId, figure);
        // The pattern is false for null, so an unresolved attacker takes the unpositioned clip.
        if (attacker is { isBot: true })
            FighterSound.PlayAt("NPC_TapAbility_Ice_Impact", attacker.Transform.Position);
        else
            FighterSound.Play("TapAbility_Ice_Impact");
    }

    public void RpcPlayReachAttackImpactPFX(int attackerId, int figure)
    {
        var attacker = Controller.GetControllerFromIndex(attackerId);
        if (HumanTest(attacker))
        {
            DriftText(EventTextType.DAMAGE_ABILITY, figure, attacker);
            CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.reach);
        }
        // Outside the human test, so the effect restarts even when a bot hits a bot.
        PlayAboveHeadPFX(attacker, controller?.reachAttackImpactPFX);
    }

    public void RpcPlayCounterAttackImpactPFX(int attackerId, int figure)
    {
        var attacker = Controller.GetControllerFromIndex(attackerId);
        AbilityText(attackerId, figure);
        // PlayAboveHeadPFX accepts a null attacker and would still restart the effect; this check
        // keeps it from playing at all.
        if (attacker is not null)
            PlayAboveHeadPFX(attacker, controller?.counterImpactPfx);
        var weapon = AttackerBody(attacker)?.artContainer.OrNone()?.weaponLocator?.weaponArt;
        if (weapon is null)
            return;
        // Chosen by who was hit, not by who struck, unlike the plain attack impact.
        if (!IsBot)
            FighterSound.Play(weapon.playerAttackImpactSFX);
        else
            FighterSound.PlayAt(weapon.npcAttackImpactSFX, Transform.Position);
    }

    public void RpcPlayDeathWallImpactPFX(int figure)
    {
        if (IsLocal)
        {
            // The wall has no attacker to take a direction from, so DriftText cannot serve and a
            // fixed direction is passed.
            EventTextManager.instance?.SpawnDirectionMoveText(
                EventTextType.DAMAGE_ABILITY,
                figure,
                Transform.Position,
                new Vector3(0, 0, -1),
                Transform,
                scaledRadius
            );
            CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.spike);
            FighterSound.Play("TapAbility_Spin_Impact");
        }
        else
            FighterSound.PlayAt("NPC_TapAbility_Spin_Impact", Transform.Position);
    }

    public void RpcPlayFailedImpactPFX(int attackerId) =>
        PlayAboveHeadPFX(
            Controller.GetControllerFromIndex(attackerId),
            controller?.failedAttackImpactPfx
        );

    /// <summary>
    /// The failed-hit effect plays in every case, but the medals manager hears only of positive
    /// amounts on the local player.
    /// </summary>
    public void RpcPlayFailedImpactPFXShield(int attackerId, float wouldHave)
    {
        RpcPlayFailedImpactPFX(attackerId);
        if (wouldHave > 0 && IsLocal)
            MedalsManager.instance?.OnShieldedDamage(wouldHave);
    }

    /// <summary>Replays an over-head effect sized to the attacker, so a big hitter's impact looks big.</summary>
    public void PlayAboveHeadPFX(Controller? attacker, SceneObject? effect)
    {
        var attackerArt = attacker?.controlledPlayer.OrNone()?.artContainer.OrNone();
        var mine = artContainer.OrNone();
        if (attackerArt is not null && mine is not null && aboveHeadPFXParent is not null)
        {
            var a = attackerArt.ModelWorldScale;
            var v = mine.ModelWorldScale;
            // Dividing per axis cancels this model's own scale: attacker 2 over own 0.5 gives a
            // local scale of 4, and 4 times 0.5 is 2 again. A zero axis would divide to infinity
            // or NaN, so the previous scale is kept.
            if (v.X != 0 && v.Y != 0 && v.Z != 0)
                aboveHeadPFXParent.LocalScale = a / v;
        }
        Controller.Restart(effect);
    }

    public void PlayLevelUpPFX()
    {
        Controller.Restart(controller?.levelUpPFX);
        if (IsLocal)
            EventTextManager.instance?.SpawnText(EventTextType.LEVEL_UP, 0, Transform, false);
    }

    /// <summary>
    /// Reads the flag that StartThrow sets, so it must run after the throw has begun.
    /// </summary>
    public void PlayFireballOrHookStartPFX()
    {
        var c = controller;
        if (c is null)
            return;
        // A hook uses its launch skill effect only when the switch is on and the effect exists;
        // otherwise it falls back to the standard hook start.
        var fx =
            fireballAnimIsForFireball ? c.startFireballPFX
            : c.HookLaunchSkillEffectSwitch && c.HookLaunchSkillPFX is not null
                ? c.HookLaunchSkillPFX
            : c.startHookPFX;
        Controller.Restart(fx);
    }

    public void RpcPlaySlamPFX(float slamDuration, float radius)
    {
        if (controller?.slamWarmupPFX.OrNone() is { } warmup)
        {
            warmup.radius = radius;
            warmup.ResetCircle(slamDuration);
            Controller.Restart(warmup.Owner);
        }
        // Fires even when there is no warm-up circle to show.
        artContainer.OrNone()?.SetAnimTrigger("Slam");
    }

    public static void UpdateLeaderIndicator(int leaderPlayerId)
    {
        var local = PlayerController.localInstance.OrNone();
        // Loops over a copy, so a change to the list during the loop cannot break the enumeration.
        // If no controller with a body matches the id, the indicator is left as it was.
        foreach (var c in Controller.instances.ToArray())
        {
            if (c.PlayerId != leaderPlayerId || c.controlledPlayer.OrNone() is not { } body)
                continue;
            // With teams off this is false even when the local player leads.
            var friendly = local is not null && c.team == local.team && MatchState.teamsEnabled;
            LeaderIndicator.instance?.SetLeadersTransform(
                c.statsBar.OrNone()?.Transform ?? body.Transform,
                friendly
            );
        }
    }

    public void OnHiddenInGrass()
    {
        statsBar?.SetInGrass(true);
        controller?.ResetPFXLayersForBush();
    }

    public void OnVisibleFromGrass() => statsBar?.SetInGrass(false);
}

/*
 * Runs the timed states of a fighter body: stun, block, shield and dash, together with their
 * effects, sounds and bar icons. Stun, block end and shield follow one pattern: a method sets the
 * state at once and starts a routine that undoes it after a delay, and the routine's handle is
 * kept so a newer start replaces the older timer. The states affect each other through shared
 * fields: blocking or shield immunity can refuse a stun, and a stun clears inputAllowed, which
 * prevents a new block. RpcOnAttackBlocked links them by stunning the fighters whose attacks were
 * blocked.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

public sealed partial class Player
{
    const float BlockEffectAlpha = 0.95f;

    Routine? stopStunRoutine;
    Routine? shieldRoutine;
    Routine? endBlockRoutine;

    /// <summary>
    /// Refuses the stun when the body is dead, blocking, armoured, invincible or holding the magic
    /// bomb. Shield immunity stops stuns from others, but one whose source is this same body still
    /// lands.
    /// </summary>
    public void Stun(Player? source, float stunTime)
    {
        var c = controller;
        if (
            c is null
            || c.IsInvincible()
            || (immuneToDisablesFromOthers && source != this)
            || isDead
            || blockState == BlockState.Blocking
            || superArmorState
            || ArenaLinks.IsHoldingMagicBomb(this)
        )
            return;
        c.CancelAbility();
        inputAllowed = false;
        if (source is not null && source.controller is { isBot: false })
            FighterSound.Play("Player_Stun_NPC");
        RpcOnDisableEffectBegin();
        PlayStunPFX(stunTime);
        if (IsLocal)
            FighterHud.SetButtonsEnabled(false);
        // The latest stun decides the end, even if it is shorter: with 2 seconds left, a new stun
        // of 1 second ends after 1 second.
        StopRoutine(stopStunRoutine);
        stopStunRoutine = StartRoutine(StopStunAfterTime(stunTime));
    }

    public void RpcOnDisableEffectBegin()
    {
        if (!isDead)
            artContainer.OrNone()?.SetAnimTrigger("Stun");
    }

    /// <summary>
    /// Starts the looks and sounds and disables a bot's agent; EndStunPFX is the counterpart that
    /// undoes this. A body without a controller takes the player branch, because IsBot is then
    /// false.
    /// </summary>
    public void PlayStunPFX(float duration)
    {
        var c = controller;
        if (c?.stunPFX.OrNone() is { } fx)
        {
            Controller.Restart(fx);
            fx.Transform.Rotation = Quaternion.Identity;
        }
        statsBar?.OnStatusEffectStart(StatsBar.StatusEffectTypes.Stun, duration);
        if (IsBot)
        {
            FighterSound.PlayAt("NPC_Stun", Transform.Position);
            if (c is BotController { agent: { } agent })
                agent.Enabled = false;
        }
        else
        {
            FighterSound.Play("Player_Stun");
            AudioSnapshotManager.instance?.TransitionTo(
                AudioSnapshotManager.Snapshot.Stunned,
                0.1f
            );
            FighterSound.Play("Player_Stun_Tone");
        }
        StartRoutine(SetHeightFromStun());
        stunPFXPlaying = true;
    }

    /// <summary>
    /// Lifts the body along stunAirMove for up to one second and gives way as soon as a knockback
    /// begins. OnUpdate sets Y back to 0, so the height must be written again each frame and shows
    /// only when this step runs after OnUpdate.
    /// </summary>
    IEnumerator SetHeightFromStun()
    {
        var t = 0f;
        while (t < 1 && !knockBackDirection.HasValue)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, stunAirMove.Evaluate(t), p.Z);
            yield return null;
            t += Clock.DeltaTime;
        }
    }

    IEnumerator StopStunAfterTime(float time)
    {
        yield return Wait.Seconds(time);
        // A stun that runs out during the death animation or after the match gives nothing back.
        if (isDead || MatchState.isGameEnded)
        {
            EndStunPFX(restoreAgent: false);
            yield break;
        }
        // Input and attacks come back here and not in EndStunPFX, so ending the effects by
        // themselves does not give back control.
        inputAllowed = true;
        if (controller?.abilityComponent is { } abilities)
            abilities.bCanAttack = true;
        EndStunPFX();
        if (IsLocal)
            FighterHud.SetButtonsEnabled(true);
    }

    public void EndStunPFX() => EndStunPFX(restoreAgent: true);

    void EndStunPFX(bool restoreAgent)
    {
        var c = controller;
        c?.stunPFX.OrNone()?.SetActive(false);
        // In the tutorial a bot's agent stays disabled after a stun, whatever the caller asks for.
        if (restoreAgent && !MatchState.inTutorial && c is BotController { agent: { } agent })
            agent.Enabled = true;
        statsBar?.OnStatusEffectEnd(StatsBar.StatusEffectTypes.Stun);
        if (IsLocal)
        {
            AudioSnapshotManager.instance?.TransitionTo(AudioSnapshotManager.Snapshot.Normal, 0);
            FighterSound.Stop("Player_Stun_Tone");
        }
        stunPFXPlaying = false;
        if (MatchState.inTutorial)
            TutorialManager.OnStunnedBot();
    }

    /// <summary>
    /// Checks a request before RpcBlockActivate carries it out. Repeating the current state does
    /// nothing, starting a block needs inputAllowed, and the tutorial ignores requests to stop
    /// blocking.
    /// </summary>
    public void SetBlockState(BlockState state, bool broken)
    {
        if (state == blockState || isDead || (state == BlockState.Blocking && !inputAllowed))
            return;
        if (MatchState.inTutorial)
        {
            if (state == BlockState.NotBlocking)
                return;
            TutorialManager.OnBlock();
        }
        RpcBlockActivate(state, false);
    }

    /// <summary>
    /// Sets the state and starts the effects but schedules no end. That comes from DelayStopBlock,
    /// StopBlockAfter or a direct stopBlock, and canBlock stays false until then.
    /// </summary>
    public void RpcBlockActivate(BlockState state, bool broken)
    {
        if (isDead)
            return;
        blockState = state;
        var c = controller;
        if (c is null)
            return;
        c.canBlock = false;
        Controller.Restart(c.blockStartPFX);
        if (c.blockPFX.OrNone() is { } fx)
        {
            fx.SetActive(true);
            c.blockPFXAnimator?.SetTrigger("StartBlock");
        }
        UpdateBlockScale();
    }

    /// <summary>
    /// Puts the block effect back to its base look: unit scale, BlockEffectAlpha on each renderer
    /// and no flash on the model.
    /// </summary>
    public void UpdateBlockScale()
    {
        var c = controller;
        if (c?.blockPFX.OrNone() is { } fx)
            fx.Transform.LocalScale = Vector3.One;
        if (c is not null)
            foreach (var r in c.blockPFXRenderer)
                r.Tint = r.Tint with { A = BlockEffectAlpha };
        artContainer.OrNone()?.SetBlockFlash(false);
    }

    public void stopBlock()
    {
        blockState = BlockState.NotBlocking;
        // Cancels a pending timer, so ending a block early cannot let the old timer cut the next
        // block short.
        StopRoutine(endBlockRoutine);
        var c = controller;
        c?.blockPFX.OrNone()?.SetActive(false);
        artContainer.OrNone()?.SetBlockFlash(false);
        if (c is not null)
            c.canBlock = true;
    }

    /// <summary>
    /// Shares endBlockRoutine with StopBlockAfter, so whichever of the two is called last sets the
    /// end of the block.
    /// </summary>
    public void DelayStopBlock()
    {
        StopRoutine(endBlockRoutine);
        endBlockRoutine = StartRoutine(EndBlock(QuenloOnlineManager.InvincibleTime));
    }

    /// <summary>Ends a block after a delay (the block button's own limit, or the endless mode's invincibility).</summary>
    public void StopBlockAfter(float seconds)
    {
        StopRoutine(endBlockRoutine);
        endBlockRoutine = StartRoutine(EndBlock(seconds));
    }

    IEnumerator EndBlock(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Cleared before stopBlock, which would otherwise try to stop the very routine that is
        // calling it.
        endBlockRoutine = null;
        stopBlock();
    }

    /// <summary>
    /// Runs on the blocker, with the controller ids of the fighters to punish. Ids without a living
    /// body object are skipped.
    /// </summary>
    public void RpcOnAttackBlocked(ReadOnlySpan<int> stunnedPlayerIds)
    {
        var c = controller;
        var localInvolved = IsLocal;
        foreach (var id in stunnedPlayerIds)
        {
            var body = Controller.GetControllerFromIndex(id)?.controlledPlayer.OrNone();
            if (body is null)
                continue;
            body.AddKnockback(
                body.Transform.Position - Transform.Position,
                blockKnockbackSpeed,
                blockKnockbackDuration
            );
            // Stun may refuse, for example against an invincible target, but the knockback, the
            // recoil and the attack delay apply all the same. The delay length comes from the
            // blocker's stats, not the target's.
            body.Stun(this, blockStunTime);
            body.artContainer.OrNone()?.SetAnimTrigger("BlockRecoil");
            body.timeCanNextAttack = Clock.Time + currentStats.timeAttacksDisabledByBlock;
            localInvolved |= body.IsLocal;
        }
        // The text appears if the local player is the blocker or one of those stunned.
        if (localInvolved)
            EventTextManager.instance?.SpawnText(EventTextType.BLOCK, 0, Transform, false);
        if (c is null)
            return;
        PlayAboveHeadPFX(c, c.blockedAttackImpactPfx);
        Controller.Restart(c.successfulBlockPFX);
        if (c.successfulBlockRadiusScale is { } ring)
        {
            var parentScale = ring.Parent?.LossyScale.X ?? 1;
            // Turns a world radius into a local scale: the radius is doubled to a diameter, then
            // divided by the parent's world scale. A radius of 3 plus a pip of 0.5 under a parent
            // scaled 2 gives 3.5 * 2 / 2 = 3.5. A parent scale of 0 counts as 1 to avoid dividing
            // by zero.
            var s =
                (
                    currentStats.blockStunRadius
                    + DefaultVariables.Instance.GetFloat("BlockStunRadiusStatPipIncrease")
                )
                * 2
                / (parentScale == 0 ? 1 : parentScale);
            ring.LocalScale = new Vector3(s);
        }
    }

    /// <summary>
    /// Sets damage reduction and immunity together; EndShieldAbility clears both. Without a stats
    /// row for the shield the duration is 0.
    /// </summary>
    public void RpcShieldAbilityActivate()
    {
        var duration = PickupStats.allPickupStats.TryGetValue(Pickup.Types.Shield, out var row)
            ? row.amount
            : 0;
        damageReduction = 1;
        immuneToDisablesFromOthers = true;
        var c = controller;
        Controller.Restart(c?.shieldPFX);
        // The pause fills whatever the effect's own length leaves over: a shield of 5 seconds with
        // a pfxDuration of 1.5 pauses for 3.5.
        if (c?.shieldPFXPauseScript is { } pause)
            pause.pauseDuration = duration - pause.pfxDuration;
        // A second shield restarts the timer, so the first shield's end cannot cut it short.
        StopRoutine(shieldRoutine);
        shieldRoutine = StartRoutine(EndShieldAbility(duration));
        if (IsBot)
        {
            FighterSound.Loop("NPC_Ability_Shield_Lp", Transform.Position);
            FighterSound.PlayAt("NPC_Ability_Shield_Start", Transform.Position);
        }
        else
        {
            FighterSound.Loop("Player_Ability_Shield_Lp");
            FighterSound.Play("Player_Ability_Shield_Start");
        }
        statsBar?.OnStatusEffectStart(StatsBar.StatusEffectTypes.Immune, duration);
    }

    IEnumerator EndShieldAbility(float duration)
    {
        yield return Wait.Seconds(duration);
        immuneToDisablesFromOthers = false;
        damageReduction = 0;
        if (IsBot)
        {
            FighterSound.Stop("NPC_Ability_Shield_Lp");
            FighterSound.PlayAt("NPC_Ability_Shield_Stop", Transform.Position);
        }
        else
        {
            FighterSound.Stop("Player_Ability_Shield_Lp");
            FighterSound.Play("Player_Ability_Shield_Stop");
        }
        statsBar?.OnStatusEffectEnd(StatsBar.StatusEffectTypes.Immune);
        shieldRoutine = null;
    }

    public void RpcDashStarted()
    {
        // Must be read before the model is scaled to zero below, since scaledRadius is computed
        // from the model's world scale.
        dashStartScale = scaledRadius;
        ShowBoostTrails(true);
        if (artContainer.OrNone()?.artObject is { } model)
            model.Transform.LocalScale = Vector3.Zero;
        var c = controller;
        // A dash skill effect set on the controller replaces the ability's own begin effect. If
        // its template is missing nothing plays, as the other branch is not tried.
        if (c is not null && c.DashSkillEffectSwitch && c.DashEffectPathName.Length > 0)
        {
            if (Templates.Exists(c.DashEffectPathName))
                EffectPool.Play(c.DashEffectPathName, Transform.Position, Transform.Rotation);
        }
        else if (
            Ability.AbilityManager.GetAbilityTemplateDash() is { DashBeginPFX: { } begin }
            && Templates.Exists(begin)
        )
            EffectPool.Play(begin, Transform.Position, Transform.Rotation);
        if (IsLocal)
            FighterSound.Play("Player_Dash");
        else
            FighterSound.PlayAt("NPC_Dash", Transform.Position);
        c?.abilityIndicator.OrNone()?.Hide();
    }

    /// <summary>
    /// Restores the model scale that RpcDashStarted set to zero; without this call the body would
    /// stay hidden.
    /// </summary>
    public void RpcDashEnded()
    {
        ShowBoostTrails(false);
        if (artContainer.OrNone()?.artObject is { } model)
            model.Transform.LocalScale = Vector3.One;
        if (
            Ability.AbilityManager.GetAbilityTemplateDash() is { DashEndPFX: { } end }
            && Templates.Exists(end)
        )
            EffectPool.Play(end, Transform.Position, Transform.Rotation);
    }

    void ShowBoostTrails(bool show)
    {
        foreach (var trail in Owner.GetComponentsInChildren<BoostTrail>(true))
            trail.ShowOrHide(show);
    }

    public void RpcHealPickupActivate()
    {
        var heal = controller?.healPickupPFX;
        // The heal's plus floats over the name plate, which rises over a leader's crown: it rises with it, or
        // the plate hides it again.
        if (heal.OrNone()?.GetComponent<PooledEffect>() is { upright: not null } fx)
            fx.uprightLift =
                m_crownObj.OrNone()?.ActiveSelf == true ? CrownedBarLift / fx.popScale : 0;
        Controller.Restart(heal);
    }

    /// <summary>
    /// Passing true for setInputAllowed takes input away; false leaves it unchanged. A bot's agent
    /// is disabled in both cases, and nothing here enables it again.
    /// </summary>
    public void Disable(bool setInputAllowed)
    {
        controller?.CancelAbility();
        if (setInputAllowed)
            inputAllowed = false;
        if (controller is BotController { agent: { } agent })
            agent.Enabled = false;
    }

    public void SetNetTransformEnabled(bool enabled, float maxDisableTime) { }
}

/*
 * Carries a fighter's health from a hit through to the body's removal. TakeDamage filters and
 * scales a hit, then calls SubtractHealth or DieFrom and plays the impact. Losses, gains and
 * resets here go through RpcSetHealth, which takes hundredths as shorts and moves the stats bar.
 * While the bar is still rising, its shown value stands in for the health field when a hit is
 * judged. The two death overrides handle controls, drops, score and removal from the fighter list,
 * and OnDestroy unlinks the body from its controller.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Game.Progression;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

public sealed partial class Player
{
    /// <summary>The largest health the 16-bit hundredths form can carry.</summary>
    public const float MaxRepresentableHealth = 327.67f;

    /// <summary>Health in hundredths as a signed 16-bit value, rounded half to even and clamped rather than wrapped.</summary>
    public static short SmallFloatToShort(float value)
    {
        // For example 12.34 becomes 1234, and 0.125 becomes 12.5 and then 12. A value of 400 would
        // be 40000, so it is held at 32767 and reads back as 327.67.
        var hundredths = Math.Round((double)value * 100, MidpointRounding.ToEven);
        return (short)Math.Clamp(hundredths, short.MinValue, short.MaxValue);
    }

    public static float ShortToSmallFloat(short s) => s * 0.01f;

    /// <summary>
    /// True while the bar animates a gain, when its currentHealth lags behind the health field. It
    /// also proves statsBar is not null, which the uses of statsBar! rely on.
    /// </summary>
    bool BarLerpingUp => statsBar is { IsLerpingUp: true };

    /// <summary>
    /// Returns true only when the hit was applied, whether it wounded or killed. The checks run in
    /// order, and the first that refuses the hit decides which effect is shown, if any.
    /// </summary>
    public bool TakeDamage(
        float damage,
        Controller? attacker,
        DamageTypes type,
        Vector3 direction,
        int attackNumber
    )
    {
        if (type == DamageTypes.PlayerAttack)
            damage *= attackDamageScale;
        if (
            MatchState.isInPreGame
            || MatchState.isInPreGameAlmostEnded
            || MatchState.isInGameStartCountdown
            || MatchState.isGameEnded
        )
            return false;
        // Damage without an attacker skips this check, so neither invincibility nor team play
        // refuses it here.
        if (
            attacker is not null
            && (
                controller?.IsInvincible() == true
                || (MatchState.teamsEnabled && attacker.team == controller?.team)
            )
        )
        {
            RpcPlayFailedImpactPFX(attacker.PlayerId);
            return false;
        }
        // A damageReduction of 0.25 turns 40 into 30. A reduction of 1 leaves exactly 0, which is
        // shown as a shielded hit carrying the unreduced damage.
        var dealt = damage * (1 - damageReduction);
        if (dealt == 0)
        {
            if (attacker is not null)
                RpcPlayFailedImpactPFXShield(attacker.PlayerId, damage);
            return false;
        }
        if (isDead)
            return false;
        // During this tutorial step only spin, spike and reach attacks hurt the bot; other attacks
        // with an attacker show a failed impact.
        if (
            MatchState.inTutorial
            && TutorialManager.BotIsChargeDamageableOnly()
            && attacker is not null
            && type
                is not (
                    DamageTypes.SpinAttack
                    or DamageTypes.SpikeAttack
                    or DamageTypes.ReachAttack
                )
        )
        {
            RpcPlayFailedImpactPFX(attacker.PlayerId);
            return false;
        }
        // Blocking stops the whole hit and triggers the block's stun, except for the death wall,
        // which goes through a block.
        if (type != DamageTypes.DeathWall && blockState == BlockState.Blocking)
        {
            BlockHit();
            return false;
        }
        // Defence multiplies what the reduction left: 30 with an attackDefence of 0.2 becomes 24.
        dealt *= 1 - attackDefence;
        // Health still being gained counts only as far as the bar shows it. With health at 50 but
        // the bar risen only to 30, a hit of 35 kills.
        var current = BarLerpingUp ? statsBar!.currentHealth : health;
        if (dealt >= current)
            DieFrom(dealt, attacker, type);
        else
            SubtractHealth(dealt, type, direction, attackNumber);
        // The impact figure is in tenths, cut to a whole number: 12.34 dealt is passed as 123.
        PlayImpact(type, (int)(dealt * 10), attacker);
        return true;
    }

    // Kept per fighter so that a block builds nothing.
    readonly List<int> blockedIds = [];

    /// <summary>
    /// Gathers the ids of the other living fighters within the stun radius, edge included, and
    /// reports them in one call. Distances are compared squared, which avoids a root per fighter.
    /// </summary>
    void BlockHit()
    {
        var radius =
            currentStats.blockStunRadius
            + DefaultVariables.Instance.GetFloat("BlockStunRadiusStatPipIncrease");
        var ids = blockedIds;
        ids.Clear();
        foreach (var other in instances)
        {
            if (other == this || other.isDead || other.IsDestroyed || other.controller is null)
                continue;
            if (
                Vector3.DistanceSquared(other.Transform.Position, Transform.Position)
                <= radius * radius
            )
                ids.Add(other.controller.PlayerId);
        }
        // The span looks straight into blockedIds, so nothing may add to or clear that list while
        // the call is using it.
        RpcOnAttackBlocked(CollectionsMarshal.AsSpan(ids));
    }

    /// <summary>
    /// Empties the health bar, announces the death, then rewards the attacker. The level must fit a
    /// byte, so it is clamped to 0 to 255; a death without an attacker reports NoFighter and level
    /// 1, and pays nobody.
    /// </summary>
    void DieFrom(float dealt, Controller? attacker, DamageTypes type)
    {
        SetHealthInstantly(0);
        var killerId = attacker?.PlayerId ?? Controller.NoFighter;
        var killerLevel = (byte)(attacker is null ? 1 : Math.Clamp(attacker.level, 0, 255));
        OwningPlayerCallOnDeath(killerId, (byte)type, killerLevel);
        if (attacker is null)
            return;
        if (!attacker.isBot)
        {
            Rewards.RewardHooks.LocalKill(
                attacker.level,
                controller?.playerNameString ?? "",
                type == DamageTypes.Bomb
            );
        }
        // The reward is a share of the XP in the victim's current stats, not of its collected XP.
        // With 55 there, a share of 0.1 gives 5 after truncation, while an override of 0.1 gives 5
        // + 1 = 6, so an override pays at least 1.
        var rowXp = currentStats.xp;
        var gain =
            xpPercentToGiveOnDeathOverride > 0
                ? (int)(xpPercentToGiveOnDeathOverride * rowXp) + 1
                : (int)(currentStats.xpPercentToGiveOnDeath * rowXp);
        attacker.SetXP(attacker.xp + gain);
    }

    /// <summary>
    /// Picks the effect by damage type; a type without a case shows nothing. Spike and hook hits
    /// shake the camera for a human victim, and a counter attack also does so for a human attacker.
    /// </summary>
    void PlayImpact(DamageTypes type, int figure, Controller? attacker)
    {
        var id = attacker?.PlayerId ?? Controller.NoFighter;
        var victimHuman = !IsBot;
        switch (type)
        {
            case DamageTypes.PlayerAttack:
                RpcPlayAttackImpactPFX(id, figure);
                break;
            case DamageTypes.Fireball:
                RpcPlayFireballImpactPFX(id, figure);
                break;
            case DamageTypes.SpinAttack:
                RpcPlaySpinAttackImpactPFX(id, figure);
                break;
            case DamageTypes.SpikeAttack:
                if (victimHuman)
                    CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.spike);
                RpcPlaySpikeImpactPFX(id, figure);
                break;
            case DamageTypes.Hook:
                if (victimHuman)
                    CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.hook);
                RpcPlayHookImpactPFX(id, figure);
                break;
            case DamageTypes.ReachAttack:
                RpcPlayReachAttackImpactPFX(id, figure);
                break;
            case DamageTypes.CounterAttack:
                if ((attacker is not null && !attacker.isBot) || victimHuman)
                    CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.counter);
                RpcPlayCounterAttackImpactPFX(id, figure);
                break;
            case DamageTypes.DeathWall:
                RpcPlayDeathWallImpactPFX(figure);
                break;
            case DamageTypes.JumpAttack:
                RpcPlayJumpAttackImpactPFX(id, figure);
                break;
        }
    }

    /// <summary>
    /// Resolves the attacker from its id. The zero direction and attack number 0 mean such a hit
    /// carries no heavy-swing knockback.
    /// </summary>
    public bool CallTakeDamageOnOwningPlayer(float damage, int attackerId, DamageTypes type) =>
        TakeDamage(damage, Controller.GetControllerFromIndex(attackerId), type, Vector3.Zero, 0);

    /// <summary>The one write of health: drives the bar, the hit flash and the knockback of heavy swings.</summary>
    public void RpcSetHealth(
        short currentShort,
        short newShort,
        int gainIdx,
        bool snap,
        DamageTypes type,
        Vector3 direction,
        int attackNumber
    )
    {
        // Swing 4 knocks the fighter back whenever it accepts input, swing 3 only while
        // superArmorState is set. Other swings change health alone.
        if (type == DamageTypes.PlayerAttack && inputAllowed)
        {
            if (attackNumber == 4)
            {
                AddKnockback(direction, 8, 0.2f);
                artContainer.OrNone()?.SetAnimBool("Damage4", true);
            }
            else if (attackNumber == 3 && superArmorState)
            {
                AddKnockback(direction, 3.5f, 0.2f);
                artContainer.OrNone()?.SetAnimBool("Damage3", true);
            }
        }
        var max = maxHealth;
        // Both values arrive in hundredths. The new one is capped at maxHealth, while the current
        // one stays uncapped until the bar has been given its starting point.
        var next = MathF.Min(ShortToSmallFloat(newShort), max);
        var current = ShortToSmallFloat(currentShort);
        if (statsBar is { } bar)
        {
            // A snap sets the bar at once; otherwise it animates up or down, with equal values
            // taking the loss path. A gainIdx beyond the controller's speeds, or no controller,
            // falls back to a speed of 1.
            if (snap)
                bar.SetHealthFraction(next, max);
            else if (next > current)
                bar.StartHealthGain(
                    current,
                    next,
                    max,
                    controller is { } c && gainIdx < c.healthGainSpeeds.Length
                        ? c.healthGainSpeeds[gainIdx]
                        : 1
                );
            else
                bar.StartHealthLoss(current, next, max);
        }
        // Capped before the flash test, so a lowered maximum alone is not taken for a hit: with
        // current 60, new 50 and a maximum of 50, both sides are 50 and nothing flashes.
        current = MathF.Min(current, max);
        // Strictly lower (or zero) health flashes; equal health at a spawn must not.
        if ((next < current || next == 0) && artContainer.OrNone() is { } art)
            art.OnHit(collidingWithDeathWallLastFrame);
        health = next;
    }

    public void SubtractHealth(float loss, DamageTypes type, Vector3 direction, int attackNumber)
    {
        // A hit during a gain lowers both the shown value and the goal. With the bar at 30, health
        // at 50 and a loss of 10, the bar restarts at 20 and climbs to 40.
        var current = BarLerpingUp ? statsBar!.currentHealth - loss : health;
        RpcSetHealth(
            SmallFloatToShort(current),
            SmallFloatToShort(health - loss),
            0,
            false,
            type,
            direction,
            attackNumber
        );
    }

    /// <summary>
    /// Gains stack: while the bar rises from 30 towards 40, a further 5 aims it at 45 instead of
    /// restarting from 30. The goal stops at maxHealth, and a bar already showing full health is
    /// left alone.
    /// </summary>
    public void AddHealth(float increase, int gainIdx)
    {
        var shown = BarLerpingUp ? statsBar!.currentHealth : health;
        var target = MathF.Min(
            (BarLerpingUp ? statsBar!.currentTargetHealth : shown) + increase,
            maxHealth
        );
        if (shown < maxHealth - float.Epsilon)
            RpcSetHealth(
                SmallFloatToShort(shown),
                SmallFloatToShort(target),
                gainIdx,
                false,
                DamageTypes.None,
                Vector3.Zero,
                0
            );
    }

    /// <summary>
    /// Passing the same value as old and new avoids a hit flash, except at 0, where RpcSetHealth
    /// flashes on purpose.
    /// </summary>
    public void SetHealthInstantly(float value)
    {
        var s = SmallFloatToShort(value);
        RpcSetHealth(s, s, 0, true, DamageTypes.None, Vector3.Zero, 0);
    }

    public void ReSetHealth() =>
        RpcSetHealth(
            SmallFloatToShort(health),
            SmallFloatToShort(maxHealth),
            0,
            true,
            DamageTypes.None,
            Vector3.Zero,
            0
        );

    /// <summary>
    /// Gives health and the bar's shown value as separate fractions, since they differ during a
    /// gain. GetHealthFromPercent turns a fraction back using the maxHealth of that moment: 30 of
    /// 60 is 0.5, which gives 40 once the maximum is 80. The early return avoids dividing by zero.
    /// </summary>
    public float GetHealthPercentForLevelChange(out float barFraction)
    {
        var max = maxHealth;
        if (controller is null || level == 0 || max == 0)
        {
            barFraction = 0;
            return 0;
        }
        barFraction = statsBar is { } bar ? bar.currentHealth / max : 0;
        return health / max;
    }

    public float GetHealthFromPercent(float fraction) => maxHealth * fraction;

    /// <summary>Index of the bar's current gain speed among the controller's, 0 when unknown.</summary>
    public int CurrentGainSpeedIndex()
    {
        if (statsBar is not { } bar || controller is not { } c)
            return 0;
        // Looks for the exact speed the bar holds, so the result can serve as a gainIdx for
        // AddHealth; a speed not in the list gives 0.
        var i = Array.IndexOf(c.healthGainSpeeds, bar.lerpSpeedHealth);
        return i < 0 ? 0 : i;
    }

    /// <summary>
    /// An invincible fighter returns before the base call, so none of the death handling here runs.
    /// Otherwise input stops, the local player's controls and sound are reset, and the drops are
    /// spawned; in battle royale that is at least one stat pip.
    /// </summary>
    public override void RPCOwningPlayerOnDeath(int killerId, byte damageType, byte killerLevel)
    {
        if (controller?.IsInvincible() == true)
            return;
        base.RPCOwningPlayerOnDeath(killerId, damageType, killerLevel);
        inputAllowed = false;
        if (IsLocal)
        {
            FighterHud.SetButtonsEnabled(false);
            VirtualStick.ResetAllAttackSticks();
            MedalsManager.instance?.OnDeath(Controller.GetControllerFromIndex(killerId));
            FighterSound.Play("Player_Death");
            AudioSnapshotManager.instance?.TransitionTo(AudioSnapshotManager.Snapshot.Normal, 0);
        }
        ArenaLinks.SpawnFromPlayer(this, level);
        if (MatchState.gameMode == GameMode.BATTLE_ROYALE)
            ArenaLinks.SpawnStatPipFromPlayer(
                this,
                Math.Max(controller?.statPipsCollected ?? 0, 1)
            );
    }

    public override void RpcOnDeath(int killerId, byte damageType, byte attackerLevel)
    {
        base.RpcOnDeath(killerId, damageType, attackerLevel);
        if (IsLocal)
            FighterHud.SetButtonsEnabled(false);
        artContainer.OrNone()?.SetAnimTrigger("Death");
        statsBar?.Owner.SetActive(false);
        var c = controller;
        c?.CancelAbility();
        if (c is not null)
        {
            // Recorded at the moment of death, before the body and its effects are taken down.
            c.wasStunnedDuringLastDeath = stunPFXPlaying;
            c.blockStartPFX.OrNone()?.SetActive(false);
            c.blockPFX.OrNone()?.SetActive(false);
        }
        if (
            killerId != Controller.NoFighter
            && c is not null
            && Controller.GetControllerFromIndex(killerId) is { } killer
        )
        {
            // Set before the camera call below, which is given myKiller.
            c.myKiller = killer;
            killer.AddScore(
                (byte)Math.Clamp(DefaultVariables.Instance.GetInt("ScorePerKill"), 0, 255)
            );
            killer.OnKill(c, (DamageTypes)damageType, attackerLevel);
            // This comes on top of the XP paid in DieFrom: a level 3 victim adds 15.
            killer.SetXP(killer.xp + level * 5);
            if (!killer.isBot)
                FighterSound.Play("Player_Death_NPC");
        }
        if (c is not null)
            CameraLerp.instance?.OnPlayerDeathBattleRoyale(c, c.myKiller);
        if (IsBot)
            FighterSound.PlayAt("NPC_Death", Transform.Position);
        // Taken off the list now, while the death clip can still play, so that neighbours stop
        // being pushed by the body and sweeps stop finding it.
        RemoveInstance();
        c?.ReparentPFX(false);
        BattleRoyaleRemainingPlayers.instance?.OnPlayerKilled();
    }

    /// <summary>The death clip's end: the controller destroys the body and asks for a respawn.</summary>
    public void OnDeathAnimationComplete() => controller?.DestroyBlob();

    /// <summary>
    /// Also covers bodies destroyed without dying, which is why the carried items and the instance
    /// are released again here.
    /// </summary>
    protected override void OnDestroy()
    {
        var c = controller;
        // The bar is hidden only when the controller is gone or still drives this body. If it
        // already drives another, the bar is left as it is.
        if (statsBar is { } bar && (c is null || c.IsDestroyed || c.controlledPlayer == this))
            bar.Owner.SetActive(false);
        FlagDeactivateIfHolding();
        MagicBombDeactivateIfHolding();
        RemoveInstance();
        if (c is not null && !c.IsDestroyed)
        {
            c.deathPos = Transform.Position;
            // The link is cleared only if it still points here, so a newer body is not detached.
            if (c.controlledPlayer == this)
                c.controlledPlayer = null;
        }
    }

    /// <summary>
    /// The list serves sweeps and push-apart, the grid serves radius searches; a body must leave
    /// both together or one of them would still find it.
    /// </summary>
    public void RemoveInstance()
    {
        instances.Remove(this);
        LevelManager.RemoveEntity(LevelManager.GridEntities.PLAYER, this);
    }
}

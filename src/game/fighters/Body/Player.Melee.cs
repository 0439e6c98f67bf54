/*
 * Carries melee and thrown attacks from input to damage. Attack checks the timers, advances the
 * combo and triggers the animation; the hit itself comes later, when OnAttackCheckContact or
 * OnJumpAttackCheckContact runs, searches for targets and applies damage. The Find methods share
 * the same enemy and crate filters and find nothing during a counter attack. Throws work in two
 * steps as well: StartThrow records which kind it is, and ThrowFireballOrHookFromAnim reads that
 * flag to launch the projectile.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

public sealed partial class Player
{
    /// <summary>
    /// Already squared, so it is compared with LengthSquared directly; the distance is about 3.16
    /// units.
    /// </summary>
    const float TutorialReachSquared = 10f;
    const string CounterAttackState = "CounterAttack";

    /// <summary>
    /// Returns true only when a swing starts. A press that comes too early is remembered in
    /// shouldAttackAsSoonAsAble and still returns false.
    /// </summary>
    public bool Attack(bool isBuffAttack)
    {
        if (!inputAllowed || isDead)
            return false;
        // A movement lock also blocks swings, except in the tutorial step that has the player face
        // a blocking bot.
        if (
            controller is { movementLocked: true }
            && !(MatchState.inTutorial && TutorialManager.step is TutorialStep_BlockBot)
        )
            return false;
        var now = Clock.Time;
        if (now < timeCanNextAttack)
        {
            holdButtonState = HoldAttackButtonState.HoldingAttackForNextAttack;
            shouldAttackAsSoonAsAble = true;
            return false;
        }
        // True when the press was queued and the hold state has since moved on from waiting. That
        // newer state is then kept; in other cases the button is marked as held for this swing.
        var queuedAfterRelease =
            shouldAttackAsSoonAsAble
            && holdButtonState != HoldAttackButtonState.HoldingAttackForNextAttack;
        if (!queuedAfterRelease)
            holdButtonState = HoldAttackButtonState.HoldingAttack;
        shouldAttackAsSoonAsAble = false;
        var rune = controller?.attackSpeedRuneMult ?? 1;
        // The rune multiplier divides the wait, so a larger one means faster swings: 0.6 seconds
        // at 1.5 becomes 0.4. The index can be 0 after a reset, and AttackSpeed is asked only for
        // 1 to 4.
        if (currentAttackAnimation is >= 1 and <= 4)
            timeCanNextAttack = now + currentStats.AttackSpeed(currentAttackAnimation) / rune;
        timeComboLostAt = now + currentStats.comboLossDuration;
        // Cycles 0 to 1, 1 to 2, 2 to 3 and 3 back to 1. The result is also the suffix of the
        // animation trigger, so it must match the animator's names.
        currentAttackAnimation = currentAttackAnimation >= 3 ? 1 : currentAttackAnimation + 1;
        RpcAttack("Attack" + currentAttackAnimation);
        return true;
    }

    public void RpcAttack(string animName)
    {
        if (!isDead)
            artContainer.OrNone()?.SetAnimTrigger(animName);
    }

    /// <summary>
    /// With the index at 0 the next swing is Attack1. The infinite deadline means no combo can
    /// expire until Attack sets a real one.
    /// </summary>
    public void ResetAttackAnimation()
    {
        currentAttackAnimation = 0;
        if (artContainer.OrNone() is { } art)
        {
            art.SetAnimBool("Attack1", false);
            art.SetAnimBool("Attack2", false);
            art.SetAnimBool("Attack3", false);
        }
        timeComboLostAt = float.PositiveInfinity;
    }

    /// <summary>
    /// The next state counts too, so this is already true while the animator is still blending into
    /// the counter. Without an animator it is false.
    /// </summary>
    bool InCounterAttack()
    {
        var anim = artContainer.OrNone()?.animator;
        return anim is not null
            && (
                anim.CurrentStateName == CounterAttackState
                || anim.NextStateName == CounterAttackState
            );
    }

    /// <summary>
    /// Comparing controllers also rules out a second body under the same controller, and two bodies
    /// that both have none. Team membership matters only while teams are enabled.
    /// </summary>
    bool IsEnemyCandidate(Player? other) =>
        other is not null
        && !other.IsDestroyed
        && other != this
        && !other.isDead
        && other.controller != controller
        && !(MatchState.teamsEnabled && other.controller?.team == controller?.team);

    /// <summary>
    /// Returns the first match in list order, which need not be the nearest. When the result is
    /// false, found is null.
    /// </summary>
    public bool FindPlayerInAttackRange(out Player? found)
    {
        found = null;
        if (InCounterAttack())
            return false;
        var me = Transform.Position;
        var forward = Transform.Forward;
        foreach (var other in instances)
        {
            if (!IsEnemyCandidate(other))
                continue;
            // Adding the target's radius measures to its edge: range 2 and radius 0.5 reach 2.5,
            // compared as 6.25 against the squared distance. In the tutorial the fixed reach
            // replaces this.
            var reach = scaledAttackRange(currentAttackNumber) + other.scaledRadius;
            var offset = other.Transform.Position - me;
            var inReach = MatchState.inTutorial
                ? offset.LengthSquared() < TutorialReachSquared
                : offset.LengthSquared() < reach * reach;
            // A positive dot product accepts the half-space in front. A target exactly to the
            // side, or at the same position, gives 0 and is missed.
            if (inReach && Vector3.Dot(offset, forward) > 0)
            {
                found = other;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Same front and reach test as for players, but with one shared crate radius and no tutorial
    /// reach.
    /// </summary>
    public bool FindCrateInAttackRange(out StatPipCrate? found)
    {
        found = null;
        if (InCounterAttack())
            return false;
        var me = Transform.Position;
        var forward = Transform.Forward;
        foreach (var crate in StatPipCrate.instances)
        {
            if (crate.IsNone() || crate.isDead)
                continue;
            var reach = scaledAttackRange(currentAttackNumber) + StatPipCrate.hitRadius;
            var offset = crate.Transform.Position - me;
            if (offset.LengthSquared() < reach * reach && Vector3.Dot(offset, forward) > 0)
            {
                found = crate;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Collects each enemy in the cone instead of stopping at the first. The list is null only when
    /// a counter attack blocks the search; a search without hits gives an empty list and false.
    /// </summary>
    public bool FindPlayerInAttackAngleRange(out List<Player>? found)
    {
        found = null;
        if (InCounterAttack())
            return false;
        // Levels start at 1 and the ability stats at 0, so level 1 reads entry 0.
        var key = level - 1;
        var radius = JumpAttackAbilityStats.Radius(key);
        var halfAngle = JumpAttackAbilityStats.Angle(key) * 0.5f;
        var me = Transform.Position;
        var forward = Transform.Forward;
        found = [];
        foreach (var other in instances)
        {
            if (!IsEnemyCandidate(other))
                continue;
            var offset = other.Transform.Position - me;
            // The target's radius is not added here, so its centre must lie inside the circle. The
            // angle is measured to either side of forward: a full Angle of 90 accepts less than
            // 45.
            if (
                offset.LengthSquared() < radius * radius
                && VMath.Angle(forward, offset) < halfAngle
            )
                found.Add(other);
        }
        return found.Count > 0;
    }

    public bool FindCrateInAttackAngleRange(out List<StatPipCrate>? found)
    {
        found = null;
        if (InCounterAttack())
            return false;
        // Only the cone's width comes from the jump attack stats; the distance below is the swing
        // reach plus the crate radius.
        var halfAngle = JumpAttackAbilityStats.Angle(level - 1) * 0.5f;
        var me = Transform.Position;
        var forward = Transform.Forward;
        found = [];
        foreach (var crate in StatPipCrate.instances)
        {
            if (crate.IsNone() || crate.isDead)
                continue;
            var reach = scaledAttackRange(currentAttackNumber) + StatPipCrate.hitRadius;
            var offset = crate.Transform.Position - me;
            if (offset.LengthSquared() < reach * reach && VMath.Angle(forward, offset) < halfAngle)
                found.Add(crate);
        }
        return found.Count > 0;
    }

    float SwingDamage(int attackNumber)
    {
        // Attack 4 takes its damage from the jump attack stats by level and skips the rune and
        // mode bonuses below.
        if (attackNumber == 4)
            return JumpAttackAbilityStats.Damage(level - 1);
        var c = controller;
        var damage = currentStats.Damage(currentAttackNumber) * (c?.damageRuneMult ?? 1);
        if (MatchState.inFreeForAll || MatchState.inTEAM_5V5)
        {
            // A bot's bonus is in percent, so 20 turns 50 into 60. The saved bonus is scaled by
            // 0.01 twice, so there it takes 2000 to do the same. Humans other than the local
            // player get no bonus here.
            if (c is BotController bot)
                damage += damage * bot.stats.damageBonus * 0.01f;
            else if (IsLocal)
                damage += damage * SaveGameManager.DamageBonus * 0.01f * 0.01f;
        }
        return damage;
    }

    /// <summary>The contact moment of a swing (an animation event): hits the first enemy in reach, else a crate.</summary>
    public void OnAttackCheckContact(int attackNumber)
    {
        if (!inputAllowed || artContainer.IsNone() || InCounterAttack())
            return;
        var damage = SwingDamage(attackNumber);
        if (FindPlayerInAttackRange(out var target))
        {
            target!.TakeDamage(
                damage,
                controller,
                DamageTypes.PlayerAttack,
                target.Transform.Position - Transform.Position,
                attackNumber
            );
            // The fourth attack also stuns, after its damage has been applied. Crates take damage
            // only.
            if (attackNumber == 4)
            {
                if (IsLocal)
                    CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.attack4);
                target.Stun(this, JumpAttackAbilityStats.StunDuration(level - 1));
            }
        }
        else if (FindCrateInAttackRange(out var crate))
            crate!.CallTakeDamageOnMasterClient(
                damage,
                controller?.PlayerId ?? Controller.NoFighter,
                (byte)DamageTypes.PlayerAttack
            );
    }

    /// <summary>
    /// Hits all bodies and crates in the cone, and crates are struck even when bodies were hit,
    /// unlike a normal swing. The counter attack check is left to the two searches.
    /// </summary>
    public void OnJumpAttackCheckContact()
    {
        if (!inputAllowed || artContainer.IsNone())
            return;
        var damage = JumpAttackAbilityStats.Damage(level - 1);
        if (FindPlayerInAttackAngleRange(out var bodies))
        {
            var stun = JumpAttackAbilityStats.StunDuration(level - 1);
            // Placed before the loop so that one landing shakes once, however many bodies it hits.
            if (IsLocal)
                CameraShake.instance?.StartCameraShake(StaticStrings.CameraShakes.attack4);
            foreach (var b in bodies!)
            {
                b.TakeDamage(
                    damage,
                    controller,
                    DamageTypes.JumpAttack,
                    b.Transform.Position - Transform.Position,
                    4
                );
                b.Stun(this, stun);
            }
        }
        if (FindCrateInAttackAngleRange(out var crates))
            foreach (var crate in crates!)
                crate.CallTakeDamageOnMasterClient(
                    damage,
                    controller?.PlayerId ?? Controller.NoFighter,
                    (byte)DamageTypes.JumpAttack
                );
    }

    public void OnAttackAnimationFinished() { }

    /// <summary>
    /// Attack refuses while movement is locked, so OnHurt4Finish has to follow or the fighter stays
    /// unable to swing.
    /// </summary>
    public void OnHurt4Begin() => controller?.SetMovementLocked(true);

    public void OnHurt4Finish() => controller?.SetMovementLocked(false);

    public void PlayJumpAttack()
    {
        if (artContainer.IsNone())
            return;
        SetSuperArmor();
        artContainer!.SetAnimTrigger("JumpAttack");
    }

    public void PlaySpinAttack()
    {
        // Set before the art check, so the defence applies even without a model. A level with no
        // spin stat gives 0, and ResetAttackDefence ends the effect.
        attackDefence = SpinAttackAbilityStats.GetSpinStat(level - 1)?.defence ?? 0;
        if (artContainer.IsNone())
            return;
        SetSuperArmor();
        artContainer!.SetAnimTrigger("Spin_Special");
    }

    /// <summary>
    /// Keeps the animator flag and the field in step; the field is set even when there is no art.
    /// ResetSuperArmor undoes both.
    /// </summary>
    public void SetSuperArmor()
    {
        artContainer.OrNone()?.SetAnimBool("SuperArmor", true);
        superArmorState = true;
    }

    public void ResetSuperArmor()
    {
        artContainer.OrNone()?.SetAnimBool("SuperArmor", false);
        superArmorState = false;
    }

    public void ResetAttackDefence() => attackDefence = 0;

    public void ResetLockedAttackRotation() => lockedAttackRotation = Quaternion.Identity;

    public void RpcStartFireball() => StartThrow(true);

    public void RpcStartHook() => StartThrow(false);

    /// <summary>
    /// Fireball and hook share one animation trigger, so the flag is the only record of which
    /// projectile to release. The facing is stored here and cleared again at the release.
    /// </summary>
    void StartThrow(bool fireball)
    {
        if (isDead)
            return;
        fireballAnimIsForFireball = fireball;
        artContainer.OrNone()?.SetAnimTrigger("Fireball");
        lockedAttackRotation = Transform.Rotation;
    }

    /// <summary>The throw animation's release: the running fireball or hook ability ends and its projectile flies.</summary>
    public void ThrowFireballOrHookFromAnim()
    {
        // A throw cut off by a stun or a catch has no running ability: the event then does nothing.
        var running = controller?.abilityComponent?.currentAbility.OrNone();
        if (controller is null || running is not (FireballAbility or HookAbility))
            return;
        lockedAttackRotation = Quaternion.Identity;
        running.EndAbility(true);
        var name = fireballAnimIsForFireball ? controller.FireballEffectPathName : "Hook";
        // A fireball whose own template is missing falls back to the plain one. For a hook both
        // names are the same, so the retry changes nothing.
        if (!Templates.Exists(name))
            name = fireballAnimIsForFireball ? "Fireball" : "Hook";
        // The ability has already ended by this point, so a missing template costs the throw
        // without launching anything.
        if (!Templates.Exists(name))
            return;
        var obj = fireballAnimIsForFireball
            ? Fireball.Launch(name, Transform.Position, controller.GetAbilityOrPickupRotation(true))
            : Hook.Launch(name, Transform.Position, controller.GetAbilityOrPickupRotation(true));
        if (fireballAnimIsForFireball)
            obj.GetComponentInChildren<Fireball>(true)?.InitWithOwnerID(controller.PlayerId);
        else
            obj.GetComponentInChildren<Hook>(true)?.InitWithOwnerID(controller.PlayerId);
    }
}

/*
 * Runs a spin from the stats row and body stored at activation; OnUpdate does nothing unless it
 * has both. Each update moves this object to the body, turns it and advances two counters, one for
 * the whole duration and one for the damage tick. A full tick calls Attack, which measures from
 * this object's position. AbilityEnded resets the defence, super armour and speed multiplier and
 * stops the looping sound.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The fighter spins in place with super armour and a defence, hurting everything around it at each tick.</summary>
public sealed class SpinAttack : Vantor.Ability.Ability
{
    public Vector3 m_rotationSpeed = new(0, 1080, 0);
    public string? m_spinFX = "FX_Spin";
    public SpinAttackStats? m_spinAttackStat;
    public float m_radiusSqr;
    public Player? m_controlledPlayer;
    public float m_durationCount;
    public float m_unitCount;

    public override EAbilityType abilityType => EAbilityType.SpinAttack;

    public override void AbilityActivated(bool a_abilityIsAimed)
    {
        base.AbilityActivated(a_abilityIsAimed);
        var body = Body;
        m_controlledPlayer = body;
        if (body is null || playerController is not { } c)
            return;
        // Levels count from 1 and rows from 0, so a level 1 body reads row 0.
        m_spinAttackStat = SpinAttackAbilityStats.GetSpinStat(body.level - 1);
        // The zero row only lets the setup below go on when no stats are found; the field itself
        // stays null, which keeps OnUpdate idle.
        var row = m_spinAttackStat ?? new SpinAttackStats(0, 0, 0, 0, 0, 0, 0);
        // Squared once here so that Attack can compare squared distances: a radius of 3 is kept as
        // 9, a target 2.9 away (8.41) is hit and one at exactly 3 is not.
        m_radiusSqr = row.radius * row.radius;
        // The tick counter starts full, so the first update in which time passes already deals
        // damage instead of waiting a whole unit.
        m_unitCount = row.unit;
        body.PlaySpinAttack();
        if (c.isBot)
        {
            FighterSound.PlayAt("NPC_Ability_Spin_Start", body.Transform.Position);
            FighterSound.Loop("NPC_Ability_Spin_Lp", body.Transform.Position);
        }
        else
        {
            FighterSound.PlayAt("Player_Ability_Spin_Start", body.Transform.Position);
            FighterSound.Loop("Player_Ability_Spin_Lp");
        }
        // The controller's own effect is used only when its switch is on and it has a name;
        // otherwise the default is.
        var fxName =
            c.SpinAttackSkillEffectSwitch && c.SpinAttackEffectPathName.Length > 0
                ? c.SpinAttackEffectPathName
                : m_spinFX;
        if (fxName is not null && Templates.Exists(fxName))
        {
            // Pooled: a whirl is built of many emitters, each taking room for its particles.
            var fx = EffectPool.PlayUnder(fxName, body.Transform);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.Transform.Rotation = Quaternion.Identity;
            // The size comes from row 0 at every level, and from the current row only if row 0 is
            // missing: a radius of 2 gives a scale of 5.
            var baseRadius = SpinAttackAbilityStats.GetSpinStat(0)?.radius ?? row.radius;
            fx.Transform.LocalScale = Vector3.One * baseRadius * 2.5f;
        }
    }

    protected override void OnUpdate()
    {
        var body = m_controlledPlayer.OrNone();
        var row = m_spinAttackStat;
        if (body is null || row is null)
            return;
        // Follows the body before any tick, since Attack takes this position as the centre of its
        // reach.
        Transform.Position = body.Transform.Position;
        Transform.LocalEulerAngles += m_rotationSpeed * Clock.DeltaTime;
        // Checked before time is added, so the update that fills the duration can still deal
        // damage and the next one ends the spin: with 0.25 s frames and a duration of 1, the fifth
        // update ends it.
        if (m_durationCount >= row.duration)
        {
            m_durationCount = 0;
            EndAbility(true);
            return;
        }
        m_durationCount += Clock.DeltaTime;
        m_unitCount += Clock.DeltaTime;
        if (m_unitCount > row.unit)
        {
            // Time beyond the unit is dropped, not carried over: after a tick, a unit of 0.2 with
            // 0.15 s frames ticks again two frames later, at 0.3 s.
            m_unitCount = 0;
            Attack(row.damagePerUnit);
        }
    }

    void Attack(float damage)
    {
        // Activation stores the stats row only after it has found a controller, and OnUpdate comes
        // here only with a row.
        var owner = playerController!;
        var here = Transform.Position;
        // A kill can end the match and re-sort the controllers: walk a copy.
        foreach (var c in Controller.instances.ToArray())
        {
            if (c == owner || c.controlledPlayer.OrNone() is not { } b)
                continue;
            if (Vector3.DistanceSquared(b.Transform.Position, here) < m_radiusSqr)
                b.CallTakeDamageOnOwningPlayer(
                    damage,
                    owner.PlayerId,
                    Player.DamageTypes.SpinAttack
                );
        }
        // A copy here too, so a crate that leaves the list when damaged does not upset the walk.
        foreach (var crate in StatPipCrate.instances.ToArray())
            if (
                !crate.IsNone()
                && Vector3.DistanceSquared(crate.Transform.Position, here) < m_radiusSqr
            )
                crate.CallTakeDamageOnMasterClient(
                    damage,
                    owner.PlayerId,
                    (byte)Player.DamageTypes.SpinAttack
                );
        // Felt on every tick, whether or not anything was hit, and on unless the player's setting
        // says otherwise; the seconds become whole milliseconds.
        if (!owner.isBot && PlayfabPrefs.GetInt("hapticFeedbackEnabled", 1) == 1)
            Vibration.Vibrate((long)(SpinHaptics.SpinMineSeconds * 1000));
    }

    public override void AbilityEnded()
    {
        base.AbilityEnded();
        // The body may be gone by now; its resets are then skipped, while the sounds are still
        // stopped through the controller.
        var body = m_controlledPlayer.OrNone();
        body?.ResetAttackDefence();
        body?.ResetSuperArmor();
        if (playerController is { } c)
        {
            if (c.isBot)
            {
                FighterSound.PlayAt("NPC_Ability_Spin_Stop", Transform.Position);
                FighterSound.Stop("NPC_Ability_Spin_Lp");
            }
            else
            {
                // A spin cut off by a death or a catch leaves the buttons as those left them.
                if (body is null || (body.inputAllowed && !body.isDead))
                    FighterHud.SetButtonsEnabled(true);
                FighterSound.PlayAt("Player_Ability_Spin_Stop", Transform.Position);
                FighterSound.Stop("Player_Ability_Spin_Lp");
            }
            c.SetUsingAbilitySpeedMult(body, 1);
        }
    }
}

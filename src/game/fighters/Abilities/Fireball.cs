using System.Collections;
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

/// <summary>The fireball projectile: flies straight, hurts the first enemy or crate in its path, bursts on walls.</summary>
public sealed class Fireball : Component
{
    const float HitCleanupDelay = 5f;
    const int WallMasks = 0x40200;

    public static readonly List<Fireball> instances = [];

    public string? m_destroyPFX = "FX_FireballBurst";
    public bool m_isDead;
    public int m_ownerID;
    public Controller? m_controller;
    public int level = 1;
    readonly List<(Player body, float distance)> bodyHits = [];
    bool burst;

    protected override void OnWake()
    {
        instances.Add(this);
        Owner.Tag = "FireBall";
    }

    public void InitWithOwnerID(int a_id)
    {
        m_ownerID = a_id;
        m_controller = Controller.GetControllerFromIndex(a_id);
        if (m_controller is not null)
            level = m_controller.abilityLevel;
        else
            StartRoutine(FindOwner());
        // Outside the tutorial a fireball that hit nothing is removed after its lifetime.
        if (!SaveGameManager.showTutorial && FireballAbilityStats.GetLifeTime(level) > 0)
            Owner.Destroy(FireballAbilityStats.GetLifeTime(level));
    }

    IEnumerator FindOwner()
    {
        while ((m_controller = Controller.GetControllerFromIndex(m_ownerID)) is null)
            yield return null;
        level = m_controller.abilityLevel;
    }

    protected override void OnStart()
    {
        if (m_controller is { isBot: true })
            FighterSound.PlayAt("NPC_Ability_Fireball_Fire", Transform.Position);
        else
            FighterSound.PlayAt("Player_Ability_Fireball_Fire", Transform.Position);
        m_isDead = false;
    }

    public void destoryFire() => Owner.Destroy(0.5f);

    protected override void OnUpdate()
    {
        if (TutorialManager.touchTutorialFire || m_isDead)
            return;
        var step = FireballAbilityStats.GetSpeed(level) * Clock.DeltaTime;
        var here = Transform.Position;
        var forward = Transform.Forward;
        var radius = FireballAbilityStats.GetRadius(level);
        FighterPhysics.SweepBodies(here, radius, forward, step, bodyHits);
        foreach (var (body, _) in bodyHits)
        {
            if (body.controller is null || body.controller == m_controller)
                continue;
            if (MatchState.teamsEnabled && body.controller.team == m_controller?.team)
                continue;
            // In the tutorial a bot's fireball stops on the local fighter and everything freezes for the lesson.
            if (
                SaveGameManager.showTutorial
                && body.controller is { isBot: false }
                && m_controller is { isBot: true }
            )
            {
                TutorialManager.touchTutorialFire = true;
                return;
            }
            Impact();
            body.TakeDamage(Damage(), m_controller, Player.DamageTypes.Fireball, Vector3.Zero, 0);
            if (m_controller is { isBot: false } && !MatchState.inTutorial)
                Rewards.AchievementManager.OnPlayerHitWithAbility((byte)EAbilityType.Fireball);
            Retire();
            return;
        }
        foreach (var crate in StatPipCrate.instances)
        {
            if (crate.IsNone() || crate.isDead)
                continue;
            var toC = (crate.Transform.Position - here).Flat();
            var along = Math.Clamp(Vector3.Dot(toC, forward.Flat()), 0, step);
            var reach = radius + StatPipCrate.hitRadius;
            if (
                Vector3.DistanceSquared(
                    (here + forward * along).Flat(),
                    crate.Transform.Position.Flat()
                )
                <= reach * reach
            )
            {
                Impact();
                crate.CallTakeDamageOnMasterClient(
                    Damage(),
                    m_ownerID,
                    (byte)Player.DamageTypes.Fireball
                );
                Retire();
                return;
            }
        }
        if (FighterPhysics.Raycast(here, forward, step, WallMasks))
        {
            Retire();
            return;
        }
        Transform.Position = here + forward * step;
    }

    /// <summary>The fireball's damage: a thrower without Fireball in a slot (the tutorial bot) gets no upgrade bonus.</summary>
    float Damage()
    {
        var meta = m_controller is { } c ? DashAbility.SafeMeta(c, EAbilityType.Fireball) : 0;
        return FireballAbilityStats.GetDamage(level) * (1 + meta * 0.01f);
    }

    void Impact()
    {
        m_isDead = true;
        FighterSound.PlayAt(
            m_controller is { isBot: true }
                ? "NPC_Ability_Fireball_Impact"
                : "Player_Ability_Fireball_Impact",
            Transform.Position
        );
    }

    void Retire()
    {
        Owner.SetActive(false);
        Owner.Destroy(HitCleanupDelay);
    }

    protected override void OnDisable() => Burst();

    void Burst()
    {
        if (burst)
            return;
        burst = true;
        if (m_destroyPFX is not null && Templates.Exists(m_destroyPFX))
            EffectPool.Play(m_destroyPFX, Transform.Position, Transform.Rotation);
        // Scaled by the distance to the local fighter: a fireball across the arena barely shakes the view.
        CameraShake.instance?.StartCameraShakeAtPosition("Fireball", Transform.Position);
    }

    protected override void OnDestroy()
    {
        Burst();
        instances.Remove(this);
    }
}

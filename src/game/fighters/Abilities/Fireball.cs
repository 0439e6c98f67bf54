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
public sealed class Fireball : Component, IParkable
{
    const float HitCleanupDelay = 5f;
    const int WallMasks = 0x40200;

    public static readonly List<Fireball> instances = [];

    public string? m_destroyPFX = "FX_FireballBurst";

    /// <summary>World units from the flying point up to the drawn ball, where its burst belongs.</summary>
    public float m_burstHeight;
    public bool m_isDead;
    public int m_ownerID;
    public Controller? m_controller;
    public int level = 1;
    readonly List<(Player body, float distance)> bodyHits = [];
    bool burst;

    static readonly ParkedByTemplate<Fireball> parked = new();

    /// <summary>The template this fireball came from when it goes back to a pool at its end; empty when it is destroyed.</summary>
    string poolName = "";
    bool reused;
    Action? expire;

    /// <summary>The tutorial counts and freezes its fireballs, so there every fireball is built and destroyed as it was.</summary>
    static bool Pooling => !SaveGameManager.showTutorial && !MatchState.inTutorial;

    /// <summary>Puts a fireball of a template in flight: a spent one again when the pool has it, else a new one.</summary>
    public static SceneObject Launch(string template, Vector3 position, Quaternion rotation) =>
        parked.Launch(template, position, rotation, Pooling);

    /// <summary>Forgets the waiting fireballs: a new scene must not keep the old one alive through them.</summary>
    public static void ClearPool() => parked.Clear();

    /// <summary>Fireballs waiting in the pool of a template.</summary>
    public static int ParkedCount(string template) => parked.Count(template);

    string IParkable.PoolName
    {
        set => poolName = value;
    }

    void IParkable.Revive(Vector3 at, Quaternion rotation)
    {
        burst = false;
        m_isDead = false;
        reused = true;
        level = 1;
        m_controller = null;
        instances.Add(this);
        Transform.SetPositionAndRotation(at, rotation);
        Owner.SetActive(true);
    }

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
        var lifetime = FireballAbilityStats.GetLifeTime(level);
        if (!SaveGameManager.showTutorial && lifetime > 0)
        {
            if (poolName.Length > 0)
                Invoke(expire ??= Expire, lifetime);
            else
                Owner.Destroy(lifetime);
        }
        // A fireball from the pool has started long ago; it is heard again as it is thrown.
        if (reused)
            PlayFireSound();
    }

    void Expire()
    {
        Owner.SetActive(false);
        Park();
    }

    void Park()
    {
        if (expire is not null)
            CancelInvoke(expire);
        instances.Remove(this);
        // A waiting fireball holds no thrower: a bot that leaves must not be kept alive by it.
        m_controller = null;
        parked.Put(poolName, this);
    }

    IEnumerator FindOwner()
    {
        while ((m_controller = Controller.GetControllerFromIndex(m_ownerID)) is null)
            yield return null;
        level = m_controller.abilityLevel;
    }

    protected override void OnStart()
    {
        PlayFireSound();
        m_isDead = false;
    }

    void PlayFireSound()
    {
        if (m_controller is { isBot: true })
            FighterSound.PlayAt("NPC_Ability_Fireball_Fire", Transform.Position);
        else
            FighterSound.PlayAt("Player_Ability_Fireball_Fire", Transform.Position);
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
        // The ray reaches the ball's front, and the ball stops where it touches: it bursts on the wall's face,
        // not with its front half sunk into the wall.
        if (FighterPhysics.Raycast(here, forward, step + radius, WallMasks, out var toWall))
        {
            Transform.Position = here + forward * MathF.Max(toWall - radius, 0);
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
        if (poolName.Length > 0)
            Park();
        else
            Owner.Destroy(HitCleanupDelay);
    }

    protected override void OnDisable() => Burst();

    void Burst()
    {
        if (burst)
            return;
        burst = true;
        if (m_destroyPFX is not null && Templates.Exists(m_destroyPFX))
            EffectPool.Play(
                m_destroyPFX,
                Transform.Position + new Vector3(0, m_burstHeight, 0),
                Transform.Rotation
            );
        // Scaled by the distance to the local fighter: a fireball across the arena barely shakes the view.
        CameraShake.instance?.StartCameraShakeAtPosition("Fireball", Transform.Position);
    }

    protected override void OnDestroy()
    {
        Burst();
        instances.Remove(this);
    }
}

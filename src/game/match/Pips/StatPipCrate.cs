/*
 * Runs a breakable crate from its first hit to its destruction. TakeDamage filters and scales a
 * hit, Subtract lowers the health and plays the hit effects, and a hit larger than the remaining
 * health goes on to OwningPlayerCallOnDeath. Of the two death overrides, RPCOwningPlayerOnDeath
 * spawns the pips and schedules the destroy, while RpcOnDeath marks the crate dead, plays the
 * break and takes it off the grid. Maximum health, hit radius, pip count and the two waits are
 * static: the first crate to start fills them for the rest, until ForgetShared resets them.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Match;

/// <summary>A breakable battle-royale crate: takes hits with a bar and a flash, then breaks into a ring of stat pips.</summary>
public sealed class StatPipCrate : Killable
{
    const float DestroyAfterBreakSeconds = 5;

    public string healthBarTemplate = "";
    public float deathAnimDuration = 0.6f;
    public Animator? animator;
    public SceneObject? breakPFX;
    public SceneObject? onHitPFX;
    public MeshRenderer? rendererToFlash;
    public Material? onHitFlashMaterial;
    public float onHitFlashDuration = 0.12f;
    public Routine? onHitFlashRoutine;
    /// <summary>
    /// Taken once in OnStart rather than at each hit, because during a flash the renderer holds the
    /// flash material and a second hit would save that as the default.
    /// </summary>
    public Material? defaultMaterial;
    public HealthBar? healthBar;

    float currentHealth;

    /// <summary>
    /// For these three, 0 means not read yet.
    /// </summary>
    public static float maxHealth;
    public static float hitRadius;
    public static int pipsDropped;
    public static readonly List<StatPipCrate> instances = [];
    static Wait? deathWait;
    static Wait? flashWait;

    public float health
    {
        get => currentHealth;
        set => currentHealth = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instances.Add(this);
    }

    protected override void OnStart()
    {
        if (maxHealth == 0)
            maxHealth = DefaultVariables.Instance.GetFloat("StatPipCrateHealth");
        if (hitRadius == 0)
            hitRadius = DefaultVariables.Instance.GetFloat("StatPipCrateDamageRadius");
        if (pipsDropped == 0)
            pipsDropped = DefaultVariables.Instance.GetInt("StatPipCratePipsDropped");
        // Shared by all crates, so the durations of the first crate to start apply to the others
        // too.
        deathWait ??= Wait.Seconds(deathAnimDuration);
        flashWait ??= Wait.Seconds(onHitFlashDuration);
        health = maxHealth;
        // The bar is optional: without a usable template healthBar stays null, and its later uses
        // allow for that.
        if (healthBarTemplate.Length > 0 && Templates.Exists(healthBarTemplate))
        {
            var container = HUDManager.instance?.renderBehindSpawnContainer;
            healthBar = Templates.Create(healthBarTemplate, container).GetComponent<HealthBar>();
            healthBar?.Init(null, false, 0);
            healthBar?.ResetBar(health, 0, 0, 0);
        }
        // Listed after the shared values are set, so that whoever finds the crate through the grid
        // can use its radius and maximum health.
        LevelManager.UpdatePos(LevelManager.GridEntities.CRATE, this);
        if (rendererToFlash is not null)
            defaultMaterial = rendererToFlash.Material;
    }

    protected override void OnUpdate() => healthBar?.FollowWorldPosition(Transform.Position);

    protected override void OnDestroy()
    {
        instances.Remove(this);
        // The grid outlives the scene: a crate still standing when its arena goes must not stay listed there,
        // holding its whole arena from one match to the next.
        LevelManager.RemoveEntity(LevelManager.GridEntities.CRATE, this);
    }

    /// <summary>Forgets the shared tuning and waits, so that the next scene reads them again.</summary>
    public static void ForgetShared()
    {
        maxHealth = 0;
        hitRadius = 0;
        pipsDropped = 0;
        deathWait = null;
        flashWait = null;
    }

    /// <summary>
    /// Scaling comes before the zero check, so an attack scaled to 0 causes no hit effects. Hits in
    /// the lobby, during the countdown or after the game's end are ignored; without a game
    /// controller that test is skipped.
    /// </summary>
    public void TakeDamage(float damage, Controller? attacker, Player.DamageTypes type)
    {
        if (type == Player.DamageTypes.PlayerAttack)
            damage *= Player.attackDamageScale;
        var game = PhotonGameController.instance;
        if (game is not null && (PhotonGameController.InLobbyOrCountdown || game.isGameEnded))
            return;
        if (damage == 0 || isDead)
            return;
        if (damage > health)
        {
            // Takes off just what is left, so a hit of 80 on 30 health lowers the bar to 0 and not
            // to -50. With no attacker, the killer is passed on as id -1 and level 0.
            Subtract(health);
            OwningPlayerCallOnDeath(
                attacker?.PlayerId ?? -1,
                (byte)type,
                (byte)(attacker?.level ?? 0)
            );
        }
        else
            Subtract(damage);
    }

    /// <summary>
    /// Turns the plain id and byte back into a controller and a damage type. An id without a
    /// controller becomes a null attacker, which TakeDamage accepts.
    /// </summary>
    public void CallTakeDamageOnMasterClient(float damage, int attackerId, byte damageType) =>
        TakeDamage(
            damage,
            Controller.GetControllerFromIndex(attackerId),
            (Player.DamageTypes)damageType
        );

    /// <summary>
    /// The round trip through a short rounds the new health to what that encoding can hold. Health
    /// is assigned last because the bar needs the old value as its starting point.
    /// </summary>
    void Subtract(float loss)
    {
        var next = Player.ShortToSmallFloat(Player.SmallFloatToShort(health - loss));
        healthBar?.StartHealthLoss(health, next, maxHealth);
        HitArt();
        health = next;
    }

    void HitArt()
    {
        animator?.SetTrigger("OnHit");
        PipFlight.Restart(onHitPFX);
        CameraShake.instance?.StartCameraShakeAtPosition("CrateHit", Transform.Position);
        if (rendererToFlash is null || onHitFlashMaterial is null)
            return;
        rendererToFlash.Material = onHitFlashMaterial;
        // A new hit stops the running reset, which would otherwise end the new flash early.
        if (onHitFlashRoutine is not null)
            StopRoutine(onHitFlashRoutine);
        onHitFlashRoutine = StartRoutine(ResetFlash());
    }

    IEnumerator ResetFlash()
    {
        yield return flashWait;
        if (rendererToFlash is not null && defaultMaterial is not null)
            rendererToFlash.Material = defaultMaterial;
        onHitFlashRoutine = null;
    }

    /// <summary>
    /// Spreads the pips evenly around a circle, starting at 90 degrees: four pips go to 90, 180,
    /// 270 and 360, the first along (0, 1).
    /// </summary>
    public override void RPCOwningPlayerOnDeath(int killerId, byte damageType, byte killerLevel)
    {
        // Keeps a crate that has already broken from dropping a second ring.
        if (isDead)
            return;
        base.RPCOwningPlayerOnDeath(killerId, damageType, killerLevel);
        // A negative count would make the array creation throw, so it is raised to 0, which gives
        // no directions.
        var directions = new Vector2[Math.Max(pipsDropped, 0)];
        for (var i = 0; i < directions.Length; i++)
        {
            var a = (360f / directions.Length * i + 90) * VMath.Deg2Rad;
            directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        NPCSpawner.instance?.MasterClientSpawnStatPipsAtPosition(Transform.Position, directions);
        // The manager takes over the delayed destroy when there is one; otherwise the crate does
        // it itself.
        if (DelayedDestroyManager.instance is { } destroyer)
            destroyer.NetworkDestroyAfterDelay(Owner, DestroyAfterBreakSeconds);
        else
            Owner.Destroy(DestroyAfterBreakSeconds);
    }

    public override void RpcOnDeath(int killerId, byte damageType, byte killerLevel)
    {
        isDead = true;
        animator?.SetFloat("DeathBlend", GameRandom.Cosmetic.Value);
        animator?.SetTrigger("OnDeath");
        PipFlight.Restart(breakPFX);
        CameraShake.instance?.StartCameraShakeAtPosition("CrateDestroy", Transform.Position);
        StartRoutine(HideAfterBreak());
        // The object lasts some seconds longer, so it leaves the grid here and searches stop
        // finding a broken crate.
        LevelManager.RemoveEntity(LevelManager.GridEntities.CRATE, this);
        if (healthBar is not null)
        {
            // The bar is an object of its own, created in the HUD's container, so hiding the crate
            // would not remove it. Clearing the field stops OnUpdate from moving it.
            healthBar.Owner.Destroy();
            healthBar = null;
        }
    }

    /// <summary>
    /// Leaves the crate visible for the death animation, then hides it until the delayed destroy.
    /// </summary>
    IEnumerator HideAfterBreak()
    {
        yield return deathWait;
        Owner.SetActive(false);
    }

    public static void CallTakeDamageOnMasterClient(
        StatPipCrate crate,
        float damage,
        int attackerId,
        byte damageType
    ) => crate.CallTakeDamageOnMasterClient(damage, attackerId, damageType);
}

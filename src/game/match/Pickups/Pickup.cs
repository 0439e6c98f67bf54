/*
 * Gives pickups a shared life cycle in which one object is hidden and shown again rather than
 * recreated. Waking registers it and copies its row from the stats table, and InitWithSpawnerID
 * ties it to a spawner and the level grid. OnStart then hides it and allows collection. After that
 * the spawner calls SetEnabled to show it, and Collect hides it and restarts the spawner's timer.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A collectable item on a pickup spawner; the same object is hidden on collect and shown on the next spawn.</summary>
public class Pickup : Component, LevelManager.IGridItem
{
    const float CollectEffectLifetimeSeconds = 5;

    /// <summary>The kinds of pickup.</summary>
    public enum Types
    {
        None = -1,
        HealthSmall = 0,
        HealthMedium = 1,
        HealthLarge = 2,
        Bomb = 3,
        Flag = 4,
        Shield = 5,
        Spike = 6,
        MagicBomb = 7,
        Total = 8,
    }

    public string artTemplate = "";
    public string onCollectedPFX = "";
    public PickupSpawner? spawner;
    public static readonly List<Pickup> instances = [];
    public string pickupName = "";
    public string sprite = "";
    public string templateName = "";
    /// <summary>
    /// False until OnStart has run; Collect ignores calls made before that.
    /// </summary>
    public bool initialised;

    readonly LevelManager.GridCoords coords = new();

    public virtual LevelManager.GridCoords gridCoords => coords;
    public virtual Vector3 position => Transform.Position;
    public virtual Types pickupType => Types.None;
    public bool isDead => !Owner.ActiveInHierarchy;
    public bool IsGone => IsDestroyed || Owner.IsDestroyed;

    protected override void OnWake() => OnCreated();

    /// <summary>
    /// Runs on waking and reads the virtual pickupType, so a subclass's type must already be right
    /// by then. Overrides call the base first to keep the registration. A type without a row leaves
    /// the names as they were.
    /// </summary>
    protected virtual void OnCreated()
    {
        instances.Add(this);
        if (PickupStats.allPickupStats.TryGetValue(pickupType, out var row))
        {
            pickupName = row.name;
            sprite = row.spriteName;
            templateName = row.templateName;
        }
    }

    /// <summary>
    /// Finds the owning spawner by id, which must already be in PickupSpawner.instances or this
    /// throws. The loop does not stop at a match, so with duplicate ids the last registered spawner
    /// wins.
    /// </summary>
    public void InitWithSpawnerID(byte id)
    {
        PickupSpawner? found = null;
        foreach (var s in PickupSpawner.instances)
            if (s.id == id)
                found = s;
        spawner =
            found
            ?? throw new InvalidOperationException(
                "Pickup '" + Name + "' could not find PickupSpawner id '" + id + "'"
            );
        spawner.AddToDictionaryIfNecessary(this);
        if (artTemplate.Length > 0 && Templates.Exists(artTemplate))
            Templates.Create(artTemplate, Transform);
        LevelManager.UpdatePos(LevelManager.GridEntities.PICKUP, this);
    }

    protected override void OnStart()
    {
        // Starts hidden; the spawner shows it when its timer runs out.
        Owner.SetActive(false);
        initialised = true;
    }

    public void SetEnabled() => RpcPickupSetEnabled();

    public virtual void RpcPickupSetEnabled()
    {
        Owner.SetActive(true);
        spawner?.ShowSpawnPFX();
        if (spawner is null)
            return;
        // The first showing of a flag announces it and sets hasSpawnedFlag, which moves the
        // spawner from timed spawning to its holder-based branch. The magic bomb flag below does
        // the same without an announcement.
        if (spawner.pickupOverride == Types.Flag && !spawner.hasSpawnedFlag)
        {
            spawner.hasSpawnedFlag = true;
            HUDManager.instance?.teamFeed?.ShowFlagSpawned();
        }
        if (spawner.pickupOverride == Types.MagicBomb && !spawner.hasSpawnedMagicBlob)
            spawner.hasSpawnedMagicBlob = true;
    }

    public void Collect(Vantor.Game.Fighters.Controller collector)
    {
        if (!initialised)
            return;
        Owner.SetActive(false);
        // Starts the countdown to the next spawn and turns off the idle effect.
        spawner?.PickupCollected();
        if (onCollectedPFX.Length > 0 && Templates.Exists(onCollectedPFX))
        {
            var fx = EffectPool.Play(onCollectedPFX, Transform.Position, Quaternion.Identity);
            // A pooled effect goes back by itself; one that does not is destroyed after a delay so
            // it cannot pile up.
            if (!EffectPool.Returns(fx))
                fx.Destroy(CollectEffectLifetimeSeconds);
        }
    }

    protected override void OnDestroy()
    {
        instances.Remove(this);
        LevelManager.RemoveEntity(LevelManager.GridEntities.PICKUP, this);
    }

    public static void Collect(Pickup pickup, Vantor.Game.Fighters.Controller collector) =>
        pickup.Collect(collector);
}

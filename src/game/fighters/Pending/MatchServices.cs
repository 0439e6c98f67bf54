/*
 * Holds the state of a match and the objects in its arena. GameModeManager and
 * PhotonGameController store themselves in a static instance on waking, and their static
 * properties read it with a fallback, so queries also work without one. LevelManager keeps one
 * list per GridEntities kind: items enter through UpdatePos, leave through RemoveEntity or Clear,
 * and the radius searches read their live positions. Killable carries the death path that NPC and
 * StatPipCrate inherit, while pickups, spikes and crates also join a static instances list on
 * waking and leave it on destruction.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;

// Stand-ins for the match services until they are merged; names and shapes follow the agreed contract.
namespace Vantor.Game.Match;

public enum GameMode
{
    TEAM_2V2 = 0,
    TEAM_5V5 = 1,
    FREE_FOR_ALL = 2,
    OFFLINE_BOTS = 3,
    TUTORIAL = 4,
    FFA_TUTORIAL = 5,
    BATTLE_ROYALE = 6,
    INFINITI = 7,
    NOVICETUTORIAL = 8,
    CHALLENGE_BOSS = 9,
    SKILLTRYPLAY = 10,
    Max = 10000,
}

public enum GameStates
{
    ClientWaitingForTime = 0,
    PreGame = 1,
    PreGameAlmostEnded = 2,
    Countdown = 3,
    Gameplay = 4,
    AlmostEndedGameplay = 5,
    EOR = 6,
    ReadyForFight = 7,
    GameFight = 8,
}

public sealed class GameModeManager : Component
{
    public static GameModeManager? instance;
    public GameMode mode = GameMode.FREE_FOR_ALL;
    public bool teams;
    public int scoreToWin = -1;

    static GameModeManager? I => instance.OrNone();

    /// <summary>
    /// With no manager the mode reads as FREE_FOR_ALL, so inFreeForAll is true and teamsEnabled is
    /// false.
    /// </summary>
    public static GameMode gameMode => I?.mode ?? GameMode.FREE_FOR_ALL;
    public static bool teamsEnabled => I?.teams ?? false;
    public static bool inTutorial => gameMode is GameMode.TUTORIAL or GameMode.NOVICETUTORIAL or GameMode.FFA_TUTORIAL;
    /// <summary>
    /// TUTORIAL makes both this and inTutorial true, so test inTutorial first where the two need
    /// different handling.
    /// </summary>
    public static bool inBattleRoyale => gameMode is GameMode.BATTLE_ROYALE or GameMode.TUTORIAL;
    public static bool inInfiniti => gameMode == GameMode.INFINITI;
    public static bool inSkillTryPlay => gameMode == GameMode.SKILLTRYPLAY;
    public static bool inFreeForAll => gameMode == GameMode.FREE_FOR_ALL;
    public static bool inTEAM_5V5 => gameMode == GameMode.TEAM_5V5;

    protected override void OnWake() => instance = this;
}

public sealed class PhotonGameController : Component
{
    public static PhotonGameController? instance;
    public GameStates state = GameStates.Gameplay;

    /// <summary>
    /// With no controller the state reads as Gameplay, so isGamePlaying is true. In
    /// AlmostEndedGameplay and GameFight all the properties below are false, isGamePlaying
    /// included.
    /// </summary>
    static GameStates S => instance.OrNone()?.state ?? GameStates.Gameplay;

    public static bool isInPreGame => S == GameStates.PreGame;
    public static bool isInPreGameAlmostEnded => S == GameStates.PreGameAlmostEnded;
    public static bool isInGameStartCountdown => S == GameStates.Countdown;
    public static bool isGameEnded => S == GameStates.EOR;
    public static bool isGamePlaying => S == GameStates.Gameplay;
    public static bool isReadyForFight => S == GameStates.ReadyForFight;
    public static bool isWaitingForTime => S == GameStates.ClientWaitingForTime;

    protected override void OnWake() => instance = this;
}

public enum GridEntities
{
    PLAYER = 0,
    NPC = 1,
    PICKUP = 2,
    STAT_PIP = 3,
    CRATE = 4,
    NPC_PIP = 5,
}

public interface IGridItem
{
    Vector3 position { get; }
}

/// <summary>Stand-in arena grid: plain lists per kind.</summary>
public static class LevelManager
{
    static readonly Dictionary<GridEntities, List<IGridItem>> items = [];

    static List<IGridItem> Of(GridEntities kind) =>
        items.TryGetValue(kind, out var l) ? l : items[kind] = [];

    public static void Clear() => items.Clear();

    /// <summary>
    /// Registers the item once and stores no position, because the searches read item.position when
    /// they run. The Contains check keeps repeated calls from listing it twice.
    /// </summary>
    public static void UpdatePos(GridEntities kind, IGridItem item)
    {
        var l = Of(kind);
        if (!l.Contains(item))
            l.Add(item);
    }

    public static void RemoveEntity(GridEntities kind, IGridItem item) => Of(kind).Remove(item);

    static bool Gone(IGridItem i) => i is Component c && c.IsDestroyed;

    /// <summary>
    /// Empties results first, so a caller can reuse one list. The edge counts as inside: with
    /// radius 2, an item at distance 2 is returned, unlike in the two closest searches.
    /// </summary>
    public static void GetEntitiesInRadiusOfPosition(Vector3 position, float radius, GridEntities kind, List<IGridItem> results)
    {
        results.Clear();
        foreach (var i in Of(kind))
            if (!Gone(i) && Vector3.DistanceSquared(i.position.Flat(), position.Flat()) <= radius * radius)
                results.Add(i);
    }

    /// <summary>
    /// bestD starts at the squared radius and shrinks with each hit, so one strict comparison tests
    /// both range and nearness. With radius 5 it starts at 25; an item at distance 3 lowers it to
    /// 9, and one at distance 4 (16) is then passed over. Ties keep the item listed first, and null
    /// means nothing qualified. The ignore callback must not add or remove items of this kind,
    /// since changing a list during foreach throws.
    /// </summary>
    public static IGridItem? GetClosestEntityToPositionInRadius(
        Vector3 position, float radius, GridEntities kind, IGridItem? skip, Func<IGridItem, bool>? ignore)
    {
        IGridItem? best = null;
        var bestD = radius * radius;
        foreach (var i in Of(kind))
        {
            if (i == skip || Gone(i) || (ignore?.Invoke(i) ?? false))
                continue;
            var d = Vector3.DistanceSquared(i.position.Flat(), position.Flat());
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// Picks the lowest health within the radius, not the nearest, and only Player items can win,
    /// whatever the kind. On equal health the one listed first stays.
    /// </summary>
    public static IGridItem? GetClosestEntityToHealthInRadius(
        Vector3 position, float radius, GridEntities kind, IGridItem? skip, Func<IGridItem, bool>? ignore)
    {
        Player? best = null;
        foreach (var i in Of(kind))
        {
            if (i == skip || Gone(i) || (ignore?.Invoke(i) ?? false) || i is not Player p)
                continue;
            if (Vector3.DistanceSquared(i.position.Flat(), position.Flat()) >= radius * radius)
                continue;
            if (best is null || p.health < best.health)
                best = p;
        }
        return best;
    }
}

public abstract class Killable : Component, IGridItem
{
    public bool isDead;
    public virtual Vector3 position => Transform.Position;

    protected override void OnWake() => isDead = false;

    /// <summary>
    /// The order matters: the guard in RPCOwningPlayerOnDeath must still see isDead as false, or
    /// RpcOnDeath would be skipped. Setting the flag afterwards covers an override that does not
    /// set it.
    /// </summary>
    public void OwningPlayerCallOnDeath(int killerId, Player.DamageTypes damageType, byte killerLevel)
    {
        RPCOwningPlayerOnDeath(killerId, damageType, killerLevel);
        isDead = true;
    }

    /// <summary>
    /// The flag is set before RpcOnDeath runs, so a nested or repeated death call stops at the
    /// guard.
    /// </summary>
    public virtual void RPCOwningPlayerOnDeath(int killerId, Player.DamageTypes damageType, byte killerLevel)
    {
        if (!isDead)
        {
            isDead = true;
            RpcOnDeath(killerId, damageType, killerLevel);
        }
    }

    public virtual void RpcOnDeath(int killerId, Player.DamageTypes damageType, byte attackerLevel) => isDead = true;
}

public static class BoundsManager
{
    public static float halfWidth = 60;
    public static float halfDepth = 60;

    /// <summary>
    /// Limits X and Z and leaves height alone: (75, 3, -61) becomes (60, 3, -60). The half sizes
    /// must not be negative, because Math.Clamp throws when the minimum exceeds the maximum.
    /// </summary>
    public static Vector3 Clamp(Vector3 p) =>
        new(Math.Clamp(p.X, -halfWidth, halfWidth), p.Y, Math.Clamp(p.Z, -halfDepth, halfDepth));
}

public sealed class CircleDeathWall : Component
{
    public static CircleDeathWall? instance;
    public float deathWallNormalizedSize = 1;
    public float radius = 60;

    /// <summary>
    /// The open circle is centred on the world origin and ends at radius * deathWallNormalizedSize.
    /// At radius 60 and size 0.5 the edge is 30, so an object of radius 1 at distance 29.5 is in
    /// the wall, since 30.5 &gt; 30. No wall gives false.
    /// </summary>
    public static bool IsObjectInDeathWall(Vector3 position, float objectRadius)
    {
        var w = instance.OrNone();
        return w is not null && position.Flat().Length() + objectRadius > w.radius * w.deathWallNormalizedSize;
    }
}

public sealed class NPC : Killable
{
    public static readonly List<NPC> instances = [];
    public int xpGain = 1;
    public float healthGain = 1;

    public static void KillOnMasterClient(NPC blob, int killerId) => blob.isDead = true;
}

public sealed class NpcPip : Component, IGridItem
{
    public bool canBeAbsorbed = true;
    public bool isCollected;
    public int xpGain = 1;
    public Vector3 position => Transform.Position;

    public static void CollectOnMasterClient(NpcPip pip, int collectorId) => pip.isCollected = true;
}

public sealed class StatPip : Component, IGridItem
{
    public bool canBeAbsorbed = true;
    public bool isCollected;
    public Vector3 position => Transform.Position;

    /// <summary>
    /// Each call credits the collector with one pip, so make it once per pip. An id without a
    /// controller still marks the pip as collected.
    /// </summary>
    public static void CollectOnMasterClient(StatPip pip, int collectorId)
    {
        pip.isCollected = true;
        Controller.GetControllerFromIndex(collectorId)?.OnCollectedStatPip();
    }
}

public sealed class StatPipCrate : Killable
{
    public static readonly List<StatPipCrate> instances = [];
    public static float hitRadius = 1;
    public float health = 5;

    protected override void OnWake()
    {
        // Needed to clear isDead, because this override replaces Killable's.
        base.OnWake();
        instances.Add(this);
    }

    protected override void OnDestroy() => instances.Remove(this);

    /// <summary>
    /// Health may end below zero: from 5, two hits of 3 leave 2 and then -1, which kills the crate.
    /// The flag is set directly, without going through RpcOnDeath.
    /// </summary>
    public void TakeDamage(float damage, Controller? attacker, Player.DamageTypes type)
    {
        health -= damage;
        if (health <= 0)
            isDead = true;
    }

    public static void CallTakeDamageOnMasterClient(StatPipCrate crate, float damage, int attackerId, Player.DamageTypes type) =>
        crate.TakeDamage(damage, Controller.GetControllerFromIndex(attackerId), type);
}

public sealed class Pickup : Component, IGridItem
{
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

    public static readonly List<Pickup> instances = [];
    public Types pickupType;
    public string pickupName = "";
    public float healthAmount = 20;
    public int damageAmount = 30;
    public bool isDead => !Owner.ActiveInHierarchy;
    public Vector3 position => Transform.Position;

    protected override void OnWake() => instances.Add(this);

    protected override void OnDestroy() => instances.Remove(this);

    /// <summary>
    /// Deactivates the owner rather than destroying it, which is what turns isDead true. The pickup
    /// stays in instances, so code that scans the list must check isDead.
    /// </summary>
    public static void Collect(Pickup pickup, Controller controller) => pickup.Owner.SetActive(false);
}

public sealed record PickupStat(int charges, float amount);

public static class PickupStats
{
    /// <summary>
    /// None and Total have no entry, and indexing with them throws, so use TryGetValue where they
    /// can occur.
    /// </summary>
    public static readonly Dictionary<Pickup.Types, PickupStat> allPickupStats = new()
    {
        [Pickup.Types.HealthSmall] = new(1, 20),
        [Pickup.Types.HealthMedium] = new(1, 40),
        [Pickup.Types.HealthLarge] = new(1, 60),
        [Pickup.Types.Bomb] = new(2, 30),
        [Pickup.Types.Flag] = new(1, 0),
        [Pickup.Types.Shield] = new(1, 5),
        [Pickup.Types.Spike] = new(3, 20),
        [Pickup.Types.MagicBomb] = new(1, 0),
    };
}

public sealed class Spike : Component
{
    public static readonly List<Spike> instances = [];
    public Controller? spawner;
    public float damage = 20;
    public float sizeMultiplier = 1;
    public Vector3 position => Transform.Position;

    protected override void OnWake() => instances.Add(this);

    protected override void OnDestroy() => instances.Remove(this);

    public void InitWithSpawnerID(int id) => spawner = Controller.GetControllerFromIndex(id);

    public void RemoveSpike()
    {
        // Takes the spike off the list at once; the second Remove in OnDestroy then finds nothing.
        // Do not call this inside a foreach over instances.
        instances.Remove(this);
        Owner.Destroy();
    }
}

public sealed class Flag : Component
{
    static Player? holder;
    public static Player? playerHoldingFlag => holder.OrNone();

    public void Init(Controller c) { }

    public static void OnCollectedLocal(Player body, double collectedTime) => holder = body;

    public static void OnDropped() => holder = null;
}

public static class MagicBomb
{
    static Player? holder;
    public static Player? playerHoldingMagicBomb => holder.OrNone();

    public static bool IsHoldingMagicBomb(Player body) => playerHoldingMagicBomb == body;

    public static void OnCollectedLocal(Player body, double collectedTime) => holder = body;

    public static void PlayerHoldingDead() => holder = null;
}

public sealed class NPCSpawner : Component
{
    public static NPCSpawner? instance;

    public static void SpawnFromPlayer(Player body, int level) { }

    public static void SpawnStatPipFromPlayer(Player body, int count) { }
}

public sealed class SpawnPosManager : Component
{
    public static SpawnPosManager? instance;

    /// <summary>
    /// Calls answer before returning, so the caller must be ready for it. Tutorials get the fixed
    /// point (0, 0, -14); other modes draw X and Z at random between -10 and 10.
    /// </summary>
    public static void GetSpawnPosition(Controller controller, Action<byte, Vector3> answer) =>
        answer(0, GameModeManager.inTutorial ? new Vector3(0, 0, -14) : new Vector3(GameRandom.Shared.Range(-10f, 10f), 0, GameRandom.Shared.Range(-10f, 10f)));

    public static void FreeSpawnPosition(int playerId) { }
}

public static class RespawnManager
{
    public static void Respawn(Controller controller) => controller.ResetState();
}

public sealed class Bomb : Component
{
    public int ownerId;
    public int damage;

    public void InitWithOwnerIDAndDamage(int owner, int dmg)
    {
        ownerId = owner;
        damage = dmg;
    }
}

public sealed class OneSidedWall : Component
{
    public Vector2 allowedMoveDirection;
}

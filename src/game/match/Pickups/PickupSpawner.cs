/*
 * Runs one pickup point from creation to repeated respawns. InitialSpawnPickups creates the
 * pickups once, and each registers itself in spawnedPickup through its spawner id.
 * OnCountdownEnded starts the timer, and UpdateSpawner drives the bars and calls SpawnOrReEnable
 * when time is up. Collection calls back into PickupCollected, which restarts the timer. Once a
 * flag or magic bomb has first appeared, its return depends on whether someone holds it, not on
 * the timer.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Particles;

namespace Vantor.Game.Match;

/// <summary>
/// A fixed point of the arena that offers pickups: one fixed kind, or a random kind per spawn from the mode's table,
/// shown after a respawn time that its platform's bars count down.
/// </summary>
public sealed class PickupSpawner : Component
{
    /// <summary>
    /// After a wrap, the respawn time counts as passed only within this many seconds of it, which
    /// tells a wrapped clock from one still near its maximum.
    /// </summary>
    const double WrapWindowSeconds = 1000;

    /// <summary>
    /// Pickups find their spawner by this value, so it must be set before InitialSpawnPickups.
    /// PickupLocator assigns it only after creating the spawner, so OnWake must not rely on it.
    /// </summary>
    public byte id;
    public string platformTemplate = "PickupPlatform";
    public string onSpawnCompletePFXTemplate = "";
    public string pickupSpawnedIdlePFXTemplate = "";
    public SceneObject? onSpawnCompletePFX;
    public SceneObject? pickupSpawnedIdlePFX;
    public ParticleEmitter[] childIdlePFX = [];
    public Pickup.Types pickupOverride = Pickup.Types.None;
    public PickupPlatform? spawnedSpawner;
    /// <summary>
    /// Holds one pickup per kind; SpawnOrReEnable can show only what is registered here.
    /// </summary>
    public readonly Dictionary<Pickup.Types, Pickup> spawnedPickup = [];
    public static readonly List<PickupSpawner> instances = [];
    /// <summary>
    /// Clock time of the next spawn; 0 means no spawn is pending.
    /// </summary>
    public double respawnTime;
    public float respawnDuration;
    public int MagicBombIntervalDuration;
    /// <summary>
    /// True while UpdateSpawner may schedule a magic bomb refresh; it is cleared on scheduling so
    /// that repeated updates do not queue more.
    /// </summary>
    public bool isRefreshMagicBomb = true;
    public bool respawnTimeWrapsAround;
    public bool hasSpawnedFlag;
    public bool hasSpawnedMagicBlob;

    /// <summary>The stand made from <see cref="platformTemplate"/>, hidden until the match's countdown.</summary>
    SceneObject? stand;

    protected override void OnWake()
    {
        // Flag and magic bomb points share one spawn time whatever the mode. Other points use the
        // value for their mode, and the general one when no special case applies.
        respawnDuration = pickupOverride is Pickup.Types.Flag or Pickup.Types.MagicBomb
            ? DefaultVariables.Instance.GetFloat("FlagSpawnTime")
            : GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL) switch
            {
                GameMode.TEAM_5V5 => DefaultVariables.Instance.GetFloat(
                    "PickupRespawnTime_TEAM_5V5"
                ),
                GameMode.INFINITI => DefaultVariables.Instance.GetFloat(
                    "PickupRespawnTime_INFINITI"
                ),
                _ => DefaultVariables.Instance.GetFloat("PickupRespawnTime"),
            };
        // The cast drops the fraction, so 12.7 becomes 12 seconds.
        MagicBombIntervalDuration = (int)
            DefaultVariables.Instance.GetFloat("MagicBombIntervalDuration");
        if (Templates.Exists(platformTemplate))
        {
            var platform = Templates.Create(platformTemplate, Transform);
            platform.Transform.LocalPosition = Vector3.Zero;
            platform.Transform.LocalRotation = Quaternion.Identity;
            platform.Transform.LocalScale = Vector3.One;
            spawnedSpawner = platform.GetComponent<PickupPlatform>();
            stand = platform;
            // The menu stands in the same arena: an empty stand there reads as a stray podium beside the fighter.
            platform.SetActive(
                PhotonGameController.instance?.gameState
                    is PhotonGameController.GameStates.Countdown
                        or PhotonGameController.GameStates.Gameplay
                        or PhotonGameController.GameStates.AlmostEndedGameplay
                        or PhotonGameController.GameStates.GameFight
            );
        }
        if (onSpawnCompletePFXTemplate.Length > 0 && Templates.Exists(onSpawnCompletePFXTemplate))
        {
            onSpawnCompletePFX = Templates.Create(
                onSpawnCompletePFXTemplate,
                Transform.Position,
                Transform.Rotation,
                Transform
            );
            onSpawnCompletePFX.SetActive(false);
        }
        if (
            pickupSpawnedIdlePFXTemplate.Length > 0
            && Templates.Exists(pickupSpawnedIdlePFXTemplate)
        )
        {
            pickupSpawnedIdlePFX = Templates.Create(
                pickupSpawnedIdlePFXTemplate,
                Transform.Position,
                Transform.Rotation,
                Transform
            );
            childIdlePFX = [.. pickupSpawnedIdlePFX.GetComponentsInChildren<ParticleEmitter>(true)];
            // The idle effect exists from the start but emits nothing until ShowSpawnPFX turns it
            // on.
            SetIdlePFXEnabled(false);
        }
        SetNextSpawnTime();
        instances.Add(this);
    }

    protected override void OnDestroy() => instances.Remove(this);

    public void SetIdlePFXEnabled(bool on)
    {
        foreach (var emitter in childIdlePFX)
            emitter.EmissionEnabled = on;
    }

    /// <summary>
    /// Sets the next spawn one respawnDuration from now, allowing for a clock that restarts at its
    /// maximum. With a maximum of 5000, a duration of 20 and a time of 4990, the sum would be 5010,
    /// which the clock never shows, so the time becomes 10 and is marked as wrapped. A duration of
    /// 0 leaves no spawn pending.
    /// </summary>
    public void SetNextSpawnTime()
    {
        if (respawnDuration == 0)
        {
            respawnTime = 0;
            return;
        }
        var now = Clock.Realtime;
        if (Global.MAX_PHOTON_TIME - respawnDuration < now)
        {
            respawnTimeWrapsAround = true;
            respawnTime = now - Global.MAX_PHOTON_TIME + respawnDuration;
        }
        else
        {
            respawnTimeWrapsAround = false;
            respawnTime = now + respawnDuration;
        }
    }

    /// <summary>
    /// For the wrapped time 10, a clock at 4990 is greater but outside the window up to 1010, so it
    /// is not yet due; at 11 after the restart it is.
    /// </summary>
    public bool IsTimeGreaterThanRespawnTime()
    {
        var now = Clock.Realtime;
        return respawnTimeWrapsAround
            ? respawnTime < now && now < respawnTime + WrapWindowSeconds
            : respawnTime < now;
    }

    /// <summary>
    /// Shows the stand and creates the pickups in advance. A fixed kind gets one object; otherwise
    /// each row with a spawn probability above zero gets one, all on the same spot and hidden by
    /// their own OnStart. Later spawns only switch these on.
    /// </summary>
    public void InitialSpawnPickups()
    {
        stand?.SetActive(true);
        var rows = PickupStats.allPickupStatsInOrder;
        if (pickupOverride != Pickup.Types.None)
        {
            if (PickupStats.allPickupStats.TryGetValue(pickupOverride, out var row))
                CreatePickup(row.templateName);
            return;
        }
        foreach (var row in rows)
            if (row.spawnProbability > 0)
                CreatePickup(row.templateName);
    }

    void CreatePickup(string template)
    {
        if (!Templates.Exists(template))
        {
            Log.Error("Pickup template missing: " + template);
            return;
        }
        // Created at the spawner's position because InitWithSpawnerID enters the pickup in the
        // level grid before it is parented below.
        var made = Templates.Create(template, Transform.Position, Quaternion.Identity, null);
        var pickup = made.GetComponent<Pickup>();
        pickup?.InitWithSpawnerID(id);
        made.Transform.SetParent(Transform, keepWorld: false);
        made.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Keeps the first pickup of a kind; a second of the same kind is not registered and so is not
    /// chosen by SpawnOrReEnable.
    /// </summary>
    public void AddToDictionaryIfNecessary(Pickup pickup) =>
        spawnedPickup.TryAdd(pickup.pickupType, pickup);

    public void OnCountdownEnded()
    {
        // Restarts the time set on waking, so the wait counts from the start of play.
        SetNextSpawnTime();
        if (pickupOverride == Pickup.Types.Flag)
            StartRoutine(FlagWarning());
    }

    IEnumerator FlagWarning()
    {
        var before = DefaultVariables.Instance.GetInt("TimeBeforeFlagToShowPopup");
        // With a respawn time of 30 and a warning of 5, the message appears after 25 seconds.
        yield return Wait.Seconds(respawnDuration - before);
        HUDManager.instance?.teamFeed?.ShowFlagAboutToSpawn(before);
    }

    bool IsShown(Pickup.Types kind) =>
        spawnedPickup.TryGetValue(kind, out var pickup)
        && !pickup.IsNone()
        && pickup.Owner.ActiveInHierarchy;

    /// <summary>
    /// Updates the bars and decides whether to spawn. UpdateBar(0, 1) shows them full and
    /// UpdateBar(1, 1) empty. The first magic bomb or flag still comes through the timer at the
    /// end, because its branch needs the hasSpawned flag that the first showing sets.
    /// </summary>
    public void UpdateSpawner()
    {
        var game = PhotonGameController.instance;
        if (game is null || game.isGameEnded)
            return;
        if (pickupOverride == Pickup.Types.MagicBomb && hasSpawnedMagicBlob)
        {
            if (IsShown(Pickup.Types.MagicBomb))
            {
                spawnedSpawner?.UpdateBar(0, 1);
                return;
            }
            spawnedSpawner?.UpdateBar(1, 1);
            // Nobody holds the bomb and none is shown, so one delayed refresh is scheduled.
            // Pre-game and an already scheduled refresh both block it.
            if (MagicBomb.playerHoldingMagicBomb is null && !game.isInPreGame && isRefreshMagicBomb)
            {
                Log.Error("pickupSpawner  2");
                Invoke(RefreshMagicBomb, MagicBombIntervalDuration);
                isRefreshMagicBomb = false;
                RefreshMagicBombCountdown.Instance?.RefreshMagicBomb();
            }
            return;
        }
        if (pickupOverride == Pickup.Types.Flag && hasSpawnedFlag)
        {
            if (IsShown(Pickup.Types.Flag))
            {
                spawnedSpawner?.UpdateBar(0, 1);
                return;
            }
            spawnedSpawner?.UpdateBar(1, 1);
            // Unlike the magic bomb, a flag that is neither shown nor held returns at once,
            // without a delay.
            if (Flag.playerHoldingFlag is null && !game.isInPreGame)
                SpawnOrReEnable();
            return;
        }
        if (respawnDuration == 0 || !game.isInPlay)
        {
            spawnedSpawner?.UpdateBar(1, 1);
            return;
        }
        // With no spawn pending the remaining time is 0 and the bars stay full. With 5 of 20
        // seconds left they show 0.75.
        var remaining = respawnTime == 0 ? 0 : respawnTime - Clock.Realtime;
        spawnedSpawner?.UpdateBar(remaining, respawnDuration);
        if (respawnTime != 0 && IsTimeGreaterThanRespawnTime())
        {
            var shown = SpawnOrReEnable();
            // Stops the timer while the pickup is on show; PickupCollected starts it again. If
            // nothing was shown, no collection will come, so the timer must be restarted here or
            // the point would stay empty.
            respawnTime = 0;
            if (!shown)
                SetNextSpawnTime();
        }
    }

    /// <summary>Shows a pickup; false when nothing could be shown (a draw of no kind, or a kind it holds none of).</summary>
    public bool SpawnOrReEnable()
    {
        if (PhotonGameController.InLobbyOrCountdown)
            return false;
        var kind =
            pickupOverride != Pickup.Types.None
                ? pickupOverride
                : PickupStats.GetRandomPickupToSpawn();
        // A kind that was not created here, or whose object no longer exists, counts as not shown.
        var shown = spawnedPickup.TryGetValue(kind, out var pickup) && !pickup.IsNone();
        if (shown)
            pickup!.SetEnabled();
        isRefreshMagicBomb = true;
        return shown;
    }

    public void RefreshMagicBomb()
    {
        SpawnOrReEnable();
        // Set here as well because SpawnOrReEnable returns early in the lobby or countdown without
        // setting it; otherwise no later refresh could be scheduled.
        isRefreshMagicBomb = true;
    }

    /// <summary>
    /// Called by the pickup as it hides itself. The new timer matters for ordinary points; after
    /// their first spawn, flag and magic bomb points return from UpdateSpawner before reading it.
    /// </summary>
    public void PickupCollected()
    {
        SetNextSpawnTime();
        if (pickupSpawnedIdlePFX is not null)
            SetIdlePFXEnabled(false);
    }

    public void ShowSpawnPFX()
    {
        PipFlight.Restart(onSpawnCompletePFX);
        if (pickupSpawnedIdlePFX is not null)
            SetIdlePFXEnabled(true);
        Audio.Play("Pickup_Spawn", Transform.Position);
    }

    public void InitWithID(byte newId) => id = newId;
}

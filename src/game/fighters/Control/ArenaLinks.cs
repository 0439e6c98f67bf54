using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>
/// The arena calls that hand a fighter to the match's objects (pickups, flag, magic bomb, spawner, respawn, spikes).
/// </summary>
/// <remarks>
/// Each has a working default; the match side sets a hook where its own object should take the call.
/// </remarks>
public static class ArenaLinks
{
    public static Action<Pickup, Controller>? collectPickup;
    public static Action<Player, double>? flagCollected;
    public static Action? flagDropped;
    public static Action<Player, double>? magicBombCollected;
    public static Action? magicBombDropped;
    public static Action<Player, int>? spawnNpcPipsFromPlayer;
    public static Action<Player, int>? spawnStatPipsFromPlayer;
    public static Action<Controller, Action<byte, Vector3>>? requestSpawnPosition;
    public static Action<Controller>? respawn;
    public static Action<SceneObject, Controller>? bindFlagEffect;

    static Player? flagCarrier,
        magicBombCarrier;
    static readonly Dictionary<Spike, int> spikeOwners = [];
    static readonly List<Spike> deadSpikes = [];

    public static Player? FlagCarrier => flagCarrier.OrNone();

    public static Player? MagicBombCarrier => magicBombCarrier.OrNone();

    public static bool IsHoldingMagicBomb(Player body) => MagicBombCarrier == body;

    public static void CollectPickup(Pickup pickup, Controller by)
    {
        if (collectPickup is not null)
            collectPickup(pickup, by);
        else
            pickup.Owner.SetActive(false);
    }

    public static void OnFlagCollected(Player body, double time)
    {
        flagCarrier = body;
        flagCollected?.Invoke(body, time);
    }

    public static void OnFlagDropped()
    {
        flagCarrier = null;
        flagDropped?.Invoke();
    }

    public static void OnMagicBombCollected(Player body, double time)
    {
        magicBombCarrier = body;
        magicBombCollected?.Invoke(body, time);
    }

    public static void OnMagicBombDropped()
    {
        magicBombCarrier = null;
        magicBombDropped?.Invoke();
    }

    public static void SpawnFromPlayer(Player body, int level)
    {
        if (spawnNpcPipsFromPlayer is not null)
            spawnNpcPipsFromPlayer(body, level);
        else
            NPCSpawner.instance?.SpawnFromPlayer(body, (byte)level);
    }

    public static void SpawnStatPipFromPlayer(Player body, int count)
    {
        if (spawnStatPipsFromPlayer is not null)
            spawnStatPipsFromPlayer(body, count);
        else
            NPCSpawner.instance?.SpawnStatPipFromPlayer(body, (byte)count);
    }

    /// <summary>Asks for a start point; without a spawn manager the answer comes at once, inside the arena.</summary>
    public static void GetSpawnPosition(Controller c, Action<byte, Vector3> answer)
    {
        if (requestSpawnPosition is not null)
        {
            requestSpawnPosition(c, answer);
            return;
        }
        // The menu shows the fighter at the arena's start point, clear of the cover.
        if (MatchState.inTutorial || MatchState.isInPreGame)
        {
            answer(0, SpawnPosManager.DefaultSpawnPosition);
            return;
        }
        if (SpawnPosManager.instance is { } spawns)
        {
            spawns.GetSpawnPosition(c, (zone, at) => answer(zone, at));
            return;
        }
        var bounds = BoundsManager.instance;
        answer(
            0,
            bounds is not null
                ? bounds.RandomPos with
                {
                    Y = 0,
                }
                : SpawnPosManager.DefaultSpawnPosition
        );
    }

    public static void Respawn(Controller c)
    {
        if (respawn is not null)
            respawn(c);
        else if (RespawnManager.instance is { } manager)
            manager.Respawn(c);
        else
            c.ResetState();
    }

    public static void BindFlagEffect(SceneObject effect, Controller c) =>
        bindFlagEffect?.Invoke(effect, c);

    public static void SetSpikeOwner(Spike spike, int ownerId)
    {
        // A spike dies with its match; a dead key would keep that whole old scene alive, match after match.
        deadSpikes.Clear();
        foreach (var known in spikeOwners.Keys)
            if (known.IsNone())
                deadSpikes.Add(known);
        foreach (var dead in deadSpikes)
            spikeOwners.Remove(dead);
        deadSpikes.Clear();
        spikeOwners[spike] = ownerId;
    }

    /// <summary>Forgets a spike's owner as the spike goes, so the last match's spikes do not outlive it.</summary>
    public static void ForgetSpike(Spike spike) => spikeOwners.Remove(spike);

    /// <summary>Lets go of the carriers and the spikes' owners once their scene is torn down.</summary>
    public static void ForgetTornDownScene()
    {
        flagCarrier = null;
        magicBombCarrier = null;
        spikeOwners.Clear();
        deadSpikes.Clear();
    }

    /// <summary>Number of spikes whose owner is remembered, dead ones not yet forgotten included.</summary>
    internal static int RememberedSpikes => spikeOwners.Count;

    public static Controller? SpikeOwner(Spike spike)
    {
        if (spike.IsNone())
        {
            spikeOwners.Remove(spike);
            return null;
        }
        return spikeOwners.TryGetValue(spike, out var id)
            ? Controller.GetControllerFromIndex(id)
            : null;
    }
}

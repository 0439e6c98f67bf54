/*
 * Chooses ground positions for fighters and blobs. GetSpawnPosition answers through a callback: at
 * once with a random zone point when the layout has no fixed points, otherwise from a routine that
 * tries once a second until a fixed point is reserved. Reservations are kept by player id until
 * FreeSpawnPosition releases them. Random points for fighters and blobs go through one distance
 * test, which also reads the blob places remembered during the countdown until ClearStuff empties
 * them.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Navigation;

namespace Vantor.Game.Match;

/// <summary>
/// Answers where a fighter is placed when it spawns and where a new blob may stand: fixed start points held by one
/// fighter each, or random points in the team's box zones kept away from fighters and from countdown blobs.
/// </summary>
public sealed class SpawnPosManager : Component
{
    /// <summary>The answer to a start-point request: a zone index and a position on the ground.</summary>
    public delegate void SpawnPositionCallback(byte zone, Vector3 position);

    public static readonly Vector3 DefaultSpawnPosition = new(0, 0, -14);
    const int TestedTries = 20;
    const float NavSearchRadius = 2;
    const int WalkableAreaMask = 1;

    public BoxArea[] playerSpawnZones = [];
    public BoxArea[] teamASpawnZones = [];
    public BoxArea[] teamBSpawnZones = [];
    public BoxArea[] npcSpawnZones = [];
    public SceneObject[] fixedSpawnZones = [];
    public float minDistanceFromPlayerToSpawn = 6;
    /// <summary>
    /// Computed once in OnWake so that the tests can compare squared distances: 6 becomes 36. A
    /// later change to the plain distance does not reach it.
    /// </summary>
    public float sqrMinDistanceFromPlayerToSpawn;
    /// <summary>
    /// The player id holding each fixed point, under the same index as fixedSpawnZones; null means
    /// free.
    /// </summary>
    public int?[] fixedSpawnZonesUsed = [];
    public readonly List<Vector3> NPCSpawnPosition = [];
    public bool isPlayerInTop = true;
    public SpawnPositionCallback? onGetSpawnPositionCompleted;
    public bool waitingOnSpawnPositionResponse;

    /// <summary>
    /// Zone indices not yet tried in the current fighter search.
    /// </summary>
    readonly List<int> bag = [];

    static SpawnPosManager? instanceField;

    public static SpawnPosManager? instance => instanceField.OrNone();

    protected override void OnWake()
    {
        instanceField = this;
        sqrMinDistanceFromPlayerToSpawn =
            minDistanceFromPlayerToSpawn * minDistanceFromPlayerToSpawn;
        if (fixedSpawnZones.Length > 0)
            fixedSpawnZonesUsed = new int?[fixedSpawnZones.Length];
    }

    protected override void OnDestroy()
    {
        if (instanceField == this)
            instanceField = null;
    }

    public void GetSpawnPosition(Controller controller, SpawnPositionCallback callback)
    {
        onGetSpawnPositionCompleted = callback;
        if (fixedSpawnZones.Length > 0)
        {
            // Raised before the routine starts, because the routine's loop runs only while the
            // flag is up.
            waitingOnSpawnPositionResponse = true;
            StartRoutine(RequestFixedPoint(controller.PlayerId));
            return;
        }
        var point = GetRandomSpawnPosition(controller);
        onGetSpawnPositionCompleted?.Invoke(0, point);
    }

    public Vector3 GetRandomSpawnPosition(Controller c)
    {
        var modes = GameModeManager.instance;
        var t = -1;
        if (GameModeManager.TeamsOn)
        {
            // A fighter without a team gets side 0 or 1, stored on the controller so that its next
            // spawn uses the same side.
            if (c.team == -1)
                c.team = GameRandom.Shared.Range(0, 2);
            t = c.team;
        }
        // The tutorial changes the side for this lookup only: bots use team B's zones and others
        // team A's, while c.team keeps its value.
        if (modes is not null && modes.inTutorial)
            t = c.isBot ? 1 : 0;
        var zones = t switch
        {
            -1 => playerSpawnZones,
            0 => teamASpawnZones,
            1 => teamBSpawnZones,
            _ => throw new InvalidOperationException(
                "Unhandled team " + t + " for finding spawn zone"
            ),
        };
        if (modes is not null && modes.inTEAM_5V5 && c is PlayerController)
            isPlayerInTop = t == 0;
        var result = DefaultSpawnPosition;
        if (SaveGameManager.showTutorial || zones.Length == 0)
            return result;
        FillBag(zones.Length);
        for (var tries = 1; ; tries++)
        {
            var point = zones[TakeFromBag(zones.Length)].RandomPoint(GameRandom.Shared);
            // The bag makes the search visit each zone once before any repeats: with 3 zones,
            // tries 1 to 3 cover them all and later ones draw freely. After 20 rejected points the
            // 21st is taken untested, so the loop ends even on a crowded field.
            if (tries > TestedTries || !GetIfSpawnPosIsCollidingWithPlayer(point))
                return new Vector3(point.X, 0, point.Z);
        }
    }

    void FillBag(int count)
    {
        bag.Clear();
        for (var i = 0; i < count; i++)
            bag.Add(i);
    }

    int TakeFromBag(int count)
    {
        // An empty bag means each zone has had its turn, so from here on zones may repeat.
        if (bag.Count == 0)
            return GameRandom.Shared.Range(0, count);
        var at = GameRandom.Shared.Range(0, bag.Count);
        var zone = bag[at];
        bag.RemoveAt(at);
        return zone;
    }

    /// <summary>Whether a point is too close to a live fighter or to a blob placed during the countdown.</summary>
    public bool GetIfSpawnPosIsCollidingWithPlayer(Vector3 p)
    {
        foreach (var body in Player.instances)
            if (
                !body.IsNone()
                && Vector3.DistanceSquared(body.position, p) < sqrMinDistanceFromPlayerToSpawn
            )
                return true;
        foreach (var taken in NPCSpawnPosition)
            if (Vector3.DistanceSquared(taken, p) < sqrMinDistanceFromPlayerToSpawn)
                return true;
        return false;
    }

    /// <summary>
    /// Makes up to 20 tries for a point that has walkable ground within 2 units and no fighter or
    /// countdown blob too near; the 21st draw is used as it falls. Throws when the layout has no
    /// blob zones.
    /// </summary>
    public Vector3 GetRandomNPCSpawnPosition()
    {
        if (npcSpawnZones.Length == 0)
            throw new InvalidOperationException("No NPC spawn zones on this layout");
        Vector3 chosen;
        for (var tries = 1; ; tries++)
        {
            var point = npcSpawnZones[GameRandom.Shared.Range(0, npcSpawnZones.Length)]
                .RandomPoint(GameRandom.Shared);
            if (tries > TestedTries)
            {
                chosen = point;
                break;
            }
            // The distance is tested from the walkable point found, not from the raw draw, because
            // that is the point the blob will use.
            if (
                NavMesh.SamplePosition(point, out var hit, NavSearchRadius, WalkableAreaMask)
                && !GetIfSpawnPosIsCollidingWithPlayer(hit)
            )
            {
                chosen = hit;
                break;
            }
        }
        var result = new Vector3(chosen.X, 0, chosen.Z);
        // During the countdown the place is remembered, so that later picks for fighters and blobs
        // keep clear of it.
        if (PhotonGameController.instance?.isInGameStartCountdown ?? false)
            NPCSpawnPosition.Add(result);
        return result;
    }

    public void ClearStuff() => NPCSpawnPosition.Clear();

    /// <summary>
    /// Stops at the first match, which is enough because both methods that reserve a point release
    /// the player's old one first. A player holding none changes nothing.
    /// </summary>
    public void FreeSpawnPosition(int playerId)
    {
        for (var i = 0; i < fixedSpawnZonesUsed.Length; i++)
            if (fixedSpawnZonesUsed[i] == playerId)
            {
                fixedSpawnZonesUsed[i] = null;
                return;
            }
    }

    IEnumerator RequestFixedPoint(int playerId)
    {
        while (waitingOnSpawnPositionResponse)
        {
            // A successful try lowers the flag before it returns. The flag stays up when the
            // player's controller is not found or all points are held, and the loop then tries
            // again a second later.
            GetFixedSpawnPositionMasterClient(playerId);
            if (!waitingOnSpawnPositionResponse)
                yield break;
            yield return CoroutineManager.oneSecondWait;
        }
    }

    public void GetFixedSpawnPositionMasterClient(int playerId)
    {
        if (Controller.GetControllerFromIndex(playerId) is null)
            return;
        var count = fixedSpawnZones.Length;
        // A random start with a wrapping scan looks at each point once: with 4 points and a start
        // of 3 the order is 3, 0, 1, 2.
        var start = GameRandom.Shared.Range(0, count);
        for (var step = 0; step < count; step++)
        {
            var i = (start + step) % count;
            if (fixedSpawnZonesUsed[i] is not null)
                continue;
            FreeSpawnPosition(playerId);
            fixedSpawnZonesUsed[i] = playerId;
            RespondToClientWithSpawnPosition(playerId, (byte)i);
            return;
        }
    }

    public void RespondToClientWithSpawnPosition(int playerId, byte zone)
    {
        // OnEvent can lead here without the search above, so the old point is released here as
        // well. After a search this only gives up and retakes the same point.
        FreeSpawnPosition(playerId);
        fixedSpawnZonesUsed[zone] = playerId;
        if (Controller.GetControllerFromIndex(playerId) is null)
            return;
        waitingOnSpawnPositionResponse = false;
        var p = fixedSpawnZones[zone].Transform.Position;
        onGetSpawnPositionCompleted?.Invoke(zone, new Vector3(p.X, 0, p.Z));
    }

    /// <summary>
    /// Code 0 carries a player id asking for a point and must hold an int, or the cast throws. Code
    /// 1 carries the player id with the granted zone; other content under code 1, and other codes,
    /// are ignored.
    /// </summary>
    public void OnEvent(byte eventCode, object content, int sender)
    {
        switch (eventCode)
        {
            case 0:
                GetFixedSpawnPositionMasterClient((int)content);
                break;
            case 1 when content is (int id, byte zone):
                RespondToClientWithSpawnPosition(id, zone);
                break;
        }
    }
}

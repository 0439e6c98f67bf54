/*
 * Throws pips out of a fighter's body or from a given point. The player-based requests run their
 * own checks and hand on a player id; the MasterClient methods check again, turn the id back into
 * a body and launch one pip per count. Nothing is thrown during the pre-game.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

public sealed partial class NPCSpawner
{
    public void SpawnFromPlayer(Player body, byte count)
    {
        var modes = GameModeManager.instance;
        if (
            GameModeManager.CurrentModeOr(GameMode.Max) == GameMode.BATTLE_ROYALE
            || PhotonGameController.InPreGame
            || (modes?.inInfiniti ?? false)
        )
            return;
        // A body without a controller goes on as id -1, and FindBody throws if no player answers
        // to it.
        MasterClientSpawnFromPlayer(body.controller?.PlayerId ?? -1, count);
    }

    public void MasterClientSpawnFromPlayer(int playerId, byte count)
    {
        var modes = GameModeManager.instance;
        // These gates differ from the caller's: battle royale and infiniti are stopped in
        // SpawnFromPlayer alone, so a direct call here passes them.
        if (
            PhotonGameController.InPreGame
            || (modes?.inSkillTryPlay ?? false)
            || (modes?.inTEAM_5V5 ?? false)
        )
            return;
        // The lookup comes before the loop, so an unknown id throws even when count is 0.
        var body = FindBody(playerId);
        var facing = BackwardsOf(body);
        for (var i = 0; i < count; i++)
            NpcPip
                .Throw(spawnFromPlayerNpcPip, body.position, facing)
                ?.LaunchFromPlayer(playerDeathNPCSpawnRadius);
    }

    public void SpawnStatPipFromPlayer(Player body, byte count)
    {
        // A count of 0 ends here, before any lookup that could throw.
        if (count == 0 || PhotonGameController.InPreGame)
            return;
        MasterClientSpawnStatPipFromPlayer(body.controller?.PlayerId ?? -1, count);
    }

    public void MasterClientSpawnStatPipFromPlayer(int playerId, byte count)
    {
        if (PhotonGameController.InPreGame)
            return;
        var body = FindBody(playerId);
        var facing = BackwardsOf(body);
        for (var i = 0; i < count; i++)
            StatPip
                .Throw(spawnFromPlayerStatPip, body.position, facing)
                ?.LaunchFromPlayer(playerDeathNPCSpawnRadius);
    }

    public void MasterClientSpawnStatPipsAtPosition(Vector3 position, Vector2[] directions)
    {
        if (PhotonGameController.InPreGame)
            return;
        // One pip per direction; an empty array throws none.
        foreach (var direction in directions)
            StatPip
                .Throw(spawnFromPlayerStatPip, position, Quaternion.Identity)
                ?.LaunchFromPlayerInDirection(playerDeathNPCSpawnRadius, direction);
    }

    static Player FindBody(int playerId) =>
        Player.GetPlayerFromIndex(playerId)
        ?? throw new InvalidOperationException(
            "Invalid player when spawning NPC from a player on the master client!"
        );

    /// <summary>
    /// The negated forward vector turns each pip to face behind the body.
    /// </summary>
    static Quaternion BackwardsOf(Player body) => VMath.LookRotation(-body.Transform.Forward);
}

/*
 * Decides when the free-for-all blob map is placed and fills the map's roads with pooled blobs.
 * RespawnBlob watches the match clock and asks SmallBlob to create blobs; SpawnMapBlob puts one
 * blob on each road cell of the chosen map.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

public sealed partial class NPCSpawner
{
    int BlobChangeTime =>
        blobChangeTime == -1
            ? blobChangeTime = DefaultVariables.Instance.GetInt("BlobChangeTime")
            : blobChangeTime;

    int GameTimeFFA =>
        gameTimeFFA == -1 ? gameTimeFFA = QuenloOnlineManager.GameTotalTimeConfig : gameTimeFFA;

    /// <summary>The clock rule of the free-for-all map changes; called every gameplay frame.</summary>
    public void RespawnBlob(bool force)
    {
        var t = PhotonGameController.instance?.GameTimeLeft ?? 0;
        var g = GameTimeFFA;
        var k = BlobChangeTime;
        if (t < 1 || GameModeManager.CurrentModeOr(GameMode.Max) != GameMode.FREE_FOR_ALL || t > g)
            return;
        // A change time of 0 turns the timed changes off; only a forced change places a map.
        if (force || (k > 0 && t % k == 0))
        {
            // The same time value can be seen on many frames, so each one is recorded and places a
            // map only once, forced or not.
            if (!m_respawnedBlobSaving.TryAdd(t, true))
                return;
            isCreateBlob = true;
            SmallBlob.createBlob(npcTemplate, 1, true, Vector3.Zero);
        }
        else if (k > 0 && t / k == g / k - 1 && !isCreateBlob)
        {
            isCreateBlob = true;
            SmallBlob.createBlob(npcTemplate, 1, true, Vector3.Zero);
        }
    }

    public void SpawnMapBlob(string template, bool changeMap, Vector3 offset, short level)
    {
        if (GameModeManager.CurrentModeOr(GameMode.Max) == GameMode.BATTLE_ROYALE)
            return;
        int mapIndex;
        if (SaveGameManager.showTutorial)
        {
            if (BlobMapLibrary.MapArrayList.Count <= BlobMapLibrary.TutorialMapIndex)
                return;
            mapIndex = BlobMapLibrary.TutorialMapIndex;
        }
        else
        {
            mapIndex = SmallBlob.CurrentMap;
            // An index outside the loaded maps falls back to map 0; if none is loaded, MapOrEmpty
            // gives a lone zero and no blob is placed.
            if (mapIndex < 0 || mapIndex >= BlobMapLibrary.MapArrayList.Count)
                mapIndex = 0;
        }
        var map = BlobMapLibrary.MapOrEmpty(mapIndex);
        var pool = SmallBlobPool.instance;
        if (pool is null)
            return;
        for (var p = 0; p < map.Length; p++)
        {
            var entry = map[p];
            // Zeros only separate roads. The index p is still counted over them, because
            // SetMapAndArrayIndex needs the position in the whole map.
            if (entry == 0)
                continue;
            var blob = pool.GetObject();
            blob.Transform.SetPositionAndRotation(
                GetBlobPosition(entry) + offset,
                Quaternion.Identity
            );
            var npc = blob.GetComponent<NPC>();
            if (npc is null)
                continue;
            npc.SetRandomColor();
            // The typed call that the four-value data would reach, without boxing each value of each blob.
            npc.SetMapAndArrayIndex(mapIndex, (short)p, offset, level);
        }
    }
}

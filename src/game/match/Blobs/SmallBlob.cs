/*
 * Changes the arena's blob map in three steps: draw a map, send the live blobs back to the pool,
 * and place the new blobs a frame later. createBlob runs them in that order and stops early when
 * the match is in no state for blobs. The placing itself is done by the spawner, from a routine on
 * the game controller. The map number lives in the saved preferences, so it outlasts the scene.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Chooses, sweeps and places the current blob map.</summary>
public static class SmallBlob
{
    const string CurrentMapKey = "currentMap";

    public static int CurrentMap
    {
        get => PlayfabPrefs.GetInt(CurrentMapKey, 0);
        set => PlayfabPrefs.SetInt(CurrentMapKey, value, true);
    }

    public static void createBlob(string template, short level, bool changeMap, Vector3 offset)
    {
        // The draw is saved before the checks below, so a call they refuse has still changed
        // CurrentMap.
        if (changeMap)
        {
            var count = BlobMapLibrary.MapArrayList.Count;
            // The last map of the list is the tutorial's and is never drawn.
            CurrentMap = count > 1 ? GameRandom.Shared.Range(0, count - 1) : 0;
        }
        var game = PhotonGameController.instance;
        var modes = GameModeManager.instance;
        // The pre-game holds blobs back in every mode but battle royale.
        if (game is not null && game.isInPreGame && !(modes?.inBattleRoyale ?? false))
            return;
        if (modes is not null && modes.inTutorial && !TutorialManager.IsInGameplayStep)
            return;
        if (game is not null && game.isGameEnded)
            return;
        if (changeMap)
            RecycleNPC();
        // The routine runs on the game controller; without one, a map change has swept the old
        // blobs and places none.
        game?.StartRoutine(DelayedSpawnMapBlob(template, level, changeMap, offset));
    }

    static readonly List<NPC> recycling = [];

    public static void RecycleNPC()
    {
        var pool = SmallBlobPool.instance;
        pool?.smallBlobParent?.SetActive(false);
        if (NPC.instances is { Count: > 0 } live)
        {
            // Recycling takes each blob out of the live list: walk a copy, in storage kept between map changes.
            recycling.Clear();
            recycling.AddRange(live);
            foreach (var blob in recycling)
            {
                if (blob.IsNone())
                    continue;
                pool?.Recycle(blob.Owner);
                LevelManager.RemoveEntity(LevelManager.GridEntities.NPC, blob);
            }
            recycling.Clear();
        }
        // Empties what the walk may have left, such as entries skipped as none.
        NPC.instances?.Clear();
    }

    public static IEnumerator DelayedSpawnMapBlob(
        string template,
        short level,
        bool changeMap,
        Vector3 offset
    )
    {
        // The frame's wait separates the sweep from the placing; the parent, hidden by the sweep,
        // is shown again before blobs go under it.
        yield return null;
        SmallBlobPool.instance?.smallBlobParent?.SetActive(true);
        NPCSpawner.instance?.SpawnMapBlob(template, changeMap, offset, level);
    }
}

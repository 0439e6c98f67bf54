/*
 * Holds the spawner's settings for the scene and the grid arithmetic that turns a blob-map cell
 * into a place in the arena. SetUpSpawning picks the blob limit for the current mode and sizes the
 * animation manager with it, so it has to run once the mode is known. The start-of-match request
 * goes through Spawn to a random position and ends in SpawnAtPosition.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The scene's source of food blobs and pips: per-mode set-up, blob-map placing and pip throwing.</summary>
public sealed partial class NPCSpawner : Component
{
    public const int gridBlobWidth = 80;
    public const int gridBlobHalfWidth = 40;
    public const int gridBlobCellSize = 1;
    public const float gridOffset = 0.5f;

    public string npcTemplate = "SmallBlob";
    public string spawnFromPlayerStatPip = "StatPip";
    public string spawnFromPlayerNpcPip = "NpcPip";
    public uint maxNoOfNPCsForCurrentMode = 150;
    public float playerDeathNPCSpawnRadius = 3;
    public int blobChangeTime = -1;
    public int gameTimeFFA = -1;

    public static Dictionary<int, bool> m_respawnedBlobSaving = [];
    public static bool isCreateBlob;

    static NPCSpawner? instanceField;

    public static NPCSpawner? instance => instanceField.OrNone();

    protected override void OnWake() => instanceField = this;

    protected override void OnDestroy()
    {
        // Only the registered spawner clears the field, so one destroyed after a newer one has
        // woken leaves the newer one registered.
        if (instanceField == this)
            instanceField = null;
    }

    /// <summary>
    /// The row is cellIndex / 80 in whole numbers and runs down x; the column is cellIndex % 80 and
    /// runs up z. Cell 0 lands at (40.5, 0, -40.5), cell 85 (row 1, column 5) at (39.5, 0, -35.5),
    /// and the last cell, 6399, at (-38.5, 0, 38.5).
    /// </summary>
    public static Vector3 GetBlobPosition(int cellIndex) =>
        new(
            gridBlobHalfWidth - gridOffset + gridBlobCellSize - cellIndex / gridBlobWidth,
            0,
            cellIndex % gridBlobWidth - gridBlobCellSize - (gridBlobHalfWidth - gridOffset)
        );

    public void Init() => SetUpSpawning();

    public void SetUpSpawning()
    {
        var mode = GameModeManager.CurrentModeOr(GameMode.Max);
        switch (mode)
        {
            // Battle royale leaves before the animation manager is initialised; a mode without a
            // case here keeps the limit already in the field and still initialises it.
            case GameMode.BATTLE_ROYALE:
                return;
            case GameMode.TEAM_2V2:
                maxNoOfNPCsForCurrentMode = (uint)DefaultVariables.Instance.GetInt("2v2MaxNPCs");
                break;
            case GameMode.TEAM_5V5:
                maxNoOfNPCsForCurrentMode = (uint)DefaultVariables.Instance.GetInt("5v5MaxNPCs");
                break;
            case GameMode.FREE_FOR_ALL:
            case GameMode.TUTORIAL:
            case GameMode.FFA_TUTORIAL:
            case GameMode.INFINITI:
                maxNoOfNPCsForCurrentMode = (uint)DefaultVariables.Instance.GetInt("FFAMaxNPCs");
                break;
            case GameMode.CHALLENGE_BOSS:
                maxNoOfNPCsForCurrentMode = 0;
                break;
        }
        NPCAnimationManager.instance?.Initialise(maxNoOfNPCsForCurrentMode);
    }

    public void SpawnInitialXPPips()
    {
        var mode = GameModeManager.CurrentModeOr(GameMode.Max);
        // The -1 marks a mode that asks for nothing and is caught by the check below, as is a
        // negative setting.
        var count = mode switch
        {
            GameMode.BATTLE_ROYALE => -1,
            GameMode.TEAM_2V2 => DefaultVariables.Instance.GetInt("2v2StartupNPCs"),
            GameMode.TEAM_5V5 => DefaultVariables.Instance.GetInt("5v5StartupNPCs"),
            GameMode.FREE_FOR_ALL or GameMode.FFA_TUTORIAL or GameMode.INFINITI =>
                DefaultVariables.Instance.GetInt("FFAStartupNPCs"),
            _ => 0,
        };
        // Free-for-all and infiniti stop here whatever their setting says, so of the modes that
        // read FFAStartupNPCs only FFA_TUTORIAL reaches the loop.
        if (count < 0 || mode is GameMode.FREE_FOR_ALL or GameMode.INFINITI)
            return;
        for (var i = 0; i < count; i++)
            Spawn();
    }

    public void Spawn()
    {
        // Without a position manager there is no place to ask for, and the request is dropped.
        if (SpawnPosManager.instance is { } spawns)
            SpawnAtPosition(spawns.GetRandomNPCSpawnPosition(), null);
    }

    /// <summary>
    /// Food blobs come only from blob maps: a request at a position (start-of-match food, health-pip spots) is
    /// accepted and places nothing.
    /// </summary>
    public void SpawnAtPosition(Vector3 position, object[]? data) { }
}

using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;

// Stand-ins for the match presentation until it is merged; names follow the agreed contract.
namespace Vantor.Game.Fighters.PresentationLinks;

public static class EventTextManager
{
    public static readonly List<(EventTextType type, int value)> spawned = [];

    public static void SpawnText(
        EventTextType type,
        int value,
        Transform follow,
        bool updateExisting
    ) => spawned.Add((type, value));

    public static void SpawnDirectionMoveText(
        EventTextType type,
        int value,
        Vector3 start,
        Vector3 direction
    ) => spawned.Add((type, value));
}

public static class CameraShake
{
    public static readonly List<string> started = [];

    public static void StartCameraShake(string name, bool noVibrate = false) => started.Add(name);

    public static void Reset() { }
}

public static class CameraLerp
{
    public static void OnPlayerDeathBattleRoyale(Controller victim, Controller? killer) { }

    public static void ResetOverrideLerpTarget() { }

    public static void SnapToPosition() { }
}

public static class HUDScoreboard
{
    public static void OnScoreAdded(Controller c, int amount) { }

    public static void OnPlayerJoined(Controller c) { }

    public static void OnPlayerLeft(Controller c) { }

    public static void RefreshEntryColor(Controller c) { }

    public static Controller? leaderController;
}

public static class TeamFeed
{
    public static void ShowPlayerKillStreak(Controller c) { }

    public static void ShowOwnTeamHasDroppedFlag() { }

    public static void ShowOtherTeamHasDroppedFlag() { }
}

public static class AudioSnapshots
{
    public static void Normal() { }

    public static void Stunned(float blend) { }
}

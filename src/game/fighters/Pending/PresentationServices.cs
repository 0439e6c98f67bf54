/*
 * Passes the fighters' calls for event text, camera and scoreboard on to the presentation
 * instances, and drops them when no instance exists. Event texts and camera shakes are first noted
 * in static lists, so a call is recorded even with nothing to show it. Those lists only grow here;
 * a reader that wants a fresh start must clear them. The Presentation prefix is essential: these
 * classes share the real ones' names, and a bare name would mean the class itself.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;

// The fighters' calls into the match presentation, handed to the real instances when they exist.
namespace Vantor.Game.Fighters.PresentationLinks;

public static class EventTextManager
{
    public static readonly List<(EventTextType type, int value)> spawned = [];

    public static void SpawnText(
        EventTextType type,
        int value,
        Transform follow,
        bool updateExisting
    )
    {
        spawned.Add((type, value));
        Presentation.EventTextManager.instance?.SpawnText(type, value, follow, updateExisting);
    }

    public static void SpawnDirectionMoveText(
        EventTextType type,
        int value,
        Vector3 start,
        Vector3 direction
    )
    {
        spawned.Add((type, value));
        Presentation.EventTextManager.instance?.SpawnDirectionMoveText(
            type,
            value,
            start,
            direction
        );
    }
}

public static class CameraShake
{
    public static readonly List<string> started = [];

    public static void StartCameraShake(string name, bool noVibrate = false)
    {
        started.Add(name);
        Presentation.CameraShake.instance?.StartCameraShake(name, noVibrate);
    }

    /// <summary>
    /// Resets the camera only; the names in started are kept.
    /// </summary>
    public static void Reset() => Presentation.CameraShake.instance?.Reset();
}

public static class CameraLerp
{
    public static void OnPlayerDeathBattleRoyale(Controller victim, Controller? killer) =>
        Presentation.CameraLerp.instance?.OnPlayerDeathBattleRoyale(victim, killer);

    public static void ResetOverrideLerpTarget() =>
        Presentation.CameraLerp.instance?.ResetOverrideLerpTarget();

    public static void SnapToPosition() => Presentation.CameraLerp.instance?.SnapToPosition();
}

public static class HUDScoreboard
{
    /// <summary>
    /// The scoreboard takes a byte, so amount is clamped first: 300 becomes 255 and -5 becomes 0. A
    /// bare unchecked cast would wrap 300 to 44.
    /// </summary>
    public static void OnScoreAdded(Controller c, int amount) =>
        Presentation.HUDScoreboard.instance?.OnScoreAdded(
            c,
            (byte)Math.Clamp(amount, 0, byte.MaxValue)
        );

    public static void OnPlayerJoined(Controller c) =>
        Presentation.HUDScoreboard.instance?.OnPlayerJoined(c);

    public static void OnPlayerLeft(Controller c) =>
        Presentation.HUDScoreboard.instance?.OnPlayerLeft(c);

    public static void RefreshEntryColor(Controller c) =>
        Presentation.HUDScoreboard.instance?.RefreshEntryColor(c);

    /// <summary>
    /// Read from a static member, so unlike the calls above it needs no instance check.
    /// </summary>
    public static Controller? leaderController => Presentation.HUDScoreboard.leaderController;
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

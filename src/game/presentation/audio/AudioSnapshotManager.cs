/*
 * Turns a match state into the name of a mixer snapshot and asks the platform audio to blend to
 * it. OnWake claims the single live instance that callers reach through the static property, and
 * OnDestroy gives it up.
 */
using Vantor.Platform;
using Vantor.Platform.Audio;

namespace Vantor.Game.Presentation;

/// <summary>The four sound-mixer snapshots that the match blends between.</summary>
public sealed class AudioSnapshotManager : Component
{
    /// <summary>The snapshots, by what they are for.</summary>
    public enum Snapshot
    {
        Normal,
        Killed,
        Paused,
        Stunned,
    }

    static AudioSnapshotManager? current;

    public string normal = "Normal";
    public string killed = "Killed";
    public string paused = "Paused";
    public string stunned = "Stunned";

    public static AudioSnapshotManager? instance => current.OrNone();

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
    }

    protected override void OnDestroy()
    {
        // A second manager that threw in OnWake never became current, so destroying it must leave
        // the live one in place.
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Normal has no arm of its own: it takes the default, as would an undefined value.
    /// </summary>
    public void TransitionTo(Snapshot snapshot, float seconds) =>
        Audio.TransitionTo(
            snapshot switch
            {
                Snapshot.Killed => killed,
                Snapshot.Paused => paused,
                Snapshot.Stunned => stunned,
                _ => normal,
            },
            seconds
        );
}

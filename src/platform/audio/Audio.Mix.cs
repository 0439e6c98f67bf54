/*
 * Keeps the game's side of the mix: named snapshots, each bus's own level and mute, and the master
 * level. Every change is stored here first and then posted to the mixer as a command, so the
 * getters answer from these fields and not from the mixer. Level and mute share one path, PostBus,
 * which reads both arrays and therefore must run after either is written.
 */
namespace Vantor.Platform.Audio;

public static partial class Audio
{
    /// <summary>
    /// Keys ignore case, so defining "normal" replaces the built-in entry that ResetState returns
    /// to.
    /// </summary>
    static readonly Dictionary<string, AudioSnapshot> snapshots = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["Normal"] = AudioSnapshot.Normal,
    };
    /// <summary>
    /// Indexed by AudioBus.IndexOf, in step with busMuted; ResetState clears both over this array's
    /// length.
    /// </summary>
    static readonly float[] busDecibels = [0, 0];
    static readonly bool[] busMuted = [false, false];
    static float globalVolume = 1;

    /// <summary>The snapshot blended to last.</summary>
    public static string CurrentSnapshot { get; private set; } = "Normal";

    /// <summary>Names a snapshot for <see cref="TransitionTo"/>; "Normal" is built in.</summary>
    public static void DefineSnapshot(string name, AudioSnapshot snapshot) =>
        snapshots[name] = snapshot;

    public static IEnumerable<string> SnapshotNames => snapshots.Keys;

    /// <summary>Blends the mix to a named snapshot over <paramref name="seconds"/> (0 switches at once).</summary>
    public static void TransitionTo(string snapshotName, float seconds)
    {
        if (!snapshots.TryGetValue(snapshotName, out var s))
        {
            Log.Warning($"No audio snapshot named '{snapshotName}'");
            return;
        }
        CurrentSnapshot = snapshotName;
        // Values are copied now, so redefining the snapshot is heard only after another
        // transition. Negative seconds count as 0.
        Mixer.Commands.Post(
            new MixerCommand
            {
                Kind = MixerCommandKind.Snapshot,
                A = AudioBus.DecibelsToGain(s.SfxDecibels),
                B = AudioBus.DecibelsToGain(s.MusicDecibels),
                C = Math.Clamp(s.SfxLowPassHz, 20, AudioSnapshot.Open),
                D = Math.Clamp(s.MusicLowPassHz, 20, AudioSnapshot.Open),
                E = MathF.Max(0, seconds),
            }
        );
    }

    /// <summary>Sets a bus's own level in decibels (0 is full, -80 or below is silence); snapshots leave it alone.</summary>
    public static void SetBusVolume(string bus, float decibels)
    {
        int b = BusIndex(bus);
        if (b < 0)
            return;
        // Boost is capped: asking for 20 stores 12, which GetBusVolume then reports.
        busDecibels[b] = Math.Min(decibels, 12);
        PostBus(b);
    }

    /// <summary>A bus's own level in decibels, as last set.</summary>
    public static float GetBusVolume(string bus)
    {
        int b = BusIndex(bus);
        return b < 0 ? 0 : busDecibels[b];
    }

    public static void SetBusMuted(string bus, bool muted)
    {
        int b = BusIndex(bus);
        if (b < 0)
            return;
        busMuted[b] = muted;
        PostBus(b);
    }

    public static bool IsBusMuted(string bus)
    {
        int b = BusIndex(bus);
        return b >= 0 && busMuted[b];
    }

    /// <summary>The level of everything, 0 to 1.</summary>
    public static float GlobalVolume
    {
        get => globalVolume;
        set
        {
            globalVolume = Math.Clamp(value, 0, 1);
            Mixer.Commands.Post(
                new MixerCommand { Kind = MixerCommandKind.Master, A = globalVolume }
            );
        }
    }

    /// <summary>
    /// An unknown name logs a warning and gives a negative index, which callers must test before
    /// touching the arrays.
    /// </summary>
    static int BusIndex(string bus)
    {
        int b = AudioBus.IndexOf(bus);
        if (b < 0)
            Log.Warning($"No audio bus named '{bus}'");
        return b;
    }

    /// <summary>
    /// Muting sends gain 0 but leaves busDecibels alone, so a bus at -6 returns to -6 when unmuted.
    /// </summary>
    static void PostBus(int b) =>
        Mixer.Commands.Post(
            new MixerCommand
            {
                Kind = MixerCommandKind.BusLevel,
                Bus = b,
                A = busMuted[b] ? 0 : AudioBus.DecibelsToGain(busDecibels[b]),
            }
        );
}

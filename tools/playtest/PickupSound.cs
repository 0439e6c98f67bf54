using System.Globalization;
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Localisation;

namespace Vantor.Playtest;

/// <summary>
/// Records the game's mix frame by frame, as a sound device would hear it, until a pickup appears near the
/// listener and a while after; writes it to a WAV file and prints when the pickup showed, when its spawn sound
/// started and how loud the mix was just before and just after. Music is muted, so the sound effects stand out.
/// </summary>
public sealed class PickupSound(Session session, Shots? shots)
{
    const string SpawnSound = "Pickup_Spawn";
    const int Channels = 2;

    /// <summary>Seconds of mix kept after the pickup shows.</summary>
    const float AfterSeconds = 1.5f;

    /// <summary>A pickup farther than this from the listener is heard too faintly to measure.</summary>
    const float NearMetres = 14;

    /// <summary>The span of each loudness reading, and the quiet just before the pickup the onset is measured against.</summary>
    const float WindowSeconds = 0.005f;

    const float BeforeSeconds = 0.05f;

    const float EnvelopeStepSeconds = 0.02f;

    /// <summary>The mix counts as started once a window is this many times louder than the loudest one before.</summary>
    const float OnsetRatio = 2;

    /// <summary>
    /// A knocked-out fighter hears the arena through the muffled mix of the death card, and it takes a moment to
    /// clear after a respawn: only a pickup that appears once the local fighter has been back this long counts.
    /// </summary>
    const float AliveSeconds = 2;

    const int RespawnTryFrames = 20;

    readonly List<float> mix = [];
    readonly float[] block = new float[
        (int)MathF.Round(Session.FrameTime * Synth.SampleRate) * Channels
    ];
    readonly HashSet<Pickup> shown = [];

    public void Record(string file, float timeoutSeconds)
    {
        Audio.SetBusMuted("Music", true);
        // Pickups already on show do not count: only one that appears while the mix is being recorded.
        Seen(out _);
        int? appearedAt = null;
        int? soundAt = null;
        float distance = 0;
        int aliveFrames = 0;
        var pilot = new Pilot(session);
        int frames = (int)MathF.Ceiling(timeoutSeconds / Session.FrameTime);
        for (int f = 0; f < frames; f++)
        {
            session.Frame();
            Audio.Mixer.Render(block, Synth.SampleRate);
            int frameStart = mix.Count / Channels;
            mix.AddRange(block);
            bool alive =
                PlayerController.localInstance?.controlledPlayer is { } me
                && !me.IsNone()
                && me.controller is { isDead: false };
            aliveFrames = alive ? aliveFrames + 1 : 0;
            if (!alive && f % RespawnTryFrames == 0)
                pilot.TryTap(Localisation.Get("DEATH_RESPAWN"));
            // Looked at every frame, so that pickups shown while the fighter was down are not taken later.
            var seen = Seen(out var near);
            if (
                appearedAt is null
                && seen is { } d
                && d <= NearMetres
                && aliveFrames * Session.FrameTime >= AliveSeconds
            )
            {
                appearedAt = frameStart;
                distance = d;
                shots?.Take("pickup-appears");
                Console.WriteLine(
                    $"pickup {near} shown {d:0.0} m from the listener at {Seconds(frameStart):0.000} s"
                );
            }
            if (soundAt is null && appearedAt is not null && Audio.IsPlaying(SpawnSound))
                soundAt = frameStart;
            if (appearedAt is { } a && Seconds(mix.Count / Channels - a) > AfterSeconds)
                break;
        }
        Audio.SetBusMuted("Music", false);
        if (appearedAt is not { } at)
            throw new PlaytestFailure(
                $"no pickup showed within {NearMetres} m of the listener in {timeoutSeconds} s"
            );
        // A bare name lands beside the pictures, or in the run's data folder, never in the working directory.
        if (!Path.IsPathRooted(file))
            file = Path.Combine(shots?.Folder ?? session.DataDir, file);
        WavFile.Write(file, new AudioClip([.. mix], Channels));
        Report(at, soundAt, distance, file);
    }

    /// <summary>The distance from the listener of a pickup shown since the last look, if any.</summary>
    float? Seen(out string name)
    {
        name = "";
        float? nearest = null;
        foreach (var spawner in PickupSpawner.instances)
        foreach (var pickup in spawner.spawnedPickup.Values)
        {
            bool on = !pickup.IsDestroyed && pickup.Owner.ActiveInHierarchy;
            if (!on)
            {
                shown.Remove(pickup);
                continue;
            }
            if (!shown.Add(pickup))
                continue;
            var flat = spawner.Transform.Position - Audio.Listener;
            float d = new Vector2(flat.X, flat.Z).Length();
            if (nearest is null || d < nearest)
            {
                nearest = d;
                name = pickup.Owner.Name;
            }
        }
        return nearest;
    }

    void Report(int at, int? soundAt, float distance, string file)
    {
        int window = (int)(WindowSeconds * Synth.SampleRate);
        int beforeStart = Math.Max(0, at - (int)(BeforeSeconds * Synth.SampleRate));
        float before = 0;
        for (int s = beforeStart; s + window <= at; s += window)
            before = MathF.Max(before, Rms(s, window));
        int? onset = null;
        float peakAfter = 0;
        int end = mix.Count / Channels;
        for (int s = at; s + window <= end; s += window)
        {
            float r = Rms(s, window);
            peakAfter = MathF.Max(peakAfter, r);
            if (onset is null && r > MathF.Max(before * OnsetRatio, 1e-4f))
                onset = s;
        }
        string Ms(int? sample) =>
            sample is { } v
                ? ((v - at) * 1000f / Synth.SampleRate).ToString("0", CultureInfo.InvariantCulture)
                    + " ms"
                : "never";
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{file}: {Seconds(end):0.00} s; pickup at {Seconds(at):0.000} s, {distance:0.0} m away; "
                    + $"'{SpawnSound}' sounding after {Ms(soundAt)}; mix rises after {Ms(onset)}; "
                    + $"loudest 5 ms before {Decibels(before):0.0} dB, after {Decibels(peakAfter):0.0} dB"
            )
        );
        var steps = new List<string>();
        int step = (int)(EnvelopeStepSeconds * Synth.SampleRate);
        for (int s = Math.Max(0, at - 5 * step); s + step <= end; s += step)
            steps.Add(Decibels(Rms(s, step)).ToString("0", CultureInfo.InvariantCulture));
        Console.WriteLine("dB every 20 ms from 100 ms before: " + string.Join(" ", steps));
        if (soundAt is null)
            throw new PlaytestFailure($"'{SpawnSound}' never played after the pickup showed");
        if (onset is null)
            throw new PlaytestFailure("the mix did not rise after the pickup showed");
    }

    float Rms(int startFrame, int frames)
    {
        double sum = 0;
        for (int i = startFrame * Channels; i < (startFrame + frames) * Channels; i++)
            sum += mix[i] * mix[i];
        return (float)Math.Sqrt(sum / (frames * Channels));
    }

    static float Decibels(float rms) => 20 * MathF.Log10(MathF.Max(rms, 1e-6f));

    static float Seconds(int frame) => frame / (float)Synth.SampleRate;
}

namespace Vantor.Platform.Audio;

/// <summary>
/// Sums the playing voices into the buses "Sfx" and "Music", applies bus levels, the snapshot (level and low-pass)
/// and a soft limiter.
/// </summary>
/// <remarks>
/// <see cref="Render"/> runs on the desktop's audio thread, takes its orders from a command queue and allocates
/// nothing.
/// </remarks>
public sealed partial class Mixer
{
    public const int MaxVoices = 64;
    const int BlockFrames = 256;
    const float MasterGain = 0.8f;

    /// <summary>Seconds a one-shot may wait for its clip to be rendered before it is dropped.</summary>
    internal const float PendingLimitSeconds = 0.3f;

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly Bus[] buses = [new(), new()];
    readonly float[] mixL = new float[BlockFrames];
    readonly float[] mixR = new float[BlockFrames];
    readonly float[] busL = new float[BlockFrames];
    readonly float[] busR = new float[BlockFrames];
    internal readonly MixerCommandQueue Commands = new();
    readonly Limiter limiter = new();
    float master = 1,
        masterTarget = 1;
    long age;

    public Mixer()
    {
        for (int i = 0; i < voices.Length; i++)
            voices[i] = new Voice();
    }

    volatile bool hasRendered;

    /// <summary>True once an audio device has asked for samples.</summary>
    public bool HasRendered => hasRendered;

    /// <summary>Voices sounding or waiting for their clip, as last seen by the audio thread.</summary>
    public int ActiveVoices { get; private set; }

    /// <summary>Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next samples.</summary>
    public void Render(Span<float> interleavedStereo, int sampleRate)
    {
        if (sampleRate <= 0)
        {
            interleavedStereo.Clear();
            return;
        }
        hasRendered = true;
        foreach (ref readonly var c in Commands.Take())
            Apply(c, sampleRate);
        int frames = interleavedStereo.Length / 2;
        int done = 0;
        while (done < frames)
        {
            int n = Math.Min(BlockFrames, frames - done);
            RenderBlock(interleavedStereo.Slice(done * 2, n * 2), n, sampleRate);
            done += n;
        }
        if (interleavedStereo.Length % 2 == 1)
            interleavedStereo[^1] = 0;
        int active = 0;
        foreach (var v in voices)
            if (v.State != VoiceState.Free)
                active++;
        ActiveVoices = active;
    }

    void RenderBlock(Span<float> output, int n, int sampleRate)
    {
        Array.Clear(mixL, 0, n);
        Array.Clear(mixR, 0, n);
        for (int b = 0; b < buses.Length; b++)
        {
            Array.Clear(busL, 0, n);
            Array.Clear(busR, 0, n);
            foreach (var v in voices)
                if (v.Bus == b && v.State != VoiceState.Free)
                    v.Mix(busL, busR, n, sampleRate);
            buses[b].Process(busL, busR, mixL, mixR, n, sampleRate);
        }
        float masterStep = (masterTarget - master) / n;
        for (int i = 0; i < n; i++)
        {
            master += masterStep;
            float g = master * MasterGain;
            limiter.Process(mixL[i] * g, mixR[i] * g, out output[i * 2], out output[i * 2 + 1]);
        }
        master = masterTarget;
    }

    void Apply(in MixerCommand c, int sampleRate)
    {
        switch (c.Kind)
        {
            case MixerCommandKind.Start:
                StartVoice(c, sampleRate);
                break;
            case MixerCommandKind.Stop:
                foreach (var v in voices)
                    if (v.Handle == c.Voice && v.State != VoiceState.Free)
                        v.Release(c.A, sampleRate);
                break;
            case MixerCommandKind.Spatial:
                foreach (var v in voices)
                    if (v.Handle == c.Voice && v.State != VoiceState.Free)
                    {
                        v.SpatialGain = c.A;
                        v.Pan = c.B;
                        v.DistanceCutoff = c.C;
                    }
                break;
            case MixerCommandKind.StopAll:
                foreach (var v in voices)
                    if (v.State != VoiceState.Free)
                        v.Release(c.A, sampleRate);
                break;
            case MixerCommandKind.BusLevel:
                buses[c.Bus].LevelTarget = c.A;
                break;
            case MixerCommandKind.Snapshot:
                buses[0].BlendTo(c.A, c.C, c.E, sampleRate);
                buses[1].BlendTo(c.B, c.D, c.E, sampleRate);
                break;
            case MixerCommandKind.Master:
                masterTarget = c.A;
                break;
            case MixerCommandKind.Reset:
                foreach (var v in voices)
                    v.Free();
                foreach (var b in buses)
                    b.Reset();
                limiter.Reset();
                master = masterTarget = 1;
                break;
        }
    }

    void StartVoice(in MixerCommand c, int sampleRate)
    {
        Voice? chosen = null;
        foreach (var v in voices)
            if (v.State == VoiceState.Free)
            {
                chosen = v;
                break;
            }
        chosen ??= Steal();
        chosen.Start(c, sampleRate, ++age, (int)(PendingLimitSeconds * sampleRate));
    }

    /// <summary>The oldest one-shot (music only when nothing else plays), to make room for a new voice.</summary>
    Voice Steal()
    {
        Voice? best = null;
        foreach (var v in voices)
        {
            if (best is null || Rank(v) < Rank(best))
                best = v;
        }
        return best!;

        static long Rank(Voice v) => (v.Music ? 1L << 60 : 0) + (v.Loop ? 1L << 58 : 0) + v.Age;
    }
}

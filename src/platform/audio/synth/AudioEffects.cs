namespace Vantor.Platform.Audio;

/// <summary>Time-based effects over whole buffers: an echo and a small room.</summary>
public static class AudioEffects
{
    /// <summary>Repeats the sound every <paramref name="seconds"/>, each repeat <paramref name="feedback"/> as loud,
    /// darkened a little. In a stereo buffer the repeats alternate sides. The repeats go into
    /// <paramref name="alsoInto"/> as well, when given.</summary>
    public static void Echo(
        Span<float> samples,
        float seconds,
        float feedback,
        float mix,
        int channels = 1,
        bool wrap = false,
        Span<float> alsoInto = default
    )
    {
        bool also = !alsoInto.IsEmpty;
        int frames = samples.Length / channels;
        int delay = Math.Max(1, (int)(seconds * Synth.SampleRate));
        var line = new float[delay * channels];
        var tone = new OnePole[channels];
        for (int c = 0; c < channels; c++)
            tone[c] = new OnePole(FilterKind.LowPass, 5000);
        int passes = wrap ? 2 : 1;
        int pos = 0;
        for (int pass = 0; pass < passes; pass++)
        for (int f = 0; f < frames; f++)
        {
            // Read every side's repeat before writing, so that no side hears the other undelayed.
            float d0 = line[pos * channels];
            float d1 = channels == 2 ? line[pos * channels + 1] : d0;
            for (int c = 0; c < channels; c++)
            {
                int i = f * channels + c;
                // Ping-pong: each side feeds the other.
                float delayed = c == 0 ? d1 : d0;
                float input = pass == 0 ? samples[i] : 0;
                line[pos * channels + c] = tone[c].Process(input + delayed * feedback);
                samples[i] += delayed * mix;
                if (also)
                    alsoInto[i] += delayed * mix;
            }
            pos = (pos + 1) % delay;
        }
    }

    /// <summary>A light room: four combs and two all-passes per side. <paramref name="size"/> 0..1, <paramref name="mix"/> wet level.
    /// With <paramref name="wrap"/> the tail runs on into the start, for loops. The room is added to
    /// <paramref name="into"/> (as long as the samples) where given, else to the samples themselves.</summary>
    public static void Reverb(
        Span<float> samples,
        float size,
        float mix,
        int channels = 1,
        bool wrap = false,
        float damping = 0.35f,
        Span<float> into = default
    )
    {
        if (into.IsEmpty)
            into = samples;
        if (into.Length < samples.Length)
            throw new ArgumentException(
                "The room needs a buffer as long as the sound",
                nameof(into)
            );
        int frames = samples.Length / channels;
        for (int c = 0; c < channels; c++)
        {
            var room = new RoomFilter(c, size, damping);
            int passes = wrap ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
            for (int f = 0; f < frames; f++)
            {
                int i = f * channels + c;
                // Each sample is read before the room is added at its place, and never read again: the room
                // goes straight in, with no whole-sound scratch buffer beside it.
                float input = pass == 0 ? samples[i] * 0.25f : 0;
                into[i] += room.Step(input) * mix;
            }
        }
    }
}

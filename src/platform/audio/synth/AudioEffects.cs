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
        var line = new EchoLine(seconds, feedback, mix, channels);
        line.Run(samples, heard: true, alsoInto);
        // A loop's repeats run on over its start once more, without new sound going in.
        if (wrap)
            line.Run(samples, heard: false, alsoInto);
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
        var room = new RoomLine(size, mix, channels, damping);
        room.Run(samples, heard: true, into);
        if (wrap)
            room.Run(samples, heard: false, into);
    }
}

/// <summary>
/// The echo's delay line, kept between calls, so that a sound can go through it a block at a time and come out as it
/// would have in one piece.
/// </summary>
public sealed class EchoLine
{
    readonly float[] line;
    readonly OnePole[] tone;
    readonly int channels;
    readonly int delay;
    readonly float feedback;
    readonly float mix;
    int pos;

    public EchoLine(float seconds, float feedback, float mix, int channels = 1)
    {
        this.channels = channels;
        this.feedback = feedback;
        this.mix = mix;
        delay = Math.Max(1, (int)(seconds * Synth.SampleRate));
        line = new float[delay * channels];
        tone = new OnePole[channels];
        for (int c = 0; c < channels; c++)
            tone[c] = new OnePole(FilterKind.LowPass, 5000);
    }

    /// <summary>
    /// Adds the repeats to the next frames, <paramref name="samples"/>; with <paramref name="heard"/> the samples go
    /// into the line as well, else the line runs on alone.
    /// </summary>
    public void Run(Span<float> samples, bool heard = true, Span<float> alsoInto = default)
    {
        bool also = !alsoInto.IsEmpty;
        int frames = samples.Length / channels;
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
                float input = heard ? samples[i] : 0;
                line[pos * channels + c] = tone[c].Process(input + delayed * feedback);
                samples[i] += delayed * mix;
                if (also)
                    alsoInto[i] += delayed * mix;
            }
            pos = (pos + 1) % delay;
        }
    }
}

/// <summary>The room's combs and all-passes for each side, kept between calls, as the echo's line is.</summary>
public sealed class RoomLine
{
    static readonly int[] CombTimes = [1557, 1617, 1491, 1422];
    static readonly int[] AllTimes = [556, 441];

    /// <summary>Samples by which the right side's delays are longer than the left's, so the two sides differ.</summary>
    const int Spread = 23;

    readonly float mix;
    readonly float feedback;
    readonly float damping;
    readonly Side[] sides;

    public RoomLine(float size, float mix, int channels = 1, float damping = 0.35f)
    {
        this.mix = mix;
        this.damping = damping;
        feedback = 0.7f + 0.26f * Math.Clamp(size, 0, 1);
        sides = new Side[channels];
        for (int c = 0; c < channels; c++)
            sides[c] = new Side(c * Spread);
    }

    /// <summary>
    /// Adds the room of the next frames, <paramref name="samples"/>, to <paramref name="into"/> (the same length, or
    /// the samples themselves); with <paramref name="heard"/> the samples go in, else the room rings on alone.
    /// </summary>
    public void Run(Span<float> samples, bool heard, Span<float> into)
    {
        int channels = sides.Length;
        int frames = samples.Length / channels;
        for (int c = 0; c < channels; c++)
        {
            var side = sides[c];
            for (int f = 0; f < frames; f++)
            {
                int i = f * channels + c;
                // Each sample is read before the room is added at its place, and never read again: the room
                // goes straight in, with no whole-sound scratch buffer beside it.
                float input = heard ? samples[i] * 0.25f : 0;
                float sum = 0;
                for (int k = 0; k < side.Combs.Length; k++)
                {
                    var buf = side.Combs[k];
                    float y = buf[side.CombPos[k]];
                    side.CombLow[k] = y * (1 - damping) + side.CombLow[k] * damping;
                    buf[side.CombPos[k]] = input + side.CombLow[k] * feedback;
                    side.CombPos[k] = (side.CombPos[k] + 1) % buf.Length;
                    sum += y;
                }
                for (int k = 0; k < side.Alls.Length; k++)
                {
                    var buf = side.Alls[k];
                    float b = buf[side.AllPos[k]];
                    buf[side.AllPos[k]] = sum + b * 0.5f;
                    side.AllPos[k] = (side.AllPos[k] + 1) % buf.Length;
                    sum = b - sum;
                }
                into[i] += sum * mix;
            }
        }
    }

    sealed class Side(int spread)
    {
        public readonly float[][] Combs = [.. CombTimes.Select(t => new float[t + spread])];
        public readonly int[] CombPos = new int[CombTimes.Length];
        public readonly float[] CombLow = new float[CombTimes.Length];
        public readonly float[][] Alls = [.. AllTimes.Select(t => new float[t + spread])];
        public readonly int[] AllPos = new int[AllTimes.Length];
    }
}

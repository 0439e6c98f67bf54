namespace Vantor.Platform.Audio;

/// <summary>
/// Rendered samples at <see cref="Synth.SampleRate"/>: mono, or stereo interleaved left then right; held either as
/// floats while a recipe builds them or, once in the bank, as 16-bit steps of the clip's own peak.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Largest 16-bit step: a compact clip's peak sample is stored as this.</summary>
    const float FullScale = short.MaxValue;

    readonly float[]? floats;
    readonly short[]? steps;

    /// <summary>What one 16-bit step is worth as a sample; 0 for a float clip.</summary>
    readonly float stepSize;

    public AudioClip(float[] samples, int channels = 1)
    {
        CheckChannels(channels);
        floats = samples;
        Channels = channels;
        Length = samples.Length;
    }

    AudioClip(short[] steps, float stepSize, int channels)
    {
        this.steps = steps;
        this.stepSize = stepSize;
        Channels = channels;
        Length = steps.Length;
    }

    static void CheckChannels(int channels)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo");
    }

    public int Channels { get; }

    /// <summary>Samples over all channels.</summary>
    public int Length { get; }
    public int Frames => Length / Channels;
    public float Seconds => Frames / (float)Synth.SampleRate;

    /// <summary>Whether the clip holds 16-bit steps rather than floats.</summary>
    public bool IsCompact => steps is not null;

    /// <summary>Bytes the samples take in memory.</summary>
    public long Bytes =>
        steps is not null ? steps.Length * (long)sizeof(short) : Length * (long)sizeof(float);

    /// <summary>One sample, interleaved index; the mixer's read.</summary>
    public float this[int index] => steps is not null ? steps[index] * stepSize : floats![index];

    /// <summary>
    /// The samples as floats: the clip's own array while it is being built, a fresh copy of a compact clip's (for
    /// measuring and export, never per frame).
    /// </summary>
    public float[] Samples
    {
        get
        {
            if (floats is not null)
                return floats;
            var copy = new float[Length];
            for (int i = 0; i < copy.Length; i++)
                copy[i] = steps![i] * stepSize;
            return copy;
        }
    }

    /// <summary>
    /// The clip as 16-bit steps scaled to its own peak: half the memory of floats, and a quiet clip keeps its full
    /// resolution, so the error stays some 90 dB under the clip's loudest sample. Not a number becomes silence.
    /// </summary>
    public AudioClip Compact() => steps is not null ? this : CompactOf(floats!, Channels);

    /// <summary>A compact clip of these samples, as <see cref="Compact"/> makes of a float clip.</summary>
    public static AudioClip CompactOf(ReadOnlySpan<float> f, int channels = 1)
    {
        CheckChannels(channels);
        float peak = 0;
        foreach (var x in f)
            if (float.IsFinite(x))
                peak = MathF.Max(peak, MathF.Abs(x));
        var packed = new short[f.Length];
        if (peak <= 0)
            return new AudioClip(packed, 0, channels);
        float toSteps = FullScale / peak;
        for (int i = 0; i < f.Length; i++)
            packed[i] = float.IsFinite(f[i])
                ? (short)Math.Clamp(MathF.Round(f[i] * toSteps), -FullScale, FullScale)
                : (short)0;
        return new AudioClip(packed, peak / FullScale, channels);
    }

    public static implicit operator AudioClip(float[] mono) => new(mono);
}

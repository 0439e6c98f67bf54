using System.Runtime.InteropServices;

namespace Vantor.Platform.Audio;

/// <summary>
/// Rendered samples at <see cref="Synth.SampleRate"/>: mono, or stereo interleaved left then right; held either as
/// floats while a recipe builds them or, once in the bank, as 16-bit steps of the clip's own peak.
/// </summary>
public sealed unsafe class AudioClip
{
    /// <summary>Largest 16-bit step: a compact clip's peak sample is stored as this.</summary>
    const float FullScale = short.MaxValue;

    readonly float[]? floats;

    /// <summary>
    /// A compact clip's steps, outside the collected heap: a tune is packed into them a block at a time as it is
    /// mixed, so no whole tune of floats is ever held.
    /// </summary>
    readonly short* steps;

    /// <summary>What one 16-bit step is worth as a sample; 0 for a float clip.</summary>
    readonly float stepSize;

    public AudioClip(float[] samples, int channels = 1)
    {
        CheckChannels(channels);
        floats = samples;
        Channels = channels;
        Length = samples.Length;
    }

    AudioClip(short* steps, int length, float stepSize, int channels)
    {
        this.steps = steps;
        this.stepSize = stepSize;
        Channels = channels;
        Length = length;
    }

    ~AudioClip()
    {
        if (steps is not null)
            NativeMemory.Free(steps);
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
    public bool IsCompact => floats is null;

    /// <summary>Bytes the samples take in memory.</summary>
    public long Bytes => IsCompact ? Length * (long)sizeof(short) : Length * (long)sizeof(float);

    /// <summary>One sample, interleaved index; the mixer's read. Outside the clip it reads silence.</summary>
    public float this[int index] =>
        floats is not null ? floats[index]
        : (uint)index < (uint)Length ? steps[index] * stepSize
        : 0;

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
                copy[i] = steps[i] * stepSize;
            GC.KeepAlive(this);
            return copy;
        }
    }

    /// <summary>
    /// The clip as 16-bit steps scaled to its own peak: half the memory of floats, and a quiet clip keeps its full
    /// resolution, so the error stays some 90 dB under the clip's loudest sample. Not a number becomes silence.
    /// </summary>
    public AudioClip Compact() => IsCompact ? this : CompactOf(floats!, Channels);

    /// <summary>A compact clip of these samples, as <see cref="Compact"/> makes of a float clip.</summary>
    public static AudioClip CompactOf(ReadOnlySpan<float> f, int channels = 1)
    {
        CheckChannels(channels);
        float peak = Peak(f);
        var packed = (short*)NativeMemory.AllocZeroed((nuint)Math.Max(1, f.Length), sizeof(short));
        float toSteps = peak > 0 ? FullScale / peak : 0;
        for (int i = 0; i < f.Length; i++)
            packed[i] = Step(f[i], toSteps);
        return new AudioClip(packed, f.Length, peak / FullScale, channels);
    }

    /// <summary>
    /// A compact clip of <paramref name="length"/> steps at <paramref name="steps"/>, allocated with
    /// <see cref="NativeMemory"/>, each worth <paramref name="peak"/> / 32767: the clip takes the memory as its own.
    /// </summary>
    internal static AudioClip OfSteps(short* steps, int length, float peak, int channels)
    {
        CheckChannels(channels);
        return new AudioClip(steps, length, peak / FullScale, channels);
    }

    /// <summary>The loudest finite sample: the one a compact clip's full step stands for.</summary>
    internal static float PeakOf(ReadOnlySpan<float> f) => Peak(f);

    /// <summary>Packs floats into steps as <see cref="Compact"/> does, for a clip whose peak is <paramref name="peak"/>.</summary>
    internal static void Pack(ReadOnlySpan<float> f, float peak, Span<short> into)
    {
        float toSteps = peak > 0 ? FullScale / peak : 0;
        for (int i = 0; i < f.Length; i++)
            into[i] = Step(f[i], toSteps);
    }

    static float Peak(ReadOnlySpan<float> f)
    {
        float peak = 0;
        foreach (var x in f)
            if (float.IsFinite(x))
                peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    static short Step(float x, float toSteps) =>
        float.IsFinite(x)
            ? (short)Math.Clamp(MathF.Round(x * toSteps), -FullScale, FullScale)
            : (short)0;

    public static implicit operator AudioClip(float[] mono) => new(mono);
}

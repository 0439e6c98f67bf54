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
    /// A compact clip's steps, outside the collected heap: a tune is packed where it was mixed, so its floats and
    /// its steps are never held side by side.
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
        // Nothing to free: a finalisable clip would carry its dead samples through one more collection, into
        // an older generation, for every recipe the bank renders.
        GC.SuppressFinalize(this);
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
    /// Packs <paramref name="length"/> floats at <paramref name="samples"/>, allocated with
    /// <see cref="NativeMemory"/>, into 16-bit steps in the same memory, gives back the half it no longer needs and
    /// takes the rest as the clip's own: the caller must not touch or free it afterwards.
    /// </summary>
    internal static AudioClip CompactInPlace(float* samples, int length, int channels)
    {
        CheckChannels(channels);
        var f = new ReadOnlySpan<float>(samples, length);
        float peak = Peak(f);
        float toSteps = peak > 0 ? FullScale / peak : 0;
        var packed = (short*)samples;
        // Step i lands on bytes 2i..2i+1, inside floats already read: forward order never overwrites an unread one.
        for (int i = 0; i < length; i++)
            packed[i] = Step(samples[i], toSteps);
        packed = (short*)NativeMemory.Realloc(packed, (nuint)Math.Max(1, length) * sizeof(short));
        return new AudioClip(packed, length, peak / FullScale, channels);
    }

    static float Peak(ReadOnlySpan<float> f)
    {
        float peak = 0;
        foreach (var x in f)
            if (float.IsFinite(x))
                peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>A sample as a 16-bit step, <paramref name="toSteps"/> steps to one.</summary>
    internal static short Step(float x, float toSteps) =>
        float.IsFinite(x)
            ? (short)Math.Clamp(MathF.Round(x * toSteps), -FullScale, FullScale)
            : (short)0;

    public static implicit operator AudioClip(float[] mono) => new(mono);
}

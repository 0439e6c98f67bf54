namespace Vantor.Platform.Audio;

/// <summary>Rendered samples at <see cref="Synth.SampleRate"/>: mono, or stereo interleaved left then right.</summary>
public sealed class AudioClip
{
    public AudioClip(float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo");
        Samples = samples;
        Channels = channels;
    }

    public float[] Samples { get; }
    public int Channels { get; }
    public int Frames => Samples.Length / Channels;
    public float Seconds => Frames / (float)Synth.SampleRate;

    public static implicit operator AudioClip(float[] mono) => new(mono);
}

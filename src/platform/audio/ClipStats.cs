namespace Vantor.Platform.Audio;

/// <summary>What a render measures: length, peak, average and loudest-moment levels, and the jump at a loop's seam.</summary>
public readonly record struct ClipStats(
    float Seconds,
    int Channels,
    float Peak,
    float RmsDecibels,
    float LoudestDecibels,
    float Seam
)
{
    /// <summary>Window over which the loudest moment is measured.</summary>
    public const float WindowSeconds = 0.05f;

    public static ClipStats Of(AudioClip clip)
    {
        var s = clip.Samples;
        int window = (int)(WindowSeconds * Synth.SampleRate) * clip.Channels;
        double sum = 0,
            loudest = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            if (i >= window)
                sum -= s[i - window] * s[i - window];
            loudest = Math.Max(loudest, sum / Math.Min(i + 1, window));
        }
        float seam = s.Length > clip.Channels ? MathF.Abs(s[^clip.Channels] - s[0]) : 0;
        return new ClipStats(
            clip.Seconds,
            clip.Channels,
            Synth.Peak(s),
            Decibels(Synth.Rms(s)),
            Decibels((float)Math.Sqrt(loudest)),
            seam
        );
    }

    static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));
}

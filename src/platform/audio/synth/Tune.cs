namespace Vantor.Platform.Audio;

/// <summary>How a piece is mixed and mastered: its echo, room, tail and seed, then a warm drive and a common peak.</summary>
public sealed record TuneMix
{
    /// <summary>A loop wraps every tail into its start and repeats for ever; else the piece rings out and ends.</summary>
    public bool Loop { get; init; }
    public float EchoSeconds { get; init; }
    public float EchoFeedback { get; init; } = 0.3f;
    public float Room { get; init; } = 0.35f;

    /// <summary>Seconds a one-off piece rings on after its last bar.</summary>
    public float TailSeconds { get; init; } = 2;
    public uint Seed { get; init; } = 7;

    /// <summary>The soft saturation over the whole mix; 0 leaves it clean.</summary>
    public float Drive { get; init; }
    public float DriveMix { get; init; } = 1;

    /// <summary>The loudest sample, once mastered; 0 keeps the mix's own level.</summary>
    public float Peak { get; init; }
}

/// <summary>
/// A piece of music: its sequencer and mix. The game plays it as a stream synthesised a little ahead of the mixer,
/// so no tune is ever held whole; tools render it whole to check it.
/// </summary>
public sealed class Tune(Sequencer sequencer, TuneMix mix)
{
    internal Sequencer Sequencer { get; } = sequencer;
    public TuneMix Mix { get; } = mix;

    /// <summary>Frames of one pass: the loop's length, or a one-off piece with its tail.</summary>
    public int Frames => Synth.Frames(Sequencer.Seconds + (Mix.Loop ? 0 : Mix.TailSeconds));

    public float Seconds => Frames / (float)Synth.SampleRate;

    /// <summary>The whole piece as one compact clip, mixed and mastered in one go.</summary>
    public AudioClip RenderClip() =>
        Sequencer.RenderClip(
            Mix.Loop,
            Mix.EchoSeconds,
            Mix.EchoFeedback,
            Mix.Room,
            Mix.TailSeconds,
            Mix.Seed,
            Master
        );

    void Master(Span<float> stereo)
    {
        if (Mix.Drive > 0)
            Synth.Distort(stereo, Mix.Drive, Mix.DriveMix);
        if (Mix.Peak > 0)
            Synth.Normalise(stereo, Mix.Peak);
    }
}

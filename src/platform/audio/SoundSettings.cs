namespace Vantor.Platform.Audio;

/// <summary>How variants of one sound id follow each other.</summary>
public enum VariantOrder
{
    /// <summary>A random variant each time, never the one just played when there are several.</summary>
    Random,

    /// <summary>The variants in turn (a countdown's three, two, one); <see cref="Audio.ResetVariant"/> starts afresh.</summary>
    Sequence,
}

/// <summary>How one sound id plays: its bus, level, pitch spread, looping, distance and instance limits.</summary>
public sealed record SoundSettings
{
    public string Bus { get; init; } = AudioBus.Sfx;

    /// <summary>Linear gain applied to every play of the id.</summary>
    public float Volume { get; init; } = 1;

    /// <summary>Each play picks a pitch within plus or minus this fraction (0.04 is four per cent).</summary>
    public float PitchVariation { get; init; } = 0.04f;
    public VariantOrder Order { get; init; } = VariantOrder.Random;

    /// <summary>Plays on as a loop until stopped.</summary>
    public bool Loop { get; init; }

    /// <summary>A music cue: it plays on the one music channel, replacing what plays there.</summary>
    public bool Music { get; init; }

    /// <summary>World units from the listener within which a positional play is at full level.</summary>
    public float MinDistance { get; init; } = 10;

    /// <summary>World units from the listener at which a positional play has faded to silence.</summary>
    public float MaxDistance { get; init; } = 38;

    /// <summary>Plays of this id sounding at once; a new one replaces the oldest.</summary>
    public int MaxInstances { get; init; } = 5;

    /// <summary>A play this soon after the last of the same id is quieter, so a swarm does not pile up.</summary>
    public float RepeatSeconds { get; init; } = 0.05f;

    public static readonly SoundSettings Default = new();
}

/// <summary>The names of the mixer's two buses.</summary>
public static class AudioBus
{
    public const string Sfx = "Sfx";
    public const string Music = "Music";

    /// <summary>Level in decibels at or below which a bus counts as silent.</summary>
    public const float SilentDecibels = -80;

    internal static int IndexOf(string bus) =>
        string.Equals(bus, Music, StringComparison.OrdinalIgnoreCase) ? 1
        : string.Equals(bus, Sfx, StringComparison.OrdinalIgnoreCase) ? 0
        : -1;

    internal static float DecibelsToGain(float db) =>
        db <= SilentDecibels ? 0 : MathF.Pow(10, db / 20);
}

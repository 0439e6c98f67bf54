namespace Vantor.Platform.Audio;

/// <summary>
/// A mix the game blends to by name ("Normal", "Paused", "Killed", ...): a level and a low-pass cut-off per bus,
/// applied on top of the buses' own volumes, which a snapshot never touches.
/// </summary>
public sealed record AudioSnapshot(
    float SfxDecibels = 0,
    float MusicDecibels = 0,
    float SfxLowPassHz = AudioSnapshot.Open,
    float MusicLowPassHz = AudioSnapshot.Open
)
{
    /// <summary>A cut-off at which the low-pass lets everything through.</summary>
    public const float Open = 20000;

    public static readonly AudioSnapshot Normal = new();
}

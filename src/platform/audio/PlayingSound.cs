using System.Numerics;

namespace Vantor.Platform.Audio;

/// <summary>The main thread's record of one play: what it is, where it sounds and when it will have ended.</summary>
internal sealed class PlayingSound
{
    public bool Active;
    public int Handle;
    public SoundSlot Slot = null!;
    public VariantSlot Variant = null!;
    public bool Loop;
    public bool Music;
    public bool Positional;
    public Vector3 Position;
    public Transform? Attached;
    public Scene? Scene;
    public bool KeepAcrossLoads;
    public double StartedAt;

    /// <summary>The play of a tune that this one streams from, until it is stopped.</summary>
    public TunePlayer? Player;

    /// <summary>Realtime at which a one-shot ends; infinity for loops and for clips not rendered yet.</summary>
    public double EndsAt;
    public float Pitch;
    public float SentGain;
    public float SentPan;
}

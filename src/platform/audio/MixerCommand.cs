namespace Vantor.Platform.Audio;

internal enum MixerCommandKind
{
    Start,
    Stop,
    Spatial,
    BusLevel,
    Snapshot,
    StopAll,
    Master,
}

/// <summary>One instruction from the main thread to the audio thread; a plain value, so queuing allocates nothing.</summary>
internal struct MixerCommand
{
    public MixerCommandKind Kind;
    public int Voice;
    public VariantSlot? Variant;
    public int Bus;
    public bool Loop;
    public bool Music;

    /// <summary>Start: volume, pitch, fade-in seconds, pan. Stop: fade seconds. Spatial: gain, pan.
    /// BusLevel: gain. Snapshot: sfx gain, music gain, sfx cut-off, music cut-off; <see cref="E"/> seconds.</summary>
    public float A,
        B,
        C,
        D,
        E;
}

/// <summary>
/// Commands handed from the main thread to the audio thread through two buffers swapped under a lock, so neither
/// side allocates once the buffers have grown to the game's needs.
/// </summary>
internal sealed class MixerCommandQueue
{
    readonly Lock gate = new();
    MixerCommand[] writing = new MixerCommand[256];
    int writeCount;
    MixerCommand[] reading = new MixerCommand[256];

    public void Post(in MixerCommand command)
    {
        lock (gate)
        {
            if (writeCount == writing.Length)
                Array.Resize(ref writing, writing.Length * 2);
            writing[writeCount++] = command;
        }
    }

    /// <summary>Takes everything posted so far; the span stays valid until the next call.</summary>
    public ReadOnlySpan<MixerCommand> Take()
    {
        lock (gate)
        {
            (reading, writing) = (writing, reading);
            int n = writeCount;
            writeCount = 0;
            if (writing.Length < reading.Length)
                writing = new MixerCommand[reading.Length];
            return reading.AsSpan(0, n);
        }
    }

    public void Clear()
    {
        lock (gate)
            writeCount = 0;
    }
}

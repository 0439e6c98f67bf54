namespace Vantor.Platform.Audio;

/// <summary>What a command from the main thread asks of the mixer.</summary>
internal enum MixerCommandKind
{
    Start,
    Stop,
    Spatial,
    BusLevel,
    Snapshot,
    StopAll,
    Master,
    Reset,
}

/// <summary>One instruction from the main thread to the audio thread; a plain value, so queuing allocates nothing.</summary>
internal struct MixerCommand
{
    public MixerCommandKind Kind;
    public int Voice;
    public VariantSlot? Variant;

    /// <summary>Start of a tune: the ring it is streamed into.</summary>
    public TunePlayer? Player;
    public int Bus;
    public bool Loop;
    public bool Music;

    /// <summary>Start: volume, pitch, fade-in seconds, pan. Stop: fade seconds. Spatial: gain, pan, cut-off.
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

    /// <summary>
    /// Commands kept for a mixer that does not take them. A live audio thread takes them every few milliseconds;
    /// without an audio device nothing does, and the queue starts over rather than grow for ever.
    /// </summary>
    public const int Capacity = 16384;

    public void Post(in MixerCommand command)
    {
        lock (gate)
        {
            if (writeCount == Capacity)
                writeCount = 0;
            if (writeCount == writing.Length)
                Array.Resize(ref writing, Math.Min(writing.Length * 2, Capacity));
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
            // The buffer handed back may be the smaller one; the main thread grows it in Post if need be.
            return reading.AsSpan(0, n);
        }
    }

    public void Clear()
    {
        lock (gate)
            writeCount = 0;
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Platform.Audio;

/// <summary>
/// One play of a tune: a small ring of 16-bit frames that a filler thread keeps synthesised ahead of the voice
/// reading it, so that a tune is never held whole and the audio thread never waits.
/// </summary>
/// <remarks>
/// One writer (the filler) and one reader (the voice): each moves only its own count, so neither takes a lock.
/// </remarks>
internal sealed unsafe class TunePlayer
{
    /// <summary>
    /// Frames the ring holds, a second: a hundred times the filler's round, and far over the longest pause seen
    /// on a loaded machine.
    /// </summary>
    public const int RingFrames = Synth.SampleRate;

    /// <summary>Seconds a play not yet taken up by a voice is kept: without an audio device none ever is.</summary>
    const double UnclaimedLimitSeconds = 5;

    const int New = 0,
        Claimed = 1,
        Closed = 2;

    static long underruns;
    static long lowestAheadEver = long.MaxValue;

    /// <summary>Fewest frames any play's ring has held ahead of its voice, since start-up; null before any played.</summary>
    public static long? LowestAheadEver =>
        Interlocked.Read(ref lowestAheadEver) is var a && a != long.MaxValue ? a : null;

    /// <summary>Times a voice found the ring empty ahead of it, since start-up.</summary>
    public static long Underruns => Interlocked.Read(ref underruns);

    /// <summary>
    /// Frames a wound-down play renders past the fade it was given: the voice starts that fade a mixer block or so
    /// after it is asked.
    /// </summary>
    const int WindDownSpareFrames = Synth.SampleRate / 4;

    readonly long createdAt = Stopwatch.GetTimestamp();
    int state;
    TuneStream? stream;

    /// <summary>Whether the stream has given all it will: its piece ended, or the play was wound down that far.</summary>
    bool streamDone;

    /// <summary>The notes this play's stream keeps for reuse.</summary>
    readonly NotePool notes = new();

    /// <summary>Frames past which a wound-down play renders nothing more.</summary>
    long endBy = long.MaxValue;

    /// <summary>
    /// Bytes of the stream as the filler last measured them: measured from another thread, its notes would be
    /// changing under the count.
    /// </summary>
    long streamBytes;
    short* ring;
    long written;
    long consumed;
    long total = long.MaxValue;
    volatile float stepSize;
    volatile bool failed;
    volatile bool cut;

    /// <summary>Fewest frames the ring held ahead of the voice when the filler came round, once playing.</summary>
    public long LowestAhead { get; private set; } = long.MaxValue;

    public TunePlayer(VariantSlot variant) => Variant = variant;

    public VariantSlot Variant { get; }

    /// <summary>Frames synthesised so far; the reader's limit.</summary>
    public long Written => Volatile.Read(ref written);

    /// <summary>Frames the tune has in all: a loop has no end.</summary>
    public long Total => Volatile.Read(ref total);

    /// <summary>
    /// Whether the play ends where its wind-down cut it, short of the tune's own end: read after <see cref="Total"/>,
    /// it holds for the total read.
    /// </summary>
    public bool Cut => cut;

    /// <summary>Whether the voice should give up: its tune failed, or the play was dropped unclaimed.</summary>
    public bool Failed => failed || Volatile.Read(ref state) == Closed;

    public float StepSize => stepSize;

    // ---- the voice's side (audio thread) ----

    /// <summary>Takes the play up for a voice; false when it was dropped already.</summary>
    public bool Claim() => Interlocked.CompareExchange(ref state, Claimed, New) != Closed;

    /// <summary>One frame, interleaved index <paramref name="frame"/>; only for frames below <see cref="Written"/>.</summary>
    public (float left, float right) Frame(long frame)
    {
        long at = frame % RingFrames * 2;
        float step = stepSize;
        return (ring[at] * step, ring[at + 1] * step);
    }

    /// <summary>The voice has read every frame before <paramref name="frame"/>: their room may be filled again.</summary>
    public void Consume(long frame) => Volatile.Write(ref consumed, frame);

    public void CountUnderrun() => Interlocked.Increment(ref underruns);

    /// <summary>The voice is done with the play; the filler lets go of its ring.</summary>
    public void Close() => Volatile.Write(ref state, Closed);

    /// <summary>
    /// The tune could not be synthesised: the voice ends, and the ring, which it may still be reading, goes only
    /// once it has.
    /// </summary>
    public void Break() => failed = true;

    // ---- the game's side ----

    /// <summary>
    /// The play ends <paramref name="fadeSeconds"/> and a spare past where its voice stands: a stopped voice fades
    /// out over that time, while a one-off piece the clock has ended plays on that far, fading only where it is
    /// cut. Its kept notes go now, and the stream as soon as the ring holds that end. Left to the voice's end, they
    /// lived on past the moment a load or a match start tidies, and lay dead in the old generation until the next.
    /// </summary>
    public void WindDown(float fadeSeconds)
    {
        notes.LetGo();
        long by =
            Volatile.Read(ref consumed)
            + (long)(Math.Max(0, fadeSeconds) * Synth.SampleRate)
            + WindDownSpareFrames;
        long was;
        do
        {
            was = Interlocked.Read(ref endBy);
            if (by >= was)
                return;
        } while (Interlocked.CompareExchange(ref endBy, by, was) != was);
    }

    /// <summary>Whether the play has been wound down.</summary>
    public bool WoundDown => Interlocked.Read(ref endBy) != long.MaxValue;

    // ---- the filler's side ----

    /// <summary>Tops the ring up; returns false once the play is over and its memory let go.</summary>
    public bool Fill()
    {
        using var reuse = SynthBuffers.ReuseNotes(notes);
        int now = Volatile.Read(ref state);
        if (now == Closed)
        {
            Release();
            return false;
        }
        if (now == New)
        {
            if (Stopwatch.GetElapsedTime(createdAt).TotalSeconds > UnclaimedLimitSeconds)
                Interlocked.CompareExchange(ref state, Closed, New);
            return true;
        }
        if (failed || streamDone || stream is null && !Open())
            return true;
        long ahead = written - Volatile.Read(ref consumed);
        if (written > 0 && written < total && ahead < LowestAhead)
        {
            LowestAhead = ahead;
            if (ahead < Interlocked.Read(ref lowestAheadEver))
                Interlocked.Exchange(ref lowestAheadEver, ahead);
        }
        while (written < total)
        {
            // A play stopped meanwhile goes first: the tidy that may be waiting for it need not wait for this one.
            if (!WoundDown && TuneFiller.WindDownWaiting)
                break;
            long until = Interlocked.Read(ref endBy);
            if (written >= until)
            {
                cut = true;
                Volatile.Write(ref total, written);
                break;
            }
            long room = RingFrames - (written - Volatile.Read(ref consumed));
            if (room < TuneStream.BlockFrames)
                break;
            int at = (int)(written % RingFrames);
            // A block never runs past the ring's end, so it is written in one piece.
            int frames = (int)
                Math.Min(Math.Min(TuneStream.BlockFrames, RingFrames - at), until - written);
            int made = stream!.Render(new Span<short>(ring + at * 2, frames * 2), frames);
            if (made == 0)
            {
                Volatile.Write(ref total, written);
                break;
            }
            Volatile.Write(ref written, written + made);
        }
        Volatile.Write(ref streamBytes, stream!.Bytes);
        if (written >= Volatile.Read(ref total))
            EndStream();
        return true;
    }

    /// <summary>The ring holds all there will be: the stream and its notes go, the ring stays for the voice.</summary>
    void EndStream()
    {
        notes.LetGo();
        stream?.Dispose();
        stream = null;
        Volatile.Write(ref streamBytes, 0);
        streamDone = true;
    }

    bool Open()
    {
        if (Variant.Failed)
        {
            failed = true;
            return false;
        }
        if (Variant.Template is not { } template)
            return false;
        stream = template.Clone();
        ring = (short*)NativeMemory.AllocZeroed((nuint)RingFrames * 2, sizeof(short));
        stepSize = stream.StepSize;
        if (!stream.Loop)
            Volatile.Write(ref total, stream.FramesLeft);
        return true;
    }

    void Release()
    {
        EndStream();
        if (ring is not null)
            NativeMemory.Free(ring);
        ring = null;
    }

    /// <summary>Bytes the play holds now, for memory figures.</summary>
    public long Bytes =>
        ring is null
            ? 0
            : RingFrames * 2L * sizeof(short) + Volatile.Read(ref streamBytes) + notes.Bytes;
}

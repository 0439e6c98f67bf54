using System.Buffers;
using System.Runtime.InteropServices;

namespace Vantor.Platform.Audio;

/// <summary>
/// The scratch arrays synthesis borrows: a pool of its own, let go once the bank is rendered, so that a whole
/// tune's worth of borrowed buffers does not stay in memory for the rest of the run.
/// </summary>
internal static unsafe class SynthBuffers
{
    /// <summary>Longest array kept for reuse: a stereo tune of some 80 seconds.</summary>
    const int MaxPooledLength = 1 << 23;

    /// <summary>
    /// Arrays of each size kept: a layer is given back as soon as it is mixed, so each of the synthesis workers
    /// holds one at a time, and one is over.
    /// </summary>
    const int PerBucket = 4;

    static ArrayPool<float> pool = NewPool();
    static volatile bool lent;

    static ArrayPool<float> NewPool() => ArrayPool<float>.Create(MaxPooledLength, PerBucket);

    public static float[] Rent(int length)
    {
        lent = true;
        return pool.Rent(length);
    }

    public static void Return(float[] array) => pool.Return(array);

    /// <summary>The notes this thread keeps for reuse: its own while it renders, a play's while it fills its ring.</summary>
    [ThreadStatic]
    static NotePool? notes;

    /// <summary>
    /// A silent buffer of exactly <paramref name="length"/> samples for a sound being built: one of that length the
    /// thread's notes hold, when it keeps them; else a fresh one.
    /// </summary>
    public static float[] NewSamples(int length)
    {
        if (notes?.Take(length) is { } note)
        {
            Array.Clear(note);
            return note;
        }
        return new float[length];
    }

    /// <summary>
    /// Keeps this thread's notes for reuse until disposed: a tune's thousands of notes come in a few lengths, and
    /// fresh arrays for each kept the collector's young space full while loading.
    /// </summary>
    public static NoteReuse ReuseNotes()
    {
        var outer = notes;
        notes ??= new NotePool();
        return new NoteReuse(outer);
    }

    /// <summary>Makes <paramref name="pool"/> this thread's notes until disposed: a play fills its ring from its own.</summary>
    public static NoteReuse ReuseNotes(NotePool pool)
    {
        var outer = notes;
        notes = pool;
        return new NoteReuse(outer);
    }

    /// <summary>While it lasts, the thread keeps its notes in the pool it set; disposed, the one before comes back.</summary>
    public readonly ref struct NoteReuse(NotePool? outer)
    {
        public void Dispose() => notes = outer;
    }

    /// <summary>
    /// Gives back a note, or any finished sound's samples, once mixed in or packed, when this thread is keeping
    /// notes; the caller must not touch it afterwards.
    /// </summary>
    public static void GiveBackNote(float[] note) => notes?.Keep(note);

    static readonly Lock tuneLock = new();

    /// <summary>
    /// The scratch of one whole piece of music, <paramref name="length"/> floats, silent; held until disposed, so
    /// pieces render one at a time. It lies outside the collected heap, in pages of its own that go back to the
    /// system as soon as the piece is packed into its clip, so no tune's scratch outlives its render.
    /// </summary>
    public static TuneScratch BorrowTune(int length)
    {
        var held = tuneLock.EnterScope();
        lent = true;
        var tune = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
        return new TuneScratch(tune, length, held);
    }

    /// <summary>A borrowed piece's mix; disposing it lets the next piece borrow.</summary>
    public ref struct TuneScratch(float* tune, int length, Lock.Scope held)
    {
        float* tune = tune;
        Lock.Scope held = held;

        public readonly Span<float> Mix => new(tune, length);

        /// <summary>Packs the mix into a compact clip in its own memory; the scratch is the clip's from then on.</summary>
        public AudioClip ToClip(int channels)
        {
            var clip = AudioClip.CompactInPlace(tune, length, channels);
            tune = null;
            return clip;
        }

        public void Dispose()
        {
            NativeMemory.Free(tune);
            tune = null;
            held.Dispose();
        }
    }

    /// <summary>
    /// Lets go of every pooled array; the next synthesis starts a fresh pool. Returns whether there was anything
    /// to let go of.
    /// </summary>
    public static bool Release()
    {
        if (!lent)
            return false;
        lent = false;
        pool = NewPool();
        return true;
    }
}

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

    /// <summary>Arrays of each size kept: one a synthesis worker, and a few over.</summary>
    const int PerBucket = 8;

    static ArrayPool<float> pool = NewPool();
    static volatile bool lent;

    static ArrayPool<float> NewPool() => ArrayPool<float>.Create(MaxPooledLength, PerBucket);

    public static float[] Rent(int length)
    {
        lent = true;
        return pool.Rent(length);
    }

    public static void Return(float[] array) => pool.Return(array);

    static readonly Lock tuneLock = new();
    static float* tune;
    static long tuneFloats;

    /// <summary>
    /// The scratch of one whole piece of music, a mix and its send of <paramref name="length"/> floats each, both
    /// silent; held until the scratch is disposed, so pieces render one at a time. It lies outside the collected
    /// heap and is handed straight back to the system once the bank is done: a tune's worth of floats per piece
    /// there stayed behind as free space that the next, longer piece could not use.
    /// </summary>
    public static TuneScratch BorrowTune(int length)
    {
        var held = tuneLock.EnterScope();
        lent = true;
        long wanted = 2L * length;
        if (tuneFloats < wanted)
        {
            NativeMemory.Free(tune);
            tune = null;
            tuneFloats = 0;
            tune = (float*)NativeMemory.Alloc((nuint)wanted, sizeof(float));
            tuneFloats = wanted;
        }
        var both = new Span<float>(tune, (int)wanted);
        both.Clear();
        return new TuneScratch(both[..length], both[length..], held);
    }

    /// <summary>A borrowed piece's mix and send; disposing it lets the next piece borrow them.</summary>
    public ref struct TuneScratch(Span<float> mix, Span<float> send, Lock.Scope held)
    {
        public readonly Span<float> Mix = mix;
        public readonly Span<float> Send = send;
        Lock.Scope held = held;

        public void Dispose() => held.Dispose();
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
        lock (tuneLock)
        {
            NativeMemory.Free(tune);
            tune = null;
            tuneFloats = 0;
        }
        return true;
    }
}

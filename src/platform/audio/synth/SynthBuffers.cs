using System.Buffers;

namespace Vantor.Platform.Audio;

/// <summary>
/// The scratch arrays synthesis borrows: a pool of its own, let go once the bank is rendered, so that a whole
/// tune's worth of borrowed buffers does not stay in memory for the rest of the run.
/// </summary>
internal static class SynthBuffers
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

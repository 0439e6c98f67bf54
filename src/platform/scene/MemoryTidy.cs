using System.Diagnostics;
using System.Runtime;

namespace Vantor.Platform;

/// <summary>
/// Hands back to the system the memory a finished load leaves behind, by a compacting collection at moments a
/// pause does not show: a scene just built, the sound bank just rendered. The program turns it on; tests leave it off.
/// </summary>
public static class MemoryTidy
{
    /// <summary>Whether loads tidy after themselves.</summary>
    public static bool Enabled { get; set; }

    /// <summary>How long the last tidy held the game, for the benchmark.</summary>
    public static double LastMilliseconds { get; private set; }

    /// <summary>
    /// Hands back what the host's own allocator keeps free after the collection (the runtime and the libraries
    /// allocate outside the managed heap); set by the program, which knows its system.
    /// </summary>
    public static Action? Native { get; set; }

    /// <summary>Tidies done since launch.</summary>
    public static int Count { get; private set; }

    /// <summary>Tidies now if enabled; returns whether it did.</summary>
    public static bool Now()
    {
        if (!Enabled)
            return false;
        var watch = Stopwatch.StartNew();
        // Loading and synthesis leave large arrays behind, whose free space only compaction gives back.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Native?.Invoke();
        LastMilliseconds = watch.Elapsed.TotalMilliseconds;
        Count++;
        return true;
    }

    /// <summary>
    /// Before a burst of building (a match calling its fighters in), clears the young generation while little in
    /// it lives, so that the burst does not fill it and pay for a collection with all it has just built alive.
    /// </summary>
    public static void BeforeBurst()
    {
        if (Enabled)
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}

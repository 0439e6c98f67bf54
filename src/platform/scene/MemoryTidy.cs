using System.Diagnostics;
using System.Runtime;

namespace Vantor.Platform;

/// <summary>
/// Hands back to the system the memory a load leaves behind, by a compacting collection at moments a pause does not
/// show: a scene just torn down, or the spare time after a frame has been shown (the sound bank's work, asked for
/// from its own thread).
/// </summary>
/// <remarks>
/// The program turns it on; tests leave it off.
/// </remarks>
public static class MemoryTidy
{
    /// <summary>Whether loads tidy after themselves.</summary>
    public static bool Enabled { get; set; }

    /// <summary>How long the last tidy held the game (a load's with its settling), for the benchmark.</summary>
    public static double LastMilliseconds { get; private set; }

    /// <summary>
    /// Hands back what the host's own allocator keeps free after the collection (the runtime and the libraries
    /// allocate outside the managed heap); set by the program, which knows its system.
    /// </summary>
    public static Action? Native { get; set; }

    /// <summary>Tidies done since launch.</summary>
    public static int Count { get; private set; }

    /// <summary>
    /// Longest a tidy waits for the music stream to let go of a stopped piece. Stopped pieces come first in its
    /// round, and a round begun before the stop breaks off after the block it is synthesising (a millisecond or
    /// two); on a machine too busy to give the stream its turn the tidy goes on without it.
    /// </summary>
    static readonly TimeSpan WindDownWait = TimeSpan.FromMilliseconds(20);

    static volatile bool pending;
    static long pendingSince;
    static volatile bool pendingLarge;

    /// <summary>Whether a tidy has been asked for and not yet done.</summary>
    public static bool Pending => pending;

    /// <summary>How long the asked-for tidy has waited, in seconds; 0 when none is pending.</summary>
    public static double PendingSeconds =>
        pending ? Stopwatch.GetElapsedTime(Interlocked.Read(ref pendingSince)).TotalSeconds : 0;

    /// <summary>Tidies now if enabled, handing every free page back; returns whether it did.</summary>
    public static bool Now() => Now(compactLargeObjects: true, handBack: true);

    /// <summary>
    /// A scene load's tidy, if enabled: the same compacting collection, handing the free space back too. Kept for
    /// the build instead, the 10-15 MB a match leaves free lay under the menu built after it, the highest moment
    /// of a session; the build's faulting its pages in afresh stays well within a reload's time.
    /// </summary>
    public static bool ForLoad() => Now(compactLargeObjects: true, handBack: true);

    static bool Now(bool compactLargeObjects, bool handBack)
    {
        if (!Enabled)
            return false;
        pending = false;
        var watch = Stopwatch.StartNew();
        // Music that has just changed lets go of the stopped piece's notes first: collected with everything else
        // alive, they would lie dead in the old generation until the next tidy, through a whole match.
        Audio.TuneFiller.FinishWindDowns(WindDownWait);
        // Loading leaves large arrays behind, whose free space only compaction gives back.
        if (compactLargeObjects)
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(
            2,
            handBack ? GCCollectionMode.Aggressive : GCCollectionMode.Forced,
            blocking: true,
            compacting: true
        );
        Native?.Invoke();
        LastMilliseconds = watch.Elapsed.TotalMilliseconds;
        Count++;
        return true;
    }

    /// <summary>
    /// Asks for a tidy at the next moment that suits the game (<see cref="RunPending"/>, or a scene load), from any
    /// thread: a collection from a worker would stop the game wherever its frame stood. Returns whether one will be.
    /// <paramref name="compactLargeObjects"/> also moves the large arrays together, which costs time; work that
    /// leaves no holes among them goes without.
    /// </summary>
    public static bool Request(bool compactLargeObjects = false)
    {
        if (!Enabled)
            return false;
        if (compactLargeObjects)
            pendingLarge = true;
        if (!pending)
        {
            Interlocked.Exchange(ref pendingSince, Stopwatch.GetTimestamp());
            pending = true;
        }
        return true;
    }

    /// <summary>Background sweeps asked for since launch.</summary>
    public static int Sweeps => sweeps;

    static int sweeps;

    /// <summary>
    /// For work off the main thread that leaves large arrays behind (synthesis): a collection of the whole heap
    /// that runs beside the game instead of stopping it, so that the work's next arrays reuse the space of its
    /// last ones rather than the heap growing until the next tidy. Does nothing unless enabled.
    /// </summary>
    public static void SweepInBackground()
    {
        if (!Enabled)
            return;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
        Interlocked.Increment(ref sweeps);
    }

    /// <summary>Bytes allocated, by every thread, after which a young collection runs between frames.</summary>
    const long YoungBytes = 4 << 20;

    static long allocatedAtYoung;
    static int youngCountSeen = -1;

    /// <summary>Young collections run between frames since launch.</summary>
    public static int YoungSweeps { get; private set; }

    /// <summary>
    /// The host calls it between frames: a young collection once a few megabytes have been allocated since the
    /// last one. The collector sizes its young space by the processor's cache, 20-30 MB on many machines, and
    /// lets that much garbage pile up before it looks: a screen's build and the results' screens each stood that
    /// high above what they keep. Swept often, the space is reused before it grows; a collection of little that
    /// lives costs a fraction of a millisecond, and a match allocates so little that one comes every minute or two.
    /// Does nothing unless enabled.
    /// </summary>
    public static bool SweepYoungBetweenFrames()
    {
        if (!Enabled)
            return false;
        long allocated = GC.GetTotalAllocatedBytes(precise: false);
        int count = GC.CollectionCount(0);
        if (count != youngCountSeen)
        {
            // A collection came by itself (or a tidy ran): count from there.
            youngCountSeen = count;
            allocatedAtYoung = allocated;
            return false;
        }
        if (allocated - allocatedAtYoung < YoungBytes)
            return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        youngCountSeen = GC.CollectionCount(0);
        allocatedAtYoung = allocated;
        YoungSweeps++;
        return true;
    }

    /// <summary>Spare time after a frame that an asked-for tidy waits for: about what it takes.</summary>
    public const double TidySpareSeconds = 0.01;

    /// <summary>
    /// Longest an asked-for tidy waits for such spare time: the menu music's tidy must come before a match that
    /// starts a moment later, or the match's first seconds build on top of what it would have handed back.
    /// </summary>
    public const double TidyLongestWaitSeconds = 1;

    /// <summary>
    /// The host's work between frames, given the time the frame left: an asked-for tidy (the sound bank's, once
    /// rendered) where the frame would wait anyway, or after a while regardless where frames leave no such time;
    /// then a young sweep if enough has been allocated. Returns whether either ran.
    /// </summary>
    public static bool BetweenFrames(double spareSeconds)
    {
        bool tidied =
            pending
            && (spareSeconds >= TidySpareSeconds || PendingSeconds >= TidyLongestWaitSeconds)
            && RunPending();
        bool swept = SweepYoungBetweenFrames();
        return tidied || swept;
    }

    /// <summary>Settles done since launch: young collections at the end of a load's frame.</summary>
    public static int Settles { get; private set; }

    /// <summary>
    /// Moves what a scene just built has made out of the youngest generation, by a collection of the young
    /// generations alone: left there, the first collection of the match would copy it all, and the full one
    /// has just run. It sweeps rather than compacts, so that the young memory passes on as it stands instead of
    /// being copied: half the pause, and the scene's memory goes whole at the next load. Does nothing unless
    /// enabled.
    /// </summary>
    public static void SettleYoung()
    {
        if (!Enabled)
            return;
        var watch = Stopwatch.StartNew();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        LastMilliseconds += watch.Elapsed.TotalMilliseconds;
        Settles++;
    }

    /// <summary>
    /// Does the asked-for tidy, if there is one; the host calls it once a frame has been shown. While a load
    /// that the next frame activates waits, the tidy is left to it: the load's own, after the old scene is torn
    /// down, gives back more for the same pause.
    /// </summary>
    public static bool RunPending()
    {
        if (!pending || Scenes.LoadingNextFrame)
            return false;
        bool large = pendingLarge;
        pendingLarge = false;
        return Now(large, handBack: true);
    }
}

using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>The C allocator under the runtime and the libraries: its hand-back policy, and a trim on request.</summary>
public static partial class NativeHeap
{
    /// <summary>Blocks at least this large get pages of their own, which go back to the system when freed.</summary>
    public const int OwnPagesBytes = 1 << 20;

    /// <summary>Free space at the top of a heap beyond this goes back to the system at once.</summary>
    public const int KeepFreeBytes = 2 << 20;

    /// <summary>
    /// Free space in the arenas beyond which <see cref="TrimSlack"/> hands it back. The driver's per-frame buffers
    /// change size from frame to frame and leave holes that stay resident; a match leaves some 10-30 MB so.
    /// </summary>
    public const long SlackBytes = 6 << 20;

    const int TrimThresholdOption = -1;
    const int MmapThresholdOption = -3;

    /// <summary>
    /// Fixes the allocator's thresholds before the driver and the libraries allocate. Left to itself, freeing one
    /// large block (a tune's scratch, a texture's pixels) raises both thresholds to tens of megabytes, after which
    /// the driver's freed buffers stay resident for the rest of the run: some 25 MB in a match.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(MmapThresholdOption, OwnPagesBytes);
            MallOpt(TrimThresholdOption, KeepFreeBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it (not glibc) keeps its own policy.
        }
        catch (DllNotFoundException) { }
    }

    /// <summary>
    /// Returns the free pages of every allocator arena to the system. Code compiled over a long run leaves the
    /// arenas of the compiling threads fragmented, and the allocator keeps their free pages until asked.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it (not glibc) keeps its own policy.
        }
        catch (DllNotFoundException) { }
    }

    /// <summary>
    /// Bytes the allocator holds free inside its arenas (all threads'), or -1 where the C library does not say.
    /// Some of it is resident: holes that per-frame buffers of changing sizes leave behind.
    /// </summary>
    public static long FreeBytes()
    {
        if (!OperatingSystem.IsLinux())
            return -1;
        try
        {
            return (long)MallInfo2().FreeInArenas;
        }
        catch (EntryPointNotFoundException)
        {
            return -1;
        }
        catch (DllNotFoundException)
        {
            return -1;
        }
    }

    /// <summary>The C library's allocator statistics, in the layout glibc gives them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct AllocatorInfo
    {
        public nuint Arena,
            FreeChunks,
            FastChunks,
            MappedChunks,
            MappedBytes,
            MaxTotal,
            FastFreeBytes,
            InUseBytes,
            FreeInArenas,
            TopFreeBytes;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial AllocatorInfo MallInfo2();

    /// <summary>Trims when at least <see cref="SlackBytes"/> lie free in the arenas; returns whether it did.</summary>
    public static bool TrimSlack()
    {
        if (FreeBytes() < SlackBytes)
            return false;
        Trim();
        return true;
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}

using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>The C allocator under the runtime and the libraries: its hand-back policy, and a trim on request.</summary>
public static partial class NativeHeap
{
    /// <summary>Blocks at least this large get pages of their own, which go back to the system when freed.</summary>
    public const int OwnPagesBytes = 1 << 20;

    /// <summary>Free space at the top of a heap beyond this goes back to the system at once.</summary>
    public const int KeepFreeBytes = 2 << 20;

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}

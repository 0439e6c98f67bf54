using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>The C allocator under the runtime and the libraries, asked to give its free pages back to the system.</summary>
public static partial class NativeHeap
{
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
}

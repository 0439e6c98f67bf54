using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantor.Playtest;

/// <summary>
/// The process's resident memory split by where it lives (the collector's heap, other anonymous memory, mapped
/// files, the C allocator), read after each match so that a climb can be put down to one of them.
/// </summary>
public readonly record struct MemoryParts(
    double ResidentMB,
    double AnonymousMB,
    double FileMB,
    double ManagedCommittedMB,
    double ManagedHeapMB,
    double MallocInUseMB,
    double MallocHeldMB,
    int Threads,
    long JitMethods
)
{
    const double MB = 1048576.0;

    /// <summary>Reads the parts now; where the system offers no figure, it reads zero.</summary>
    public static MemoryParts Read()
    {
        using var p = Process.GetCurrentProcess();
        var (anon, file) = StatusKilobytes();
        var (inUse, held) = Malloc();
        var gc = GC.GetGCMemoryInfo();
        return new(
            p.WorkingSet64 / MB,
            anon / 1024.0,
            file / 1024.0,
            gc.TotalCommittedBytes / MB,
            gc.HeapSizeBytes / MB,
            inUse / MB,
            held / MB,
            p.Threads.Count,
            System.Runtime.JitInfo.GetCompiledMethodCount()
        );
    }

    /// <summary>One short line of the parts, for the bench's list by match.</summary>
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"rss {ResidentMB:0.0} anon {AnonymousMB:0.0} file {FileMB:0.0} gc {ManagedCommittedMB:0.0}/{ManagedHeapMB:0.0} malloc {MallocInUseMB:0.0}/{MallocHeldMB:0.0} threads {Threads} jit {JitMethods}"
        );

    /// <summary>The anonymous and file-backed resident kilobytes, from the kernel's status of this process.</summary>
    static (long anon, long file) StatusKilobytes()
    {
        const string Status = "/proc/self/status";
        if (!OperatingSystem.IsLinux() || !File.Exists(Status))
            return (0, 0);
        long anon = 0,
            file = 0;
        foreach (var line in File.ReadLines(Status))
        {
            if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                anon = Kilobytes(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                file = Kilobytes(line);
        }
        return (anon, file);
    }

    static long Kilobytes(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return
            parts.Length >= 2 && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var kb)
            ? kb
            : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena;
        public nuint OrdBlks;
        public nuint SmBlks;
        public nuint HBlks;
        public nuint HBlkHd;
        public nuint UsmBlks;
        public nuint FsmBlks;
        public nuint UordBlks;
        public nuint FordBlks;
        public nuint KeepCost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 MallInfo();

    /// <summary>Bytes the C allocator hands out and holds in all (its arenas and its mapped blocks).</summary>
    static (double inUse, double held) Malloc()
    {
        if (!OperatingSystem.IsLinux())
            return (0, 0);
        try
        {
            var m = MallInfo();
            return ((double)m.UordBlks + m.HBlkHd, (double)m.Arena + m.HBlkHd);
        }
        catch (EntryPointNotFoundException)
        {
            return (0, 0);
        }
        catch (DllNotFoundException)
        {
            return (0, 0);
        }
    }
}

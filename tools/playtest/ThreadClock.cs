using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Playtest;

/// <summary>The CPU time the calling thread has used, which a busy machine's other work does not inflate.</summary>
static class ThreadClock
{
    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    static readonly bool available = OperatingSystem.IsLinux() && Probe();

    static bool Probe()
    {
        try
        {
            return ClockGetTime(ThreadCpuClock, out _) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Milliseconds of CPU this thread has used, or the wall clock where the system offers no such clock.</summary>
    public static double NowMs()
    {
        if (available && ClockGetTime(ThreadCpuClock, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }
}

using System.Diagnostics;

namespace Vantor.Platform;

/// <summary>
/// When switched on, counts the time and the bytes each component type's hooks, each engine system and each
/// routine's owner spend in a frame, so that a benchmark can say which code allocates or runs long.
/// </summary>
public static class FrameProbe
{
    /// <summary>One measured piece of the frame: its name and its totals since the last reset.</summary>
    public sealed class Entry(string name)
    {
        public string Name { get; } = name;
        public long Calls { get; internal set; }
        public long Bytes { get; internal set; }
        public long Ticks { get; internal set; }

        /// <summary>Scene objects made inside it (each one a tree to build, wake and later collect).</summary>
        public long ObjectsMade { get; internal set; }

        public double Milliseconds => Ticks * 1000.0 / Stopwatch.Frequency;
    }

    static readonly Dictionary<(Type, string), Entry> entries = [];

    /// <summary>Scene objects made since the process began; counted always, as a plain increment.</summary>
    internal static long Created;

    /// <summary>Off by default: the frame then pays one test of this flag per call.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Every piece measured since the last reset.</summary>
    public static IEnumerable<Entry> Entries => entries.Values.Concat(named.Values);

    public static void Reset()
    {
        entries.Clear();
        named.Clear();
    }

    public readonly struct Mark(long bytes, long ticks, long made)
    {
        public readonly long Bytes = bytes;
        public readonly long Ticks = ticks;
        public readonly long Made = made;
    }

    /// <summary>Marks the start of a piece of code to be measured (cheap; used only while probing).</summary>
    public static Mark Start() =>
        new(GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp(), Created);

    static readonly Dictionary<string, Entry> named = [];

    /// <summary>Ends a piece begun with <see cref="Start"/> under a name of the caller's own.</summary>
    public static void Stop(Mark mark, string name)
    {
        if (!Enabled)
            return;
        long ticks = Stopwatch.GetTimestamp() - mark.Ticks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - mark.Bytes;
        if (!named.TryGetValue(name, out var e))
            named[name] = e = new Entry(name);
        e.Calls++;
        e.Bytes += bytes;
        e.Ticks += ticks;
        e.ObjectsMade += Created - mark.Made;
    }

    internal static void Stop(Mark mark, Type type, string hook)
    {
        long ticks = Stopwatch.GetTimestamp() - mark.Ticks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - mark.Bytes;
        if (!entries.TryGetValue((type, hook), out var e))
            entries[(type, hook)] = e = new Entry($"{type.Name}.{hook}");
        e.Calls++;
        e.Bytes += bytes;
        e.Ticks += ticks;
        e.ObjectsMade += Created - mark.Made;
    }
}

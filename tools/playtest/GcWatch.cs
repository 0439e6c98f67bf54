using System.Diagnostics.Tracing;

namespace Vantor.Playtest;

/// <summary>Listens to the runtime's collection events and keeps why each full collection ran.</summary>
public sealed class GcWatch(bool sampling = false) : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const EventKeywords JitKeyword = (EventKeywords)0x10;

    static readonly string[] ReasonNames =
    [
        "small allocations",
        "induced",
        "low memory",
        "empty",
        "large allocations",
        "out of small-object space",
        "out of large-object space",
        "induced, not forced",
        "stress",
        "induced, low memory",
        "induced, compacting",
        "low memory on the host",
        "pm full",
        "lh full",
        "bgc stepping",
        "bgc tuning soh",
        "bgc tuning loh",
        "bgc stepping",
    ];

    readonly List<string> reasons = [];
    readonly Lock gate = new();

    /// <summary>While false, collections are not noted (outside the fight).</summary>
    public bool Noting
    {
        get => noting;
        set
        {
            // Events reach a listener a little late: those stamped before the fight began are not its own.
            if (value && !noting)
                notingSince = DateTime.UtcNow;
            noting = value;
        }
    }

    volatile bool noting;
    DateTime notingSince;

    public List<string> FullCollectionReasons
    {
        get
        {
            lock (gate)
                return [.. reasons];
        }
    }

    readonly Dictionary<string, long> sampledTypes = [];

    /// <summary>
    /// Types the runtime's allocation samples (one about every 100 KB) named while noting, with the bytes
    /// the samples stand for; filled only when the watch was made with samples on.
    /// </summary>
    public List<string> SampledTypes
    {
        get
        {
            lock (gate)
                return
                [
                    .. sampledTypes
                        .OrderByDescending(kv => kv.Value)
                        .Take(SampledListed)
                        .Select(kv => $"{kv.Key}: {kv.Value / 1024} KB"),
                ];
        }
    }

    const int SampledListed = 25;

    readonly List<string> compiledInFight = [];

    /// <summary>
    /// Methods compiled on the game's thread while noting (code a fight met first that no warm-up reached),
    /// in the order met; filled only when the watch was made with samples on.
    /// </summary>
    public List<string> CompiledInFight
    {
        get
        {
            lock (gate)
                return [.. compiledInFight];
        }
    }

    const int CompiledListed = 120;

    /// <summary>
    /// Whether allocation samples are listened to (verbose events, which cost the runtime a little). A field
    /// with an initialiser, so that it is set before the base constructor announces the runtime's source.
    /// </summary>
    readonly bool sampling = sampling;

    /// <summary>The system's id of the thread the frames run on, whose samples alone are kept; 0 keeps all.</summary>
    public long GameThread { get; set; }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    static extern int GetTid();

    /// <summary>The system's id of the calling thread, where the system tells it.</summary>
    public static long CurrentThreadId()
    {
        try
        {
            return OperatingSystem.IsLinux() ? GetTid() : 0;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(
                source,
                sampling ? EventLevel.Verbose : EventLevel.Informational,
                sampling ? GcKeyword | JitKeyword : GcKeyword
            );
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Noting || e.EventName is null || e.Payload is null || e.PayloadNames is null)
            return;
        if (sampling && e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
        {
            // The game's own thread only: synthesis threads fill their buffers apart from the frame.
            if (GameThread != 0 && e.OSThreadId != GameThread)
                return;
            int t = e.PayloadNames.IndexOf("TypeName");
            int a = e.PayloadNames.IndexOf("AllocationAmount64");
            if (t >= 0 && a >= 0)
                lock (gate)
                {
                    var name = e.Payload[t] as string ?? "?";
                    sampledTypes[name] =
                        sampledTypes.GetValueOrDefault(name) + Convert.ToInt64(e.Payload[a]);
                }
            return;
        }
        if (sampling && e.EventName.StartsWith("MethodJittingStarted", StringComparison.Ordinal))
        {
            if (GameThread != 0 && e.OSThreadId != GameThread || e.TimeStamp < notingSince)
                return;
            int ns = e.PayloadNames.IndexOf("MethodNamespace");
            int n = e.PayloadNames.IndexOf("MethodName");
            lock (gate)
                if (compiledInFight.Count < CompiledListed)
                    compiledInFight.Add(
                        $"{(ns >= 0 ? e.Payload[ns] : "")}::{(n >= 0 ? e.Payload[n] : "")}"
                    );
            return;
        }
        if (!e.EventName.StartsWith("GCStart", StringComparison.Ordinal))
            return;
        int depth = Convert.ToInt32(e.Payload[e.PayloadNames.IndexOf("Depth")]);
        if (depth < 2)
            return;
        int reason = Convert.ToInt32(e.Payload[e.PayloadNames.IndexOf("Reason")]);
        string text =
            reason >= 0 && reason < ReasonNames.Length ? ReasonNames[reason] : $"reason {reason}";
        lock (gate)
            reasons.Add(text);
    }
}

using System.Diagnostics.Tracing;

namespace Vantor.Playtest;

/// <summary>Listens to the runtime's collection events and keeps why each full collection ran.</summary>
public sealed class GcWatch : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;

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
    public volatile bool Noting;

    public List<string> FullCollectionReasons
    {
        get
        {
            lock (gate)
                return [.. reasons];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (
            !Noting
            || e.EventName is null
            || !e.EventName.StartsWith("GCStart", StringComparison.Ordinal)
        )
            return;
        if (e.Payload is null || e.PayloadNames is null)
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

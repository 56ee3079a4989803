using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Samples the runtime's allocation ticks (about one per 100 KB allocated) by type, so a report can say
/// which objects steady frames still make.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly Dictionary<string, long> bytesByType = new();
    bool listening;

    public void Begin() => listening = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload == null) return;
        var type = e.PayloadNames.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 0;
        lock (bytesByType) bytesByType[type ?? "?"] = bytesByType.GetValueOrDefault(type ?? "?") + amount;
    }

    /// <summary>The types that took most of the sampled bytes, largest first.</summary>
    public string Top(int count)
    {
        lock (bytesByType)
            return string.Join("; ", bytesByType.OrderByDescending(p => p.Value).Take(count).Select(p => $"{p.Key} {p.Value / 1024} KB"));
    }
}

using System.Diagnostics.Tracing;

namespace Lowtide.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and counts them by type, to tell
/// what a stretch of play allocates. Asked for with --allocations.
/// </summary>
sealed class Allocations : EventListener
{
    const long GcKeyword = 0x1;
    readonly Dictionary<string, long> byType = [];
    bool listening;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    public void Start() => listening = true;

    public void Stop() => listening = false;

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || !(e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) ?? false) || e.Payload is null)
            return;
        var name = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a], System.Globalization.CultureInfo.InvariantCulture) : 0;
        lock (byType)
            byType[name] = byType.GetValueOrDefault(name) + amount;
    }

    public IEnumerable<string> Top(int count)
    {
        lock (byType)
            return [.. byType.OrderByDescending(p => p.Value).Take(count).Select(p => $"{p.Value / 1024} KB {p.Key}")];
    }
}

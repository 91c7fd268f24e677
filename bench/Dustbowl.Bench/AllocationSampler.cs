using System.Diagnostics.Tracing;
using System.Globalization;

namespace Dustbowl.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated, naming the type that
/// crossed the mark) and adds them up per type: a sampled picture of who allocates, without a profiler.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long BytesPerTick = 100_000;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytes = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        if (e.Payload == null || e.PayloadNames == null) return;
        int kind = e.PayloadNames.IndexOf("AllocationKind");
        int type = e.PayloadNames.IndexOf("TypeName");
        string key = (type >= 0 ? e.Payload[type] : "?") + " kind=" + (kind >= 0 ? e.Payload[kind] : "?");
        lock (_bytes) _bytes[key] = _bytes.GetValueOrDefault(key) + BytesPerTick;
    }

    public void Print(int top)
    {
        lock (_bytes)
        {
            foreach (var pair in _bytes.OrderByDescending(p => p.Value).Take(top))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated_mb={pair.Value / 1048576.0:0.0} type={pair.Key}"));
        }
    }
}

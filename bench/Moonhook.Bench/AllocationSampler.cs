/*
 * Subscribes to the .NET runtime's event source and tallies its allocation ticks under the type
 * name each one carries. The headless field benchmark creates one on request and prints the ten
 * largest tallies.
 */
using System.Diagnostics.Tracing;

namespace Moonhook.Bench;

/// <summary>Counts the runtime's allocation samples (one per ~100 KB) by type, to find who allocates.</summary>
public sealed class AllocationSampler : EventListener
{
    public readonly Dictionary<string, int> byType = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        if (i < 0) return;
        string type = e.Payload[i]?.ToString() ?? "?";
        // Events can arrive on other threads than the benchmark's, so reading the old count and
        // storing the new one share a lock.
        lock (byType) byType[type] = byType.GetValueOrDefault(type) + 1;
    }
}

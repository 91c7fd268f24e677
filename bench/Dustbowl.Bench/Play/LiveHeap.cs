using System.Runtime;

namespace Dustbowl.Bench;

/// <summary>The managed bytes still live once everything collectable is gone: what a scene really keeps.</summary>
public static class LiveHeap
{
    /// <summary>Two forced, compacting full collections (the large-object heap included), then the heap's size.</summary>
    public static long AfterFullCollection()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }
}

using System.Runtime;
using Dustbowl.Engine;

namespace Dustbowl.Desktop;

/// <summary>
/// After a scene switch, one full compacting collection. Building a level leaves tens of megabytes of
/// scratch arrays (sound synthesis, mesh and terrain building) on the large-object heap; left alone they
/// stay committed as holes for the whole level. The switch is a hitch already, so the few milliseconds
/// the collection takes go unseen, and the old scene's memory goes back to the system at once.
/// </summary>
internal static class SceneLoadCompaction
{
    public static void Attach(Runtime runtime) => runtime.Scenes.sceneLoaded += OnSceneLoaded;

    private static void OnSceneLoaded(Scene scene)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}

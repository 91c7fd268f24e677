using Dustbowl.Bench.Scenes;
using Dustbowl.Content;
using Dustbowl.Engine;

namespace Dustbowl.Bench;

/// <summary>The game's scenes plus the synthetic ones that only the benchmarks use.</summary>
public static class BenchScenes
{
    public static SceneRegistry Create()
    {
        SceneRegistry registry = GameScenes.CreateRegistry();
        CoroutineBenchScene.Register(registry);
        return registry;
    }
}

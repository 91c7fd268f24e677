/*
 * Measures one frame of the coroutine scene on a host that is kept across invocations. Setup loads
 * the scene and runs the warm-up frames, then each call advances the same simulation by another
 * 1/60 s.
 */
using BenchmarkDotNet.Attributes;
using Dustbowl.Bench.Scenes;
using Dustbowl.Engine;

namespace Dustbowl.Bench.Suites;

/// <summary>One whole headless frame of the coroutine scene: behaviours, coroutines, transforms.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BenchScenes.Create());
        _host.LoadScene(CoroutineBenchScene.Name);
        _host.Step(SimHarness.WarmupFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void CoroutineSceneFrame() => _host!.Runtime.Frame(1.0 / 60.0);
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Bench.Suites;

/// <summary>
/// A thousand running tweens (moves, scales, a float each, a share of yo-yo loops) advanced by one
/// frame: the tween phase alone, and a whole headless frame around it. Every tween loops for ever,
/// so the set stays the same across iterations. Target: under 0.2 ms and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 1000;
    private HeadlessHost? _host;
    private IEngineSystem? _runner;
    private Transform? _spare;

    private sealed class Gauge
    {
        public float Value;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            Transform t = new GameObject("prop" + i).transform;
            LoopType loop = i % 3 == 0 ? LoopType.Yoyo : LoopType.Restart;
            float d = 0.5f + (i % 7) * 0.25f;
            Tween tween = (i % 4) switch
            {
                0 => t.TweenPosition(new Vector3(i, 2, 0), d),
                1 => t.TweenLocalPosition(new Vector3(0, i, 3), d).SetEase(Ease.InOutSine),
                2 => t.TweenScale(1.5f, d).SetEase(Ease.OutBack),
                _ => Tweens.To(new Gauge(), static o => ((Gauge)o).Value, static (o, v) => ((Gauge)o).Value = v, 1f, d)
                    .SetEase(Ease.OutElastic),
            };
            tween.SetLoops(-1, loop);
        }
        _spare = new GameObject("spare").transform;
        _host.Step(); // the frame they are made in; from the next one on they play
        _runner = TweenRunner.For(_host.Runtime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void AdvanceThousandTweens() => _runner!.AfterCoroutines();

    [Benchmark]
    public void HeadlessFrameWithThousandTweens() => _host!.Step();

    /// <summary>Twenty tweens made, killed and pooled again: making tweens reuses pooled ones.</summary>
    [Benchmark]
    public void MakeAndRecycleTwentyTweens()
    {
        Transform t = _spare!;
        for (int i = 0; i < 20; i++)
        {
            Tween tween = (i & 1) == 0 ? t.TweenPosition(new Vector3(i, 0, 0), 1f) : t.TweenScale(2f, 1f);
            tween.SetEase(Ease.InOutCubic).SetLoops(2, LoopType.Yoyo);
        }
        Sequence s = Tweens.NewSequence().Append(t.TweenMoveY(3f, 0.5f)).AppendInterval(0.2f);
        s.Join(t.TweenLocalRotation(new Vector3(0, 90, 0), 0.5f));
        t.KillTweens();
        _runner!.AfterCoroutines(); // the killed ones go back to their pools here
    }
}

using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Bench;

/// <summary>
/// Loads one level N times headless, as the retry button would, and prints the managed heap after each
/// load (after a full, compacting collection), then the growth from the second load to the last.
/// reload=I heap_mb=X ... then: loads=N first_mb=A second_mb=B last_mb=C growth_after_second_mb=D.
/// Between loads it plays F frames (default 120) with the gas held. --allocations adds a sampled list of
/// what all the loads allocated, by type (kind=1: the large-object heap).
/// </summary>
public static class ReloadRun
{
    public const string Usage = "reload --mode 0-4 [--level 1-10] [--times N] [--frames F] [--allocations]";

    public static int Run(string[] args)
    {
        int mode = -1, level = 1, times = 50, frames = 120;
        bool sample = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                case "--mode" when next != null && int.TryParse(next, out int m) && m is >= 0 and <= 4: mode = m; i++; break;
                case "--level" when next != null && int.TryParse(next, out int l) && l is >= 1 and <= 10: level = l; i++; break;
                case "--times" when next != null && int.TryParse(next, out int t) && t > 0: times = t; i++; break;
                case "--allocations": sample = true; break;
                case "--frames" when next != null && int.TryParse(next, out int f) && f >= 0: frames = f; i++; break;
                default:
                    Console.Error.WriteLine($"reload: bad argument '{a}'. Usage: {Usage}");
                    return 2;
            }
        }
        if (mode < 0)
        {
            Console.Error.WriteLine("reload: --mode is required. Usage: " + Usage);
            return 2;
        }
        using var host = new HeadlessHost(BenchScenes.Create());
        GameServices.Install(adsEnabled: false);
        var heaps = new long[times];
        using AllocationSampler? sampler = sample ? new AllocationSampler() : null;
        for (int i = 0; i < times; i++)
        {
            LoadAndPlay(host, mode, level, frames);
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            heaps[i] = LiveHeap.AfterFullCollection();
            double collectMs = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"reload={i + 1} scene={host.ActiveScene.name} transforms={EngineObject.FindObjectsOfType<Transform>(true).Count} heap_mb={heaps[i] / 1048576.0:0.00} full_collections_ms={collectMs:0.0}"));
        }
        PrintGenerations();
        sampler?.Print(30);
        long second = heaps[Math.Min(1, times - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"loads={times} first_mb={heaps[0] / 1048576.0:0.00} second_mb={second / 1048576.0:0.00} last_mb={heaps[^1] / 1048576.0:0.00} growth_after_second_mb={(heaps[^1] - second) / 1048576.0:0.00}"));
        return 0;
    }

    /// <summary>What the last full collection left in each generation (2 = old objects, 3 = large objects, 4 = pinned).</summary>
    private static void PrintGenerations()
    {
        GCMemoryInfo info = GC.GetGCMemoryInfo(GCKind.Any);
        for (int g = 0; g < info.GenerationInfo.Length; g++)
        {
            GCGenerationInfo gen = info.GenerationInfo[g];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"gen{g} size_mb={gen.SizeAfterBytes / 1048576.0:0.00} fragmentation_mb={gen.FragmentationAfterBytes / 1048576.0:0.00}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"committed_mb={info.TotalCommittedBytes / 1048576.0:0.00}"));
    }

    /// <summary>Starts the level as the menu would and plays <paramref name="frames"/> frames of it with the gas held.</summary>
    public static void LoadAndPlay(HeadlessHost host, int mode, int level, int frames)
    {
        LevelOpen.Load(host, mode, level);
        LevelOpen.ToObjective(host);
        LevelOpen.CloseObjective();
        host.Input.Press(KeyCode.W);
        host.Step(frames);
        host.Input.Release(KeyCode.W);
    }
}

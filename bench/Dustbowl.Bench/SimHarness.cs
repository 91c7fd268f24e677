/*
 * Runs the sim verb: Run parses the options, then times either a level through LevelRun.Measure or
 * a named scene through Measure here, and prints the result as one line. Measure owns its host
 * from creation to disposal: it loads the scene, steps the warm-up and passes the host on to Time.
 * Time does no warm-up itself, so its caller must have stepped the host first. It records the wall
 * time of each frame and the bytes allocated by the calling thread alone.
 */
using System.Diagnostics;
using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Bench;

/// <summary>
/// Steps a scene headless and prints one line:
/// scene=NAME frames=N sim_ms_p50=X sim_ms_p99=Y alloc_bytes_per_frame=Z
/// The first frames (--warmup, default 120) warm the JIT and the pools and are not counted.
/// With --mode M [--level L] it plays a level as the menu would start it: past the count-down and the
/// objective dialog, with the opponents let loose and the player holding the gas.
/// </summary>
public static class SimHarness
{
    /// <summary>
    /// PhysicsBenchmarks warms both of its worlds by this many steps too, so a change here reaches
    /// those figures as well.
    /// </summary>
    public const int WarmupFrames = 120;

    /// <summary>
    /// Returns 0 after a measurement and 2 for bad arguments. A missing or out-of-range value fails
    /// its case's guard and lands in the default case, so the message names the option, not the
    /// value.
    /// </summary>
    public static int Run(string[] args)
    {
        string? scene = null;
        int? mode = null;
        int level = 1;
        int frames = 1000;
        double frameTime = 1.0 / 60.0;
        int warmup = WarmupFrames;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                case "--scene" when next != null: scene = next; i++; break;
                case "--mode" when next != null && int.TryParse(next, out int m) && GameModes.Exists(m): mode = m; i++; break;
                case "--level" when next != null && int.TryParse(next, out int l) && l is >= 1 and <= 10: level = l; i++; break;
                case "--frames" when next != null && int.TryParse(next, out int f) && f > 0: frames = f; i++; break;
                case "--warmup" when next != null && int.TryParse(next, out int w) && w >= 0: warmup = w; i++; break;
                // Parsed with the invariant culture so that 0.0167 reads the same under any
                // locale.
                case "--frame-time" when next != null && double.TryParse(next, CultureInfo.InvariantCulture, out double t) && t > 0:
                    frameTime = t; i++; break;
                default:
                    Console.Error.WriteLine($"sim: bad argument '{a}'. Usage: sim (--scene NAME | --mode 0-5 [--level 1-10]) [--frames N] [--frame-time SECONDS] [--warmup N]");
                    return 2;
            }
        }
        SceneRegistry registry = BenchScenes.Create();
        // A mode wins over a scene: when both are given, the scene name is ignored.
        if (mode is int playMode)
        {
            Console.WriteLine(LevelRun.Measure(registry, playMode, level, frames, frameTime, warmup).ToString());
            return 0;
        }
        if (scene == null || !registry.Contains(scene))
        {
            Console.Error.WriteLine($"sim: unknown scene '{scene}'. Scenes: {string.Join(", ", registry.Names.Order())}");
            return 2;
        }
        var result = Measure(registry, scene, frames, frameTime, warmup);
        Console.WriteLine(result.ToString());
        return 0;
    }

    public readonly record struct Result(string Scene, int Frames, double P50, double P99, double AllocPerFrame)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"scene={Scene} frames={Frames} sim_ms_p50={P50:0.0000} sim_ms_p99={P99:0.0000} alloc_bytes_per_frame={AllocPerFrame:0.#}");
    }

    public static Result Measure(SceneRegistry registry, string scene, int frames, double frameTime, int warmup = WarmupFrames)
    {
        using var host = new HeadlessHost(registry);
        host.FrameTime = frameTime;
        host.LoadScene(scene);
        host.Step(warmup);
        return Time(host, scene, frames, frameTime);
    }

    /// <summary>Times <paramref name="frames"/> frames of a host that is already warm.</summary>
    public static Result Time(HeadlessHost host, string scene, int frames, double frameTime)
    {
        var samples = new double[frames];
        // Collects the garbage of loading and warm-up now, so that it does not trigger a
        // collection inside a timed frame; the second pass frees what the finalizers let go of.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Read after the samples array is made, so the array is not charged to the frames.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        Runtime rt = host.Runtime;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            rt.Frame(frameTime);
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Percentile needs ascending order.
        Array.Sort(samples);
        return new Result(scene, frames, Percentile(samples, 0.50), Percentile(samples, 0.99), allocated / (double)frames);
    }

    /// <summary>
    /// Interpolates linearly between the two nearest ranks. With 1000 samples and p = 0.99 the rank
    /// is 0.99 * 999 = 989.01, so the result is sorted[989] plus 1% of the step to sorted[990].
    /// </summary>
    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        double rank = p * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }
}

/*
 * Reads the options, then plays the same level once per run through ArenaPlayRun.Play with
 * consecutive seeds, printing each result as it arrives. The results are collected and passed to
 * Summary, which uses Median to reduce them to one line of key=value fields. Run returns 0 once
 * the runs are played, whatever their outcome, and 2 for a bad argument, before a level is loaded.
 */
using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Bench;

/// <summary>
/// The arena-play verb: plays a level with the scripted pilot over a number of seeded runs and prints one
/// line per run, then a summary:
/// summary mode=M level=L vehicle=V wins=W/R median_time_s=T median_win_time_s=X median_health_left_pct=H
/// </summary>
public static class ArenaPlay
{
    public const string Usage =
        "arena-play [--mode 0|1] [--level 1-10] [--vehicle 0-5] [--runs N] [--seed FIRST] [--frame-time SECONDS] [--time-limit SECONDS] [--trace]";

    public static int Run(string[] args)
    {
        int mode = 0, level = 1, vehicle = 0, runs = 20, seed = 1;
        double frameTime = HeadlessHost.DefaultFrameTime;
        float limit = ArenaPlayRun.DefaultTimeLimit;
        bool trace = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Null when the option is the last argument; TryParse then fails, so a missing value
            // ends up in the default case like an unreadable one.
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                // The guards both parse and check the range, so a value is stored only when it is
                // valid. The extra i++ skips the value, which would otherwise be read as an option
                // itself.
                case "--mode" when int.TryParse(next, out int m) && GameModes.Of(m).IsArena: mode = m; i++; break;
                case "--level" when int.TryParse(next, out int l) && l is >= 1 and <= 10: level = l; i++; break;
                case "--vehicle" when int.TryParse(next, out int v) && v is >= 0 and <= 5: vehicle = v; i++; break;
                case "--runs" when int.TryParse(next, out int r) && r > 0: runs = r; i++; break;
                case "--seed" when int.TryParse(next, out int s): seed = s; i++; break;
                case "--frame-time" when double.TryParse(next, CultureInfo.InvariantCulture, out double t) && t is > 0 and <= 0.1:
                    frameTime = t; i++; break;
                case "--time-limit" when float.TryParse(next, CultureInfo.InvariantCulture, out float s) && s > 0:
                    limit = s; i++; break;
                case "--trace": trace = true; break;
                default:
                    Console.Error.WriteLine($"arena-play: bad argument '{a}'. Usage: {Usage}");
                    return 2;
            }
        }

        SceneRegistry registry = BenchScenes.Create();
        var results = new List<ArenaPlayResult>(runs);
        for (int r = 0; r < runs; r++)
        {
            // Run r uses seed + r, so --seed 5 --runs 3 plays seeds 5, 6 and 7, and one of them
            // can be replayed alone with --seed 6 --runs 1. Trace lines go to standard error,
            // which keeps standard output to results.
            ArenaPlayResult result = ArenaPlayRun.Play(registry, mode, level, vehicle, seed + r, frameTime, limit, trace ? Console.Error : null);
            results.Add(result);
            Console.WriteLine($"run={r + 1} {result}");
        }
        Console.WriteLine(Summary(mode, level, vehicle, results));
        return 0;
    }

    public static string Summary(int mode, int level, int vehicle, IReadOnlyList<ArenaPlayResult> results)
    {
        var times = new List<float>();
        var winTimes = new List<float>();
        var health = new List<float>();
        int wins = 0;
        foreach (ArenaPlayResult r in results)
        {
            times.Add(r.Seconds);
            health.Add(r.HealthLeft);
            // Lost and timed-out runs still count in the overall time and health medians; just the
            // win time leaves them out.
            if (!r.Won) continue;
            wins++;
            winTimes.Add(r.Seconds);
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"summary mode={mode} level={level} vehicle={vehicle} wins={wins}/{results.Count} median_time_s={Median(times):0.0} " +
            $"median_win_time_s={(winTimes.Count > 0 ? Median(winTimes).ToString("0.0", CultureInfo.InvariantCulture) : "-")} " +
            $"median_health_left_pct={Median(health):0}");
    }

    private static float Median(List<float> values)
    {
        if (values.Count == 0) return 0f;
        // Sorts the caller's list in place, so its run order is lost.
        values.Sort();
        int n = values.Count;
        // An even count averages the two middle values: 10, 20, 40, 50 gives (20 + 40) / 2 = 30.
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2f;
    }
}

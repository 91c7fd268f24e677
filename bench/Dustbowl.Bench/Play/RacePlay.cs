/*
 * Reads the options, then races the same track once per run through RacePlayRun.Play, raising the
 * seed by one each time. Each result is printed at once, while its time and margin are kept in two
 * lists that Median reduces for the closing summary line. A bad argument returns 2 before any race
 * starts; otherwise the exit code is 0, even if every race is lost.
 */
using System.Globalization;
using Dustbowl.Engine;

namespace Dustbowl.Bench;

/// <summary>
/// The race-play verb: races an off-road track with a scripted player over seeded runs and prints one line per run,
/// then a summary: summary level=L vehicle=V skill=S wins=W/R median_time_s=T median_margin_m=M
/// </summary>
public static class RacePlay
{
    public const string Usage =
        "race-play [--level 1-10] [--vehicle 0-5] [--skill new|good] [--runs N] [--seed FIRST] [--frame-time SECONDS] [--speed-scale X]";

    public static int Run(string[] args)
    {
        int level = 1, vehicle = 0, runs = 5, seed = 1;
        string skill = "new";
        float scale = 1f;
        double frameTime = HeadlessHost.DefaultFrameTime;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                // As each guard includes the range check, an option with a missing, unreadable or
                // out-of-range value falls through to the default case.
                case "--level" when int.TryParse(next, out int l) && l is >= 1 and <= 10: level = l; i++; break;
                case "--vehicle" when int.TryParse(next, out int v) && v is >= 0 and <= 5: vehicle = v; i++; break;
                // The skill is matched exactly, including case, because RacePlayRun treats
                // anything other than "new" as the good driver.
                case "--skill" when next is "new" or "good": skill = next; i++; break;
                case "--runs" when int.TryParse(next, out int r) && r > 0: runs = r; i++; break;
                case "--seed" when int.TryParse(next, out int s): seed = s; i++; break;
                case "--frame-time" when double.TryParse(next, CultureInfo.InvariantCulture, out double t) && t is > 0 and <= 0.1:
                    frameTime = t; i++; break;
                // Both bounds are exclusive, so 0.2 and 3 themselves are refused. The factor
                // multiplies the opponents' top speeds and leaves the player's bike alone: 0.9
                // makes rivals of 100 run at 90.
                case "--speed-scale" when float.TryParse(next, CultureInfo.InvariantCulture, out float k) && k is > 0.2f and < 3f:
                    scale = k; i++; break;
                default:
                    Console.Error.WriteLine($"race-play: bad argument '{a}'. Usage: {Usage}");
                    return 2;
            }
        }
        SceneRegistry registry = BenchScenes.Create();
        var times = new List<float>();
        var margins = new List<float>();
        int wins = 0;
        for (int r = 0; r < runs; r++)
        {
            RacePlayResult result = RacePlayRun.Play(registry, level, vehicle, seed + r, skill, frameTime, speedScale: scale);
            Console.WriteLine($"run={r + 1} {result}");
            // Losses and timeouts go into the medians too; a timed-out race contributes the whole
            // time limit as its time.
            times.Add(result.Seconds);
            margins.Add(result.Margin);
            if (result.Won) wins++;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"summary level={level} vehicle={vehicle} skill={skill} wins={wins}/{runs} median_time_s={Median(times):0.0} median_margin_m={Median(margins):0}"));
        return 0;
    }

    private static float Median(List<float> values)
    {
        if (values.Count == 0) return 0f;
        values.Sort();
        // An even count takes the upper of the two middle values without averaging: 40, 50, 60, 70
        // gives index 2, so 60.
        return values[values.Count / 2];
    }
}

/*
 * Picks a benchmark from the first argument and hands the remaining ones to that verb's own Run
 * method, whose return value becomes the process exit code. A missing or unknown verb prints the
 * combined usage text to standard error and returns 2.
 */
using BenchmarkDotNet.Running;

namespace Dustbowl.Bench;

public static class Program
{
    /// <summary>
    /// Most verbs supply their own Usage text, so a changed option is described beside its parser
    /// and shows up here as well.
    /// </summary>
    private const string Usage =
        "usage:\n  sim --scene NAME [--frames N] [--frame-time SECONDS] [--warmup N]   step a scene headless and print its frame costs\n" +
        "  " + ArenaPlay.Usage + "   play an arena level with the scripted pilot over seeded runs\n" +
        "  " + RacePlay.Usage + "   race an off-road track with a scripted player over seeded runs\n" +
        "  " + ReloadRun.Usage + "   load one level N times and print the managed heap after each\n" +
        "  " + WindowBench.Usage + "   run the Release game in a window per scene and print frame, CPU, draw and memory figures\n" +
        "  bdn [BenchmarkDotNet options]                           run the BenchmarkDotNet suites (e.g. bdn --filter '*')";

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        switch (args[0])
        {
            case "sim":
                return SimHarness.Run(args[1..]);
            case "arena-play":
                return ArenaPlay.Run(args[1..]);
            case "race-play":
                return RacePlay.Run(args[1..]);
            case "reload":
                return ReloadRun.Run(args[1..]);
            case "window-bench":
                return WindowBench.Run(args[1..]);
            case "bdn":
                // The switcher finds the suites by scanning this assembly, so a new benchmark
                // class needs no registration here. Its summaries are not inspected, and the verb
                // returns 0 once it finishes.
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args[1..]);
                return 0;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}

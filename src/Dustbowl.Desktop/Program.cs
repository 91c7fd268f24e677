/*
 * Runs the game from the command line and turns the outcome into the exit code. Main offers the
 * arguments to the supervised launch, then parses them and lets the command's action call Start,
 * which checks the scene, sets up logging and runs the host. Exceptions that reach Main become one
 * error line and the failure code.
 */
using System.CommandLine;
using Dustbowl.Content;
using Dustbowl.Engine;

namespace Dustbowl.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // True means the run is already over and its exit code is passed on; otherwise this
        // process carries on with the game.
        if (WindowLaunch.RunSupervised(args, out int supervised)) return supervised;
        try
        {
            var cli = new DesktopCommandLine();
            if (cli.Parse(args, Console.Error, out ParseResult parsed) == null) return DesktopCommandLine.ExitUsage;
            cli.Root.SetAction(result => Start(cli.ToOptions(result)));
            return parsed.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"error: {e.GetType().Name}: {e.Message}");
            return DesktopHost.ExitFailed;
        }
    }

    private static int Start(DesktopOptions options)
    {
        SceneRegistry scenes = GameScenes.CreateRegistry();
        if (!scenes.Contains(options.Scene))
        {
            var names = new List<string>(scenes.Names);
            names.Sort(StringComparer.Ordinal);
            Console.Error.WriteLine($"error: no scene is called '{options.Scene}'. Registered scenes: {string.Join(", ", names)}");
            return DesktopCommandLine.ExitUsage;
        }

        var sinks = new List<ILogSink> { new ConsoleLogSink() };
        FileLogSink? file = options.LogPath != null ? new FileLogSink(options.LogPath) : null;
        if (file != null) sinks.Add(file);
        try
        {
            var host = new DesktopHost(options, scenes, sinks);
            int code = host.Run();
            // The host's own report is preferred; without one, the short line of frame count and
            // percentiles is printed.
            if (options.ReportFrames) Console.WriteLine(host.FrameReport ?? host.Stats.Report());
            return code;
        }
        finally
        {
            file?.Dispose();
        }
    }
}

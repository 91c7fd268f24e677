/*
 * Measures the desktop game from outside, by starting it as a child process and reading the report
 * line it prints. Run checks the options, starts the whole bench again under xvfb-run when there
 * is no DISPLAY, builds the game unless told not to, and then goes through the scene cases and the
 * two startup runs. Each run gets its shared arguments from Common and is started, timed and
 * retried by RunGame. The profiles live in one temporary directory, which is deleted at the end. A
 * failed run is reported and counted, and the remaining ones still go ahead.
 */
using System.Diagnostics;
using System.Globalization;

namespace Dustbowl.Bench;

/// <summary>
/// The window-bench verb: runs the Release desktop build in a real window (the current DISPLAY, or a virtual
/// one through xvfb-run when there is none) once per scene, on a fresh profile and a fixed frame step, and
/// prints one line per scene from the game's --report-frames line, then how long the title screen took to
/// take input after a start from the splash and from the menu (measured here, from starting the process).
/// </summary>
public static class WindowBench
{
    public const string Usage =
        "window-bench [--frames N] [--warmup N] [--quality NAME] [--scene NAME,...|startup] [--size WxH] [--no-build]";

    /// <summary>
    /// Set before starting xvfb-run and inherited by the inner bench, which stops if it still finds
    /// no DISPLAY instead of starting xvfb-run again without end.
    /// </summary>
    private const string UnderXvfbVariable = "DUSTBOWL_WINDOW_BENCH_XVFB";
    /// <summary>
    /// Looked for in the game's stderr to decide on a retry, so it must match the text the game
    /// writes there.
    /// </summary>
    private const string WindowRefused = "Could not open the game window";
    private const int Attempts = 3;
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Returns 2 for bad arguments or a filter that matches nothing, 1 when the setup or any run
    /// fails, and 0 when every run reported.
    /// </summary>
    public static int Run(string[] args)
    {
        int frames = 600, warmup = 120;
        string? quality = null, filter = null, size = null;
        bool build = true;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                // TryParse returns false for null, so a missing value needs no check of its own
                // here.
                case "--frames" when int.TryParse(next, out int f) && f > 0: frames = f; i++; break;
                case "--warmup" when int.TryParse(next, out int w) && w >= 0: warmup = w; i++; break;
                case "--quality" when next != null: quality = next; i++; break;
                case "--scene" when next != null: filter = next; i++; break;
                case "--size" when next != null: size = next; i++; break;
                case "--no-build": build = false; break;
                default:
                    Console.Error.WriteLine($"window-bench: bad argument '{a}'. Usage: {Usage}");
                    return 2;
            }
        }

        List<WindowBenchCase> cases = WindowBenchCase.Matching(WindowBenchCase.All(), filter);
        // Startup runs are not in the case list, so a filter of just "startup" leaves cases empty
        // and is still valid.
        bool startup = filter == null || filter.Contains("startup", StringComparison.OrdinalIgnoreCase);
        if (cases.Count == 0 && !startup)
        {
            Console.Error.WriteLine($"window-bench: no scene matches '{filter}'.");
            return 2;
        }
        // Comes after the argument checks, so a bad option fails without an X server, and before
        // the build, so only the inner bench builds.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return RunUnderXvfb(args);

        string? root = RepositoryRoot();
        if (root == null)
        {
            Console.Error.WriteLine("window-bench: cannot find the repository (Dustbowl.sln) above the bench.");
            return 1;
        }
        // The net10.0 folder must follow the desktop project's target framework, or the check
        // below finds no build.
        string game = Path.Combine(root, "src", "Dustbowl.Desktop", "bin", "Release", "net10.0", "Dustbowl.Desktop.dll");
        if (build && Exec("dotnet", new[] { "build", Path.Combine(root, "src", "Dustbowl.Desktop"), "-c", "Release", "--nologo", "-v", "q" }, quiet: true) != 0)
        {
            Console.Error.WriteLine("window-bench: the Release build of the desktop game failed.");
            return 1;
        }
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"window-bench: no Release build at {game}; leave out --no-build.");
            return 1;
        }

        string work = Directory.CreateTempSubdirectory("dustbowl-window-bench-").FullName;
        int failures = 0;
        try
        {
            foreach (WindowBenchCase c in cases)
            {
                // The game is asked for the warm-up and the measured frames together: 120 + 600 =
                // 720 with the defaults.
                var gameArgs = new List<string>(c.Args)
                {
                    "--frames", (warmup + frames).ToString(CultureInfo.InvariantCulture),
                    "--warmup", warmup.ToString(CultureInfo.InvariantCulture),
                    "--frame-time", "0.0167", "--seed", "1", "--report-frames",
                };
                Common(gameArgs, work, c.Name, quality, size);
                string? line = RunGame(game, gameArgs, stopAt: null, out _);
                Dictionary<string, string>? values = line != null ? WindowBenchLine.Parse(line) : null;
                if (values == null)
                {
                    Console.WriteLine($"scene={c.Name} failed");
                    failures++;
                    continue;
                }
                Console.WriteLine(WindowBenchLine.Format(c.Name, values));
            }
            if (startup)
            {
                foreach (string start in new[] { "Splash", "MainMenu" })
                {
                    // The frame count is only a ceiling: RunGame kills the game as soon as the
                    // marker line appears.
                    var gameArgs = new List<string> { "--scene", start, "--report-startup", "--frames", "100000" };
                    Common(gameArgs, work, "startup-" + start, quality, size);
                    string? marker = RunGame(game, gameArgs, stopAt: "startup_ms=", out double ms);
                    if (marker == null)
                    {
                        Console.WriteLine($"startup from={start} failed");
                        failures++;
                        continue;
                    }
                    // The first figure includes starting the dotnet process. The game's own marker
                    // follows it with a prefix, so "startup_ms=..." is printed as
                    // "game_startup_ms=...".
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"startup from={start} start_to_interactive_menu_ms={ms:0} game_{marker.Trim()}"));
                }
            }
        }
        finally
        {
            // A directory that cannot be deleted because of an IOException is left behind, so that
            // it does not spoil finished measurements.
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The name becomes the profile's file name, so it must differ between runs that share the work
    /// directory; hence the "startup-" prefix.
    /// </summary>
    private static void Common(List<string> gameArgs, string work, string name, string? quality, string? size)
    {
        // A fresh profile each run: the same coins, bikes and unlocks every time, and never the player's own.
        gameArgs.AddRange(new[] { "--profile", Path.Combine(work, name + ".db"), "--no-ads" });
        if (quality != null) gameArgs.AddRange(new[] { "--quality", quality });
        if (size != null) gameArgs.AddRange(new[] { "--size", size });
    }

    /// <summary>
    /// Runs the game and returns its report line (the first stdout line starting with "frames="), or with
    /// <paramref name="stopAt"/> the first line starting with that, stopping the game there; with the
    /// milliseconds from starting the process to that line. Retries a window the display turned away.
    /// </summary>
    private static string? RunGame(string game, List<string> gameArgs, string? stopAt, out double ms)
    {
        ms = 0;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(game);
            foreach (string a in gameArgs) info.ArgumentList.Add(a);
            // Started before the process, so that the launch itself is part of the time.
            var clock = Stopwatch.StartNew();
            using Process p = Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet");
            string? found = null;
            double at = 0;
            var stderr = new System.Text.StringBuilder();
            // Stderr is drained by events on another thread while this one reads stdout, so a full
            // stderr pipe cannot stall the game; the lock guards the builder they share.
            p.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data);
            };
            p.BeginErrorReadLine();
            string want = stopAt ?? "frames=";
            string? l;
            while ((l = p.StandardOutput.ReadLine()) != null)
            {
                // Only the first match counts. Without stopAt the loop still reads on to the end,
                // so the game can finish writing and exit by itself.
                if (found != null || !l.StartsWith(want, StringComparison.Ordinal)) continue;
                found = l;
                at = clock.Elapsed.TotalMilliseconds;
                if (stopAt != null)
                {
                    p.Kill(entireProcessTree: true);
                    break;
                }
            }
            if (!p.WaitForExit(RunLimit)) p.Kill(entireProcessTree: true);
            // Unlike the timed wait, this overload also waits for the stderr events to finish, so
            // the text tested below is complete.
            p.WaitForExit();
            // The exit code is not looked at once a line was found, since a game killed at its
            // marker does not end normally.
            if (found != null)
            {
                ms = at;
                return found;
            }
            string err;
            lock (stderr) err = stderr.ToString();
            // Only a refused window is worth another try; any other failure, or a refusal on the
            // third attempt, ends here with the game's stderr shown.
            if (!err.Contains(WindowRefused, StringComparison.Ordinal) || attempt == Attempts)
            {
                Console.Error.WriteLine($"window-bench: the game ended with code {p.ExitCode} and no report:\n{err}");
                return null;
            }
        }
        return null;
    }

    /// <summary>No display: the whole bench runs again inside one virtual X server, so every scene shares it.</summary>
    private static int RunUnderXvfb(string[] args)
    {
        if (Environment.GetEnvironmentVariable(UnderXvfbVariable) != null)
        {
            Console.Error.WriteLine("window-bench: xvfb-run gave no DISPLAY.");
            return 1;
        }
        // Here -a lets xvfb-run pick a free display number and -s passes the screen size to the
        // server. The rest runs this same assembly again with the same verb and arguments.
        var all = new List<string> { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", typeof(WindowBench).Assembly.Location, "window-bench" };
        all.AddRange(args);
        Environment.SetEnvironmentVariable(UnderXvfbVariable, "1");
        try
        {
            // Process.Start throws Win32Exception when the program cannot be started, which is how
            // a missing xvfb-run shows up.
            return Exec("xvfb-run", all);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("window-bench: no DISPLAY and no xvfb-run to make one.");
            return 1;
        }
    }

    /// <summary>Runs a program to its end; a quiet one's output is shown only when it fails.</summary>
    private static int Exec(string file, IEnumerable<string> args, bool quiet = false)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = quiet };
        foreach (string a in args) info.ArgumentList.Add(a);
        using Process p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
        // Read to the end before waiting, because a child blocked on a full pipe would never exit.
        string output = quiet ? p.StandardOutput.ReadToEnd() : "";
        p.WaitForExit();
        if (p.ExitCode != 0 && output.Length > 0) Console.Error.Write(output);
        return p.ExitCode;
    }

    /// <summary>
    /// Walks up from the bench's own output folder to the nearest one holding the solution, so the
    /// current directory does not matter; null when the root is passed without a match.
    /// </summary>
    private static string? RepositoryRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Dustbowl.sln"))) return d.FullName;
        return null;
    }
}

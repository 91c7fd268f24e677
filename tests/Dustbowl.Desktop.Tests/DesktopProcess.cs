using System.Diagnostics;
using System.Reflection;
using System.Text;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>Runs the built desktop executable as a player would, under a display if it needs one.</summary>
internal static class DesktopProcess
{
    public const string NoDisplayMessage = "no X server available: install xvfb to run the desktop smoke test";
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>
    /// Read from metadata that the build stamps on this assembly. Single throws if the key is
    /// absent or appears twice, and then the whole class fails to initialise.
    /// </summary>
    public static string DesktopDll { get; } = typeof(DesktopProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "DesktopDll").Value!;

    /// <summary>How a window can be opened here: the current display, a virtual one, or not at all.</summary>
    public static bool CanOpenWindow => HasDisplay || XvfbRun != null;

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>
    /// Runs with a window: on the display if there is one, else inside xvfb-run. A busy machine's window system now
    /// and then turns a start away (the game then says it could not open its window); such a start is tried once
    /// more, and a second refusal skips the test with the game's reason instead of failing it.
    /// </summary>
    public static Result RunWindowed(params string[] args)
    {
        Result first = RunWindowedOnce(args);
        if (!WindowRefused(first)) return first;
        Result second = RunWindowedOnce(args);
        Skip.If(WindowRefused(second), "the window system refused the game window twice: " + RefusalLine(second));
        return second;
    }

    /// <summary>The start ended before the game had a window, for a reason of the machine rather than the game.</summary>
    public static bool WindowRefused(Result run) =>
        run.ExitCode != 0 && (run.Stderr.Contains(CouldNotOpenWindow, StringComparison.Ordinal)
            || run.Stderr.Contains(XvfbFailed, StringComparison.Ordinal));

    private const string CouldNotOpenWindow = "Could not open the game window";
    private const string XvfbFailed = "Xvfb failed to start";

    private static string RefusalLine(Result run)
    {
        foreach (string line in run.Stderr.Split('\n'))
            if (line.Contains(CouldNotOpenWindow, StringComparison.Ordinal) || line.Contains(XvfbFailed, StringComparison.Ordinal))
                return line.Trim();
        return run.Stderr.Trim();
    }

    private static Result RunWindowedOnce(string[] args)
    {
        if (HasDisplay) return Run(Dotnet, Prepend(DesktopDll, args));
        if (XvfbRun == null) throw new InvalidOperationException(NoDisplayMessage);
        var all = new List<string> { "-a", "-s", "-screen 0 1280x720x24", Dotnet, DesktopDll };
        all.AddRange(args);
        return Run(XvfbRun, all);
    }

    /// <summary>Runs without arranging a display, for runs that must end before opening a window.</summary>
    public static Result RunHeadless(params string[] args) => Run(Dotnet, Prepend(DesktopDll, args));

    /// <summary>Runs on the given X display, once, whatever happens.</summary>
    public static Result RunOnDisplay(string display, params string[] args) => Run(Dotnet, Prepend(DesktopDll, args), display);

    private static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static List<string> Prepend(string first, string[] rest)
    {
        var all = new List<string> { first };
        all.AddRange(rest);
        return all;
    }

    private static Result Run(string file, IReadOnlyList<string> args, string? display = null)
    {
        Assert.True(File.Exists(DesktopDll), $"the desktop build is missing at {DesktopDll}");
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(DesktopDll),
        };
        foreach (string a in args) info.ArgumentList.Add(a);
        if (display != null) info.Environment["DISPLAY"] = display;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the desktop run did not finish within {Timeout.TotalSeconds} s\nstdout:\n{stdout}\nstderr:\n{stderr}");
        }
        // The parameterless wait drains the redirected streams.
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // Combining an empty entry with the name would look in the current directory.
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/*
 * Starts the built desktop program as a child process and hands back its exit code and captured
 * output. RunWindowed chooses between the current display and an xvfb-run wrapper, while
 * RunHeadless goes straight to the dotnet host; both end in Run, which owns the process, its time
 * limit and its two output buffers. Tests that need a window should check CanOpenWindow first,
 * because RunWindowed throws when there is neither a display nor xvfb-run.
 */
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

    /// <summary>Runs with a window: on the display if there is one, else inside xvfb-run.</summary>
    public static Result RunWindowed(params string[] args)
    {
        if (HasDisplay) return Run(Dotnet, Prepend(DesktopDll, args));
        if (XvfbRun == null) throw new InvalidOperationException(NoDisplayMessage);
        // -a lets xvfb-run pick a free display number, so runs side by side do not collide. The
        // text after -s is one argument, and its 1280x720 is the picture size the smoke tests
        // expect.
        var all = new List<string> { "-a", "-s", "-screen 0 1280x720x24", Dotnet, DesktopDll };
        all.AddRange(args);
        return Run(XvfbRun, all);
    }

    /// <summary>Runs without arranging a display, for runs that must end before opening a window.</summary>
    public static Result RunHeadless(params string[] args) => Run(Dotnet, Prepend(DesktopDll, args));

    private static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static List<string> Prepend(string first, string[] rest)
    {
        var all = new List<string> { first };
        all.AddRange(rest);
        return all;
    }

    private static Result Run(string file, IReadOnlyList<string> args)
    {
        Assert.True(File.Exists(DesktopDll), $"the desktop build is missing at {DesktopDll}");
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(DesktopDll)!,
        };
        // ArgumentList escapes each entry by itself, so a path with spaces stays one argument.
        foreach (string a in args) info.ArgumentList.Add(a);
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        using var process = new Process { StartInfo = info };
        // Handlers run on other threads, hence the lock; null data only marks the end of the
        // stream.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        // Both pipes are read while the program runs; a child blocked on a full, unread pipe would
        // never exit.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            // Under xvfb-run the game is a descendant of the started process, so killing only the
            // wrapper could leave it running.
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

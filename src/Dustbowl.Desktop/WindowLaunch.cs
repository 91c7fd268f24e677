using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.IO.Pipes;
using Dustbowl.Engine;

namespace Dustbowl.Desktop;

/// <summary>
/// On Linux the game runs in a child process of itself, watched by this one. raylib 5.5 carries on into GL
/// set-up when GLFW cannot reach the window system (refused just after our display check said yes, or lost
/// while the window is made) and dies on a null GL function with no word. No check beforehand can close
/// that gap, so the watching parent speaks instead: a child that dies by a signal before it said its window
/// is up gets the game's "could not open the game window" message and exit code. The child inherits the
/// console, so its output, exit code and --report-frames line pass straight through; the parent forwards
/// stop signals and the child dies with the parent. Elsewhere, and if the child cannot be started, the
/// game runs in this process as before.
/// </summary>
public static class WindowLaunch
{
    /// <summary>Set for the child: the parent's process id and the write end of the "window is up" pipe.</summary>
    internal const string ChildVariable = "DUSTBOWL_WINDOW_CHILD";

    private const byte WindowUp = 1;
    // A process that dies by signal N reports exit code 128 + N; the game's own codes are small.
    private const int SignalExitBase = 128;

    /// <summary>
    /// In the parent: runs the game as a watched child and says so (with its exit code). In the child, or where
    /// no child is used: prepares this process to be the game and returns false.
    /// </summary>
    public static bool RunSupervised(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (!OperatingSystem.IsLinux()) return false;
        string? child = Environment.GetEnvironmentVariable(ChildVariable);
        if (child != null)
        {
            FollowParent(child);
            return false;
        }
        return Supervise(args, out exitCode);
    }

    /// <summary>The child tells its parent the window is up; from then on a crash is not a failure to open it.</summary>
    public static void ReportWindowReady()
    {
        string? child = Environment.GetEnvironmentVariable(ChildVariable);
        if (child == null) return;
        // Programs the game opens later (a web browser) need not know about the pipe.
        Environment.SetEnvironmentVariable(ChildVariable, null);
        int split = child.IndexOf(':');
        if (split < 0) return;
        try
        {
            using var pipe = new AnonymousPipeClientStream(PipeDirection.Out, child[(split + 1)..]);
            pipe.WriteByte(WindowUp);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            // The parent is gone or the pipe is not ours: nobody is waiting for the word.
        }
    }

    private static void FollowParent(string child)
    {
        int split = child.IndexOf(':');
        if (split <= 0 || !int.TryParse(child.AsSpan(0, split), NumberStyles.None, CultureInfo.InvariantCulture, out int parent))
            return;
        try
        {
            // A killed parent must not leave a game window behind; the profile is safe, every write is atomic.
            LinuxProcess.DieWithParent(LinuxProcess.SigKill);
            // The parent may have gone before the request was in place.
            if (LinuxProcess.ParentId != parent) Environment.Exit(DesktopHost.ExitFailed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library calls here: the child simply outlives a killed parent.
        }
    }

    private static bool Supervise(string[] args, out int exitCode)
    {
        exitCode = 0;
        using var ready = new AnonymousPipeServerStream(PipeDirection.In, HandleInheritability.Inheritable);
        ProcessStartInfo info = ChildStart(args);
        info.Environment[ChildVariable] = Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ":" + ready.GetClientHandleAsString();
        Process? game;
        try
        {
            game = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"warning: the game could not start its window process ({e.Message}); running without a watch on it.");
            return false;
        }
        if (game == null) return false;
        using (game)
        {
            ready.DisposeLocalCopyOfClientHandle();
            var watch = new WindowReadyWatch(ready, WindowUp);
            var stop = new StopSignalForwarder(game.Id);
            using (stop)
            {
                watch.Start();
                game.WaitForExit();
            }
            exitCode = game.ExitCode;
            // The word may still be in the pipe when the child dies right after writing it.
            bool windowUp = watch.Finish();
            if (exitCode > SignalExitBase && !stop.Forwarded) exitCode = ReportCrash(args, exitCode - SignalExitBase, windowUp, exitCode);
        }
        return true;
    }

    private static ProcessStartInfo ChildStart(string[] args)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started as "dotnet Dustbowl.Desktop.dll": the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(WindowLaunch).Assembly.Location);
        foreach (string a in args) info.ArgumentList.Add(a);
        return info;
    }

    private static int ReportCrash(string[] args, int signal, bool windowUp, int signalExit)
    {
        string message = windowUp
            ? $"The game stopped unexpectedly (signal {signal})."
            : $"Could not open the game window: the window system turned the game away while the window was being made (signal {signal}). Try again.";
        Console.Error.WriteLine("error: " + message);
        string? logPath = new DesktopCommandLine().Parse(args, TextWriter.Null, out _)?.LogPath;
        if (logPath != null)
        {
            using var file = new FileLogSink(logPath);
            file.Write(new LogEntry(LogLevel.Error, message, 0));
        }
        return windowUp ? signalExit : DesktopHost.ExitFailed;
    }
}

using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>
/// The window system letting the game down just after its own display check said yes: raylib then goes on
/// into GL set-up and the process dies on a signal. The game must still end with its clear message.
/// </summary>
public sealed class WindowRefusalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dustbowl-refusal-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [SkippableTheory]
    [InlineData(0)] // turned away at once: GLFW cannot open the display
    [InlineData(50_000)] // lost half way through making the window: Xlib's fatal IO error
    public void A_window_system_failing_after_the_display_check_gets_the_could_not_open_message(long cutAfter)
    {
        Skip.If(!OperatingSystem.IsLinux() || FlakyDisplay.XvfbPath == null, "needs Linux and Xvfb");
        using FlakyDisplay? display = FlakyDisplay.Start(cutAfter);
        Skip.If(display == null, "the private Xvfb did not start");
        string log = Path.Combine(_dir, "game.log");

        var run = DesktopProcess.RunOnDisplay(display.Display, "--frames", "5", "--profile", Path.Combine(_dir, "p.db"),
            "--log", log, "--no-ads");

        Assert.True(display.Connections >= 2, $"the game never made its own connection ({display.Connections})");
        Assert.True(run.ExitCode == DesktopHost.ExitFailed, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("Could not open the game window", run.Stderr);
        Assert.DoesNotContain("loaded.", run.Stdout);
        Assert.True(DesktopProcess.WindowRefused(run));
        if (cutAfter == 0) Assert.Contains("Could not open the game window", File.ReadAllText(log));
    }
}

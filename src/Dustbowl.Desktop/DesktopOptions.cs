namespace Dustbowl.Desktop;

/// <summary>What the command line asked for; the host reads it once at start.</summary>
public sealed class DesktopOptions
{
    public const string DefaultScene = "Splash";

    public string Scene { get; init; } = DefaultScene;
    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    /// <summary>
    /// Game time each frame advances by, in seconds, in place of the measured frame time; null follows the clock.
    /// With a frame count it makes a run reach the same point whatever the machine's speed.
    /// </summary>
    public double? FrameTime { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>The profile file; null means the user's default profile.</summary>
    public string? ProfilePath { get; init; }
    public int? Seed { get; init; }
    public WindowSize Size { get; init; } = WindowSize.Default;
    public bool FullScreen { get; init; }
    public bool ReportFrames { get; init; }
    /// <summary>Frames left out of the report at the start (scene building, first uploads).</summary>
    public int Warmup { get; init; }
    /// <summary>Prints how long after the process started the title screen first took input.</summary>
    public bool ReportStartup { get; init; }
    /// <summary>With the MainMenu scene: opens the garage from the title as soon as the menu is up.</summary>
    public bool OpenGarage { get; init; }
    /// <summary>Play the level started with --mode: OK pressed, gas held (see <see cref="PlayDrive"/>).</summary>
    public bool Drive { get; init; }
    public string? LogPath { get; init; }
    /// <summary>Switches every ad placement off.</summary>
    public bool NoAds { get; init; }
    /// <summary>A settings file (store and web addresses) to apply at start; null keeps the game's own.</summary>
    public string? SettingsPath { get; init; }
    /// <summary>The graphics quality level for this run (--quality), not stored; null keeps the game's own.</summary>
    public int? Quality { get; init; }
    /// <summary>A level to start in directly (--mode, --level, --vehicle); null starts at <see cref="Scene"/>.</summary>
    public LevelStart? Start { get; init; }
    /// <summary>Hours the game's wall clock runs ahead of (or, negative, behind) the computer's, for trying the daily rewards.</summary>
    public double ClockOffsetHours { get; init; }
}

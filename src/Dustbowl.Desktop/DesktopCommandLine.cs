/*
 * Turns the command line into a DesktopOptions for the host. Each option is a field that holds its
 * default and its parser, and the constructor registers them all on Root together with a validator
 * for combinations that make no sense. Parse runs Root over the arguments, then either prints the
 * collected errors and returns null or passes the result to ToOptions. The custom parsers record a
 * bad value as an error and return a filler value, which Parse keeps from reaching the options by
 * checking the errors first. Numbers are read in the invariant culture, so the same arguments work
 * under any locale.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Dustbowl.Desktop;

/// <summary>The executable's options. Usage errors exit with <see cref="ExitUsage"/> and say what was wrong.</summary>
public sealed class DesktopCommandLine
{
    /// <summary>
    /// Distinct from DesktopHost's 0 and 1, so a usage error can be told from a failed run. Parse
    /// does not exit by itself: it returns null and leaves the exit to its caller.
    /// </summary>
    public const int ExitUsage = 2;
    /// <summary>The scene with the title screen and the garage.</summary>
    public const string TitleScene = "MainMenu";
    /// <summary>A year and a day: enough to step past any reward's wait, either way.</summary>
    public const double MaxClockOffsetHours = 366 * 24;
    // The engine clamps a real frame to 0.1 s; a shorter step than a millisecond measures nothing useful.
    private const double MinFrameTime = 0.001;
    private const double MaxFrameTime = 0.1;

    /// <summary>
    /// Having a default means this option has a result even when it was not typed; the validator
    /// relies on Implicit to tell the two apart.
    /// </summary>
    private readonly Option<string> _scene = new("--scene")
    {
        Description = "Scene to start in.",
        DefaultValueFactory = _ => DesktopOptions.DefaultScene,
    };

    private readonly Option<int> _frames = new("--frames")
    {
        Description = "Run this many frames, then exit (0: until the window closes). Runs without vsync.",
        DefaultValueFactory = _ => 0,
        CustomParser = ParseFrames,
    };

    /// <summary>
    /// No default, so leaving it out gives null and the host falls back to the measured time. The
    /// first frame advances by 0 either way, because the host's delta starts there.
    /// </summary>
    private readonly Option<double?> _frameTime = new("--frame-time")
    {
        Description = "Advance the game by this many seconds every frame instead of the measured time (0.001 to 0.1), for tests and measurements.",
        CustomParser = ParseFrameTime,
    };

    /// <summary>
    /// With --frames the host arms the capture just before the last frame; without a count it draws
    /// the final state once more after the loop ends.
    /// </summary>
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save the last frame as a PNG file here." };
    private readonly Option<string?> _profile = new("--profile") { Description = "Profile file to use instead of the user's own." };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed for the game's random numbers." };

    private readonly Option<WindowSize> _size = new("--size")
    {
        Description = "Window size as WIDTHxHEIGHT.",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = ParseSize,
    };

    private readonly Option<bool> _fullScreen = new("--fullscreen") { Description = "Start full screen." };
    private readonly Option<bool> _reportFrames = new("--report-frames") { Description = "Print frame-time figures at exit." };
    /// <summary>
    /// Warm-up frames count towards --frames: with --frames 100 --warmup 150 the host skips
    /// min(150, 99) = 99 and measures one. ParseRange returns null only after recording an error,
    /// so the 0 here is just a filler.
    /// </summary>
    private readonly Option<int> _warmup = new("--warmup")
    {
        Description = "With --report-frames: leave out this many frames at the start (at least one frame is always measured).",
        DefaultValueFactory = _ => 0,
        CustomParser = r => ParseRange(r, "--warmup", 0, int.MaxValue) ?? 0,
    };

    private readonly Option<bool> _reportStartup = new("--report-startup")
    {
        Description = "Print startup_ms=N when the title screen first takes input (milliseconds since the process started).",
    };

    private readonly Option<bool> _drive = new("--drive")
    {
        Description = "With --mode: press the objective's OK and hold the gas, to measure the level in play.",
    };

    private readonly Option<double> _clockOffset = new("--clock-offset-hours")
    {
        Description = $"Run the game's clock this many hours ahead of the computer's (negative: behind; up to {MaxClockOffsetHours} either way), to try the daily and hourly gifts.",
        DefaultValueFactory = _ => 0,
        CustomParser = ParseClockOffset,
    };

    private readonly Option<bool> _garage = new("--garage") { Description = "With --scene MainMenu: open the garage from the title." };
    private readonly Option<string?> _log = new("--log") { Description = "Also write the log to this file." };
    private readonly Option<bool> _noAds = new("--no-ads") { Description = "Switch every ad placement off." };
    private readonly Option<string?> _settings = new("--settings")
    {
        Description = "A settings file of key = value lines (store_id, more_apps_url, social_url, privacy_url).",
    };

    /// <summary>
    /// No default on purpose of presence: a null result for this option is how the validator knows
    /// that no level start was asked for.
    /// </summary>
    private readonly Option<int?> _mode = new("--mode")
    {
        Description = "Start a level of this mode directly: 0 arena, 1 whirlpool, 2 death race, 3 stunt race, 4 mud race.",
        CustomParser = r => ParseRange(r, "--mode", LevelStart.FirstMode, LevelStart.LastMode),
    };

    private readonly Option<int?> _level = new("--level")
    {
        Description = "Level to start with --mode (1 to 10; default 1).",
        CustomParser = r => ParseRange(r, "--level", 1, LevelStart.LevelsPerMode),
    };

    private readonly Option<int?> _vehicle = new("--vehicle")
    {
        Description = "Quad bike to ride with --mode (0 to 5), chosen as the garage would.",
        CustomParser = r => ParseRange(r, "--vehicle", 0, LevelStart.VehicleCount - 1),
    };

    /// <summary>
    /// Typed as a word but held as the level's number. When null, the host uses the stored level or
    /// High; when set, it also locks the quality for the run.
    /// </summary>
    private readonly Option<int?> _quality = new("--quality")
    {
        Description = "Graphics quality for this run only: low, medium, high or ultra.",
        CustomParser = ParseQuality,
    };

    public DesktopCommandLine()
    {
        // An option missing from this list is not recognised on the command line, so a new one
        // needs its field, an entry here and a line in ToOptions.
        Root = new RootCommand("Dustbowl: quad-bike arena and off-road racing.")
        {
            _scene, _frames, _frameTime, _screenshot, _profile, _seed, _size, _fullScreen, _reportFrames, _log, _noAds,
            _settings, _mode, _level, _vehicle, _quality, _warmup, _reportStartup, _garage, _drive, _clockOffset,
        };
        // Checks what no single parser can see, how options combine. Each broken rule adds its own
        // error, so one run can report several.
        Root.Validators.Add(result =>
        {
            // Tests for presence, not value: mode 0 is a real mode, and a mistyped --mode still
            // counts as given, which avoids a misleading "need --mode" as well.
            bool hasMode = result.GetResult(_mode) != null;
            if (!hasMode && (result.GetResult(_level) != null || result.GetResult(_vehicle) != null))
                result.AddError("--level and --vehicle need --mode.");
            if (!hasMode && result.GetValue(_drive)) result.AddError("--drive needs --mode.");
            // Only a typed --scene conflicts; the implicit result made from the default must pass,
            // or --mode could never be used alone.
            if (hasMode && result.GetResult(_scene) is { Implicit: false })
                result.AddError("--mode picks the scene itself; leave out --scene.");
            // Compares the effective scene, so a left-out --scene is judged by its default.
            if (result.GetValue(_garage) && (hasMode || result.GetValue(_scene) != TitleScene))
                result.AddError($"--garage needs --scene {TitleScene}.");
        });
    }

    public RootCommand Root { get; }

    private static int ParseFrames(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Text such as "-1", "2.5" or "3000000000" (too big for an int) ends in the error below.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames >= 0) return frames;
        result.AddError($"--frames takes a whole number of frames, 0 or more; '{text}' is not one.");
        return 0;
    }

    private static double? ParseFrameTime(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Both bounds are accepted and NaN fails the comparisons. "0.02" and "2e-2" both give
        // 0.02, while "0,02" is refused because the style allows no group separators.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            && seconds >= MinFrameTime && seconds <= MaxFrameTime)
            return seconds;
        result.AddError($"--frame-time takes seconds from {MinFrameTime} to {MaxFrameTime}; '{text}' is not one.");
        return null;
    }

    private static double ParseClockOffset(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The limit applies to the size of the offset, so -8784 and 8784 are both accepted; NaN
        // and infinities are not.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours) && double.IsFinite(hours)
            && Math.Abs(hours) <= MaxClockOffsetHours)
            return hours;
        result.AddError($"--clock-offset-hours takes hours from -{MaxClockOffsetHours} to {MaxClockOffsetHours}; '{text}' is not one.");
        return 0;
    }

    /// <summary>
    /// Both ends are inclusive, which is why callers with a count pass count - 1 as the maximum.
    /// The name is only for the message.
    /// </summary>
    private static int? ParseRange(ArgumentResult result, string name, int min, int max)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
            return value;
        result.AddError($"{name} takes a whole number from {min} to {max}; '{text}' is not one.");
        return null;
    }

    private static int? ParseQuality(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // A negative level is taken to mean that the name is unknown.
        int level = Dustbowl.Engine.QualitySettings.LevelNamed(text);
        if (level >= 0) return level;
        result.AddError($"--quality takes low, medium, high or ultra; '{text}' is not one.");
        return null;
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // TryParse supplies the message too, so the wording of size errors belongs to WindowSize.
        if (WindowSize.TryParse(text, out WindowSize size, out string error)) return size;
        result.AddError(error);
        return WindowSize.Default;
    }

    /// <summary>Reads the arguments; on a usage error writes it to <paramref name="error"/> and returns null.</summary>
    public DesktopOptions? Parse(IReadOnlyList<string> args, TextWriter error, out ParseResult result)
    {
        // Assigned before the error check, so the caller gets the parse result even when null is
        // returned.
        result = Root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (ParseError e in result.Errors) error.WriteLine($"error: {e.Message}");
            return null;
        }
        return ToOptions(result);
    }

    /// <summary>
    /// Expects a result without errors, as Parse ensures; called directly on a failed one, it would
    /// skip that check.
    /// </summary>
    public DesktopOptions ToOptions(ParseResult r)
    {
        int? mode = r.GetValue(_mode);
        // "--mode 2" gives LevelStart(2, 1, null): level 1 and no vehicle chosen. Without a mode,
        // level and vehicle are dropped here, which is why the validator refuses them. A start
        // also overrides the scene below.
        LevelStart? start = mode is int m ? new LevelStart(m, r.GetValue(_level) ?? 1, r.GetValue(_vehicle)) : null;
        return new DesktopOptions
        {
            Scene = start?.Scene ?? r.GetValue(_scene) ?? DesktopOptions.DefaultScene,
            Start = start,
            Frames = r.GetValue(_frames),
            FrameTime = r.GetValue(_frameTime),
            ScreenshotPath = r.GetValue(_screenshot),
            ProfilePath = r.GetValue(_profile),
            Seed = r.GetValue(_seed),
            Size = r.GetValue(_size),
            FullScreen = r.GetValue(_fullScreen),
            ReportFrames = r.GetValue(_reportFrames),
            Warmup = r.GetValue(_warmup),
            ReportStartup = r.GetValue(_reportStartup),
            OpenGarage = r.GetValue(_garage),
            Drive = r.GetValue(_drive),
            LogPath = r.GetValue(_log),
            NoAds = r.GetValue(_noAds),
            SettingsPath = r.GetValue(_settings),
            Quality = r.GetValue(_quality),
            ClockOffsetHours = r.GetValue(_clockOffset),
        };
    }
}

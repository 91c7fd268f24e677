using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;

namespace Dustbowl.Desktop;

/// <summary>The executable's options. Usage errors exit with <see cref="ExitUsage"/> and say what was wrong.</summary>
public sealed class DesktopCommandLine
{
    public const int ExitUsage = 2;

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
    private readonly Option<string?> _log = new("--log") { Description = "Also write the log to this file." };
    private readonly Option<bool> _noAds = new("--no-ads") { Description = "Switch every ad placement off." };

    public DesktopCommandLine()
    {
        Root = new RootCommand("Dustbowl: quad-bike arena and off-road racing.")
        {
            _scene, _frames, _screenshot, _profile, _seed, _size, _fullScreen, _reportFrames, _log, _noAds,
        };
    }

    public RootCommand Root { get; }

    private static int ParseFrames(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames >= 0) return frames;
        result.AddError($"--frames takes a whole number of frames, 0 or more; '{text}' is not one.");
        return 0;
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out WindowSize size, out string error)) return size;
        result.AddError(error);
        return WindowSize.Default;
    }

    /// <summary>Reads the arguments; on a usage error writes it to <paramref name="error"/> and returns null.</summary>
    public DesktopOptions? Parse(IReadOnlyList<string> args, TextWriter error, out ParseResult result)
    {
        result = Root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (ParseError e in result.Errors) error.WriteLine($"error: {e.Message}");
            return null;
        }
        return ToOptions(result);
    }

    public DesktopOptions ToOptions(ParseResult r) => new()
    {
        Scene = r.GetValue(_scene) ?? DesktopOptions.DefaultScene,
        Frames = r.GetValue(_frames),
        ScreenshotPath = r.GetValue(_screenshot),
        ProfilePath = r.GetValue(_profile),
        Seed = r.GetValue(_seed),
        Size = r.GetValue(_size),
        FullScreen = r.GetValue(_fullScreen),
        ReportFrames = r.GetValue(_reportFrames),
        LogPath = r.GetValue(_log),
        NoAds = r.GetValue(_noAds),
    };
}

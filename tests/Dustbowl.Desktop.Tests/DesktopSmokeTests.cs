/*
 * Launches the built game as a separate process through DesktopProcess and judges it only by what
 * it leaves behind: exit code, printed output, screenshot and profile database. The windowed tests
 * skip where no display can be had, then run a fixed number of frames and check the exit code
 * before looking at anything else, so a failed start is reported with its full output. Pictures
 * are judged by pixel statistics rather than against a reference image. The last two tests need no
 * display, because their arguments must be refused before a window opens.
 */
using System.Text.RegularExpressions;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>The real executable, in a real (possibly virtual) window, end to end.</summary>
public sealed class DesktopSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this folder is fresh each
    /// time and tests can reuse names such as p.db without seeing each other's profile.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("dustbowl-smoke-").FullName;

    public void Dispose()
    {
        // An IOException, such as a file still held open, is swallowed so that leftover files do
        // not turn a finished test into a failure. Other exceptions still surface.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Showcase_runs_its_frames_saves_a_real_picture_and_reports_frame_times()
    {
        // Skip.IfNot throws, and SkippableFact is what turns that into a skipped result. Under a
        // plain Fact the same call would count as a failure.
        Skip.IfNot(DesktopProcess.CanOpenWindow, DesktopProcess.NoDisplayMessage);
        string shot = Path.Combine(_dir, "shot.png");
        string profile = Path.Combine(_dir, "p.db");

        // Without ads: the app-open house ad would cover the picture being checked.
        var run = DesktopProcess.RunWindowed("--scene", "Showcase", "--frames", "60", "--screenshot", shot, "--profile", profile,
            "--report-frames", "--no-ads");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // The pattern pins the order, names and decimals of the report line, so changing the
        // report means changing this and the group numbers below. In Multiline mode $ matches only
        // before \n, hence the optional \r for Windows line ends.
        Match report = Regex.Match(run.Stdout,
            @"^frames=(\d+) frame_ms_p50=(\d+\.\d\d) frame_ms_p99=(\d+\.\d\d) cpu_ms_per_frame=(\d+\.\d\d) draws=(\d+) triangles=(\d+) rss_mb=(\d+) preset=(\w+) main_ms_per_frame=(\d+\.\d\d)\r?$",
            RegexOptions.Multiline);
        Assert.True(report.Success, $"no frame report in:\n{run.Stdout}");
        Assert.Equal("60", report.Groups[1].Value);
        // The showcase's meshes are on screen, so every frame draws and the process spends CPU on them.
        Assert.True(int.Parse(report.Groups[5].Value) > 0 && long.Parse(report.Groups[6].Value) > 0, report.Value);
        // The report uses a decimal point, so parsing with the machine's culture could misread it
        // where the comma is the decimal sign.
        Assert.True(double.Parse(report.Groups[4].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, report.Value);
        Assert.True(int.Parse(report.Groups[7].Value) > 0, report.Value);
        double p50 = double.Parse(report.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        double p99 = double.Parse(report.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        // Two checks in one: 0.01 is the smallest non-zero value two decimals can show, so a
        // median of 0.00 fails, and so does a median above the 99th percentile.
        Assert.InRange(p50, 0.01, p99);

        Assert.True(File.Exists(shot), "no screenshot was written");
        PngImage image = PngImage.Read(shot);
        // No --size is passed, so this also pins the default window size.
        Assert.Equal(1280, image.Width);
        Assert.Equal(720, image.Height);
        AssertLooksLikeAScene(image);
        Assert.True(File.Exists(profile), "the profile file was not created");
    }

    [SkippableFact]
    public void The_game_starts_on_the_splash_with_its_house_ad_and_a_level_starts_from_the_command_line()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, DesktopProcess.NoDisplayMessage);
        string profile = Path.Combine(_dir, "p.db");
        // 240 frames of 20 ms of game time: past the splash's 2 s however fast the machine draws them.
        var start = DesktopProcess.RunWindowed("--frames", "240", "--frame-time", "0.02", "--profile", profile);
        Assert.True(start.ExitCode == 0, $"exit code {start.ExitCode}\nstdout:\n{start.Stdout}\nstderr:\n{start.Stderr}");
        Assert.Contains("Scene 'Splash' loaded.", start.Stdout);
        Assert.Contains("MainMenu", start.Stdout);

        string shot = Path.Combine(_dir, "level.png");
        // Reuses the profile that the first run created, so the level also has to start on an
        // existing database.
        var level = DesktopProcess.RunWindowed("--mode", "0", "--level", "3", "--vehicle", "2", "--frames", "120",
            "--screenshot", shot, "--profile", profile, "--no-ads");
        Assert.True(level.ExitCode == 0, $"exit code {level.ExitCode}\nstdout:\n{level.Stdout}\nstderr:\n{level.Stderr}");
        Assert.Contains("Scene 'GamePlay' loaded.", level.Stdout);
        // Only flatness is checked here; the sky and dirt rule is left to the tests that call
        // AssertLooksLikeAScene.
        AssertNotFlat(PngImage.Read(shot));
    }

    [SkippableFact]
    public void A_level_on_low_quality_draws_a_whole_upright_picture_from_its_smaller_3d_view()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, DesktopProcess.NoDisplayMessage);
        string shot = Path.Combine(_dir, "low.png");
        var run = DesktopProcess.RunWindowed("--mode", "0", "--level", "1", "--quality", "low", "--frames", "30",
            "--frame-time", "0.02", "--screenshot", shot, "--profile", Path.Combine(_dir, "p.db"), "--no-ads");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("Quality: Low (from the command line", run.Stdout);
        PngImage image = PngImage.Read(shot);
        Assert.Equal(1280, image.Width);
        Assert.Equal(720, image.Height);
        // Stretched over the whole window the right way up: sky on top, dirt below, no black band left uncovered.
        AssertLooksLikeAScene(image);
        // Averages the last 8 rows and last 64 columns, which is 8 x 16 = 128 samples at a column
        // step of 4. A 3D view left at its smaller size would miss this corner, which the
        // whole-width averages could hide.
        var right = Average(image, image.Height - 8, image.Height, fromColumn: image.Width - 64);
        Assert.True(right.r > 40, $"the bottom right corner is not covered by the 3D view: {right}");
    }

    [SkippableFact]
    public void The_window_opens_on_the_level_stored_for_this_computer()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, DesktopProcess.NoDisplayMessage);
        string profile = Path.Combine(_dir, "stored.db");
        // The block closes the store before the game starts. A profile still open elsewhere is
        // opened as a read-only copy, so the run would no longer be an ordinary start.
        using (IPreferenceStore store = ProfileStore.Open(profile, Array.Empty<ILogSink>()))
        {
            store.SetInt(GraphicsChoice.Key, QualitySettings.Medium);
            store.Save();
        }

        // No --quality here: the option would take the place of the stored level that this run has
        // to pick up.
        var run = DesktopProcess.RunWindowed("--scene", "MainMenu", "--frames", "10", "--frame-time", "0.02", "--profile", profile,
            "--no-ads");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("Quality: Medium.", run.Stdout);
    }

    [SkippableFact]
    public void A_fixed_frame_time_run_never_steps_the_graphics_down_or_stores_a_choice()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, DesktopProcess.NoDisplayMessage);
        string profile = Path.Combine(_dir, "fixed.db");

        // 30 ms frames, well over the budget, for long enough that a real slow machine would be stepped down.
        var run = DesktopProcess.RunWindowed("--scene", "MainMenu", "--frames", "240", "--frame-time", "0.03", "--profile", profile,
            "--no-ads");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // Checks the log as well as the store below, since a step down could be announced without
        // being saved, or saved without being announced.
        Assert.DoesNotContain("graphics set to", run.Stdout);
        using IPreferenceStore store = ProfileStore.Open(profile, Array.Empty<ILogSink>());
        Assert.False(store.HasKey(GraphicsChoice.Key), "a fixed-frame-time run stored a graphics choice");
    }

    [SkippableFact]
    public void Ui_gallery_draws_its_panels_text_and_accent_the_right_way_up()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, DesktopProcess.NoDisplayMessage);
        string shot = Path.Combine(_dir, "gallery.png");
        string profile = Path.Combine(_dir, "p.db");

        var run = DesktopProcess.RunWindowed("--scene", "UiGallery", "--frames", "90", "--screenshot", shot, "--profile", profile,
            "--no-ads");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        PngImage image = PngImage.Read(shot);
        Assert.Equal(1280, image.Width);
        Assert.Equal(720, image.Height);
        AssertNotFlat(image);

        // The title bar along the top: a dark panel with light lettering at its left end.
        int panel = Count(image, 40, 20, 1240, 56, (r, g, b) => r < 80 && g < 64 && b < 52);
        // The bar is split at x = 640 and cream pixels are counted in each half. A mirrored
        // picture keeps the same total but moves it to the right, which only the comparison of the
        // halves can reveal.
        int letteringLeft = Count(image, 40, 20, 640, 56, IsCream);
        int letteringRight = Count(image, 640, 20, 1240, 56, IsCream);
        // The bar's rectangle is 1200 x 36 = 43,200 pixels, so a bit under a quarter of it has to
        // be dark.
        Assert.True(panel > 10000, $"no dark title panel at the top ({panel} pixels)");
        Assert.True(letteringLeft > 1500, $"no title lettering at the top left ({letteringLeft} pixels)");
        Assert.True(letteringLeft > 4 * letteringRight, "the title is not at the left: mirrored?");
        // The accent orange of buttons, fills and headings.
        int accent = Count(image, 0, 0, 1280, 720, (r, g, b) => r > 200 && g is > 80 and < 150 && b < 80);
        Assert.True(accent > 5000, $"hardly any accent orange ({accent} pixels)");
    }

    private static bool IsCream(byte r, byte g, byte b) => r > 215 && g > 200 && b > 170;

    /// <summary>
    /// Counts matching pixels in a rectangle whose right and bottom edges are excluded: x from 40
    /// to 1240 covers 1200 columns. Bounds are not clipped to the image, so callers check its size
    /// first.
    /// </summary>
    private static int Count(PngImage image, int x0, int y0, int x1, int y1, Func<byte, byte, byte, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (match(r, g, b)) n++;
            }
        return n;
    }

    /// <summary>Many colours and no colour taking over: not a blank or flat frame.</summary>
    private static void AssertNotFlat(PngImage image)
    {
        // Looks at every second pixel in both directions, which gives 640 x 360 = 230,400 samples
        // for a 1280 x 720 picture. No single colour may then reach 76,800 of them.
        var counts = new Dictionary<int, int>();
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image.Pixel(x, y);
                // Packs the three bytes into separate bits of one int, so two colours share a key
                // only when they are identical.
                int key = (r << 16) | (g << 8) | b;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        int samples = (image.Height / 2) * (image.Width / 2);
        Assert.True(counts.Count > 500, $"only {counts.Count} distinct colours: a blank or flat frame");
        Assert.True(counts.Values.Max() < samples / 3, "one colour covers a third of the frame");
    }

    /// <summary>Not flat, blue sky on top and brown dirt below (so not upside down).</summary>
    private static void AssertLooksLikeAScene(PngImage image)
    {
        AssertNotFlat(image);
        var sky = Average(image, 0, image.Height / 10);
        // Multiplying before dividing matters in integer arithmetic: 720 * 9 / 10 gives row 648,
        // while 9 / 10 on its own would be 0.
        var ground = Average(image, image.Height * 9 / 10, image.Height);
        Assert.True(sky.b > sky.r, $"the top of the frame is not sky: {sky}");
        // Dirt needs a margin of 20 of red over blue, so a grey or nearly grey bottom does not
        // pass.
        Assert.True(ground.r > ground.b + 20, $"the bottom of the frame is not dirt: {ground}");
    }

    /// <summary>
    /// Mean colour of rows fromRow up to but not including toRow, from fromColumn to the right
    /// edge, taking one column in four. An empty area divides zero by zero and gives NaN, which
    /// fails the callers' comparisons instead of passing them.
    /// </summary>
    private static (double r, double g, double b) Average(PngImage image, int fromRow, int toRow, int fromColumn = 0)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = fromRow; y < toRow; y++)
            for (int x = fromColumn; x < image.Width; x += 4)
            {
                var p = image.Pixel(x, y);
                r += p.r;
                g += p.g;
                b += p.b;
                n++;
            }
        return (r / n, g / n, b / n);
    }

    [Fact]
    public void An_unknown_scene_exits_with_2_and_names_the_registered_scenes()
    {
        // Runs without arranging a display and is never skipped, so the scene name has to be
        // rejected before a window is needed.
        var run = DesktopProcess.RunHeadless("--scene", "NoSuchScene", "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("NoSuchScene", run.Stderr);
        Assert.Contains("Showcase", run.Stderr);
    }

    /// <summary>
    /// Each row pairs a bad value with a fragment its error must contain. Malformed sizes must show
    /// the expected form, while well-formed ones out of range, such as 0x720, must state the
    /// limits.
    /// </summary>
    [Theory]
    [InlineData("--size", "wide", "WIDTHxHEIGHT")]
    [InlineData("--size", "1280x", "WIDTHxHEIGHT")]
    [InlineData("--size", "0x720", "between")]
    [InlineData("--size", "1280x99999", "between")]
    [InlineData("--frames", "-3", "--frames")]
    [InlineData("--frame-time", "0", "--frame-time")]
    [InlineData("--frame-time", "0.5", "--frame-time")]
    [InlineData("--frame-time", "fast", "--frame-time")]
    [InlineData("--quality", "best", "low, medium, high or ultra")]
    public void Bad_options_exit_with_2_and_say_what_is_wrong(string option, string value, string hint)
    {
        var run = DesktopProcess.RunHeadless(option, value);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(hint, run.Stderr);
    }
}

/*
 * Pins what the desktop program accepts at start-up and the helpers behind it: argument parsing,
 * the settings file, window sizes, frame statistics, opening web addresses and the shifted clock.
 * Bad arguments make the parser return null and write a message with "error:" to the given writer;
 * tests of valid input use the Parse helper, which drops that text. Most tests work on plain
 * values, but the settings test changes static addresses and has to put them back.
 */
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Discards the error text and the out value. A refused command line shows only as null, which
    /// callers expecting success override with "!".
    /// </summary>
    private static DesktopOptions? Parse(params string[] args) => new DesktopCommandLine().Parse(args, TextWriter.Null, out _);

    [Fact]
    public void Defaults_start_the_splash_in_a_720p_window_until_it_closes()
    {
        DesktopOptions o = Parse()!;
        Assert.Equal("Splash", o.Scene);
        // Zero means no frame limit, and the nulls below mean that the option was not given.
        Assert.Equal(0, o.Frames);
        Assert.Equal(new WindowSize(1280, 720), o.Size);
        Assert.Null(o.ProfilePath);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Seed);
        Assert.Null(o.FrameTime);
        Assert.False(o.FullScreen || o.ReportFrames || o.NoAds,
            $"full screen {o.FullScreen}, report frames {o.ReportFrames}, no ads {o.NoAds}");
    }

    [Fact]
    public void Every_option_reaches_the_options()
    {
        // The seed "-42" starts with a dash but must be taken as the value of --seed, not as
        // another option.
        DesktopOptions o = Parse("--scene", "Garage", "--frames", "90", "--screenshot", "a.png", "--profile", "p.db",
            "--seed", "-42", "--size", "800x600", "--fullscreen", "--report-frames", "--log", "run.log", "--no-ads",
            "--settings", "game.cfg", "--frame-time", "0.02")!;
        Assert.Equal("Garage", o.Scene);
        Assert.Equal(90, o.Frames);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal("p.db", o.ProfilePath);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(new WindowSize(800, 600), o.Size);
        Assert.True(o.FullScreen && o.ReportFrames && o.NoAds,
            $"full screen {o.FullScreen}, report frames {o.ReportFrames}, no ads {o.NoAds}");
        Assert.Equal("run.log", o.LogPath);
        Assert.Equal("game.cfg", o.SettingsPath);
        Assert.Equal(0.02, o.FrameTime);
    }

    [Fact]
    public void A_settings_file_sets_the_web_addresses_and_a_missing_one_keeps_the_defaults()
    {
        // The host is here for its log, where the message about the unreadable file is looked up
        // at the end.
        using var host = new Dustbowl.Engine.HeadlessHost(new Dustbowl.Engine.SceneRegistry());
        string path = Path.Combine(Path.GetTempPath(), "dustbowl-settings-" + Guid.NewGuid().ToString("N") + ".cfg");
        try
        {
            // The second address is not a web address. It must be dropped alone, leaving the
            // social link at its default while the privacy link is taken.
            File.WriteAllLines(path, new[] { "privacy_url = https://example.org/privacy", "social_url = file:///etc/passwd" });
            DesktopSettings.Apply(path);
            Assert.Equal("https://example.org/privacy", Dustbowl.Game.Profile.Constant.Privacy_URL);
            Assert.Equal(Dustbowl.Game.Profile.GameSettings.DefaultSocialUrl, Dustbowl.Game.Profile.Constant.Fb_App_URL);

            // A missing file changes nothing: the address set a moment ago stays, it does not fall
            // back to the default.
            DesktopSettings.Apply(path + ".missing");
            Assert.Equal("https://example.org/privacy", Dustbowl.Game.Profile.Constant.Privacy_URL);
            Assert.True(host.Log.Contains("could not be read"));
        }
        finally
        {
            File.Delete(path);
            // The address is static and would otherwise carry over into later tests. The social
            // link needs no reset, as it never left its default.
            Dustbowl.Game.Profile.Constant.Privacy_URL = Dustbowl.Game.Profile.GameSettings.DefaultPrivacyUrl;
        }
    }

    [Fact]
    public void A_mode_starts_its_gameplay_scene_at_the_chosen_level_and_bike()
    {
        DesktopOptions o = Parse("--mode", "2", "--level", "7", "--vehicle", "3")!;
        Assert.Equal("GamePlay_DeathRace", o.Scene);
        Assert.Equal(new LevelStart(2, 7, 3), o.Start);
        DesktopOptions plain = Parse("--mode", "4")!;
        Assert.Equal("GamePlay_MudRacing", plain.Scene);
        // Without --level the start is level 1, and without --vehicle the bike stays null, leaving
        // the choice open.
        Assert.Equal(new LevelStart(4, 1, null), plain.Start);
        Assert.Null(Parse()!.Start);
    }

    [Theory]
    [InlineData("low", 0)]
    [InlineData("Medium", 1)]
    [InlineData("HIGH", 2)]
    [InlineData("ultra", 3)]
    public void Quality_takes_a_level_by_name_in_any_case(string name, int level)
    {
        Assert.Equal(level, Parse("--quality", name)!.Quality);
        // No option gives null, which keeps "not chosen" apart from "low", whose level is 0.
        Assert.Null(Parse()!.Quality);
    }

    [Fact]
    public void Drive_plays_the_level_the_mode_starts()
    {
        Assert.True(Parse("--mode", "2", "--level", "4", "--drive")!.Drive, "--drive was not taken");
        Assert.False(Parse("--mode", "2")!.Drive, "a level without --drive was driven");
    }

    /// <summary>
    /// Covers values just past the limits (mode 6, level 0 and 11, vehicle 6), level options
    /// without a mode, a mode together with a scene, and quality given as a number instead of a
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--mode", "6")]
    [InlineData("--mode", "-1")]
    [InlineData("--mode", "x")]
    [InlineData("--mode", "0", "--level", "0")]
    [InlineData("--mode", "0", "--level", "11")]
    [InlineData("--mode", "0", "--vehicle", "6")]
    [InlineData("--level", "3")]
    [InlineData("--vehicle", "1")]
    [InlineData("--mode", "1", "--scene", "Showcase")]
    [InlineData("--quality", "best")]
    [InlineData("--quality", "2")]
    [InlineData("--quality", "")]
    [InlineData("--drive")]
    [InlineData("--drive", "--scene", "DrivingTest")]
    public void Level_options_out_of_range_or_without_a_mode_are_usage_errors(params string[] args)
    {
        var error = new StringWriter();
        Assert.Null(new DesktopCommandLine().Parse(args, error, out _));
        Assert.StartsWith("error:", error.ToString());
    }

    /// <summary>
    /// A width of 0 marks a text that must be refused. 64 and 16384 are accepted as sides while 63
    /// is not; surrounding spaces and a capital X are allowed.
    /// </summary>
    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData(" 640X480 ", 640, 480)]
    [InlineData("64x16384", 64, 16384)]
    [InlineData("1280x720x3", 0, 0)]
    [InlineData("-1280x720", 0, 0)]
    [InlineData("1280*720", 0, 0)]
    [InlineData("63x480", 0, 0)]
    [InlineData("", 0, 0)]
    public void Window_sizes_parse_only_when_whole_and_in_range(string text, int width, int height)
    {
        bool ok = WindowSize.TryParse(text, out WindowSize size, out string error);
        Assert.Equal(width > 0, ok);
        if (ok) Assert.Equal(new WindowSize(width, height), size);
        else Assert.NotEmpty(error);
    }

    [Fact]
    public void Frame_report_uses_nearest_rank_percentiles_in_one_fixed_line()
    {
        // 37 and 100 share no factor, so i * 37 % 100 meets each of 0..99 once (1, 38, 75, 12 and
        // so on after adding 1), out of order. That shows the percentiles do not rely on the order
        // of adding.
        var stats = new FrameStats();
        // 1..100 ms, shuffled: p50 is the 50th smallest, p99 the 99th.
        for (int i = 0; i < 100; i++) stats.Add((i * 37 % 100) + 1);
        Assert.Equal(50, stats.Percentile(0.5));
        Assert.Equal(99, stats.Percentile(0.99));
        Assert.Equal("frames=100 frame_ms_p50=50.00 frame_ms_p99=99.00", stats.Report());
        // With 101 samples the ranks are 50.5 and 99.99, rounded up to 51 and 100. The new
        // smallest value shifts every other one up a place, so those ranks still hold 50 and 99.
        stats.Add(0.125);
        Assert.Equal("frames=101 frame_ms_p50=50.00 frame_ms_p99=99.00", stats.Report());
        Assert.Equal("frames=0 frame_ms_p50=0.00 frame_ms_p99=0.00", new FrameStats().Report());
    }

    [Fact]
    public void The_full_frame_report_adds_cpu_draws_triangles_memory_preset_and_main_thread_in_fixed_order()
    {
        var stats = new FrameStats();
        // Draws and triangles are averaged per frame: (100 + 52) / 2 = 76 and (40000 + 40002) / 2
        // = 40001. The median of two samples is the lower one, since rank 0.5 * 2 is 1.
        stats.Add(10, new Dustbowl.Desktop.Rendering.RenderCounters { Draws = 100, Triangles = 40_000 });
        stats.Add(30, new Dustbowl.Desktop.Rendering.RenderCounters { Draws = 52, Triangles = 40_002 });
        Assert.Equal("frames=2 frame_ms_p50=10.00 frame_ms_p99=30.00 cpu_ms_per_frame=12.35 draws=76 triangles=40001 rss_mb=301 preset=High main_ms_per_frame=4.50",
            stats.Report(12.346, 300.6, "High", 4.5));
        // With no frames there is nothing to divide by, and the report must still be a full line
        // of zeros.
        Assert.Equal("frames=0 frame_ms_p50=0.00 frame_ms_p99=0.00 cpu_ms_per_frame=0.00 draws=0 triangles=0 rss_mb=0 preset=Low main_ms_per_frame=0.00",
            new FrameStats().Report(0, 0, "Low", 0));
    }

    [Fact]
    public void Measuring_options_reach_the_options()
    {
        DesktopOptions o = Parse("--scene", "MainMenu", "--garage", "--warmup", "60", "--report-startup")!;
        Assert.True(o.OpenGarage && o.ReportStartup, $"garage {o.OpenGarage}, report startup {o.ReportStartup}");
        Assert.Equal(60, o.Warmup);
        DesktopOptions d = Parse()!;
        Assert.False(d.OpenGarage || d.ReportStartup, $"garage {d.OpenGarage}, report startup {d.ReportStartup}");
        Assert.Equal(0, d.Warmup);
    }

    /// <summary>
    /// --garage is refused with the default scene, another scene or a mode; the accepted case above
    /// pairs it with MainMenu. A warm-up must be a whole number, not below zero.
    /// </summary>
    [Theory]
    [InlineData("--garage")]
    [InlineData("--garage", "--scene", "Showcase")]
    [InlineData("--garage", "--mode", "0")]
    [InlineData("--warmup", "-1")]
    [InlineData("--warmup", "x")]
    public void Measuring_options_out_of_place_are_usage_errors(params string[] args)
    {
        var error = new StringWriter();
        Assert.Null(new DesktopCommandLine().Parse(args, error, out _));
        Assert.Contains("error:", error.ToString());
    }

    [Fact]
    public void A_web_address_goes_to_the_opener_as_one_argument_never_through_a_shell()
    {
        // The address holds a space and characters a shell would act on. AbsoluteUri escapes the
        // space, and the result must arrive as one argument.
        var address = new Uri("https://example.com/a b;rm -rf ~&x=`id`");
        var info = UrlLauncher.StartInfo(address);
        if (OperatingSystem.IsWindows())
        {
            // On Windows the address itself is the thing to start, so there is no opener program
            // and no argument list.
            Assert.Equal(address.AbsoluteUri, info.FileName);
            Assert.Empty(info.ArgumentList);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal(new[] { address.AbsoluteUri }, info.ArgumentList);
        // ProcessStartInfo takes either ArgumentList or the Arguments string; starting a process
        // with both filled in throws.
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData(new string[0], 0.0)]
    [InlineData(new[] { "--clock-offset-hours", "25" }, 25.0)]
    [InlineData(new[] { "--clock-offset-hours", "-48.5" }, -48.5)]
    [InlineData(new[] { "--clock-offset-hours", "8784" }, 8784.0)]
    public void The_clock_offset_moves_the_game_clock_by_whole_or_part_hours(string[] args, double hours)
    {
        DesktopOptions o = Parse(args)!;
        Assert.Equal(hours, o.ClockOffsetHours);
        IWallClock clock = OffsetWallClock.For(o.ClockOffsetHours);
        // The real clock is read on both sides of the shifted one, so the expected range is exact
        // however long the calls take.
        DateTime before = DateTime.Now;
        DateTime now = clock.Now;
        DateTime after = DateTime.Now;
        TimeSpan offset = TimeSpan.FromHours(hours);
        Assert.InRange(now, before + offset, after + offset);
        // The shifted time must stay marked as local, or later conversions would treat it
        // differently.
        Assert.Equal(DateTimeKind.Local, now.Kind);
    }

    /// <summary>
    /// NaN and Infinity are readable as doubles, so a successful parse is not enough; NaN also
    /// compares false with any limit and slips past a plain "greater than" check. 8785 is one above
    /// the largest value accepted in the previous test.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("8785")]
    [InlineData("-100000")]
    [InlineData("")]
    public void A_clock_offset_that_is_not_a_sane_number_of_hours_is_a_usage_error(string value)
    {
        var error = new StringWriter();
        Assert.Null(new DesktopCommandLine().Parse(new[] { "--clock-offset-hours", value }, error, out _));
        Assert.StartsWith("error:", error.ToString());
    }
}

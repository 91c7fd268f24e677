using System.Text.RegularExpressions;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>The real executable, in a real (possibly virtual) window, end to end.</summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dustbowl-smoke-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Showcase_runs_its_frames_saves_a_real_picture_and_reports_frame_times()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, DesktopProcess.NoDisplayMessage);
        string shot = Path.Combine(_dir, "shot.png");
        string profile = Path.Combine(_dir, "p.db");

        var run = DesktopProcess.RunWindowed("--frames", "60", "--screenshot", shot, "--profile", profile, "--report-frames");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Match report = Regex.Match(run.Stdout, @"^frames=(\d+) frame_ms_p50=(\d+\.\d\d) frame_ms_p99=(\d+\.\d\d)\r?$", RegexOptions.Multiline);
        Assert.True(report.Success, $"no frame report in:\n{run.Stdout}");
        Assert.Equal("60", report.Groups[1].Value);
        double p50 = double.Parse(report.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        double p99 = double.Parse(report.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(p50, 0.01, p99);

        Assert.True(File.Exists(shot), "no screenshot was written");
        PngImage image = PngImage.Read(shot);
        Assert.Equal(1280, image.Width);
        Assert.Equal(720, image.Height);
        AssertLooksLikeAScene(image);
        Assert.True(File.Exists(profile), "the profile file was not created");
    }

    /// <summary>Many colours, no colour taking over, blue sky on top and brown dirt below (so not upside down).</summary>
    private static void AssertLooksLikeAScene(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (int y = 0; y < image.Height; y += 2)
        for (int x = 0; x < image.Width; x += 2)
        {
            var (r, g, b) = image.Pixel(x, y);
            int key = (r << 16) | (g << 8) | b;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        int samples = (image.Height / 2) * (image.Width / 2);
        Assert.True(counts.Count > 500, $"only {counts.Count} distinct colours: a blank or flat frame");
        Assert.True(counts.Values.Max() < samples / 3, "one colour covers a third of the frame");

        var sky = Average(image, 0, image.Height / 10);
        var ground = Average(image, image.Height * 9 / 10, image.Height);
        Assert.True(sky.b > sky.r, $"the top of the frame is not sky: {sky}");
        Assert.True(ground.r > ground.b + 20, $"the bottom of the frame is not dirt: {ground}");
    }

    private static (double r, double g, double b) Average(PngImage image, int fromRow, int toRow)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = fromRow; y < toRow; y++)
        for (int x = 0; x < image.Width; x += 4)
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
        var run = DesktopProcess.RunHeadless("--scene", "NoSuchScene", "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("NoSuchScene", run.Stderr);
        Assert.Contains("Showcase", run.Stderr);
    }

    [Theory]
    [InlineData("--size", "wide", "WIDTHxHEIGHT")]
    [InlineData("--size", "1280x", "WIDTHxHEIGHT")]
    [InlineData("--size", "0x720", "between")]
    [InlineData("--size", "1280x99999", "between")]
    [InlineData("--frames", "-3", "--frames")]
    public void Bad_options_exit_with_2_and_say_what_is_wrong(string option, string value, string hint)
    {
        var run = DesktopProcess.RunHeadless(option, value);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(hint, run.Stderr);
    }
}

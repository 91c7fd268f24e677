/*
 * Pins the text passed from a game run to the benchmark: the report printed by FrameStats is
 * parsed into key and value pairs, then formatted as a result line under a scene name. Lines that
 * are not complete reports must be refused, and a filter must pick the expected cases.
 */
using Dustbowl.Bench;
using Xunit;

namespace Dustbowl.Desktop.Tests.Bench;

public class WindowBenchTests
{
    [Fact]
    public void The_games_report_becomes_one_scene_line_in_the_bench_order()
    {
        var stats = new FrameStats();
        stats.Add(20, new Dustbowl.Desktop.Rendering.RenderCounters { Draws = 60, Triangles = 1234 });
        Dictionary<string, string>? values = WindowBenchLine.Parse(stats.Report(80.5, 320.2, "Medium", 6.25));
        Assert.NotNull(values);
        Assert.Equal("scene=mode0-level10 preset=Medium frame_ms_p50=20.00 frame_ms_p99=20.00 cpu_ms_per_frame=80.50 draws=60 triangles=1234 rss_mb=320 main_ms_per_frame=6.25",
            WindowBenchLine.Format("mode0-level10", values));
    }

    /// <summary>
    /// The last line lacks only main_ms_per_frame, and that alone must get it refused.
    /// </summary>
    [Theory]
    [InlineData("Scene 'GamePlay' loaded.")]
    [InlineData("frames=60 frame_ms_p50=1.00 frame_ms_p99=2.00")]
    [InlineData("frames=60 frame_ms_p50=1.00 frame_ms_p99=2.00 cpu_ms_per_frame=3.00 draws=4 triangles=5 rss_mb=6 preset=High")]
    public void Lines_that_are_not_a_whole_report_are_not_taken(string line) => Assert.Null(WindowBenchLine.Parse(line));

    /// <summary>
    /// "mode0-level1" is also part of "mode0-level10", yet gives one case because a whole name
    /// wins. "MODE0" shows that case is ignored.
    /// </summary>
    [Theory]
    [InlineData(null, 26)]
    [InlineData("mode0-level1", 1)]
    [InlineData("MODE0", 2)]
    [InlineData("level10", 6)]
    [InlineData("mode5", 10)]
    [InlineData("garage,Showcase", 2)]
    [InlineData("startup", 0)]
    public void The_scene_filter_picks_whole_names_alone_and_otherwise_every_name_containing_a_word(string? filter, int count)
    {
        List<WindowBenchCase> picked = WindowBenchCase.Matching(WindowBenchCase.All(), filter);
        Assert.Equal(count, picked.Count);
        if (filter == "mode0-level1") Assert.Equal("mode0-level1", picked[0].Name);
    }
}

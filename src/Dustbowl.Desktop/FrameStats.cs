using System.Globalization;
using Dustbowl.Desktop.Rendering;

namespace Dustbowl.Desktop;

/// <summary>Wall time of every whole frame and what it drew, for the exit report.</summary>
public sealed class FrameStats
{
    private double[] _ms;
    private double[]? _sorted;
    private long _draws, _triangles;

    public FrameStats(int expectedFrames = 0) => _ms = new double[Math.Max(1024, expectedFrames)];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count == _ms.Length) Array.Resize(ref _ms, _ms.Length * 2);
        _ms[Count++] = milliseconds;
        _sorted = null;
    }

    public void Add(double milliseconds, in RenderCounters drawn)
    {
        Add(milliseconds);
        _draws += drawn.Draws;
        _triangles += drawn.Triangles;
    }

    /// <summary>Mean draw calls per frame over the frames added with their counters; 0 with no frames.</summary>
    public double MeanDraws => Count == 0 ? 0 : _draws / (double)Count;

    public double MeanTriangles => Count == 0 ? 0 : _triangles / (double)Count;

    /// <summary>Nearest-rank percentile (p in 0..1) of the frame times; 0 with no frames.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        if (_sorted == null)
        {
            _sorted = new double[Count];
            Array.Copy(_ms, _sorted, Count);
            Array.Sort(_sorted);
        }
        // With 10 frames, p = 0.99 gives ceil(9.9) = 10, so index 9; p = 0 gives rank 0, index -1,
        // which the clamp lifts to 0.
        int rank = (int)Math.Ceiling(Math.Clamp(p, 0, 1) * Count);
        return _sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    /// <summary>
    /// The whole exit line: the frame times, then process CPU time (all threads) per frame, the mean draws and
    /// triangles, the resident memory, the quality preset and the main thread's own CPU time per frame (the
    /// game and the draw submission), in fixed order and invariant number format.
    /// </summary>
    public string Report(double cpuMsPerFrame, double rssMb, string preset, double mainMsPerFrame) => string.Create(CultureInfo.InvariantCulture,
        $"{Report()} cpu_ms_per_frame={cpuMsPerFrame:0.00} draws={MeanDraws:0} triangles={MeanTriangles:0} rss_mb={rssMb:0} preset={preset} main_ms_per_frame={mainMsPerFrame:0.00}");

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Count} frame_ms_p50={Percentile(0.5):0.00} frame_ms_p99={Percentile(0.99):0.00}");
}

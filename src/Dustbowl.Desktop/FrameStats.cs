/*
 * Keeps frame durations in arrival order in a growing buffer and answers percentiles from a
 * separate sorted copy. The copy is built by the first query after an Add and reused until the
 * next one, so Report sorts once for its two percentiles.
 */
using System.Globalization;

namespace Dustbowl.Desktop;

/// <summary>Wall time of every whole frame, for the exit report.</summary>
public sealed class FrameStats
{
    private double[] _ms;
    private double[]? _sorted;

    public FrameStats(int expectedFrames = 0) => _ms = new double[Math.Max(1024, expectedFrames)];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count == _ms.Length) Array.Resize(ref _ms, _ms.Length * 2);
        _ms[Count++] = milliseconds;
        _sorted = null;
    }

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

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Count} frame_ms_p50={Percentile(0.5):0.00} frame_ms_p99={Percentile(0.99):0.00}");
}

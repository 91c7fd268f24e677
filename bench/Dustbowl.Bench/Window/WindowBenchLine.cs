namespace Dustbowl.Bench;

/// <summary>
/// Turns the game's --report-frames line (space-separated key=value pairs) into the window bench's line for
/// one scene: scene=NAME then the figures in a fixed order.
/// </summary>
public static class WindowBenchLine
{
    /// <summary>The figures of the game's report the bench line carries, in its order.</summary>
    public static readonly string[] Keys =
        { "preset", "frame_ms_p50", "frame_ms_p99", "cpu_ms_per_frame", "draws", "triangles", "rss_mb", "main_ms_per_frame" };

    /// <summary>The key=value pairs of a report line; null unless it is one (starts with frames= and has every key).</summary>
    public static Dictionary<string, string>? Parse(string line)
    {
        if (!line.StartsWith("frames=", StringComparison.Ordinal)) return null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string pair in line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            if (eq <= 0) return null;
            values[pair[..eq]] = pair[(eq + 1)..];
        }
        foreach (string key in Keys)
            if (!values.ContainsKey(key)) return null;
        return values;
    }

    public static string Format(string scene, IReadOnlyDictionary<string, string> values)
    {
        var parts = new List<string>(Keys.Length + 1) { "scene=" + scene };
        foreach (string key in Keys) parts.Add(key + "=" + values[key]);
        return string.Join(' ', parts);
    }
}

using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>
/// An off-road track's shape seen from above, for the menu's pictures: its racing line as points fitted into a
/// box, world +Z up, the finish line first. Worked out from the track's table alone (no track is built).
/// </summary>
public static class OffRoadOutline
{
    /// <summary>
    /// <paramref name="count"/> points of track <paramref name="level"/>'s line, evenly spaced along it, scaled to fit
    /// a <paramref name="width"/> × <paramref name="height"/> box (origin bottom left) with <paramref name="margin"/> all
    /// round; empty for a track that does not exist.
    /// </summary>
    public static Vector2[] Of(int level, int count, float width, float height, float margin)
    {
        if (!OffRoadTracks.Exists(level) || count < 2) return Array.Empty<Vector2>();
        var line = new OffRoadLine(OffRoadLevels.Design(level));
        List<TrackSample> samples = line.Samples;
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 p = samples[(int)((long)i * (samples.Count - 1) / count)].Position;
            points[i] = new Vector2(p.X, p.Z);
        }
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Vector2 size = Vector2.Max(max - min, new Vector2(1f, 1f));
        float scale = MathF.Min((width - 2f * margin) / size.X, (height - 2f * margin) / size.Y);
        var offset = new Vector2(width, height) * 0.5f - (min + max) * 0.5f * scale;
        for (int i = 0; i < count; i++) points[i] = points[i] * scale + offset;
        return points;
    }
}

using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>Finding spots along an off-road track: plain straight road, and ground well clear of every part of it.</summary>
internal static class OffRoadPlaces
{
    /// <summary>The first sample at or after a distance on plain, nearly straight road with no lake on <paramref name="side"/>.</summary>
    public static int Straight(OffRoadLine line, float from, int side, float margin = 12f)
    {
        List<TrackSample> s = line.Samples;
        for (float d = from; d < from + line.Length; d += OffRoadLine.Step)
        {
            float at = line.Wrap(d);
            int k = line.IndexAt(at);
            if (MathF.Abs(s[k].Bend) > 0.15f || !line.Plain(at, margin)) continue;
            if (line.LakeAt(at, out int lakeSide) > 0f && (lakeSide == side || side == 0)) continue;
            return k;
        }
        return line.IndexAt(line.Wrap(from));
    }

    /// <summary>The flat distance from a point to the nearest point of the centre line.</summary>
    public static float Clearance(OffRoadLine line, Vector3 p)
    {
        float best = float.MaxValue;
        var flat = new Vector2(p.X, p.Z);
        List<TrackSample> s = line.Samples;
        for (int k = 0; k + 1 < s.Count; k++)
        {
            var a = new Vector2(s[k].Position.X, s[k].Position.Z);
            var b = new Vector2(s[k + 1].Position.X, s[k + 1].Position.Z);
            Vector2 ab = b - a;
            float t = Math.Clamp(Vector2.Dot(flat - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(flat, a + ab * t));
        }
        return best;
    }

    /// <summary>The height of the ground beside a sample, <paramref name="across"/> metres out on a side.</summary>
    public static float GroundHeight(OffRoadLine line, int k, int side, float across)
    {
        Span<Vector2> p = stackalloc Vector2[OffRoadSection.Points];
        OffRoadSection.Across(line, k, side, p);
        if (across <= p[0].X) return p[0].Y;
        for (int i = 0; i + 1 < OffRoadSection.Points; i++)
            if (across <= p[i + 1].X)
                return p[i].Y + (p[i + 1].Y - p[i].Y) * (across - p[i].X) / MathF.Max(1e-4f, p[i + 1].X - p[i].X);
        return p[OffRoadSection.Points - 1].Y;
    }
}

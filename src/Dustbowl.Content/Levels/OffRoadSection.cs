using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ground across an off-road track beside its road, side by side: a verge at road height up to the
/// fence, the flat strip the fence's solid stands on, then a slope easing down to the plain; where a lake
/// lies beside the road, a shore dropping to its bed and rising again beyond it. On the inside of a tight
/// bend the slope is drawn in so it never folds over the bend's middle.
/// </summary>
internal static class OffRoadSection
{
    public const int Points = 6;
    public const float Verge = 3f;
    /// <summary>How far the fence's solid reaches out from the fence line.</summary>
    public const float FenceDepth = 4f;
    public const float Slope = 14f;
    public const float LakeBed = -2.9f;
    public const float WaterLevel = -0.75f;
    /// <summary>The lake's water reaches from this far beyond the road's edge...</summary>
    public const float WaterFrom = 2.5f;
    /// <summary>...to this far.</summary>
    public const float WaterTo = 25f;

    public static float FenceLine(float width) => width * 0.5f + Verge;

    /// <summary>How far from the centre line the ground beside a sample reaches on a side.</summary>
    public static float Reach(OffRoadLine line, int k, int side)
    {
        Span<Vector2> p = stackalloc Vector2[Points];
        Across(line, k, side, p);
        return p[Points - 1].X;
    }

    /// <summary>
    /// The section's points (x: metres out from the centre line, y: height) from the road's edge outwards
    /// on one side (-1 left, 1 right) of sample <paramref name="k"/>.
    /// </summary>
    public static void Across(OffRoadLine line, int k, int side, Span<Vector2> p)
    {
        TrackSample s = line.Samples[k];
        float half = s.Width * 0.5f, y = s.Position.Y;
        float lake = line.LakeAt(s.Distance, out int lakeSide);
        if (lakeSide != side) lake = 0f;
        if (lake > 0.01f)
        {
            float bed = y + (LakeBed - y) * lake;
            p[0] = new Vector2(half, y);
            p[1] = new Vector2(half + 2f, y - 0.2f * lake);
            p[2] = new Vector2(half + 7f, bed);
            p[3] = new Vector2(half + 19f, bed);
            p[4] = new Vector2(half + 27f, y * 0.3f);
            p[5] = new Vector2(half + 36f, 0f);
        }
        else
        {
            float fence = half + Verge;
            p[0] = new Vector2(half, y);
            p[1] = new Vector2(fence, y);
            p[2] = new Vector2(fence + FenceDepth, y);
            p[3] = new Vector2(fence + FenceDepth + Slope * 0.35f, y * 0.55f);
            p[4] = new Vector2(fence + FenceDepth + Slope * 0.7f, y * 0.15f);
            p[5] = new Vector2(fence + FenceDepth + Slope, 0f);
        }
        // Inside a tight bend the ground beyond the fence is drawn in towards the bend's middle.
        if (MathF.Abs(s.Bend) > 1e-3f && MathF.Sign(s.Bend) == side)
        {
            float radius = 180f / MathF.PI / MathF.Abs(s.Bend);
            float from = p[2].X, room = radius * 0.85f - from;
            float reach = p[Points - 1].X - from;
            if (room < reach)
            {
                float k2 = Math.Clamp(room / reach, 0.05f, 1f);
                for (int i = 3; i < Points; i++) p[i].X = from + (p[i].X - from) * k2;
            }
        }
    }

    /// <summary>Whether a side of a sample is fenced (not where it lies open to a lake).</summary>
    public static bool Fenced(OffRoadLine line, int k, int side)
    {
        float lake = line.LakeAt(line.Samples[k].Distance, out int lakeSide);
        return lakeSide != side || lake < 0.01f;
    }

    /// <summary>A world point of the section: <paramref name="across"/> metres out on a side, at height y.</summary>
    public static Vector3 Point(in TrackSample s, int side, Vector2 across) =>
        new Vector3(s.Position.X, 0f, s.Position.Z) + s.Right * (side * across.X) + new Vector3(0f, across.Y, 0f);
}

using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The look of a sand whirlpool: a flat ring of dust streaked in spiral arms and a funnel of darker,
/// tighter spirals round the drain, both centred on the origin and facing up, to be turned slowly about
/// the vertical.
/// </summary>
public static class VortexArt
{
    private static readonly Color32 Dust = new(206, 176, 134);
    private static readonly Color32 Streak = new(150, 116, 84);
    private static readonly Color32 Deep = new(92, 66, 48);
    private static readonly Color32 Abyss = new(34, 24, 18);

    /// <summary>The flat ring between two radii, a hand's breadth above its ground.</summary>
    public static void Ring(MeshBuilder b, float inner, float outer, int arms, float lift = 0.05f)
    {
        const int segments = 64;
        int rings = Math.Max(2, (int)MathF.Ceiling((outer - inner) / 1.1f));
        for (int j = 0; j < rings; j++)
        {
            float r0 = inner + (outer - inner) * j / rings, r1 = inner + (outer - inner) * (j + 1) / rings;
            for (int i = 0; i < segments; i++)
            {
                float a0 = MathF.PI * 2f * i / segments, a1 = MathF.PI * 2f * (i + 1) / segments;
                Vector3 p00 = Polar(r0, a0, lift), p01 = Polar(r0, a1, lift), p10 = Polar(r1, a0, lift), p11 = Polar(r1, a1, lift);
                float spiral = Spiral((r0 + r1) * 0.5f, (a0 + a1) * 0.5f, arms, outer);
                // Fade to the ground's dust towards the rim, so the ring has no hard edge.
                float rim = Mathf.Clamp01(((r0 + r1) * 0.5f - inner) / (outer - inner));
                Color32 c = Palette.Lerp(Palette.Lerp(Deep, Dust, spiral), Palette.DirtMid, rim * rim * 0.8f);
                Faces.Quad(b, p00, p10, p11, p01, Vector3.UnitY, c);
            }
        }
    }

    /// <summary>The funnel from <paramref name="top"/> radius at the origin's height down to <paramref name="bottom"/> radius <paramref name="depth"/> below.</summary>
    public static void Funnel(MeshBuilder b, float top, float bottom, float depth, int arms, float lift = 0.05f)
    {
        const int segments = 40;
        const int rings = 5;
        for (int j = 0; j < rings; j++)
        {
            float t0 = j / (float)rings, t1 = (j + 1) / (float)rings;
            float r0 = Mathf.Lerp(top, bottom, t0), r1 = Mathf.Lerp(top, bottom, t1);
            float y0 = -depth * Profile(t0) + lift, y1 = -depth * Profile(t1) + lift;
            for (int i = 0; i < segments; i++)
            {
                float a0 = MathF.PI * 2f * i / segments, a1 = MathF.PI * 2f * (i + 1) / segments;
                Vector3 p00 = Polar(r0, a0, y0), p01 = Polar(r0, a1, y0), p10 = Polar(r1, a0, y1), p11 = Polar(r1, a1, y1);
                float spiral = Spiral((r0 + r1) * 0.5f, (a0 + a1) * 0.5f - t0 * 2.2f, arms, top);
                Color32 c = Palette.Lerp(Palette.Lerp(Deep, Streak, spiral), Abyss, t1);
                Vector3 up = Vector3.Cross(p01 - p00, p10 - p00);
                Faces.Quad(b, p00, p10, p11, p01, up.Y >= 0f ? up : -up, c);
            }
        }
    }

    /// <summary>
    /// How far down the funnel is at a share of the way from its rim to its drain (0..1 of its depth): gentle
    /// at the rim, steepening into the drain.
    /// </summary>
    public static float Profile(float t) => t * t;

    /// <summary>The dark throat under the drain, seen from above: a tube facing inwards, going <paramref name="length"/> down.</summary>
    public static void Throat(MeshBuilder b, float radius, float top, float length)
    {
        const int segments = 24;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.PI * 2f * i / segments, a1 = MathF.PI * 2f * (i + 1) / segments;
            Vector3 p0 = Polar(radius, a0, top), p1 = Polar(radius, a1, top);
            Vector3 q0 = Polar(radius, a0, top - length), q1 = Polar(radius, a1, top - length);
            Vector3 inward = -(p0 + p1) * 0.5f;
            inward.Y = 0f;
            Faces.Quad(b, p0, p1, q1, q0, inward, Abyss);
        }
    }

    private static Vector3 Polar(float r, float a, float y) => new(MathF.Sin(a) * r, y, MathF.Cos(a) * r);

    /// <summary>0..1 banding along log spirals, so the arms tighten towards the middle.</summary>
    private static float Spiral(float r, float a, int arms, float scale)
    {
        float phase = arms * a / (MathF.PI * 2f) + 2.4f * MathF.Log(MathF.Max(0.5f, r) / scale);
        float band = phase - MathF.Floor(phase);
        // Narrow dark arms on a light ground.
        return Mathf.Clamp01(MathF.Abs(band * 2f - 1f) * 2.2f - 0.4f);
    }
}

using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A packed-dirt racing surface laid a hand's breadth above the ground along a closed line of points, with
/// red and white kerbs on both edges and a chequered start line across the first point.
/// </summary>
public static class TrackSurface
{
    private const float Lift = 0.03f;
    private const float KerbWidth = 0.6f;

    public static void Loop(MeshBuilder b, IReadOnlyList<Vector3> points, float width)
    {
        int n = points.Count;
        if (n < 3) return;
        float half = width * 0.5f;
        for (int i = 0; i < n; i++)
        {
            Vector3 p0 = points[i], p1 = points[(i + 1) % n];
            Vector3 s0 = Side(points, i), s1 = Side(points, (i + 1) % n);
            Color32 dirt = Palette.Shade(Palette.DirtPacked, 0.94f + 0.12f * Frac(i * 0.37f));
            Strip(b, p0, p1, s0, s1, -half, half, dirt);
            Color32 kerb = (i & 1) == 0 ? Palette.PaintRed : Palette.PaintWhite;
            Strip(b, p0, p1, s0, s1, half, half + KerbWidth, kerb, 0.01f);
            Strip(b, p0, p1, s0, s1, -half - KerbWidth, -half, kerb, 0.01f);
        }
        // Chequers across the start.
        Vector3 start = points[0], along = Vector3.Normalize(points[1] - points[0]), side = Side(points, 0);
        int squares = (int)MathF.Max(4f, MathF.Round(width / 1f));
        float size = width / squares;
        for (int row = 0; row < 2; row++)
            for (int k = 0; k < squares; k++)
            {
                Vector3 c = start + side * (-half + size * (k + 0.5f)) + along * (size * (row - 0.5f)) + new Vector3(0f, Lift + 0.015f, 0f);
                Color32 tone = ((k + row) & 1) == 0 ? Palette.PaintWhite : Palette.RubberDeep;
                Vector3 a = c - side * (size * 0.5f) - along * (size * 0.5f);
                Vector3 bq = c - side * (size * 0.5f) + along * (size * 0.5f);
                Vector3 cq = c + side * (size * 0.5f) + along * (size * 0.5f);
                Vector3 d = c + side * (size * 0.5f) - along * (size * 0.5f);
                Up(b, a, bq, cq, d, tone);
            }
    }

    private static void Strip(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 s0, Vector3 s1, float from, float to, Color32 c, float extra = 0f)
    {
        var lift = new Vector3(0f, Lift + extra, 0f);
        Up(b, p0 + s0 * from + lift, p1 + s1 * from + lift, p1 + s1 * to + lift, p0 + s0 * to + lift, c);
    }

    /// <summary>A quad wound to face up whichever way its corners go round.</summary>
    private static void Up(MeshBuilder b, Vector3 a, Vector3 bq, Vector3 c, Vector3 d, Color32 tone)
    {
        if (Vector3.Cross(bq - a, c - a).Y < 0f) (bq, d) = (d, bq);
        b.AddQuad(a, bq, c, d, tone);
    }

    /// <summary>The horizontal right-hand side direction at a point of the loop.</summary>
    private static Vector3 Side(IReadOnlyList<Vector3> points, int i)
    {
        int n = points.Count;
        Vector3 dir = points[(i + 1) % n] - points[(i - 1 + n) % n];
        dir.Y = 0f;
        dir = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : Vector3.UnitZ;
        return new Vector3(dir.Z, 0f, -dir.X);
    }

    private static float Frac(float v) => v - MathF.Floor(v);
}

using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Small 2D tests on screen quads and rectangles.</summary>
internal static class UiGeometry
{
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>Point in a convex quad of either winding, edges included; a flat quad contains nothing.</summary>
    public static bool QuadContains(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, Vector2 p)
    {
        float area = Cross(c0, c1, c2) + Cross(c0, c2, c3);
        if (MathF.Abs(area) < 1e-6f) return false;
        float a = Cross(c0, c1, p), b = Cross(c1, c2, p), c = Cross(c2, c3, p), d = Cross(c3, c0, p);
        return area > 0f ? a >= 0f && b >= 0f && c >= 0f && d >= 0f : a <= 0f && b <= 0f && c <= 0f && d <= 0f;
    }

    /// <summary>Coordinates of a point along the parallelogram's two edges from its origin (0..1 inside).</summary>
    public static bool ToParallelogram(Vector2 origin, Vector2 uEnd, Vector2 vEnd, Vector2 p, out Vector2 uv)
    {
        Vector2 e1 = uEnd - origin, e2 = vEnd - origin, d = p - origin;
        float det = e1.X * e2.Y - e1.Y * e2.X;
        if (MathF.Abs(det) < 1e-9f)
        {
            uv = default;
            return false;
        }
        uv = new Vector2((d.X * e2.Y - d.Y * e2.X) / det, (e1.X * d.Y - e1.Y * d.X) / det);
        return true;
    }

    public static Rect Bounds(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        float x0 = MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X));
        float x1 = MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X));
        float y0 = MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y));
        float y1 = MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public static bool Overlaps(Rect a, Rect b) =>
        a.xMin <= b.xMax && b.xMin <= a.xMax && a.yMin <= b.yMax && b.yMin <= a.yMax;

    /// <summary>Inside a clip rectangle, edges included (a pointer on the last pixel still counts).</summary>
    public static bool ClipContains(Rect clip, Vector2 p) =>
        p.X >= clip.xMin && p.X <= clip.xMax && p.Y >= clip.yMin && p.Y <= clip.yMax;
}

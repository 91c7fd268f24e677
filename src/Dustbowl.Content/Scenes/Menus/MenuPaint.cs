using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>
/// Signed distances (negative inside) and blending for the menu pictures and the splash clip;
/// plain arithmetic, so a frame can be painted without allocating.
/// </summary>
internal static class MenuPaint
{
    /// <summary>How much of a pixel a shape covers at distance d: a one-pixel soft edge.</summary>
    public static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    public static float Circle(Vector2 p, Vector2 centre, float radius) => (p - centre).Length() - radius;

    /// <summary>A line segment from a to b thickened by radius.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    public static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Paints c over the pixel by this coverage; the pixel keeps its own alpha.</summary>
    public static void Over(ref Color32 px, Color32 c, float coverage)
    {
        if (coverage <= 0f) return;
        if (coverage >= 1f)
        {
            px = new Color32(c.r, c.g, c.b, px.a);
            return;
        }
        px = new Color32(Mix(px.r, c.r, coverage), Mix(px.g, c.g, coverage), Mix(px.b, c.b, coverage), px.a);
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Mix(a.r, b.r, t), Mix(a.g, b.g, t), Mix(a.b, b.b, t), Mix(a.a, b.a, t));
    }

    public static Color32 Scale(Color32 c, float f) =>
        new(ToByte(c.r * f), ToByte(c.g * f), ToByte(c.b * f), c.a);

    /// <summary>A repeatable pseudo-random value in 0..1 for an integer lattice point (grain, speckles).</summary>
    public static float Hash(int x, int y, uint seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    public static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte Mix(byte a, byte b, float t) => ToByte(a + (b - a) * t);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}

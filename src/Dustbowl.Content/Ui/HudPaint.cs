using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Ui;

/// <summary>
/// Signed-distance painting for the arena HUD's pictures: shapes are distances (negative inside), laid
/// over each other with a one-pixel soft edge, so they stay smooth at any size. Pixels are painted Y up,
/// as textures store them; clear pixels keep the colour beside them so filtered edges do not darken.
/// </summary>
internal static class HudPaint
{
    /// <summary>Straight-alpha colour in floats while layers are stacked.</summary>
    public struct Px
    {
        public float r, g, b, a;

        public static Px Clear(Color32 bleed) => new() { r = bleed.r, g = bleed.g, b = bleed.b };

        /// <summary>Lays a colour at this coverage over what is there.</summary>
        public void Over(Color32 c, float coverage)
        {
            float k = Math.Clamp(coverage, 0f, 1f) * c.a / 255f;
            if (k <= 0f) return;
            float outA = k + a * (1f - k);
            float keep = a * (1f - k);
            r = (c.r * k + r * keep) / outA;
            g = (c.g * k + g * keep) / outA;
            b = (c.b * k + b * keep) / outA;
            a = outA;
        }

        public readonly Color32 ToColor() => new(Byte(r), Byte(g), Byte(b), Byte(a * 255f));

        private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
    }

    public static Texture2D NewTexture(int w, int h, string name)
    {
        var t = new Texture2D(w, h) { wrapMode = WrapMode.Clamp, filterMode = FilterMode.Bilinear, name = name };
        t.Fill(new Color32(0, 0, 0, 0));
        return t;
    }

    /// <summary>Sets every pixel from its centre point, then marks the texture changed.</summary>
    public static Texture2D Paint(Texture2D t, Func<Vector2, Px> shade)
    {
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
                t.SetPixel(x, y, shade(new Vector2(x + 0.5f, y + 0.5f)).ToColor());
        t.Apply();
        return t;
    }

    /// <summary>Coverage of a pixel by a shape at signed distance d.</summary>
    public static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    /// <summary>1 inside the shape, easing to 0 over <paramref name="width"/> pixels outside it.</summary>
    public static float Falloff(float d, float width)
    {
        float x = Math.Clamp(1f - d / width, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => (p - centre).Length() - radius;

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to a line segment (zero width).</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 pa = p - a, ba = b - a;
        float len = Vector2.Dot(ba, ba);
        float h = len > 0f ? Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f) : 0f;
        return (pa - ba * h).Length();
    }

    /// <summary>Distance to the nearest of a set of open polylines (each a run of points).</summary>
    public static float Strokes(Vector2 p, Vector2[][] lines)
    {
        float best = float.MaxValue;
        foreach (Vector2[] line in lines)
            for (int i = 1; i < line.Length; i++)
                best = MathF.Min(best, Segment(p, line[i - 1], line[i]));
        return best;
    }

    /// <summary>Points along an elliptical arc, angles in degrees (anticlockwise from +X), for strokes.</summary>
    public static Vector2[] Arc(Vector2 centre, Vector2 radius, float fromDegrees, float toDegrees, int steps = 24)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            pts[i] = centre + new Vector2(MathF.Cos(a) * radius.X, MathF.Sin(a) * radius.Y);
        }
        return pts;
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32((byte)MathF.Round(a.r + (b.r - a.r) * t), (byte)MathF.Round(a.g + (b.g - a.g) * t),
            (byte)MathF.Round(a.b + (b.b - a.b) * t), (byte)MathF.Round(a.a + (b.a - a.a) * t));
    }

    public static Color32 Shade(Color32 c, float f) => new((byte)Math.Clamp(MathF.Round(c.r * f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.g * f), 0, 255), (byte)Math.Clamp(MathF.Round(c.b * f), 0, 255), c.a);
}

using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// Procedural UI pictures in the dusty palette with one strong accent (sunset orange): rounded
/// panels with a border and a soft shadow and pressable buttons (both made for nine-slicing), a
/// disc, an arrow, a star, a coin and its spin frames, and a radar face and sweep. Shapes are
/// signed-distance painted, so edges are smooth at any size; pixels are painted Y-up, as textures
/// store them. Fully clear pixels keep the colour next to them so filtered edges do not darken.
/// </summary>
public static class UiArt
{
    public static readonly Color32 Accent = new(238, 118, 34);
    public static readonly Color32 AccentDeep = new(168, 70, 24);
    public static readonly Color32 PanelFill = new(58, 42, 33, 236);
    public static readonly Color32 PanelEdge = new(212, 178, 132);
    public static readonly Color32 Card = new(92, 68, 52);
    public static readonly Color32 Sand = Palette.DirtLight;
    public static readonly Color32 Cream = new(248, 236, 212);
    public static readonly Color32 Ink = new(40, 29, 22);
    public static readonly Color32 Gold = new(240, 186, 58);
    public static readonly Color32 GoldDeep = new(170, 112, 30);

    /// <summary>A rounded panel: fill, a border, a soft drop shadow below. Slice border: <see cref="PanelSlice"/>.</summary>
    public static Texture2D Panel(Color32 fill, Color32 edge, int size = 64, float radius = 12f, float border = 2.5f)
    {
        var t = Canvas(size, size, new Color32(0, 0, 0, 0));
        float m = PanelMargin;
        Vector2 c = new(size * 0.5f, size * 0.5f), half = new(size * 0.5f - m, size * 0.5f - m);
        Paint(t, p =>
        {
            var px = Clear(new Color32(0, 0, 0, 0));
            float shadow = RoundedBox(p - c + new Vector2(0f, 2.5f), half, radius);
            Over(ref px, new Color32(0, 0, 0, 255), 0.42f * Falloff(shadow, 4.5f));
            float d = RoundedBox(p - c, half, radius);
            Color32 body = Palette.Lerp(edge, fill, Cover(d + border));
            Over(ref px, body, Cover(d) * body.a / 255f);
            return px;
        });
        return t;
    }

    /// <summary>Transparent room around a panel's shape, for its shadow.</summary>
    public const float PanelMargin = 6f;

    /// <summary>The nine-slice border of <see cref="Panel"/> at its defaults (shadow room, corner and a pixel).</summary>
    public static Vector4 PanelSlice => new(20f, 20f, 20f, 20f);

    /// <summary>
    /// A pressable button face: a darker lip under it (its depth), a lighter line along the top edge
    /// and a soft shadow. Slice border: <see cref="ButtonSlice"/>.
    /// </summary>
    public static Texture2D Button(Color32 face, int width = 96, int height = 48, float radius = 11f)
    {
        var t = Canvas(width, height, new Color32(0, 0, 0, 0));
        const float m = 4f, lip = 4f;
        Color32 deep = Palette.Shade(face, 0.62f), light = Palette.Lerp(face, new Color32(255, 250, 238), 0.55f);
        Vector2 half = new(width * 0.5f - m, (height - 2f * m - lip) * 0.5f);
        Vector2 top = new(width * 0.5f, m + lip + half.Y), under = top - new Vector2(0f, lip);
        Paint(t, p =>
        {
            var px = Clear(Palette.Shade(face, 0.4f));
            float shadow = RoundedBox(p - under + new Vector2(0f, 1.5f), half, radius);
            Over(ref px, new Color32(0, 0, 0, 255), 0.38f * Falloff(shadow, 3f));
            Over(ref px, deep, Cover(RoundedBox(p - under, half, radius)));
            float d = RoundedBox(p - top, half, radius);
            // The highlight hugs the rim for a couple of pixels and fades out down the sides.
            float rim = 1f - Cover(-d - 2.5f);
            float upper = Math.Clamp((p.Y - top.Y) / (half.Y * 0.7f), 0f, 1f);
            Over(ref px, Palette.Lerp(face, light, rim * upper), Cover(d));
            return px;
        });
        return t;
    }

    public static Vector4 ButtonSlice => new(18f, 18f, 18f, 18f);

    /// <summary>A white disc (tint it with the image colour); the radial fills and dots use it.</summary>
    public static Texture2D Circle(int size = 64)
    {
        var t = Canvas(size, size, new Color32(255, 255, 255, 0));
        float r = size * 0.5f - 1f;
        Vector2 c = new(size * 0.5f);
        Paint(t, p => Solid(new Color32(255, 255, 255), Cover((p - c).Length() - r)));
        return t;
    }

    /// <summary>An arrow pointing right, lit from above (its upper half lighter), so a flip or a wrong turn shows.</summary>
    public static Texture2D Arrow(int size = 64)
    {
        var t = Canvas(size, size, new Color32(Ink.r, Ink.g, Ink.b, 0));
        float s = size;
        Vector2[] shape =
        {
            new(0.1f * s, 0.38f * s), new(0.56f * s, 0.38f * s), new(0.56f * s, 0.18f * s), new(0.92f * s, 0.5f * s),
            new(0.56f * s, 0.82f * s), new(0.56f * s, 0.62f * s), new(0.1f * s, 0.62f * s),
        };
        Color32 lower = Palette.Shade(Accent, 0.82f), upper = Palette.Lerp(Accent, Cream, 0.35f);
        Paint(t, p =>
        {
            float d = Polygon(p, shape);
            var px = Clear(new Color32(Ink.r, Ink.g, Ink.b, 0));
            Over(ref px, Ink, Cover(d - 2f));
            Over(ref px, p.Y > s * 0.5f ? upper : lower, Cover(d + 1f));
            return px;
        });
        return t;
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static Texture2D Star(int size = 64)
    {
        var t = Canvas(size, size, new Color32(GoldDeep.r, GoldDeep.g, GoldDeep.b, 0));
        Vector2[] shape = StarPoints(new Vector2(size * 0.5f, size * 0.48f), size * 0.47f, size * 0.2f);
        Paint(t, p =>
        {
            float d = Polygon(p, shape);
            var px = Clear(new Color32(GoldDeep.r, GoldDeep.g, GoldDeep.b, 0));
            Over(ref px, GoldDeep, Cover(d - 1.5f));
            Over(ref px, p.Y > size * 0.52f ? Palette.Lerp(Gold, Cream, 0.3f) : Gold, Cover(d + 1.5f));
            return px;
        });
        return t;
    }

    /// <summary>The same star not lit: a dusky shape with a dark rim, for ratings not chosen.</summary>
    public static Texture2D StarUnlit(int size = 64)
    {
        var t = Canvas(size, size, new Color32(Ink.r, Ink.g, Ink.b, 0));
        Vector2[] shape = StarPoints(new Vector2(size * 0.5f, size * 0.48f), size * 0.47f, size * 0.2f);
        Paint(t, p =>
        {
            float d = Polygon(p, shape);
            var px = Clear(new Color32(Ink.r, Ink.g, Ink.b, 0));
            Over(ref px, Ink, Cover(d - 1.5f));
            Over(ref px, Palette.Lerp(Ink, Sand, 0.4f), Cover(d + 1.5f));
            return px;
        });
        return t;
    }

    /// <summary>A gold coin with a rim and a star struck in it.</summary>
    public static Texture2D Coin(int size = 64) => CoinSheet(size, 1);

    /// <summary>
    /// Frames of a coin turning about its upright axis, side by side in one texture (frame i at
    /// x = i × size): from face-on to edge-on and round to its back.
    /// </summary>
    public static Texture2D CoinSheet(int size, int frames)
    {
        frames = Math.Max(1, frames);
        var t = Canvas(size * frames, size, new Color32(GoldDeep.r, GoldDeep.g, GoldDeep.b, 0));
        for (int f = 0; f < frames; f++) PaintCoinFrame(t, f * size, size, MathF.PI * f / frames);
        t.Apply();
        return t;
    }

    private static void PaintCoinFrame(Texture2D t, int x0, int size, float turn)
    {
        float r = size * 0.5f - 2f;
        float squash = MathF.Max(0.08f, MathF.Abs(MathF.Cos(turn)));
        float thick = size * 0.07f * MathF.Sin(turn);
        bool front = MathF.Cos(turn) >= 0f;
        Vector2 c = new(size * 0.5f, size * 0.5f);
        Vector2[] star = StarPoints(Vector2.Zero, r * 0.5f, r * 0.22f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Vector2 p = new(x + 0.5f, y + 0.5f);
                var px = Clear(new Color32(GoldDeep.r, GoldDeep.g, GoldDeep.b, 0));
                // The edge shows as a darker copy behind the face, shifted by the coin's thickness.
                float edge = Ellipse(p - c - new Vector2(thick, 0f), r * squash, r);
                Over(ref px, GoldDeep, Cover(edge));
                Vector2 q = p - c;
                float face = Ellipse(q, r * squash, r);
                Over(ref px, Gold, Cover(face));
                Over(ref px, Palette.Shade(Gold, 0.86f), Cover(-face - 4f) - Cover(-face - 6f));
                if (front)
                {
                    float mark = Polygon(new Vector2(q.X / squash, q.Y), star) * squash;
                    Over(ref px, GoldDeep, Cover(mark) * 0.9f);
                }
                // A glint on the upper left.
                float glint = Ellipse(q - new Vector2(-r * 0.35f * squash, r * 0.45f), r * 0.22f * squash, r * 0.12f);
                Over(ref px, Cream, 0.55f * Cover(glint) * Cover(face));
                t.SetPixel(x0 + x, y, ToColor(px));
            }
    }

    /// <summary>A radar face: a dark disc with sand range rings, a cross and a rim; north is up.</summary>
    public static Texture2D RadarFace(int size = 160)
    {
        var t = Canvas(size, size, new Color32(PanelEdge.r, PanelEdge.g, PanelEdge.b, 0));
        Vector2 c = new(size * 0.5f);
        float r = size * 0.5f - 2f;
        Paint(t, p =>
        {
            Vector2 q = p - c;
            float d = q.Length() - r;
            var px = Clear(new Color32(PanelEdge.r, PanelEdge.g, PanelEdge.b, 0));
            Over(ref px, new Color32(34, 30, 24), 0.88f * Cover(d));
            float ring = MathF.Min(MathF.Abs(q.Length() - r * 0.33f), MathF.Abs(q.Length() - r * 0.66f));
            float cross = MathF.Min(MathF.Abs(q.X), MathF.Abs(q.Y));
            Over(ref px, PanelEdge, 0.45f * Cover(MathF.Min(ring, cross) - 0.6f) * Cover(d + 3f));
            Over(ref px, PanelEdge, Cover(MathF.Abs(d + 1.5f) - 1.5f));
            return px;
        });
        return t;
    }

    /// <summary>The radar's sweep: a bright leading edge pointing up that fades anticlockwise behind it.</summary>
    public static Texture2D RadarSweep(int size = 160)
    {
        var t = Canvas(size, size, new Color32(Accent.r, Accent.g, Accent.b, 0));
        Vector2 c = new(size * 0.5f);
        float r = size * 0.5f - 4f;
        Paint(t, p =>
        {
            Vector2 q = p - c;
            // Angle back from straight up, anticlockwise (the sweep turns clockwise, so its trail lies this way).
            float behind = MathF.Atan2(-q.X, q.Y);
            if (behind < 0f) behind += MathF.Tau;
            float trail = MathF.Max(0f, 1f - behind / 1.2f);
            float a = trail * trail * 0.75f + (behind < 0.03f || behind > MathF.Tau - 0.015f ? 0.25f : 0f);
            return Solid(Accent, a * Cover(q.Length() - r));
        });
        return t;
    }

    // ---------------------------------------------------------------- painting

    private static Texture2D Canvas(int w, int h, Color32 clear)
    {
        var t = new Texture2D(w, h) { wrapMode = WrapMode.Clamp, filterMode = FilterMode.Bilinear, name = "UiArt" };
        t.Fill(clear);
        return t;
    }

    /// <summary>Sets every pixel from its centre point (Y up), then marks the texture changed.</summary>
    private static void Paint(Texture2D t, Func<Vector2, Px> shade)
    {
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
                t.SetPixel(x, y, ToColor(shade(new Vector2(x + 0.5f, y + 0.5f))));
        t.Apply();
    }

    /// <summary>Coverage of a pixel by a shape at signed distance d (negative inside), over a pixel's width.</summary>
    private static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    /// <summary>1 inside the shape, easing to 0 over <paramref name="width"/> pixels outside it.</summary>
    private static float Falloff(float d, float width)
    {
        float x = Math.Clamp(1f - d / width, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A close enough distance to an ellipse for edges a pixel wide.</summary>
    private static float Ellipse(Vector2 p, float rx, float ry)
    {
        var n = new Vector2(p.X / rx, p.Y / ry);
        float k = n.Length();
        if (k < 1e-5f) return -MathF.Min(rx, ry);
        var grad = new Vector2(n.X / rx, n.Y / ry);
        return (k - 1f) * k / MathF.Max(1e-5f, grad.Length());
    }

    /// <summary>Signed distance to a closed polygon (negative inside).</summary>
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            Vector2 a = v[j], b = v[i], e = b - a, w = p - a;
            float h = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            best = MathF.Min(best, (w - e * h).LengthSquared());
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * e.X / e.Y) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    private static Vector2[] StarPoints(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * 0.5f + i * MathF.PI / 5f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>Straight-alpha colour in floats while layers are stacked.</summary>
    private struct Px
    {
        public float r, g, b, a;
    }

    private static Px Clear(Color32 bleed) => Solid(bleed, 0f);

    private static Px Solid(Color32 c, float alpha) => new() { r = c.r, g = c.g, b = c.b, a = Math.Clamp(alpha, 0f, 1f) };

    /// <summary>Lays a colour at this coverage over what is there.</summary>
    private static void Over(ref Px dst, Color32 c, float coverage)
    {
        float a = Math.Clamp(coverage, 0f, 1f);
        if (a <= 0f) return;
        float outA = a + dst.a * (1f - a);
        float keep = dst.a * (1f - a);
        dst.r = (c.r * a + dst.r * keep) / outA;
        dst.g = (c.g * a + dst.g * keep) / outA;
        dst.b = (c.b * a + dst.b * keep) / outA;
        dst.a = outA;
    }

    private static Color32 ToColor(Px p) =>
        new((byte)Math.Clamp(MathF.Round(p.r), 0f, 255f), (byte)Math.Clamp(MathF.Round(p.g), 0f, 255f),
            (byte)Math.Clamp(MathF.Round(p.b), 0f, 255f), ToByte(p.a));

    private static byte ToByte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);

}

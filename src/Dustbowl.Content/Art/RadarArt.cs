using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;

namespace Dustbowl.Content.Art;

/// <summary>
/// The arena radar's pictures, painted at start: a round dark-green scope with range rings, a cross and an
/// "N" at true north (the map stays north-up), a sweep wedge with a bright leading edge, the opponents' blip
/// dot, and the heading marks (an arrowhead for the bike and a chevron towards the rim) that the radar turns
/// with the bike's heading. <see cref="AddTo"/> puts a configured <see cref="RadarSystem"/> on a bike.
/// Pixels are painted Y-up, as textures store them; clear pixels keep the colour next to them so filtered
/// edges do not darken.
/// </summary>
public static class RadarArt
{
    /// <summary>The radar's side in authoring pixels (960 × 640); the compass texture is painted at this size.</summary>
    public const int RadarSize = 170;
    /// <summary>World metres per authoring pixel: the rim is about 60 m from the bike, enough for the largest arena.</summary>
    public const float MetresPerPixel = 0.7f;
    /// <summary>Detection range factor; large, so the rim rather than the range decides what shows on any screen.</summary>
    public const float Range = 400f;
    public const int BlipSize = 16;

    public static readonly Color32 ScopeDeep = new(10, 34, 20);
    public static readonly Color32 ScopeFill = new(20, 62, 36);
    public static readonly Color32 Phosphor = new(120, 236, 140);
    public static readonly Color32 BlipRed = new(255, 84, 48);

    private static readonly Lazy<Texture2D> s_scope = new(() => Scope());
    private static readonly Lazy<Texture2D> s_sweep = new(() => Sweep());
    private static readonly Lazy<Texture2D> s_blip = new(() => Blip());
    private static readonly Lazy<Texture2D> s_compass = new(() => Compass());

    /// <summary>
    /// Adds a radar to a player's bike: top right under the buttons, north-up, tracking the opponents ("Enemy").
    /// </summary>
    public static RadarSystem AddTo(GameObject bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        RadarSystem radar = bike.AddComponent<RadarSystem>();
        radar.Size = RadarSize;
        radar.Scale = MetresPerPixel;
        radar.Distance = Range;
        radar.PositionAlignment = AlignmentOfRadar.RightTop;
        radar.EnemyTag = new[] { "Enemy" };
        radar.Navtexture = new Texture?[] { s_blip.Value };
        radar.NavBG = s_scope.Value;
        radar.NavCompass = s_compass.Value;
        radar.radarRotate = s_sweep.Value;
        radar.ColorMult = new Color(1f, 1f, 1f, 0.92f);
        return radar;
    }

    /// <summary>The scope: a dark-green disc, rings at a third and two thirds, a cross, a bright rim and an "N" at the top.</summary>
    public static Texture2D Scope(int size = 256)
    {
        Vector2 c = new(size * 0.5f);
        float r = size * 0.5f - 2f;
        float stroke = MathF.Max(1f, size / 160f);
        Vector2 n = c + new Vector2(0f, r * 0.8f);
        float nh = size * 0.045f, nw = size * 0.032f;
        return Paint(size, size, Phosphor, p =>
        {
            Vector2 q = p - c;
            float len = q.Length();
            float d = len - r;
            Vector4 px = Clear(Phosphor);
            // Darker towards the rim, like a lit glass face.
            Color32 fill = Palette.Lerp(ScopeFill, ScopeDeep, len / r);
            Over(ref px, fill, 0.9f * Cover(d));
            float ring = MathF.Min(MathF.Abs(len - r / 3f), MathF.Abs(len - r * 2f / 3f));
            float cross = MathF.Min(MathF.Abs(q.X), MathF.Abs(q.Y));
            float inside = Cover(d + 3f);
            Over(ref px, Phosphor, 0.35f * Cover(ring - stroke * 0.5f) * inside);
            Over(ref px, Phosphor, 0.2f * Cover(cross - stroke * 0.4f) * inside);
            Over(ref px, Phosphor, 0.85f * Cover(MathF.Abs(d + stroke) - stroke));
            float letter = MathF.Min(MathF.Min(
                Segment(p, n + new Vector2(-nw, -nh), n + new Vector2(-nw, nh)),
                Segment(p, n + new Vector2(-nw, nh), n + new Vector2(nw, -nh))),
                Segment(p, n + new Vector2(nw, -nh), n + new Vector2(nw, nh)));
            Over(ref px, Phosphor, 0.95f * Cover(letter - stroke * 1.1f));
            return px;
        });
    }

    /// <summary>The sweep: a bright edge pointing up with a trail fading anticlockwise behind it (the sweep turns clockwise).</summary>
    public static Texture2D Sweep(int size = 256)
    {
        Vector2 c = new(size * 0.5f);
        float r = size * 0.5f - 3f;
        const float trailRadians = 1.1f;
        return Paint(size, size, Phosphor, p =>
        {
            Vector2 q = p - c;
            // Angle back from straight up, anticlockwise on the picture.
            float behind = MathF.Atan2(-q.X, q.Y);
            if (behind < 0f) behind += MathF.Tau;
            float trail = MathF.Max(0f, 1f - behind / trailRadians);
            float edge = behind < 0.025f || behind > MathF.Tau - 0.01f ? 0.45f : 0f;
            return Solid(Phosphor, (trail * trail * 0.5f + edge) * Cover(q.Length() - r));
        });
    }

    /// <summary>An opponent's blip: a hot dot with a pale core and a dark outline that reads on the green.</summary>
    public static Texture2D Blip(int size = BlipSize)
    {
        Vector2 c = new(size * 0.5f);
        float r = size * 0.5f - 1f;
        var core = new Color32(255, 214, 170);
        return Paint(size, size, BlipRed, p =>
        {
            float len = (p - c).Length();
            Vector4 px = Clear(BlipRed);
            Over(ref px, new Color32(30, 10, 6), Cover(len - r));
            Over(ref px, BlipRed, Cover(len - (r - 1.5f)));
            Over(ref px, core, 0.8f * Cover(len - r * 0.35f));
            return px;
        });
    }

    /// <summary>The heading marks: an arrowhead at the centre for the bike and a chevron towards the rim, both pointing up.</summary>
    public static Texture2D Compass(int size = RadarSize)
    {
        Vector2 c = new(size * 0.5f);
        float unit = size / (float)RadarSize;
        var cream = new Color32(248, 236, 212);
        Vector2[] bike =
        {
            c + new Vector2(0f, 7f * unit), c + new Vector2(5f * unit, -5f * unit),
            c + new Vector2(0f, -2.5f * unit), c + new Vector2(-5f * unit, -5f * unit),
        };
        Vector2 tip = c + new Vector2(0f, size * 0.3f);
        Vector2 wingL = tip + new Vector2(-6f * unit, -6f * unit), wingR = tip + new Vector2(6f * unit, -6f * unit);
        return Paint(size, size, cream, p =>
        {
            Vector4 px = Clear(cream);
            float arrow = Polygon(p, bike);
            Over(ref px, ScopeDeep, 0.8f * Cover(arrow - 1.2f));
            Over(ref px, cream, Cover(arrow));
            float chevron = MathF.Min(Segment(p, wingL, tip), Segment(p, tip, wingR));
            Over(ref px, ScopeDeep, 0.6f * Cover(chevron - 2.6f * unit));
            Over(ref px, cream, 0.95f * Cover(chevron - 1.4f * unit));
            return px;
        });
    }

    // ---------------------------------------------------------------- painting

    /// <summary>Sets every pixel from its centre point (Y up), then marks the texture changed.</summary>
    private static Texture2D Paint(int w, int h, Color32 bleed, Func<Vector2, Vector4> shade)
    {
        var t = new Texture2D(w, h) { wrapMode = WrapMode.Clamp, filterMode = FilterMode.Bilinear, name = "RadarArt" };
        t.Fill(new Color32(bleed.r, bleed.g, bleed.b, 0));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, ToColor(shade(new Vector2(x + 0.5f, y + 0.5f))));
        t.Apply();
        return t;
    }

    /// <summary>Coverage of a pixel by a shape at signed distance d (negative inside), over a pixel's width.</summary>
    private static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 e = b - a, w = p - a;
        float h = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
        return (w - e * h).Length();
    }

    /// <summary>Signed distance to a closed polygon (negative inside).</summary>
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            Vector2 a = v[j], b = v[i];
            best = MathF.Min(best, Segment(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }
        return inside ? -best : best;
    }

    // Colours are straight-alpha (r, g, b in bytes, a in 0..1) while layers are stacked.
    private static Vector4 Clear(Color32 bleed) => new(bleed.r, bleed.g, bleed.b, 0f);

    private static Vector4 Solid(Color32 c, float alpha) => new(c.r, c.g, c.b, Math.Clamp(alpha, 0f, 1f));

    /// <summary>Lays a colour at this coverage over what is there.</summary>
    private static void Over(ref Vector4 dst, Color32 c, float coverage)
    {
        float a = Math.Clamp(coverage, 0f, 1f);
        if (a <= 0f) return;
        float outA = a + dst.W * (1f - a);
        float keep = dst.W * (1f - a);
        dst = new Vector4((c.r * a + dst.X * keep) / outA, (c.g * a + dst.Y * keep) / outA, (c.b * a + dst.Z * keep) / outA, outA);
    }

    private static Color32 ToColor(Vector4 p) => new(ToByte(p.X), ToByte(p.Y), ToByte(p.Z), ToByte(p.W * 255f));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}

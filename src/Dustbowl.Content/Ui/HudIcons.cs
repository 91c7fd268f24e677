using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Ui;

/// <summary>
/// Small pictures for the HUD's buttons and overlays: pause, camera, rear-view mirror, reset, a video badge, a flame, a
/// spinner, the health bar's fill and the boost vignette. Icons are cream with an ink edge, to sit on the button faces.
/// </summary>
internal static class HudIcons
{
    public const int IconSize = 64;

    public static Texture2D Pause() => Icon("Pause", p =>
        MathF.Min(HudPaint.RoundedBox(p, new Vector2(23f, 32f), new Vector2(6f, 18f), 3f),
            HudPaint.RoundedBox(p, new Vector2(41f, 32f), new Vector2(6f, 18f), 3f)));

    /// <summary>A camera body with its lens (a hollow ring) and the viewfinder hump.</summary>
    public static Texture2D Camera() => Icon("Camera", p =>
    {
        float body = HudPaint.RoundedBox(p, new Vector2(32f, 29f), new Vector2(22f, 15f), 5f);
        float hump = HudPaint.RoundedBox(p, new Vector2(24f, 46f), new Vector2(7f, 4f), 2f);
        float lens = MathF.Abs(HudPaint.Circle(p, new Vector2(33f, 29f), 8.5f)) - 3f;
        return MathF.Max(MathF.Min(body, hump), -lens);
    });

    /// <summary>
    /// A rear-view mirror: a wide hollow glass with a glint across it, hung from a stem and its mount, so it
    /// never reads as the camera beside it.
    /// </summary>
    public static Texture2D Mirror() => Icon("Mirror", p =>
    {
        float frame = MathF.Abs(HudPaint.RoundedBox(p, new Vector2(32f, 26f), new Vector2(25f, 12f), 10f)) - 2.5f;
        Vector2[][] glint =
        {
            new[] { new Vector2(18f, 21f), new Vector2(25f, 32f) },
            new[] { new Vector2(25f, 19f), new Vector2(30f, 27f) },
        };
        float shine = HudPaint.Strokes(p, glint) - 1.8f;
        float stem = HudPaint.Segment(p, new Vector2(32f, 38f), new Vector2(32f, 49f)) - 2.5f;
        float mount = HudPaint.RoundedBox(p, new Vector2(32f, 52f), new Vector2(9f, 3.5f), 2f);
        return MathF.Min(MathF.Min(frame, shine), MathF.Min(stem, mount));
    });

    /// <summary>Three quarters of a circle with an arrow head: "put me back".</summary>
    public static Texture2D Reset()
    {
        Vector2[][] arc = { HudPaint.Arc(new Vector2(32f, 32f), new Vector2(17f, 17f), 60f, 330f, 30) };
        Vector2 tip = new(32f + 17f * MathF.Cos(60f * MathF.PI / 180f), 32f + 17f * MathF.Sin(60f * MathF.PI / 180f));
        Vector2[] head = { tip + new Vector2(-12f, 4f), tip + new Vector2(2f, 10f), tip + new Vector2(3f, -6f) };
        return Icon("Reset", p => MathF.Min(HudPaint.Strokes(p, arc) - 4f, Triangle(p, head[0], head[1], head[2])));
    }

    /// <summary>A play triangle in a rounded frame: the button plays a video for a reward.</summary>
    public static Texture2D Video() => Icon("Video", p =>
    {
        float frame = MathF.Abs(HudPaint.RoundedBox(p, new Vector2(32f, 32f), new Vector2(24f, 18f), 6f)) - 3f;
        float play = Triangle(p, new Vector2(26f, 22f), new Vector2(26f, 42f), new Vector2(42f, 32f));
        return MathF.Min(frame, play);
    });

    /// <summary>A flame: two teardrops, the inner one cut out, for the nitro gauge.</summary>
    public static Texture2D Flame() => Icon("Flame", p =>
    {
        float outer = MathF.Min(HudPaint.Circle(p, new Vector2(32f, 24f), 14f),
            Triangle(p, new Vector2(18.5f, 28f), new Vector2(45.5f, 28f), new Vector2(34f, 56f)));
        float inner = MathF.Min(HudPaint.Circle(p, new Vector2(32f, 22f), 6f),
            Triangle(p, new Vector2(26f, 24f), new Vector2(38f, 24f), new Vector2(33f, 38f)));
        return MathF.Max(outer, -inner);
    });

    /// <summary>Three quarters of a ring, thick at its head and thinning round: turned, it reads as "working".</summary>
    public static Texture2D Spinner() => Icon("Spinner", p =>
    {
        Vector2 q = p - new Vector2(32f, 32f);
        float angle = MathF.Atan2(q.Y, q.X) * 180f / MathF.PI;
        if (angle < 0f) angle += 360f;
        float ring = MathF.Abs(q.Length() - 20f);
        // Full width at 0°, nothing past 270°.
        float width = angle > 270f ? -1f : 6f * (1f - angle / 300f);
        return ring - width;
    });

    /// <summary>The health bar's fill: a rounded bar, lighter along its top, tinted by the image colour.</summary>
    public static Texture2D Bar(int width = 256, int height = 24)
    {
        Texture2D t = HudPaint.NewTexture(width, height, "Health fill");
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        var half = new Vector2(width * 0.5f - 1f, height * 0.5f - 1f);
        Color32 white = new(255, 255, 255), under = new(205, 205, 205);
        return HudPaint.Paint(t, p =>
        {
            var px = HudPaint.Px.Clear(white);
            float upper = Math.Clamp((p.Y - 2f) / (height - 4f), 0f, 1f);
            px.Over(HudPaint.Lerp(under, white, upper), HudPaint.Cover(HudPaint.RoundedBox(p, centre, half, half.Y)));
            return px;
        });
    }

    /// <summary>A warm glow round the screen's edge, clear in the middle: the boost overlay.</summary>
    public static Texture2D Vignette(int width = 256, int height = 144)
    {
        Texture2D t = HudPaint.NewTexture(width, height, "Boost vignette");
        Color32 glow = new(255, 150, 40);
        return HudPaint.Paint(t, p =>
        {
            var q = new Vector2((p.X / width - 0.5f) * 2f, (p.Y / height - 0.5f) * 2f);
            float edge = MathF.Max(0f, q.Length() - 0.55f) / 0.85f;
            var px = HudPaint.Px.Clear(glow);
            px.Over(glow, 0.85f * edge * edge);
            return px;
        });
    }

    private static Texture2D Icon(string name, Func<Vector2, float> shape)
    {
        Texture2D t = HudPaint.NewTexture(IconSize, IconSize, name);
        return HudPaint.Paint(t, p =>
        {
            float d = shape(p);
            var px = HudPaint.Px.Clear(UiArt.Ink);
            px.Over(UiArt.Ink, HudPaint.Cover(d - 2.5f) * 0.85f);
            px.Over(UiArt.Cream, HudPaint.Cover(d));
            return px;
        });
    }

    /// <summary>Signed distance to a triangle (negative inside), any winding.</summary>
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(HudPaint.Segment(p, a, b), MathF.Min(HudPaint.Segment(p, b, c), HudPaint.Segment(p, c, a)));
        float s1 = Cross(b - a, p - a), s2 = Cross(c - b, p - b), s3 = Cross(a - c, p - c);
        bool inside = (s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s1 <= 0f && s2 <= 0f && s3 <= 0f);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The race count-down's "ready" pictures: 3, 2 and 1 on orange discs and GO on a green pill, each with a
/// cream rim, a drop shadow and thick cream strokes outlined in ink so they read over any sky.
/// Glyphs are drawn as strokes in a box one unit wide and 1.4 high.
/// </summary>
internal static class CountdownArt
{
    public const int Size = 200;
    private const float GlyphHeight = 1.4f;
    private const float Stroke = 0.22f;
    private const float GlyphGap = 0.35f;

    private static readonly Color32 GoGreen = new(76, 160, 70);

    /// <summary>The four pictures in the order they are shown: 3, 2, 1, GO.</summary>
    public static Sprite[] Build() =>
        new[] { Badge("3", UiArt.Accent), Badge("2", UiArt.Accent), Badge("1", UiArt.Accent), Badge("GO", GoGreen) };

    public static Sprite Badge(string text, Color32 fill)
    {
        int width = text.Length > 1 ? Size * 8 / 5 : Size;
        Texture2D t = HudPaint.NewTexture(width, Size, "Countdown " + text);
        var centre = new Vector2(width * 0.5f, Size * 0.5f + 3f);
        var half = new Vector2(width * 0.5f - 12f, Size * 0.5f - 12f);
        float radius = half.Y;

        Vector2[][] strokes = Layout(text, out float glyphsWidth);
        float scale = Size * 0.5f / GlyphHeight;
        Vector2 origin = centre - new Vector2(glyphsWidth, GlyphHeight) * scale * 0.5f;
        float halfStroke = Stroke * 0.5f * scale;
        Color32 light = HudPaint.Lerp(fill, UiArt.Cream, 0.3f), deep = HudPaint.Shade(fill, 0.78f);

        return Sprite.Create(HudPaint.Paint(t, p =>
        {
            var px = HudPaint.Px.Clear(UiArt.Ink);
            float shadow = HudPaint.RoundedBox(p + new Vector2(0f, 5f), centre, half, radius);
            px.Over(new Color32(0, 0, 0, 255), 0.45f * HudPaint.Falloff(shadow, 9f));
            float body = HudPaint.RoundedBox(p, centre, half, radius);
            px.Over(UiArt.Cream, HudPaint.Cover(body));
            float upper = Math.Clamp((p.Y - centre.Y) / half.Y * 0.5f + 0.5f, 0f, 1f);
            px.Over(HudPaint.Lerp(deep, light, upper), HudPaint.Cover(body + 7f));
            float glyph = HudPaint.Strokes((p - origin) / scale, strokes) * scale - halfStroke;
            px.Over(UiArt.Ink, HudPaint.Cover(glyph - 4.5f));
            px.Over(UiArt.Cream, HudPaint.Cover(glyph));
            return px;
        }));
    }

    /// <summary>The strokes of the glyphs side by side, and how wide they are together (glyph units).</summary>
    private static Vector2[][] Layout(string text, out float width)
    {
        var all = new List<Vector2[]>();
        float x = 0f;
        foreach (char c in text)
        {
            foreach (Vector2[] line in Glyph(c))
            {
                var moved = new Vector2[line.Length];
                for (int i = 0; i < line.Length; i++) moved[i] = line[i] + new Vector2(x, 0f);
                all.Add(moved);
            }
            x += 1f + GlyphGap;
        }
        width = x - GlyphGap;
        return all.ToArray();
    }

    private static Vector2[][] Glyph(char c) => c switch
    {
        '1' => new[]
        {
            new Vector2[] { new(0.25f, 1.12f), new(0.55f, 1.4f), new(0.55f, 0f) },
            new Vector2[] { new(0.22f, 0f), new(0.88f, 0f) },
        },
        '2' => new[]
        {
            Join(HudPaint.Arc(new Vector2(0.5f, 1.0f), new Vector2(0.4f, 0.4f), 160f, -35f), new Vector2(0.1f, 0f), new Vector2(0.92f, 0f)),
        },
        '3' => new[]
        {
            HudPaint.Arc(new Vector2(0.5f, 1.06f), new Vector2(0.36f, 0.34f), 150f, -90f),
            HudPaint.Arc(new Vector2(0.5f, 0.36f), new Vector2(0.4f, 0.36f), 90f, -150f),
            new Vector2[] { new(0.34f, 0.72f), new(0.5f, 0.72f) },
        },
        'G' => new[]
        {
            Join(HudPaint.Arc(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.7f), 40f, 360f, 40), new Vector2(0.56f, 0.7f)),
        },
        'O' => new[] { HudPaint.Arc(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.7f), 0f, 360f, 48) },
        _ => Array.Empty<Vector2[]>(),
    };

    private static Vector2[] Join(Vector2[] line, params Vector2[] more)
    {
        var joined = new Vector2[line.Length + more.Length];
        line.CopyTo(joined, 0);
        more.CopyTo(joined, line.Length);
        return joined;
    }
}

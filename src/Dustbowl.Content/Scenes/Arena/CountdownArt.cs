using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The race count-down's "ready" pictures: 3, 2 and 1 on orange discs and GO on a green pill, each with a
/// cream rim, a drop shadow and thick cream strokes outlined in ink so they read over any sky.
/// The glyphs are the HUD's stroke glyphs (<see cref="StrokeGlyphs"/>).
/// </summary>
internal static class CountdownArt
{
    public const int Size = 200;
    private const float GlyphHeight = StrokeGlyphs.Height;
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

        Vector2[][] strokes = StrokeGlyphs.Layout(text, GlyphGap, out float glyphsWidth);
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
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The race place badges "1st" … "6th": the number big and the suffix raised beside it, cream strokes outlined in ink on a
/// rounded plate (gold for first, orange for the podium, sand behind it), with a drop shadow so they read over any sky.
/// </summary>
internal static class PlaceArt
{
    public const int Width = 168, Height = 104;
    private const float Stroke = 0.24f;
    private const float SuffixScale = 0.56f;
    private const float SuffixStroke = 0.62f;

    /// <summary>"1st", "2nd" … as text, for labels.</summary>
    public static string Label(int place) =>
        (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + Suffix(place);

    private static string Suffix(int place) => place switch { 0 => "st", 1 => "nd", 2 => "rd", _ => "th" };

    /// <summary>One badge per place, first place first.</summary>
    public static Sprite[] Build(int places)
    {
        var sprites = new Sprite[places];
        for (int i = 0; i < places; i++) sprites[i] = Sprite.Create(Badge(i));
        return sprites;
    }

    private static Texture2D Badge(int place)
    {
        string number = (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string suffix = Suffix(place);
        Color32 fill = place == 0 ? UiArt.Gold : place < 3 ? UiArt.Accent : UiArt.Sand;
        Texture2D t = HudPaint.NewTexture(Width, Height, "Place " + number + suffix);

        Vector2[][] digits = StrokeGlyphs.Layout(number, 0.3f, out float digitsWidth);
        Vector2[][] small = StrokeGlyphs.Layout(suffix, 0.12f, out float suffixWidth);
        const float gap = 0.14f;
        float total = digitsWidth + gap + suffixWidth * SuffixScale;
        // The suffix hangs from the digit's top, as in print.
        Vector2[][] raised = StrokeGlyphs.Transformed(small, SuffixScale,
            new Vector2(digitsWidth + gap, StrokeGlyphs.Height - 0.86f * SuffixScale * 1.25f));

        var centre = new Vector2(Width * 0.5f, Height * 0.5f + 3f);
        var half = new Vector2(Width * 0.5f - 8f, Height * 0.5f - 10f);
        float scale = (Height - 50f) / StrokeGlyphs.Height;
        Vector2 origin = centre - new Vector2(total, StrokeGlyphs.Height) * scale * 0.5f;
        float halfStroke = Stroke * 0.5f * scale;
        Color32 light = HudPaint.Lerp(fill, UiArt.Cream, 0.3f), deep = HudPaint.Shade(fill, 0.78f);
        return HudPaint.Paint(t, p =>
        {
            var px = HudPaint.Px.Clear(UiArt.Ink);
            float shadow = HudPaint.RoundedBox(p + new Vector2(0f, 4f), centre, half, 18f);
            px.Over(new Color32(0, 0, 0, 255), 0.45f * HudPaint.Falloff(shadow, 7f));
            float body = HudPaint.RoundedBox(p, centre, half, 18f);
            px.Over(UiArt.Cream, HudPaint.Cover(body));
            float upper = Math.Clamp((p.Y - centre.Y) / half.Y * 0.5f + 0.5f, 0f, 1f);
            px.Over(HudPaint.Lerp(deep, light, upper), HudPaint.Cover(body + 5f));
            // The suffix keeps its strokes in proportion to its letters, thinner than the number's.
            Vector2 q = (p - origin) / scale;
            float glyph = MathF.Min(HudPaint.Strokes(q, digits) * scale - halfStroke,
                HudPaint.Strokes(q, raised) * scale - halfStroke * SuffixStroke);
            px.Over(UiArt.Ink, HudPaint.Cover(glyph - 3.5f));
            px.Over(UiArt.Cream, HudPaint.Cover(glyph));
            return px;
        });
    }
}

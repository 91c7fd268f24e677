/*
 * Turns short text into pen strokes, as arrays of points in the form that HudPaint.Strokes
 * measures distance to. Layout walks the text, asks Glyph for each character's strokes and Width
 * for how far to advance, and gives one flat list in glyph units. Transformed then takes that list
 * to the size and place it is painted at. The strokes have no thickness of their own, so line
 * weight is up to whoever paints the distance. No state is kept between calls.
 */
using System.Numerics;

namespace Dustbowl.Content.Ui;

/// <summary>
/// Hand-drawn glyphs for the HUD's painted numbers and words (the count-down badges, the race places): each glyph
/// is a few open polylines in a box 1.4 high, y up, with its baseline at 0. Digits and capitals are one unit wide;
/// the small letters sit on an x-height of 0.8 and are narrower.
/// </summary>
internal static class StrokeGlyphs
{
    /// <summary>
    /// The glyph points are literals and do not read this value, so changing it alone would not
    /// resize them. Among the small letters, h and d rise to 1.25 and t to 1.12.
    /// </summary>
    public const float Height = 1.4f;

    /// <summary>How far the glyph reaches to the right (its width).</summary>
    public static float Width(char c) => c switch
    {
        's' or 't' or 'r' => 0.62f,
        'n' or 'h' or 'd' => 0.7f,
        _ => 1f,
    };

    /// <summary>The strokes of the glyphs side by side, <paramref name="gap"/> apart, and how wide they are together.</summary>
    public static Vector2[][] Layout(string text, float gap, out float width)
    {
        var all = new List<Vector2[]>();
        // Left edge of the next glyph. For "3rd" with a gap of 0.2 it goes 0, 1.2, 2.02, 2.92, and
        // the width comes out as 2.72.
        float x = 0f;
        foreach (char c in text)
        {
            foreach (Vector2[] line in Glyph(c))
            {
                var moved = new Vector2[line.Length];
                for (int i = 0; i < line.Length; i++) moved[i] = line[i] + new Vector2(x, 0f);
                all.Add(moved);
            }
            // A character without strokes, such as a space, still advances by the default width of
            // 1 plus the gap, so it leaves a blank.
            x += Width(c) + gap;
        }
        // Takes off the gap added after the last glyph; without the length test, empty text would
        // come out as minus one gap wide.
        width = text.Length > 0 ? x - gap : 0f;
        return all.ToArray();
    }

    /// <summary>The strokes moved by <paramref name="offset"/> and scaled by <paramref name="scale"/> about the origin.</summary>
    public static Vector2[][] Transformed(Vector2[][] lines, float scale, Vector2 offset)
    {
        var result = new Vector2[lines.Length][];
        for (int l = 0; l < lines.Length; l++)
        {
            result[l] = new Vector2[lines[l].Length];
            // Scaling comes first, so the offset is in output units: at scale 10 with offset (5,
            // 5), the point (0.5, 1.4) lands on (10, 19).
            for (int i = 0; i < lines[l].Length; i++) result[l][i] = lines[l][i] * scale + offset;
        }
        return result;
    }

    /// <summary>
    /// A new glyph that is not one unit wide needs its case in Width too, or its neighbour is
    /// misplaced. Arcs whose end angle is below their start run clockwise. Where an arc is joined
    /// to more points, its end matters: the G's stops at (1, 0.7), level with the bar that follows.
    /// </summary>
    public static Vector2[][] Glyph(char c) => c switch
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
        '4' => new[]
        {
            new Vector2[] { new(0.7f, 0f), new(0.7f, 1.4f), new(0.06f, 0.46f), new(0.94f, 0.46f) },
        },
        '5' => new[]
        {
            Prepend(HudPaint.Arc(new Vector2(0.5f, 0.45f), new Vector2(0.4f, 0.45f), 140f, -150f),
                new Vector2(0.86f, 1.4f), new Vector2(0.24f, 1.4f), new Vector2(0.19f, 0.74f)),
        },
        '6' => new[]
        {
            HudPaint.Arc(new Vector2(0.95f, 0.5f), new Vector2(0.82f, 0.9f), 110f, 180f),
            HudPaint.Arc(new Vector2(0.5f, 0.45f), new Vector2(0.37f, 0.45f), 0f, 360f, 40),
        },
        'G' => new[]
        {
            Join(HudPaint.Arc(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.7f), 40f, 360f, 40), new Vector2(0.56f, 0.7f)),
        },
        'O' => new[] { HudPaint.Arc(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.7f), 0f, 360f, 48) },
        's' => new[]
        {
            Join(HudPaint.Arc(new Vector2(0.31f, 0.6f), new Vector2(0.26f, 0.2f), 20f, 270f, 16),
                HudPaint.Arc(new Vector2(0.31f, 0.2f), new Vector2(0.28f, 0.2f), 90f, -160f, 16)),
        },
        't' => new[]
        {
            new Vector2[] { new(0.26f, 1.12f), new(0.26f, 0.16f), new(0.36f, 0.01f), new(0.6f, 0.02f) },
            new Vector2[] { new(0.02f, 0.8f), new(0.58f, 0.8f) },
        },
        'n' => new[]
        {
            new Vector2[] { new(0.08f, 0.8f), new(0.08f, 0f) },
            Join(HudPaint.Arc(new Vector2(0.35f, 0.45f), new Vector2(0.27f, 0.35f), 180f, 0f, 16), new Vector2(0.62f, 0f)),
        },
        'h' => new[]
        {
            new Vector2[] { new(0.08f, 1.25f), new(0.08f, 0f) },
            Join(HudPaint.Arc(new Vector2(0.35f, 0.45f), new Vector2(0.27f, 0.35f), 180f, 0f, 16), new Vector2(0.62f, 0f)),
        },
        'd' => new[]
        {
            HudPaint.Arc(new Vector2(0.33f, 0.4f), new Vector2(0.27f, 0.4f), 0f, 360f, 32),
            new Vector2[] { new(0.62f, 1.25f), new(0.62f, 0f) },
        },
        'r' => new[]
        {
            new Vector2[] { new(0.1f, 0.8f), new(0.1f, 0f) },
            HudPaint.Arc(new Vector2(0.45f, 0.35f), new Vector2(0.35f, 0.45f), 180f, 60f, 12),
        },
        _ => Array.Empty<Vector2[]>(),
    };

    /// <summary>
    /// The result is one polyline, so a straight segment links the line's last point to the first
    /// added one. In the 's' both arcs meet at (0.31, 0.4), which leaves no visible link.
    /// </summary>
    private static Vector2[] Join(Vector2[] line, params Vector2[] more)
    {
        var joined = new Vector2[line.Length + more.Length];
        line.CopyTo(joined, 0);
        more.CopyTo(joined, line.Length);
        return joined;
    }

    /// <summary>
    /// Swaps the roles in Join, so the extra points are drawn first and lead into the line's start.
    /// </summary>
    private static Vector2[] Prepend(Vector2[] line, params Vector2[] before) => Join(before, line);
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// An off-road track's shape for its level card: the racing line as a dark-edged ribbon on a clear ground, with a
/// chequered dot where the finish is. Painted once per card when the menu is built.
/// </summary>
internal static class TrackThumbnail
{
    public const int Width = 168, Height = 104;
    private const int Points = 90;

    public static Texture2D? Of(int level)
    {
        Vector2[] line = OffRoadOutline.Of(level, Points, Width, Height, 9f);
        if (line.Length == 0) return null;
        Color32 ink = UiArt.Ink, road = new(214, 190, 150, 255);
        float[] near = Distances(line);
        Texture2D t = HudPaint.NewTexture(Width, Height, "Track " + level);
        return HudPaint.Paint(t, p =>
        {
            float d = near[(int)p.Y * Width + (int)p.X];
            var px = HudPaint.Px.Clear(ink);
            px.Over(ink, HudPaint.Cover(d - 4.5f) * 0.85f);
            px.Over(road, HudPaint.Cover(d - 2.5f));
            float finish = HudPaint.Circle(p, line[0], 5f);
            px.Over(ink, HudPaint.Cover(finish));
            px.Over(new Color32(255, 255, 255, 255), HudPaint.Cover(finish + 2f));
            return px;
        });
    }

    /// <summary>
    /// Each pixel's distance to the closed line, worked out only round each stretch (farther pixels keep a large
    /// number): the menu paints ten of these as it opens.
    /// </summary>
    private static float[] Distances(Vector2[] line)
    {
        const float Reach = 8f;
        var near = new float[Width * Height];
        Array.Fill(near, float.MaxValue);
        for (int i = 0; i < line.Length; i++)
        {
            Vector2 a = line[i], b = line[(i + 1) % line.Length];
            int x0 = Math.Max(0, (int)(MathF.Min(a.X, b.X) - Reach)), x1 = Math.Min(Width - 1, (int)(MathF.Max(a.X, b.X) + Reach));
            int y0 = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - Reach)), y1 = Math.Min(Height - 1, (int)(MathF.Max(a.Y, b.Y) + Reach));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float d = HudPaint.Segment(new Vector2(x + 0.5f, y + 0.5f), a, b);
                    if (d < near[y * Width + x]) near[y * Width + x] = d;
                }
        }
        return near;
    }
}

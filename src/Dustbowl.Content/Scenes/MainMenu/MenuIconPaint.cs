using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The few shapes the menu's icons need beyond the HUD painter's: polygons, triangles and line strokes as
/// signed distances (negative inside), and an icon frame that paints a shape cream with an ink edge.
/// </summary>
internal static class MenuIconPaint
{
    public const int IconSize = 64;

    /// <summary>A 64-pixel icon: the shape in <paramref name="fill"/> with a dark edge so it reads on any face.</summary>
    public static Texture2D Icon(string name, Func<Vector2, float> shape, Color32? fill = null)
    {
        Color32 face = fill ?? UiArt.Cream;
        Texture2D t = HudPaint.NewTexture(IconSize, IconSize, name);
        return HudPaint.Paint(t, p =>
        {
            float d = shape(p);
            var px = HudPaint.Px.Clear(UiArt.Ink);
            px.Over(UiArt.Ink, HudPaint.Cover(d - 2.5f) * 0.85f);
            px.Over(face, HudPaint.Cover(d));
            return px;
        });
    }

    /// <summary>Signed distance to a closed polygon (any winding).</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            d = MathF.Min(d, HudPaint.Segment(p, v[j], v[i]));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -d : d;
    }

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(HudPaint.Segment(p, a, b), MathF.Min(HudPaint.Segment(p, b, c), HudPaint.Segment(p, c, a)));
        float s1 = Cross(b - a, p - a), s2 = Cross(c - b, p - b), s3 = Cross(a - c, p - c);
        bool inside = (s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s1 <= 0f && s2 <= 0f && s3 <= 0f);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>A line from a to b, <paramref name="halfWidth"/> thick on each side.</summary>
    public static float Stroke(Vector2 p, Vector2 a, Vector2 b, float halfWidth) => HudPaint.Segment(p, a, b) - halfWidth;

    /// <summary>A ring of this radius and half thickness.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs(HudPaint.Circle(p, centre, radius)) - halfWidth;

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);
}

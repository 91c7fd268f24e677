using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>Plain surfaces of the menu: the title view's edge shades, the newest level's glowing frame and a confetti flake.</summary>
internal static class MenuSurfaces
{
    /// <summary>
    /// A shade for one edge of the title view: <paramref name="darkest"/> at the bottom row (the screen's
    /// edge once the image is turned to face it) fading to clear at the top.
    /// </summary>
    public static Texture2D EdgeShade(float darkest, int width = 8, int height = 64)
    {
        Texture2D t = HudPaint.NewTexture(width, height, "Edge shade");
        var ink = new Color32(22, 14, 10);
        return HudPaint.Paint(t, p =>
        {
            float v = p.Y / height;
            var px = HudPaint.Px.Clear(ink);
            px.Over(ink, darkest * MathF.Pow(1f - v, 1.5f));
            return px;
        });
    }

    /// <summary>A rounded frame in one colour with a soft glow outside it; nine-sliced like the panels.</summary>
    public static Texture2D GlowFrame(Color32 colour, int size = 64)
    {
        Texture2D t = HudPaint.NewTexture(size, size, "Glow frame");
        var c = new Vector2(size * 0.5f);
        var half = new Vector2(size * 0.5f - UiArt.PanelMargin);
        Color32 light = Palette.Lerp(colour, UiArt.Cream, 0.5f);
        return HudPaint.Paint(t, p =>
        {
            float d = HudPaint.RoundedBox(p, c, half, 12f);
            var px = HudPaint.Px.Clear(colour);
            px.Over(colour, 0.55f * HudPaint.Falloff(d, 5f) * (d > 0f ? 1f : 0f));
            px.Over(colour, HudPaint.Cover(MathF.Abs(d + 2f) - 2.5f));
            px.Over(light, HudPaint.Cover(MathF.Abs(d + 2f) - 0.8f));
            return px;
        });
    }

    /// <summary>A small white paper flake with a lighter fold; tinted per piece.</summary>
    public static Texture2D Confetti(int width = 16, int height = 10)
    {
        Texture2D t = HudPaint.NewTexture(width, height, "Confetti");
        var white = new Color32(255, 255, 255);
        var fold = new Color32(214, 214, 214);
        return HudPaint.Paint(t, p =>
        {
            var px = HudPaint.Px.Clear(white);
            px.Over(p.X < width * 0.5f ? white : fold,
                HudPaint.Cover(HudPaint.RoundedBox(p, new Vector2(width * 0.5f, height * 0.5f), new Vector2(width * 0.5f - 1f, height * 0.5f - 1f), 1.5f)));
            return px;
        });
    }
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.Menus.MenuPaint;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>
/// Pictures of the splash, loading and menu screens: a dusty sunset backdrop, the loading bar's
/// striped fill, a knobbly tyre for the spinner and a padlock for closed levels. Painted Y-up.
/// </summary>
public static class MenuArt
{
    private static readonly Color32 Ground = new(70, 44, 32);
    private static readonly Color32 Ochre = new(204, 140, 84);
    private static readonly Color32 Dusk = new(96, 66, 78);
    private static readonly Color32 Haze = new(246, 204, 150);

    /// <summary>
    /// Warm dust at the horizon fading to a dusky mauve above and dark earth below, with a bright
    /// haze band, a vignette and a fine grain. Stretched over the whole screen.
    /// </summary>
    public static Texture2D Backdrop(int width = 256, int height = 144)
    {
        var t = new Texture2D(width, height) { name = "Menu backdrop", wrapMode = WrapMode.Clamp };
        const float horizon = 0.4f;
        for (int y = 0; y < height; y++)
        {
            float v = y / (float)(height - 1);
            Color32 row = v < horizon
                ? Lerp(Ground, Ochre, SmoothStep(0f, horizon, v))
                : Lerp(Ochre, Dusk, SmoothStep(horizon, 1f, v));
            float band = MathF.Exp(-MathF.Pow((v - horizon - 0.03f) / 0.07f, 2f)) * 0.45f;
            row = Lerp(row, Haze, band);
            for (int x = 0; x < width; x++)
            {
                float u = x / (float)(width - 1);
                float dx = (u - 0.5f) * 1.6f, dy = v - 0.45f;
                float vignette = 1f - 0.5f * SmoothStep(0.35f, 1.05f, MathF.Sqrt(dx * dx + dy * dy));
                float grain = 0.94f + 0.12f * Hash(x, y, 7u);
                t.SetPixel(x, y, Scale(row, vignette * grain));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>The loading bar's fill: orange with lighter diagonal stripes and a bright top edge.</summary>
    public static Texture2D BarFill(int width = 512, int height = 32)
    {
        var t = new Texture2D(width, height) { name = "Loading bar", wrapMode = WrapMode.Clamp };
        Color32 stripe = Lerp(UiArt.Accent, UiArt.Gold, 0.55f);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Color32 px = UiArt.Accent;
                float phase = ((x + y) % 28) / 28f;
                Over(ref px, stripe, phase < 0.5f ? 1f : 0f);
                float v = y / (float)(height - 1);
                if (v > 0.78f) Over(ref px, UiArt.Cream, 0.45f);
                if (v < 0.2f) Over(ref px, UiArt.AccentDeep, 0.6f);
                t.SetPixel(x, y, px);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A knobbly tyre seen side-on with a gold five-spoke hub: its turning is easy to see.</summary>
    public static Texture2D Tyre(int size = 96)
    {
        var t = new Texture2D(size, size) { name = "Tyre" };
        Vector2 c = new(size * 0.5f);
        float outer = size * 0.40f, inner = size * 0.25f, hub = size * 0.1f;
        Color32 rubber = Palette.Rubber, tread = Palette.Shade(Palette.Rubber, 1.5f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector2 p = new(x + 0.5f, y + 0.5f);
                Vector2 d = p - c;
                float r = d.Length(), angle = MathF.Atan2(d.Y, d.X);
                // Twelve knobs stand proud of the tyre's round edge.
                float knob = MathF.Cos(angle * 12f) > 0.2f ? size * 0.07f : 0f;
                var px = new Color32(rubber.r, rubber.g, rubber.b, 0);
                float body = Cover(r - outer - knob) - Cover(r - inner);
                Color32 ring = r > outer - size * 0.05f ? tread : rubber;
                if (body > 0f) px = new Color32(ring.r, ring.g, ring.b, (byte)(255 * body));
                // Rim and spokes inside the tyre.
                float spoke = MathF.Abs(MathF.Sin(angle * 2.5f)) * r;
                float metal = MathF.Max(Cover(r - hub), Cover(spoke - size * 0.035f) * Cover(r - inner));
                metal = MathF.Max(metal, Cover(MathF.Abs(r - inner + size * 0.02f) - size * 0.02f));
                if (metal > 0f)
                {
                    Color32 gold = d.Y > 0f ? Lerp(UiArt.Gold, UiArt.Cream, 0.3f) : UiArt.Gold;
                    byte a = (byte)Math.Max(px.a, (int)(255 * metal));
                    px = Lerp(new Color32(px.r, px.g, px.b, a), new Color32(gold.r, gold.g, gold.b, a), metal);
                }
                t.SetPixel(x, y, px);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A small cream padlock, for levels not yet open.</summary>
    public static Texture2D Padlock(int size = 48)
    {
        var t = new Texture2D(size, size) { name = "Padlock" };
        float s = size;
        Vector2 bodyCentre = new(s * 0.5f, s * 0.34f), half = new(s * 0.3f, s * 0.22f);
        Vector2 arcCentre = new(s * 0.5f, s * 0.56f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector2 p = new(x + 0.5f, y + 0.5f);
                float body = RoundedBox(p - bodyCentre, half, s * 0.06f);
                // The shackle's lower half sits inside the body, so a whole ring does.
                float ring = MathF.Abs(Circle(p, arcCentre, s * 0.19f)) - s * 0.055f;
                float keyhole = MathF.Min(Circle(p, bodyCentre + new Vector2(0f, s * 0.04f), s * 0.06f),
                    RoundedBox(p - bodyCentre + new Vector2(0f, s * 0.06f), new Vector2(s * 0.025f, s * 0.08f), 0f));
                float cover = MathF.Max(Cover(body), Cover(ring)) * (1f - Cover(keyhole));
                t.SetPixel(x, y, new Color32(UiArt.Cream.r, UiArt.Cream.g, UiArt.Cream.b, (byte)(255 * cover)));
            }
        }
        t.Apply();
        return t;
    }
}

/*
 * Keeps the base colours the art shares, with two helpers that derive new ones and leave the
 * stored values alone. Lerp mixes two colours in all four channels, alpha included, while Shade
 * scales red, green and blue and carries alpha over. Both round each channel and keep it within 0
 * to 255 before the byte cast, Lerp by limiting its weight and Shade by clamping its results.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>The warm, dusty colours the procedural art is painted with.</summary>
public static class Palette
{
    /// <summary>
    /// Light, Mid, Dark, Packed and Rut step down in every channel (red 202, 178, 148, 122, 100);
    /// DirtRed stands outside that run.
    /// </summary>
    public static readonly Color32 DirtLight = new(202, 172, 132);
    public static readonly Color32 DirtMid = new(178, 145, 108);
    public static readonly Color32 DirtDark = new(148, 116, 86);
    public static readonly Color32 DirtRed = new(186, 126, 88);
    public static readonly Color32 DirtPacked = new(122, 94, 70);
    public static readonly Color32 Rut = new(100, 78, 60);

    public static readonly Color32 Rock = new(132, 118, 104);
    public static readonly Color32 RockDark = new(104, 92, 82);
    public static readonly Color32 RockWarm = new(156, 126, 100);
    public static readonly Color32 MesaRed = new(172, 100, 64);
    public static readonly Color32 MesaBand = new(196, 134, 90);

    public static readonly Color32 ScrubOlive = new(116, 124, 60);
    public static readonly Color32 ScrubDry = new(158, 146, 80);
    public static readonly Color32 ScrubDark = new(84, 96, 48);

    public static readonly Color32 Wood = new(158, 110, 66);
    public static readonly Color32 WoodDark = new(112, 76, 46);
    public static readonly Color32 Hay = new(218, 186, 110);
    public static readonly Color32 HayDark = new(186, 152, 84);

    /// <summary>
    /// Above zero in each channel, so Shade can still lighten it: factor 1.5 gives 57, 54, 51.
    /// </summary>
    public static readonly Color32 Rubber = new(38, 36, 34);
    public static readonly Color32 RubberDeep = new(24, 23, 22);
    public static readonly Color32 PaintWhite = new(228, 224, 214);
    public static readonly Color32 PaintRed = new(196, 48, 36);

    public static readonly Color32 Steel = new(72, 72, 78);
    public static readonly Color32 SteelLight = new(170, 172, 176);
    public static readonly Color32 Engine = new(96, 96, 100);
    public static readonly Color32 Spring = new(222, 176, 44);
    public static readonly Color32 SeatBlack = new(40, 35, 32);
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Trim = new(200, 200, 200);

    public static readonly Color32 Pants = new(58, 60, 70);
    public static readonly Color32 Boots = new(44, 34, 28);
    public static readonly Color32 Gloves = new(36, 36, 38);
    public static readonly Color32 Helmet = new(236, 234, 228);
    public static readonly Color32 Visor = new(30, 36, 46);

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        // MudArt.Surface passes its weights unclamped, and a weight outside 0..1 could push a
        // channel out of byte range.
        t = Mathf.Clamp01(t);
        // Halfway from MudWet to MudDark gives 66, 46, 32: green 46.5 and blue 32.5 go down
        // because MathF.Round sends halves to the even number.
        return new Color32(
            (byte)MathF.Round(a.r + (b.r - a.r) * t),
            (byte)MathF.Round(a.g + (b.g - a.g) * t),
            (byte)MathF.Round(a.b + (b.b - a.b) * t),
            (byte)MathF.Round(a.a + (b.a - a.a) * t));
    }

    /// <summary>The colour a little lighter or darker (factor 1 leaves it), for shading variants.</summary>
    public static Color32 Shade(Color32 c, float factor) => new(
        (byte)Math.Clamp(MathF.Round(c.r * factor), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.g * factor), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.b * factor), 0, 255),
        c.a);
}

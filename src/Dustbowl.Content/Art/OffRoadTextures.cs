using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The small procedural pictures of an off-road track: three frames of a crowd (cycled so it seems to
/// cheer), an advert banner and rippled water. Row 0 is the bottom of a picture.
/// </summary>
public static class OffRoadTextures
{
    public const int CrowdWidth = 128;
    public const int CrowdHeight = 32;
    /// <summary>Figures across one crowd picture: one quad of it spans this many seats.</summary>
    public const int CrowdFigures = 8;

    /// <summary>One frame of a row of fans: bodies bob and arms go up in turn from frame to frame.</summary>
    public static Texture2D Crowd(int frame, uint seed)
    {
        var t = new Texture2D(CrowdWidth, CrowdHeight);
        t.Fill(new Color32(54, 50, 48, 255));
        var noise = new ValueNoise(seed * 31 + 3);
        const int cell = CrowdWidth / CrowdFigures;
        for (int f = 0; f < CrowdFigures; f++)
        {
            Color32 shirt = LevelPalette.Shirts[(int)(noise.Hash(f, 1) * LevelPalette.Shirts.Length) % LevelPalette.Shirts.Length];
            Color32 skin = noise.Hash(f, 2) < 0.6f ? LevelPalette.Skin : LevelPalette.SkinDark;
            int phase = (f + frame) % 3;
            int bob = phase == 1 ? 2 : 0;
            int x0 = f * cell + 3, x1 = x0 + cell - 6;
            Rect(t, x0, 2 + bob, x1, 18 + bob, shirt);
            int cx = (x0 + x1) / 2;
            Rect(t, cx - 3, 19 + bob, cx + 3, 26 + bob, skin);
            // Arms: down at the sides, or up in the air on the cheering frame.
            if (phase == 2)
            {
                Rect(t, x0 - 2, 14, x0, 30, shirt);
                Rect(t, x1, 14, x1 + 2, 30, shirt);
            }
            else
            {
                Rect(t, x0 - 2, 6 + bob, x0, 16 + bob, shirt);
                Rect(t, x1, 6 + bob, x1 + 2, 16 + bob, shirt);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Bold sponsor blocks and stripes for the banners along the straights.</summary>
    public static Texture2D Banner(uint seed)
    {
        var t = new Texture2D(128, 16);
        var noise = new ValueNoise(seed * 7 + 11);
        Color32[] colours = { Palette.PaintRed, new(240, 190, 40), new(40, 90, 190), Palette.PaintWhite, new(30, 30, 34) };
        int x = 0, block = 0;
        while (x < t.width)
        {
            int w = 14 + (int)(noise.Hash(block, 1) * 24f);
            Color32 back = colours[block % colours.Length], fore = colours[(block + 2) % colours.Length];
            for (int i = x; i < Math.Min(t.width, x + w); i++)
                for (int y = 0; y < t.height; y++)
                {
                    bool letter = y > 4 && y < 12 && i > x + 2 && i < x + w - 3 && ((i - x) % 5) < 3 && noise.Hash(i, y) > 0.35f;
                    t.SetPixel(i, y, letter ? fore : back);
                }
            x += w;
            block++;
        }
        t.Apply();
        return t;
    }

    /// <summary>Water: light ripples on a dark green-blue, tiling across and along.</summary>
    public static Texture2D Ripples(uint seed)
    {
        var t = new Texture2D(64, 64);
        var noise = new ValueNoise(seed * 13 + 5);
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                float u = x / 64f * MathF.PI * 2f, v = y / 64f * MathF.PI * 2f;
                float wave = 0.5f + 0.25f * MathF.Sin(u * 3f + MathF.Sin(v * 2f) * 1.5f) + 0.25f * MathF.Sin(v * 5f + u);
                float k = Math.Clamp(wave * 0.7f + noise.Sample(x / 9f, y / 9f) * 0.3f, 0f, 1f);
                t.SetPixel(x, y, Palette.Lerp(new Color32(30, 62, 70, 215), new Color32(120, 170, 176, 235), k * k));
            }
        t.Apply();
        return t;
    }

    private static void Rect(Texture2D t, int x0, int y0, int x1, int y1, Color32 c)
    {
        for (int y = Math.Max(0, y0); y <= Math.Min(t.height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(t.width - 1, x1); x++)
                t.SetPixel(x, y, c);
    }

    /// <summary>A picture quad of a texture: lower left at uv (0, 0), seen from the side <paramref name="normal"/> points to.</summary>
    public static void Picture(MeshBuilder b, Vector3 centre, Vector3 normal, float halfWidth, float halfHeight)
    {
        Vector3 up = Vector3.UnitY;
        Vector3 right = Vector3.Normalize(Vector3.Cross(up, -normal)) * halfWidth;
        Vector3 u = up * halfHeight;
        b.AddQuad(centre - right - u, centre - right + u, centre + right + u, centre + right - u, new Color32(255, 255, 255, 255));
    }
}

using System.Numerics;
using Dustbowl.Engine;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Draws one laid-out line of UI text as glyph quads straight from the command's characters (no
/// string is made, so steady text allocates nothing). The pen steps by the same em advances
/// <see cref="RaylibFontMetrics"/> measured with, so aligned text lands where the layout put it. The
/// line's glyph box sits in the middle of its line height (half the leading above, half below), and
/// upright text is snapped to whole pixels so it stays crisp.
/// </summary>
internal sealed unsafe class UiTextDrawer
{
    private readonly UiFonts _fonts;

    public UiTextDrawer(UiFonts fonts) => _fonts = fonts;

    public void Draw(UiBatch batch, in UiDrawCommand c, int frame)
    {
        ReadOnlySpan<char> text = c.Chars;
        float size = c.fontSize;
        if (text.IsEmpty || !(size > 0f) || c.color.a <= 0f) return;
        UiFontFace face = _fonts.Face(c.bold);
        float extraEm = _fonts.ExtraEm(c.bold);
        float pixelHeight = size * face.EmHeight;
        Font atlas = face.AtlasFor(pixelHeight, frame);
        if (atlas.Texture.Id == 0 || atlas.BaseSize <= 0) return;
        float k = pixelHeight / atlas.BaseSize;

        // Clockwise on screen (y down): right is (cos, sin), down is (-sin, cos).
        float rad = c.rotation * Mathf.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        bool upright = MathF.Abs(sin) < 1e-4f && cos > 0f;
        if (upright)
        {
            cos = 1f;
            sin = 0f;
        }
        float lead = (_fonts.Regular.LineHeightEm * size - pixelHeight) * 0.5f;
        Vector2 origin = c.position + new Vector2(-sin, cos) * lead;
        if (upright) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));

        float texW = atlas.Texture.Width, texH = atlas.Texture.Height;
        float pad = atlas.GlyphPadding;
        int copies = extraEm > 0f ? 2 : 1;
        float boldShift = extraEm * size;
        batch.Use(atlas.Texture.Id);
        batch.Color(c.color);

        float pen = 0f;
        for (int i = 0; i < text.Length;)
        {
            int cp = UiCodepoints.Next(text, ref i);
            int g = face.GlyphIndex(cp);
            Rectangle rec = atlas.Recs[g];
            if (cp != ' ' && rec.Width > 0f && rec.Height > 0f)
            {
                GlyphInfo info = atlas.Glyphs[g];
                float gx = pen + info.OffsetX * k, gy = info.OffsetY * k;
                if (upright)
                {
                    gx = MathF.Round(origin.X + gx) - origin.X;
                    gy = MathF.Round(gy);
                }
                float x0 = gx - pad * k, y0 = gy - pad * k;
                float w = (rec.Width + 2f * pad) * k, h = (rec.Height + 2f * pad) * k;
                float u0 = (rec.X - pad) / texW, v0 = (rec.Y - pad) / texH;
                float u1 = (rec.X + rec.Width + pad) / texW, v1 = (rec.Y + rec.Height + pad) / texH;
                for (int copy = 0; copy < copies; copy++)
                {
                    float x = x0 + copy * boldShift;
                    Corner(batch, origin, cos, sin, x, y0, u0, v0);
                    Corner(batch, origin, cos, sin, x, y0 + h, u0, v1);
                    Corner(batch, origin, cos, sin, x + w, y0 + h, u1, v1);
                    Corner(batch, origin, cos, sin, x + w, y0, u1, v0);
                }
            }
            pen += (face.AdvanceEm(g) + extraEm) * size;
        }
    }

    /// <summary>A corner given along the line (x right, y down from its top), turned onto the screen.</summary>
    private static void Corner(UiBatch batch, Vector2 origin, float cos, float sin, float x, float y, float u, float v) =>
        batch.Vertex(origin.X + cos * x - sin * y, origin.Y + sin * x + cos * y, u, v);
}

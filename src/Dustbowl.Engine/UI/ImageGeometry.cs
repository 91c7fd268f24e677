using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>The triangles of sliced and filled images, in the element's Y-up units.</summary>
internal static class ImageGeometry
{
    /// <summary>Nine pieces; borders shrink together when the element is smaller than they are.</summary>
    public static void Sliced(UiEmitter e, Rect r, Sprite s, bool fillCenter)
    {
        Vector4 b = s.border; // left, bottom, right, top in sprite pixels (= canvas units)
        float sx = b.X + b.Z > r.width && b.X + b.Z > 0f ? r.width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > r.height && b.Y + b.W > 0f ? r.height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[4] { r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax };
        Span<float> ys = stackalloc float[4] { r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax };
        Rect uv = s.uvRect;
        float tw = s.texture.width, th = s.texture.height;
        Span<float> us = stackalloc float[4] { uv.xMin, uv.xMin + b.X / tw, uv.xMax - b.Z / tw, uv.xMax };
        Span<float> vs = stackalloc float[4] { uv.yMin, uv.yMin + b.Y / th, uv.yMax - b.W / th, uv.yMax };
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                e.Quad(new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]),
                    new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]));
            }
        }
    }

    public static void Filled(UiEmitter e, Rect r, Rect uv, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                if (origin == (int)OriginHorizontal.Right)
                    e.Quad(new Rect(r.xMax - r.width * amount, r.y, r.width * amount, r.height),
                        new Rect(uv.xMax - uv.width * amount, uv.y, uv.width * amount, uv.height));
                else
                    e.Quad(new Rect(r.x, r.y, r.width * amount, r.height), new Rect(uv.x, uv.y, uv.width * amount, uv.height));
                break;
            case FillMethod.Vertical:
                if (origin == (int)OriginVertical.Top)
                    e.Quad(new Rect(r.x, r.yMax - r.height * amount, r.width, r.height * amount),
                        new Rect(uv.x, uv.yMax - uv.height * amount, uv.width, uv.height * amount));
                else
                    e.Quad(new Rect(r.x, r.y, r.width, r.height * amount), new Rect(uv.x, uv.y, uv.width, uv.height * amount));
                break;
            default:
                Radial(e, r, uv, method, origin & 3, amount, clockwise);
                break;
        }
    }

    /// <summary>
    /// A fan about the fill's centre. Angles are measured in a space where the element is a box of
    /// half-size 1 around that centre, so the corners sit at 45° steps and a fill of 0.25 covers
    /// exactly a quarter of a full-turn image whatever its shape. Each 45° step ends on an edge
    /// middle or a corner, so one triangle per step covers the piece exactly.
    /// </summary>
    private static void Radial(UiEmitter e, Rect r, Rect uv, FillMethod method, int origin, float amount, bool clockwise)
    {
        Vector2 centre, stretch;
        float total, start;
        switch (method)
        {
            case FillMethod.Radial90:
                centre = origin switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                stretch = Vector2.One;
                total = 90f;
                start = 90f - 90f * origin - (clockwise ? 0f : 90f);
                break;
            case FillMethod.Radial180:
                centre = origin switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                stretch = (origin & 1) == 0 ? new Vector2(2f, 1f) : new Vector2(1f, 2f);
                total = 180f;
                start = 180f - 90f * origin - (clockwise ? 0f : 180f);
                break;
            default:
                centre = new Vector2(0.5f, 0.5f);
                stretch = new Vector2(2f, 2f);
                total = 360f;
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                break;
        }
        float turn = clockwise ? -1f : 1f;
        float sweep = total * amount;
        Vector2 boxMin = (Vector2.Zero - centre) * stretch, boxMax = (Vector2.One - centre) * stretch;
        Vector2 c = Lerp(r, centre), cuv = Lerp(uv, centre);
        Vector2 prevUnit = Edge(start, centre, stretch, boxMin, boxMax);
        for (float a = 45f; ; a += 45f)
        {
            float reach = MathF.Min(a, sweep);
            Vector2 unit = Edge(start + turn * reach, centre, stretch, boxMin, boxMax);
            e.Triangle(c, cuv, Lerp(r, prevUnit), Lerp(uv, prevUnit), Lerp(r, unit), Lerp(uv, unit));
            prevUnit = unit;
            if (reach >= sweep) break;
        }
    }

    /// <summary>Where a ray from the centre at this angle leaves the element, as a 0..1 fraction of it.</summary>
    private static Vector2 Edge(float degrees, Vector2 centre, Vector2 stretch, Vector2 boxMin, Vector2 boxMax)
    {
        float rad = degrees * Mathf.Deg2Rad;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        const float Tiny = 1e-6f;
        float tx = dx > Tiny ? boxMax.X / dx : dx < -Tiny ? boxMin.X / dx : float.PositiveInfinity;
        float ty = dy > Tiny ? boxMax.Y / dy : dy < -Tiny ? boxMin.Y / dy : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        return centre + new Vector2(dx * t, dy * t) / stretch;
    }

    private static Vector2 Lerp(Rect r, Vector2 f) => new(r.x + r.width * f.X, r.y + r.height * f.Y);
}

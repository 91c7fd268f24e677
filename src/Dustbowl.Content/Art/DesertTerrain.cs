using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// Dusty open ground around an arena: a finely faceted dirt patch with gentle bumps and packed tyre
/// tracks, a coarse outer plain round it whose dunes swell towards the horizon, and flat-topped
/// mesas far out.
/// </summary>
public sealed class DesertTerrain
{
    public const float PatchSize = 130f;
    public const int PatchCells = 52;
    // Plain cells of a quarter patch put plain vertices right on the patch's edge.
    public const int PlainCells = 28;
    public const float PlainSize = PlainCells * PatchSize / 4f;

    private readonly ValueNoise _shape = new(11);
    private readonly ValueNoise _detail = new(23);
    private readonly ValueNoise _tint = new(37);
    private readonly float _flatRadius;
    private readonly float _trackRadius;

    /// <param name="flatRadius">Radius kept level in the middle, where vehicles stand.</param>
    /// <param name="trackRadius">Radius of the packed oval of tyre tracks round the middle; 0 for none.</param>
    public DesertTerrain(float flatRadius = 9f, float trackRadius = 20f)
    {
        _flatRadius = flatRadius;
        _trackRadius = trackRadius;
    }

    /// <summary>Ground height at a point: level in the middle, bumpy nearby, rolling dunes further out.</summary>
    public float Height(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float level = Smooth(_flatRadius * 0.5f, _flatRadius * 1.4f, r);
        float dunes = (_shape.Fractal(x / 90f, z / 90f, 3) - 0.45f) * (0.8f + 14f * Smooth(45f, 320f, r));
        float bumps = (_detail.Fractal(x / 7f, z / 7f, 2) - 0.5f) * 0.5f * (1f - Smooth(38f, 50f, r));
        return (dunes + bumps) * level;
    }

    /// <summary>Dirt colour for a face centred here: patches of light, dark and red dust, packed tracks.</summary>
    public Color32 Colour(Vector3 p)
    {
        float n = _tint.Fractal(p.X / 16f, p.Z / 16f, 3);
        float fine = _detail.Sample(p.X * 0.9f + 3.1f, p.Z * 0.9f - 1.7f);
        Color32 c = n < 0.5f
            ? Palette.Lerp(Palette.DirtDark, Palette.DirtMid, n * 2f)
            : Palette.Lerp(Palette.DirtMid, Palette.DirtLight, (n - 0.5f) * 2f);
        float red = _shape.Sample(p.X / 40f + 5f, p.Z / 40f - 2f);
        if (red > 0.6f) c = Palette.Lerp(c, Palette.DirtRed, (red - 0.6f) * 2.2f);
        if (_trackRadius > 0f)
        {
            // An oval of packed dirt where bikes have lapped the arena. Its edge wanders and fades over a few
            // faces: a sharp even edge would fall along one row of faces on the oval's straight sides and read
            // as a seam across the view of a bike driving along them.
            float ox = p.X / 1.35f, oz = p.Z;
            float d = MathF.Abs(MathF.Sqrt(ox * ox + oz * oz) - _trackRadius);
            float ragged = (_detail.Sample(p.X / 3.3f + 7.3f, p.Z / 3.3f - 2.9f) - 0.5f) * 5f;
            float track = 1f - Smooth(0f, 13f, d + ragged);
            c = Palette.Lerp(c, Palette.DirtPacked, track * 0.5f);
        }
        // Per-face jitter keeps the facets readable.
        return Palette.Shade(c, 0.93f + fine * 0.14f);
    }

    public Mesh BuildPatch()
    {
        var b = new MeshBuilder();
        b.AddGrid(Vector3.Zero, new Vector2(PatchSize, PatchSize), PatchCells, PatchCells, Palette.DirtMid, Height, Colour);
        return b.ToMesh("GroundPatch");
    }

    /// <summary>
    /// The plain as a frame of four strips round the patch, so nothing is drawn twice under it. Its
    /// inner edge has a vertex on every fourth patch vertex and dips a hand's breadth under it, which
    /// hides the seam without a gap.
    /// </summary>
    public Mesh BuildPlain()
    {
        var b = new MeshBuilder();
        float half = PatchSize * 0.5f, outer = PlainSize * 0.5f, cell = PlainSize / PlainCells;
        float band = outer - half;
        int bandCells = (int)MathF.Round(band / cell), sideCells = (int)MathF.Round(PatchSize / cell);
        float H(float x, float z) => Height(x, z) - (MathF.Max(MathF.Abs(x), MathF.Abs(z)) <= half + 0.5f ? 0.25f : 0f);
        Color32 C(Vector3 p) => Palette.Shade(Colour(p), 0.97f);
        float mid = half + band * 0.5f;
        b.AddGrid(new Vector3(0f, 0f, -mid), new Vector2(PlainSize, band), PlainCells, bandCells, Palette.DirtMid, H, C);
        b.AddGrid(new Vector3(0f, 0f, mid), new Vector2(PlainSize, band), PlainCells, bandCells, Palette.DirtMid, H, C);
        b.AddGrid(new Vector3(-mid, 0f, 0f), new Vector2(band, PatchSize), bandCells, sideCells, Palette.DirtMid, H, C);
        b.AddGrid(new Vector3(mid, 0f, 0f), new Vector2(band, PatchSize), bandCells, sideCells, Palette.DirtMid, H, C);
        return b.ToMesh("GroundPlain");
    }

    /// <summary>Banded flat-topped hills on a ring far out, for the skyline.</summary>
    public static Mesh BuildMesas(float radius, int count)
    {
        var b = new MeshBuilder();
        var noise = new ValueNoise(59);
        for (int i = 0; i < count; i++)
        {
            float a = MathF.PI * 2f * (i + noise.Hash(i, 1) * 0.6f) / count;
            float dist = radius * (0.85f + noise.Hash(i, 2) * 0.4f);
            var foot = new Vector3(MathF.Sin(a) * dist, -2f, MathF.Cos(a) * dist);
            float width = 18f + noise.Hash(i, 3) * 30f;
            float height = 16f + noise.Hash(i, 4) * 26f;
            int sides = 6 + (int)(noise.Hash(i, 5) * 3f);
            Quaternion turn = Rotation.Euler(0f, noise.Hash(i, 6) * 360f, 0f);
            Matrix4x4 place = ArtParts.Place(foot, turn, new Vector3(1f, 1f, 0.6f + noise.Hash(i, 7) * 0.5f));
            // Scree skirt, cliff band, cap rock.
            b.AddFrustum(Vector3.Zero, Vector3.UnitY, width, width * 0.72f, height * 0.35f, sides, Palette.MesaRed, place);
            b.AddFrustum(new Vector3(0f, height * 0.35f, 0f), Vector3.UnitY, width * 0.72f, width * 0.62f, height * 0.45f, sides,
                Palette.MesaBand, place);
            b.AddFrustum(new Vector3(0f, height * 0.8f, 0f), Vector3.UnitY, width * 0.64f, width * 0.6f, height * 0.2f, sides,
                Palette.Shade(Palette.MesaRed, 0.9f), place);
        }
        return b.ToMesh("Mesas");
    }

    private static float Smooth(float edge0, float edge1, float x)
    {
        float t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}

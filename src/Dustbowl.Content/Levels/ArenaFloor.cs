using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The dirt floor of an arena: level in the middle, banked up along the walls into a bowl, with the level's
/// mounds; one mesh that is both drawn and driven on. A whirlpool arena leaves a square hole in the
/// middle for its pit.
/// </summary>
internal sealed class ArenaFloor
{
    private readonly ArenaDesign _design;
    private readonly ArenaOutline _outline;
    private readonly DesertTerrain _look;
    private readonly ValueNoise _tint;

    public ArenaFloor(ArenaDesign design, ArenaOutline outline)
    {
        _design = design;
        _outline = outline;
        _look = new DesertTerrain(flatRadius: 1f, trackRadius: MathF.Min(design.HalfX, design.HalfZ) * 0.55f);
        _tint = new ValueNoise(design.Seed * 7 + 3);
        Cell = MathF.Max(design.HalfX, design.HalfZ) > 38f ? 3.2f : 2.6f;
    }

    /// <summary>
    /// Grid spacing. Grid lines fall half a cell off the middle lines, so nothing placed on the arena's axes
    /// stands on a seam between faces.
    /// </summary>
    public float Cell { get; }

    public float Height(float x, float z)
    {
        float h = 0f;
        if (_design.Bank > 0f)
        {
            float d = _outline.Inside(x, z);
            float t = Mathf.Clamp01(1f - d / _design.Bank);
            h += _design.BankHeight * t * t * (3f - 2f * t);
        }
        foreach (MoundDesign m in _design.Mounds)
        {
            float r = new Vector2(x - m.X, z - m.Z).Length() / m.Radius;
            if (r >= 1f) continue;
            float c = MathF.Cos(r * MathF.PI * 0.5f);
            h += m.Height * c * c;
        }
        return h;
    }

    /// <summary>The floor out to the outside of the walls; cells wholly inside <paramref name="holeHalf"/> of the middle are left out.</summary>
    public Mesh Build(float reachBeyondWalls, float holeHalf)
    {
        var b = new MeshBuilder();
        float xMax = _design.HalfX + reachBeyondWalls, zMax = _design.HalfZ + reachBeyondWalls;
        int nx = (int)MathF.Ceiling(xMax / Cell + 0.5f), nz = (int)MathF.Ceiling(zMax / Cell + 0.5f);
        Func<Vector3, Color32> colour = Colour;
        for (int j = -nz; j < nz; j++)
        {
            float z0 = MathF.Max(-zMax, Line(j)), z1 = MathF.Min(zMax, Line(j + 1));
            if (z1 <= z0) continue;
            for (int i = -nx; i < nx; i++)
            {
                float x0 = MathF.Max(-xMax, Line(i)), x1 = MathF.Min(xMax, Line(i + 1));
                if (x1 <= x0) continue;
                if (holeHalf > 0f && x0 >= -holeHalf - 1e-3f && x1 <= holeHalf + 1e-3f && z0 >= -holeHalf - 1e-3f && z1 <= holeHalf + 1e-3f)
                    continue;
                Vector3 a = P(x0, z0), bq = P(x0, z1), c = P(x1, z1), d = P(x1, z0);
                Faces.GroundCell(b, a, bq, c, d, ((i + j) & 1) != 0, colour);
            }
        }
        return b.ToMesh("ArenaFloor");
    }

    /// <summary>The grid line with this index.</summary>
    private float Line(int index) => (index + 0.5f) * Cell;

    private Vector3 P(float x, float z) => new(x, Height(x, z), z);

    private Color32 Colour(Vector3 p)
    {
        Color32 c = _look.Colour(p);
        // Banks are looser, lighter dust; mounds darker, churned dirt.
        if (p.Y > 0.05f)
        {
            float share = Mathf.Clamp01(p.Y / MathF.Max(0.5f, MathF.Max(_design.BankHeight, 1.5f)));
            c = Palette.Lerp(c, _tint.Sample(p.X * 0.2f, p.Z * 0.2f) > 0.5f ? Palette.DirtLight : Palette.DirtRed, share * 0.5f);
        }
        return c;
    }
}

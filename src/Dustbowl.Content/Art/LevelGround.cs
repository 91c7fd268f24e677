using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The desert round a level: level where the level's drivable ground lies (a flat band round it, so the
/// flat floor collider under it matches what is drawn), then dunes rising with the distance from it
/// towards the horizon, coloured like <see cref="DesertTerrain"/>.
/// </summary>
public sealed class LevelGround
{
    /// <summary>The drawn ground sits this far under the floor collider, so tyres on it never look sunk.</summary>
    public const float Sink = 0.03f;

    private readonly DesertTerrain _look = new(flatRadius: 1f, trackRadius: 0f);
    private readonly ValueNoise _dunes;
    private readonly Func<float, float, float> _clearance;
    private readonly float _flatBand;
    private readonly float _duneHeight;

    /// <param name="clearance">Distance in metres from a point to the level's drivable ground (negative inside it).</param>
    /// <param name="flatBand">How far out from the drivable ground the desert stays level.</param>
    /// <param name="duneHeight">Height of the dunes once they have fully risen.</param>
    public LevelGround(Func<float, float, float> clearance, float flatBand, float duneHeight, uint seed)
    {
        _clearance = clearance;
        _flatBand = flatBand;
        _duneHeight = duneHeight;
        _dunes = new ValueNoise(seed);
    }

    public float Height(float x, float z)
    {
        float d = _clearance(x, z) - _flatBand;
        if (d <= 0f) return -Sink;
        float rise = Smooth(0f, 80f, d);
        float dunes = (_dunes.Fractal(x / 95f, z / 95f, 3) - 0.3f) * _duneHeight * (0.6f + 0.8f * Smooth(60f, 260f, d));
        return -Sink + rise * dunes;
    }

    public Color32 Colour(Vector3 p) => _look.Colour(p);

    /// <summary>
    /// The ground over a rectangle, in at most <paramref name="maxCells"/> cells a side (no finer than 6 m).
    /// Cells whose corners all lie further than <paramref name="leaveOutWithin"/> inside the drivable ground
    /// are left out, where the level's own floor covers them (and may dip below the desert, as a pit does).
    /// </summary>
    public void Build(MeshBuilder b, Vector2 min, Vector2 max, int maxCells = 72, float leaveOutWithin = float.PositiveInfinity)
    {
        Vector2 size = max - min;
        float cell = MathF.Max(6f, MathF.Max(size.X, size.Y) / maxCells);
        int cellsX = Math.Max(1, (int)MathF.Ceiling(size.X / cell)), cellsZ = Math.Max(1, (int)MathF.Ceiling(size.Y / cell));
        Func<Vector3, Color32> colour = Colour;
        for (int j = 0; j < cellsZ; j++)
            for (int i = 0; i < cellsX; i++)
            {
                float x0 = min.X + i * cell, x1 = x0 + cell, z0 = min.Y + j * cell, z1 = z0 + cell;
                if (_clearance(x0, z0) < -leaveOutWithin && _clearance(x1, z0) < -leaveOutWithin
                    && _clearance(x0, z1) < -leaveOutWithin && _clearance(x1, z1) < -leaveOutWithin)
                    continue;
                Vector3 a = P(x0, z0), bq = P(x0, z1), c = P(x1, z1), d = P(x1, z0);
                Faces.GroundCell(b, a, bq, c, d, ((i + j) & 1) != 0, colour);
            }
    }

    private Vector3 P(float x, float z) => new(x, Height(x, z), z);

    private static float Smooth(float edge0, float edge1, float x)
    {
        float t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}

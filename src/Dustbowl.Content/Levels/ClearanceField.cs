using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>
/// A coarse grid of distances to a level's drivable ground, so the desert round a long track can ask
/// "how far from the track is this?" cheaply: stamp discs along the track, spread the distances, sample.
/// </summary>
internal sealed class ClearanceField
{
    private const float Far = 1e6f;

    private readonly Vector2 _min;
    private readonly float _cell;
    private readonly int _nx, _nz;
    private readonly float[] _d;

    public ClearanceField(Vector2 min, Vector2 max, float cell)
    {
        _min = min;
        _cell = cell;
        _nx = Math.Max(2, (int)MathF.Ceiling((max.X - min.X) / cell) + 1);
        _nz = Math.Max(2, (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1);
        _d = new float[_nx * _nz];
        Array.Fill(_d, Far);
    }

    /// <summary>Marks a disc of ground; points inside it get a distance of zero or less.</summary>
    public void Stamp(Vector2 centre, float radius)
    {
        float reach = radius + _cell * 1.5f;
        int i0 = Math.Max(0, (int)MathF.Floor((centre.X - reach - _min.X) / _cell));
        int i1 = Math.Min(_nx - 1, (int)MathF.Ceiling((centre.X + reach - _min.X) / _cell));
        int j0 = Math.Max(0, (int)MathF.Floor((centre.Y - reach - _min.Y) / _cell));
        int j1 = Math.Min(_nz - 1, (int)MathF.Ceiling((centre.Y + reach - _min.Y) / _cell));
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                var p = new Vector2(_min.X + i * _cell, _min.Y + j * _cell);
                float d = Vector2.Distance(p, centre) - radius;
                int k = j * _nx + i;
                if (d < _d[k]) _d[k] = d;
            }
    }

    /// <summary>Carries the stamped distances out over the whole grid (a two-pass chamfer).</summary>
    public void Spread()
    {
        float straight = _cell, diagonal = _cell * 1.4142f;
        for (int j = 0; j < _nz; j++)
            for (int i = 0; i < _nx; i++)
            {
                int k = j * _nx + i;
                float d = _d[k];
                if (i > 0) d = MathF.Min(d, _d[k - 1] + straight);
                if (j > 0)
                {
                    d = MathF.Min(d, _d[k - _nx] + straight);
                    if (i > 0) d = MathF.Min(d, _d[k - _nx - 1] + diagonal);
                    if (i < _nx - 1) d = MathF.Min(d, _d[k - _nx + 1] + diagonal);
                }
                _d[k] = d;
            }
        for (int j = _nz - 1; j >= 0; j--)
            for (int i = _nx - 1; i >= 0; i--)
            {
                int k = j * _nx + i;
                float d = _d[k];
                if (i < _nx - 1) d = MathF.Min(d, _d[k + 1] + straight);
                if (j < _nz - 1)
                {
                    d = MathF.Min(d, _d[k + _nx] + straight);
                    if (i < _nx - 1) d = MathF.Min(d, _d[k + _nx + 1] + diagonal);
                    if (i > 0) d = MathF.Min(d, _d[k + _nx - 1] + diagonal);
                }
                _d[k] = d;
            }
    }

    /// <summary>The distance at a point, blended between grid points; far outside the grid counts as far away.</summary>
    public float Sample(float x, float z)
    {
        float fx = (x - _min.X) / _cell, fz = (z - _min.Y) / _cell;
        int i = (int)MathF.Floor(fx), j = (int)MathF.Floor(fz);
        if (i < 0 || j < 0 || i >= _nx - 1 || j >= _nz - 1)
        {
            // Off the grid: as far as the nearest edge point, plus the way out to it.
            int ci = Math.Clamp(i, 0, _nx - 1), cj = Math.Clamp(j, 0, _nz - 1);
            var edge = new Vector2(_min.X + ci * _cell, _min.Y + cj * _cell);
            return _d[cj * _nx + ci] + Vector2.Distance(edge, new Vector2(x, z));
        }
        float u = fx - i, v = fz - j;
        int k = j * _nx + i;
        float a = _d[k], b = _d[k + 1], c = _d[k + _nx], d = _d[k + _nx + 1];
        return (a * (1f - u) + b * u) * (1f - v) + (c * (1f - u) + d * u) * v;
    }
}

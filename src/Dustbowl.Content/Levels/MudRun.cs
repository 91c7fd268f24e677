using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// One unbroken stretch of mud: a bumpy surface over the run's centre line that is both drawn and driven on,
/// with the track's low mud grip, wet dark colours with glossy streaks, and puddles lying in it. Bumps only
/// ever rise above the line and fade out at the run's ends, so it meets the dirt on either side level.
/// </summary>
internal sealed class MudRun
{
    private const int Columns = 4;
    private const int Substeps = 2;
    private const float Fade = 4f;

    private readonly TrackDesign _design;
    private readonly List<TrackSample> _s;
    private readonly int _from, _to;
    private readonly ValueNoise _bumps, _wet, _sheen;

    public MudRun(TrackDesign design, List<TrackSample> samples, int from, int to)
    {
        _design = design;
        _s = samples;
        _from = from;
        _to = to;
        _bumps = new ValueNoise(design.Seed * 3 + 101);
        _wet = new ValueNoise(design.Seed * 3 + 102);
        _sheen = new ValueNoise(design.Seed * 3 + 103);
    }

    public void Build(LevelKit kit, string name)
    {
        var b = new MeshBuilder();
        int rows = (_to - _from) * Substeps;
        var grid = new Vector3[(rows + 1) * (Columns + 1)];
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= Columns; c++)
                grid[r * (Columns + 1) + c] = Point(_from + r / (float)Substeps, c / (float)Columns - 0.5f);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                Vector3 a = grid[r * (Columns + 1) + c], bq = grid[(r + 1) * (Columns + 1) + c];
                Vector3 cq = grid[(r + 1) * (Columns + 1) + c + 1], d = grid[r * (Columns + 1) + c + 1];
                bool flip = ((r + c) & 1) == 1;
                if (flip)
                {
                    Faces.Triangle(b, a, bq, d, Vector3.UnitY, Colour((a + bq + d) / 3f, c));
                    Faces.Triangle(b, bq, cq, d, Vector3.UnitY, Colour((bq + cq + d) / 3f, c));
                }
                else
                {
                    Faces.Triangle(b, a, bq, cq, Vector3.UnitY, Colour((a + bq + cq) / 3f, c));
                    Faces.Triangle(b, a, cq, d, Vector3.UnitY, Colour((a + cq + d) / 3f, c));
                }
            }
        kit.Surface(name, b.ToMesh(name), _design.MudGrip, 0.7f, kit.ArtMaterial);
        Puddles(kit);
    }

    /// <summary>The mud's surface at a fractional sample index and a share across the track (-0.5 left edge, 0.5 right).</summary>
    public Vector3 Point(float index, float across)
    {
        int k = Math.Clamp((int)MathF.Floor(index), _from, _to - 1);
        float t = Math.Clamp(index - k, 0f, 1f);
        TrackSample a = _s[k], c = _s[k + 1];
        Vector3 centre = Vector3.Lerp(a.Position, c.Position, t);
        Vector3 right = Vector3.Normalize(Vector3.Lerp(a.Right, c.Right, t));
        float width = Mathf.Lerp(a.Width, c.Width, t);
        float along = Mathf.Lerp(a.Distance, c.Distance, t);
        float u = across * width;
        Vector3 p = centre + right * u;
        p.Y += Bump(along, u);
        return p;
    }

    private float Bump(float along, float u)
    {
        float start = _s[_from].Distance, end = _s[_to].Distance;
        float envelope = Mathf.Clamp01((along - start) / Fade) * Mathf.Clamp01((end - along) / Fade);
        float n = _bumps.Fractal(along / 3.6f, u / 2.6f, 2);
        return _design.Bumps * envelope * Mathf.Clamp01((n - 0.25f) * 1.6f);
    }

    private Color32 Colour(Vector3 p, int column)
    {
        float wet = _wet.Sample(p.X * 0.25f, p.Z * 0.25f);
        float sheen = _sheen.Sample(p.X * 0.6f, p.Z * 0.6f);
        // The churned tyre lines down the middle two columns are wetter, and shine where water lies in them.
        if (column == 1 || column == 2)
        {
            wet = MathF.Min(1f, wet + 0.2f);
            sheen = MathF.Max(sheen, 0.5f + 0.35f * _sheen.Sample(p.X * 0.3f + 7f, p.Z * 0.3f - 3f));
        }
        return MudArt.Surface(wet, sheen);
    }

    private void Puddles(LevelKit kit)
    {
        bool any = false;
        for (int k = _from; k < _to; k++) any |= _s[k].Has(TrackFeature.Puddles);
        if (!any) return;
        var noise = new ValueNoise(_design.Seed * 3 + 104);
        float start = _s[_from].Distance + Fade, end = _s[_to].Distance - Fade;
        int n = 0;
        for (float d = start + 3f; d < end; d += 7f + noise.Hash(n, 1) * 6f, n++)
        {
            float index = IndexAt(d);
            int k = Math.Clamp((int)index, _from, _to - 1);
            if (!_s[k].Has(TrackFeature.Puddles)) continue;
            float across = (noise.Hash(n, 2) - 0.5f) * 0.6f;
            Vector3 centre = Point(index, across);
            TrackSample here = _s[k];
            float rx = 1f + noise.Hash(n, 3) * 1.6f, rz = 1.4f + noise.Hash(n, 4) * 2.2f;
            // The puddle lies over the highest bump it covers.
            float top = centre.Y;
            for (int q = 0; q < 6; q++)
            {
                float a = q * MathF.PI / 3f;
                float du = MathF.Cos(a) * rx / here.Width, dk = MathF.Sin(a) * rz / TrackPlan.Step;
                top = MathF.Max(top, Point(index + dk, across + du).Y);
            }
            MudArt.Puddle(kit.Water.Builder, centre, rx, rz, here.Heading, _design.Seed + (uint)n, (_, _) => top);
        }
    }

    private float IndexAt(float distance)
    {
        for (int k = _from; k < _to; k++)
            if (_s[k + 1].Distance >= distance)
                return k + (distance - _s[k].Distance) / MathF.Max(1e-4f, _s[k + 1].Distance - _s[k].Distance);
        return _to;
    }
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Where things stand on an arena floor: the player's start in the south, the opponents round the north
/// in an arc facing the middle, and free spots for hazards, all kept clear of ramps, obstacles and the
/// whirlpool.
/// </summary>
internal sealed class ArenaSpots
{
    private readonly ArenaDesign _design;
    private readonly ArenaFloor _floor;
    private readonly ArenaOutline _outline;
    private readonly List<Vector2> _taken = new();

    public ArenaSpots(ArenaDesign design, ArenaFloor floor, ArenaOutline outline)
    {
        _design = design;
        _floor = floor;
        _outline = outline;
    }

    public void Place(LevelKit kit, LevelLayout layout)
    {
        Vector2 ring = Ring();
        var spawn = new Vector2(0f, -ring.Y);
        spawn = Nudge(spawn, 3f);
        _taken.Add(spawn);
        Transform start = layout.Spawn;
        start.SetPositionAndRotation(On(spawn, 0.1f), Quaternion.Identity);
        if (layout.GarageExit != null)
            _taken.Add(new Vector2(layout.GarageExit.position.X, layout.GarageExit.position.Z));

        int count = _design.StartCount;
        for (int i = 0; i < count; i++)
        {
            float bearing = (-110f + 220f * (i + 0.5f) / count) * Mathf.Deg2Rad;
            var at = new Vector2(MathF.Sin(bearing) * ring.X, MathF.Cos(bearing) * ring.Y);
            at = Nudge(at, 3f);
            _taken.Add(at);
            Vector3 p = On(at, 0.1f);
            Quaternion facing = Rotation.LookRotation(Vector3.Normalize(new Vector3(-at.X, 0f, -at.Y)), Vector3.UnitY);
            layout.EnemyStarts.Add(kit.Marker("EnemyStart" + (i + 1), p, facing));
        }

        Hazards(layout);
    }

    /// <summary>Half-axes of the ellipse the starts stand on: well in from the walls, outside any whirlpool.</summary>
    private Vector2 Ring()
    {
        float margin = MathF.Max(_design.Bank, 3f) + 2.5f;
        float min = _design.Vortex is VortexDesign v ? v.Radius + 5f : 0f;
        float rx = MathF.Min(MathF.Max(_design.HalfX * 0.62f, min), _design.HalfX - margin);
        float rz = MathF.Min(MathF.Max(_design.HalfZ * 0.62f, min), _design.HalfZ - margin);
        return new Vector2(rx, rz);
    }

    private void Hazards(LevelLayout layout)
    {
        const float spacing = 5f;
        var noise = new ValueNoise(_design.Seed * 13 + 5);
        var found = new List<(float order, Vector2 at)>();
        int nx = (int)(_design.HalfX / spacing), nz = (int)(_design.HalfZ / spacing);
        for (int j = -nz; j <= nz; j++)
            for (int i = -nx; i <= nx; i++)
            {
                var at = new Vector2(i * spacing + (noise.Hash(i, j) - 0.5f) * 2.5f, j * spacing + (noise.Hash(j, i + 99) - 0.5f) * 2.5f);
                if (_outline.Inside(at.X, at.Y) < MathF.Max(_design.Bank, 2f) + 2.5f) continue;
                if (!Clear(at, 2.5f) || Near(at, 6f)) continue;
                found.Add((noise.Hash(i + 500, j - 500), at));
            }
        found.Sort((a, b) => a.order.CompareTo(b.order));
        for (int k = 0; k < found.Count && layout.HazardSpots.Count < _design.Hazards; k++)
        {
            Vector2 at = found[k].at;
            // Not bunched up: each spot keeps its distance from those already chosen.
            bool crowded = false;
            foreach (Vector3 other in layout.HazardSpots)
                if (Vector2.Distance(at, new Vector2(other.X, other.Z)) < 6.5f) crowded = true;
            if (!crowded) layout.HazardSpots.Add(On(at, 0f));
        }
    }

    /// <summary>The nearest free point to <paramref name="at"/>, searching outwards round it.</summary>
    private Vector2 Nudge(Vector2 at, float margin)
    {
        if (Clear(at, margin) && !Near(at, 4f)) return at;
        for (float r = 1.5f; r < 12f; r += 1.5f)
            for (int k = 0; k < 12; k++)
            {
                float a = k * MathF.PI / 6f;
                var p = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                if (_outline.Inside(p.X, p.Y) > MathF.Max(_design.Bank, 3f) && Clear(p, margin) && !Near(p, 4f)) return p;
            }
        return at;
    }

    private bool Near(Vector2 at, float distance)
    {
        foreach (Vector2 t in _taken)
            if (Vector2.Distance(t, at) < distance) return true;
        return false;
    }

    private bool Clear(Vector2 at, float margin)
    {
        foreach (RampDesign r in _design.Ramps)
            if (Vector2.Distance(at, new Vector2(r.X, r.Z)) < MathF.Max(r.Length, r.Width) * 0.5f + margin) return false;
        foreach (ObstacleDesign o in _design.Obstacles)
            if (Vector2.Distance(at, new Vector2(o.X, o.Z)) < ArenaObstacles.Reach(o) + margin) return false;
        foreach (MoundDesign m in _design.Mounds)
            if (Vector2.Distance(at, new Vector2(m.X, m.Z)) < m.Radius + margin * 0.5f) return false;
        if (_design.Vortex is VortexDesign v && at.Length() < v.Radius + margin) return false;
        return true;
    }

    /// <summary>
    /// A point on the floor as it was built: its faces are flat between grid points, so over a mound or a bank
    /// they lie a little off the smooth height they were made from.
    /// </summary>
    private Vector3 On(Vector2 at, float lift)
    {
        var above = new Vector3(at.X, _floor.Height(at.X, at.Y) + 3f, at.Y);
        float y = Physics.Raycast(above, -Vector3.UnitY, out RaycastHit hit, 6f) ? hit.point.Y : above.Y - 3f;
        return new Vector3(at.X, y + lift, at.Y);
    }
}

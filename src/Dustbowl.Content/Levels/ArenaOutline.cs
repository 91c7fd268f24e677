using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The inside face of an arena's walls as a convex polygon round the origin, with the distance of a point
/// in from the walls (negative outside them).
/// </summary>
internal sealed class ArenaOutline
{
    private readonly List<Vector2> _points = new();
    private readonly List<Vector2> _inward = new();

    public ArenaOutline(ArenaShape shape, float halfX, float halfZ, float corner)
    {
        HalfX = halfX;
        HalfZ = halfZ;
        switch (shape)
        {
            case ArenaShape.Octagon:
                float c = MathF.Min(corner, MathF.Min(halfX, halfZ) * 0.45f);
                Add(-halfX + c, halfZ); Add(halfX - c, halfZ); Add(halfX, halfZ - c); Add(halfX, -halfZ + c);
                Add(halfX - c, -halfZ); Add(-halfX + c, -halfZ); Add(-halfX, -halfZ + c); Add(-halfX, halfZ - c);
                break;
            case ArenaShape.Stadium:
                float r = MathF.Min(corner, MathF.Min(halfX, halfZ) * 0.6f);
                Arc(halfX - r, halfZ - r, r, 0f);
                Arc(halfX - r, -halfZ + r, r, 90f);
                Arc(-halfX + r, -halfZ + r, r, 180f);
                Arc(-halfX + r, halfZ - r, r, 270f);
                break;
            case ArenaShape.Capsule:
                float end = MathF.Min(halfZ, halfX);
                HalfEnd(halfX - end, end, 1f);
                HalfEnd(-(halfX - end), end, -1f);
                break;
            default:
                Add(-halfX, halfZ); Add(halfX, halfZ); Add(halfX, -halfZ); Add(-halfX, -halfZ);
                break;
        }
        for (int i = 0; i < _points.Count; i++)
        {
            Vector2 a = _points[i], b = _points[(i + 1) % _points.Count];
            Vector2 along = Vector2.Normalize(b - a);
            var normal = new Vector2(-along.Y, along.X);
            // Inward points back towards the middle.
            if (Vector2.Dot(normal, -(a + b) * 0.5f) < 0f) normal = -normal;
            _inward.Add(normal);
        }
    }

    public float HalfX { get; }
    public float HalfZ { get; }
    public IReadOnlyList<Vector2> Points => _points;
    public int Count => _points.Count;

    public Vector2 Point(int i) => _points[i];
    public Vector2 Next(int i) => _points[(i + 1) % _points.Count];
    /// <summary>The outward direction of the wall from point i to the next.</summary>
    public Vector2 Outward(int i) => -_inward[i];

    /// <summary>Metres in from the nearest wall (negative outside the walls).</summary>
    public float Inside(float x, float z)
    {
        var p = new Vector2(x, z);
        float d = float.MaxValue;
        for (int i = 0; i < _points.Count; i++)
            d = MathF.Min(d, Vector2.Dot(p - _points[i], _inward[i]));
        return d;
    }

    private void Add(float x, float z) => _points.Add(new Vector2(x, z));

    /// <summary>A quarter circle going clockwise seen from above, starting at a compass bearing (0 = north).</summary>
    private void Arc(float cx, float cz, float r, float fromDegrees)
    {
        for (int i = 0; i <= 4; i++)
        {
            float a = (fromDegrees + i * 22.5f) * MathF.PI / 180f;
            Add(cx + MathF.Sin(a) * r, cz + MathF.Cos(a) * r);
        }
    }

    /// <summary>Half a circle closing the east (side 1) or west (side -1) end, going clockwise seen from above.</summary>
    private void HalfEnd(float cx, float r, float side)
    {
        for (int i = 0; i <= 8; i++)
        {
            float a = (side > 0f ? 0f : 180f) + i * 22.5f;
            float rad = a * MathF.PI / 180f;
            Add(cx + MathF.Sin(rad) * r, MathF.Cos(rad) * r);
        }
    }
}

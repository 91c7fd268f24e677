using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// An ordered line of world-space points that AI drivers follow and race positions are measured along;
/// a closed loop joins the last point back to the first (a lap). Distances run from the first point.
/// </summary>
public sealed class WaypointPath : Component
{
    private const float LocalSearchReach = 15f;
    private const int LocalSearchSegments = 4;

    private readonly List<Vector3> _points = new();
    private readonly List<Transform> _scratch = new();
    private float[] _start = Array.Empty<float>();
    private float _length;
    private bool _dirty = true;
    private bool _loop = true;

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _dirty = true;
        }
    }

    public int Count => _points.Count;
    public Vector3 this[int index] => _points[index];

    /// <summary>The number of stretches between points: one per point on a loop.</summary>
    public int segmentCount => _points.Count < 2 ? 0 : (_loop ? _points.Count : _points.Count - 1);

    /// <summary>Total length in metres (with the closing stretch on a loop).</summary>
    public float length
    {
        get
        {
            Build();
            return _length;
        }
    }

    public void SetPoints(IEnumerable<Vector3> points)
    {
        _points.Clear();
        foreach (Vector3 p in points)
            if (DriverMath.Finite(p)) _points.Add(p);
        _dirty = true;
    }

    public void AddPoint(Vector3 point)
    {
        if (!DriverMath.Finite(point)) return;
        _points.Add(point);
        _dirty = true;
    }

    /// <summary>Takes the points from the active objects below this one, depth first, this object excluded.</summary>
    public void FromChildren()
    {
        _points.Clear();
        _scratch.Clear();
        Collect(transform);
        for (int i = 0; i < _scratch.Count; i++) _points.Add(_scratch[i].position);
        _scratch.Clear();
        _dirty = true;
    }

    /// <summary>Distance along the path where stretch <paramref name="segment"/> begins.</summary>
    public float SegmentStart(int segment)
    {
        Build();
        return (uint)segment < (uint)_start.Length ? _start[segment] : 0f;
    }

    /// <summary>A distance brought into 0..length on a loop, clamped on an open path.</summary>
    public float Wrap(float distance)
    {
        float l = length;
        if (l <= 0f) return 0f;
        if (!_loop) return Mathf.Clamp(distance, 0f, l);
        distance %= l;
        return distance < 0f ? distance + l : distance;
    }

    public Vector3 PointAt(float distance)
    {
        int segment = SegmentAt(distance, out float t);
        if (segment < 0) return _points.Count > 0 ? _points[0] : Vector3.Zero;
        return Vector3.Lerp(_points[segment], _points[Next(segment)], t);
    }

    /// <summary>The unit direction of travel at a distance.</summary>
    public Vector3 DirectionAt(float distance)
    {
        int segment = SegmentAt(distance, out _);
        if (segment < 0) return Vector3.UnitZ;
        return (_points[Next(segment)] - _points[segment]).NormalizedOrZero();
    }

    /// <summary>
    /// The distance along the path nearest to a point. <paramref name="segment"/> is a hint (the stretch found
    /// last time, or -1): the search stays near it, so a path that passes close to itself does not make a
    /// racer jump ahead; it looks at the whole path when the hint is far off.
    /// </summary>
    public float Project(Vector3 point, ref int segment, out Vector3 closest)
    {
        Build();
        int count = segmentCount;
        closest = _points.Count > 0 ? _points[0] : Vector3.Zero;
        if (count == 0)
        {
            segment = -1;
            return 0f;
        }
        int best = -1;
        float bestDistance = float.MaxValue, bestT = 0f;
        if ((uint)segment < (uint)count)
        {
            for (int k = -1; k <= LocalSearchSegments; k++)
            {
                int s = segment + k;
                if (_loop) s = (s % count + count) % count;
                else if (s < 0 || s >= count) continue;
                Consider(s, point, ref best, ref bestDistance, ref bestT);
            }
        }
        if (best < 0 || bestDistance > LocalSearchReach * LocalSearchReach)
            for (int s = 0; s < count; s++) Consider(s, point, ref best, ref bestDistance, ref bestT);
        segment = best;
        Vector3 a = _points[best], b = _points[Next(best)];
        closest = Vector3.Lerp(a, b, bestT);
        return _start[best] + Vector3.Distance(a, b) * bestT;
    }

    private void Consider(int s, Vector3 p, ref int best, ref float bestDistance, ref float bestT)
    {
        Vector3 a = _points[s], ab = _points[Next(s)] - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-9f ? Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2) : 0f;
        float d = Vector3.DistanceSquared(p, a + ab * t);
        if (d >= bestDistance) return;
        best = s;
        bestDistance = d;
        bestT = t;
    }

    private int SegmentAt(float distance, out float t)
    {
        Build();
        t = 0f;
        int count = segmentCount;
        if (count == 0) return -1;
        distance = Wrap(distance);
        // Binary search over the stretch starts.
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_start[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        float len = Vector3.Distance(_points[lo], _points[Next(lo)]);
        t = len > 1e-6f ? Mathf.Clamp01((distance - _start[lo]) / len) : 0f;
        return lo;
    }

    private int Next(int segment) => segment + 1 < _points.Count ? segment + 1 : 0;

    private void Build()
    {
        if (!_dirty) return;
        _dirty = false;
        int count = segmentCount;
        if (_start.Length != count) _start = new float[count];
        float total = 0f;
        for (int s = 0; s < count; s++)
        {
            _start[s] = total;
            total += Vector3.Distance(_points[s], _points[Next(s)]);
        }
        _length = total;
    }

    private void Collect(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            Transform c = t.GetChild(i);
            if (!c.gameObject.activeInHierarchy) continue;
            _scratch.Add(c);
            Collect(c);
        }
    }
}

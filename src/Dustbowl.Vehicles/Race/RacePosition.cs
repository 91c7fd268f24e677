using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// A racer's place in the race, kept up by the <see cref="RacePositionRegistry"/>: its position (0 = first),
/// the lap it is on, the last checkpoint (waypoint) it passed, and how far along the path it is. Crossing the
/// start line forwards counts a lap; backwards takes it off again. A racer that starts just behind the line
/// (on the last stretch of the loop) is on lap 0 with the line still ahead of it.
/// </summary>
public sealed class RacePosition : Behaviour
{
    private int _segment = -1;
    private int _crossings;
    private float _distance;
    private bool _tracking;
    private Rigidbody? _body;

    /// <summary>The path to measure along; the registry's own path when empty.</summary>
    public WaypointPath? path { get; set; }

    /// <summary>Place in the race: 0 for first.</summary>
    public int position { get; internal set; }

    /// <summary>Laps finished (start-line crossings, net).</summary>
    public int lap => Math.Max(0, _crossings);

    /// <summary>The waypoint last passed (the start of the stretch the racer is on).</summary>
    public int checkpoint => Math.Max(0, _segment);

    /// <summary>Metres from the start of the path to the racer's nearest point on it.</summary>
    public float distanceAlong => _distance;

    /// <summary>Metres raced since the start line: laps times the lap length plus the distance along (negative before the line).</summary>
    public float progress { get; private set; }

    /// <summary>Forget the laps (a new race); the next update measures afresh.</summary>
    public void ResetRace()
    {
        _tracking = false;
        _crossings = 0;
        _segment = -1;
        progress = 0f;
    }

    /// <summary>Measures the racer on the path; called by the registry each frame.</summary>
    internal void Track(WaypointPath? fallback)
    {
        WaypointPath? line = path ?? fallback;
        if (line == null || line.segmentCount == 0) return;
        if (!_body.Alive()) _body = GetComponent<Rigidbody>();
        Vector3 p = _body != null ? _body.position : transform.position;
        float d = line.Project(p, ref _segment, out _);
        float length = line.length;
        if (!_tracking)
        {
            _tracking = true;
            // Starting on the back half of a loop means waiting behind the line.
            _crossings = line.loop && d > length * 0.5f ? -1 : 0;
        }
        else if (line.loop)
        {
            if (_distance > length * 0.75f && d < length * 0.25f) _crossings++;
            else if (_distance < length * 0.25f && d > length * 0.75f) _crossings--;
        }
        _distance = d;
        progress = _crossings * length + d;
    }

    /// <summary>Ahead in the race: more laps, then a later checkpoint, then further along.</summary>
    internal static bool IsAhead(RacePosition a, RacePosition b)
    {
        if (a._crossings != b._crossings) return a._crossings > b._crossings;
        if (a.checkpoint != b.checkpoint) return a.checkpoint > b.checkpoint;
        return a._distance > b._distance;
    }

    /// <summary>Internal lap count (−1 while waiting behind the start line); for the registry's ranking.</summary>
    internal int crossings => _crossings;
}

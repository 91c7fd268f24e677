using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The centre line of an off-road track: the outline's straights joined by arcs of the corners' radii, a
/// closed ring measured from the finish line, with the height of the ground eased from corner to corner and
/// the jumps and lakes placed on it. Samples lie about three metres apart with one on every arc end and
/// every jump edge; the last repeats the first at the lap's length.
/// </summary>
internal sealed class OffRoadLine
{
    public const float Step = 3f;
    /// <summary>The finish line lies this far along the first straight: the run-in before it, the grid after.</summary>
    public const float FinishIntoStraight = 60f;
    /// <summary>The first straight runs at least this far past the finish: the grid, the start gantry and room to get going.</summary>
    public const float StartStraight = 120f;
    public const float KickerLength = 7f;
    public const float LandingLength = 16f;
    public const float TableRamp = 14f;
    /// <summary>A ravine's landing starts this far under its lip, so a slow jump still lands on it, not against its face.</summary>
    public const float LipDrop = 0.35f;
    /// <summary>Straight road a jump wants before its kicker and after it has settled.</summary>
    public const float RunUp = 30f;
    public const float RunOut = 25f;
    private const float LakeTaper = 18f;

    private readonly List<Segment> _segments = new();
    private readonly List<(float At, float Height)> _apexes = new();
    private readonly float _offset;

    private readonly record struct Segment(float Start, float Length, Vector2 From, float Heading, float Angle, float Radius);

    public OffRoadLine(OffRoadDesign design)
    {
        Width = design.Width;
        Outline(design.Corners);
        _offset = FinishIntoStraight;
        if (_segments[0].Length < FinishIntoStraight + StartStraight)
            throw new InvalidOperationException($"{design.Name}: the first straight is only {_segments[0].Length:F0} m long");
        foreach (OffRoadFeature f in design.Features) Place(design.Name, f.Side == 0 ? f with { Side = Outside } : f);
        Samples = Lay();
    }

    public float Width { get; }
    public float Length { get; private set; }
    /// <summary>The side the outside of the loop lies on (-1 left, 1 right): opposite the way it turns overall.</summary>
    public int Outside { get; private set; }
    public List<TrackSample> Samples { get; }
    public List<OffRoadJump> Jumps { get; } = new();
    public List<OffRoadLake> Lakes { get; } = new();

    /// <summary>How much of a lake lies beside the road at a distance (0 none, 1 full depth) and on which side.</summary>
    public float LakeAt(float distance, out int side)
    {
        side = 0;
        float best = 0f;
        foreach (OffRoadLake lake in Lakes)
        {
            float w = Smooth(distance - lake.From) * Smooth(lake.To - distance);
            if (w <= best) continue;
            best = w;
            side = lake.Side;
        }
        return best;

        static float Smooth(float x)
        {
            float t = Math.Clamp(x / LakeTaper, 0f, 1f);
            return t * t * (3f - 2f * t);
        }
    }

    /// <summary>The index of the sample starting the stretch a distance lies on.</summary>
    public int IndexAt(float distance)
    {
        int lo = 0, hi = Samples.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (Samples[mid].Distance <= distance) lo = mid;
            else hi = mid - 1;
        }
        return Math.Min(lo, Samples.Count - 2);
    }

    /// <summary>Whether a distance lies on plain road, clear of every jump by a margin.</summary>
    public bool Plain(float distance, float margin = 8f)
    {
        distance = Wrap(distance);
        foreach (OffRoadJump j in Jumps)
            if (Near(distance, j.KickerStart - margin, j.End + margin)) return false;
        return true;
    }

    public float Wrap(float distance)
    {
        distance %= Length;
        return distance < 0f ? distance + Length : distance;
    }

    // ------------------------------------------------------------------ outline

    private void Outline(OffRoadCorner[] corners)
    {
        int n = corners.Length;
        var p = new Vector2[n];
        for (int i = 0; i < n; i++) p[i] = new Vector2(corners[i].X, corners[i].Z);
        var t1 = new Vector2[n];
        var t2 = new Vector2[n];
        var hin = new float[n];
        var turn = new float[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 a = p[(i + n - 1) % n], c = p[(i + 1) % n];
            Vector2 din = Vector2.Normalize(p[i] - a), dout = Vector2.Normalize(c - p[i]);
            hin[i] = HeadingOf(din);
            turn[i] = DeltaAngle(hin[i], HeadingOf(dout));
            float tangent = corners[i].Radius * MathF.Tan(MathF.Abs(turn[i]) * MathF.PI / 360f);
            t1[i] = p[i] - din * tangent;
            t2[i] = p[i] + dout * tangent;
        }
        float total = 0f;
        foreach (float t in turn) total += t;
        Outside = total > 0f ? -1 : 1;
        float at = 0f;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vector2 run = t1[j] - t2[i];
            float heading = hin[j];
            if (Vector2.Dot(run, Forward(heading)) < -0.01f)
                throw new InvalidOperationException($"corners {i} and {j} are too close for their radii");
            float straight = run.Length();
            _segments.Add(new Segment(at, straight, t2[i], heading, 0f, 0f));
            at += straight;
            float arc = MathF.Abs(turn[j]) * MathF.PI / 180f * corners[j].Radius;
            _segments.Add(new Segment(at, arc, t1[j], heading, turn[j], corners[j].Radius));
            _apexes.Add((at + arc * 0.5f, corners[j].Height));
            at += arc;
        }
        Length = at;
    }

    /// <summary>The flat point, heading (degrees) and bend (degrees a metre) at a distance from the finish.</summary>
    private (Vector2 Point, float Heading, float Bend) Flat(float distance)
    {
        float d = (Wrap(distance) + _offset) % Length;
        Segment s = _segments[^1];
        foreach (Segment seg in _segments)
        {
            if (d < seg.Start + seg.Length)
            {
                s = seg;
                break;
            }
        }
        float along = Math.Clamp(d - s.Start, 0f, s.Length);
        if (s.Angle == 0f) return (s.From + Forward(s.Heading) * along, s.Heading, 0f);
        float side = MathF.Sign(s.Angle);
        float t = s.Length > 0f ? along / s.Length : 0f;
        Vector2 centre = s.From + Right(s.Heading) * (s.Radius * side);
        float h = s.Heading + s.Angle * t;
        return (centre - Right(h) * (s.Radius * side), h, s.Angle / MathF.Max(1e-3f, s.Length));
    }

    /// <summary>The ground's height at a distance from the finish, eased between the corners' heights.</summary>
    private float Ground(float distance)
    {
        float d = (Wrap(distance) + _offset) % Length;
        int n = _apexes.Count;
        for (int i = 0; i < n; i++)
        {
            (float a0, float h0) = _apexes[i];
            (float a1, float h1) = _apexes[(i + 1) % n];
            float span = a1 - a0;
            if (span < 0f) span += Length;
            float into = d - a0;
            if (into < 0f) into += Length;
            if (into > span) continue;
            float t = span > 0f ? into / span : 0f;
            return h0 + (h1 - h0) * t * t * (3f - 2f * t);
        }
        return _apexes[0].Height;
    }

    /// <summary>The straights as (from, to) distances from the finish.</summary>
    private List<(float From, float To)> Straights()
    {
        var list = new List<(float, float)>();
        foreach (Segment s in _segments)
        {
            if (s.Angle != 0f || s.Length < 1f) continue;
            float from = s.Start - _offset, to = from + s.Length;
            if (from < 0f && to <= 0f)
            {
                from += Length;
                to += Length;
            }
            if (from < 0f)
            {
                // The straight the finish lies on: the part before the line is the end of the lap.
                list.Add((from + Length, Length));
                from = 0f;
            }
            list.Add((from, to));
        }
        return list;
    }

    // ------------------------------------------------------------------ features

    private void Place(string track, OffRoadFeature f)
    {
        float target = Wrap(f.At * Length);
        List<(float From, float To)> straights = Straights();
        float span = f.Kind switch
        {
            OffRoadFeatureKind.Tabletop => KickerLength + f.Length + TableRamp,
            OffRoadFeatureKind.Ravine => KickerLength + f.Length + LandingLength,
            _ => f.Length,
        };
        for (float shift = 0f; shift < Length; shift += 5f)
        {
            float x = target + shift;
            if (x + span > Length - 30f) continue;
            if (!Clear(x - 30f, x + span + 30f)) continue;
            if (f.Kind == OffRoadFeatureKind.Lake)
            {
                if (x < StartStraight + 20f) continue;
                Lakes.Add(new OffRoadLake(x, x + span, f.Side));
                return;
            }
            if (x < StartStraight + 60f) continue;
            bool straight = false;
            foreach ((float from, float to) in straights)
                if (x - RunUp >= from && x + span + RunOut <= to) straight = true;
            if (!straight) continue;
            float lip = x + KickerLength;
            Jumps.Add(f.Kind == OffRoadFeatureKind.Ravine
                ? new OffRoadJump(f.Kind, x, lip, lip + f.Length, lip + f.Length + LandingLength, f.Size)
                : new OffRoadJump(f.Kind, x, lip, lip, lip + f.Length + TableRamp, f.Size));
            return;
        }
        throw new InvalidOperationException($"{track}: no straight long enough for a {f.Kind} near {f.At:P0} of the lap");
    }

    private bool Clear(float from, float to)
    {
        foreach (OffRoadJump j in Jumps)
            if (to > j.KickerStart && from < j.End) return false;
        foreach (OffRoadLake l in Lakes)
            if (to > l.From && from < l.To) return false;
        return true;
    }

    private static bool Near(float d, float from, float to) => d >= from && d <= to;

    /// <summary>The height a jump adds to the ground at a distance, and what lies between there and just after.</summary>
    private float Bump(float distance, out TrackStretch stretch)
    {
        stretch = TrackStretch.Road;
        foreach (OffRoadJump j in Jumps)
        {
            if (distance < j.KickerStart || distance > j.End) continue;
            if (distance < j.Lip)
            {
                stretch = TrackStretch.Kicker;
                float t = (distance - j.KickerStart) / KickerLength;
                return j.Kick * t * t;
            }
            if (j.Gap)
            {
                if (distance < j.GapEnd)
                {
                    stretch = TrackStretch.Gap;
                    return j.Kick - LipDrop * (distance - j.Lip) / (j.GapEnd - j.Lip);
                }
                stretch = TrackStretch.Landing;
                float u = (distance - j.GapEnd) / LandingLength;
                return (j.Kick - LipDrop) * (1f - u) * (1f - u);
            }
            float rampFrom = j.End - TableRamp;
            if (distance < rampFrom) return j.Kick;
            stretch = TrackStretch.Landing;
            float v = (distance - rampFrom) / TableRamp;
            return j.Kick * (1f - v * v * (3f - 2f * v));
        }
        return 0f;
    }

    // ------------------------------------------------------------------ samples

    private List<TrackSample> Lay()
    {
        var breaks = new List<float> { 0f, Length };
        foreach (Segment s in _segments)
        {
            breaks.Add(Wrap(s.Start - _offset));
        }
        foreach (OffRoadJump j in Jumps)
        {
            breaks.Add(j.KickerStart);
            breaks.Add(j.Lip);
            breaks.Add(j.GapEnd);
            breaks.Add(j.End);
            if (!j.Gap) breaks.Add(j.End - TableRamp);
        }
        breaks.Sort();
        var distances = new List<float>();
        for (int i = 0; i + 1 < breaks.Count; i++)
        {
            float u = breaks[i], v = breaks[i + 1];
            if (v - u < 0.2f) continue;
            int n = Math.Max(1, (int)MathF.Ceiling((v - u) / Step));
            for (int k = 0; k < n; k++) distances.Add(u + (v - u) * k / n);
        }
        distances.Add(Length);

        var samples = new List<TrackSample>(distances.Count);
        foreach (float d in distances)
        {
            float at = d >= Length ? 0f : d;
            (Vector2 p, float heading, float bend) = Flat(at);
            float y = TrackBuilder.GroundLift + Ground(at) + Bump(at + 0.01f, out TrackStretch stretch);
            if (d >= Length) stretch = TrackStretch.Road;
            samples.Add(new TrackSample
            {
                Position = new Vector3(p.X, y, p.Y),
                Heading = heading,
                Distance = d,
                Width = Width,
                Bend = bend,
                Stretch = stretch,
            });
        }
        return samples;
    }

    private static Vector2 Forward(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    private static Vector2 Right(float heading)
    {
        Vector2 f = Forward(heading);
        return new Vector2(f.Y, -f.X);
    }

    private static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;

    private static float DeltaAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}

/*
 * Turns a list of pieces into the samples that the other track classes read. Lay moves a turtle
 * from piece to piece and calls Run for each, or three times for a jump; Run adds samples from the
 * start of its length up to, but not including, its end, then moves the turtle there. Lay adds the
 * one closing sample, so a track of n stretches has n + 1 samples. At reads the finished list back
 * at any distance.
 */
using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Lays a track's pieces end to end into centre-line samples about three metres apart, with the surface
/// height along them: smooth rises, a kicker that curves up to its lip, a gap and a landing ramp that
/// eases back to level.
/// </summary>
internal static class TrackPlan
{
    /// <summary>
    /// The longest spacing, not the exact one: Run rounds the count up, so 10 m becomes four
    /// stretches of 2.5 m.
    /// </summary>
    public const float Step = 3f;
    public const float KickerLength = 7f;
    public const float LandingLength = 16f;
    /// <summary>The landing ramp starts this far under the lip, so a slow jump still lands on it, not against its face.</summary>
    public const float LipDrop = 0.35f;

    /// <summary>
    /// Smooth is level at both ends, Rising is steepest at its end, and Settle is steepest at its
    /// start and level at its end.
    /// </summary>
    private enum Curve { Smooth, Rising, Linear, Settle }

    private struct Turtle
    {
        public Vector3 Position;
        public float Heading;
        public float Distance;
    }

    public static List<TrackSample> Lay(Vector3 start, float heading, float width, IReadOnlyList<TrackPiece> pieces)
    {
        var samples = new List<TrackSample>();
        var turtle = new Turtle { Position = start, Heading = heading };
        TrackPiece last = default;
        foreach (TrackPiece piece in pieces)
        {
            // Narrow takes 14 m to 12 m, but 11 m only to 10 m.
            float w = (piece.Features & TrackFeature.Narrow) != 0 ? MathF.Max(10f, width - 2f) : width;
            float y = turtle.Position.Y;
            switch (piece.Kind)
            {
                case TrackPieceKind.Jump:
                    // With y = 0, a kick of 0.8 and a drop of 0.5, the lip is at 0.8, the landing
                    // starts at 0.45 and ends at -0.5. The kicker and landing add 23 m to the
                    // gap's length.
                    float lip = y + piece.Kick;
                    Run(samples, ref turtle, KickerLength, 0f, 0f, y, lip, Curve.Rising, TrackStretch.Kicker, piece.Features, w);
                    Run(samples, ref turtle, piece.Length, 0f, 0f, lip, lip - LipDrop, Curve.Linear, TrackStretch.Gap, piece.Features, w);
                    Run(samples, ref turtle, LandingLength, 0f, 0f, lip - LipDrop, y - piece.Drop, Curve.Settle, TrackStretch.Landing,
                        piece.Features, w);
                    break;
                case TrackPieceKind.Turn:
                    Run(samples, ref turtle, piece.Length, piece.Angle, piece.Radius, y, y + piece.Rise, Curve.Smooth, TrackStretch.Road,
                        piece.Features, w);
                    break;
                default:
                    Run(samples, ref turtle, piece.Length, 0f, 0f, y, y + piece.Rise, Curve.Smooth, TrackStretch.Road, piece.Features, w);
                    break;
            }
            last = piece;
        }
        // Run leaves out its end point, so without this the last stretch would have nothing to run
        // to. It counts as road even after a jump.
        samples.Add(new TrackSample
        {
            Position = turtle.Position,
            Heading = turtle.Heading,
            Distance = turtle.Distance,
            Width = (last.Features & TrackFeature.Narrow) != 0 ? MathF.Max(10f, width - 2f) : width,
            Features = last.Features,
            Stretch = TrackStretch.Road,
        });
        return samples;
    }

    /// <summary>The centre line at a distance along it, blended between samples (clamped to the ends).</summary>
    public static TrackSample At(IReadOnlyList<TrackSample> samples, float distance)
    {
        // Needs at least one sample, which Lay gives even for no pieces.
        if (distance <= samples[0].Distance) return samples[0];
        for (int i = 0; i + 1 < samples.Count; i++)
        {
            TrackSample a = samples[i], b = samples[i + 1];
            if (distance > b.Distance) continue;
            float t = (distance - a.Distance) / MathF.Max(1e-4f, b.Distance - a.Distance);
            // Only position, heading and distance are blended; width, bend, features and stretch
            // stay those of the sample before.
            TrackSample s = a;
            s.Position = Vector3.Lerp(a.Position, b.Position, t);
            s.Heading = a.Heading + DeltaAngle(a.Heading, b.Heading) * t;
            s.Distance = distance;
            return s;
        }
        return samples[^1];
    }

    private static void Run(List<TrackSample> samples, ref Turtle turtle, float length, float angle, float radius, float y0, float y1,
        Curve curve, TrackStretch stretch, TrackFeature features, float width)
    {
        // Also keeps the bend, angle / length, from dividing by zero.
        if (length <= 0f) return;
        int n = Math.Max(1, (int)MathF.Ceiling(length / Step));
        float side = MathF.Sign(angle);
        // Copied out because a local function cannot capture a ref parameter.
        Vector3 start = turtle.Position;
        float h0 = turtle.Heading;
        // The circle's centre lies to the right for a positive angle, to the left for a negative
        // one. From the origin at heading 0, a 90 degree turn of radius 20 has its centre at X =
        // 20 and ends at X = 20, Z = 20.
        Vector3 centre = start + Right(h0) * (radius * side);
        Vector3 At(float t)
        {
            Vector3 flat = angle == 0f
                ? start + Forward(h0) * (length * t)
                : centre - Right(h0 + angle * t) * (radius * side);
            // Height comes from the curve alone, whatever the flat path gave.
            flat.Y = Height(y0, y1, curve, t);
            return flat;
        }
        // Stops short of t = 1, since the next run starts on that same point and would double it.
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            samples.Add(new TrackSample
            {
                Position = At(t),
                Heading = h0 + angle * t,
                Distance = turtle.Distance + length * t,
                Width = width,
                Bend = angle / length,
                Features = features,
                Stretch = stretch,
            });
        }
        turtle.Position = At(1f);
        turtle.Heading = h0 + angle;
        turtle.Distance += length;
    }

    private static float Height(float y0, float y1, Curve curve, float t)
    {
        float k = curve switch
        {
            Curve.Rising => t * t,
            Curve.Linear => t,
            Curve.Settle => 1f - (1f - t) * (1f - t),
            _ => t * t * (3f - 2f * t),
        };
        return y0 + (y1 - y0) * k;
    }

    private static Vector3 Forward(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }

    private static Vector3 Right(float heading)
    {
        Vector3 f = Forward(heading);
        return new Vector3(f.Z, 0f, -f.X);
    }

    private static float DeltaAngle(float a, float b)
    {
        // Takes the shorter way round: from 350 to 10 gives -340, then 20.
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}

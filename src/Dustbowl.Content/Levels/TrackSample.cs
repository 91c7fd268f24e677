using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>A point on a track's centre line, on its surface, with what the stretch to the next point is.</summary>
internal struct TrackSample
{
    public Vector3 Position;
    /// <summary>Compass heading in degrees: 0 along +Z, 90 along +X.</summary>
    public float Heading;
    /// <summary>Metres along the centre line from the start.</summary>
    public float Distance;
    public float Width;
    /// <summary>Degrees of turn per metre here (positive to the right).</summary>
    public float Bend;
    public TrackFeature Features;
    public TrackStretch Stretch;

    public readonly Vector3 Forward => new(MathF.Sin(Heading * MathF.PI / 180f), 0f, MathF.Cos(Heading * MathF.PI / 180f));
    /// <summary>The flat direction to the right of travel.</summary>
    public readonly Vector3 Right
    {
        get
        {
            Vector3 f = Forward;
            return new Vector3(f.Z, 0f, -f.X);
        }
    }

    public readonly bool Has(TrackFeature feature) => (Features & feature) != 0;
    public readonly bool HasSurface => Stretch != TrackStretch.Gap;
}

using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// Everything that makes one garage bike itself: its look (kind, paint, trim), its size (wheels, track,
/// wheelbase, ride height) and its tuning (mass, engine, brakes, health). Sizes are given against the
/// rivals' stock quad, whose wheels are 0.3 m, 0.94 m apart across and 1.26 m apart along.
/// </summary>
public sealed class BikeDesign
{
    public const float StockWheelRadius = 0.3f;
    public const float StockTrackHalfWidth = 0.47f;
    public const float StockAxleOffset = 0.63f;

    public required string Name { get; init; }
    public required BikeKind Kind { get; init; }
    /// <summary>Team colour of the panels and the rider's jacket.</summary>
    public required Color Colour { get; init; }
    /// <summary>Stripes, numbers and trim.</summary>
    public Color32 Accent { get; init; } = Palette.PaintWhite;
    /// <summary>Frame, racks and arms.</summary>
    public Color32 Frame { get; init; } = Palette.Steel;
    /// <summary>The stock rims.</summary>
    public Color32 Rim { get; init; } = Palette.SteelLight;
    /// <summary>The race number on the plates.</summary>
    public int Number { get; init; }

    public float WheelRadius { get; init; } = StockWheelRadius;
    public float WheelWidth { get; init; } = 0.26f;
    public float TrackHalfWidth { get; init; } = StockTrackHalfWidth;
    /// <summary>Half the wheelbase: each axle's distance from the middle.</summary>
    public float AxleOffset { get; init; } = StockAxleOffset;
    /// <summary>How much higher (or lower) the body rides than the stock quad's on its own wheels.</summary>
    public float BodyLift { get; init; }

    public float Mass { get; init; } = 1350f;
    public float EngineTorque { get; init; } = 2500f;
    /// <summary>Top speed in km/h.</summary>
    public float MaxSpeed { get; init; } = 120f;
    public float BrakeTorque { get; init; } = 3500f;
    public float StartingHealth { get; init; } = 100f;

    /// <summary>How far every body height sits above the stock quad's.</summary>
    public float Lift => WheelRadius - StockWheelRadius + BodyLift;
    public float WidthScale => TrackHalfWidth / StockTrackHalfWidth;
    public float LengthScale => AxleOffset / StockAxleOffset;

    /// <summary>A point of the stock quad's body moved onto this bike (stretched along and across, lifted).</summary>
    public Vector3 P(float x, float y, float z) => new(x * WidthScale, y + Lift, z * LengthScale);

    /// <summary>A stock size stretched the same way (heights unchanged).</summary>
    public Vector3 S(float x, float y, float z) => new(x * WidthScale, y, z * LengthScale);

    /// <summary>The hub of a wheel (0 front left, 1 front right, 2 rear left, 3 rear right) at ride height.</summary>
    public Vector3 Hub(int wheel) => new(Side(wheel) * TrackHalfWidth, WheelRadius, wheel < 2 ? AxleOffset : -AxleOffset);

    /// <summary>-1 for the left wheels, +1 for the right ones.</summary>
    public static float Side(int wheel) => (wheel & 1) == 0 ? -1f : 1f;
}

namespace Dustbowl.Content.Art.Bikes;

/// <summary>The character of a garage bike, which picks its silhouette: racks, tank, lamps, exhaust, fenders.</summary>
public enum BikeKind
{
    /// <summary>The starter: tube racks front and back, round lamps, one low pipe.</summary>
    Utility,
    /// <summary>Light and low: pointed nose, no racks, a grab rail, an upswept pipe.</summary>
    Sport,
    /// <summary>Tall, with big flat racks, a cargo box, a winch and square lamps.</summary>
    Farm,
    /// <summary>Long travel: tall shocks, a roof lamp bar, a whip flag and fuel cans.</summary>
    Desert,
    /// <summary>Wide and heavy: boxy panels, caged lamps, twin exhaust stacks behind the rider.</summary>
    Brute,
    /// <summary>Low and sleek: sharp panels, slit lamps, twin tail pipes.</summary>
    Racer,
}

using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>Small geometry the AI drivers share.</summary>
internal static class DriverMath
{
    /// <summary>Compass heading of a direction in degrees (0 along +Z, 90 along +X).</summary>
    public static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;

    /// <summary>How far to turn, seen from above, to face <paramref name="to"/>: positive to the right, -180..180.</summary>
    public static float TurnTowards(Vector3 forward, Vector3 to) => Mathf.DeltaAngle(Heading(forward), Heading(to));

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

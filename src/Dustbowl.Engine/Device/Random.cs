using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Game randomness. Range(int, int) excludes the maximum, Range(float, float) includes it.
/// Seed it (InitState) for repeatable runs.
/// </summary>
public static class Random
{
    private static RandomSource S => Runtime.Require().Random;

    public static void InitState(int seed) => S.Reseed(seed);
    public static float value => S.NextFloat();
    public static int Range(int minInclusive, int maxExclusive) => S.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => S.Range(minInclusive, maxInclusive);
    public static Vector3 onUnitSphere => S.OnUnitSphere();
    public static Vector3 insideUnitSphere => S.InsideUnitSphere();
    public static Vector2 insideUnitCircle => S.InsideUnitCircle();
    public static Quaternion rotation => S.RandomRotation();
}

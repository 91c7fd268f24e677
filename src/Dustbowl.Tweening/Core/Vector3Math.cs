/*
 * Gives generic value tweens their component-wise Vector3 arithmetic; Lerp leaves t unclamped, so
 * an overshooting ease can pass the end.
 */
using System.Numerics;

namespace Dustbowl.Tweening;

internal struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Add(Vector3 a, Vector3 change) => a + change;
    public static Vector3 Change(Vector3 from, Vector3 to) => to - from;
    public static Vector3 Repeat(Vector3 change, long k) => change * k;
}

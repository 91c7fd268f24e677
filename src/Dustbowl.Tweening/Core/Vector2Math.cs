/*
 * Gives generic value tweens their component-wise Vector2 arithmetic; Repeat multiplies one loop's
 * change by the loop index for incremental looping.
 */
using System.Numerics;

namespace Dustbowl.Tweening;

internal struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector2 Add(Vector2 a, Vector2 change) => a + change;
    public static Vector2 Change(Vector2 from, Vector2 to) => to - from;
    public static Vector2 Repeat(Vector2 change, long k) => change * k;
}

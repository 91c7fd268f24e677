/*
 * Supplies plain float arithmetic for value tweens, with Lerp left unclamped so overshooting eases
 * can pass the ends.
 */
namespace Dustbowl.Tweening;

internal struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Add(float a, float change) => a + change;
    public static float Change(float from, float to) => to - from;
    public static float Repeat(float change, long k) => change * k;
}

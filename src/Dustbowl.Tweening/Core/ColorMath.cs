using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>Channel by channel, alpha included; overshooting eases may leave 0..1 on the way.</summary>
internal struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static Color Add(Color a, Color change) => a + change;

    public static Color Change(Color from, Color to) => new(to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a);

    public static Color Repeat(Color change, long k) => change * k;
}

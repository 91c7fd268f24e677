namespace Dustbowl.Tweening;

/// <summary>Whole numbers (counters, scores): the in-between values are rounded to the nearest.</summary>
internal struct IntMath : ITweenMath<int>
{
    public static int Lerp(int a, int b, float t) => (int)Math.Round(a + ((double)b - a) * t);
    public static int Add(int a, int change) => a + change;
    public static int Change(int from, int to) => to - from;
    public static int Repeat(int change, long k) => (int)(change * k);
}

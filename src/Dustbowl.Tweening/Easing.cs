namespace Dustbowl.Tweening;

/// <summary>
/// Evaluates the ease curves. Each family is written once as its "in" curve; "out" is that curve
/// mirrored (1 - in(1 - t)) and "in-out" runs the in curve on the first half and the out curve on
/// the second, so the three always agree with each other. Progress at or past the ends is exactly 0 or 1.
/// </summary>
public static class Easing
{
    /// <summary>The ease a tween gets unless told otherwise.</summary>
    public const Ease Default = Ease.OutQuad;

    private const float HalfPi = MathF.PI / 2f;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    // 2^-10: the expo curve is shifted and stretched by it so it meets 0 and 1 without a jump.
    private const float ExpoFloor = 1f / 1024f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        if (ease == Ease.Linear) return t;
        int family = ((int)ease - 1) / 3;
        switch (((int)ease - 1) % 3)
        {
            case 0: return In(family, t);
            case 1: return 1f - In(family, 1f - t);
            default: return t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f;
        }
    }

    private static float In(int family, float t)
    {
        switch (family)
        {
            case 0: return 1f - MathF.Cos(t * HalfPi);
            case 1: return t * t;
            case 2: return t * t * t;
            case 3: return t * t * t * t;
            case 4: return t * t * t * t * t;
            case 5: return (MathF.Pow(2f, 10f * (t - 1f)) - ExpoFloor) / (1f - ExpoFloor);
            case 6: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case 7: return InElastic(t);
            case 8: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            default: return 1f - OutBounce(1f - t);
        }
    }

    // A sine wave under a rising exponential envelope: small wobbles that grow into the end.
    private static float InElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float s = ElasticPeriod / 4f;
        float u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / ElasticPeriod);
    }

    // Four parabolic hops of falling height; each one lands exactly on 1.
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}

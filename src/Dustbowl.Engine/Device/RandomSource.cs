/*
 * Steps a two-word state in NextULong and derives the other draws from that single sequence. The
 * number and order of calls therefore matter: one extra draw shifts what later calls return for
 * the same seed.
 */
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>A small, fast, seedable generator (xorshift128+), so runs repeat exactly for a seed.</summary>
public sealed class RandomSource
{
    private ulong _s0, _s1;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // Going through uint stops a negative seed from sign-extending: -1 enters as 4294967295.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = SplitMix(ref z);
        _s1 = SplitMix(ref z);
        // An all-zero state would yield zero forever.
        if (_s0 == 0 && _s1 == 0) _s1 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        ulong r = z += 0x9E3779B97F4A7C15UL;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
        return r ^ (r >> 31);
    }

    public ulong NextULong()
    {
        ulong s1 = _s0, s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    /// <summary>0..1 inclusive of both ends.</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)((1UL << 24) - 1);

    public double NextDouble01Exclusive() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public int Range(int min, int max)
    {
        // An empty or reversed range returns min without using up a draw.
        if (max <= min) return min;
        // For 5 to 8, a draw of 0.9 gives 5 + (int)2.7 = 7; the draw stays below 1.
        return min + (int)(NextDouble01Exclusive() * ((long)max - min));
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float a = Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    public Vector2 InsideUnitCircle()
    {
        float a = Range(0f, MathF.PI * 2f);
        // Area grows with the square of the radius, so the root spreads points evenly: 0.25 gives
        // radius 0.5.
        float r = MathF.Sqrt(NextFloat());
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    public Quaternion RandomRotation() => Rotation.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}

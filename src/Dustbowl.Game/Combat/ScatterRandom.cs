using System.Numerics;
using System.Runtime.CompilerServices;

namespace Dustbowl.Game.Combat;

/// <summary>
/// Random points on the unit sphere for a dent's scatter, seeded once per dent from the game's generator. Each
/// draw hashes a counter (SplitMix64) to pick one of 4 096 directions spread uniformly over the sphere: no
/// trigonometry, no rejection loop and no draw waiting on the one before, which would otherwise be most of a
/// dent's cost. For a scatter of millimetres the choice of directions is finer than anything that shows.
/// </summary>
internal struct ScatterRandom
{
    private const int DirectionBits = 12;
    private static readonly Vector3[] s_directions = Directions();

    // Held here too, so the hot loop reads a plain field rather than a static.
    private readonly Vector3[] _directions;
    private readonly ulong _seed;
    private ulong _counter;

    public ScatterRandom(ulong seed)
    {
        _directions = s_directions;
        _seed = seed;
        _counter = 0;
    }

    /// <summary>Builds the directions now (48 KB), while a vehicle is being set up, rather than on the first dent in play.</summary>
    public static void Prepare() => GC.KeepAlive(s_directions);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 OnUnitSphere() => _directions[(int)(Mix(_seed + ++_counter * 0x9E3779B97F4A7C15UL) >> (64 - DirectionBits))];

    /// <summary>Uniform points by Marsaglia's method, from a fixed seed so every run scatters alike.</summary>
    private static Vector3[] Directions()
    {
        var points = new Vector3[1 << DirectionBits];
        ulong counter = 0;
        for (int i = 0; i < points.Length; i++)
        {
            float u, v, s;
            do
            {
                ulong bits = Mix(++counter * 0x9E3779B97F4A7C15UL);
                u = (bits & 0xFFFFFF) * (2f / 16777215f) - 1f;
                v = ((bits >> 24) & 0xFFFFFF) * (2f / 16777215f) - 1f;
                s = u * u + v * v;
            } while (s >= 1f || s == 0f);
            float r = 2f * MathF.Sqrt(1f - s);
            points[i] = new Vector3(u * r, v * r, 1f - 2f * s);
        }
        return points;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

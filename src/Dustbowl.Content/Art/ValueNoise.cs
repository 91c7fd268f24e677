namespace Dustbowl.Content.Art;

/// <summary>Smooth, repeatable 2D value noise for terrain shapes and colour patches (no random state).</summary>
public readonly struct ValueNoise
{
    private readonly uint _seed;

    public ValueNoise(uint seed) => _seed = seed;

    /// <summary>Noise in 0..1 with features about one unit apart.</summary>
    public float Sample(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float u = fx * fx * (3f - 2f * fx), v = fy * fy * (3f - 2f * fy);
        float a = Lattice(ix, iy), b = Lattice(ix + 1, iy), c = Lattice(ix, iy + 1), d = Lattice(ix + 1, iy + 1);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Several octaves, each twice as fine and half as strong; 0..1.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0f, amp = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Sample(x, y) * amp;
            total += amp;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f - 9.7f;
            amp *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A repeatable 0..1 value for a whole-number point (for scattering props).</summary>
    public float Hash(int x, int y) => Lattice(x, y);

    private float Lattice(int x, int y)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ _seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}

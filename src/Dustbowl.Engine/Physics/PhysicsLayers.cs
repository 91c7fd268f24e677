/*
 * Keeps a 32 by 32 collision matrix, one bit mask per layer, beside a table of layer names.
 */
namespace Dustbowl.Engine;

/// <summary>
/// The 32 physics layers of one runtime: their names and which pairs of layers collide.
/// </summary>
internal sealed class PhysicsLayers
{
    public const int Count = 32;

    private readonly string[] _names = new string[Count];
    /// <summary>
    /// Bit b of entry a is set while layers a and b collide; both halves are kept equal, so
    /// argument order does not matter.
    /// </summary>
    private readonly uint[] _collides = new uint[Count];

    public PhysicsLayers()
    {
        for (int i = 0; i < Count; i++)
        {
            _names[i] = "";
            _collides[i] = uint.MaxValue;
        }
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>
    /// The unsigned cast makes a negative layer huge, so one comparison rejects both ends.
    /// </summary>
    public string NameOf(int layer) => (uint)layer < Count ? _names[layer] : "";

    public int LayerOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        // When layers share a name, the lowest number wins.
        for (int i = 0; i < Count; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    public void SetName(int layer, string name)
    {
        if ((uint)layer >= Count)
        {
            Debug.LogWarning($"Layer {layer} is out of range 0..31; its name '{name}' is not kept.");
            return;
        }
        _names[layer] = name ?? "";
    }

    /// <summary>True while no pair of layers has been kept apart, so filters can skip the lookup.</summary>
    public bool AllCollide { get; private set; } = true;

    /// <summary>
    /// Masking wraps an out-of-range layer rather than throwing: 33 reads as layer 1.
    /// </summary>
    public bool Collide(int a, int b) => (_collides[a & 31] & (1u << (b & 31))) != 0;

    public void SetCollide(int a, int b, bool collide)
    {
        if ((uint)a >= Count || (uint)b >= Count)
        {
            Debug.LogWarning($"Layers {a} and {b} must both be 0..31.");
            return;
        }
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            // For layers 2 and 5 this clears bit 5 of entry 2, then bit 2 of entry 5.
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        // Rescans the table because restoring one pair must not set AllCollide while another is
        // still apart.
        bool all = true;
        for (int i = 0; i < Count; i++) all &= _collides[i] == uint.MaxValue;
        AllCollide = all;
    }
}

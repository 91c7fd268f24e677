namespace Dustbowl.Engine;

/// <summary>A set of physics layers as bits (bit n = layer n), with the runtime's table of layer names.</summary>
public struct LayerMask
{
    public LayerMask(int value) => this.value = value;

    public int value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Contains(int layer) => (uint)layer < PhysicsLayers.Count && (value & (1 << layer)) != 0;

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName) => Layers.LayerOf(layerName);

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => Layers.NameOf(layer);

    /// <summary>Names a layer for this runtime (content does this once, before game code asks for masks).</summary>
    public static void SetLayerName(int layer, string layerName) => Layers.SetName(layer, layerName);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        PhysicsLayers layers = Layers;
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = layers.LayerOf(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public override readonly string ToString() => $"LayerMask(0x{value:X8})";

    private static PhysicsLayers Layers => Runtime.Require().PhysicsWorld.Layers;
}

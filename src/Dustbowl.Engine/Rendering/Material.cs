using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// How a surface is drawn: a colour, an optional texture with offset and tiling, lit or unlit, and
/// whether the mesh's vertex colours tint it.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => this.name = name;

    public Material(Color color, string name = "Material") : this(name) => this.color = color;

    public string name { get; set; }
    public Color color { get; set; } = Color.white;
    public Texture? mainTexture { get; set; }
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    public bool lit { get; set; } = true;
    public bool vertexColors { get; set; } = true;
    /// <summary>Alpha-blended and drawn after opaque surfaces.</summary>
    public bool transparent { get; set; }
    /// <summary>Light the surface gives off on its own (lamps, screens), added after lighting.</summary>
    public Color emission { get; set; } = Color.black;

    public Material Clone() => (Material)MemberwiseClone();
}

using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>One visible renderer in one camera's pass, with its distance for sorting.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Mesh Mesh;
    public Material Material;
    public float Depth;

    public static readonly Comparison<DrawItem> FrontToBack = static (a, b) => a.Depth.CompareTo(b.Depth);
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) => b.Depth.CompareTo(a.Depth);
}

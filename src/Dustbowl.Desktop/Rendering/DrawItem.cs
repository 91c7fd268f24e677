using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>One visible renderer in one camera's pass, with what its draw needs and its sort keys.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Mesh Mesh;
    public Material Material;
    /// <summary>Which <see cref="LitShader"/> variant draws it (see <see cref="RaylibRenderer"/>).</summary>
    public int Variant;
    /// <summary>The GL texture it samples; 0 for none.</summary>
    public uint TextureId;
    /// <summary>Groups draws of one material; two materials sharing a key only cost an extra upload.</summary>
    public int MaterialKey;
    public float Depth;

    /// <summary>
    /// Opaque order: by shader program, then texture, then material, so each is bound and uploaded once
    /// per run; front to back inside a material, so the depth test still rejects what lies behind.
    /// </summary>
    public static readonly Comparison<DrawItem> ByState = static (a, b) =>
    {
        if (a.Variant != b.Variant) return a.Variant.CompareTo(b.Variant);
        if (a.TextureId != b.TextureId) return a.TextureId.CompareTo(b.TextureId);
        if (a.MaterialKey != b.MaterialKey) return a.MaterialKey.CompareTo(b.MaterialKey);
        return a.Depth.CompareTo(b.Depth);
    };

    public static readonly Comparison<DrawItem> FrontToBack = static (a, b) => a.Depth.CompareTo(b.Depth);
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) => b.Depth.CompareTo(a.Depth);
}

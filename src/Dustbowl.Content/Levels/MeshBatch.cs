using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Gathers static scenery of one material into as few meshes as the renderer's 16-bit index limit allows;
/// a flush also closes a chunk by hand, so a long track is drawn (and culled) in pieces.
/// </summary>
internal sealed class MeshBatch
{
    // Leave room below the limit for the solid that tips a mesh over it.
    private const int FlushAt = MeshBuilder.MaxVerticesPerMesh - 12000;

    private readonly MeshBuilder _builder = new();
    private readonly string _name;
    private readonly Transform _parent;
    private readonly Material _material;
    private int _parts;

    public MeshBatch(string name, Transform parent, Material material)
    {
        _name = name;
        _parent = parent;
        _material = material;
    }

    /// <summary>The builder to add the next solid to.</summary>
    public MeshBuilder Builder
    {
        get
        {
            if (_builder.vertexCount > FlushAt) Flush();
            return _builder;
        }
    }

    public void Flush()
    {
        if (_builder.vertexCount == 0) return;
        _parts++;
        string name = _name + _parts;
        ArtParts.Part(name, _parent, _builder.ToMesh(name), _material);
        _builder.Clear();
    }
}

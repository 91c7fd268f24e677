using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Gathers static scenery of one material and draws it in ground chunks, so the renderer culls what is out
/// of view chunk by chunk rather than drawing a whole level's scenery every frame. Chunks are split down to
/// <see cref="MinChunkSide"/> where the scenery is dense and stay large over sparse far-off ground, so the
/// draws stay few; none passes the renderer's 16-bit index limit.
/// </summary>
internal sealed class MeshBatch
{
    /// <summary>The smallest chunk, in metres: a stand or two of an arena, so most of what is behind the camera drops out.</summary>
    public const float MinChunkSide = 50f;
    /// <summary>The vertices a chunk holds before it is split further.</summary>
    public const int ChunkVertices = 12000;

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
    public MeshBuilder Builder => _builder;

    /// <summary>Puts everything added so far into the scene, one child per chunk (named after the batch and a count).</summary>
    public void Flush()
    {
        if (_builder.vertexCount == 0) return;
        Mesh added = _builder.ToMesh(_name);
        _builder.Clear();
        foreach (Mesh chunk in MeshChunks.Split(added, MinChunkSide, ChunkVertices, _name))
        {
            _parts++;
            string name = _name + _parts;
            chunk.name = name;
            ArtParts.Part(name, _parent, chunk, _material);
        }
    }
}

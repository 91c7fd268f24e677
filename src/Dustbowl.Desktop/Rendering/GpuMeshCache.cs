using System.Numerics;
using Dustbowl.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Engine meshes on the GPU, uploaded on first use and again when <see cref="Mesh.version"/> moves:
/// buffers are rewritten in place when the sizes hold, rebuilt otherwise (see
/// <see cref="RaylibMeshData"/> for the conversion). Meshes not drawn for a while are let go.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int MaxIndexedVertices = ushort.MaxValue;
    private const int EvictAfterFrames = 600;

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int SourceVertices;
        public int SourceTriangles;
        public bool Dynamic;
        public int LastUsed;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new();
    private readonly List<Mesh> _stale = new();

    public int Count => _entries.Count;

    /// <summary>The GPU copy of a mesh, up to date; false for a mesh with nothing to draw.</summary>
    public bool TryGet(Mesh mesh, int frame, out RlMesh gpu)
    {
        if (_entries.TryGetValue(mesh, out Entry? e))
        {
            e.LastUsed = frame;
            if (e.Version != mesh.version) Refresh(mesh, e);
            gpu = e.Gpu;
            return gpu.VaoId != 0;
        }
        e = new Entry { LastUsed = frame };
        Upload(mesh, e, dynamic: false);
        _entries.Add(mesh, e);
        gpu = e.Gpu;
        return gpu.VaoId != 0;
    }

    private void Refresh(Mesh mesh, Entry e)
    {
        int tris = mesh.triangles.Length / 3;
        bool sameShape = e.Gpu.VaoId != 0 && mesh.vertexCount == e.SourceVertices && tris == e.SourceTriangles;
        if (!sameShape)
        {
            Release(e);
            Upload(mesh, e, dynamic: true);
            return;
        }
        // Same sizes (a dent, a recolour): rewrite the buffers in place.
        Fill(mesh, ref e.Gpu, e.Gpu.Indices != null);
        RlMesh g = e.Gpu;
        Raylib_cs.Raylib.UpdateMeshBuffer<float>(g, RlMesh.VboIdIndexVertices, g.VerticesAs<float>(), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer<float>(g, RlMesh.VboIdIndexTexCoords, g.TexCoordsAs<float>(), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer<float>(g, RlMesh.VboIdIndexNormals, g.NormalsAs<float>(), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer<byte>(g, RlMesh.VboIdIndexColors, g.ColorsAs<byte>(), 0);
        if (g.Indices != null) Raylib_cs.Raylib.UpdateMeshBuffer<ushort>(g, RlMesh.VboIdIndexIndices, g.IndicesAs<ushort>(), 0);
        e.Version = mesh.version;
        e.Dynamic = true;
    }

    private static void Upload(Mesh mesh, Entry e, bool dynamic)
    {
        e.Version = mesh.version;
        e.SourceVertices = mesh.vertexCount;
        e.SourceTriangles = mesh.triangles.Length / 3;
        e.Dynamic = dynamic;
        e.Gpu = default;
        if (e.SourceVertices == 0 || e.SourceTriangles == 0) return;
        // Past 16-bit indices the mesh goes up unindexed, three vertices per triangle.
        bool indexed = e.SourceVertices <= MaxIndexedVertices;
        var g = new RlMesh
        {
            VertexCount = indexed ? e.SourceVertices : e.SourceTriangles * 3,
            TriangleCount = e.SourceTriangles,
        };
        g.AllocVertices();
        g.AllocNormals();
        g.AllocTexCoords();
        g.AllocColors();
        if (indexed) g.AllocIndices();
        Fill(mesh, ref g, indexed);
        Raylib_cs.Raylib.UploadMesh(ref g, dynamic);
        e.Gpu = g;
    }

    private static void Fill(Mesh mesh, ref RlMesh g, bool indexed)
    {
        if (indexed)
            RaylibMeshData.FillIndexed(mesh, g.VerticesAs<Vector3>(), g.NormalsAs<Vector3>(), g.TexCoordsAs<Vector2>(),
                g.ColorsAs<Color32>(), g.IndicesAs<ushort>());
        else
            RaylibMeshData.FillUnindexed(mesh, g.VerticesAs<Vector3>(), g.NormalsAs<Vector3>(), g.TexCoordsAs<Vector2>(),
                g.ColorsAs<Color32>());
    }

    /// <summary>Lets go of meshes nobody drew lately (destroyed dents, old scenes).</summary>
    public void Sweep(int frame)
    {
        _stale.Clear();
        foreach (var pair in _entries)
            if (frame - pair.Value.LastUsed > EvictAfterFrames) _stale.Add(pair.Key);
        for (int i = 0; i < _stale.Count; i++)
        {
            Release(_entries[_stale[i]]);
            _entries.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    private static void Release(Entry e)
    {
        // UnloadMesh frees the CPU arrays as well as the GPU buffers.
        if (e.Gpu.VaoId != 0 || e.Gpu.VertexCount > 0) Raylib_cs.Raylib.UnloadMesh(e.Gpu);
        e.Gpu = default;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Release(e);
        _entries.Clear();
    }
}

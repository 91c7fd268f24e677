using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Cuts a large static mesh into chunks on the ground (x, z), so the renderer can cull what is out of view
/// piece by piece without paying a draw for every scrap of sparse far-off scenery. The ground area is split
/// into quarters, and each quarter again, until a quarter holds at most the vertex budget or is as small as
/// allowed: dense places come out in small chunks, empty stretches in large ones. Each triangle goes whole to
/// the quarter its centre is in, so nothing is cut or moved; a vertex used by triangles in two chunks is copied
/// into both. No chunk passes <see cref="MeshBuilder.MaxVerticesPerMesh"/>.
/// </summary>
public static class MeshChunks
{
    /// <summary>The mesh's triangles in chunks, each named <paramref name="name"/> and a count.</summary>
    /// <param name="minSide">The smallest chunk side worth splitting down to, in metres.</param>
    /// <param name="maxVertices">The vertices a chunk may hold before it is split further.</param>
    public static List<Mesh> Split(Mesh mesh, float minSide, int maxVertices, string name = "Chunk")
    {
        if (!(minSide > 0f)) throw new ArgumentOutOfRangeException(nameof(minSide), minSide, "a chunk needs a size");
        maxVertices = Math.Clamp(maxVertices, 3, MeshBuilder.MaxVerticesPerMesh);
        var split = new Splitter(mesh, minSide, maxVertices, name);
        Vector3[] v = mesh.vertices;
        int[] t = mesh.triangles;
        var all = new List<int>(t.Length / 3);
        Vector2 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            if ((uint)t[i] >= (uint)v.Length || (uint)t[i + 1] >= (uint)v.Length || (uint)t[i + 2] >= (uint)v.Length) continue;
            all.Add(i);
            Vector2 c = split.Centre(i);
            lo = Vector2.Min(lo, c);
            hi = Vector2.Max(hi, c);
        }
        if (all.Count == 0) return split.Chunks;
        float side = MathF.Max(MathF.Max(hi.X - lo.X, hi.Y - lo.Y), 1e-3f);
        split.Region(all, lo, side);
        return split.Chunks;
    }

    private sealed class Splitter
    {
        private readonly Mesh _mesh;
        private readonly float _minSide;
        private readonly int _maxVertices;
        private readonly string _name;
        // Per vertex: the pass that last counted it, and its index in the chunk being cut.
        private readonly int[] _stamp;
        private readonly int[] _remap;
        private int _pass;

        public Splitter(Mesh mesh, float minSide, int maxVertices, string name)
        {
            _mesh = mesh;
            _minSide = minSide;
            _maxVertices = maxVertices;
            _name = name;
            _stamp = new int[mesh.vertexCount];
            _remap = new int[mesh.vertexCount];
        }

        public List<Mesh> Chunks { get; } = new();

        public Vector2 Centre(int first)
        {
            Vector3[] v = _mesh.vertices;
            int[] t = _mesh.triangles;
            Vector3 c = (v[t[first]] + v[t[first + 1]] + v[t[first + 2]]) * (1f / 3f);
            return new Vector2(c.X, c.Z);
        }

        /// <summary>The triangles (by first index) whose centres lie in the square at <paramref name="lo"/>.</summary>
        public void Region(List<int> triangles, Vector2 lo, float side)
        {
            if (Vertices(triangles, 0, triangles.Count) <= _maxVertices || side * 0.5f < _minSide)
            {
                Emit(triangles);
                return;
            }
            float half = side * 0.5f;
            var quarters = new List<int>[4];
            for (int q = 0; q < 4; q++) quarters[q] = new List<int>();
            foreach (int f in triangles)
            {
                Vector2 c = Centre(f);
                int q = (c.X >= lo.X + half ? 1 : 0) + (c.Y >= lo.Y + half ? 2 : 0);
                quarters[q].Add(f);
            }
            for (int q = 0; q < 4; q++)
                if (quarters[q].Count > 0)
                    Region(quarters[q], lo + new Vector2((q & 1) * half, (q >> 1) * half), half);
        }

        private int Vertices(List<int> triangles, int from, int to)
        {
            int pass = ++_pass, count = 0;
            int[] t = _mesh.triangles;
            for (int i = from; i < to; i++)
                for (int corner = 0; corner < 3; corner++)
                {
                    int k = t[triangles[i] + corner];
                    if (_stamp[k] == pass) continue;
                    _stamp[k] = pass;
                    count++;
                }
            return count;
        }

        /// <summary>One chunk of the triangles, or a few in their order where they pass the 16-bit limit.</summary>
        private void Emit(List<int> triangles)
        {
            int start = 0;
            while (start < triangles.Count)
            {
                int end = start, pass = ++_pass, count = 0;
                int[] t = _mesh.triangles;
                for (; end < triangles.Count; end++)
                {
                    int fresh = 0;
                    for (int corner = 0; corner < 3; corner++)
                        if (_stamp[t[triangles[end] + corner]] != pass) fresh++;
                    if (count + fresh > MeshBuilder.MaxVerticesPerMesh) break;
                    for (int corner = 0; corner < 3; corner++)
                    {
                        int k = t[triangles[end] + corner];
                        if (_stamp[k] == pass) continue;
                        _stamp[k] = pass;
                        count++;
                    }
                }
                Chunks.Add(Cut(triangles, start, end, _name + (Chunks.Count + 1)));
                start = end;
            }
        }

        private Mesh Cut(List<int> triangles, int from, int to, string name)
        {
            Vector3[] v = _mesh.vertices, n = _mesh.normals;
            Vector2[] uv = _mesh.uv;
            Color32[] c = _mesh.colors32;
            int[] t = _mesh.triangles;
            int pass = ++_pass;
            var used = new List<int>();
            var tris = new int[(to - from) * 3];
            for (int i = from; i < to; i++)
            {
                for (int corner = 0; corner < 3; corner++)
                {
                    int old = t[triangles[i] + corner];
                    if (_stamp[old] != pass)
                    {
                        _stamp[old] = pass;
                        _remap[old] = used.Count;
                        used.Add(old);
                    }
                    tris[(i - from) * 3 + corner] = _remap[old];
                }
            }
            var nv = new Vector3[used.Count];
            var nn = new Vector3[n.Length == v.Length ? used.Count : 0];
            var nuv = new Vector2[uv.Length == v.Length ? used.Count : 0];
            var nc = new Color32[c.Length == v.Length ? used.Count : 0];
            for (int k = 0; k < used.Count; k++)
            {
                int old = used[k];
                nv[k] = v[old];
                if (nn.Length > 0) nn[k] = n[old];
                if (nuv.Length > 0) nuv[k] = uv[old];
                if (nc.Length > 0) nc[k] = c[old];
            }
            var cut = new Mesh(name) { vertices = nv, normals = nn, uv = nuv, colors32 = nc, triangles = tris };
            cut.RecalculateBounds();
            return cut;
        }
    }
}

using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Triangle mesh data. The arrays are the mesh's own: edit them in place and call
/// <see cref="MarkChanged"/>, or assign new arrays; either bumps <see cref="version"/> so the
/// renderer uploads the change.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color32[] _colors = Array.Empty<Color32>();
    private int[] _triangles = Array.Empty<int>();

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }
    public int version { get; private set; }
    public Bounds bounds { get; set; }

    public Vector3[] vertices { get => _vertices; set { _vertices = value ?? Array.Empty<Vector3>(); version++; } }
    public Vector3[] normals { get => _normals; set { _normals = value ?? Array.Empty<Vector3>(); version++; } }
    public Vector2[] uv { get => _uv; set { _uv = value ?? Array.Empty<Vector2>(); version++; } }
    public Color32[] colors32 { get => _colors; set { _colors = value ?? Array.Empty<Color32>(); version++; } }
    public int[] triangles { get => _triangles; set { _triangles = value ?? Array.Empty<int>(); version++; } }

    public int vertexCount => _vertices.Length;

    /// <summary>Tells the renderer the arrays were edited in place.</summary>
    public void MarkChanged() => version++;

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        for (int i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals averaged over the triangles that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var n = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(n);
        var t = _triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            if ((uint)a >= (uint)n.Length || (uint)b >= (uint)n.Length || (uint)c >= (uint)n.Length) continue;
            // Clockwise triangles seen from the front, as in the game's left-handed frame.
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].NormalizedOrZero();
        _normals = n;
        version++;
    }

    public Mesh Clone(string? newName = null)
    {
        return new Mesh(newName ?? name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _colors = (Color32[])_colors.Clone(),
            _triangles = (int[])_triangles.Clone(),
            bounds = bounds,
        };
    }
}

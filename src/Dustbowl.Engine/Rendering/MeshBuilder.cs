using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Builds flat-shaded low-poly meshes from simple solids: every face gets its own vertices and its
/// own normal, so edges stay crisp. Faces are wound clockwise seen from the front (the game's
/// left-handed convention), which <see cref="Mesh.RecalculateNormals"/> agrees with. Each solid takes
/// a vertex colour and an optional transform (row-vector, as <see cref="Transform.localToWorldMatrix"/>),
/// applied after the solid is laid out; several solids can go into one mesh so static props draw in
/// one call.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>A 16-bit index buffer is what the desktop renderer uploads without splitting.</summary>
    public const int MaxVerticesPerMesh = 65535;

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color32> _colors = new();
    private readonly List<int> _triangles = new();

    // The transform of the solid being added, and whether it mirrors (which reverses the winding).
    private Matrix4x4 _xf = Matrix4x4.Identity;
    private bool _mirrors;

    public int vertexCount => _vertices.Count;
    public int triangleCount => _triangles.Count / 3;

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _triangles.Clear();
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            vertices = _vertices.ToArray(),
            normals = _normals.ToArray(),
            uv = _uv.ToArray(),
            colors32 = _colors.ToArray(),
            triangles = _triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    // ---------------------------------------------------------------- faces

    /// <summary>One triangle, clockwise seen from its front.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color, Matrix4x4? transform = null)
    {
        Begin(transform);
        Tri(a, b, c, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0), color);
        return this;
    }

    /// <summary>A four-cornered face, corners clockwise seen from its front; a bent one splits into two faces.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color, Matrix4x4? transform = null)
    {
        Begin(transform);
        Quad(a, b, c, d, color);
        return this;
    }

    // ---------------------------------------------------------------- solids

    /// <summary>An axis-aligned box (before the transform).</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color32 color, Matrix4x4? transform = null)
    {
        Begin(transform);
        Vector3 h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        OrientedQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), -Vector3.UnitZ, color);
        OrientedQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), Vector3.UnitZ, color);
        OrientedQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), -Vector3.UnitX, color);
        OrientedQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX, color);
        OrientedQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY, color);
        OrientedQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), -Vector3.UnitY, color);
        return this;
    }

    /// <summary>A box running from one point to another (limbs, bars, struts), of the given cross-section.</summary>
    public MeshBuilder AddBeam(Vector3 from, Vector3 to, float width, float height, Color32 color, Matrix4x4? transform = null)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-6f) return this;
        Vector3 dir = d / length;
        // Keep the beam's height roughly vertical unless it runs vertically itself.
        Vector3 up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Matrix4x4 place = Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(dir, up)) *
                          Matrix4x4.CreateTranslation((from + to) * 0.5f);
        if (transform.HasValue) place *= transform.Value;
        return AddBox(Vector3.Zero, new Vector3(width, height, length), color, place);
    }

    /// <summary>
    /// A cylinder about an axis through its centre, with flat end caps unless told otherwise (wheels:
    /// axis X; posts: axis Y).
    /// </summary>
    public MeshBuilder AddCylinder(Vector3 center, Vector3 axis, float radius, float length, int segments, Color32 color,
        Matrix4x4? transform = null, bool caps = true) =>
        AddFrustum(center - Axis(axis) * (length * 0.5f), axis, radius, radius, length, segments, color, transform, caps);

    /// <summary>A cylinder whose two ends differ in radius, from its base centre along the axis.</summary>
    public MeshBuilder AddFrustum(Vector3 baseCenter, Vector3 axis, float baseRadius, float topRadius, float height,
        int segments, Color32 color, Matrix4x4? transform = null, bool caps = true)
    {
        Begin(transform);
        segments = Math.Max(3, segments);
        Vector3 w = Axis(axis);
        Basis(w, out Vector3 u, out Vector3 v);
        Vector3 top = baseCenter + w * height;
        Vector3 mid = baseCenter + w * (height * 0.5f);
        for (int i = 0; i < segments; i++)
        {
            Vector3 r0 = Ring(u, v, i, segments), r1 = Ring(u, v, i + 1, segments);
            Vector3 b0 = baseCenter + r0 * baseRadius, b1 = baseCenter + r1 * baseRadius;
            Vector3 t0 = top + r0 * topRadius, t1 = top + r1 * topRadius;
            Vector3 outward = (r0 + r1) * 0.5f;
            if (topRadius <= 1e-6f) OrientedTri(b0, b1, top, outward, color);
            else if (baseRadius <= 1e-6f) OrientedTri(t0, t1, baseCenter, outward, color);
            else OrientedQuad(b0, b1, t1, t0, (b0 + b1 + t0 + t1) * 0.25f - mid, color);
            if (caps)
            {
                if (baseRadius > 1e-6f) OrientedTri(baseCenter, b0, b1, -w, color);
                if (topRadius > 1e-6f) OrientedTri(top, t0, t1, w, color);
            }
        }
        return this;
    }

    /// <summary>A cone from a base disc along the axis to a point.</summary>
    public MeshBuilder AddCone(Vector3 baseCenter, Vector3 axis, float radius, float height, int segments, Color32 color,
        Matrix4x4? transform = null) =>
        AddFrustum(baseCenter, axis, radius, 0f, height, segments, color, transform);

    /// <summary>
    /// A ramp filling the box: flat on the bottom, its slope rising from the bottom edge at -Z to the top
    /// edge at +Z, with a vertical back face there.
    /// </summary>
    public MeshBuilder AddWedge(Vector3 center, Vector3 size, Color32 color, Matrix4x4? transform = null)
    {
        Begin(transform);
        Vector3 h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Vector3 inside = center + new Vector3(0, -h.Y * 0.5f, h.Z * 0.5f);
        OrientedQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY, color); // bottom
        OrientedQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ, color); // back wall
        Vector3 slopeCentre = (P(-1, -1, -1) + P(1, 1, 1)) * 0.5f;
        OrientedQuad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, 1), P(-1, 1, 1), slopeCentre - inside, color); // slope
        OrientedTri(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), -Vector3.UnitX, color); // left side
        OrientedTri(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), Vector3.UnitX, color); // right side
        return this;
    }

    /// <summary>A low-poly sphere: <paramref name="segments"/> around, <paramref name="rings"/> from pole to pole.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int segments, int rings, Color32 color, Matrix4x4? transform = null)
    {
        Begin(transform);
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        for (int j = 0; j < rings; j++)
        {
            float lat0 = MathF.PI * j / rings, lat1 = MathF.PI * (j + 1) / rings;
            for (int i = 0; i < segments; i++)
            {
                Vector3 a = center + SpherePoint(lat0, i, segments) * radius;
                Vector3 b = center + SpherePoint(lat0, i + 1, segments) * radius;
                Vector3 c = center + SpherePoint(lat1, i + 1, segments) * radius;
                Vector3 d = center + SpherePoint(lat1, i, segments) * radius;
                if (j == 0) OrientedTri(a, c, d, (a + c + d) / 3f - center, color);
                else if (j == rings - 1) OrientedTri(a, b, d, (a + b + d) / 3f - center, color);
                else OrientedQuad(a, b, c, d, (a + b + c + d) * 0.25f - center, color);
            }
        }
        return this;
    }

    /// <summary>
    /// A horizontal grid facing up (+Y), centred on <paramref name="center"/>, with an optional height
    /// function of local (x, z) and an optional colour per face (given the face's centre).
    /// </summary>
    public MeshBuilder AddGrid(Vector3 center, Vector2 size, int cellsX, int cellsZ, Color32 color,
        Func<float, float, float>? height = null, Func<Vector3, Color32>? faceColor = null, Matrix4x4? transform = null)
    {
        Begin(transform);
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        float x0 = center.X - size.X * 0.5f, z0 = center.Z - size.Y * 0.5f;
        float dx = size.X / cellsX, dz = size.Y / cellsZ;
        Vector3 G(int i, int j)
        {
            float x = x0 + i * dx, z = z0 + j * dz;
            return new Vector3(x, center.Y + (height?.Invoke(x, z) ?? 0f), z);
        }
        for (int j = 0; j < cellsZ; j++)
        {
            for (int i = 0; i < cellsX; i++)
            {
                Vector3 a = G(i, j), b = G(i, j + 1), c = G(i + 1, j + 1), d = G(i + 1, j);
                // Alternate the diagonal so the facets do not all lean one way.
                bool flip = ((i + j) & 1) == 1;
                Vector3 p0 = flip ? b : a, p1 = flip ? c : b, p2 = flip ? d : c, p3 = flip ? a : d;
                GridTri(p0, p1, p2, color, faceColor, x0, z0, size);
                GridTri(p0, p2, p3, color, faceColor, x0, z0, size);
            }
        }
        return this;
    }

    private void GridTri(Vector3 a, Vector3 b, Vector3 c, Color32 color, Func<Vector3, Color32>? faceColor,
        float x0, float z0, Vector2 size)
    {
        Color32 col = faceColor?.Invoke((a + b + c) / 3f) ?? color;
        Vector2 UV(Vector3 p) => new((p.X - x0) / size.X, (p.Z - z0) / size.Y);
        OrientedTri(a, b, c, Vector3.UnitY, col, UV(a), UV(b), UV(c));
    }

    // ---------------------------------------------------------------- helpers

    private void Begin(Matrix4x4? transform)
    {
        _xf = transform ?? Matrix4x4.Identity;
        _mirrors = _xf.GetDeterminant() < 0f;
    }

    private static Vector3 Axis(Vector3 axis) => axis.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(axis);

    private static void Basis(Vector3 w, out Vector3 u, out Vector3 v)
    {
        Vector3 seed = MathF.Abs(w.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        u = Vector3.Normalize(Vector3.Cross(seed, w));
        v = Vector3.Cross(w, u);
    }

    private static Vector3 Ring(Vector3 u, Vector3 v, int i, int segments)
    {
        float a = MathF.PI * 2f * i / segments;
        return u * MathF.Cos(a) + v * MathF.Sin(a);
    }

    private static Vector3 SpherePoint(float lat, int i, int segments)
    {
        float lon = MathF.PI * 2f * i / segments;
        float s = MathF.Sin(lat);
        return new Vector3(s * MathF.Cos(lon), MathF.Cos(lat), s * MathF.Sin(lon));
    }

    /// <summary>A triangle put in whichever order makes its front face towards <paramref name="outward"/>.</summary>
    private void OrientedTri(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color32 color)
    {
        OrientedTri(a, b, c, outward, color, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0));
    }

    private void OrientedTri(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color32 color, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
        }
        Tri(a, b, c, ua, ub, uc, color);
    }

    private void OrientedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color32 color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f) Quad(a, d, c, b, color);
        else Quad(a, b, c, d, color);
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        Vector3 ta = Vector3.Transform(a, _xf), tb = Vector3.Transform(b, _xf);
        Vector3 tc = Vector3.Transform(c, _xf), td = Vector3.Transform(d, _xf);
        if (_mirrors)
        {
            (tb, td) = (td, tb);
        }
        Vector3 n1 = Vector3.Cross(tb - ta, tc - ta).NormalizedOrZero();
        Vector3 n2 = Vector3.Cross(tc - ta, td - ta).NormalizedOrZero();
        if (Vector3.Dot(n1, n2) < 0.9999f)
        {
            // Bent: two faces, each with its own normal.
            Emit(ta, tb, tc, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), n1, color);
            Emit(ta, tc, td, new Vector2(0, 0), new Vector2(1, 1), new Vector2(1, 0), n2, color);
            return;
        }
        int i = _vertices.Count;
        AddVertex(ta, n1, new Vector2(0, 0), color);
        AddVertex(tb, n1, new Vector2(0, 1), color);
        AddVertex(tc, n1, new Vector2(1, 1), color);
        AddVertex(td, n1, new Vector2(1, 0), color);
        _triangles.Add(i);
        _triangles.Add(i + 1);
        _triangles.Add(i + 2);
        _triangles.Add(i);
        _triangles.Add(i + 2);
        _triangles.Add(i + 3);
    }

    private void Tri(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Color32 color)
    {
        Vector3 ta = Vector3.Transform(a, _xf), tb = Vector3.Transform(b, _xf), tc = Vector3.Transform(c, _xf);
        if (_mirrors)
        {
            (tb, tc) = (tc, tb);
            (ub, uc) = (uc, ub);
        }
        Emit(ta, tb, tc, ua, ub, uc, Vector3.Cross(tb - ta, tc - ta).NormalizedOrZero(), color);
    }

    private void Emit(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Vector3 n, Color32 color)
    {
        int i = _vertices.Count;
        AddVertex(a, n, ua, color);
        AddVertex(b, n, ub, color);
        AddVertex(c, n, uc, color);
        _triangles.Add(i);
        _triangles.Add(i + 1);
        _triangles.Add(i + 2);
    }

    private void AddVertex(Vector3 p, Vector3 n, Vector2 uv, Color32 color)
    {
        _vertices.Add(p);
        _normals.Add(n);
        _uv.Add(uv);
        _colors.Add(color);
    }
}

using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Turns an engine mesh into raylib's vertex arrays: Z mirrored on positions and normals, each
/// triangle's last two corners swapped (mirroring turns clockwise into counter-clockwise, and GL's
/// front faces are counter-clockwise), white where colours are missing, face normals where normals
/// are, and bad indices pointed at vertex 0 rather than read out of range.
/// </summary>
public static class RaylibMeshData
{
    private static readonly Color32 White = new(255, 255, 255);

    /// <summary>Same vertices, 16-bit indices: the mesh must have at most 65535 vertices.</summary>
    public static void FillIndexed(Mesh mesh, Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uv,
        Span<Color32> colors, Span<ushort> indices)
    {
        Vector3[] v = mesh.vertices, n = mesh.normals;
        Vector2[] t = mesh.uv;
        Color32[] c = mesh.colors32;
        int[] tris = mesh.triangles;
        int count = v.Length, triCount = tris.Length / 3;
        bool hasNormals = n.Length == count, hasUv = t.Length == count, hasColors = c.Length == count;
        for (int i = 0; i < count; i++)
        {
            positions[i] = RaylibSpace.Point(v[i]);
            normals[i] = hasNormals ? RaylibSpace.Direction(n[i]) : Vector3.Zero;
            uv[i] = hasUv ? t[i] : Vector2.Zero;
            colors[i] = hasColors ? c[i] : White;
        }
        for (int k = 0; k < triCount; k++)
        {
            ushort a = Index(tris[k * 3], count), b = Index(tris[k * 3 + 2], count), d = Index(tris[k * 3 + 1], count);
            indices[k * 3] = a;
            indices[k * 3 + 1] = b;
            indices[k * 3 + 2] = d;
            if (!hasNormals)
            {
                // Counter-clockwise now, so the usual cross product faces out.
                Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[d] - positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[d] += face;
            }
        }
        if (!hasNormals)
            for (int i = 0; i < count; i++) normals[i] = normals[i].NormalizedOrZero();
    }

    /// <summary>Three vertices per triangle, for meshes too big for 16-bit indices.</summary>
    public static void FillUnindexed(Mesh mesh, Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uv,
        Span<Color32> colors)
    {
        Vector3[] v = mesh.vertices, n = mesh.normals;
        Vector2[] t = mesh.uv;
        Color32[] c = mesh.colors32;
        int[] tris = mesh.triangles;
        int count = v.Length, triCount = tris.Length / 3;
        bool hasNormals = n.Length == count, hasUv = t.Length == count, hasColors = c.Length == count;
        for (int k = 0; k < triCount; k++)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int src = tris[k * 3 + (corner == 0 ? 0 : 3 - corner)];
                if ((uint)src >= (uint)count) src = 0;
                int dst = k * 3 + corner;
                positions[dst] = RaylibSpace.Point(v[src]);
                normals[dst] = hasNormals ? RaylibSpace.Direction(n[src]) : Vector3.Zero;
                uv[dst] = hasUv ? t[src] : Vector2.Zero;
                colors[dst] = hasColors ? c[src] : White;
            }
            if (!hasNormals)
            {
                Vector3 p0 = positions[k * 3], p1 = positions[k * 3 + 1], p2 = positions[k * 3 + 2];
                Vector3 face = Vector3.Cross(p1 - p0, p2 - p0).NormalizedOrZero();
                normals[k * 3] = normals[k * 3 + 1] = normals[k * 3 + 2] = face;
            }
        }
    }

    private static ushort Index(int i, int count) => (uint)i < (uint)count ? (ushort)i : (ushort)0;
}

using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Merges static pieces into one mesh per material, so an object made of many parts costs one draw per
/// material. Each piece's placement is baked into its vertices and normals (a mirroring placement also turns
/// its triangles round, so they stay front-facing); colours and texture coordinates are kept, white and zero
/// where a piece has none. A material whose pieces pass <see cref="MeshBuilder.MaxVerticesPerMesh"/> gets
/// more than one mesh. Pieces of one material keep the order given; empty pieces are left out.
/// </summary>
public static class MeshMerge
{
    /// <summary>The pieces merged per material, materials in the order their first piece came.</summary>
    /// <param name="name">Start of the merged meshes' names (the material's name follows).</param>
    public static List<MergedMesh> Combine(IReadOnlyList<MeshPart> parts, string name = "Merged")
    {
        var result = new List<MergedMesh>();
        var materials = new List<Material>();
        for (int i = 0; i < parts.Count; i++)
            if (!materials.Exists(m => ReferenceEquals(m, parts[i].Material))) materials.Add(parts[i].Material);

        var chunk = new List<MeshPart>();
        foreach (Material material in materials)
        {
            int vertices = 0;
            for (int i = 0; i < parts.Count; i++)
            {
                MeshPart part = parts[i];
                if (!ReferenceEquals(part.Material, material) || part.Mesh.vertexCount == 0) continue;
                if (chunk.Count > 0 && vertices + part.Mesh.vertexCount > MeshBuilder.MaxVerticesPerMesh)
                {
                    result.Add(Bake(chunk, name + material.name));
                    chunk.Clear();
                    vertices = 0;
                }
                chunk.Add(part);
                vertices += part.Mesh.vertexCount;
            }
            if (chunk.Count > 0) result.Add(Bake(chunk, name + material.name));
            chunk.Clear();
        }
        return result;
    }

    private static MergedMesh Bake(List<MeshPart> chunk, string name)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (MeshPart part in chunk)
        {
            vertexCount += part.Mesh.vertexCount;
            indexCount += part.Mesh.triangles.Length / 3 * 3;
        }
        var v = new Vector3[vertexCount];
        var n = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var c = new Color32[vertexCount];
        var t = new int[indexCount];
        int at = 0, ti = 0;
        foreach (MeshPart part in chunk)
        {
            Mesh m = part.Mesh;
            Matrix4x4 place = part.Place;
            // Normals go through the inverse transpose, so a stretched piece still lights right.
            Matrix4x4 normalPlace = Matrix4x4.Invert(place, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : place;
            bool mirrors = place.GetDeterminant() < 0f;
            Vector3[] mv = m.vertices, mn = m.normals;
            Vector2[] muv = m.uv;
            Color32[] mc = m.colors32;
            for (int k = 0; k < mv.Length; k++)
            {
                v[at + k] = Vector3.Transform(mv[k], place);
                n[at + k] = k < mn.Length ? Vector3.TransformNormal(mn[k], normalPlace).NormalizedOrZero() : Vector3.Zero;
                uv[at + k] = k < muv.Length ? muv[k] : Vector2.Zero;
                c[at + k] = k < mc.Length ? mc[k] : new Color32(255, 255, 255, 255);
            }
            int[] mt = m.triangles;
            for (int k = 0; k + 2 < mt.Length; k += 3)
            {
                t[ti++] = mt[k] + at;
                t[ti++] = (mirrors ? mt[k + 2] : mt[k + 1]) + at;
                t[ti++] = (mirrors ? mt[k + 1] : mt[k + 2]) + at;
            }
            at += mv.Length;
        }
        var mesh = new Mesh(name) { vertices = v, normals = n, uv = uv, colors32 = c, triangles = t };
        mesh.RecalculateBounds();
        return new MergedMesh(mesh, chunk[0].Material, chunk[0].Name);
    }
}

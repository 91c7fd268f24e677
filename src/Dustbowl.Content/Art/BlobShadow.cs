using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A soft dark oval laid on the ground under a vehicle: solid in the middle, fading to nothing at the
/// rim through its vertex alpha. Drawn transparent and unlit, it grounds a model without real shadows.
/// </summary>
public static class BlobShadow
{
    public const float Lift = 0.025f;

    public static Mesh Build(float halfWidth, float halfLength, float darkness = 0.55f, int segments = 20)
    {
        segments = Math.Max(6, segments);
        var vertices = new Vector3[1 + segments * 2];
        var colors = new Color32[vertices.Length];
        var normals = new Vector3[vertices.Length];
        var dark = new Color32(0, 0, 0, (byte)MathF.Round(Mathf.Clamp01(darkness) * 255f));
        var clear = new Color32(0, 0, 0, 0);
        vertices[0] = new Vector3(0f, Lift, 0f);
        colors[0] = dark;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.PI * 2f * i / segments;
            var dir = new Vector3(MathF.Sin(a) * halfWidth, 0f, MathF.Cos(a) * halfLength);
            vertices[1 + i] = dir * 0.55f + new Vector3(0f, Lift, 0f);
            colors[1 + i] = dark;
            vertices[1 + segments + i] = dir + new Vector3(0f, Lift, 0f);
            colors[1 + segments + i] = clear;
        }
        Array.Fill(normals, Vector3.UnitY);

        // Going round with increasing angle turns from +Z towards +X, which is clockwise seen from above.
        var triangles = new List<int>(segments * 9);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            int inner0 = 1 + i, inner1 = 1 + j, outer0 = 1 + segments + i, outer1 = 1 + segments + j;
            triangles.AddRange(new[] { 0, inner0, inner1 });
            triangles.AddRange(new[] { inner0, outer0, outer1 });
            triangles.AddRange(new[] { inner0, outer1, inner1 });
        }
        var mesh = new Mesh("BlobShadow")
        {
            vertices = vertices,
            normals = normals,
            colors32 = colors,
            uv = new Vector2[vertices.Length],
            triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    public static Material Material() => new(Color.white, "BlobShadow") { transparent = true, lit = false, vertexColors = true };
}

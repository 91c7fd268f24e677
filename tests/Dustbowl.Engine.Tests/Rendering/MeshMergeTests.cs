/*
 * Feeds hand-built meshes through MeshMerge.Combine as MeshPart lists and compares the output with
 * the source meshes. The three tests cover grouping by material, baking of a placement matrix into
 * the geometry, and splitting of a material that outgrows one mesh. Expected counts, offsets and
 * positions are computed from the inputs, so a change in how MeshBuilder tessellates a shape
 * leaves most assertions valid. The tests share the two colours and hold no state between them.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.Rendering;

public class MeshMergeTests
{
    private static readonly Color32 Dust = new(180, 140, 100);
    private static readonly Color32 Rust = new(150, 70, 40);

    private static Mesh Box(Vector3 centre, Vector3 size, Color32 colour, string name = "Box") =>
        new MeshBuilder().AddBox(centre, size, colour).ToMesh(name);

    [Fact]
    public void Parts_merge_into_one_mesh_per_material_in_first_seen_order_with_every_vertex_and_triangle()
    {
        var paint = new Material(Color.white, "Paint");
        var steel = new Material(Color.white, "Steel");
        Mesh frame = Box(Vector3.Zero, new Vector3(1f, 0.2f, 2f), Dust);
        Mesh panel = Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 0.1f, 1f), Rust);
        Mesh bars = new MeshBuilder().AddCylinder(new Vector3(0f, 1f, 0.5f), Vector3.UnitX, 0.05f, 0.7f, 6, Dust).ToMesh();
        // The order of this list decides the result: steel is seen first through Frame and paint
        // second through Panel. Bars returns to steel after two paint parts, so grouping has to
        // reach back to an earlier material. Empty has no vertices and must neither add a mesh nor
        // change the counts.
        var parts = new[]
        {
            new MeshPart("Frame", frame, steel),
            new MeshPart("Panel", panel, paint),
            new MeshPart("Empty", new Mesh(), paint),
            new MeshPart("Bars", bars, steel, Matrix4x4.CreateTranslation(0f, 0.2f, 0f)),
        };

        List<MergedMesh> merged = MeshMerge.Combine(parts, "Bike");

        Assert.Equal(2, merged.Count);
        Assert.Same(steel, merged[0].Material);
        Assert.Equal("Frame", merged[0].FirstPartName);
        Assert.Same(paint, merged[1].Material);
        Assert.Equal("Panel", merged[1].FirstPartName);
        Mesh s = merged[0].Mesh;
        Assert.Equal(frame.vertexCount + bars.vertexCount, s.vertexCount);
        Assert.Equal(frame.triangles.Length + bars.triangles.Length, s.triangles.Length);
        Assert.Equal(s.vertexCount, s.normals.Length);
        Assert.Equal(s.vertexCount, s.colors32.Length);
        Assert.Equal(s.vertexCount, s.uv.Length);
        Assert.All(s.triangles, i => Assert.InRange(i, 0, s.vertexCount - 1));
        // The second piece's triangles point at its own vertices, after the first's.
        Assert.Equal(bars.triangles[0] + frame.vertexCount, s.triangles[frame.triangles.Length]);
        Assert.Equal(panel.vertexCount, merged[1].Mesh.vertexCount);
        Assert.Equal(Rust, merged[1].Mesh.colors32[0]);

        // Bounds cover both pieces where they were placed: the frame's sides and the lifted bars' top.
        Bounds b = s.bounds;
        // The frame measures 1 by 0.2 by 2 about the origin, which gives the limits of 0.5, 1 and
        // 0.1. The top comes from the bars, raised 0.2 by their matrix; their own height is read
        // from their bounds because a six-sided rim need not reach the full radius.
        Assert.Equal(-0.5f, b.min.X, 4);
        Assert.Equal(0.5f, b.max.X, 4);
        Assert.Equal(-1f, b.min.Z, 4);
        Assert.Equal(0.2f + bars.bounds.max.Y, b.max.Y, 4);
        Assert.Equal(-0.1f, b.min.Y, 4);
    }

    public static TheoryData<string> Placements => new() { "moved", "turned", "stretched", "mirrored" };

    /// <summary>
    /// System.Numerics multiplies row vectors, so the left factor acts first: scale, then turn,
    /// then move. The last arm serves "mirrored" and also catches unknown names, so a name added to
    /// Placements needs its own arm here or it silently repeats the mirror case.
    /// </summary>
    private static Matrix4x4 Placement(string name) => name switch
    {
        "moved" => Matrix4x4.CreateTranslation(3f, -1f, 2f),
        "turned" => Matrix4x4.CreateFromQuaternion(Rotation.Euler(30f, 45f, -20f)) * Matrix4x4.CreateTranslation(1f, 2f, 0f),
        "stretched" => Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(0f, 30f, 0f)),
        _ => Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0f, 0f),
    };

    /// <summary>
    /// Under the uneven scale 2, 0.5, 1 a normal keeps square to its face only if it is scaled by
    /// the inverses 0.5, 2, 1 and normalised again; transforming it like a position would tilt it
    /// on a sloping face.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placement_is_baked_into_vertices_and_normals_and_faces_stay_front_facing(string placement)
    {
        Matrix4x4 place = Placement(placement);
        Mesh wedge = new MeshBuilder().AddWedge(new Vector3(0.2f, 0.1f, 0f), new Vector3(0.6f, 0.4f, 0.8f), Dust).ToMesh();
        Mesh merged = MeshMerge.Combine(new[] { new MeshPart("Wedge", wedge, new Material(Color.white), place) })[0].Mesh;

        // Comparing index by index also requires the merge to keep the vertices in their source
        // order.
        for (int k = 0; k < wedge.vertexCount; k++)
            Assert.True(Vector3.Distance(Vector3.Transform(wedge.vertices[k], place), merged.vertices[k]) < 1e-5f, $"vertex {k}");
        Vector3[] v = merged.vertices, n = merged.normals;
        int[] t = merged.triangles;
        // A mirror has a negative determinant and turns clockwise triangles anticlockwise, so this
        // check passes for "mirrored" only when the merge reverses the winding as well as the
        // normals.
        for (int i = 0; i < t.Length; i += 3)
        {
            // Clockwise seen from the front, as the builder winds them: the face normal agrees with the baked normals.
            Vector3 face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            for (int c = 0; c < 3; c++)
            {
                Assert.Equal(1f, n[t[i + c]].Length(), 4);
                Assert.True(Vector3.Dot(face, n[t[i + c]]) > 0.999f, $"triangle {i / 3} corner {c}: face {face}, normal {n[t[i + c]]}");
            }
        }
    }

    [Fact]
    public void A_material_past_the_vertex_limit_is_split_into_meshes_that_each_fit_and_a_piece_without_colours_is_white()
    {
        var art = new Material(Color.white, "Art");
        Mesh grid = new MeshBuilder().AddGrid(Vector3.Zero, new Vector2(10f, 10f), 60, 60, Dust).ToMesh();
        // Five grids of at least 14,000 vertices make 70,000, more than 16-bit indices can
        // address, while one grid still fits in a mesh by itself. If the builder's output left
        // this range, the split below might no longer be exercised.
        Assert.InRange(grid.vertexCount, 14000, 22000);
        var bare = new Mesh("Bare") { vertices = new[] { Vector3.Zero, Vector3.UnitZ, Vector3.UnitX }, triangles = new[] { 0, 1, 2 } };
        var parts = new List<MeshPart> { new("Bare", bare, art) };
        for (int i = 0; i < 5; i++) parts.Add(new MeshPart("Grid" + i, grid, art, Matrix4x4.CreateTranslation(12f * i, 0f, 0f)));

        List<MergedMesh> merged = MeshMerge.Combine(parts);

        Assert.True(merged.Count >= 2, $"{merged.Count} mesh for {3 + 5 * grid.vertexCount} vertices");
        int total = 0;
        foreach (MergedMesh m in merged)
        {
            Assert.Same(art, m.Material);
            Assert.InRange(m.Mesh.vertexCount, 1, MeshBuilder.MaxVerticesPerMesh);
            Assert.All(m.Mesh.triangles, i => Assert.InRange(i, 0, m.Mesh.vertexCount - 1));
            total += m.Mesh.vertexCount;
        }
        // The exact sum shows that no part was dropped or repeated where one mesh ends and the
        // next begins.
        Assert.Equal(3 + 5 * grid.vertexCount, total);
        Assert.Equal("Bare", merged[0].FirstPartName);
        Assert.Equal(new Color32(255, 255, 255, 255), merged[0].Mesh.colors32[0]);
        // The fifth grid is centred at 12 * 4 = 48 and reaches 5 further, so the last mesh must
        // contain the last part.
        Assert.Equal(48f + 5f, merged[^1].Mesh.bounds.max.X, 3);
    }
}

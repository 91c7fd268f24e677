using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.Rendering;

public class MeshChunksTests
{
    private static readonly Color32 Dust = new(180, 140, 100);
    private static readonly Color32 Rust = new(150, 70, 40);

    private static int Triangles(List<Mesh> chunks) => chunks.Sum(c => c.triangles.Length / 3);

    [Fact]
    public void Dense_scenery_comes_out_in_small_chunks_and_sparse_ground_in_large_ones_keeping_every_triangle_whole()
    {
        // 800 m of plain ground in 40 m cells, with a dense 30 m yard of boxes near one corner.
        var b = new MeshBuilder();
        b.AddGrid(Vector3.Zero, new Vector2(800f, 800f), 20, 20, Dust);
        for (int i = 0; i < 30; i++)
            for (int j = 0; j < 30; j++)
                b.AddBox(new Vector3(-300f + i, 0.5f, -300f + j), new Vector3(0.5f, 1f, 0.5f), Rust);
        Mesh mesh = b.ToMesh();

        List<Mesh> chunks = MeshChunks.Split(mesh, 40f, 4000, "Art");

        Assert.Equal(mesh.triangles.Length / 3, Triangles(chunks));
        Assert.InRange(chunks.Count, 4, 40);
        int yard = 0;
        for (int c = 0; c < chunks.Count; c++)
        {
            Mesh m = chunks[c];
            Assert.Equal("Art" + (c + 1), m.name);
            Assert.Equal(m.vertexCount, m.normals.Length);
            Assert.Equal(m.vertexCount, m.colors32.Length);
            Assert.All(m.triangles, k => Assert.InRange(k, 0, m.vertexCount - 1));
            // Split as far as allowed and no further: at the vertex budget, or down at the smallest side.
            Assert.True(m.vertexCount <= 4000 || m.bounds.size.X < 2f * 40f + 41f, $"{m.name}: {m.vertexCount} vertices over {m.bounds.size}");
            if (Array.IndexOf(m.colors32, Rust) >= 0)
            {
                yard++;
                // A small region (under twice the smallest side) plus the 40 m ground cells whose centres fall in it.
                Assert.True(m.bounds.size.X < 170f && m.bounds.size.Z < 170f, $"{m.name} holds boxes of the yard but spans {m.bounds.size}");
            }
        }
        Assert.True(yard >= 1);
        // The open ground far from the yard is drawn in few large pieces.
        Assert.Contains(chunks, m => Array.IndexOf(m.colors32, Rust) < 0 && m.bounds.size.X >= 199f);
    }

    [Fact]
    public void A_vertex_shared_by_triangles_in_two_chunks_is_copied_into_both()
    {
        // Two triangles sharing an edge at x = 10, one each side of the split.
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 5f), new Vector3(0f, 0f, 0f), new Vector3(20f, 0f, 0f) },
            colors32 = new[] { Dust, Dust, Dust, Rust },
            triangles = new[] { 0, 1, 2, 1, 0, 3 },
        };
        List<Mesh> chunks = MeshChunks.Split(mesh, 1f, 3);
        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.Equal(3, c.vertexCount));
        Assert.Contains(new Vector3(10f, 0f, 5f), chunks[0].vertices);
        Assert.Contains(new Vector3(10f, 0f, 5f), chunks[1].vertices);
        Assert.Contains(Rust, chunks[1].colors32);
        // No normals in, none out.
        Assert.Empty(chunks[0].normals);
    }

    [Fact]
    public void A_smallest_chunk_past_the_16_bit_limit_is_cut_into_pieces_that_each_fit()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++) b.AddGrid(new Vector3(0f, i, 0f), new Vector2(10f, 10f), 70, 70, Dust);
        Mesh mesh = b.ToMesh();
        Assert.True(mesh.vertexCount > MeshBuilder.MaxVerticesPerMesh);

        List<Mesh> chunks = MeshChunks.Split(mesh, 40f, 8000);

        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.InRange(c.vertexCount, 1, MeshBuilder.MaxVerticesPerMesh));
        Assert.Equal(mesh.triangles.Length / 3, Triangles(chunks));
    }
}

using System.Numerics;
using System.Text.RegularExpressions;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>A level's merged scenery is drawn in ground chunks, so what is behind the camera can be culled.</summary>
public class SceneryChunkTests
{
    // The scenery batches' smallest chunk side and vertex budget.
    private const float MinSide = 50f;
    private const int Budget = 12000;
    private static readonly Regex Batched = new("^(Art|Lamps|Water)[0-9]+$");

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 7)]
    [InlineData(4, 6)]
    public void The_scenery_of_a_level_is_drawn_in_a_few_dozen_chunks_small_where_it_is_dense(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        int chunks = 0, small = 0;
        foreach (MeshRenderer r in rig.Layout.Root.GetComponentsInChildren<MeshRenderer>(true))
        {
            // The batches' meshes, not the level's few set pieces drawn on their own (the far mesas, say).
            if (r.transform.parent?.name != "Scenery" || !Batched.IsMatch(r.name)) continue;
            Mesh mesh = r.filter!.sharedMesh!;
            Assert.InRange(mesh.vertexCount, 1, MeshBuilder.MaxVerticesPerMesh);
            // Over the budget only where it could not be split any smaller: its triangles' centres lie close together.
            Vector3[] v = mesh.vertices;
            int[] t = mesh.triangles;
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            for (int i = 0; i < t.Length; i += 3)
            {
                Vector3 c = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
                lo = Vector2.Min(lo, new Vector2(c.X, c.Z));
                hi = Vector2.Max(hi, new Vector2(c.X, c.Z));
            }
            Vector2 span = hi - lo;
            if (mesh.vertexCount > Budget)
                Assert.True(MathF.Max(span.X, span.Y) < 2f * MinSide + 0.1f, $"{r.name}: {mesh.vertexCount} vertices over {span} m");
            if (MathF.Max(span.X, span.Y) < 4f * MinSide) small++;
            chunks++;
        }
        Assert.InRange(chunks, 4, 64);
        // The dense middle of the level was split down rather than drawn whole.
        Assert.True(small >= 1, $"none of {chunks} chunks is small enough to cull on its own");
    }
}

/*
 * Checks the geometry MeshBuilder produces: winding, normals, array lengths, index ranges, bounds
 * and colours. Build makes one named solid and returns it with a point inside, and two theories
 * run over the names in Solids. Because those solids are convex, a single inside point is enough
 * to tell outward from inward for each face. The other tests cover recalculated normals, combined
 * bounds, a second solid in one builder and a grid over a height function.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color32 Dust = new(180, 140, 100);

    /// <summary>Convex solids; each case knows a point inside it.</summary>
    public static TheoryData<string> Solids => new()
    {
        "box", "box turned and stretched", "box mirrored", "beam", "cylinder X", "cylinder Y", "cylinder slanted",
        "frustum", "cone", "wedge", "sphere",
    };

    /// <summary>
    /// A name added to Solids needs a case here: "sphere" is handled by default, and an unknown
    /// name would quietly build a sphere as well.
    /// </summary>
    private static (Mesh mesh, Vector3 inside) Build(string name)
    {
        var b = new MeshBuilder();
        // System.Numerics multiplies row vectors, so the scale applies first, then the turn, then
        // the move. The uneven scale matters for slanted faces, where a normal transformed like a
        // plain direction would tilt off its face.
        Matrix4x4 turned = Matrix4x4.CreateScale(2f, 0.5f, 1.5f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(20f, 35f, -10f)) *
                           Matrix4x4.CreateTranslation(3f, 1f, -2f);
        Vector3 inside;
        switch (name)
        {
            case "box":
                b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Dust);
                inside = new Vector3(1, 2, 3);
                break;
            case "box turned and stretched":
                b.AddBox(Vector3.Zero, Vector3.One, Dust, turned);
                inside = Vector3.Transform(Vector3.Zero, turned);
                break;
            case "box mirrored":
                // A negative scale on one axis reverses the winding of every triangle, so the
                // builder has to turn them back for the faces to point outward.
                b.AddBox(Vector3.Zero, new Vector3(1, 2, 3), Dust, Matrix4x4.CreateScale(-1f, 1f, 1f));
                inside = Vector3.Zero;
                break;
            case "beam":
                b.AddBeam(new Vector3(0, 1, 0), new Vector3(1, 2, 3), 0.2f, 0.3f, Dust);
                inside = new Vector3(0.5f, 1.5f, 1.5f);
                break;
            case "cylinder X":
                b.AddCylinder(new Vector3(0.5f, 0.3f, 0), Vector3.UnitX, 0.3f, 0.25f, 12, Dust);
                inside = new Vector3(0.5f, 0.3f, 0);
                break;
            case "cylinder Y":
                b.AddCylinder(Vector3.Zero, Vector3.UnitY, 1f, 3f, 5, Dust);
                inside = Vector3.Zero;
                break;
            case "cylinder slanted":
                b.AddCylinder(Vector3.One, new Vector3(1, 1, -1), 0.5f, 2f, 7, Dust, turned);
                inside = Vector3.Transform(Vector3.One, turned);
                break;
            case "frustum":
                b.AddFrustum(Vector3.Zero, Vector3.UnitY, 1f, 0.4f, 2f, 8, Dust);
                // A frustum or cone starts at the given point and grows along its axis, while a
                // cylinder is centred on it. With a height of 2, this point is halfway up; the
                // origin would lie on the base.
                inside = new Vector3(0, 1, 0);
                break;
            case "cone":
                b.AddCone(Vector3.Zero, -Vector3.UnitZ, 1f, 2f, 6, Dust);
                inside = new Vector3(0, 0, -0.5f);
                break;
            case "wedge":
                b.AddWedge(Vector3.Zero, new Vector3(3, 1, 4), Dust);
                // The point sits low and toward +Z, on the solid side of the slope.
                inside = new Vector3(0, -0.25f, 1f);
                break;
            default:
                b.AddSphere(new Vector3(0, 5, 0), 2f, 7, 5, Dust);
                inside = new Vector3(0, 5, 0);
                break;
        }
        return (b.ToMesh(name), inside);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_face_is_wound_clockwise_and_faces_outward(string solid)
    {
        var (mesh, inside) = Build(solid);
        int[] t = mesh.triangles;
        Vector3[] v = mesh.vertices;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // For clockwise winding in left-handed coordinates this product points out of the
            // front. A triangle with no area normalises to NaN, which fails the comparison below
            // as well.
            Vector3 front = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Vector3 centre = (a + b + c) / 3f;
            // The dot product is the distance from the inside point to the face's plane, positive
            // when the front looks away from that point.
            Assert.True(Vector3.Dot(front, centre - inside) > 1e-4f, $"{solid}: face {i / 3} points inward");
            for (int k = 0; k < 3; k++)
            {
                Vector3 n = mesh.normals[t[i + k]];
                // Shading is flat, so each corner's normal must match its triangle; 0.999 allows
                // about 2.5 degrees.
                Assert.True(Vector3.Dot(n, front) > 0.999f, $"{solid}: face {i / 3} has normal {n}, winding says {front}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Arrays_line_up_and_indices_stay_in_range(string solid)
    {
        var (mesh, _) = Build(solid);
        // One index reads position, normal, uv and colour alike, so all four arrays need the same
        // length.
        int n = mesh.vertexCount;
        Assert.Equal(n, mesh.normals.Length);
        Assert.Equal(n, mesh.uv.Length);
        Assert.Equal(n, mesh.colors32.Length);
        Assert.Equal(0, mesh.triangles.Length % 3);
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, n - 1));
        Assert.All(mesh.colors32, c => Assert.Equal(Dust, c));
    }

    [Fact]
    public void Normals_agree_with_the_engines_own_recalculation()
    {
        // Flat faces share no vertices, so recalculated normals must come out exactly as built.
        var (mesh, _) = Build("sphere");
        // Recalculating on a clone keeps the built normals for comparison.
        var again = mesh.Clone();
        again.RecalculateNormals();
        for (int i = 0; i < mesh.vertexCount; i++)
            Assert.True(Vector3.Dot(mesh.normals[i], again.normals[i]) > 0.999f, $"vertex {i}");
    }

    [Fact]
    public void Bounds_cover_exactly_what_was_built()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Dust);
        // Moved up by 10, the cylinder spans x -6 to -4, y 9 to 11 and z -1 to 1; the box spans x
        // 0 to 2, y 1.5 to 2.5 and z 1 to 5. Each expected corner therefore mixes values from both
        // solids. Eight sides allow vertices at quarter turns, so the full radius is reached on
        // both axes.
        b.AddCylinder(new Vector3(-5, 0, 0), Vector3.UnitX, 1f, 2f, 8, Dust, Matrix4x4.CreateTranslation(0, 10, 0));
        Bounds bounds = b.ToMesh().bounds;
        AssertNear(new Vector3(-6, 1.5f, -1), bounds.min);
        AssertNear(new Vector3(2, 11, 5), bounds.max);
    }

    [Fact]
    public void A_second_solid_indexes_only_its_own_vertices()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Dust);
        // The counts taken here mark where the wedge's vertices and triangles begin; a box uses 6
        // faces of 2 triangles, hence 12.
        int first = b.vertexCount, firstTris = b.triangleCount;
        b.AddWedge(new Vector3(10, 0, 0), Vector3.One, new Color32(1, 2, 3));
        Mesh mesh = b.ToMesh();
        Assert.Equal(12, firstTris);
        for (int i = firstTris * 3; i < mesh.triangles.Length; i++)
        {
            Assert.InRange(mesh.triangles[i], first, mesh.vertexCount - 1);
            // The wedge lies around x = 10 and the box ends at 0.5, so an index into the box's
            // vertices would show up as a small X.
            Assert.True(mesh.vertices[mesh.triangles[i]].X > 9f, $"index {i} points at {mesh.vertices[mesh.triangles[i]]}");
        }
    }

    [Fact]
    public void Grid_follows_the_height_function_faces_up_and_colours_each_face()
    {
        var b = new MeshBuilder();
        // The slope is 0.1 along x and at most 0.3 along z within the grid, so the normals stay
        // well above the 0.5 tested below.
        static float Height(float x, float z) => 0.1f * x + 0.05f * z * z;
        var high = new Color32(255, 0, 0);
        b.AddGrid(new Vector3(0, 1, 0), new Vector2(8, 6), 4, 3, Dust, Height, p => p.X > 0 ? high : Dust);
        Mesh mesh = b.ToMesh();

        Assert.Equal(4 * 3 * 2, mesh.triangles.Length / 3);
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            Vector3 p = mesh.vertices[i];
            Assert.InRange(p.X, -4f, 4f);
            Assert.InRange(p.Z, -3f, 3f);
            // The origin's Y of 1 is added to the height: at the corner (4, 3) that is 1 + 0.4 +
            // 0.45 = 1.85. The 4 is the number of decimal places compared.
            Assert.Equal(1f + Height(p.X, p.Z), p.Y, 4);
            Assert.True(mesh.normals[i].Y > 0.5f, $"vertex {i} normal {mesh.normals[i]}");
        }
        for (int i = 0; i < mesh.triangles.Length; i += 3)
        {
            int a = mesh.triangles[i];
            // Four cells over a width of 8 put edges at x = -4, -2, 0, 2 and 4. No triangle
            // straddles 0, and the nearest centres lie at about 0.67 either side, so the expected
            // colour is never a borderline case.
            float cx = (mesh.vertices[a].X + mesh.vertices[mesh.triangles[i + 1]].X + mesh.vertices[mesh.triangles[i + 2]].X) / 3f;
            Assert.Equal(cx > 0 ? high : Dust, mesh.colors32[a]);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

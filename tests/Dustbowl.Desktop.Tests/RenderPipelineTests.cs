/*
 * Checks that points, triangle winding, normals and culling survive the change from the engine's
 * frame to raylib's. The tests build a camera and objects through the engine, copy the camera's
 * settings into a CameraView, and turn matrices, points or meshes into raylib's frame with
 * RaylibSpace or RaylibMeshData. The projected results are then compared with what the engine's
 * own camera, transforms and normals say. Model matrix and vertices must both be converted before
 * they are multiplied, since a mix of the two frames would mirror the picture.
 */
using System.Numerics;
using Dustbowl.Desktop.Rendering;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>
/// The renderer's matrices and mesh conversion, checked the way the GPU uses them (clip = P·V·M·v,
/// counter-clockwise fronts) against the engine's own camera maths and winding convention.
/// </summary>
public sealed class RenderPipelineTests : IDisposable
{
    /// <summary>
    /// No test reads this field, but the host must be up before game objects are made. xUnit builds
    /// a new instance of the class for each test case, so each case gets a fresh host and disposes
    /// it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The matrices multiply column vectors, so the model applies first and the projection last.
    /// Both the model and the local point must already be in raylib's frame.
    /// </summary>
    private static Vector3 ToNdc(CameraView view, in Matrix4x4 model, Vector3 local) =>
        RaylibSpace.Project(view.Projection * view.View * model, local);

    /// <summary>
    /// Passes on the camera's settings as they are at the time of the call, so a test must finish
    /// moving or changing the camera before it asks for the view.
    /// </summary>
    private static CameraView ViewOf(Camera cam)
    {
        var view = new CameraView();
        Transform t = cam.transform;
        view.Setup(t.position, t.rotation, cam.orthographic, cam.fieldOfView, cam.orthographicSize, cam.nearClipPlane,
            cam.farClipPlane, cam.aspect);
        return view;
    }

    private Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var go = new GameObject("Camera");
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        Camera cam = go.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.orthographic = orthographic;
        cam.orthographicSize = 4f;
        return cam;
    }

    [Theory]
    [InlineData(2f, 0f, 10f, 1, 0)] // +X is on the right
    [InlineData(-2f, 0f, 10f, -1, 0)]
    [InlineData(0f, 2f, 10f, 0, 1)] // +Y is up
    [InlineData(0f, -2f, 10f, 0, -1)]
    public void Looking_down_plus_Z_right_is_plus_X_and_up_is_plus_Y(float x, float y, float z, int sideX, int sideY)
    {
        CameraView view = ViewOf(MakeCamera(Vector3.Zero, Vector3.Zero));
        Vector3 ndc = ToNdc(view, Matrix4x4.Identity, RaylibSpace.Point(new Vector3(x, y, z)));
        // Rounding to four decimals first turns tiny float noise into a plain zero, so a centred
        // point gives sign 0 rather than 1 or -1.
        Assert.Equal(sideX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_land_where_the_engine_camera_says(bool orthographic)
    {
        // The camera is turned about all three axes, so a wrong rotation order or a flipped sign
        // shows up as a shifted point.
        Camera cam = MakeCamera(new Vector3(3f, 4f, -7f), new Vector3(20f, -35f, 5f), orthographic);
        CameraView view = ViewOf(cam);
        // A parent turned and scaled, so the model matrix is more than a translation.
        var parent = new GameObject("Parent");
        parent.transform.SetPositionAndRotation(new Vector3(1f, 0.5f, 2f), Rotation.Euler(10f, 70f, -15f));
        parent.transform.localScale = new Vector3(1.5f, 0.8f, 1.2f);
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(0.3f, -0.2f, 1f);
        child.transform.localRotation = Rotation.Euler(0f, 30f, 0f);
        Matrix4x4 model = RaylibSpace.Transform(child.transform.localToWorldMatrix);

        // The zero point tests the translation alone; the others bring in the rotation and scale
        // of both parent and child.
        Vector3[] locals = { Vector3.Zero, new(1f, 2f, 3f), new(-2f, 0.5f, 1f), new(0.5f, -1f, -1.5f) };
        foreach (Vector3 local in locals)
        {
            Vector3 world = child.transform.TransformPoint(local);
            Vector3 expected = cam.WorldToViewportPoint(world);
            // A point nearer than the near plane would fail the depth check below, so a badly
            // chosen test point is reported here with its own message.
            Assert.True(expected.Z > cam.nearClipPlane, "test point must be in front of the camera");
            Vector3 ndc = ToNdc(view, model, RaylibSpace.Point(local));
            // Clip space runs from -1 to 1 and the viewport from 0 to 1, so an x of 0 becomes 0.5
            // and an x of 1 becomes 1.
            Assert.Equal(expected.X, ndc.X * 0.5f + 0.5f, 3);
            Assert.Equal(expected.Y, ndc.Y * 0.5f + 0.5f, 3);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void Faces_towards_the_camera_come_out_counter_clockwise_on_screen()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1f, 2f, 3f), new Color32(200, 100, 50));
        b.AddCylinder(new Vector3(3f, 0f, 0f), Vector3.UnitX, 0.5f, 0.4f, 9, new Color32(20, 20, 20));
        Mesh mesh = b.ToMesh();
        var pos = new Vector3[mesh.vertexCount];
        var nor = new Vector3[mesh.vertexCount];
        var idx = new ushort[mesh.triangles.Length];
        // The caller sizes the arrays: one entry per vertex for the vertex data and one per
        // triangle corner for the indices. Texture coordinates and colours are not looked at here,
        // so their arrays are dropped.
        RaylibMeshData.FillIndexed(mesh, pos, nor, new Vector2[mesh.vertexCount], new Color32[mesh.vertexCount], idx);

        Camera cam = MakeCamera(new Vector3(6f, 5f, -8f), Vector3.Zero);
        cam.transform.LookAt(new Vector3(1.5f, 0f, 0f));
        CameraView view = ViewOf(cam);
        var objectGo = new GameObject("Box");
        objectGo.transform.SetPositionAndRotation(new Vector3(0.2f, 0f, 0.4f), Rotation.Euler(0f, 25f, 0f));
        Matrix4x4 model = RaylibSpace.Transform(objectGo.transform.localToWorldMatrix);

        int facing = 0, away = 0;
        for (int k = 0; k < idx.Length; k += 3)
        {
            // Which way the face looks, by the engine's own reckoning.
            int t0 = mesh.triangles[k];
            Vector3 centre = objectGo.transform.TransformPoint((mesh.vertices[t0] + mesh.vertices[mesh.triangles[k + 1]] + mesh.vertices[mesh.triangles[k + 2]]) / 3f);
            // The first corner's normal stands for the whole face. It comes from the unconverted
            // mesh, so the expected facing does not depend on the conversion under test.
            Vector3 normal = objectGo.transform.TransformDirection(mesh.normals[t0]);
            float towards = Vector3.Dot(normal, cam.transform.position - centre);
            // A face seen almost edge-on has next to no area on screen, and rounding could give it
            // either sign, so it is left out of both counts.
            if (MathF.Abs(towards) < 1e-3f) continue;

            Vector3 a = ToNdc(view, model, pos[idx[k]]), b2 = ToNdc(view, model, pos[idx[k + 1]]), c = ToNdc(view, model, pos[idx[k + 2]]);
            // Twice the signed area of the projected triangle, positive when it runs
            // counter-clockwise with y up. Corners (0,0), (1,0), (0,1) give 1·1 - 0·0 = 1;
            // swapping the last two gives -1.
            float area = (b2.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b2.Y - a.Y);
            if (towards > 0)
            {
                Assert.True(area > 0f, $"triangle {k / 3} faces the camera but is clockwise on screen");
                facing++;
            }
            else
            {
                Assert.True(area < 0f, $"triangle {k / 3} faces away but is counter-clockwise on screen");
                away++;
            }
            // The mirrored normal still points the same way in the mirrored world.
            Vector3 rlNormal = Vector3.TransformNormal(nor[idx[k]], Matrix4x4.Transpose(model));
            // System.Numerics multiplies row vectors while this model matrix is built for columns,
            // hence the transpose above. Both sides are normalised so that the dot product
            // measures direction alone.
            Assert.True(Vector3.Dot(Vector3.Normalize(rlNormal), Vector3.Normalize(RaylibSpace.Direction(normal))) > 0.99f,
                $"triangle {k / 3} normal {rlNormal}, expected along {RaylibSpace.Direction(normal)}");
        }
        // Without this the loop could pass by skipping its triangles or by seeing just one side of
        // the shapes.
        Assert.True(facing > 3 && away > 3, $"{facing} triangles facing, {away} away");
    }

    [Fact]
    public void Mesh_conversion_mends_missing_normals_and_colours_and_bad_indices()
    {
        var mesh = new Mesh
        {
            // One triangle facing -Z (towards a camera behind it), clockwise in the engine's frame.
            vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) },
            triangles = new[] { 0, 1, 2, 0, 7, 1 },
        };
        var pos = new Vector3[3];
        var nor = new Vector3[3];
        var col = new Color32[3];
        var idx = new ushort[6];
        RaylibMeshData.FillIndexed(mesh, pos, nor, new Vector2[3], col, idx);

        // The second and third corners of each triangle swap places to make up for the mirrored
        // axis. Index 7 is out of range for three vertices and becomes 0, so (0, 7, 1) ends as (0,
        // 1, 0), a triangle with no area.
        Assert.Equal(new ushort[] { 0, 2, 1, 0, 1, 0 }, idx);
        Assert.All(col, c => Assert.Equal(new Color32(255, 255, 255), c));
        // Engine front normal is -Z; mirrored that is +Z in raylib's frame.
        Assert.True(Vector3.Dot(nor[0], Vector3.UnitZ) > 0.99f, $"normal {nor[0]}");

        var flatPos = new Vector3[6];
        var flatNor = new Vector3[6];
        RaylibMeshData.FillUnindexed(mesh, flatPos, flatNor, new Vector2[6], new Color32[6]);
        // The unindexed form writes one vertex per corner, so the same swap shows in the positions
        // themselves: corners 0, 2, 1.
        Assert.Equal(new[] { pos[0], pos[2], pos[1] }, flatPos[..3]);
        Assert.True(Vector3.Dot(flatNor[0], Vector3.UnitZ) > 0.99f, $"normal {flatNor[0]}");
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(0f, 0f, -20f, 1f, false)] // behind
    [InlineData(0f, 0f, -0.5f, 2f, true)] // behind, but big enough to reach past the near plane
    [InlineData(30f, 0f, 10f, 1f, false)] // far out to the right
    [InlineData(12f, 0f, 10f, 6f, true)] // outside by its centre, inside by its size
    [InlineData(0f, 0f, 2000f, 5f, false)] // past the far plane
    public void Culling_keeps_exactly_what_touches_the_view(float x, float y, float z, float size, bool visible)
    {
        Camera cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Set before the view is made, because ViewOf passes the far plane on. At 500 it leaves
        // the box at 2000 well outside.
        cam.farClipPlane = 500f;
        CameraView view = ViewOf(cam);
        Assert.Equal(visible, view.IsVisible(new Bounds(new Vector3(x, y, z), new Vector3(size, size, size))));
    }
}

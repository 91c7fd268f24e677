/*
 * Judges the showcase scene from engine state instead of pixels: render settings, the object tree,
 * mesh data and the camera's transform. xUnit builds a new instance for each test, so the
 * constructor gives every test its own host with a freshly loaded scene, and Dispose ends it. The
 * static lookups (GameObject.Find, Camera.main) only have something to find once that load has
 * happened. Only the camera test steps time; the others look at the scene as loading left it.
 */
using System.Numerics;
using Dustbowl.Content;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes;

/// <summary>The showcase scene on the headless host: what the desktop will draw, without a window.</summary>
public sealed class ShowcaseSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(GameScenes.CreateRegistry());

    public ShowcaseSceneTests() => _host.LoadScene(ShowcaseScene.Name);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Sky_fog_and_sun_are_in_place_once_the_scene_is_live()
    {
        RenderSettings s = _host.Runtime.RenderSettings;
        Assert.NotNull(s.skybox);
        Assert.True(s.fog);
        Assert.True(s.fogEndDistance > s.fogStartDistance, $"fog from {s.fogStartDistance} to {s.fogEndDistance}");
        // With several directional lights the last one in the list is the one judged.
        Light? sun = null;
        for (int i = 0; i < _host.Runtime.Lights.Count; i++)
            if (_host.Runtime.Lights[i].type == LightType.Directional) sun = _host.Runtime.Lights[i];
        Assert.NotNull(sun);
        // For a forward vector of length one, Y below -0.3 means the light falls at more than
        // about 17 degrees below the horizontal.
        Assert.True(sun.transform.forward.Y < -0.3f, "the sun must shine downwards");
    }

    [Fact]
    public void The_bike_is_a_quad_of_the_right_size_with_four_named_wheels_and_a_rider()
    {
        GameObject bike = GameObject.Find("QuadBike")!;
        Assert.NotNull(bike);
        foreach (string wheel in QuadBikeModel.WheelNames)
        {
            Transform? w = bike.transform.Find(wheel);
            Assert.NotNull(w);
            Assert.NotNull(w.GetComponent<MeshRenderer>());
            // A hub exactly one radius up puts the bottom of the wheel at the bike's own Y zero.
            Assert.Equal(QuadBikeModel.WheelRadius, w.localPosition.Y, 3);
        }
        // Left wheels on -X, front wheels on +Z.
        Assert.True(bike.transform.Find("Wheel_FL")!.localPosition.X < 0 && bike.transform.Find("Wheel_FL")!.localPosition.Z > 0,
            $"front left wheel at {bike.transform.Find("Wheel_FL")!.localPosition}");
        // Two diagonally opposite wheels are enough to catch a mirrored model: flipping X or Z
        // puts both on the wrong side.
        Assert.True(bike.transform.Find("Wheel_RR")!.localPosition.X > 0 && bike.transform.Find("Wheel_RR")!.localPosition.Z < 0,
            $"rear right wheel at {bike.transform.Find("Wheel_RR")!.localPosition}");
        // The bodywork and the rider are merged per material (frame with seat, bars and racks; panels; lamps).
        foreach (string part in new[] { "Rider/Helmet", "Rider/Torso", "Headlight", "Chassis", "Body" })
            Assert.NotNull(bike.transform.Find(part));
        Assert.True(bike.transform.Find("Headlight")!.GetComponent<MeshRenderer>()!.sharedMaterial!.emission.r > 0.5f,
            $"headlight emission red {bike.transform.Find("Headlight")!.GetComponent<MeshRenderer>()!.sharedMaterial!.emission.r:F2}");

        // The shadow is left out so that only the bike and its rider decide the measured size.
        Bounds box = BoundsOf(bike, exceptName: "Shadow");
        Assert.InRange(box.size.X, 1.1f, 1.35f);
        Assert.InRange(box.size.Z, 1.9f, 2.25f);
        Assert.InRange(box.max.Y, 1.6f, 1.95f); // rider's helmet
        Assert.InRange(box.min.Y - bike.transform.position.Y, -0.01f, 0.01f); // tyres on the ground
    }

    [Fact]
    public void The_whole_view_stays_inside_the_triangle_budget_with_valid_meshes()
    {
        int triangles = 0;
        ComponentSet<MeshRenderer> renderers = _host.Runtime.Renderers;
        // This walks the runtime's whole renderer list, in view or not. A mesh shared by several
        // renderers counts once for each.
        for (int i = 0; i < renderers.Count; i++)
        {
            Mesh mesh = renderers[i].filter!.sharedMesh!;
            Assert.True(mesh.vertexCount <= MeshBuilder.MaxVerticesPerMesh, $"{mesh.name} needs more than 16-bit indices");
            Assert.All(mesh.triangles, t => Assert.InRange(t, 0, mesh.vertexCount - 1));
            triangles += mesh.triangles.Length / 3;
        }
        // The lower limits matter too: a scene that came up nearly empty would otherwise pass as
        // being within budget.
        Assert.InRange(triangles, 5000, 30000);
        Assert.InRange(renderers.Count, 5, 60);
    }

    [Fact]
    public void The_main_camera_circles_the_bike_and_keeps_looking_at_it()
    {
        Camera cam = Camera.main!;
        Assert.NotNull(cam);
        Vector3 bike = GameObject.Find("QuadBike")!.transform.position;
        Vector3 before = cam.transform.position;
        _host.StepSeconds(2.0);
        Vector3 after = cam.transform.position;

        Assert.True(Vector3.Distance(before, after) > 0.3f, "the camera did not move");
        var flatBefore = new Vector2(before.X - bike.X, before.Z - bike.Z);
        var flatAfter = new Vector2(after.X - bike.X, after.Z - bike.Z);
        // Same distance on the ground plane and same height, yet a different position: together
        // these leave only a move along a circle round the bike.
        Assert.Equal(flatBefore.Length(), flatAfter.Length(), 2);
        Assert.Equal(before.Y, after.Y, 3);
        // The bike sits in the middle of the picture.
        Vector3 onScreen = cam.WorldToViewportPoint(bike + new Vector3(0f, 0.7f, 0f));
        Assert.Equal(0.5f, onScreen.X, 2);
        Assert.Equal(0.5f, onScreen.Y, 2);
    }

    /// <summary>
    /// Joins the world bounds of the renderers under root. At least one must remain after the
    /// exclusion, or reading Value at the end throws.
    /// </summary>
    private static Bounds BoundsOf(GameObject root, string exceptName)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list);
        // Starts as null, not as an empty box at the origin, which would drag the origin in: boxes
        // spanning X 2..3 and 4..5 must give 2..5, not 0..5.
        Bounds? all = null;
        foreach (MeshRenderer r in list)
        {
            if (r.gameObject.name == exceptName) continue;
            Bounds b = r.worldBounds;
            if (all == null) all = b;
            else
            {
                // Bounds is a struct, so Value yields a copy; the grown copy has to be stored
                // back.
                Bounds a = all.Value;
                a.Encapsulate(b.min);
                a.Encapsulate(b.max);
                all = a;
            }
        }
        return all!.Value;
    }
}

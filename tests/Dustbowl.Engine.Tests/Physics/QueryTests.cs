/*
 * Checks ray casts, sphere casts and overlaps against a fixed lane of unit boxes, then a one-sided
 * mesh floor and the naming of layers. BuildLane needs a live host, so each test creates one
 * first. Expected distances follow from the lane: each box reaches half a metre either side of its
 * centre, so the one at 5 is entered at 4.5.
 */
using System.Numerics;
using Xunit;
using static Dustbowl.Engine.Tests.Dynamics.PhysicsKit;

namespace Dustbowl.Engine.Tests.Dynamics;

public class QueryTests
{
    /// <summary>Along +Z from the origin: a trigger at 2, boxes on layers 0, 8 and 9 at 5, 10 and 15.</summary>
    private static void BuildLane()
    {
        StaticBox(new Vector3(0f, 0f, 2f), Vector3.One, "Trigger", trigger: true);
        StaticBox(new Vector3(0f, 0f, 5f), Vector3.One, "Near");
        StaticBox(new Vector3(0f, 0f, 10f), Vector3.One, "Middle", layer: 8);
        var far = StaticBox(new Vector3(0f, 0f, 15f), Vector3.One, "Far", layer: 9);
        // Kinematic, so gravity does not pull it out of the lane. It is the only piece with a
        // body, which the rigidbody check in the ray test relies on.
        far.gameObject.AddComponent<Rigidbody>().isKinematic = true;
    }

    [Theory]
    [InlineData(Physics.DefaultRaycastLayers, false, 100f, "Near", 4.5f)]
    [InlineData(Physics.DefaultRaycastLayers, true, 100f, "Trigger", 1.5f)]
    [InlineData(Physics.DefaultRaycastLayers, false, 4f, null, 0f)]
    [InlineData(~1, false, 100f, "Middle", 9.5f)]
    [InlineData(1 << 9, false, float.PositiveInfinity, "Far", 14.5f)]
    [InlineData(1 << 9, false, 14f, null, 0f)]
    public void A_ray_hits_the_nearest_collider_its_mask_and_trigger_switch_allow(int mask, bool triggers, float maxDistance,
        string? expected, float distance)
    {
        using var host = Host();
        BuildLane();
        // The direction has length 3, yet distances are expected in world units: 4.5 to "Near",
        // not 1.5. The mask ~1 leaves out layer 0, which holds "Near" and the trigger, so "Middle"
        // comes first.
        bool hit = Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), out RaycastHit info, maxDistance, mask, triggers);
        Assert.Equal(expected != null, hit);
        // On a miss there is no collider to look at, so the remaining checks apply to hits only.
        if (expected == null) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), info.point);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), info.normal) < 1e-3f, $"normal {info.normal}");
        Assert.Equal(expected == "Far", info.rigidbody != null);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first_and_a_ray_starting_inside_passes_through()
    {
        using var host = Host();
        BuildLane();
        var hits = new List<RaycastHit>();
        Assert.Equal(3, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits));
        Assert.Equal(new[] { "Near", "Middle", "Far" }, hits.Select(h => h.collider.name));
        // The same list is passed again and the count is 4, not 7, so the result counts this cast
        // alone.
        Assert.Equal(4, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 100f, Physics.AllLayers, includeTriggers: true));
        // A reach of 6 takes in "Near" at 4.5 but not "Middle" at 9.5.
        Assert.Equal(1, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 6f));

        // From inside "Near", the ray ignores it and finds "Middle".
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitZ, out RaycastHit fromInside));
        Assert.Equal("Middle", fromInside.collider.name);
    }

    [Fact]
    public void Sphere_casts_and_overlaps_find_what_a_ball_would_touch()
    {
        using var host = Host();
        BuildLane();
        // A ball of radius 0.6 swept along x = 0.9 clips the unit boxes, which a ray there would miss.
        Assert.False(Physics.Raycast(new Vector3(0.9f, 0f, 0f), Vector3.UnitZ, 100f));
        Assert.True(Physics.SphereCast(new Vector3(0.9f, 0f, 0f), 0.6f, Vector3.UnitZ, out RaycastHit swept));
        Assert.Equal("Near", swept.collider.name);
        // The distance is how far the ball's centre travels. The box edge is 0.4 to the side, so
        // contact comes √(0.6² - 0.4²) = 0.447 before the face, at about 4.05.
        Assert.InRange(swept.distance, 4.0f, 4.5f);
        // The ball touches an edge, so the normal is slanted, about (0.67, 0, -0.75), and either
        // component will do.
        Assert.True(swept.normal.Z < -0.5f || swept.normal.X > 0.5f, $"normal {swept.normal}");

        var found = new List<Collider>();
        // The sphere reaches back to z = 5.4, just inside "Near", which ends at 5.5.
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(0f, 0f, 6f), 0.6f, found));
        Assert.Equal("Near", found[0].name);
        // This one spans 2.3 to 4.7 and so touches both the trigger, which ends at 2.5, and
        // "Near", which starts at 4.5.
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(0f, 0f, 3.5f), 1.2f, found, Physics.AllLayers, includeTriggers: true));
        // From 6.5 to 8.5 lies in the gap between "Near" and "Middle".
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(0f, 0f, 7.5f), 1f, found));
    }

    [Fact]
    public void A_mesh_floor_collides_from_its_front_and_is_cast_against()
    {
        using var host = Host(0.02f);
        // Two triangles, clockwise seen from above as the renderer winds a floor.
        var mesh = new Mesh("Floor")
        {
            vertices = new[] { new Vector3(-10f, 0f, -10f), new Vector3(-10f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, -10f) },
            triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateNormals();
        // Confirms that the winding faces up before the collision checks, which depend on it.
        Assert.True(mesh.normals[0].Y > 0.99f, $"normal {mesh.normals[0]}");
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, 1f, 0f);
        floor.AddComponent<MeshFilter>().sharedMesh = mesh;
        // The collider is given no mesh of its own, so it relies on the MeshFilter that was set up
        // just before.
        floor.AddComponent<MeshCollider>();
        Rigidbody box = Box(new Vector3(2f, 4f, 2f));
        host.StepSeconds(2);

        // The floor is at y = 1 and the box is half a metre from centre to base, so it rests near
        // 1.5.
        Assert.InRange(box.position.Y, 1.47f, 1.52f);
        Assert.True(Physics.Raycast(new Vector3(-3f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("Floor", hit.collider.name);
        Assert.Equal(1f, hit.point.Y, 3);
        Assert.True(hit.normal.Y > 0.99f, $"normal {hit.normal}");
        // The ray comes from below, so a miss shows that the mesh collides on one side only.
        Assert.False(Physics.Raycast(new Vector3(-3f, -5f, 0f), Vector3.UnitY, 100f)); // its back face
    }

    [Fact]
    public void Layer_names_make_masks()
    {
        using var host = Host();
        LayerMask.SetLayerName(8, "Vehicle");
        LayerMask.SetLayerName(9, "Track");
        Assert.Equal(8, LayerMask.NameToLayer("Vehicle"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nothing"));
        Assert.Equal("Track", LayerMask.LayerToName(9));
        Assert.Equal("Default", LayerMask.LayerToName(0));
        // The unknown name must add no bits. Its index of -1 must not be used as a shift, since 1
        // << -1 sets the top bit in C#.
        Assert.Equal((1 << 8) | (1 << 9) | 1, LayerMask.GetMask("Vehicle", "Track", "Default", "Nothing"));
        // GetMask's result is stored as a LayerMask here, so Contains can be asked about a single
        // layer index.
        LayerMask mask = LayerMask.GetMask("Track");
        Assert.True(mask.Contains(9));
        Assert.False(mask.Contains(8));
    }
}

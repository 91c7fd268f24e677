/*
 * Checks the rotation conventions and the transform hierarchy: Euler angles in degrees, look
 * rotations, local and world placement, cached matrices, sibling order and the ban on parent
 * loops. The rotation tests work on plain vectors and quaternions, while the hierarchy tests
 * create objects under a HeadlessHost but never step it, so changes to a transform must show at
 * the next read. Float results go through Near or an angle limit instead of exact equality.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Measures the distance between the two points rather than each component; the result must lie
    /// strictly below tol.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // positive yaw turns forward towards +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]   // positive pitch tips the nose down
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 0, 45, 0, 0, 1)]    // roll leaves forward alone
    public void Euler_angles_turn_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotation.Euler(x, y, z)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 0, 270)]
    [InlineData(0, 359, 0)]
    [InlineData(80, 123, 321)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Rotation.Euler(x, y, z);
        Vector3 e = Rotation.ToEuler(q);
        // Compares the rotations and not the angles, because different Euler triples can describe
        // the same turn. The angles themselves only have to lie between 0 and 360, both ends
        // included.
        Assert.True(Rotation.Angle(q, Rotation.Euler(e)) < 0.01f, $"{e}");
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Roll_is_applied_before_pitch_before_yaw()
    {
        // Roll 90 puts +X onto +Y; pitch 90 then takes +Y onto +Z; yaw 90 then takes +Z onto +X.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotation.Euler(90, 90, 90)));
    }

    [Fact]
    public void LookRotation_points_forward_and_keeps_up()
    {
        var dir = Vector3.Normalize(new Vector3(1, 0.5f, -2));
        Quaternion q = Rotation.LookRotation(dir);
        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
        // dir is 2.29 long before it is normalised, so it climbs about 12.6 degrees. Without roll
        // the up vector keeps a Y of about 0.98, while a result that is rolled over or upside down
        // falls below 0.8.
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0.8f, $"up turned to {Vector3.Transform(Vector3.UnitY, q)}");
    }

    [Fact]
    public void Child_follows_parent_position_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 2);
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Rotation.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        // Scale comes first, then rotation, then position: (0, 0, 2) doubles to (0, 0, 4), the yaw
        // of 90 turns it to (4, 0, 0), and the parent's 10 makes 14.
        Near(new Vector3(14, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        // The same steps backwards: 14 less 10 leaves (4, 0, 0), turning back gives (0, 0, 4), and
        // halving gives the local position again.
        Near(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.position) / 1f * 1f / 1f);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_unless_asked_not_to()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        a.position = new Vector3(5, 1, -3);
        a.rotation = Rotation.Euler(0, 30, 0);
        var b = new GameObject("b").transform;
        b.position = new Vector3(-2, 4, 7);
        b.rotation = Rotation.Euler(10, -60, 5);
        b.localScale = new Vector3(2, 1, 0.5f);

        a.SetParent(b, true);
        // The way through b's inverse rotation and uneven scale costs float precision, so the
        // tolerance is ten times the default.
        Near(new Vector3(5, 1, -3), a.position, 1e-3f);
        Assert.True(Rotation.Angle(Rotation.Euler(0, 30, 0), a.rotation) < 0.05f,
            $"{Rotation.Angle(Rotation.Euler(0, 30, 0), a.rotation):F3} degrees off");

        var c = new GameObject("c").transform;
        c.localPosition = new Vector3(1, 0, 0);
        // Passing false keeps the local values, so c moves in the world: its (1, 0, 0) is now read
        // in b's space.
        c.SetParent(b, false);
        Assert.Equal(new Vector3(1, 0, 0), c.localPosition);
        Near(b.TransformPoint(new Vector3(1, 0, 0)), c.position);
    }

    [Fact]
    public void Parent_moves_reach_cached_child_matrices()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("r").transform;
        var mid = new GameObject("m").transform;
        var leaf = new GameObject("l").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        leaf.localPosition = Vector3.UnitX;
        Near(Vector3.UnitX, leaf.position);     // caches
        root.position = new Vector3(0, 10, 0);
        Near(new Vector3(1, 10, 0), leaf.position);
        mid.localRotation = Rotation.Euler(0, 90, 0);
        // A yaw of 90 takes the leaf's +X offset to -Z, and the root still adds its height of 10.
        // The change is made two levels above nothing but the leaf's cached value, so mid has to
        // invalidate it too.
        Near(new Vector3(0, 10, -1), leaf.position);
    }

    [Fact]
    public void Sibling_order_is_kept_and_can_be_changed()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p").transform;
        var kids = Enumerable.Range(0, 4).Select(i => new GameObject("k" + i).transform).ToArray();
        foreach (var k in kids) k.SetParent(p);
        // k0 k1 k2 k3 becomes k3 k0 k1 k2; sending k0 to the end then gives k3 k1 k2 k0.
        kids[3].SetSiblingIndex(0);
        kids[0].SetAsLastSibling();
        Assert.Equal(new[] { "k3", "k1", "k2", "k0" }, Enumerable.Range(0, 4).Select(i => p.GetChild(i).gameObject.name));
        Assert.Equal(0, kids[3].GetSiblingIndex());
        Assert.Same(kids[2], p.Find("k2"));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // a is already the parent of b, so this would close a loop and a walk up the parents would
        // not end. The refused call must leave a.parent unchanged.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Null(a.parent);
    }
}

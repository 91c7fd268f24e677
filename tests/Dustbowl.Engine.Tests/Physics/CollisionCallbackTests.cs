/*
 * Builds small scenes with PhysicsKit, runs the physics for a set time, and checks which contact
 * and trigger callbacks the ContactLog behaviours received. Logs are attached before stepping,
 * because a log hears only what happens after it is added. The tests cover impact data seen from
 * both sides, ignored pairs and layers, colliders on child objects, and the exits owed when a body
 * disappears. Positions are checked as well, to show that the bodies really landed or fell
 * through.
 */
using System.Numerics;
using Xunit;
using static Dustbowl.Engine.Tests.Dynamics.PhysicsKit;

namespace Dustbowl.Engine.Tests.Dynamics;

public class CollisionCallbackTests
{
    // Impact speeds either side of the game's damage threshold of 25 m/s, at the game's 30 Hz step.
    [Theory]
    [InlineData(4f)]
    [InlineData(15f)]
    [InlineData(22f)]
    [InlineData(27f)]
    [InlineData(40f)]
    public void Both_parties_hear_the_impact_with_its_full_speed(float downwardSpeed)
    {
        using var host = Host(0.0334f);
        BoxCollider ground = Ground();
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        Rigidbody box = Box(new Vector3(0f, 0.8f, 0f), mass: 1350f, name: "Bike");
        // At 40 m/s the box covers 1.34 m in one 0.0334 s step, far more than its 0.3 m gap to the
        // ground, so the contact has to be found within the step.
        box.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var boxLog = box.gameObject.AddComponent<ContactLog>();
        box.velocity = new Vector3(0f, -downwardSpeed, 0f);
        host.StepSeconds(1);

        // The bottom face starts 0.3 m up, so gravity adds a little on the way down.
        float impact = MathF.Sqrt(downwardSpeed * downwardSpeed + 2f * 9.81f * 0.3f);
        // Single also demands that there is only one landing: a bounce that broke contact and came
        // down again would log a second enter.
        ContactLog.Entry boxEnter = Assert.Single(boxLog.Of("enter"));
        ContactLog.Entry groundEnter = Assert.Single(groundLog.Of("enter"));
        Assert.InRange(boxEnter.RelativeVelocity.Length(), impact - 0.5f, impact + 0.5f);
        // Gravity does not carry any row over the threshold: 22 becomes 22.13 and 27 becomes
        // 27.11. Rows very close to 25 would make this check depend on solver error.
        Assert.Equal(impact > 25f, boxEnter.RelativeVelocity.Length() > 25f);
        Assert.Equal(boxEnter.RelativeVelocity.Length(), groundEnter.RelativeVelocity.Length(), 3);

        // Each side sees the other, and the other's motion relative to itself: the ground comes up at the bike.
        Assert.Equal("Ground", boxEnter.Other);
        // The ground has a collider but no Rigidbody, so the box is told of no other body.
        Assert.Null(boxEnter.OtherBody);
        Assert.Equal("Bike", groundEnter.Other);
        Assert.Same(box, groundEnter.OtherBody);
        Assert.True(boxEnter.RelativeVelocity.Y > 0f, $"the box sees the ground coming at {boxEnter.RelativeVelocity}");
        Assert.True(groundEnter.RelativeVelocity.Y < 0f, $"the ground sees the box coming at {groundEnter.RelativeVelocity}");

        // Normals point from the other party towards the receiver; points lie on the ground's top face.
        Assert.True(boxEnter.ContactCount > 0, $"{boxEnter.ContactCount} contacts");
        Assert.True(boxEnter.FirstNormal.Y > 0.99f, $"the box contact normal {boxEnter.FirstNormal}");
        Assert.True(groundEnter.FirstNormal.Y < -0.99f, $"the ground contact normal {groundEnter.FirstNormal}");
        // The ground's top is at y = 0; the margin allows for overlap at the moment of a fast
        // impact.
        Assert.InRange(boxEnter.FirstPoint.Y, -0.4f, 0.4f);
        // The box is 1 m wide and centred on x = 0, so contacts lie within 0.5 m, plus a
        // centimetre of slack.
        Assert.InRange(boxEnter.FirstPoint.X, -0.51f, 0.51f);
        Assert.Same(box.GetComponent<BoxCollider>(), boxEnter.ThisCollider);

        // Resting afterwards: it stays in touch, with no exit.
        Assert.True(boxLog.Count("stay") > 0, $"{boxLog.Count("stay")} stays");
        Assert.Equal(0, boxLog.Count("exit"));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("pair")]
    [InlineData("layers")]
    public void Ignored_pairs_and_layers_pass_through_each_other(string ignore)
    {
        using var host = Host(0.02f);
        BoxCollider ground = Ground(thickness: 0.5f);
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        Rigidbody box = Box(new Vector3(0f, 2f, 0f));
        // The ground stays on layer 0, so the layers case can switch off the pair 8 and 0 alone.
        box.gameObject.layer = 8;
        if (ignore == "pair") Physics.IgnoreCollision(box.GetComponent<BoxCollider>()!, ground);
        if (ignore == "layers") Physics.IgnoreLayerCollision(8, 0);
        host.StepSeconds(2);

        if (ignore == "none")
        {
            // The "none" case is the control: a unit box rests with its centre at 0.5, which shows
            // that the scene collides when nothing is ignored.
            Assert.InRange(box.position.Y, 0.45f, 0.55f);
            Assert.Equal(1, groundLog.Count("enter"));
            return;
        }
        // Free fall for 2 s covers about 19.6 m, so a box that was never stopped is near -17.6.
        Assert.True(box.position.Y < -5f, $"box stopped at {box.position.Y}");
        Assert.Empty(groundLog.Entries);
        // The arguments are in the opposite order to the call that set them, for pairs and for
        // layers, so this also checks that ignoring is symmetric.
        if (ignore == "pair") Assert.True(Physics.GetIgnoreCollision(ground, box.GetComponent<BoxCollider>()!));
        else Assert.True(Physics.GetIgnoreLayerCollision(0, 8));
    }

    [Fact]
    public void Ignoring_a_pair_that_touches_ends_the_contact_with_an_exit()
    {
        using var host = Host(0.02f);
        BoxCollider ground = Ground(thickness: 0.5f);
        // The centre at 0.5 puts the bottom face on the ground, so contact begins without a fall.
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f));
        var log = box.gameObject.AddComponent<ContactLog>();
        host.StepSeconds(0.5);
        Assert.Equal(1, log.Count("enter"));
        // Ignored while the contact is live: it must be closed with an exit, not just dropped from
        // later steps.
        Physics.IgnoreCollision(ground, box.GetComponent<BoxCollider>()!);
        host.StepSeconds(1);
        Assert.Equal(1, log.Count("exit"));
        Assert.True(box.position.Y < -1f, $"the box is still at {box.position}");
    }

    [Fact]
    public void Colliders_on_children_move_with_their_body_with_offset_turn_and_scale()
    {
        using var host = Host(0.02f);
        Ground();
        var root = new GameObject("Quad");
        root.transform.position = new Vector3(0f, 3f, 0f);
        root.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        var left = new GameObject("Left");
        // Passing false keeps the child's local pose, so the offset set next is measured along the
        // root's turned axes.
        left.transform.SetParent(root.transform, false);
        left.transform.localPosition = new Vector3(-1f, 0f, 0f);
        // The volume is 4/3 π × 0.5³ = 0.524. With the box's volume of 2 at the other side, the
        // centre of mass comes to (-0.524 + 2) / 2.524 = 0.585 along local x.
        left.AddComponent<SphereCollider>().radius = 0.5f;
        var right = new GameObject("Right");
        right.transform.SetParent(root.transform, false);
        right.transform.localPosition = new Vector3(1f, 0f, 0f);
        right.transform.localScale = new Vector3(2f, 1f, 1f);
        BoxCollider rightBox = right.AddComponent<BoxCollider>();
        // The body comes after the child colliders, so it has to collect those already in the
        // hierarchy.
        Rigidbody rb = root.AddComponent<Rigidbody>();
        rb.mass = 100f;
        var leftLog = left.AddComponent<ContactLog>();
        var rootLog = root.AddComponent<ContactLog>();
        host.StepSeconds(3);

        // It fell as one piece and rests on both children, still turned 90° (local +X is world -Z).
        Assert.Same(rb, rightBox.attachedRigidbody);
        Assert.Same(rb, left.GetComponent<SphereCollider>()!.attachedRigidbody);
        // The centre of mass sits between the children by volume: ball 0.524 m³ at x = -1, box 2 m³ at x = +1.
        Assert.InRange(rb.centerOfMass.X, 0.58f, 0.59f);
        Assert.InRange(root.transform.position.Y, 0.47f, 0.52f);
        // Bounds are aligned to the world axes. The turn lays the box's 2 m local x side along
        // world z, hence a size of (1, 1, 2).
        Bounds box = rightBox.bounds;
        Assert.True(Vector3.Distance(box.center, new Vector3(0f, root.transform.position.Y, -1f)) < 0.05f, $"bounds at {box.center}");
        Assert.True(Vector3.Distance(box.size, new Vector3(1f, 1f, 2f)) < 0.05f, $"bounds of size {box.size}");
        Assert.True(Vector3.Distance(right.transform.position, new Vector3(0f, root.transform.position.Y, -1f)) < 0.05f,
            $"the right child at {right.transform.position}");

        // The scaled box spans world z from 0 to -2 and tops out half a metre above the root.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, -1.8f), -Vector3.UnitY, out RaycastHit onBox));
        // z = -1.8 is inside only because of the scale: an unscaled box would end at -1.5.
        Assert.Same(rightBox, onBox.collider);
        Assert.Same(rb, onBox.rigidbody);
        Assert.Equal(root.transform.position.Y + 0.5f, onBox.point.Y, 2);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, -2.2f), -Vector3.UnitY, out RaycastHit past));
        Assert.Equal("Ground", past.collider.name);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 1f), -Vector3.UnitY, out RaycastHit onBall));
        // The left child's local x of -1 becomes world z = +1.
        Assert.Equal("Left", onBall.collider.name);

        // The body's object hears about both children's landings; a child's own object about its own.
        Assert.Equal(2, rootLog.Count("enter"));
        // The ball's single landing is logged here and on the root, where the box's landing makes
        // the second enter.
        Assert.Equal(1, leftLog.Count("enter"));
        Assert.Equal("Ground", leftLog.Of("enter").Single().Other);
    }

    [Theory]
    [InlineData("destroy", false)]
    [InlineData("destroy", true)]
    [InlineData("deactivate", false)]
    [InlineData("deactivate", true)]
    public void A_body_that_goes_ends_its_contacts_and_overlaps_with_exits(string how, bool trigger)
    {
        using var host = Host(0.02f);
        BoxCollider ground = Ground();
        ground.isTrigger = trigger;
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        // The trigger case starts well clear of the slab and is then moved in, so both cases begin
        // from a known state.
        Rigidbody box = Box(new Vector3(0f, trigger ? 10f : 0.5f, 0f));
        if (trigger)
        {
            // Without gravity the box stays at -0.5, inside the slab that spans -2 to 0, until the
            // test removes it.
            box.useGravity = false;
            box.transform.position = new Vector3(0f, -0.5f, 0f); // inside the slab
        }
        var boxLog = box.gameObject.AddComponent<ContactLog>();
        host.StepSeconds(0.5);
        string enter = trigger ? "trigger-enter" : "enter", exit = trigger ? "trigger-exit" : "exit";
        Assert.Equal(1, groundLog.Count(enter));
        Assert.Equal(1, boxLog.Count(enter));

        // Taken just before the removal, so that any later callback to the box shows up as a
        // longer list.
        int boxHeard = boxLog.Entries.Count;
        if (how == "destroy") EngineObject.Destroy(box.gameObject);
        else box.gameObject.SetActive(false);
        host.StepSeconds(0.5);

        ContactLog.Entry last = Assert.Single(groundLog.Of(exit));
        // The other party must still be identifiable in the exit, even when its object was
        // destroyed.
        Assert.Equal("Box", last.Other);
        Assert.Equal(boxHeard, boxLog.Entries.Count); // nothing reaches a destroyed or inactive object
        // The exit must also be the last entry: a later stay or enter would mean that the contact
        // outlived the body.
        Assert.Equal(exit, groundLog.Entries[^1].Kind);
    }
}

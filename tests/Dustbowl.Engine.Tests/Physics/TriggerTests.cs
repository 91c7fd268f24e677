/*
 * Checks that trigger colliders report overlaps without stopping a body or shifting its centre of
 * mass. ContactLog components on triggers, on the moving body and on its child parts record events
 * by kind and by the other object's name, and each test compares those records after stepping its
 * own host. Glider builds the moving body for the pass-through theory; the other tests use a box
 * that falls asleep inside a zone and a body that carries its own trigger.
 */
using System.Numerics;
using Xunit;
using static Dustbowl.Engine.Tests.Dynamics.PhysicsKit;

namespace Dustbowl.Engine.Tests.Dynamics;

public class TriggerTests
{
    /// <summary>A body of one or two box colliders (on child objects) gliding along +X.</summary>
    private static Rigidbody Glider(int colliders, float speed, out List<ContactLog> childLogs)
    {
        var root = new GameObject("Glider");
        root.transform.position = new Vector3(-6f, 1f, 0f);
        childLogs = new List<ContactLog>();
        for (int i = 0; i < colliders; i++)
        {
            var part = new GameObject($"Part{i}");
            part.transform.SetParent(root.transform, false);
            // Part1 rides 1.2 m ahead of Part0, so at 6 m/s it reaches the gate 0.2 s sooner and
            // the two overlaps run partly at the same time.
            part.transform.localPosition = new Vector3(i * 1.2f, 0f, 0f);
            part.AddComponent<BoxCollider>();
            childLogs.Add(part.AddComponent<ContactLog>());
        }
        Rigidbody rb = root.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.angularDrag = 0f;
        rb.velocity = new Vector3(speed, 0f, 0f);
        return rb;
    }

    [Theory]
    [InlineData(1, 0.02f, 6f, false)]
    [InlineData(2, 0.02f, 6f, false)]
    [InlineData(2, 0.0334f, 6f, false)]
    [InlineData(2, 0.0334f, 40f, true)] // a swept fast body is not stopped by a trigger either
    public void A_pass_through_a_trigger_enters_and_exits_once_per_collider(int colliders, float fixedDeltaTime, float speed, bool swept)
    {
        using var host = Host(fixedDeltaTime);
        BoxCollider gate = StaticBox(new Vector3(0f, 1f, 0f), new Vector3(2f, 3f, 3f), "Gate", trigger: true);
        var gateLog = gate.gameObject.AddComponent<ContactLog>();
        Rigidbody glider = Glider(colliders, speed, out List<ContactLog> childLogs);
        // At 40 m/s a step of 0.0334 s covers about 1.3 m, hence the swept mode for this case.
        if (swept) glider.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var gliderLog = glider.gameObject.AddComponent<ContactLog>();
        host.StepSeconds(3);

        // From x = -6, three seconds at 6 m/s end near x = 12, well past the gate's far face at x
        // = 1.
        Assert.True(glider.position.X > 8f, "the glider was stopped by a trigger");
        Assert.Equal(speed, glider.velocity.X, 3);
        // The trigger's object hears each collider once in and once out, in order.
        for (int i = 0; i < colliders; i++)
        {
            string part = $"Part{i}";
            // The events of two parts can interleave in the gate's log, so the order is checked
            // for each part by itself.
            Assert.Equal(new[] { "trigger-enter", "trigger-exit" }, gateLog.Entries.Where(e => e.Other == part).Select(e => e.Kind));
            Assert.Same(glider, gateLog.Entries.First(e => e.Other == part).OtherBody);
            Assert.Equal(new[] { "trigger-enter", "trigger-exit" }, childLogs[i].Entries.Select(e => e.Kind));
        }
        Assert.Equal(2 * colliders, gateLog.Entries.Count);
        // The body's object hears about the gate once per collider that went through it.
        Assert.Equal(colliders, gliderLog.Count("trigger-enter"));
        Assert.Equal(colliders, gliderLog.Count("trigger-exit"));
        Assert.All(gliderLog.Entries, e => Assert.Equal("Gate", e.Other));
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_stays_inside()
    {
        using var host = Host(0.02f);
        Ground();
        BoxCollider zone = StaticBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), "Zone", trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f));
        host.StepSeconds(5);
        Assert.True(box.IsSleeping(), $"still moving at {box.velocity} after five seconds");
        // Falling asleep must cause neither an exit nor a second enter, so the list still holds
        // the first event alone.
        Assert.Equal(new[] { "trigger-enter" }, zoneLog.Entries.Select(e => e.Kind));

        // Waking it and driving it out ends the overlap.
        box.velocity = new Vector3(0f, 0f, 8f);
        // The zone ends at z = 2, so the box has left once its centre passes about 2.5.
        host.StepSeconds(2);
        Assert.Equal(new[] { "trigger-enter", "trigger-exit" }, zoneLog.Entries.Select(e => e.Kind));
    }

    [Fact]
    public void A_trigger_on_a_body_reports_static_colliders_and_weighs_nothing()
    {
        using var host = Host(0.02f);
        StaticBox(new Vector3(0f, 0f, 10f), new Vector3(3f, 3f, 1f), "Wall");
        var root = new GameObject("Sensor");
        root.AddComponent<SphereCollider>().radius = 0.5f;
        var feeler = new GameObject("Feeler");
        feeler.transform.SetParent(root.transform, false);
        feeler.transform.localPosition = new Vector3(0f, 0f, 2f);
        var feelerBox = feeler.AddComponent<BoxCollider>();
        feelerBox.isTrigger = true;
        feelerBox.size = new Vector3(4f, 4f, 4f);
        Rigidbody rb = root.AddComponent<Rigidbody>();
        rb.useGravity = false;
        var log = root.AddComponent<ContactLog>();
        host.Step(1);
        // The trigger's large box does not move the centre of mass off the solid ball.
        Assert.Equal(Vector3.Zero, rb.centerOfMass);

        rb.velocity = new Vector3(0f, 0f, 3f);
        // After 7.5 m the feeler's front, which started at z = 4, is at 11.5 and past the wall's
        // near face at 9.5, while the ball's front is only at 8.
        host.StepSeconds(2.5);
        // The feeler's box also covers part of the ball from the start, so a count of one shows
        // that colliders of the same body do not report each other.
        Assert.Equal(1, log.Count("trigger-enter"));
        Assert.Equal("Wall", log.Of("trigger-enter").Single().Other);
        Assert.Equal(0, log.Count("enter")); // the ball itself has not reached the wall yet
    }
}

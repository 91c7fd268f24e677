/*
 * Checks that physics objects leave play while their game object is inactive and come back intact,
 * by toggling SetActive, stepping a headless host and probing with rays, falling balls, a contact
 * log and the physics world's body count. Make builds the kinds of target that several theories
 * share, and JitterBodies lets a test tell a body kept aside from one released or added twice.
 * Each test opens its host before it builds a scene, and runs at least one frame between a switch
 * and the probe that follows it.
 */
using System.Numerics;
using Xunit;
using static Dustbowl.Engine.Tests.Dynamics.PhysicsKit;

namespace Dustbowl.Engine.Tests.Dynamics;

/// <summary>
/// Objects switched off and on again (culled track pieces, crate pieces) keep their physics: out of play while off,
/// back where their transform is when on, and without garbage either way.
/// </summary>
public class SwitchOffOnTests
{
    public enum Kind
    {
        Dynamic,
        Kinematic,
        Static,
        Compound, // a body with two colliders on child objects
    }

    private static GameObject Make(Kind kind, Vector3 position, Vector3 size, string name = "Target")
    {
        if (kind == Kind.Static) return StaticBox(position, size, name).gameObject;
        var go = new GameObject(name);
        go.transform.position = position;
        if (kind == Kind.Compound)
        {
            for (int i = 0; i < 2; i++)
            {
                var part = new GameObject($"{name}Part{i}");
                part.transform.SetParent(go.transform, false);
                // Two half-width parts sit a quarter of the width either side of the centre. With
                // size.X = 4 they are 2 wide at x = -1 and +1, so together they fill the same
                // space as the single box.
                part.transform.localPosition = new Vector3((i - 0.5f) * size.X / 2f, 0f, 0f);
                part.AddComponent<BoxCollider>().size = new Vector3(size.X / 2f, size.Y, size.Z);
            }
        }
        else go.AddComponent<BoxCollider>().size = size;
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kind == Kind.Kinematic;
        return go;
    }

    /// <summary>
    /// Callers compare this count with an earlier one from the same host, so bodies that belong to
    /// the rest of the scene cancel out.
    /// </summary>
    private static int JitterBodies(HeadlessHost host) => host.Runtime.PhysicsWorld.World.RigidBodies.Count;

    [Theory]
    [InlineData(Kind.Dynamic)]
    [InlineData(Kind.Kinematic)]
    [InlineData(Kind.Static)]
    [InlineData(Kind.Compound)]
    public void Switching_off_and_on_again_and_again_allocates_nothing(Kind kind)
    {
        using var host = Host();
        Ground();
        GameObject target = Make(kind, new Vector3(0f, 0.5f, 0f), Vector3.One);
        host.Step(30);
        void Cycles(int n)
        {
            for (int i = 0; i < n; i++)
            {
                target.SetActive(false);
                // A frame runs after each switch, so that the removal and the return are both
                // carried out and do not simply cancel each other.
                host.Step();
                target.SetActive(true);
                host.Step();
            }
        }
        // These cycles are a warm-up: one-time costs such as JIT compilation and growing buffers
        // fall outside the measurement.
        Cycles(20);
        int bodies = JitterBodies(host);

        // This counter covers the current thread only and adds up bytes ever allocated, so a
        // collection in between cannot hide garbage.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycles(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(bodies, JitterBodies(host));
        // Still there after all that: resting on the ground and hit by a ray.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
        // A compound's colliders sit on child parts, so the parent is compared if there is one;
        // the other kinds have no parent and are compared directly.
        Assert.Same(target.transform, hit.transform.parent ?? hit.transform);
        Assert.InRange(hit.point.Y, 0.95f, 1.05f);
        Assert.Equal(0, host.Log.Count(LogLevel.Warning) + host.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(Kind.Dynamic)]
    [InlineData(Kind.Kinematic)]
    [InlineData(Kind.Static)]
    [InlineData(Kind.Compound)]
    public void While_off_nothing_meets_it_and_back_on_it_stands_where_its_transform_is(Kind kind)
    {
        using var host = Host();
        Ground();
        // Centred at y = 3 and 0.5 thick, the shelf has its top at 3.25, which the height checks
        // look for.
        GameObject shelf = Make(kind, new Vector3(0f, 3f, 0f), new Vector3(4f, 0.5f, 4f), "Shelf");
        if (shelf.GetComponent<Rigidbody>() is Rigidbody rb)
        {
            // Heavy and weightless, so a ball landing on it barely moves it.
            rb.useGravity = false;
            rb.mass = 1000f;
        }
        host.Step(10);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit onShelf));
        Assert.InRange(onShelf.point.Y, 3.2f, 3.3f);

        shelf.SetActive(false);
        Rigidbody ball = Ball(new Vector3(0f, 6f, 0f), name: "FirstBall");
        host.StepSeconds(2);
        Assert.InRange(ball.position.Y, 0.4f, 0.6f); // fell through to the ground
        Assert.False(Physics.Raycast(new Vector3(3f, 10f, 3f), -Vector3.UnitY, out RaycastHit offHit, 9.5f),
            $"a ray hit {offHit.collider?.name} where the switched-off shelf was");
        var overlaps = new List<Collider>();
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(0f, 3f, 0f), 1f, overlaps));

        shelf.transform.position = new Vector3(10f, 3f, 0f);
        shelf.SetActive(true);
        host.Step();
        Assert.True(Physics.Raycast(new Vector3(10f, 10f, 0f), -Vector3.UnitY, out RaycastHit back));
        // A compound's colliders are called ShelfPart0 and ShelfPart1, so only the start of the
        // name is compared.
        Assert.StartsWith("Shelf", back.collider.name);
        Assert.InRange(back.point.Y, 3.2f, 3.3f);
        Assert.True(Physics.Raycast(new Vector3(3f, 10f, 3f), -Vector3.UnitY, out RaycastHit oldPlace));
        Assert.Equal("Ground", oldPlace.collider.name);

        Rigidbody second = Ball(new Vector3(10f, 6f, 0f), name: "SecondBall");
        host.StepSeconds(2);
        // Shelf top 3.25 plus the ball's radius of 0.5 puts its centre at about 3.75.
        Assert.InRange(second.position.Y, 3.65f, 3.8f); // landed on the shelf
        Assert.InRange(shelf.transform.position.Y, 2.9f, 3.05f);
    }

    [Theory]
    [InlineData(true, false, false)] // kinematic stays kinematic: it hangs where it was
    [InlineData(true, true, true)] // made dynamic while off: it falls once back
    [InlineData(false, true, false)] // made kinematic while off: it hangs
    [InlineData(false, false, true)]
    public void Back_on_it_is_kinematic_or_not_as_the_component_says(bool kinematic, bool switchWhileOff, bool falls)
    {
        using var host = Host();
        Ground();
        Rigidbody box = Box(new Vector3(0f, 5f, 0f));
        box.isKinematic = kinematic;
        host.Step();
        box.gameObject.SetActive(false);
        host.Step(5);
        if (switchWhileOff) box.isKinematic = !kinematic;
        box.gameObject.SetActive(true);
        host.StepSeconds(1);
        // The final state is the starting one, flipped if it was switched while off: true with a
        // switch gives false, so that box falls. One second of free fall covers about 4.9 m, well
        // past the 1.5 limit.
        Assert.Equal(kinematic != switchWhileOff, box.isKinematic);
        if (falls) Assert.True(box.position.Y < 1.5f, $"at {box.position.Y}");
        else Assert.Equal(5f, box.position.Y, 3);
    }

    [Fact]
    public void A_gliding_body_switched_off_and_on_glides_on_at_its_speed()
    {
        using var host = Host();
        Rigidbody glider = Box(new Vector3(0f, 5f, 0f));
        glider.useGravity = false;
        glider.velocity = new Vector3(3f, 0f, 0f);
        host.StepSeconds(0.5);
        glider.gameObject.SetActive(false);
        host.StepSeconds(1);
        // Read at the end of the time off, so the position check below covers only the second
        // after the return: 3 m/s for 1 s adds 3 m.
        float x = glider.position.X;
        glider.gameObject.SetActive(true);
        host.StepSeconds(1);
        Assert.Equal(3f, glider.velocity.X, 3);
        Assert.Equal(x + 3f, glider.position.X, 1);
        Assert.Equal(5f, glider.position.Y, 3);
    }

    public enum Change
    {
        Grown,
        ChildAdded,
        ChildRemoved,
    }

    [Theory]
    [InlineData(Change.Grown)]
    [InlineData(Change.ChildAdded)]
    [InlineData(Change.ChildRemoved)]
    public void Colliders_changed_while_off_are_what_it_has_when_back(Change change)
    {
        using var host = Host();
        Rigidbody body = Box(new Vector3(0f, 3f, 0f), name: "Body");
        body.useGravity = false;
        var wing = new GameObject("Wing");
        wing.transform.SetParent(body.transform, false);
        wing.transform.localPosition = new Vector3(0f, 0f, 3f);
        BoxCollider wingBox = wing.AddComponent<BoxCollider>();
        // The wing starts off in this case, so that the body is first built without it.
        if (change == Change.ChildAdded) wing.SetActive(false);
        host.Step(5);

        body.gameObject.SetActive(false);
        host.Step();
        switch (change)
        {
            // A width of 4 reaches x = 2, so the ray at 1.5 hits. The starting width reaches only
            // 0.5, and that ray then finds nothing, as this scene has no ground.
            case Change.Grown: body.GetComponent<BoxCollider>()!.size = new Vector3(4f, 1f, 1f); break;
            case Change.ChildAdded: wing.SetActive(true); break;
            // Destroyed at once and not in a later frame, so the collider is gone before the body
            // is switched back on.
            default: EngineObject.DestroyImmediate(wingBox); break;
        }
        body.gameObject.SetActive(true);
        host.Step();

        bool wide = Physics.Raycast(new Vector3(1.5f, 10f, 0f), -Vector3.UnitY, out _);
        bool wingHit = Physics.Raycast(new Vector3(0f, 10f, 3f), -Vector3.UnitY, out RaycastHit onWing);
        Assert.Equal(change == Change.Grown, wide);
        Assert.Equal(change != Change.ChildRemoved, wingHit);
        if (wingHit) Assert.Same(body, onWing.rigidbody);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit middle));
        Assert.Same(body, middle.rigidbody);
    }

    [Theory]
    [InlineData(false)] // the zone goes off and on
    [InlineData(true)] // the body inside goes off and on
    public void A_trigger_switched_off_and_on_reports_enter_again(bool switchBody)
    {
        using var host = Host();
        Ground();
        BoxCollider zone = StaticBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), "Zone", trigger: true);
        ContactLog log = zone.gameObject.AddComponent<ContactLog>();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f));
        host.StepSeconds(0.5);
        GameObject switched = switchBody ? box.gameObject : zone.gameObject;
        // The first overlap has given one enter by now. Switching the body adds an exit and an
        // enter in each of three rounds, seven entries in all; switching the zone takes its log
        // out too, so each round adds only an enter, four in all.
        for (int i = 0; i < 3; i++)
        {
            switched.SetActive(false);
            host.Step(3);
            switched.SetActive(true);
            host.Step(3);
        }
        // The zone's own log misses what happens while the zone is off; the body's view is the same either way.
        string[] expected = switchBody
            ? new[] { "trigger-enter", "trigger-exit", "trigger-enter", "trigger-exit", "trigger-enter", "trigger-exit", "trigger-enter" }
            : new[] { "trigger-enter", "trigger-enter", "trigger-enter", "trigger-enter" };
        Assert.Equal(expected, log.Entries.Select(e => e.Kind));
    }

    [Theory]
    [InlineData(Kind.Dynamic, false)]
    [InlineData(Kind.Dynamic, true)]
    [InlineData(Kind.Static, false)]
    [InlineData(Kind.Static, true)]
    [InlineData(Kind.Compound, true)]
    public void A_destroyed_object_gives_its_jitter_body_up(Kind kind, bool offFirst)
    {
        using var host = Host();
        Ground();
        host.Step(5);
        int baseline = JitterBodies(host);
        GameObject target = Make(kind, new Vector3(0f, 0.5f, 0f), Vector3.One);
        host.Step(5);
        // One body however many colliders: the two parts of a compound share it.
        Assert.Equal(baseline + 1, JitterBodies(host));
        if (offFirst)
        {
            target.SetActive(false);
            host.Step(5);
            Assert.Equal(baseline + 1, JitterBodies(host)); // kept, out of play
        }
        EngineObject.Destroy(target);
        host.Step(2);
        Assert.Equal(baseline, JitterBodies(host));
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit) && hit.collider.name != "Ground");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // both asleep before the bottom one goes
    public void A_box_resting_on_one_switched_off_falls_to_the_ground(bool asleep)
    {
        using var host = Host();
        Ground();
        Rigidbody bottom = Box(new Vector3(0f, 0.5f, 0f), name: "Bottom");
        Rigidbody top = Box(new Vector3(0f, 1.5f, 0f), name: "Top");
        // Four seconds are enough for the stack to fall asleep and half a second is not, which the
        // next line confirms.
        host.StepSeconds(asleep ? 4 : 0.5);
        Assert.Equal(asleep, top.IsSleeping());
        // A sleeping body is not moved by the solver, so losing its support has to wake the top
        // box, or it would hang at y = 1.5.
        bottom.gameObject.SetActive(false);
        host.StepSeconds(1.5);
        Assert.InRange(top.position.Y, 0.45f, 0.55f);
        // The top box now lies where the bottom one was, so the bottom one is moved 3 m aside to
        // return without overlapping it.
        bottom.transform.position = new Vector3(3f, 0.5f, 0f);
        bottom.gameObject.SetActive(true);
        host.StepSeconds(1);
        Assert.InRange(bottom.position.Y, 0.45f, 0.55f);
        Assert.Equal(3f, bottom.position.X, 2);
    }
}

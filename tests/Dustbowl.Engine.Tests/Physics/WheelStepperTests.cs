using System.Numerics;
using Xunit;
using static Dustbowl.Engine.Tests.Dynamics.PhysicsKit;

namespace Dustbowl.Engine.Tests.Dynamics;

/// <summary>Wheels switched on and off in any order, as the garage does when bikes are browsed fast.</summary>
public class WheelStepperTests
{
    private const int Wheels = 4;

    /// <summary>A slab of a body resting on the ground with a wheel under each corner, each wheel on its own child.</summary>
    private static WheelCollider[] WheeledBody(float x = 0f)
    {
        Rigidbody body = Box(new Vector3(x, 0.25f, 0f), mass: 1350f, name: "Body", size: new Vector3(2f, 0.5f, 3f));
        var wheels = new WheelCollider[Wheels];
        for (int i = 0; i < Wheels; i++)
        {
            var go = new GameObject("Wheel" + i);
            go.transform.SetParent(body.transform, false);
            go.transform.localPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0f, i < 2 ? 1.2f : -1.2f);
            WheelCollider w = go.AddComponent<WheelCollider>();
            // A touch of motor keeps the body awake, so a wheel switched back on finds the ground at once.
            w.motorTorque = 1f;
            wheels[i] = w;
        }
        return wheels;
    }

    /// <summary>
    /// Each step is an action and a wheel: '-' switches the wheel off, '+' on, 'h' hides its object, 's' shows it,
    /// 'x' destroys it. After every step each working wheel must be on the ground and none other counted.
    /// </summary>
    [Theory]
    [InlineData("-3 +3 -0 -1 +3 -3 +0 +1")] // the last wheel off and on again: it used to keep its old slot
    [InlineData("-3 +3 -3 -2 -1 -0 +2 -2")] // the list emptied under a wheel holding a stale slot
    [InlineData("-0 -1 -2 -3 +3 +2 +1 +0")]
    [InlineData("h1 h3 s1 h0 s3 h2 s2 s0")]
    [InlineData("x3 -0 +0 x1 -2 -0 +2 +0")]
    [InlineData("-1 h1 +1 s1 -2 x2 h0 s0")]
    public void Wheels_switched_off_and_on_in_any_order_keep_running_and_none_is_lost(string script)
    {
        using var host = Host(fixedDeltaTime: 0.02f);
        Ground();
        WheelCollider[] wheels = WheeledBody();
        host.Step(10);
        AssertWorking(host, wheels);

        foreach (string step in script.Split(' '))
        {
            WheelCollider w = wheels[step[1] - '0'];
            switch (step[0])
            {
                case '-': w.enabled = false; break;
                case '+': w.enabled = true; break;
                case 'h': w.gameObject.SetActive(false); break;
                case 's': w.gameObject.SetActive(true); break;
                case 'x': EngineObject.Destroy(w.gameObject); break;
            }
            host.Step(3);
            AssertWorking(host, wheels);
        }
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Wheels_switched_from_inside_the_physics_step_and_from_fixed_update_are_safe()
    {
        using var host = Host(fixedDeltaTime: 0.02f);
        Ground();
        WheelCollider[] front = WheeledBody(x: -4f), back = WheeledBody(x: 4f);
        host.Step(5);
        int substeps = 0;
        // Runs inside Jitter's step, after the wheels' own pass: turns a different wheel off or on each time.
        void Toggle(Jitter2.TimeStep _)
        {
            WheelCollider w = (substeps % 2 == 0 ? front : back)[substeps / 2 % Wheels];
            w.enabled = !w.enabled;
            substeps++;
        }
        host.Runtime.PhysicsWorld.World.PreStep += Toggle;
        var toggler = new GameObject("Toggler").AddComponent<WheelToggler>();
        toggler.Wheels = back;
        host.Step(40);
        host.Runtime.PhysicsWorld.World.PreStep -= Toggle;
        Destroy(toggler);
        foreach (WheelCollider w in front) w.enabled = true;
        foreach (WheelCollider w in back) w.enabled = true;
        host.Step(3);

        Assert.True(substeps > 20, $"only {substeps} physics steps ran");
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
        var all = new WheelCollider[2 * Wheels];
        front.CopyTo(all, 0);
        back.CopyTo(all, Wheels);
        AssertWorking(host, all);
    }

    private static void Destroy(Component c) => EngineObject.Destroy(c);

    private static void AssertWorking(HeadlessHost host, WheelCollider[] wheels)
    {
        int working = 0;
        foreach (WheelCollider w in wheels)
        {
            if (!w.Alive() || !w.isActiveAndEnabled)
            {
                Assert.False(w.Alive() && w.isGrounded, $"{w.name} is off but reads grounded");
                continue;
            }
            working++;
            Assert.True(w.isGrounded, $"{w.name} is on but not simulated");
        }
        Assert.Equal(working, WheelStepper.For(host.Runtime).Count);
    }

    /// <summary>Flips one of its wheels each fixed step.</summary>
    private sealed class WheelToggler : Behaviour
    {
        public WheelCollider[] Wheels = [];
        private int _n;

        protected override void FixedUpdate()
        {
            WheelCollider w = Wheels[_n++ % Wheels.Length];
            w.enabled = !w.enabled;
        }
    }
}

/*
 * Checks how rigid bodies rest, fall, respond to forces and drag, switch to kinematic and back,
 * teleport, follow the game clock and interpolate. Each test opens its own host first, builds
 * bodies with the PhysicsKit helpers, advances frames and compares positions or speeds with
 * hand-worked values. Host takes the length of a physics step and then the length of a frame, so
 * tests that count single steps make the two equal. Several theories run at both 0.02 s and 0.0334
 * s, because the outcome must not hang on the step length.
 */
using System.Numerics;
using Xunit;
using static Dustbowl.Engine.Tests.Dynamics.PhysicsKit;

namespace Dustbowl.Engine.Tests.Dynamics;

public class RigidbodyMotionTests
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.0334f)]
    public void A_box_resting_on_the_ground_stays_put(float fixedDeltaTime)
    {
        using var host = Host(fixedDeltaTime);
        Ground();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f), mass: 1350f);
        host.StepSeconds(0.5);
        Vector3 settled = box.transform.position;
        Quaternion turn = box.transform.rotation;
        host.StepSeconds(10);

        Assert.True(Vector3.Distance(settled, box.transform.position) < 0.001f, $"drifted to {box.transform.position} from {settled}");
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.99999 is a half angle of about 0.0045 rad, so the box may turn by about
        // half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, box.transform.rotation)) > 0.99999f, $"turned to {box.transform.rotation} from {turn}");
        // It settles on the surface rather than sinking into it.
        Assert.InRange(settled.Y, 0.48f, 0.502f);
    }

    [Theory]
    [InlineData(0.02f, 1.0)]
    [InlineData(0.0334f, 2.0)]
    public void A_falling_ball_follows_half_g_t_squared(float fixedDeltaTime, double seconds)
    {
        using var host = Host(fixedDeltaTime);
        Rigidbody ball = Ball(new Vector3(0f, 100f, 0f));
        host.Step(1, 0.0); // starts the ball without any game time passing
        double start = host.Runtime.TimeState.fixedTime;
        // The 1e-6 keeps rounding in the clock from costing an extra step. Steps of 0.0334 s first
        // pass two seconds at 2.004 s, which is why t is read back from the clock and not taken
        // from the argument.
        host.StepUntil(() => host.Runtime.TimeState.fixedTime - start >= seconds - 1e-6);
        float t = (float)(host.Runtime.TimeState.fixedTime - start);

        float fallen = 100f - ball.transform.position.Y;
        float expected = 9.81f * t * t / 2f;
        // For t = 2.004 s the expected fall is about 19.7 m. A stepper that changes speed before
        // position overshoots by one part in the number of steps, 2% for 50 steps, and the 5%
        // margin has room for that.
        Assert.InRange(fallen, expected * 0.95f, expected * 1.05f);
        Assert.InRange(-ball.velocity.Y, 9.81f * t * 0.95f, 9.81f * t * 1.05f);
        Assert.Equal(0f, ball.transform.position.X, 4);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]   // 10 m/s² for 0.02 s
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_in_the_next_step(ForceMode mode, float expectedSpeed)
    {
        using var host = Host(0.02f, 0.02);
        Rigidbody ball = Ball(new Vector3(0f, 10f, 0f), mass: 2f);
        ball.useGravity = false;
        host.Step(1);
        ball.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(0f, ball.velocity.X);
        host.Step(1);
        Assert.Equal(expectedSpeed, ball.velocity.X, 3);
        // Five more steps without a new call show that a force acts for one step and is not kept:
        // a kept 10 N would have raised 0.1 m/s to 0.6.
        host.Step(5);
        Assert.Equal(expectedSpeed, ball.velocity.X, 3);
    }

    [Fact]
    public void Torque_and_off_centre_forces_spin_the_body_and_constant_force_keeps_pushing()
    {
        using var host = Host(0.02f, 0.02);
        // A unit cube of 6 kg has a moment of inertia of 1 kg·m² about each axis.
        Rigidbody cube = Box(new Vector3(0f, 10f, 0f), mass: 6f);
        cube.useGravity = false;
        // Without this the spin could decay and miss the 2 rad/s that 2 N·m·s on 1 kg·m² gives.
        cube.angularDrag = 0f;
        host.Step(1);
        cube.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.Impulse);
        host.Step(1);
        Assert.Equal(2f, cube.angularVelocity.Y, 2);

        Rigidbody pushed = Ball(new Vector3(5f, 10f, 0f), mass: 2f);
        pushed.useGravity = false;
        pushed.gameObject.AddComponent<ConstantForce>().force = new Vector3(0f, 0f, 4f);
        host.Step(50);
        Assert.Equal(2f, pushed.velocity.Z, 1); // 4 N on 2 kg for one second

        Rigidbody hit = Box(new Vector3(-5f, 10f, 0f), mass: 6f);
        hit.useGravity = false;
        hit.angularDrag = 0f;
        host.Step(1);
        // A push on the +X face towards +Z turns it about -Y, and moves it as a push through the centre would.
        hit.AddForceAtPosition(new Vector3(0f, 0f, 6f), hit.position + new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        host.Step(1);
        // 6 N·s on 6 kg gives 1 m/s. The lever (0.5, 0, 0) crossed with (0, 0, 6) gives (0, -3,
        // 0), which on 1 kg·m² is -3 rad/s about Y.
        Assert.Equal(1f, hit.velocity.Z, 2);
        Assert.Equal(-3f, hit.angularVelocity.Y, 2);
        // A point one metre out along +X moves with the push plus the spin: 1 + 3 m/s.
        Assert.Equal(4f, hit.GetPointVelocity(hit.worldCenterOfMass + new Vector3(1f, 0f, 0f)).Z, 1);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.0334f)]
    public void Drag_takes_away_about_its_fraction_of_the_speed_each_second(float fixedDeltaTime)
    {
        using var host = Host(fixedDeltaTime);
        Rigidbody ball = Ball(new Vector3(0f, 10f, 0f));
        ball.useGravity = false;
        ball.drag = 1f;
        ball.angularDrag = 1f;
        ball.velocity = new Vector3(10f, 0f, 0f);
        ball.angularVelocity = new Vector3(0f, 10f, 0f);
        host.Step(1, 0.0);
        double start = host.Runtime.TimeState.fixedTime;
        // Either step length ends close to one second: 50 steps of 0.02 s, or 30 of 0.0334 s at
        // 1.002 s. From 10, the speed left is about 3.68.
        host.StepUntil(() => host.Runtime.TimeState.fixedTime - start >= 1.0 - 1e-6);

        // Damping of 1 per second leaves e^-1 of the speed after a second, whatever the step length.
        Assert.InRange(ball.velocity.X, 3.4f, 3.9f);
        Assert.InRange(ball.angularVelocity.Y, 3.4f, 3.9f);
    }

    [Fact]
    public void Kinematic_freezes_the_body_ignores_forces_and_releases_it()
    {
        using var host = Host(0.02f);
        Rigidbody ball = Ball(new Vector3(0f, 50f, 0f));
        host.StepSeconds(1);
        Assert.True(ball.velocity.Y < -5f, $"falling at only {ball.velocity.Y:F2} m/s");

        ball.isKinematic = true;
        Vector3 frozenAt = ball.transform.position;
        Assert.Equal(Vector3.Zero, ball.velocity);
        for (int i = 0; i < 60; i++)
        {
            // Pushes on a kinematic body must be dropped and not saved up; one saved push of 1000
            // m/s would throw the ball upwards on release and fail the checks below.
            ball.AddForce(new Vector3(0f, 1000f, 0f), ForceMode.VelocityChange);
            host.Step(1);
        }
        Assert.Equal(frozenAt, ball.transform.position);
        Assert.Equal(frozenAt, ball.position);

        ball.isKinematic = false;
        // From rest, half a second of free fall gives about 1.2 m and 4.9 m/s, so both limits
        // leave room for a late first step.
        host.StepSeconds(0.5);
        Assert.True(ball.transform.position.Y < frozenAt.Y - 0.5f, $"released ball stayed at {ball.transform.position}");
        Assert.True(ball.velocity.Y < -3f, $"the released ball falls at only {ball.velocity.Y:F2} m/s");
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_a_dynamic_one()
    {
        using var host = Host(0.0334f);
        Ground();
        Rigidbody crate = Box(new Vector3(3f, 0.5f, 0f), mass: 50f, name: "Crate");
        // The pusher weighs 1 kg against the crate's 50 kg, but being kinematic it is not slowed
        // by the load. Its front face starts at x = 0.5 and the crate's near face is at 2.5, so
        // they meet after about 40 frames of 0.05 m.
        Rigidbody pusher = Box(new Vector3(0f, 0.6f, 0f), mass: 1f, name: "Pusher", size: new Vector3(1f, 1.2f, 2f));
        pusher.isKinematic = true;
        host.StepSeconds(0.5);
        Assert.Equal(3f, crate.position.X, 2);

        for (int i = 0; i < 180; i++)
        {
            pusher.transform.position += new Vector3(3f / 60f, 0f, 0f);
            host.Step(1);
        }
        // The pusher went to x = 9; the crate in front of it was shoved to at least its far face.
        Assert.Equal(9f, pusher.position.X, 1);
        Assert.True(crate.position.X > 9.4f, $"crate only got to {crate.position.X}");

        // MovePosition carries a kinematic body along too, and it shows in the transform.
        pusher.MovePosition(new Vector3(9f, 0.6f, 5f));
        host.Step(3);
        Assert.Equal(5f, pusher.transform.position.Z, 2);
    }

    [Fact]
    public void Physics_follows_the_game_clock()
    {
        using var host = Host(0.0334f);
        Rigidbody ball = Ball(new Vector3(0f, 10f, 0f));
        ball.useGravity = false;
        ball.velocity = new Vector3(10f, 0f, 0f);
        host.Step(1, 0.0);
        Time.timeScale = 0.0001f;
        // Ten seconds at this scale are 0.001 s of game time, far less than one physics step; at
        // full speed the ball would go 100 m.
        host.StepSeconds(10);
        Assert.True(MathF.Abs(ball.transform.position.X) < 0.01f, $"moved to {ball.transform.position.X} at time scale 0.0001");

        Time.timeScale = 1f;
        host.StepSeconds(1);
        Assert.InRange(ball.transform.position.X, 9f, 11f);
    }

    [Fact]
    public void Moving_the_transform_teleports_a_dynamic_body_which_then_carries_on()
    {
        using var host = Host(0.02f);
        Ground();
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f));
        host.StepSeconds(1);
        box.transform.position = new Vector3(20f, 5.5f, 0f);
        host.Step(2);
        Assert.Equal(20f, box.position.X, 3);
        Assert.InRange(box.position.Y, 5.3f, 5.5f);
        host.StepSeconds(2);
        Assert.Equal(20f, box.transform.position.X, 2);
        Assert.InRange(box.transform.position.Y, 0.48f, 0.51f);
    }

    [Theory]
    [InlineData(RigidbodyInterpolation.None)]
    [InlineData(RigidbodyInterpolation.Interpolate)]
    public void Interpolation_smooths_a_30_hz_step_at_60_frames_per_second(RigidbodyInterpolation mode)
    {
        using var host = Host(1f / 30f, 1.0 / 60.0);
        Rigidbody ball = Ball(new Vector3(0f, 10f, 0f));
        ball.useGravity = false;
        ball.interpolation = mode;
        ball.velocity = new Vector3(6f, 0f, 0f);
        // Twelve frames are 0.2 s, or about six physics steps, so interpolation has poses to blend
        // before the deltas are taken.
        host.Step(12);
        var deltas = new List<float>();
        float last = ball.transform.position.X;
        for (int i = 0; i < 30; i++)
        {
            host.Step(1);
            float x = ball.transform.position.X;
            deltas.Add(x - last);
            last = x;
        }
        if (mode == RigidbodyInterpolation.Interpolate)
        {
            // 6 m/s at 60 frames per second is 0.1 m a frame, every frame.
            Assert.All(deltas, d => Assert.InRange(d, 0.07f, 0.13f));
            // The drawn position may trail the body by at most one physics step, 6 m/s / 30 = 0.2
            // m.
            Assert.True(MathF.Abs(ball.transform.position.X - ball.position.X) <= 0.2f + 1e-4f,
                $"drawn at x = {ball.transform.position.X:F3}, the body at {ball.position.X:F3}");
        }
        else
        {
            // The bare 30 Hz step moves 0.2 m on one frame and nothing on the next.
            Assert.Contains(deltas, d => MathF.Abs(d) < 1e-5f);
            Assert.Contains(deltas, d => MathF.Abs(d - 0.2f) < 0.01f);
        }

        // Game code that writes the transform still teleports an interpolated body.
        ball.transform.position = new Vector3(-50f, 10f, 0f);
        host.Step(2);
        // The range leaves room for the velocity to outlive the teleport: two frames at 6 m/s add
        // up to 0.2 m, which puts x near -49.8.
        Assert.InRange(ball.position.X, -50f, -49.5f);
        Assert.InRange(ball.transform.position.X, -50f, -49.5f);
    }
}

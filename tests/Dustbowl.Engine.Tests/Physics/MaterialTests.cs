/*
 * Checks that a touching pair uses the average of its two material values, for bounciness and for
 * friction. Expected heights and distances come from simple mechanics and are compared within
 * tolerances that leave room for solver error.
 */
using System.Numerics;
using Xunit;
using static Dustbowl.Engine.Tests.Dynamics.PhysicsKit;

namespace Dustbowl.Engine.Tests.Dynamics;

public class MaterialTests
{
    [Fact]
    public void A_bouncy_pair_bounces_and_a_dead_pair_does_not()
    {
        using var host = Host(0.02f);
        BoxCollider ground = Ground();
        ground.bounciness = 1f;
        Rigidbody lively = Ball(new Vector3(0f, 3f, 0f), name: "Lively");
        lively.GetComponent<SphereCollider>()!.bounciness = 1f;
        Rigidbody dead = Ball(new Vector3(5f, 3f, 0f), name: "Dead");
        dead.GetComponent<SphereCollider>()!.bounciness = 0f;
        float livelyTop = 0f, deadTop = 0f;
        // The wait also keeps the starting height of 3 out of the maxima recorded below. The 2.5 m
        // drop takes about 0.71 s.
        host.StepSeconds(0.9); // about when they land
        for (int i = 0; i < 60; i++)
        {
            host.Step(1);
            livelyTop = MathF.Max(livelyTop, lively.position.Y);
            deadTop = MathF.Max(deadTop, dead.position.Y);
        }
        // Full bounce with the ground's 1 averaged against the ball's 1; half with 0 against 1.
        Assert.True(livelyTop > 2f, $"lively ball only came back to {livelyTop}");
        // Half the landing speed returns a quarter of the drop: 0.5 + 2.5 / 4 is about 1.1. The
        // lower bound of 0.7 rules out a pair that takes the smaller value and does not bounce.
        Assert.True(deadTop < livelyTop - 0.5f && deadTop > 0.7f, $"dead ball came back to {deadTop}");
    }

    // A pair slides with the average of its two frictions (Jitter alone would take the larger one).
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void A_sliding_box_stops_in_the_distance_its_pair_friction_gives(float groundFriction, float boxFriction)
    {
        using var host = Host(0.0334f);
        BoxCollider ground = Ground();
        ground.friction = groundFriction;
        Rigidbody box = Box(new Vector3(0f, 0.5f, 0f), mass: 100f);
        box.GetComponent<BoxCollider>()!.friction = boxFriction;
        // Lets the box settle, so that it presses on the ground with its full weight when the
        // slide begins.
        host.StepSeconds(0.3);
        box.velocity = new Vector3(5f, 0f, 0f);
        float start = box.position.X;
        host.StepSeconds(2);

        float mu = (groundFriction + boxFriction) / 2f;
        if (mu == 0f)
        {
            // Without friction nothing slows the box: 5 m/s for 2 s is 10 m.
            Assert.Equal(5f, box.velocity.X, 2);
            Assert.InRange(box.position.X - start, 9.5f, 10.5f);
            return;
        }
        // Stopping distance is v² / (2μg). Each row with friction averages 0.5, giving 2.55 m in
        // about 1 s, well inside the 2 s simulated.
        float expected = 25f / (2f * mu * 9.81f);
        Assert.InRange(box.position.X - start, expected * 0.85f, expected * 1.15f);
        Assert.True(MathF.Abs(box.velocity.X) < 0.05f, $"still sliding at {box.velocity.X:F3} m/s");
    }
}

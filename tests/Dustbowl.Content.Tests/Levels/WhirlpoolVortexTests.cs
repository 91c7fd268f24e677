/*
 * Checks the vortex's pull as a formula, its effect on loose bodies and its hold on a ridden bike.
 * The first tests use VortexGround, with its fixed radii and pulls; the bike test uses real
 * whirlpool levels through LevelRig. Distances from the middle are measured from the world origin
 * by Flat, so the vortex has to stand there.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

public class WhirlpoolVortexTests
{
    /// <summary>
    /// In the ring the pull runs in a straight line between its two edges: 9.75 lies halfway
    /// between 14 and 5.5, and 2.1 halfway between 0.8 and 3.4. The core's edge still has the
    /// ring's value, further in it is 24, and near the middle it falls to zero.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(14.5f, 0f)]
    [InlineData(14f, 0.8f)]
    [InlineData(9.75f, 2.1f)]
    [InlineData(5.5f, 3.4f)]
    [InlineData(2f, 24f)]
    [InlineData(0.5f, 12f)]
    [InlineData(0f, 0f)]
    public void The_pull_grows_from_the_rim_to_the_core_and_fades_over_the_drain(float distance, float pull)
    {
        using var world = new VortexGround();
        Assert.Equal(pull, world.Vortex.PullAt(distance), 3);
    }

    [Fact]
    public void A_ball_at_rest_in_the_ring_is_drawn_in_and_swung_round_the_way_a_positive_yaw_turns()
    {
        using var world = new VortexGround();
        // 10 m out lies in the ring, between the core at 5.5 and the rim at 14.
        Rigidbody ball = world.Ball(new Vector3(0f, 0.5f, -10f));

        world.Run(1.5f);

        Vector3 p = ball.position;
        Assert.True(Flat(p) < 9f, $"still {Flat(p):F2} m out");
        // South of the middle, a positive yaw carries it towards -X.
        Assert.True(p.X < -0.3f, $"not swung round: {p}");
        Assert.True(world.Vortex.pulledCount >= 1, $"pulled {world.Vortex.pulledCount}");
    }

    [Fact]
    public void Bodies_outside_its_reach_kinematic_ones_and_those_high_above_are_left_alone()
    {
        using var world = new VortexGround();
        Rigidbody outside = world.Ball(new Vector3(0f, 0.5f, -16f));
        Rigidbody frozen = world.Ball(new Vector3(8f, 0.5f, 0f));
        frozen.isKinematic = true;
        Rigidbody flying = world.Ball(new Vector3(-8f, 12f, 0f));
        // Without gravity it would hang still by itself, so any movement must come from the
        // vortex; with gravity it would drop into reach.
        flying.useGravity = false;

        world.Run(1.5f);

        Assert.True(Vector3.Distance(outside.position, new Vector3(0f, 0.5f, -16f)) < 0.05f,
            $"the ball out of reach moved to {outside.position}");
        // A kinematic body must not move at all, while the simulated ones are allowed 5 cm of
        // settling.
        Assert.Equal(new Vector3(8f, 0.5f, 0f), frozen.position);
        Assert.True(Vector3.Distance(flying.position, new Vector3(-8f, 12f, 0f)) < 0.05f,
            $"the ball high above moved to {flying.position}");
        Assert.Equal(0, world.Vortex.pulledCount);
    }

    [Fact]
    public void The_swirl_visual_turns_at_its_speed()
    {
        using var world = new VortexGround();
        var swirl = new GameObject("Swirl");
        swirl.transform.SetParent(world.Vortex.transform, false);
        world.Vortex.visual = swirl.transform;
        world.Vortex.spinDegreesPerSecond = 30f;

        world.Run(2f);

        Vector3 nose = Vector3.Transform(Vector3.UnitZ, swirl.transform.localRotation);
        float yaw = MathF.Atan2(nose.X, nose.Z) * Mathf.Rad2Deg;
        // 30 degrees a second for 2 s makes 60, with 5 either way.
        Assert.InRange(yaw, 55f, 65f);
    }

    /// <summary>Full throttle, steering straight away from the middle as a player would.</summary>
    [Theory]
    [MemberData(nameof(LevelCases.Whirlpools), MemberType = typeof(LevelCases))]
    public void A_bike_at_full_throttle_drives_out_of_the_ring_but_not_out_of_the_core(int mode, int level)
    {
        // Both starts run in one test, each in a fresh level, so the first ride cannot affect the
        // second.
        foreach (bool core in new[] { false, true })
        {
            using var rig = new LevelRig(mode, level);
            WhirlpoolVortex vortex = rig.Layout.Vortex!;
            // Just inside the core's edge the funnel is still shallow enough to climb: only the pull holds the bike.
            float from = core ? vortex.coreRadius - 0.3f : vortex.coreRadius + 1.5f;
            // South of the middle, nose pointing away from it.
            CarController bike = rig.Bike(new Vector3(0f, 0.15f, -from), Rotation.Euler(0f, 180f, 0f), player: true);
            bike.gasInput = 1f;

            bool escaped = rig.RunUntil(() =>
            {
                Vector3 p = bike.rigid!.position;
                Vector3 outward = new Vector3(p.X, 0f, p.Z).NormalizedOrZero();
                Vector3 nose = Vector3.Transform(Vector3.UnitZ, bike.rigid.rotation);
                float turn = Mathf.DeltaAngle(MathF.Atan2(nose.X, nose.Z) * Mathf.Rad2Deg, MathF.Atan2(outward.X, outward.Z) * Mathf.Rad2Deg);
                // Steering grows with the angle still to turn and is full from 22 degrees on: 11
                // degrees off gives half lock.
                bike.steerInput = Mathf.Clamp(turn / 22f, -1f, 1f);
                // The height condition keeps a bike that has sunk into the funnel from counting as
                // escaped.
                return p.Y > -1f && Flat(p) > vortex.radius + 1f;
            }, 8f);

            if (core)
            {
                Assert.False(escaped, "drove out of the core");
                // Failing to escape could also mean standing still, so the bike must have sunk
                // below the fall height as well.
                Assert.True(bike.rigid!.position.Y < rig.Layout.FallPlaneY, "the core did not swallow the bike");
            }
            else Assert.True(escaped, $"stuck at {Flat(bike.rigid!.position):F1} m from the middle");
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}

/*
 * Checks which way and how far each RotateMode turns a transform, which axes the two add modes
 * use, and how incremental loops build up. The tests step a HeadlessHost at 60 frames a second and
 * compare either the heading, read by Yaw and compared by AssertAngle, or whole quaternions.
 * Angles are compared modulo a full turn, so the half-way samples are what tell a long way round
 * from a short one.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class RotationTests
{
    /// <summary>
    /// Shortest to 270 goes back 90 degrees, so half-way is -45, or 315. LocalAxisAdd from 30 by
    /// 540 passes 300 and ends at 570, or 210.
    /// </summary>
    [Theory]
    // start yaw, tween angles, mode, yaw expected half-way and at the end (linear ease)
    [InlineData(0f, 270f, RotateMode.Shortest, 315f, 270f)]
    [InlineData(0f, 270f, RotateMode.FullRotation, 135f, 270f)]
    [InlineData(0f, 720f, RotateMode.FullRotation, 0f, 0f)]
    [InlineData(30f, 540f, RotateMode.LocalAxisAdd, 300f, 210f)]
    [InlineData(30f, -90f, RotateMode.WorldAxisAdd, 345f, 300f)]
    public void Rotate_modes_take_their_own_way_round(float startYaw, float angles, RotateMode mode, float halfYaw,
        float endYaw)
    {
        using var host = new HeadlessHost();
        Transform t = new GameObject("turret").transform;
        // Set before the tween is made, because the turn starts from this heading.
        t.localEulerAngles = new Vector3(0, startYaw, 0);
        var yaws = new List<float>();
        t.TweenLocalRotation(new Vector3(0, angles, 0), 1f, mode).SetEase(Ease.Linear);
        for (int f = 1; f <= 60; f++)
        {
            host.Step();
            yaws.Add(Yaw(t));
        }
        // The list starts after the first step, so index 29 is frame 30, half a second in, and
        // index 59 is the end.
        AssertAngle(halfYaw, yaws[29]);
        AssertAngle(endYaw, yaws[59]);
        // Half-way and end both read 0 for this case, as they would for an object that never
        // turned, so a third sample is needed.
        if (mode == RotateMode.FullRotation && angles == 720f)
        {
            // Two full turns: a quarter of the way it faces backwards.
            AssertAngle(180f, yaws[14]);
        }
    }

    [Fact]
    public void Local_axis_add_turns_about_the_objects_own_axes_and_world_add_about_the_parents()
    {
        using var host = new HeadlessHost();
        Transform local = new GameObject("l").transform, world = new GameObject("w").transform;
        local.localRotation = world.localRotation = Rotation.Euler(0, 0, 90); // rolled onto its side
        local.TweenLocalRotation(new Vector3(0, 90, 0), 0.5f, RotateMode.LocalAxisAdd);
        world.TweenLocalRotation(new Vector3(0, 90, 0), 0.5f, RotateMode.WorldAxisAdd);
        host.Step(30);
        // In a quaternion product the right-hand turn is applied first: roll * yaw yaws about the
        // object's own rolled axis, yaw * roll about the parent's upright one.
        Quaternion roll = Rotation.Euler(0, 0, 90), yaw = Rotation.Euler(0, 90, 0);
        Assert.True(Rotation.Angle(roll * yaw, local.localRotation) < 0.01f,
            $"local add ends {Rotation.Angle(roll * yaw, local.localRotation):F3} degrees off");
        Assert.True(Rotation.Angle(yaw * roll, world.localRotation) < 0.01f,
            $"world add ends {Rotation.Angle(yaw * roll, world.localRotation):F3} degrees off");
        // Confirms that the rolled start really separates the two modes; without the roll both
        // would end alike.
        Assert.True(Rotation.Angle(local.localRotation, world.localRotation) > 45f,
            $"local and world add only {Rotation.Angle(local.localRotation, world.localRotation):F1} degrees apart");
    }

    [Fact]
    public void Incremental_rotation_loops_keep_turning()
    {
        using var host = new HeadlessHost();
        Transform t = new GameObject("wheel").transform;
        t.TweenLocalRotation(new Vector3(0, 100, 0), 0.5f, RotateMode.FullRotation).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
        // 165 frames are 2.75 seconds, or 5.5 loops of 100 degrees, which makes 550. Loops that
        // restarted from zero would read 50.
        host.Step(30 * 5 + 15);
        AssertAngle(550f, Yaw(t));
    }

    private static float Yaw(Transform t)
    {
        // The heading comes from the forward vector on the ground plane, between -180 and 180, so
        // it says nothing of full turns.
        Vector3 f = t.forward;
        return MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// DeltaAngle takes the short way between the two, so an expected 315 matches a measured -45.
    /// </summary>
    private static void AssertAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(Mathf.DeltaAngle(actual, expected)) < 0.05f, $"expected {expected}, got {actual}");
}

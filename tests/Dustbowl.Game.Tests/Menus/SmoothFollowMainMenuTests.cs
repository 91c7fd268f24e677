/*
 * Checks the menu camera by loading a one-camera scene and reading its transform and targetIndex
 * after a set time. Open builds the scene, with the targets and any tuning in place before the
 * first frame, and hands back the fixture, which the caller disposes. LoadScene already runs one
 * frame of the follow, so the one-frame tests read the result without stepping. The expected
 * values rest on a frame of 1/60 second, a distance of 20 and a height of 12.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The menu camera: the round of targets, the swing behind the followed one, and absent targets.</summary>
public sealed class SmoothFollowMainMenuTests
{
    /// <summary>A main camera with the follow component over the given targets, in an opened scene.</summary>
    private static (GameFixture game, SmoothFollowMainMenu follow) Open(Func<Transform?[]> targets, Action<SmoothFollowMainMenu>? tune = null)
    {
        // The targets come as a function because their objects have to be created while the scene
        // is being built. The component is caught in a local, which is set once LoadScene returns.
        SmoothFollowMainMenu? follow = null;
        var scenes = new SceneRegistry();
        scenes.Register("Camera", () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<SmoothFollowMainMenu>();
            follow.target = targets();
            // Tuning runs last, so it can override the defaults and the starting pose before the
            // first frame moves the camera.
            tune?.Invoke(follow);
        });
        var game = new GameFixture(scenes);
        game.Host.LoadScene("Camera");
        return (game, follow!);
    }

    private static Transform Point(string name, Vector3 at, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        return go.transform;
    }

    /// <summary>
    /// Heading in degrees from -180 to 180, with 0 along +Z and 90 along +X. A heading of 350
    /// therefore reads as -10, so results are compared through DeltaAngle.
    /// </summary>
    private static float Yaw(Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * Mathf.Rad2Deg;

    [Fact]
    public void Three_targets_are_followed_in_turn_every_five_seconds()
    {
        var (game, follow) = Open(() => new Transform?[] { Point("A", Vector3.Zero), Point("B", new(50f, 0f, 0f)), Point("C", new(0f, 0f, 50f)) });
        using (game)
        {
            int[] seen = new int[4];
            for (int i = 0; i < 4; i++)
            {
                // The samples fall at 4.9, 9.9, 14.9 and 19.9 seconds, just before each switch;
                // the extra 0.2 seconds then crosses the one at 20.
                game.Host.StepSeconds(i == 0 ? 4.9 : 5.0);
                seen[i] = follow.targetIndex;
            }
            Assert.Equal(new[] { 0, 1, 2, 0 }, seen);
            game.Host.StepSeconds(0.2);
            Assert.Equal(1, follow.targetIndex);
        }
    }

    [Fact]
    public void The_camera_settles_behind_the_followed_target_at_its_distance_and_height_looking_at_it()
    {
        var (game, follow) = Open(() => new Transform?[] { Point("Bike", new(10f, 2f, 0f), yaw: 90f) });
        using (game)
        {
            game.Host.StepSeconds(12);
            Transform cam = follow.transform;
            // The bike faces +X, so 20 behind it is X = 10 - 20 = -10, and 12 above it is Y = 2 +
            // 12 = 14. The damping only nears this point, hence the long wait and the small
            // tolerance.
            Assert.True(Vector3.Distance(new Vector3(-10f, 14f, 0f), cam.position) < 0.05f, cam.position.ToString());
            Vector3 toTarget = Vector3.Normalize(new Vector3(10f, 2f, 0f) - cam.position);
            Assert.True(Vector3.Dot(toTarget, cam.forward) > 0.9999f, $"looking along {cam.forward}, the target lies along {toTarget}");
        }
    }

    /// <summary>
    /// The factor is damping times frame time: 3 / 60 = 0.05 of the 20 degrees between the headings
    /// is one degree. A damping of 600 gives 10, which is clamped to 1 and lands on the target
    /// heading.
    /// </summary>
    [Theory]
    // Camera heading, target heading, rotation damping, heading after one frame: the short way round, factor clamped to 1.
    [InlineData(350f, 10f, 3f, 351f)]
    [InlineData(10f, 350f, 3f, 9f)]
    [InlineData(170f, -170f, 3f, 171f)]
    [InlineData(-170f, 170f, 3f, -171f)]
    [InlineData(350f, 10f, 600f, 10f)]
    public void Each_frame_the_swing_takes_the_shorter_way_and_never_overshoots(float cameraYaw, float targetYaw, float damping, float after)
    {
        var (game, follow) = Open(() => new Transform?[] { Point("Bike", Vector3.Zero, targetYaw) }, f =>
        {
            f.rotationDamping = damping;
            f.transform.rotation = Rotation.Euler(0f, cameraYaw, 0f);
        });
        using (game)
        {
            // The opening frame has already moved it once.
            Assert.True(MathF.Abs(Mathf.DeltaAngle(Yaw(follow.transform), after)) < 0.01f, Yaw(follow.transform).ToString());
        }
    }

    /// <summary>
    /// The wanted height is 12 above a target at 0, so one frame at damping 2 rises 12 * 2 / 60 =
    /// 0.4. At 600 the factor 10 would shoot to 120 from below or -150 from above if it were not
    /// clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0.4f)]
    [InlineData(600f, 0f, 12f)]
    [InlineData(600f, 30f, 12f)]
    public void The_height_eases_towards_the_target_height_and_is_clamped(float damping, float startY, float afterOneFrame)
    {
        var (game, follow) = Open(() => new Transform?[] { Point("Bike", Vector3.Zero) }, f =>
        {
            f.heightDamping = damping;
            f.transform.position = new Vector3(0f, startY, -20f);
        });
        using (game)
        {
            Assert.Equal(afterOneFrame, follow.transform.position.Y, 3);
        }
    }

    [Fact]
    public void An_absent_target_leaves_the_camera_where_it_is_and_a_switch_puts_the_resting_view_first()
    {
        Transform? rest = null;
        var (game, follow) = Open(() => new Transform?[] { Point("Bike", Vector3.Zero), null }, f => rest = f.extraTarget = Point("Rest", new(0f, 0f, 80f)));
        using (game)
        {
            // Just past five seconds the round has moved on to the null entry, which is not
            // skipped.
            game.Host.StepSeconds(5.1);
            Assert.Equal(1, follow.targetIndex);
            Vector3 held = follow.transform.position;
            Quaternion turned = follow.transform.rotation;
            // The total is now 9.6 seconds, short of the next switch at 10, so the null entry is
            // still the current one and the pose must match exactly.
            game.Host.StepSeconds(4.5);
            Assert.Equal(held, follow.transform.position);
            Assert.Equal(turned, follow.transform.rotation);

            follow.switchTarget();
            // The list is checked before another frame runs, so switchTarget itself puts
            // extraTarget in the first place, where the bike was.
            Assert.Same(rest, follow.target[0]);
            game.Host.StepSeconds(0.5);
            Assert.Equal(0, follow.targetIndex);
            // Only the direction is checked: the camera already looks at its new target while its
            // position is still easing over.
            Assert.True(Vector3.Dot(Vector3.Normalize(rest!.position - follow.transform.position), follow.transform.forward) > 0.9999f,
                $"looking along {follow.transform.forward} from {follow.transform.position}, the target at {rest.position}");
        }
    }
}

/*
 * Tests CutsceneTweener, which moves a camera through a looping list of shots while the skybox
 * rotates. Each shot glides from its starting mark to its ending mark, holds there for a second
 * and then cuts to the next shot's start. Mark places the marks, Step goes to an absolute frame
 * and At compares the camera with a mark. Two shots of three seconds plus their holds make a round
 * of eight seconds, or 512 frames.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class CutsceneTweenerTests
{
    private const int Second = 64; // frames, at 64 a second

    private static Transform Mark(string name, Vector3 position, float yaw)
    {
        Transform t = new GameObject(name).transform;
        t.SetPositionAndRotation(position, Rotation.Euler(0f, yaw, 0f));
        return t;
    }

    [Fact]
    public void Two_three_second_shots_alternate_glide_hold_and_cut_while_the_sky_turns()
    {
        using var game = new GameFixture();
        game.Host.FrameTime = 1.0 / Second;
        Transform cam = new GameObject("Camera").transform;
        var shots = new[]
        {
            new TransitionTween { startingTransform = Mark("A0", Vector3.Zero, 0f), endingTransform = Mark("A1", new Vector3(10f, 0f, 0f), 90f) },
            new TransitionTween { startingTransform = Mark("B0", new Vector3(0f, 10f, 0f), 180f), endingTransform = Mark("B1", new Vector3(0f, 20f, 0f), 270f) },
        };
        Assert.Equal(3f, shots[0].tweenDuration);
        GameObject rig = Prop("Cut-scene");
        CutsceneTweener cut = rig.AddComponent<CutsceneTweener>();
        cut.cameraObject = cam;
        cut.CameraTransform = shots;
        // Set off the start on purpose, so the zero after activation shows that the sequence
        // resets itself.
        cut.index = 1;

        rig.SetActive(true);
        Assert.Equal(0, cut.index);
        Assert.Equal(Vector3.Zero, cam.position);

        for (int round = 0; round < 2; round++)
        {
            int t0 = round * 8 * Second;
            // Shot A glides for 3 s and holds its end for 1 s.
            Step(game, t0 + 2 * Second);
            // Two thirds of the way through the glide; the range only asks that the camera is past
            // halfway and has not arrived, whatever the easing.
            Assert.InRange(cam.position.X, 5f, 9.99f);
            Step(game, t0 + 3 * Second);
            At(cam, shots[0].endingTransform!);
            Step(game, t0 + 4 * Second - 1);
            At(cam, shots[0].endingTransform!);
            // The index already names the next shot while this one's end is held, so it runs ahead
            // of what the camera shows.
            Assert.Equal(1, cut.index);
            // Then the cut to B's start, and B's glide and hold.
            Step(game, t0 + 4 * Second);
            At(cam, shots[1].startingTransform!);
            Step(game, t0 + 7 * Second);
            At(cam, shots[1].endingTransform!);
            Step(game, t0 + 8 * Second - 1);
            At(cam, shots[1].endingTransform!);
            Step(game, t0 + 8 * Second);
            // The last hold cuts back to the first shot, and the second round repeats the same
            // checks to prove the loop.
            At(cam, shots[0].startingTransform!);
            Assert.Equal(0, cut.index);
        }

        Assert.Equal(Time.time * 0.4f, RenderSettings.current.skybox!.rotation, 4);
        // Two rounds last 16 seconds, and 16 × 0.4 gives 6.4.
        Assert.Equal(6.4f, RenderSettings.current.skybox.rotation, 2);
    }

    /// <summary>
    /// Steps to an absolute frame, which must not lie behind the current one.
    /// </summary>
    private static void Step(GameFixture game, int frame) => game.Host.Step(frame - game.Host.Runtime.TimeState.frameCount);

    private static void At(Transform cam, Transform mark)
    {
        AssertNear(mark.position, cam.position);
        // Compares the angle between the rotations, since the same facing can have different Euler
        // values.
        Assert.True(Rotation.Angle(mark.rotation, cam.rotation) < 0.05f, $"camera faces {cam.eulerAngles}, not {mark.eulerAngles}");
    }

    [Fact]
    public void Without_a_camera_or_shots_it_only_warns_but_the_sky_still_turns()
    {
        using var game = new GameFixture();
        GameObject rig = Prop("Cut-scene");
        rig.AddComponent<CutsceneTweener>();
        rig.SetActive(true);
        game.Host.Step(60);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("needs a camera"));
        // The sky's turn does not depend on the camera or the shots, so it goes on after the
        // warning.
        Assert.Equal(Time.time * 0.4f, RenderSettings.current.skybox!.rotation, 4);
    }
}

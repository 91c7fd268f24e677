/*
 * Checks how the garage camera pivot turns, zooms and fades the interface, both left alone and
 * under a scripted pointer. The tests build a GarageScreenRig, enter the screen, step frames and
 * read the scroller's turn speed x, the pivot's yaw, the field of view and the fade group's alpha.
 * Turning is summed frame by frame, because the yaw wraps at 360 degrees.
 */
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Game.Tests.Garage;

public sealed class GarageScrollerTests
{
    private static float Yaw(GarageScreenRig rig) => rig.Scroller.transform.eulerAngles.Y;

    /// <summary>Yaw change in degrees over the next frames, unwrapped through 360.</summary>
    private static float TurnOver(GarageScreenRig rig, int frames)
    {
        float total = 0f, last = Yaw(rig);
        for (int i = 0; i < frames; i++)
        {
            rig.Host.Step();
            // DeltaAngle gives the short signed way round, so a step from 359 to 4.5 counts as 5.5
            // and not -354.5. This holds while a frame turns less than 180 degrees.
            total += Mathf.DeltaAngle(last, Yaw(rig));
            last = Yaw(rig);
        }
        return total;
    }

    /// <summary>
    /// The same expected values at 60 and 30 frames a second pin the idle turn as a speed per
    /// frame, not per second.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    public void Left_alone_the_camera_circles_at_about_0_0275_degrees_a_frame_and_widens_to_60(double frameTime)
    {
        using var rig = new GarageScreenRig();
        rig.Host.FrameTime = frameTime;
        // Starts below the idle range, so reaching 59 to 60 shows that the view really widened.
        rig.GarageCamera.fieldOfView = 52f;
        rig.Enter();

        rig.Seconds(4);
        Assert.InRange(rig.Scroller.x, 0.02749f, 0.02751f);
        // 200 frames at 0.0275 come to 5.5 degrees, compared to two decimals.
        Assert.Equal(0.0275f * 200, TurnOver(rig, 200), 2);
        Assert.InRange(rig.GarageCamera.fieldOfView, 59f, 60f);
        // Only the pivot turns: the camera keeps its place on it.
        Assert.Equal(GarageScreenRig.CameraLocal, rig.GarageCamera.transform.localPosition);
        Assert.Equal(0f, rig.Scroller.transform.eulerAngles.X, 3);
        Assert.Equal(0f, rig.Scroller.transform.eulerAngles.Z, 3);
    }

    /// <summary>
    /// The rows follow 0.275 degrees per pixel: 5 pixels give 1.375 and 20 give 5.5. At 200 pixels
    /// that would be 55, but 5.5 is expected, so the speed has a ceiling.
    /// </summary>
    [Theory]
    // pixels the pointer moves right each frame, and the turn speed it settles towards (degrees per frame)
    [InlineData(20f, 5.5f)]
    [InlineData(-20f, -5.5f)]
    [InlineData(5f, 1.375f)]
    [InlineData(200f, 5.5f)]
    public void Dragging_turns_with_the_pointer_zooms_in_and_fades_the_interface_until_it_is_lifted(float pixelsPerFrame,
        float settle)
    {
        using var rig = new GarageScreenRig();
        rig.Enter();
        ScriptedInput input = rig.Host.Input;
        float x = 400f;
        // The pointer is placed and a frame passes before the press, so the jump to 400 is not
        // part of the drag.
        input.MovePointer(x, 300f);
        rig.Host.Step();
        input.PointerDown();

        for (int i = 0; i < 180; i++)
        {
            x += pixelsPerFrame;
            input.MovePointer(x, 300f);
            rig.Host.Step();
        }

        Assert.InRange(rig.Scroller.x, settle - 0.01f, settle + 0.01f);
        // At 5.5 degrees a frame this is 165 degrees, compared to the whole degree.
        Assert.Equal(settle * 30, TurnOverDragging(rig, input, ref x, pixelsPerFrame, 30), 0);
        Assert.InRange(rig.GarageCamera.fieldOfView, 50f, 50.6f);
        Assert.True(rig.Scroller.isUIFadeSet);
        Assert.Equal(0f, rig.FadeGroup.alpha, 4);

        input.PointerUp();
        rig.Host.Step();
        Assert.Equal(0f, rig.Scroller.timeSpent);
        Assert.False(rig.Scroller.isUIFadeSet);
        rig.Seconds(0.55);
        Assert.Equal(1f, rig.FadeGroup.alpha, 4);
        rig.Seconds(5);
        Assert.InRange(rig.Scroller.x, 0.0274f, 0.0276f);
        Assert.InRange(rig.GarageCamera.fieldOfView, 59f, 60f);
    }

    /// <summary>
    /// The position is passed by ref so the drag carries on from where the caller left the pointer,
    /// and the caller's x stays current.
    /// </summary>
    private static float TurnOverDragging(GarageScreenRig rig, ScriptedInput input, ref float x, float pixelsPerFrame, int frames)
    {
        float total = 0f, last = Yaw(rig);
        for (int i = 0; i < frames; i++)
        {
            x += pixelsPerFrame;
            input.MovePointer(x, 300f);
            rig.Host.Step();
            total += Mathf.DeltaAngle(last, Yaw(rig));
            last = Yaw(rig);
        }
        return total;
    }

    [Fact]
    public void A_press_shorter_than_half_a_second_never_fades_the_interface()
    {
        using var rig = new GarageScreenRig();
        rig.Enter();
        rig.Host.Input.PointerDown();
        rig.Seconds(0.45);
        rig.Host.Input.PointerUp();
        // Waits on after the release, so a fade that started late would still be caught.
        rig.Seconds(1);

        Assert.False(rig.Scroller.isUIFadeSet);
        Assert.Equal(1f, rig.FadeGroup.alpha);
    }

    [Fact]
    public void Nothing_moves_while_rotation_is_off_or_without_a_camera()
    {
        using var rig = new GarageScreenRig();
        rig.Enter();
        rig.Scroller.isRotation = false;
        float yaw = Yaw(rig);
        rig.Host.Input.PointerDown();
        rig.Seconds(1);
        Assert.Equal(yaw, Yaw(rig));
        Assert.Equal(0f, rig.Scroller.timeSpent);

        rig.Scroller.isRotation = true;
        // The pointer is still down from the first half and rotation is back on, so the missing
        // camera is what must hold everything still.
        rig.Scroller.targetCamera = null;
        rig.Seconds(1);
        Assert.Equal(yaw, Yaw(rig));
        Assert.Equal(1f, rig.FadeGroup.alpha);
    }
}

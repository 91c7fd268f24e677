/*
 * Checks keys, taps, clicks and axes as game code reads them. Each test scripts events on a
 * HeadlessHost's input object, advances frames with Step, then reads the static Engine.Input. The
 * order matters: an event shows up in the Step that follows it, and edge states such as GetKeyDown
 * describe just the latest frame, so another Step clears them.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void Key_press_is_down_for_one_frame_held_while_pressed_and_up_once()
    {
        using var host = new HeadlessHost();
        host.Input.Press(KeyCode.Space);
        host.Step();
        // Qualified as Engine.Input because plain Input would name the enclosing namespace,
        // Dustbowl.Engine.Tests.Input, rather than the class.
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.GetKey(KeyCode.Space));
        host.Step();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.GetKey(KeyCode.Space));
        host.Input.Release(KeyCode.Space);
        host.Step();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Space));
        host.Step();
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void A_tap_lasts_one_frame_and_escape_is_the_back_key()
    {
        using var host = new HeadlessHost();
        host.Input.Tap(KeyCode.Escape);
        host.Step();
        Assert.True(Engine.Input.backPressed);
        host.Step();
        Assert.False(Engine.Input.backPressed);
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void Click_presses_at_a_position_then_releases()
    {
        using var host = new HeadlessHost();
        host.Input.Click(100, 50);
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(100, 50), Engine.Input.mousePosition);
        // Nothing new is scripted here: the one Click call also covers the release, which arrives
        // a frame after the press.
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void Keyboard_axis_eases_in_snaps_on_reversal_and_the_stick_passes_through()
    {
        using var host = new HeadlessHost();
        host.Input.Press(KeyCode.D);
        host.Step(6); // 0.1 s at 3 units per second
        Assert.InRange(Engine.Input.GetAxis("Horizontal"), 0.29f, 0.31f);
        host.Step(60);
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"));
        host.Input.Release(KeyCode.D);
        host.Input.Press(KeyCode.LeftArrow);
        // Both key changes fall in the same frame. The axis drops from 1 straight to 0 and then
        // eases by 3 / 60, giving -0.05; without the snap it would still be near 0.95.
        host.Step();
        Assert.InRange(Engine.Input.GetAxis("Horizontal"), -0.06f, -0.04f);
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
        host.Input.Release(KeyCode.LeftArrow);
        host.Step(60);

        host.Input.ConnectGamepad();
        host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.7f);
        host.Step();
        Assert.Equal(0.7f, Engine.Input.GetAxis("Vertical"), 3);
        host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.1f); // inside the dead zone
        host.Step(60);
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Unknown_axis_reads_zero_with_one_warning()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Fire9"));
        // Reading the same name again must stay silent, or the count below would be 2.
        Assert.Equal(0f, Engine.Input.GetAxis("Fire9"));
        Assert.Equal(1, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Mouse_axes_follow_pointer_motion()
    {
        using var host = new HeadlessHost();
        host.Input.MovePointer(100, 100);
        host.Step();
        host.Input.MovePointer(130, 80);
        host.Step();
        // Moving 30 right and 20 up the screen gives 3 and 2: motion is scaled by 0.1 and the sign
        // of y is flipped.
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, Engine.Input.GetAxis("Mouse Y"), 4); // screen y grows downwards
    }
}

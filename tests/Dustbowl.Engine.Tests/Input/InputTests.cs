/*
 * Each test feeds device events to the host's scripted input, steps one or more frames, and reads
 * the result through the static Engine.Input. Events take effect at the next step, so several sent
 * between two steps belong to the same frame. The tests cover down and up edges against held state
 * for keys and pointer, then axis smoothing, the gamepad dead zone, unknown axis names and mouse
 * motion.
 */
using System.Numerics;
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
        // Tap keeps the key down for one whole frame and lets it go for the next, unlike
        // TapWithinFrame, which does both before a single frame.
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
        // One call covers two frames: the first has the pointer at the position with the button
        // down, the second has the release.
        host.Input.Click(100, 50);
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(100, 50), Engine.Input.mousePosition);
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
    }

    /// <summary>
    /// Between two frames the script does each step in turn: 'p' press, 'r' release (the key, then pointer
    /// button 0). The frame after must read down/up/held as a real device would have caused them.
    /// </summary>
    [Theory]
    [InlineData(false, "pr", true, true, false)] // a tap shorter than a frame
    [InlineData(false, "prp", true, true, true)] // tapped, then pressed again: held
    [InlineData(true, "rp", true, true, true)] // let go and pressed again before the frame: still held
    [InlineData(true, "r", false, true, false)]
    [InlineData(false, "p", true, false, true)]
    [InlineData(true, "", false, false, true)]
    public void Every_press_and_release_between_two_frames_is_seen(bool heldBefore, string between, bool down, bool up, bool held)
    {
        using var host = new HeadlessHost();
        if (heldBefore)
        {
            host.Input.Press(KeyCode.Space);
            host.Input.PointerDown();
            // The second step uses up the press edge, so a down seen later can only come from the
            // scripted events.
            host.Step(2);
        }
        // Key and pointer get the same sequence, so both can be held to the same expected triple.
        foreach (char c in between)
        {
            if (c == 'p') { host.Input.Press(KeyCode.Space); host.Input.PointerDown(); }
            else { host.Input.Release(KeyCode.Space); host.Input.PointerUp(); }
        }
        host.Step();

        // Edges and held state are independent. For "pr" the key reads both down and up but not
        // held; for "rp" on a held key all three are true, though the state before and after is
        // the same.
        Assert.Equal((down, up, held), (Engine.Input.GetKeyDown(KeyCode.Space), Engine.Input.GetKeyUp(KeyCode.Space), Engine.Input.GetKey(KeyCode.Space)));
        Assert.Equal((down, up, held), (Engine.Input.GetMouseButtonDown(0), Engine.Input.GetMouseButtonUp(0), Engine.Input.GetMouseButton(0)));
        // The edges belong to that frame alone.
        host.Step();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Space) || Engine.Input.GetKeyUp(KeyCode.Space),
            $"space down {Engine.Input.GetKeyDown(KeyCode.Space)}, up {Engine.Input.GetKeyUp(KeyCode.Space)}");
        Assert.False(Engine.Input.GetMouseButtonDown(0) || Engine.Input.GetMouseButtonUp(0),
            $"mouse down {Engine.Input.GetMouseButtonDown(0)}, up {Engine.Input.GetMouseButtonUp(0)}");
        // Only the edges expire; the held state carries on without new events.
        Assert.Equal(held, Engine.Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void A_quick_tap_of_escape_is_the_back_key()
    {
        using var host = new HeadlessHost();
        host.Input.TapWithinFrame(KeyCode.Escape);
        host.Step();
        Assert.True(Engine.Input.backPressed);
        // The key was already up when the frame began, so only the recorded press can have set
        // backPressed.
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
        host.Step();
        Assert.False(Engine.Input.backPressed);
    }

    [Fact]
    public void Keyboard_axis_eases_in_snaps_on_reversal_and_the_stick_passes_through()
    {
        using var host = new HeadlessHost();
        host.Input.Press(KeyCode.D);
        host.Step(6); // 0.1 s at 3 units per second
        Assert.InRange(Engine.Input.GetAxis("Horizontal"), 0.29f, 0.31f);
        // Sixty more frames would add 3 units at that rate, so the exact 1 also shows that the
        // axis stops at its limit.
        host.Step(60);
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"));
        host.Input.Release(KeyCode.D);
        host.Input.Press(KeyCode.LeftArrow);
        host.Step();
        // Reversal drops the value to 0 before easing: one frame at 3 units per second gives
        // -0.05. Easing down from 1 would still read 0.95.
        Assert.InRange(Engine.Input.GetAxis("Horizontal"), -0.06f, -0.04f);
        // The raw axis skips the easing and gives the full direction at once.
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
        host.Input.Release(KeyCode.LeftArrow);
        host.Step(60);

        host.Input.ConnectGamepad();
        host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.7f);
        host.Step();
        // The stick value arrives in a single frame, where keyboard easing would have reached only
        // 0.05.
        Assert.Equal(0.7f, Engine.Input.GetAxis("Vertical"), 3);
        host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.1f); // inside the dead zone
        // The wait leaves time for a gradual return, so the exact zero checks the dead zone and
        // not how fast the value falls.
        host.Step(60);
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Unknown_axis_reads_zero_with_one_warning()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Fire9"));
        // Asked twice on purpose: the second read must return zero without adding to the warning
        // count.
        Assert.Equal(0f, Engine.Input.GetAxis("Fire9"));
        Assert.Equal(1, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Mouse_axes_follow_pointer_motion()
    {
        using var host = new HeadlessHost();
        // The first move sets a known starting point, so the next frame's motion is exactly 30
        // across and 20 up.
        host.Input.MovePointer(100, 100);
        host.Step();
        host.Input.MovePointer(130, 80);
        host.Step();
        // Motion is scaled by 0.1: 30 pixels read as 3. Moving from y = 100 to y = 80 is upwards
        // on screen and reads as +2.
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, Engine.Input.GetAxis("Mouse Y"), 4); // screen y grows downwards
    }
}

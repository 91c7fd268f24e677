/*
 * Drives the UI focus through simulated keys, pad buttons and stick, and checks where it lands,
 * what gets clicked and when the focus is shown. Each test builds its own Screen, which creates a
 * headless host and a fixed set of buttons, and then disposes that host itself. Input is queued on
 * the host and takes effect when the host steps a frame, so the tests alternate between the two
 * before they assert. Results are read from the static EventSystem, from the click counts kept by
 * Screen and, for the ring, from the UI draw list.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.UI;

/// <summary>The keys' and pad's focus: moving it, submitting, going back, and what it skips.</summary>
public class FocusTests
{
    /// <summary>Six buttons in two rows (A B C over D E F), a back button at the top left, and a dialog that starts hidden.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host already exists when the
        /// constructor makes the canvas and its buttons.
        /// </summary>
        public readonly HeadlessHost Host = UiKit.Host();
        public readonly Dictionary<string, Button> Buttons = new();
        public readonly Dictionary<string, int> Clicks = new();
        public readonly Canvas Canvas;
        public readonly GameObject Dialog;

        public Screen()
        {
            Canvas = UiKit.Canvas();
            string[] names = { "A", "B", "C", "D", "E", "F" };
            // The column comes from i % 3 and the row from i < 3. E is i = 4, so it sits at x =
            // -300 + 300 * 1 = 0 and y = -120. Anchored y grows upwards, which puts D, E and F in
            // the lower row.
            for (int i = 0; i < names.Length; i++)
                Add(Canvas, names[i], new Vector2(-300f + 300f * (i % 3), i < 3 ? 120f : -120f), new Vector2(200f, 100f));
            Add(Canvas, "Back", new Vector2(-560f, 300f), new Vector2(72f, 72f)).isBackButton = true;

            // A dialog on a shade that keeps the pointer off the screen behind it.
            Image shade = UiKit.Image(Canvas, "Shade", Vector2.Zero, new Vector2(1280f, 720f));
            Dialog = shade.gameObject;
            Add(shade, "Yes", new Vector2(-120f, 0f), new Vector2(180f, 80f));
            Button no = Add(shade, "No", new Vector2(120f, 0f), new Vector2(180f, 80f));
            no.isBackButton = true;
            no.onClick.AddListener(() => Dialog.SetActive(false));
            // Together with the listener on No this makes a full round trip: a click on A opens
            // the dialog and a click on No closes it. Both run after the counting listener that
            // Add registered first.
            Buttons["A"].onClick.AddListener(() => Dialog.SetActive(true));
            // Hidden only after its buttons are built and wired, so that tests start on the plain
            // screen. The step then runs one frame before the first input.
            Dialog.SetActive(false);
            Host.Step();
        }

        /// <summary>
        /// Registers the button under its name in both dictionaries. The count starts at 0, because
        /// the listener's ++ reads the entry first and would throw on a missing key.
        /// </summary>
        private Button Add(Component parent, string name, Vector2 at, Vector2 size)
        {
            Button b = UiKit.Button(parent, name, at, size);
            Clicks[name] = 0;
            b.onClick.AddListener(() => Clicks[name]++);
            Buttons[name] = b;
            return b;
        }

        public string? Focused => EventSystem.focused?.name;

        /// <summary>
        /// Steps two frames after the tap, so one call is finished before the next begins and
        /// repeated calls count as separate taps.
        /// </summary>
        public void Key(KeyCode k)
        {
            Host.Input.Tap(k);
            Host.Step(2);
        }

        /// <summary>
        /// Spends one frame with the button down and one with it up, so a second call is a new
        /// press and not a continued hold.
        /// </summary>
        public void Pad(GamepadButton b)
        {
            Host.Input.ConnectGamepad();
            Host.Input.SetGamepadButton(b, true);
            Host.Step();
            Host.Input.SetGamepadButton(b, false);
            Host.Step();
        }

        /// <summary>Shows the focus on a button by keys alone: the first key shows it, then moves from there.</summary>
        public void FocusOn(string name)
        {
            // With the focus hidden this key only reveals it, on A unless a control is marked to
            // come first. If the focus is already shown, the key moves it, and the loop corrects
            // for that.
            Key(KeyCode.UpArrow);
            for (int i = 0; i < 8 && Focused != name; i++)
            {
                // Steers by screen centres, where y grows downwards. The row is settled before the
                // column: from A to E it presses Down to D, then Right to E. The 1 pixel tolerance
                // keeps rounding from counting as another row, and the limit of 8 moves ends the
                // loop if the focus gets stuck.
                Vector2 from = Buttons[Focused!].rectTransform.screenRect.center, to = Buttons[name].rectTransform.screenRect.center;
                Key(MathF.Abs(to.Y - from.Y) > 1f ? (to.Y < from.Y ? KeyCode.UpArrow : KeyCode.DownArrow)
                    : (to.X < from.X ? KeyCode.LeftArrow : KeyCode.RightArrow));
            }
            Assert.Equal(name, Focused);
        }
    }

    [Fact]
    public void An_arrow_tapped_and_let_go_within_one_frame_still_moves_the_focus()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        // A quick tap: down and up between two frames, so the key is never seen held.
        host.Input.TapWithinFrame(KeyCode.RightArrow);
        // A single frame has to be enough here, unlike Key, which steps two. The first tap reveals
        // the focus on A, and the next two move it to B and E.
        host.Step();
        Assert.Equal("A", s.Focused);
        host.Input.TapWithinFrame(KeyCode.RightArrow);
        host.Step();
        Assert.Equal("B", s.Focused);
        host.Input.TapWithinFrame(KeyCode.DownArrow);
        host.Step();
        Assert.Equal("E", s.Focused);
    }

    [Fact]
    public void The_first_key_shows_the_focus_on_the_first_control_and_only_then_moves_it()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        Assert.False(EventSystem.focusShown);
        Assert.Null(s.Focused);

        s.Key(KeyCode.RightArrow);
        // Reading order, back buttons last.
        Assert.Equal("A", s.Focused);
        Assert.True(EventSystem.focusShown);
        Assert.True(s.Buttons["A"].isFocused);
        Assert.Equal(SelectionState.Highlighted, s.Buttons["A"].currentState);

        s.Key(KeyCode.RightArrow);
        Assert.Equal("B", s.Focused);
        Assert.False(s.Buttons["A"].isFocused);
        // Moving the focus must not submit anything, so every count is still 0.
        Assert.All(s.Clicks.Values, n => Assert.Equal(0, n));
    }

    [Theory]
    // what changes before the move, where the focus is, the key, where it lands
    [InlineData("", "A", KeyCode.RightArrow, "B")]
    [InlineData("", "B", KeyCode.DownArrow, "E")]
    [InlineData("", "E", KeyCode.UpArrow, "B")]
    [InlineData("", "C", KeyCode.LeftArrow, "B")]
    [InlineData("", "C", KeyCode.RightArrow, "C")] // nothing further that way: it stays
    [InlineData("", "A", KeyCode.UpArrow, "Back")]
    [InlineData("B not interactable", "A", KeyCode.RightArrow, "C")]
    [InlineData("B hidden", "A", KeyCode.RightArrow, "C")]
    [InlineData("B not navigable", "A", KeyCode.RightArrow, "C")]
    [InlineData("B under a cover", "A", KeyCode.RightArrow, "C")]
    [InlineData("B in a group that takes no input", "A", KeyCode.RightArrow, "C")]
    [InlineData("E not interactable", "B", KeyCode.DownArrow, "D")]
    [InlineData("D just under A, a little to the right", "A", KeyCode.RightArrow, "B")] // below is not to the right
    [InlineData("D just under A, a little to the right", "A", KeyCode.DownArrow, "D")]
    public void Arrows_move_to_the_nearest_control_the_pointer_could_press_that_way(string change, string start, KeyCode key, string expected)
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        // The focus is placed before the change is made. FocusOn would otherwise have to find its
        // way round the altered control.
        s.FocusOn(start);
        // The first letter of the change names the button to alter: "E not interactable" gives E.
        // An empty change would make the slice throw, so B is picked instead and the switch leaves
        // it untouched.
        Button b = s.Buttons[change.Length > 0 ? change[..1] : "B"];
        switch (change)
        {
            case "B not interactable":
            // With E out, D and F are equally far from B, 300 to the side and 240 down. The
            // expected result settles that tie on D.
            case "E not interactable": b.interactable = false; break;
            case "B hidden": b.gameObject.SetActive(false); break;
            case "B not navigable": b.navigable = false; break;
            case "B under a cover":
                // Added last, so it is drawn over B, and it reaches 10 units past B on each side.
                // B itself stays active and interactable, and only the cover makes it unreachable.
                UiKit.Image(s.Canvas, "Cover", b.rectTransform.anchoredPosition, new Vector2(220f, 120f));
                break;
            case "B in a group that takes no input": b.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            // D's centre ends up 5 right of A's and 105 below it. It is much nearer than B, 300
            // away, so a plain nearest-centre search would pick D for the Right key too. The two
            // rows with this change require B for Right and D for Down.
            case "D just under A, a little to the right": b.rectTransform.anchoredPosition = new Vector2(-295f, 15f); break;
        }
        host.Step();

        s.Key(key);

        Assert.Equal(expected, s.Focused);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("South")]
    public void Submitting_clicks_the_focused_control_once(string how)
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        s.FocusOn("E");

        if (how == "Enter") s.Key(KeyCode.Return);
        else s.Pad(GamepadButton.South);

        Assert.Equal(1, s.Clicks["E"]);
        // The sum over the other buttons also catches a submit that reaches more than the focused
        // one.
        Assert.Equal(0, s.Clicks.Where(c => c.Key != "E").Sum(c => c.Value));
    }

    [Fact]
    public void With_the_focus_hidden_the_first_submit_presses_the_screens_first_control()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        // Overrides the reading order, which would otherwise give A, so the test can tell the mark
        // from the default.
        s.Buttons["C"].focusFirst = true;

        s.Key(KeyCode.Return);
        Assert.Equal("C", s.Focused);
        Assert.True(EventSystem.focusShown);
        Assert.Equal(1, s.Clicks["C"]);
        Assert.Equal(0, s.Clicks.Where(c => c.Key != "C").Sum(c => c.Value));
    }

    [Fact]
    public void A_control_the_player_moved_to_is_only_shown_by_the_first_submit_after_the_pointer_took_over()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        s.FocusOn("E");
        // The point (10, 10) lies outside Back, whose box starts at (44, 24), so the pointer takes
        // over without touching a control.
        host.Input.MovePointer(10f, 10f);
        host.Step(2);
        Assert.False(EventSystem.focusShown);

        s.Key(KeyCode.Return);
        Assert.Equal("E", s.Focused);
        Assert.True(EventSystem.focusShown);
        // The first Return only reveals the focus on E, and the second one clicks. This differs
        // from a fresh screen, where the first submit clicks at once.
        Assert.Equal(0, s.Clicks["E"]);
        s.Key(KeyCode.Return);
        Assert.Equal(1, s.Clicks["E"]);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Back")]
    [InlineData("East")]
    public void Back_clicks_the_back_button_of_the_topmost_open_panel(string how)
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        // Sends the same request by key or by pad, so the three rows share one sequence of checks.
        void Back()
        {
            if (how == "Escape") s.Key(KeyCode.Escape);
            else s.Pad(how == "Back" ? GamepadButton.Back : GamepadButton.East);
        }

        Back();
        Assert.Equal(1, s.Clicks["Back"]);
        // A key was used: the focus shows from now on.
        Assert.True(EventSystem.focusShown);

        // Opened directly and not through A, so the focus plays no part in which back button
        // answers.
        s.Dialog.SetActive(true);
        host.Step();
        Back();
        // The dialog's "no" answers, not the screen's back arrow under its shade.
        Assert.Equal(1, s.Clicks["No"]);
        Assert.Equal(1, s.Clicks["Back"]);
        Assert.False(s.Dialog.activeSelf);

        // The dialog is closed again, so the only back button left in reach is switched off. The
        // request must then do nothing and not fall through to another button.
        s.Buttons["Back"].interactable = false;
        host.Step();
        Back();
        Assert.Equal(1, s.Clicks["Back"]);
        Assert.Equal(0, s.Clicks["Yes"]);
    }

    [Fact]
    public void Closing_a_dialog_brings_the_focus_back_to_what_opened_it()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        s.FocusOn("A");
        s.Key(KeyCode.Return);
        Assert.True(s.Dialog.activeSelf);
        host.Step();
        // The screen behind the shade is out of reach: the focus moves into the dialog.
        Assert.Equal("Yes", s.Focused);
        // Yes is the leftmost control in the dialog. A and D lie further left but under the shade,
        // so the focus has to stay.
        s.Key(KeyCode.LeftArrow);
        Assert.Equal("Yes", s.Focused);
        s.Key(KeyCode.RightArrow);
        Assert.Equal("No", s.Focused);

        s.Key(KeyCode.Return);
        Assert.False(s.Dialog.activeSelf);
        host.Step();
        Assert.Equal("A", s.Focused);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_focused_control_over_everything_and_goes_when_the_pointer_moves()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        s.FocusOn("E");
        UiDrawList list = host.Runtime.UI.DrawList;
        Button e = s.Buttons["E"];
        // The button's face is listed under its Image and the ring under the Button component, so
        // the two can be found separately.
        int own = list.IndexOf(e.GetComponent<Image>()!);
        int ring = list.IndexOf(e);
        Assert.True(own >= 0 && ring > own, $"the button drawn at {own}, its ring at {ring}");
        // The ring starts at the second to last command, so its commands close the list and
        // nothing is drawn over it. The last of them is the one measured below.
        Assert.Equal(list.Count - 2, ring);
        Rect box = UiKit.VertexBox(list, list[list.Count - 1]);
        Rect face = e.rectTransform.screenRect;
        Assert.True(box.xMin < face.xMin && box.xMax > face.xMax && box.yMin < face.yMin && box.yMax > face.yMax,
            $"ring {box} round the face {face}");
        // A frame, not a fill: far less than the box's area is covered.
        Assert.True(UiKit.Area(list, list[list.Count - 1]) < 0.2f * box.width * box.height,
            $"the ring covers {UiKit.Area(list, list[list.Count - 1]):F0} of a {box.width:F0} x {box.height:F0} box");

        host.Input.MovePointer(10f, 10f);
        host.Step(2);
        Assert.False(EventSystem.focusShown);
        Assert.False(e.isFocused);
        Assert.Equal(-1, list.IndexOf(e));
        // The next key shows it again where it was.
        s.Key(KeyCode.DownArrow);
        Assert.Equal("E", s.Focused);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_pause_on_real_time()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        s.FocusOn("D");
        // Stops scaled time, so a repeat can only come from unscaled frame time.
        Time.timeScale = 0f;

        host.Input.Press(KeyCode.RightArrow);
        host.Step();
        Assert.Equal("E", s.Focused);
        host.Step(20, 0.02); // 0.4 s: still inside the pause
        Assert.Equal("E", s.Focused);
        // Brings the hold to 24 frames of 0.02 s, or 0.48 s after the press frame, by which time
        // one repeat must have come.
        host.Step(4, 0.02);
        Assert.Equal("F", s.Focused);
        host.Input.Release(KeyCode.RightArrow);
        host.Step();
        s.Key(KeyCode.LeftArrow);
        Assert.Equal("E", s.Focused);
    }

    [Theory]
    [InlineData(0.9f, 0f, "F")]
    [InlineData(-0.9f, 0f, "D")]
    [InlineData(0f, 0.9f, "B")]
    [InlineData(0.3f, 0.3f, "E")] // inside the dead zone
    public void The_left_stick_moves_the_focus_like_the_d_pad(float x, float y, string expected)
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        s.FocusOn("E");
        host.Input.ConnectGamepad();
        // Positive y means up, since 0.9 leads from E to B. One frame is enough for the move.
        host.Input.SetGamepadAxis(GamepadAxis.LeftX, x);
        host.Input.SetGamepadAxis(GamepadAxis.LeftY, y);
        host.Step();
        Assert.Equal(expected, s.Focused);
    }

    [Fact]
    public void Moving_the_focus_about_allocates_nothing()
    {
        var s = new Screen();
        using HeadlessHost host = s.Host;
        s.FocusOn("A");
        KeyCode[] keys = { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.UpArrow };
        // The four keys walk the loop A, B, E, D and back to A. Two rounds run before measuring,
        // so that first-use costs such as JIT compilation and buffer growth are already paid.
        for (int i = 0; i < 8; i++) s.Key(keys[i % 4]);

        // Counts this thread only, so tests running in parallel do not disturb it. The span covers
        // ten rounds of Key, so the simulated input and the whole host frame must be free of
        // allocations too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++) s.Key(keys[i % 4]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
    }
}

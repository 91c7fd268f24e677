/*
 * Checks how pointer input reaches UI controls: which one is hit, when a press becomes a click and
 * when the pointer counts as being over the UI. Each test creates a headless host, lays out
 * buttons or graphics around the screen centre, and attaches counters or an event list to them. It
 * then moves, presses and releases a simulated pointer, with a host step wherever a new frame
 * matters. Several actions queued before one step happen within the same frame, which some tests
 * rely on.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The middle of the 1280 x 720 screen in pixels, which is where an element with anchored
    /// position zero has its centre.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// Each layout places both buttons under the centre and gives a different reason for one to be
    /// on top. The lower button must hear nothing, even when it is the parent of the one clicked.
    /// </summary>
    [Theory]
    [InlineData("later sibling")]
    [InlineData("higher sorting order, enabled first")]
    [InlineData("child of the other")]
    public void Only_the_topmost_button_hears_the_click(string layout)
    {
        using var host = UiKit.Host();
        Button top, bottom;
        switch (layout)
        {
            case "later sibling":
            {
                Canvas c = UiKit.Canvas();
                bottom = UiKit.Button(c, "Bottom", Vector2.Zero, new Vector2(200f, 100f));
                // Shifted by 50, it covers x from -50 to 150 around the centre, so the tap still
                // falls on both buttons.
                top = UiKit.Button(c, "Top", new Vector2(50f, 0f), new Vector2(200f, 100f));
                break;
            }
            case "higher sorting order, enabled first":
            {
                // The front canvas is made first, so an order based on creation alone would put
                // the back canvas on top. Only the sorting order gives the right answer.
                Canvas front = UiKit.Canvas("Front", sortingOrder: 5);
                top = UiKit.Button(front, "Top", Vector2.Zero, new Vector2(200f, 100f));
                Canvas back = UiKit.Canvas("Back", sortingOrder: 0);
                bottom = UiKit.Button(back, "Bottom", Vector2.Zero, new Vector2(400f, 300f));
                break;
            }
            default:
            {
                Canvas c = UiKit.Canvas();
                bottom = UiKit.Button(c, "Bottom", Vector2.Zero, new Vector2(400f, 300f));
                top = UiKit.Button(bottom, "Top", Vector2.Zero, new Vector2(100f, 50f));
                break;
            }
        }
        var topClicks = UiKit.Clicks(top);
        var bottomClicks = UiKit.Clicks(bottom);
        host.Step();

        UiKit.Tap(host, Centre);

        Assert.Equal(1, topClicks.Value);
        Assert.Equal(0, bottomClicks.Value);
        Assert.True(EventSystem.IsPointerOverUI());
    }

    /// <summary>
    /// The rows fall into two kinds. A control that cannot respond but still catches the ray blocks
    /// the button below, giving 0 and 0. One that the ray passes through, or that is gone, lets the
    /// lower button click, giving 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("top not interactable", 0, 0)]
    [InlineData("group not interactable", 0, 0)]
    [InlineData("group faded to zero", 1, 0)] // alpha alone changes no input: invisible still catches
    [InlineData("top button component disabled", 0, 0)]
    [InlineData("group lets rays through", 0, 1)]
    [InlineData("top image not a raycast target", 0, 1)]
    [InlineData("top object inactive", 0, 1)]
    [InlineData("top object destroyed", 0, 1)]
    [InlineData("nothing special", 1, 0)]
    public void Switched_off_or_see_through_controls_behave(string change, int expectTop, int expectBottom)
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        Button bottom = UiKit.Button(c, "Bottom", Vector2.Zero, new Vector2(300f, 200f));
        // The holder has a group but no graphic, so it catches no rays itself and only passes its
        // settings on to Top.
        RectTransform holder = UiKit.Centred(c, "Holder", Vector2.Zero, new Vector2(400f, 400f));
        CanvasGroup group = holder.gameObject.AddComponent<CanvasGroup>();
        Button top = UiKit.Button(holder, "Top", Vector2.Zero, new Vector2(200f, 100f));
        var topClicks = UiKit.Clicks(top);
        var bottomClicks = UiKit.Clicks(bottom);
        int downs = 0;
        top.onPointerDown.AddListener(() => downs++);
        host.Step();

        // The change comes after a settled frame, so it is tested on live controls. "nothing
        // special" matches no case and serves as the baseline.
        switch (change)
        {
            case "top not interactable": top.interactable = false; break;
            case "group not interactable": group.interactable = false; break;
            case "group faded to zero": group.alpha = 0f; break;
            // Only the Button is switched off. Its Image stays and still catches the ray, which is
            // why Bottom gets no click.
            case "top button component disabled": top.enabled = false; break;
            case "group lets rays through": group.blocksRaycasts = false; break;
            case "top image not a raycast target": top.GetComponent<Image>()!.raycastTarget = false; break;
            case "top object inactive": top.gameObject.SetActive(false); break;
            // Destroys the holder and Top with it, and runs a frame so that the removal is
            // complete before the tap.
            case "top object destroyed": EngineObject.Destroy(holder.gameObject); host.Step(); break;
        }
        UiKit.Tap(host, Centre);

        Assert.Equal(expectTop, topClicks.Value);
        // The press must follow the same rule as the click, so a blocked control may not report a
        // pointer-down either.
        Assert.Equal(expectTop, downs);
        Assert.Equal(expectBottom, bottomClicks.Value);
        // Top's own interactable is still true here; the disabled state comes from the group above
        // it.
        if (change == "group not interactable") Assert.Equal(SelectionState.Disabled, top.currentState);
        Assert.Equal(0, host.Log.Count(LogLevel.Error) + host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_click_quicker_than_a_frame_presses_releases_and_clicks_in_that_order()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        Button button = UiKit.Button(c, "Button", Vector2.Zero, new Vector2(200f, 100f));
        var events = new List<string>();
        button.onPointerDown.AddListener(() => events.Add("down"));
        button.onPointerUp.AddListener(() => events.Add("up"));
        button.onClick.AddListener(() => events.Add("click"));
        host.Step();

        host.Input.ClickWithinFrame(Centre.X, Centre.Y);
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, events);
        Assert.False(button.isPressed);

        // Held, then let go and pressed again between two frames: the first press ends (with its click) first.
        events.Clear();
        // The pointer has not moved since the quick click, so it is still over the button.
        host.Input.PointerDown();
        host.Step();
        // Both calls fall into one frame, which begins and ends with the pointer down. Comparing
        // only the held state between frames would miss the release, and the click with it.
        host.Input.PointerUp();
        host.Input.PointerDown();
        host.Step();
        Assert.Equal(new[] { "down", "up", "click", "down" }, events);
        Assert.True(button.isPressed);
        host.Input.PointerUp();
        host.Step();
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, events);
    }

    [Fact]
    public void Pressed_lasts_while_held_and_a_click_needs_the_release_over_the_same_button()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        Button button = UiKit.Button(c, "Button", Vector2.Zero, new Vector2(200f, 100f));
        Image image = button.GetComponent<Image>()!;
        var clicks = UiKit.Clicks(button);
        int ups = 0;
        button.onPointerUp.AddListener(() => ups++);
        host.Step();

        host.Input.MovePointer(Centre.X, Centre.Y);
        // Leaves time for the hover state to settle before the press.
        host.Step(10);
        Assert.Equal(SelectionState.Highlighted, button.currentState);

        // Down on it, drag off, let go elsewhere: pressed all the while, no click.
        host.Input.PointerDown();
        host.Step();
        // The button covers x 540 to 740 and y 310 to 410, so (1000, 100) is well clear of it.
        host.Input.MovePointer(1000f, 100f);
        host.Step(10); // longer than the tint's fade
        Assert.True(button.isPressed);
        UiDrawCommand cmd = host.Runtime.UI.DrawList[host.Runtime.UI.DrawList.IndexOf(image)];
        // The drawn colour is checked as well as the flag, so the tint must stay on pressed while
        // the pointer is elsewhere.
        Assert.Equal(button.colors.pressedColor, cmd.color);
        host.Input.PointerUp();
        host.Step();
        Assert.False(button.isPressed);
        Assert.Equal(0, clicks.Value);
        // The pressed button hears the release even though the pointer is no longer over it. Only
        // the click depends on the place.
        Assert.Equal(1, ups);

        // Down on it, off and back on, up over it: a click.
        host.Input.MovePointer(Centre.X, Centre.Y);
        // The move and the press share a frame, so the press must land at the new position and not
        // at the old one.
        host.Input.PointerDown();
        host.Step();
        host.Input.MovePointer(1000f, 100f);
        host.Step();
        // The release is 10 pixels from the press point: the same button is needed, not the same
        // spot.
        host.Input.MovePointer(Centre.X + 10f, Centre.Y);
        host.Step();
        host.Input.PointerUp();
        host.Step();
        Assert.Equal(1, clicks.Value);

        // Down elsewhere, slide onto it, up over it: it was never pressed, so no click.
        host.Input.MovePointer(1000f, 100f);
        host.Input.PointerDown();
        host.Step();
        host.Input.MovePointer(Centre.X, Centre.Y);
        host.Step();
        Assert.False(button.isPressed);
        host.Input.PointerUp();
        host.Step();
        // The count stays at 1 from the previous part, so this slide added no click.
        Assert.Equal(1, clicks.Value);
    }

    [Fact]
    public void Pointer_over_ui_means_over_a_raycast_target_as_drawn()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        Image panel = UiKit.Image(c, "Panel", Vector2.Zero, new Vector2(200f, 100f));
        RectTransform labelRt = UiKit.Centred(c, "Label", new Vector2(400f, 0f), new Vector2(200f, 100f));
        Text label = labelRt.gameObject.AddComponent<Text>();
        // The text gives the label something to draw, so the miss at +400 comes from its raycast
        // setting and not from being empty.
        label.text = "HUD";
        label.raycastTarget = false;
        host.Step();

        (Vector2 at, bool over)[] cases =
        {
            (Centre, true),
            (Centre + new Vector2(99f, 49f), true),
            (Centre + new Vector2(120f, 0f), false),
            (Centre + new Vector2(400f, 0f), false), // text that lets the pointer through
        };
        foreach (var (at, over) in cases)
        {
            host.Input.MovePointer(at.X, at.Y);
            host.Step();
            Assert.True(over == EventSystem.IsPointerOverUI(), $"at {at}");
        }
        // The lookup takes a point of its own: the pointer was last left over the label.
        Assert.Same(panel, host.Runtime.UI.Raycast(Centre));
    }
}

/*
 * Checks a vertical scroll list and a slider under wheel, press and drag input. The scroll tests
 * share LevelList, which builds the same ten cards with a chosen movement type and needs a host
 * created beforehand. The list's position is read from the content's anchored y, which is 0 at the
 * top and 700 at the bottom, the content height of 1000 less the viewport's 300. The layout, and
 * with it these limits, holds only after the first host step.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.UI;

public class ScrollAndSliderTests
{
    /// <summary>A 300×300 vertical scroll view at the screen centre over ten 100-high cards with buttons (content 1000 high).</summary>
    private static (ScrollRect scroll, RectTransform content, Button[] cards) LevelList(ScrollMovementType movement)
    {
        Canvas c = UiKit.Canvas();
        RectTransform view = UiKit.Centred(c, "Levels", Vector2.Zero, new Vector2(300f, 300f));
        view.gameObject.AddComponent<Image>();
        // Anchored along the viewport's top edge with its pivot at the top centre, the content
        // takes the viewport's width and grows downwards. A positive anchored y therefore means
        // scrolled down the list.
        RectTransform content = UiKit.Element(view, "Content", new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.gameObject.AddComponent<VerticalLayoutGroup>().childAlignment = TextAnchor.UpperCenter;
        // Sets the content height to the sum of the cards, 10 x 100 = 1000, as the group adds no
        // spacing.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var cards = new Button[10];
        for (int i = 0; i < cards.Length; i++) cards[i] = UiKit.Button(content, "Card" + i, Vector2.Zero, new Vector2(280f, 100f));
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        return (scroll, content, cards);
    }

    [Fact]
    public void Wheel_scrolls_the_list_and_stops_at_its_ends_and_the_viewport_clips()
    {
        using var host = UiKit.Host();
        var (scroll, content, cards) = LevelList(ScrollMovementType.Clamped);
        host.Input.MovePointer(640f, 360f);
        host.Step();
        Assert.Equal(1000f, content.rect.height);
        Assert.Equal(1f, scroll.verticalNormalizedPosition);

        (float notches, float expectedY)[] steps = { (-1f, 40f), (-30f, 700f), (5f, 500f), (100f, 0f) };
        foreach (var (notches, expectedY) in steps)
        {
            host.Input.Scroll(notches);
            host.Step();
            Assert.Equal(expectedY, content.anchoredPosition.Y, 3);
            // The normalized position runs the other way, 1 at the top and 0 at the bottom: y =
            // 500 gives about 0.286.
            Assert.Equal(1f - expectedY / 700f, scroll.verticalNormalizedPosition, 4);
        }

        // The viewport covers y 210 to 510, so the pointer is above it and the wheel must leave
        // the list alone.
        host.Input.MovePointer(640f, 100f); // over where card 0's lower neighbours would be, outside the viewport
        host.Input.Scroll(-3f);
        host.Step();
        Assert.Equal(0f, content.anchoredPosition.Y);
        // At scroll 0 the cards start at y 210, so y = 560 falls on cards[3], which covers 510 to
        // 610, wholly below the viewport.
        Assert.Null(host.Runtime.UI.Raycast(new Vector2(640f, 560f))); // card 4 lies there, clipped away
        Assert.Same(cards[1].GetComponent<Image>(), host.Runtime.UI.Raycast(new Vector2(640f, 340f)));
        UiDrawList list = host.Runtime.UI.DrawList;
        // Card 0 lies entirely inside the viewport, so the flag marks drawing under a clip and not
        // being cut off.
        Assert.True(list[list.IndexOf(cards[0].GetComponent<Image>()!)].clipped);
        Assert.Equal(-1, list.IndexOf(cards[9].GetComponent<Image>()!)); // wholly outside: not drawn at all

        scroll.verticalNormalizedPosition = 0.5f;
        host.Step();
        Assert.Equal(350f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Dragging_a_card_scrolls_instead_of_clicking_then_coasts_and_springs_back_from_the_edge()
    {
        using var host = UiKit.Host();
        var (scroll, content, cards) = LevelList(ScrollMovementType.Elastic);
        var clicks = UiKit.Clicks(cards[2]);
        host.Step();

        host.Input.MovePointer(640f, 460f); // on card 2
        host.Input.PointerDown();
        host.Step();
        // These 10 pixels only start the drag and do not move the list. The later move from 450 to
        // 300 therefore gives exactly 150.
        host.Input.MovePointer(640f, 450f); // past the drag threshold: the drag starts here
        host.Step();
        host.Input.MovePointer(640f, 300f);
        host.Step();
        Assert.True(scroll.isDragging);
        Assert.Equal(150f, content.anchoredPosition.Y, 3);
        host.Input.PointerUp();
        host.Step();
        // The list moved along with the pointer, so the release is still over card 2: 300 - 210 +
        // 150 = 240, within its 200 to 300. Only the drag keeps it from being a click.
        Assert.Equal(0, clicks.Value);
        float released = content.anchoredPosition.Y;
        host.Step(5);
        Assert.True(content.anchoredPosition.Y > released + 10f, "coasts on after the drag");
        // Long enough for the coasting to die out. The upper bound allows half a unit past the end
        // at 700.
        host.Step(240);
        Assert.Equal(0f, scroll.velocity.Y);
        Assert.InRange(content.anchoredPosition.Y, 150f, 700.5f);

        // Pull the top edge down 400 px: the list follows less than the pointer, then springs back.
        scroll.verticalNormalizedPosition = 1f;
        host.Step();
        host.Input.MovePointer(640f, 250f);
        host.Input.PointerDown();
        host.Step();
        // Crosses the drag threshold first, so the next move counts as a full 400 of pull.
        host.Input.MovePointer(640f, 260f);
        host.Step();
        host.Input.MovePointer(640f, 660f);
        host.Step();
        float pulled = content.anchoredPosition.Y;
        // A list following one to one would be at -400. Anything short of -399 shows resistance,
        // and at least -50 shows that it gave way.
        Assert.InRange(pulled, -399f, -50f);
        host.Input.PointerUp();
        host.Step(90);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Slider_follows_a_press_and_drag_in_whole_numbers_and_moves_its_fill_and_handle()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        Slider slider = UiKit.Image(c, "Volume", Vector2.Zero, new Vector2(200f, 20f)).gameObject.AddComponent<Slider>();
        RectTransform fillArea = UiKit.Centred(slider, "Fill Area", Vector2.Zero, Vector2.Zero);
        // The areas are stretched over the slider, so fill and handle are measured against its
        // full 200 x 20 box.
        fillArea.Stretch();
        RectTransform fill = UiKit.Image(fillArea, "Fill", Vector2.Zero, Vector2.Zero).rectTransform;
        fill.sizeDelta = Vector2.Zero;
        RectTransform handleArea = UiKit.Centred(slider, "Handle Area", Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        RectTransform handle = UiKit.Image(handleArea, "Handle", Vector2.Zero, new Vector2(20f, 0f)).rectTransform;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.maxValue = 10f;
        // Values are rounded to the nearest whole number, so 0.33 of 10 gives 3 and 0.76 gives 8.
        slider.wholeNumbers = true;
        var seen = new List<float>();
        // Attached after the range is set, so the list holds only changes caused by the pointer.
        slider.onValueChanged.AddListener(seen.Add);
        host.Step();

        host.Input.MovePointer(540f + 0.33f * 200f, 360f);
        host.Input.PointerDown();
        host.Step();
        Assert.Equal(3f, slider.value);
        host.Input.MovePointer(540f + 0.76f * 200f, 420f); // off the bar vertically still counts along it
        host.Step();
        Assert.Equal(8f, slider.value);
        // Past the bar's right end at 740, so the value is held at the maximum of 10.
        host.Input.MovePointer(900f, 360f);
        host.Step();
        host.Input.PointerUp();
        host.Step();
        // One entry per change: the release at the end adds none.
        Assert.Equal(new[] { 3f, 8f, 10f }, seen);
        Assert.Equal(new Rect(540f, 350f, 200f, 20f), fill.screenRect);
        Assert.Equal(740f, handle.screenRect.center.X, 3);

        slider.interactable = false;
        // This point would mean 0.1 of the bar, or 1, so an unchanged 10 shows that the press was
        // ignored.
        host.Input.MovePointer(560f, 360f);
        host.Input.PointerDown();
        host.Step(2);
        Assert.Equal(10f, slider.value);
        // Turning interaction off blocks the pointer only. Code can still set the value, and the
        // fill follows to the middle, 540 + 100 = 640.
        slider.normalizedValue = 0.5f;
        host.Step();
        Assert.Equal(5f, slider.value);
        Assert.Equal(640f, fill.screenRect.xMax, 3);
    }
}

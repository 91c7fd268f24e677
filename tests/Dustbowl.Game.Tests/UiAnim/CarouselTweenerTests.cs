/*
 * Tests CarouselTweener, which slides panels from a left slot to the middle, holds them there and
 * sends them out to the right. Make builds a strip with its three slots and a chosen number of
 * panels; the test then activates it, which starts the cycle, and StepTo moves to exact frames
 * around each change. At 64 frames a second, a change falls every 128 frames and a slide is over
 * within 32.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class CarouselTweenerTests
{
    private const int Second = 64; // frames, at 64 a second

    /// <summary>
    /// A sixty-fourth of a second is exact in binary, so frame times add up without rounding and
    /// the tests can name exact frames. Slots and panels are set before the caller activates the
    /// strip, and the panels start at the left slot.
    /// </summary>
    private static CarouselTweener Make(GameFixture game, int panels)
    {
        game.Host.FrameTime = 1.0 / Second;
        Canvas canvas = Canvas();
        RectTransform strip = Element(canvas, "Carousel");
        CarouselTweener carousel = strip.gameObject.AddComponent<CarouselTweener>();
        carousel.leftMostTransform = Slot(strip, "Left", -300f);
        carousel.middleTransform = Slot(strip, "Middle", 0f);
        carousel.rightMostTransform = Slot(strip, "Right", 300f);
        carousel.carouselObjects = new RectTransform[panels];
        for (int i = 0; i < panels; i++)
        {
            carousel.carouselObjects[i] = Child(strip, "Panel " + i);
            carousel.carouselObjects[i].anchoredPosition = new Vector2(-300f, 0f);
        }
        return carousel;
    }

    /// <summary>
    /// Takes an absolute frame number and steps the difference, so the target must not lie behind
    /// the current frame.
    /// </summary>
    private static void StepTo(GameFixture game, int frame) =>
        game.Host.Step(frame - game.Host.Runtime.TimeState.frameCount);

    private static RectTransform Slot(Component parent, string name, float x)
    {
        RectTransform slot = Child(parent, name);
        slot.anchoredPosition3D = new Vector3(x, 0f, 0f);
        return slot;
    }

    [Fact]
    public void One_panel_slides_out_to_the_right_every_two_seconds_and_comes_back_in_from_the_left()
    {
        using var game = new GameFixture();
        CarouselTweener carousel = Make(game, 1);
        RectTransform panel = carousel.carouselObjects[0];
        carousel.gameObject.SetActive(true);
        // Activation hides the panel at once; the first frame shows it again.
        Assert.False(panel.gameObject.activeSelf);
        game.Host.Step(1);
        Assert.True(panel.gameObject.activeSelf);

        for (int cycle = 0; cycle < 3; cycle++)
        {
            // Resting in the middle up to the end of the hold.
            int change = (cycle + 1) * 2 * Second;
            StepTo(game, change);
            Assert.Equal(Vector2.Zero, panel.anchoredPosition);
            Assert.True(panel.gameObject.activeSelf, $"cycle {cycle}: hidden in the middle");
            // Half a second later it has gone out on the right and is hidden...
            StepTo(game, change + Second / 2);
            Assert.Equal(new Vector2(300f, 0f), panel.anchoredPosition);
            Assert.False(panel.gameObject.activeSelf, $"cycle {cycle}: shown off the right");
            // ...then shows again at the left and slides back into the middle.
            game.Host.Step(4);
            Assert.True(panel.gameObject.activeSelf, $"cycle {cycle}: hidden at the left");
            // The range allows for a few frames of sliding without fixing the easing curve.
            Assert.InRange(panel.anchoredPosition.X, -300f, -100f);
            game.Host.Step(Second / 2);
            Assert.Equal(Vector2.Zero, panel.anchoredPosition);
            Assert.True(panel.gameObject.activeSelf, $"cycle {cycle}: hidden back in the middle");
        }
    }

    [Fact]
    public void Three_panels_take_turns_in_the_middle_and_the_one_that_left_is_hidden()
    {
        using var game = new GameFixture();
        CarouselTweener carousel = Make(game, 3);
        RectTransform[] panels = carousel.carouselObjects;
        carousel.gameObject.SetActive(true);
        Assert.All(panels, p => Assert.False(p.gameObject.activeSelf));

        // After the last panel the turn goes back to the first. Turn 0 is checked at frame 128 and
        // turn 4 at frame 640.
        int[] expected = { 0, 1, 2, 0, 1 };
        for (int turn = 0; turn < expected.Length; turn++)
        {
            // Look just before each change: the panel of this turn rests in the middle, alone on show.
            StepTo(game, (turn + 1) * 2 * Second);
            for (int i = 0; i < panels.Length; i++)
            {
                Assert.Equal(i == expected[turn], panels[i].gameObject.activeSelf);
                if (i == expected[turn]) Assert.Equal(Vector2.Zero, panels[i].anchoredPosition);
            }
        }
    }

    [Fact]
    public void Over_a_paused_game_the_holds_run_but_game_time_slides_wait_unless_they_are_on_real_time()
    {
        using var game = new GameFixture();
        CarouselTweener carousel = Make(game, 2);
        Time.timeScale = 0f;
        carousel.gameObject.SetActive(true);
        // A whole second is longer than a slide takes, so a panel still at the left shows that its
        // slide is waiting on game time.
        game.Host.Step(Second);
        Assert.Equal(new Vector2(-300f, 0f), carousel.carouselObjects[0].anchoredPosition);

        // Switching off and on restarts the cycle, so the new setting applies from a fresh first
        // slide.
        carousel.gameObject.SetActive(false);
        carousel.slidesOnRealTime = true;
        carousel.gameObject.SetActive(true);
        StepTo(game, 2 * Second);
        Assert.Equal(Vector2.Zero, carousel.carouselObjects[0].anchoredPosition);
        // The hold began with the second start, at 1 s: the change comes at 3 s and is done 0.5 s on.
        StepTo(game, 3 * Second + Second / 2 + 2);
        Assert.Equal(Vector2.Zero, carousel.carouselObjects[1].anchoredPosition);
        Assert.False(carousel.carouselObjects[0].gameObject.activeSelf);
    }

    [Fact]
    public void Without_panels_nothing_happens()
    {
        using var game = new GameFixture();
        CarouselTweener carousel = Make(game, 0);
        carousel.gameObject.SetActive(true);
        // Five seconds reach past two changes, so an empty array is met when the cycle would turn
        // and not only at start-up.
        game.Host.Step(5 * Second);
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}

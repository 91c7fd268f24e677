/*
 * Checks that CrossAppearance keeps a close button hidden, then shows it and grows it to full
 * size, on real time. Activation starts the wait, and the test counts frames at 64 a second to
 * look on both sides of each moment. Hiding and showing the object again must start the whole wait
 * over.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class CrossAppearanceTests
{
    [Fact]
    public void The_close_button_pops_in_after_two_and_a_half_seconds_and_is_full_size_three_quarters_of_a_second_later_even_when_paused()
    {
        using var game = new GameFixture();
        const int Second = 64;
        game.Host.FrameTime = 1.0 / Second;
        // Game time all but stands still, so only a real-time wait can end within these frames.
        Time.timeScale = 0.0001f;
        RectTransform rt = Element(Canvas(), "Close");
        Image image = rt.gameObject.AddComponent<Image>();
        CrossAppearance cross = rt.gameObject.AddComponent<CrossAppearance>();
        Assert.Equal(2.5f, cross.TimeOfAppearing);

        rt.gameObject.SetActive(true);
        Assert.False(image.enabled);
        game.Host.Step(1);
        Assert.Equal(Vector3.Zero, rt.localScale);
        // 158 frames here and one before make 159, one short of the 160 that make 2.5 seconds.
        game.Host.Step(5 * Second / 2 - 2);
        Assert.False(image.enabled);
        Assert.Equal(Vector3.Zero, rt.localScale);
        game.Host.Step(1); // 2.5 s
        Assert.True(image.enabled);
        // 24 of the 48 growing frames; the wide range leaves the easing free.
        game.Host.Step(Second * 3 / 8);
        Assert.InRange(rt.localScale.X, 0.5f, 0.95f);
        game.Host.Step(Second * 3 / 8 + 1);
        Assert.Equal(Vector3.One, rt.localScale);

        // Closed and opened again, it hides and waits again.
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        Assert.False(image.enabled);
        // 64 frames are well short of 160, so a timer left over from the first showing would be
        // caught here.
        game.Host.Step(Second);
        Assert.Equal(Vector3.Zero, rt.localScale);
        Assert.False(image.enabled);
    }
}

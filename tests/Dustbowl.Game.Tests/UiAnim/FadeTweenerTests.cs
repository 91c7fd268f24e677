/*
 * Checks that a FadeTweener takes its object's CanvasGroup from alpha 0 to 1 on game time once the
 * delay has passed, whether the group was there beforehand or only appears on activation.
 */
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class FadeTweenerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_group_fades_in_after_its_delay_on_game_time_with_a_group_added_when_missing(bool hasGroup)
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas());
        CanvasGroup? own = hasGroup ? rt.gameObject.AddComponent<CanvasGroup>() : null;
        FadeTweener fade = rt.gameObject.AddComponent<FadeTweener>();
        fade.delay = 0.5f;

        rt.gameObject.SetActive(true);
        CanvasGroup group = rt.gameObject.GetComponent<CanvasGroup>()!;
        Assert.NotNull(group);
        if (own != null) Assert.Same(own, group);
        Assert.Equal(0f, group.alpha);
        // The 0.5 s delay takes 30 frames and the fade another 60, so 30 frames into it alpha is 1
        // - 0.5² = 0.75.
        game.Host.Step(30);
        Assert.Equal(0f, group.alpha);
        game.Host.Step(30);
        Assert.Equal(0.75f, group.alpha, 4); // out-quad half-way
        Time.timeScale = 0f;
        game.Host.Step(60);
        Assert.Equal(0.75f, group.alpha, 4);
        Time.timeScale = 1f;
        game.Host.Step(30);
        Assert.Equal(1f, group.alpha);
    }
}

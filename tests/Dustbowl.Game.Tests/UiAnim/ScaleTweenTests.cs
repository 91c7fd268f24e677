/*
 * Checks two looping UI effects, the scale pulse of ScaleTween and the position sweep of btnShine.
 * Each runs for 120 frames (2 s) and starts over, and the axis that is not switched on keeps its
 * value.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class ScaleTweenTests
{
    [Fact]
    public void A_pulse_flattens_z_scales_only_x_and_restarts_every_two_seconds_of_real_time()
    {
        using var game = new GameFixture();
        Time.timeScale = 0f;
        RectTransform rt = Element(Canvas());
        rt.localScale = new Vector3(1f, 3f, 1f);
        ScaleTween pulse = rt.gameObject.AddComponent<ScaleTween>();
        // Only x is switched on, so the y values 8 and 9 must have no effect and y stays at 3.
        pulse.isX = true;
        (pulse.startX, pulse.endX, pulse.startY, pulse.endY) = (1f, 2f, 8f, 9f);

        rt.gameObject.SetActive(true);
        Assert.Equal(new Vector3(1f, 3f, 0f), rt.localScale);
        game.Host.Step(120);
        Assert.Equal(new Vector3(2f, 3f, 0f), rt.localScale);
        game.Host.Step(60);
        AssertNear(new Vector3(1.75f, 3f, 0f), rt.localScale); // out-quad half-way through the second pulse
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        // Hiding and showing must leave one tween, not the old pulse running beside the new one.
        Assert.Equal(1, TweenRunner.For(game.Host.Runtime).Count);
    }

    [Fact]
    public void A_shine_sweeps_the_anchored_position_from_start_to_end_over_and_over()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas());
        rt.anchoredPosition = new Vector2(0f, 12f);
        btnShine shine = rt.gameObject.AddComponent<btnShine>();
        shine.isX = true;
        (shine.startX, shine.endX) = (-150f, 150f);

        rt.gameObject.SetActive(true);
        Assert.Equal(new Vector2(-150f, 12f), rt.anchoredPosition);
        game.Host.Step(120);
        Assert.Equal(new Vector2(150f, 12f), rt.anchoredPosition);
        game.Host.Step(1);
        // The sweep covers 300 units in 120 frames, so the bound leaves 10 units for the first
        // frame's travel after the jump back to -150.
        Assert.True(rt.anchoredPosition.X < -140f, $"the sweep did not start again: {rt.anchoredPosition}");
        shine.isLoop = false;
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        // 200 frames outlast the 120-frame sweep, so without the loop it must rest at the end with
        // no tween left.
        game.Host.Step(200);
        Assert.Equal(new Vector2(150f, 12f), rt.anchoredPosition);
        Assert.False(Tweens.IsTweening(rt));
    }
}

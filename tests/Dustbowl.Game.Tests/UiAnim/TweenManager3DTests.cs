/*
 * Checks that a TweenManager3D moves a plain object's local position, and optionally its scale,
 * linearly over 60 frames of game time. Activation writes the start state, and the frames after it
 * carry the object to the end. An axis that is switched off is treated differently by kind: x
 * keeps its own value, while z goes straight to its end value.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class TweenManager3DTests
{
    [Fact]
    public void Without_z_the_prop_jumps_to_its_end_depth_and_glides_up_on_game_time()
    {
        using var game = new GameFixture();
        GameObject prop = Prop();
        prop.transform.localPosition = new Vector3(3f, 4f, 5f);
        TweenManager3D tm = prop.AddComponent<TweenManager3D>();
        tm.isZ = false;
        tm.startY = -10f;
        tm.endY = 10f;
        // With z off, the start depth of 99 must never appear; the prop is at 7 from the moment of
        // activation.
        tm.startZ = 99f;
        tm.endZ = 7f;
        tm.isScale = true;

        prop.SetActive(true);
        Assert.Same(prop.transform, tm.rect);
        Assert.Equal(new Vector3(3f, -10f, 7f), prop.transform.localPosition);
        // The scale fields are left at their defaults, which run from 2 down to 1 alongside the
        // move.
        Assert.Equal(new Vector3(2f), prop.transform.localScale);
        game.Host.Step(30);
        // Half of the 60 frames brings y half-way from -10 to 10, which is 0.
        AssertNear(new Vector3(3f, 0f, 7f), prop.transform.localPosition);

        // Game time: a paused game holds it where it is.
        Time.timeScale = 0f;
        game.Host.Step(60);
        AssertNear(new Vector3(3f, 0f, 7f), prop.transform.localPosition);
        Time.timeScale = 1f;
        game.Host.Step(30);
        Assert.Equal(new Vector3(3f, 10f, 7f), prop.transform.localPosition);
        Assert.Equal(Vector3.One, prop.transform.localScale);
    }

    [Fact]
    public void With_every_axis_on_the_prop_starts_at_the_start_values_and_ends_at_the_end_values()
    {
        using var game = new GameFixture();
        GameObject prop = Prop();
        TweenManager3D tm = prop.AddComponent<TweenManager3D>();
        tm.isX = true;
        (tm.startX, tm.endX, tm.startY, tm.endY, tm.startZ, tm.endZ) = (1f, 2f, 3f, 4f, 5f, 6f);
        prop.SetActive(true);
        Assert.Equal(new Vector3(1f, 3f, 5f), prop.transform.localPosition);
        Assert.Equal(Vector3.One, prop.transform.localScale);
        game.Host.Step(60);
        Assert.Equal(new Vector3(2f, 4f, 6f), prop.transform.localPosition);
    }
}

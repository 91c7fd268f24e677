/*
 * Checks that a TransformTweener drives local scale, position or rotation from its start to its
 * end vector once its object is activated. Read picks the property that belongs to the tween type.
 * The tests cover the untouched defaults, a delayed yoyo on a paused game, and a move on a UI
 * element, where local position, anchored position and screen position must all agree.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class TransformTweenerTests
{
    private static Vector3 Read(Transform t, TweenType type) => type switch
    {
        TweenType.Scale => t.localScale,
        TweenType.Position => t.localPosition,
        _ => t.localEulerAngles,
    };

    [Theory]
    [InlineData(TweenType.Scale)]
    [InlineData(TweenType.Position)]
    [InlineData(TweenType.Rotation)]
    public void Left_at_its_defaults_it_jumps_to_the_end_on_its_first_frame(TweenType type)
    {
        using var game = new GameFixture();
        GameObject prop = Prop();
        TransformTweener tt = prop.AddComponent<TransformTweener>();
        tt.tweenType = type;
        tt.startVector = new Vector3(10f, 20f, 30f);
        tt.endVector = new Vector3(40f, 50f, 60f);
        prop.SetActive(true);
        // Activation writes the start vector at once. Duration and delay are left unset, so a
        // single frame then completes the tween.
        AssertNear(tt.startVector, Read(prop.transform, type), 0.01f);
        game.Host.Step();
        AssertNear(tt.endVector, Read(prop.transform, type), 0.01f);
        Assert.False(Tweens.IsTweening(prop.transform));
    }

    [Fact]
    public void A_looping_turn_waits_its_delay_on_real_time_and_a_new_activation_stops_the_old_one()
    {
        using var game = new GameFixture();
        Time.timeScale = 0f;
        GameObject prop = Prop();
        TransformTweener tt = prop.AddComponent<TransformTweener>();
        tt.tweenType = TweenType.Rotation;
        tt.endVector = new Vector3(0f, 90f, 0f);
        tt.duration = 1f;
        tt.delay = 0.5f;
        tt.isLoop = true;
        tt.loopType = LoopType.Yoyo;
        prop.SetActive(true);
        // 30 frames of delay and 30 of the 60-frame turn give 45 degrees. The next 60 finish the
        // turn and come half-way back, which works only if the delay is not repeated between
        // swings.
        game.Host.Step(60);
        AssertNear(new Vector3(0f, 45f, 0f), prop.transform.localEulerAngles, 0.01f);
        game.Host.Step(60);
        AssertNear(new Vector3(0f, 45f, 0f), prop.transform.localEulerAngles, 0.01f); // on its way back
        game.Host.Step(30);
        AssertNear(Vector3.Zero, prop.transform.localEulerAngles, 0.01f);

        prop.SetActive(false);
        prop.SetActive(true);
        // The new tween counts although it is still in its delay; a second one would mean that
        // hiding had left the old loop running.
        Assert.Equal(1, TweenRunner.For(game.Host.Runtime).Count);
    }

    [Fact]
    public void On_a_ui_element_a_move_goes_through_the_anchored_position_so_the_layout_keeps_it()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas());
        rt.SetAnchorPoint(new Vector2(0f, 1f)); // top left of the 1280 × 720 canvas: (-640, 360) in its space
        TransformTweener tt = rt.gameObject.AddComponent<TransformTweener>();
        tt.tweenType = TweenType.Position;
        tt.startVector = new Vector3(-600f, 300f, 0f);
        tt.endVector = new Vector3(-500f, 200f, 0f);
        tt.duration = 0.5f;
        game.Host.Step(); // the canvas takes the screen's size in its first layout

        rt.gameObject.SetActive(true);
        // The anchored position is the local position minus the anchor point: -600 + 640 = 40 and
        // 300 - 360 = -60.
        Assert.Equal(new Vector3(40f, -60f, 0f), rt.anchoredPosition3D);
        game.Host.Step(30);
        Assert.Equal(new Vector3(-500f, 200f, 0f), rt.transform.localPosition);
        Assert.Equal(new Vector2(140f, -160f), rt.anchoredPosition);
        // The canvas centre lies at (640, 360) on the screen, so the local end (-500, 200) comes
        // out at (140, 560).
        Assert.Equal(new Vector3(140f, 560f, 0f), rt.transform.position); // screen pixels, y up
    }
}

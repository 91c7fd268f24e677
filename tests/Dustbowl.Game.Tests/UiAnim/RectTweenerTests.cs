/*
 * Checks that a RectTweener drives scale, anchored position or rotation from its start to its end
 * vector on real time, and plays a sound only when it completes. Make builds an inactive element
 * with its sounds, each test sets the remaining fields, and activation starts the tween. Read
 * fetches whichever property the tween type drives, so one theory covers the three types. The
 * other tests cover endless loops and deactivation.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class RectTweenerTests
{
    private sealed class Rig
    {
        public required RectTransform Rect;
        public required RectTweener Tweener;
        public required AudioSource Slash;
        public required AudioSource Own;
    }

    /// <summary>
    /// Leaves the element inactive, because activation is what starts the tween and callers still
    /// have fields to set. Both sources exist for every type, so a test can tell which of the two
    /// was played.
    /// </summary>
    private static Rig Make(TweenType type)
    {
        RectTransform rt = Element(Canvas());
        AudioSource own = Sound(rt.gameObject, "own");
        RectTweener tw = rt.gameObject.AddComponent<RectTweener>();
        tw.tweenType = type;
        tw.Sound_slash = Sound(new GameObject("Slash"), "slash");
        tw.isSound = true;
        return new Rig { Rect = rt, Tweener = tw, Slash = tw.Sound_slash, Own = own };
    }

    private static Vector3 Read(RectTransform rt, TweenType type) => type switch
    {
        TweenType.Scale => rt.localScale,
        TweenType.Position => rt.anchoredPosition3D,
        _ => rt.localEulerAngles,
    };

    [Theory]
    [InlineData(TweenType.Scale, false)]
    [InlineData(TweenType.Position, false)]
    [InlineData(TweenType.Rotation, true)]
    public void After_a_real_time_delay_it_tweens_to_the_end_and_then_plays_its_sound(TweenType type, bool ownSound)
    {
        using var game = new GameFixture();
        game.Host.FrameTime = 1.0 / 64; // whole frames in half a second
        // At this scale the 96 frames below last 1.5 s of real time but only 0.00015 s of game
        // time, so a delay or tween on game time would never get anywhere.
        Time.timeScale = 0.0001f;
        Rig r = Make(type);
        r.Tweener.delay = 0.5f;
        r.Tweener.startVector = new Vector3(10f, 20f, 30f);
        r.Tweener.endVector = new Vector3(30f, 40f, 50f);
        r.Tweener.rotateMode = RotateMode.FullRotation; // angle by angle, so half-way is the mean

        r.Rect.gameObject.SetActive(true);
        Assert.Same(r.Rect, r.Tweener.rect);
        // The 0.5 s delay is 32 frames. One frame short of it the element still has its own value,
        // so the start vector is written when the delay ends and not on activation.
        game.Host.Step(31);
        Assert.NotEqual(r.Tweener.startVector, Read(r.Rect, type));
        game.Host.Step(1);
        AssertNear(r.Tweener.startVector, Read(r.Rect, type), 0.01f);
        game.Host.Step(32);
        AssertNear(new Vector3(20f, 30f, 40f), Read(r.Rect, type), 0.01f);
        Assert.False(r.Slash.isPlaying || r.Own.isPlaying, $"slash playing {r.Slash.isPlaying}, own playing {r.Own.isPlaying}");
        game.Host.Step(32);
        AssertNear(r.Tweener.endVector, Read(r.Rect, type), 0.01f);
        // Rotation is heard through the source on the element itself, scale and position through
        // Sound_slash; the other source must stay silent.
        Assert.Equal(!ownSound, r.Slash.isPlaying);
        Assert.Equal(ownSound, r.Own.isPlaying);
    }

    [Fact]
    public void An_endless_yoyo_swings_back_and_forth_and_never_plays_its_sound()
    {
        using var game = new GameFixture();
        Rig r = Make(TweenType.Position);
        r.Tweener.isLoop = true;
        r.Tweener.loopType = LoopType.Yoyo;
        r.Tweener.endVector = new Vector3(100f, 0f, 0f);

        r.Rect.gameObject.SetActive(true);
        // Each swing takes 60 frames: odd ones end at 100, even ones back at 0, and both pass 50
        // half-way. The loop never completes, so the sound tied to completion is not played.
        for (int swing = 1; swing <= 10; swing++)
        {
            game.Host.Step(30);
            Assert.Equal(50f, r.Rect.anchoredPosition.X, 3);
            game.Host.Step(30);
            Assert.Equal(swing % 2 == 1 ? 100f : 0f, r.Rect.anchoredPosition.X, 3);
        }
        Assert.False(r.Slash.isPlaying);
        Assert.True(Tweens.IsTweening(r.Rect));
    }

    [Fact]
    public void Going_inactive_stops_the_tween_and_a_pending_delay()
    {
        using var game = new GameFixture();
        Rig r = Make(TweenType.Scale);
        r.Tweener.endVector = new Vector3(3f);
        r.Rect.gameObject.SetActive(true);
        game.Host.Step(30);
        r.Rect.gameObject.SetActive(false);
        Assert.False(Tweens.IsTweening(r.Rect));
        Vector3 held = r.Rect.localScale;
        game.Host.Step(60);
        Assert.Equal(held, r.Rect.localScale);

        r.Tweener.delay = 1f;
        r.Rect.gameObject.SetActive(true);
        // Hidden 30 frames into a 60-frame delay; the 60 frames that follow would be enough for a
        // surviving delay to run out and change the scale.
        game.Host.Step(30);
        r.Rect.gameObject.SetActive(false);
        game.Host.Step(60);
        Assert.Equal(held, r.Rect.localScale);
        Assert.False(r.Slash.isPlaying);
    }
}

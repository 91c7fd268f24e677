/*
 * Checks that a TweenManager slides, fades or scales a UI element on activation, as its switches
 * ask, and plays a whoosh at the start or end of the slide. Activation writes the start values at
 * once, and the tweens then run on real time, each after its own delay. Activating again must
 * replace the running tween, which the tests confirm by counting tweens. They also cover the sound
 * setting and an object that is not a UI element.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class TweenManagerTests
{
    [Fact]
    public void Defaults_slide_the_element_up_linearly_in_one_second_of_real_time_on_a_paused_game_and_restart_on_each_activation()
    {
        using var game = new GameFixture();
        Time.timeScale = 0.0001f;
        RectTransform rt = Element(Canvas());
        rt.anchoredPosition = new Vector2(40f, 300f);
        TweenManager tm = rt.gameObject.AddComponent<TweenManager>();
        tm.startY = -200f;
        tm.endY = 100f;

        rt.gameObject.SetActive(true);
        Assert.Same(rt, tm.rect);
        Assert.Equal(new Vector2(40f, -200f), rt.anchoredPosition);
        // The slide covers 300 units in 60 frames, 5 a frame: 15 frames lead from -200 to -125 and
        // 30 to -50. The x of 40 is left alone.
        game.Host.Step(15);
        AssertNear(new Vector2(40f, -125f), rt.anchoredPosition);
        game.Host.Step(15);
        AssertNear(new Vector2(40f, -50f), rt.anchoredPosition);
        game.Host.Step(30);
        Assert.Equal(new Vector2(40f, 100f), rt.anchoredPosition);
        // Scaling is off by default, so a slide must not touch the scale.
        Assert.Equal(Vector3.One, rt.localScale);

        // Hidden half-way and shown again: the old slide is stopped and a new one starts at the start.
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        game.Host.Step(30);
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        Assert.Equal(new Vector2(40f, -200f), rt.anchoredPosition);
        Assert.Equal(1, TweenRunner.For(game.Host.Runtime).Count);
        game.Host.Step(60);
        Assert.Equal(new Vector2(40f, 100f), rt.anchoredPosition);
    }

    [Fact]
    public void A_fade_over_children_sets_the_image_and_both_texts_at_once_and_fades_them_together()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas());
        Image image = rt.gameObject.AddComponent<Image>();
        image.color = new Color(1f, 0.5f, 0.25f, 1f);
        Text title = Child(rt, "Title").gameObject.AddComponent<Text>();
        // This text is a grandchild of the animated element, so the fade has to reach deeper than
        // the direct children.
        Text line = Child(Child(rt, "Body"), "Line").gameObject.AddComponent<Text>();
        TweenManager tm = rt.gameObject.AddComponent<TweenManager>();
        tm.isPosition = false;
        tm.isFade = true;
        tm.startFadeVal = 0.2f;
        tm.endFadeVal = 1f;

        rt.gameObject.SetActive(true);
        Assert.All(new Graphic[] { image, title, line }, g => Assert.Equal(0.2f, g.color.a));
        for (int frame = 1; frame <= 60; frame++)
        {
            game.Host.Step();
            // Alpha rises linearly: frame 30 gives 0.2 + 0.8 × 0.5 = 0.6.
            float expected = 0.2f + 0.8f * frame / 60f;
            Assert.Equal(expected, image.color.a, 4);
            // Compared without a tolerance: the texts must carry exactly the image's alpha on
            // every frame, not merely one close to it.
            Assert.Equal(image.color.a, title.color.a);
            Assert.Equal(image.color.a, line.color.a);
        }
        // Only alpha may change; the red, green and blue set before the fade must survive it.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), image.color);
        Assert.Equal(Vector2.Zero, rt.anchoredPosition);
    }

    [Fact]
    public void An_endless_child_fade_yoyos_and_a_second_activation_replaces_it_instead_of_fighting_it()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas());
        Image image = rt.gameObject.AddComponent<Image>();
        TweenManager tm = rt.gameObject.AddComponent<TweenManager>();
        tm.isPosition = false;
        tm.isFade = true;
        tm.isLoop = true;

        rt.gameObject.SetActive(true);
        // The default fade runs from 1 to 0 in 60 frames and then turns back, so 30 more frames
        // give 0.5.
        game.Host.Step(60);
        Assert.Equal(0f, image.color.a);
        game.Host.Step(30);
        Assert.Equal(0.5f, image.color.a, 4);
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        // The new fade starts again from 1, and 15 of 60 frames bring it to 0.75. An old loop
        // still running would write its own alpha to the same image.
        game.Host.Step(15);
        Assert.Equal(0.75f, image.color.a, 4);
        game.Host.Step(105);
        Assert.Equal(1f, image.color.a, 4);
        // Kill returns how many tweens it stopped on the image, so 1 proves that the first loop
        // did not survive the second activation.
        Assert.Equal(1, Tweens.Kill(image));
    }

    /// <summary>
    /// When the whoosh is asked for at the start it is still heard at the end, because the test
    /// sound lasts 30 s and the slide only one.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, true)]
    public void The_whoosh_plays_as_the_slide_starts_or_ends_as_asked(bool onStart, bool onEnd, bool heardAtStart,
        bool heardAtEnd)
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas());
        TweenManager tm = rt.gameObject.AddComponent<TweenManager>();
        tm.whooshSoundClip = Sound(rt.gameObject, "whoosh");
        tm.playSoundOnStart = onStart;
        tm.playSound = onEnd;
        tm.positionDelay = 0.5f;

        rt.gameObject.SetActive(true);
        // The delay ends on frame 30 and the slide on frame 90. Looking at frames 29, 30, 89 and
        // 90 pins each sound to its exact frame.
        game.Host.Step(29);
        Assert.False(tm.whooshSoundClip.isPlaying);
        game.Host.Step(1);
        Assert.Equal(heardAtStart, tm.whooshSoundClip.isPlaying);
        game.Host.Step(59);
        Assert.Equal(heardAtStart, tm.whooshSoundClip.isPlaying);
        game.Host.Step(1);
        Assert.Equal(heardAtEnd, tm.whooshSoundClip.isPlaying);
    }

    [Fact]
    public void With_sounds_switched_off_the_whoosh_stays_silent()
    {
        using var game = new GameFixture();
        Constant.SetSoundStatus(1);
        RectTransform rt = Element(Canvas());
        TweenManager tm = rt.gameObject.AddComponent<TweenManager>();
        tm.whooshSoundClip = Sound(rt.gameObject, "whoosh");
        tm.playSoundOnStart = true;
        rt.gameObject.SetActive(true);
        game.Host.Step(2);
        // Two frames take the slide past its start, where the whoosh would have played; the direct
        // call then shows that the method itself obeys the setting.
        tm.WhooshSound();
        Assert.False(tm.whooshSoundClip.isPlaying);
    }

    [Fact]
    public void A_scale_pop_waits_its_own_delay_and_a_missing_element_only_warns()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas());
        TweenManager tm = rt.gameObject.AddComponent<TweenManager>();
        tm.isPosition = false;
        tm.isScale = true;
        tm.delayDuration = 0.5f;
        rt.gameObject.SetActive(true);
        // The scale is set to 2 on activation and held there through the 30 delay frames; the
        // delay postpones only the shrinking.
        Assert.Equal(new Vector3(2f), rt.localScale);
        game.Host.Step(30);
        Assert.Equal(new Vector3(2f), rt.localScale);
        game.Host.Step(30);
        Assert.Equal(new Vector3(1.25f), rt.localScale); // out-quad half-way: 2 - 0.75
        game.Host.Step(30);
        Assert.Equal(Vector3.One, rt.localScale);

        // A plain object has no RectTransform to animate. Activation and the next frame must pass
        // without an exception, leaving only a log message.
        GameObject plain = Prop();
        plain.AddComponent<TweenManager>();
        plain.SetActive(true);
        game.Host.Step();
        Assert.Contains(game.Host.Log.Entries, e => e.Message.Contains("needs a UI element"));
    }
}

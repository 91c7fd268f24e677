/*
 * Checks how long the splash lasts and how its clip reaches the screen. The tests load the splash
 * in a headless host with a main menu that builds at once, so no loading time blurs the moment of
 * the change. They then step real time and read the active scene, the video player and the picture
 * it feeds.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

public class SplashTests
{
    /// <summary>
    /// The wait runs on scaled time: two game seconds at scale 0.5 take 2 / 0.5 = 4 real seconds.
    /// </summary>
    [Theory]
    // time scale, real seconds the splash should stay
    [InlineData(1f, 2.0)]
    [InlineData(0.5f, 4.0)]
    public void The_splash_shows_for_two_seconds_of_game_time_then_opens_the_main_menu(float timeScale, double realSeconds)
    {
        using var game = new GameFixture(MenuScenes.WithBareMenu());
        HeadlessHost host = game.Host;
        Time.timeScale = timeScale;
        host.LoadScene("Splash");

        // The two checks lie 0.05 seconds either side of the expected change.
        host.StepSeconds(realSeconds - 0.05);
        Assert.Equal("Splash", host.ActiveScene.name);
        host.StepSeconds(0.1);
        Assert.Equal("MainMenu", host.ActiveScene.name);
    }

    [Fact]
    public void The_splash_clip_plays_in_its_picture_once_the_short_wait_is_over()
    {
        using var game = new GameFixture(MenuScenes.WithBareMenu());
        HeadlessHost host = game.Host;
        host.LoadScene("Splash");
        VideoPlayerHandler handler = EngineObject.FindObjectOfType<VideoPlayerHandler>()!;
        // The clip paints its sky over a few frames first, so the picture waits 0.2 s.
        Assert.False(handler.vp!.isPrepared);
        Assert.Null(handler.rawimage!.texture);

        host.StepSeconds(0.25);
        Assert.True(handler.vp.isPrepared);
        Assert.True(handler.vp.isPlaying);
        Assert.Same(handler.vp.texture, handler.rawimage.texture);
        // The texture object stays the same while the clip plays and only its version grows, so
        // the number has to be kept for the later comparison.
        int firstVersion = handler.vp.texture!.version;
        host.StepSeconds(0.5);
        Assert.True(handler.vp.texture.version > firstVersion, $"texture version {handler.vp.texture.version}, {firstVersion} before");
    }

    [Theory]
    // real frame time: a steady 60 Hz, and the long frames of a window starting up
    [InlineData(1.0 / 60.0)]
    [InlineData(0.1)]
    public void The_splash_picture_is_never_drawn_blank_only_with_a_frame_of_the_clip_on_it(double frameTime)
    {
        using var game = new GameFixture(MenuScenes.WithBareMenu());
        HeadlessHost host = game.Host;
        // The frame time is set before loading so that the opening frame uses it as well.
        host.FrameTime = frameTime;
        host.LoadScene("Splash");
        host.Step();
        VideoPlayerHandler handler = EngineObject.FindObjectOfType<VideoPlayerHandler>()!;
        RawImage picture = handler.rawimage!;

        // Stays -1 until the picture is first drawn, then keeps that frame number; from there on,
        // a frame without the picture fails.
        int drawnFrom = -1;
        // At 60 Hz the 60 frames cover one second of the splash. At 0.1 seconds a frame the splash
        // ends after about 20, and the name check stops the loop.
        for (int frame = 0; frame < 60 && host.ActiveScene.name == "Splash"; frame++)
        {
            bool drawn = host.Runtime.UI.DrawList.IndexOf(picture) >= 0;
            if (drawn)
            {
                Assert.NotNull(picture.texture);
                Assert.Same(handler.vp!.texture, picture.texture);
                Assert.True(handler.vp.isPrepared && handler.vp.frame >= 0, $"frame {frame}: the picture is drawn before the clip has a frame on it");
                if (drawnFrom < 0) drawnFrom = frame;
            }
            else Assert.True(drawnFrom < 0, $"frame {frame}: the picture went away again");
            // The step comes last, so each pass checks the frame that was just drawn.
            host.Step();
        }
        // Shown once the short wait is over and the clip has painted its sky (a few frames).
        double latest = Math.Ceiling(VideoPlayerHandler.PrepareWait / frameTime) + 8;
        // The lower bound fails a picture that was not drawn at all, which the loop would let
        // through. The upper one is the wait in frames, about 12 at 60 Hz or 2 at 0.1 seconds,
        // plus 8 for the clip to get ready.
        Assert.True(drawnFrom >= 0 && drawnFrom <= latest, $"the picture came at frame {drawnFrom}");
    }
}

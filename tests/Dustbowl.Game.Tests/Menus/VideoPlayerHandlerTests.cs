/*
 * Checks how the handler puts a clip's texture on a picture and starts playback, both for a clip
 * that is ready at once and for one that needs frames to prepare. Screen builds the player and the
 * picture and switches the picture on last, so activation is what sets the handler going. Each
 * test then moves the simulated clock and reads the picture's texture, its enabled flag and the
 * player's state.
 */
using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

public class VideoPlayerHandlerTests
{
    /// <summary>
    /// Stands in for slow preparation: n yields make n steps, and the values yielded carry nothing.
    /// </summary>
    private static IEnumerable Steps(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>A picture and a player, with the handler switched on after both are set.</summary>
    private static VideoPlayerHandler Screen(int prepareSteps)
    {
        // The clip is ten frames at 10 a second. With zero steps the prepare callback is null,
        // which is the case of a clip that is ready at once.
        var clip = new VideoClip("test", 4, 4, 10f, 10, (f, px, w, h) => Array.Fill(px, new Color32((byte)f, 0, 0, 255)),
            prepareSteps > 0 ? () => Steps(prepareSteps) : null);
        VideoPlayer vp = new GameObject("Player").AddComponent<VideoPlayer>();
        vp.clip = clip;
        var go = new GameObject("Picture");
        // The picture stays inactive until both fields are set, so the handler does not become
        // active with a null picture or player.
        go.SetActive(false);
        RawImage raw = go.AddComponent<RawImage>();
        VideoPlayerHandler handler = go.AddComponent<VideoPlayerHandler>();
        handler.rawimage = raw;
        handler.vp = vp;
        go.SetActive(true);
        return handler;
    }

    [Fact]
    public void A_ready_clip_goes_on_the_picture_and_plays_at_once()
    {
        using var game = new GameFixture();
        VideoPlayerHandler h = Screen(prepareSteps: 0);

        Assert.Same(h.vp!.texture, h.rawimage!.texture);
        Assert.True(h.vp.isPlaying);
        // Half a second at 10 frames a second is frame 5.
        game.Host.StepSeconds(0.5);
        Assert.Equal(5, h.vp.frame);
    }

    [Theory]
    // preparation frames: ready before the wait ends, and still not ready after it
    [InlineData(5)]
    [InlineData(30)]
    public void A_slow_clip_goes_on_the_picture_after_the_wait_ready_or_not(int prepareSteps)
    {
        using var game = new GameFixture();
        VideoPlayerHandler h = Screen(prepareSteps);
        Assert.Null(h.rawimage!.texture);
        Assert.False(h.vp!.isPlaying);

        // The two steps bracket the wait: at 0.15 s the picture is still empty, and by 0.25 s the
        // texture is on it.
        game.Host.StepSeconds(0.15);
        Assert.Null(h.rawimage.texture);
        game.Host.StepSeconds(0.1);
        Assert.NotNull(h.rawimage.texture);
        Assert.Same(h.vp.texture, h.rawimage.texture);
        Assert.True(h.vp.isPlaying);
        // Shown only with a frame of the clip on it.
        Assert.Equal(h.vp.isPrepared, h.rawimage.enabled);

        game.Host.StepSeconds(1.0);
        Assert.True(h.vp.isPrepared);
        Assert.True(h.vp.frame > 0, $"frame {h.vp.frame}");
        Assert.True(h.rawimage.enabled);
    }

    [Fact]
    public void Each_activation_starts_the_clip_again()
    {
        using var game = new GameFixture();
        VideoPlayerHandler h = Screen(prepareSteps: 0);
        h.vp!.Pause();
        h.gameObject.SetActive(false);
        h.gameObject.SetActive(true);
        Assert.True(h.vp.isPlaying);
    }
}

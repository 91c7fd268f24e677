/*
 * Drives a video player on a headless host and checks its preparation, timing, looping, pausing
 * and failure handling. Most tests use a counting clip that writes the frame number into the red
 * channel of the whole picture, so the frame the player reports can be compared with what its
 * texture holds. A test attaches a clip, calls Play or Prepare, steps the host to move the clock,
 * and then reads the player's state, the clip's counters or the host's log.
 */
using System.Collections;
using Xunit;

namespace Dustbowl.Engine.Tests.Video;

public class VideoPlayerTests
{
    /// <summary>A clip that paints its frame number into the red channel and counts its draws.</summary>
    private sealed class CountingClip
    {
        public int Draws;
        public int PrepareSteps;

        /// <summary>
        /// With no prepare steps the clip gets no routine and counts as ready at once. Frame
        /// numbers start at 0, so the default -1 never makes a paint throw.
        /// </summary>
        public VideoClip Make(float fps = 10f, int frames = 20, int prepareSteps = 0, int throwOnFrame = -1)
        {
            return new VideoClip("counting", 8, 4, fps, frames, Draw, prepareSteps > 0 ? () => Prepare(prepareSteps) : null);

            void Draw(int frame, Color32[] pixels, int width, int height)
            {
                // Thrown before the count goes up, so Draws holds successful paints only.
                if (frame == throwOnFrame) throw new InvalidOperationException("bad frame");
                Draws++;
                Array.Fill(pixels, new Color32((byte)frame, 0, 0, 255));
            }
        }

        private IEnumerable Prepare(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                // Runs once per resume. With 12 steps, a thirteenth resume finds the loop done and
                // ends the routine.
                PrepareSteps++;
                yield return null;
            }
        }
    }

    private static VideoPlayer Player(VideoClip clip, bool loop = false)
    {
        VideoPlayer vp = new GameObject("screen").AddComponent<VideoPlayer>();
        vp.clip = clip;
        vp.isLooping = loop;
        return vp;
    }

    private static int Shown(VideoPlayer vp) => vp.texture!.GetPixel(3, 2).r;

    [Fact]
    public void Prepare_makes_the_texture_and_shows_the_first_frame_at_once_for_a_ready_clip()
    {
        using var host = new HeadlessHost();
        var counting = new CountingClip();
        VideoPlayer vp = Player(counting.Make());
        Assert.Null(vp.texture);

        // No engine frame has run yet, so the texture and first picture must come from this call
        // itself.
        vp.Prepare();

        Assert.True(vp.isPrepared);
        Assert.False(vp.isPlaying);
        Assert.Equal((8, 4), (vp.texture!.width, vp.texture.height));
        Assert.Equal(0, vp.frame);
        Assert.Equal(255, vp.texture.GetPixel(0, 0).a);
        Assert.Equal(1, counting.Draws);
        // Preparing alone must not start playback: thirty engine frames later the player is still
        // on frame 0.
        host.Step(30);
        Assert.Equal(0, vp.frame);
    }

    /// <summary>
    /// The expected frame is seconds * time scale * speed * 10 fps; the third row gives 0.5 * 1 * 2
    /// * 10 = 10.
    /// </summary>
    [Theory]
    // time scale, speed, game seconds stepped, frame expected at 10 fps
    [InlineData(1f, 1f, 0.5, 5)]
    [InlineData(0.5f, 1f, 1.0, 5)]
    [InlineData(1f, 2f, 0.5, 10)]
    [InlineData(0f, 1f, 1.0, 0)]
    public void Playback_follows_the_game_clock(float timeScale, float speed, double seconds, int expected)
    {
        using var host = new HeadlessHost();
        var counting = new CountingClip();
        VideoPlayer vp = Player(counting.Make());
        vp.playbackSpeed = speed;
        Time.timeScale = timeScale;
        vp.Play();
        host.FrameTime = 1.0 / 64; // exact in binary, so the clock lands on whole frames
        host.StepSeconds(seconds);

        Assert.Equal(expected, vp.frame);
        Assert.Equal(expected, Shown(vp));
        // One paint per shown frame, never one per engine frame.
        Assert.Equal(expected + 1, counting.Draws);
        Assert.Equal(expected + 1 + 1, vp.texture!.version); // the black start, then each painted frame
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_on_its_last_frame_and_reports_the_end_once()
    {
        using var host = new HeadlessHost();
        VideoPlayer vp = Player(new CountingClip().Make(fps: 10f, frames: 5));
        int ends = 0;
        vp.loopPointReached += _ => ends++;
        vp.Play();
        // The five frames last 0.5 s, which leaves 1.5 s in which a second end report would show
        // up.
        host.StepSeconds(2.0);

        Assert.False(vp.isPlaying);
        Assert.Equal(4, vp.frame);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_reports_each_end()
    {
        using var host = new HeadlessHost();
        VideoPlayer vp = Player(new CountingClip().Make(fps: 10f, frames: 5), loop: true);
        int ends = 0;
        vp.loopPointReached += _ => ends++;
        vp.Play();
        host.FrameTime = 1.0 / 64; // exact in binary, so the clock lands on whole frames
        host.StepSeconds(1.25); // two rounds of 0.5 s, then 0.25 s into the third

        Assert.True(vp.isPlaying);
        Assert.Equal(2, ends);
        // A quarter second at 10 fps is 2.5 frames, so frame 2 is showing. The time starts again
        // with each round, so it reads about 0.25 and not 1.25.
        Assert.Equal(2, vp.frame);
        Assert.InRange(vp.time, 0.24, 0.26);
    }

    [Fact]
    public void Slow_preparation_gives_a_black_texture_at_once_and_plays_from_frame_zero_once_ready()
    {
        using var host = new HeadlessHost();
        var counting = new CountingClip();
        VideoPlayer vp = Player(counting.Make(prepareSteps: 12));
        bool ready = false;
        vp.prepareCompleted += _ => ready = true;
        vp.Play();

        Assert.NotNull(vp.texture);
        Assert.Equal(new Color32(0, 0, 0, 255), vp.texture.GetPixel(1, 1));
        Assert.True(vp.isPlaying);
        // The routine yields 12 times and needs one more resume to end, so it is unfinished after
        // 11 engine frames and must be done after 13. Until then frame is -1, and isPlaying only
        // says that playback was asked for.
        host.Step(11);
        Assert.False(vp.isPrepared);
        Assert.Equal(-1, vp.frame);
        Assert.Equal(0, counting.Draws);

        host.Step(2);
        Assert.True(vp.isPrepared);
        Assert.True(ready);
        Assert.Equal(12, counting.PrepareSteps);
        // Playback time only starts counting once the first picture is there.
        Assert.InRange(vp.time, 0.0, 1.5 / 60.0);
    }

    [Fact]
    public void Pause_holds_the_picture_and_stop_rewinds_it()
    {
        using var host = new HeadlessHost();
        VideoPlayer vp = Player(new CountingClip().Make());
        vp.Play();
        // This is 3.5 clip frames; pausing halfway through frame 3 keeps small clock rounding from
        // changing the result.
        host.StepSeconds(0.35);
        vp.Pause();
        int held = vp.frame;
        host.StepSeconds(1.0);
        Assert.Equal(3, held);
        Assert.Equal(held, vp.frame);

        // Stop must repaint as well as rewind: the red value goes back to 0 along with the frame
        // number.
        vp.Stop();
        Assert.Equal(0, vp.frame);
        Assert.Equal(0, Shown(vp));
        Assert.False(vp.isPlaying);
    }

    [Fact]
    public void A_clip_that_fails_to_draw_stops_the_player_with_one_error()
    {
        using var host = new HeadlessHost();
        VideoPlayer vp = Player(new CountingClip().Make(throwOnFrame: 3));
        vp.Play();
        host.StepSeconds(1.0);

        Assert.False(vp.isPlaying);
        // Frames 0 to 2 were painted, so the player stays on 2, and the rest of the second adds no
        // more errors. The exception only says "bad frame", so the number in the log has to be
        // added by the engine.
        Assert.Equal(2, vp.frame);
        Assert.Equal(1, host.Log.Count(LogLevel.Error));
        Assert.True(host.Log.Contains("frame 3", LogLevel.Error));
    }

    [Fact]
    public void Without_a_clip_play_warns_and_does_nothing()
    {
        using var host = new HeadlessHost();
        // Built without the Player helper, which would assign a clip.
        VideoPlayer vp = new GameObject("screen").AddComponent<VideoPlayer>();
        vp.Play();
        host.Step(5);
        Assert.False(vp.isPlaying);
        Assert.Null(vp.texture);
        Assert.True(host.Log.Contains("no clip", LogLevel.Warning));
    }

    [Fact]
    public void A_new_clip_starts_over_unprepared_and_gets_a_texture_of_its_size()
    {
        using var host = new HeadlessHost();
        VideoPlayer vp = Player(new CountingClip().Make());
        vp.Play();
        host.StepSeconds(0.5);

        vp.clip = new VideoClip("wide", 16, 2, 10f, 4, (f, px, w, h) => Array.Fill(px, new Color32(9, 9, 9, 255)));
        Assert.False(vp.isPrepared);
        Assert.False(vp.isPlaying);
        vp.Prepare();
        Assert.Equal((16, 2), (vp.texture!.width, vp.texture.height));
        Assert.Equal(0, vp.frame);
        // Pixel (15, 1) is a far corner of the 16 by 2 picture and lies outside the old 8 by 4
        // one, so it shows the new clip was painted at its own size.
        Assert.Equal(9, vp.texture.GetPixel(15, 1).r);
    }
}

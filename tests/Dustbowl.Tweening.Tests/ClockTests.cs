/*
 * Pins down when tweens and delayed calls advance relative to the frame that makes them, and which
 * clock they follow. Each test owns a HeadlessHost, steps it by whole frames of 1/60 second and
 * compares values or frame numbers with what that many frames should give. Time.timeScale slows or
 * stops the game clock, while tweens set to real time keep running. The host has to exist before a
 * tween is made or the time scale is set.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class ClockTests
{
    /// <summary>
    /// A reference type, so the getter and setter lambdas and the test share one value.
    /// </summary>
    private sealed class Box
    {
        public float Value;
    }

    /// <summary>Makes a tween in its Update on a chosen frame and notes the value in every LateUpdate.</summary>
    private sealed class Maker : Behaviour
    {
        public int MakeOnFrame;
        public bool InLateUpdate;
        /// <summary>
        /// One entry per frame, which lets the test look positions up by frame number.
        /// </summary>
        public readonly List<(int frame, float x)> Seen = new();

        protected override void Update()
        {
            if (!InLateUpdate && Time.frameCount == MakeOnFrame) Make();
        }

        protected override void LateUpdate()
        {
            if (InLateUpdate && Time.frameCount == MakeOnFrame) Make();
            // Noted after any tween made in this same LateUpdate, so the entry for the creation
            // frame shows whether the tween moved at once.
            Seen.Add((Time.frameCount, transform.localPosition.X));
        }

        /// <summary>
        /// Linear from 0 to 1 over one second, so each frame of movement adds exactly 1/60 to x.
        /// </summary>
        private void Make() => transform.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_does_not_move_in_the_frame_it_is_made_and_moves_one_frame_in_the_next(bool inLateUpdate)
    {
        using var host = new HeadlessHost();
        var maker = new GameObject("maker").AddComponent<Maker>();
        // Frame 3 leaves two more of the five steps, so x should read 0, 1/60 and 2/60 on frames
        // 3, 4 and 5.
        maker.MakeOnFrame = 3;
        maker.InLateUpdate = inLateUpdate;
        host.Step(5);
        var x = maker.Seen.ToDictionary(s => s.frame, s => s.x);
        Assert.Equal(0f, x[3]);
        Assert.Equal(1f / 60f, x[4], 6);
        Assert.Equal(2f / 60f, x[5], 6);
    }

    [Fact]
    public void A_tween_made_between_frames_moves_by_the_whole_next_frame()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Tweens.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear);
        // Making the tween must not write a value; the first change comes with the next step.
        Assert.Equal(0f, box.Value);
        host.Step();
        Assert.Equal(1f / 60f, box.Value, 6);
    }

    [Theory]
    [InlineData(1e-7f)]
    [InlineData(0.0001f)]
    [InlineData(0f)]
    public void Real_time_tweens_finish_through_a_pause_and_game_time_ones_barely_move(float timeScale)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        var real = new Box();
        var game = new Box();
        bool gameStarted = false;
        Tween r = Tweens.To(() => real.Value, v => real.Value = v, 1f, 1f).SetUpdate(true);
        Tween g = Tweens.To(() => game.Value, v => game.Value = v, 1f, 1f).OnStart(() => gameStarted = true);
        // 59 frames are one short of the one-second duration, so the real-time tween must still be
        // running.
        host.Step(59);
        Assert.True(r.IsActive);
        host.Step();
        Assert.False(r.IsActive);
        Assert.Equal(1f, real.Value);
        host.Step(540); // ten seconds of real time in all
        Assert.True(g.IsActive);
        // Out-quad is 2t - t², so it stays under 2t. At scale 0.0001 ten real seconds give t =
        // 0.001, a value near 0.002 and a limit of 0.0025.
        Assert.InRange(game.Value, 0f, 2.5f * 10f * timeScale); // out-quad starts at twice the linear pace
        // With the game clock fully stopped the tween must not even start; the tiniest positive
        // scale is enough to start it.
        Assert.Equal(timeScale > 0f, gameStarted);
        if (timeScale > 0f) Assert.True(game.Value > 0f, $"game-clock value {game.Value} at time scale {timeScale}");
        else Assert.Equal(0f, game.Value);
    }

    [Theory]
    // delay, real time, time scale, frame it fires on at 60 fps
    [InlineData(0.5f, false, 1f, 30)]
    [InlineData(0.5f, false, 0.5f, 60)]
    [InlineData(0.5f, true, 0f, 30)]
    [InlineData(2f, true, 0.25f, 120)]
    [InlineData(0f, false, 1f, 1)]
    public void A_delayed_call_fires_once_on_the_frame_its_delay_ends(float delay, bool realTime, float scale, int frame)
    {
        // The expected frame is delay × 60, divided by the scale for game time: 0.5 s at scale 0.5
        // gives 60, while 2 s of real time gives 120 whatever the scale. A zero delay still waits
        // for frame 1.
        using var host = new HeadlessHost();
        Time.timeScale = scale;
        var fired = new List<int>();
        Tween call = Tweens.DelayedCall(delay, () => fired.Add(Time.frameCount), realTime);
        host.Step(frame - 1);
        Assert.Empty(fired);
        Assert.True(call.IsActive);
        // Runs well past the due frame, so a call that repeated would leave a second entry in the
        // list.
        host.Step(frame + 60);
        Assert.Equal(new[] { frame }, fired);
        Assert.False(call.IsActive);
    }

    [Fact]
    public void A_game_time_delayed_call_waits_through_a_pause()
    {
        using var host = new HeadlessHost();
        int fired = 0;
        Tweens.DelayedCall(0.5f, () => fired++);
        host.Step(15);
        Time.timeScale = 0f;
        host.Step(600);
        Assert.Equal(0, fired);
        Time.timeScale = 1f;
        // 15 frames before the pause and 15 after make the 30 that half a second needs; the 600
        // paused frames add nothing.
        host.Step(15);
        Assert.Equal(1, fired);
    }
}

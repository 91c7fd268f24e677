/*
 * Follows single tweens through loops, relative and reversed ends, pausing, restarting and delays.
 * The tests drive a Box value with mostly linear eases, so the expected value at a frame is simple
 * arithmetic at 60 frames per second. Callback counters run alongside the values, since a loop
 * end, a completion and a kill are separate events.
 */
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class LoopTests
{
    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// A loop's last frame shows its end value, and the next loop begins on the frame after. At
    /// frame 61, Restart has moved 10/60 up from 0, Yoyo 10/60 down from 10, and Incremental 10/60
    /// on from 10.
    /// </summary>
    [Theory]
    // 0 -> 10 over 1 s, linear, 3 loops; values after frames 30, 60, 61, 90, 120, 150, 180 at 60 fps
    [InlineData(LoopType.Restart, new[] { 5f, 10f, 1f / 6f, 5f, 10f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 5f, 10f, 59f / 6f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Incremental, new[] { 5f, 10f, 61f / 6f, 15f, 20f, 25f, 30f })]
    public void Loops_pass_through_known_values_and_complete_once(LoopType type, float[] expected)
    {
        using var host = new HeadlessHost();
        var box = new Box();
        int steps = 0, completes = 0, kills = 0;
        Tween t = Tweens.To(() => box.Value, v => box.Value = v, 10f, 1f)
            .SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++).OnKill(() => kills++);

        int[] frames = { 30, 60, 61, 90, 120, 150, 180 };
        int frame = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            // The list holds absolute frames, so only the difference is stepped.
            host.Step(frames[i] - frame);
            frame = frames[i];
            Assert.Equal(expected[i], box.Value, 4);
            // Whole-number division counts the finished loops: 61 / 60 and 90 / 60 both give 1.
            Assert.Equal(frame >= 180 ? 3 : frame / 60, steps);
        }
        Assert.False(t.IsActive);
        // Two more seconds show that the value rests and that no callback fires again.
        host.Step(120);
        Assert.Equal(expected[^1], box.Value);
        Assert.Equal((3, 1, 1), (steps, completes, kills));
    }

    [Fact]
    public void An_endless_yoyo_swings_between_its_ends_for_ever()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Tween t = Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        host.Step(60 * 60 * 5 + 15); // five minutes and a quarter swing
        Assert.True(t.IsActive);
        Assert.Equal(0.5f, box.Value, 3);
        // 18000 frames at 30 per swing make 600 finished loops; the 15 extra frames are half of
        // the next one.
        Assert.Equal(600, t.CompletedLoops);
        Assert.Equal(float.PositiveInfinity, t.Duration());
        // An endless tween has no final loop to jump to, so Complete ends the loop in progress.
        t.Complete();
        Assert.False(t.IsActive);
        Assert.Equal(1f, box.Value); // the loop under way (the 601st) runs forwards, so it ends on the end value
    }

    [Fact]
    public void Relative_ends_and_from_tweens_start_where_they_should()
    {
        using var host = new HeadlessHost();
        var a = new Box { Value = 2f };
        var b = new Box { Value = 2f };
        Tweens.To(() => a.Value, v => a.Value = v, 3f, 0.5f).SetRelative();
        // From swaps the ends: b starts at 7 and travels to 2, the value it held, so half-way is
        // 4.5.
        Tweens.To(() => b.Value, v => b.Value = v, 7f, 0.5f).SetEase(Ease.Linear).From();
        Assert.Equal(7f, b.Value); // a from-tween shows its start at once, not a frame late
        host.Step(15);
        Assert.Equal(4.5f, b.Value, 4);
        host.Step(15);
        // Relative adds the end to the start: 2 + 3 = 5. Only the end is checked because this
        // tween keeps the default ease.
        Assert.Equal(5f, a.Value);
        Assert.Equal(2f, b.Value);
    }

    [Fact]
    public void Pause_holds_play_resumes_and_restart_goes_back_to_the_start()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Tween t = Tweens.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step(30);
        t.Pause();
        Assert.False(t.IsPlaying);
        host.Step(30);
        Assert.Equal(0.5f, box.Value, 5);
        Assert.Equal(0.5f, t.Elapsed(), 5);
        t.Play();
        host.Step(15);
        Assert.Equal(0.75f, box.Value, 5);
        t.Restart();
        // Restart writes the start value at once, without waiting for a step, and the full 60
        // frames are then needed again.
        Assert.Equal(0f, box.Value);
        host.Step(60);
        Assert.Equal(1f, box.Value);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_delay_waits_once_and_on_start_fires_when_it_ends()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        int startedAt = -1;
        Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2)
            .OnStart(() => startedAt = Time.frameCount);
        host.Step(30);
        Assert.Equal(0f, box.Value);
        Assert.Equal(30, startedAt); // the delay ends exactly on frame 30
        host.Step(15);
        Assert.Equal(0.5f, box.Value, 4);
        host.Step(30); // second loop: no second delay
        // Frame 75 is 15 frames into the second loop, which began at frame 60. A repeated delay
        // would still be waiting here.
        Assert.Equal(0.5f, box.Value, 4);
    }
}

/*
 * Checks that sequences place their parts at the right times and take charge of the tweens given
 * to them. The timing tests record values on each stepped frame and look them up by frame number,
 * so being one frame early or late fails. Others cover empty and nested sequences, looping with
 * callbacks, and what an inner tween's handle may still do. Sequences are built in full before the
 * first step, because a tween that already plays on its own is not taken in.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class SequenceTests
{
    /// <summary>
    /// Turns seconds into frame numbers, so it has to equal the headless engine's frame rate.
    /// </summary>
    private const int Fps = 60;

    [Fact]
    public void A_waypoint_path_reaches_each_point_on_its_exact_frame()
    {
        // Each waypoint: a move over d, then a turn over d, each appended with a delay of d * i.
        // With d = 0.5 s the moves and turns must run over these windows (in units of d).
        const float d = 0.5f;
        // Delays push the later windows apart. Waypoint 1 waits over 2 to 3, moves over 3 to 4,
        // waits over 4 to 5 and turns over 5 to 6; waypoint 2 waits two units each time.
        int[,] moves = { { 0, 1 }, { 3, 4 }, { 8, 9 } };
        int[,] turns = { { 1, 2 }, { 5, 6 }, { 11, 12 } };

        using var host = new HeadlessHost();
        var points = new[]
        {
            Waypoint(new Vector3(4, 0, 0), new Vector3(0, 90, 0)),
            Waypoint(new Vector3(4, 0, 6), new Vector3(0, 30, 0)),
            Waypoint(new Vector3(-2, 1, 6), new Vector3(20, 300, 0)),
        };
        Transform mover = new GameObject("mover").transform;
        int completedOn = -1;
        Sequence path = Tweens.NewSequence();
        for (int i = 0; i < points.Length; i++)
        {
            path.Append(mover.TweenPosition(points[i].position, d).SetDelay(d * i));
            path.Append(mover.TweenRotation(points[i].eulerAngles, d).SetDelay(d * i));
        }
        path.OnComplete(() => completedOn = Time.frameCount);
        // Delays count towards the length: six units of motion plus 0 + 0 + 1 + 1 + 2 + 2 of
        // waiting.
        Assert.Equal(12 * d, path.Duration());

        // The pose before the first step goes in at index 0, so an index is also a frame number.
        var pos = new List<Vector3> { mover.position };
        var fwd = new List<Vector3> { mover.forward };
        // 360 frames for the path and 30 more to see that the mover stays put.
        for (int f = 1; f <= 12 * 30 + 30; f++)
        {
            host.Step();
            pos.Add(mover.position);
            fwd.Add(mover.forward);
        }

        int F(int units) => (int)(units * d * Fps);
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 before = i == 0 ? Vector3.Zero : points[i - 1].position;
            Vector3 target = points[i].position;
            int s = F(moves[i, 0]), e = F(moves[i, 1]);
            // These four checks fix both edges: still at rest on the start frame, moving one
            // later, not there one frame before the end, and exactly there on it.
            Assert.Equal(before, pos[s]);
            Assert.NotEqual(before, pos[s + 1]);
            Assert.NotEqual(target, pos[e - 1]);
            Assert.Equal(target, pos[e]);
            // The position must hold until the next move begins or, for the last waypoint, until
            // the recording ends.
            int next = i + 1 < points.Length ? F(moves[i + 1, 0]) : pos.Count - 1;
            for (int f = e; f <= next; f++) Assert.Equal(target, pos[f]);

            Vector3 faceBefore = i == 0 ? Vector3.UnitZ : points[i - 1].forward;
            Vector3 face = points[i].forward;
            s = F(turns[i, 0]);
            e = F(turns[i, 1]);
            // Directions come out of rotation arithmetic, so they get a small tolerance where
            // positions are compared exactly.
            Assert.True(Vector3.Distance(faceBefore, fwd[s]) < 1e-5f, $"turn {i} started early");
            Assert.True(Vector3.Distance(faceBefore, fwd[s + 1]) > 1e-3f, $"turn {i} started late");
            // Out-quad leaves (1/30)², about 0.1 %, of the turn for the last frame. For 90 degrees
            // that is roughly 0.0017, still clear of the 0.0001 limit.
            Assert.True(Vector3.Distance(face, fwd[e - 1]) > 1e-4f, $"turn {i} ended early");
            Assert.True(Vector3.Distance(face, fwd[e]) < 1e-5f, $"turn {i} ended late");
        }
        Assert.Equal(F(12), completedOn);
        Assert.False(path.IsActive);
    }

    private static Transform Waypoint(Vector3 position, Vector3 euler)
    {
        Transform t = new GameObject("wp").transform;
        t.position = position;
        t.eulerAngles = euler;
        return t;
    }

    [Fact]
    public void An_empty_sequence_completes_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        int done = 0;
        Sequence s = Tweens.NewSequence().OnComplete(() => done++);
        Assert.Equal(0f, s.Duration());
        // Even with zero length, completion waits for a step, which gives the caller time to
        // attach OnComplete.
        host.Step();
        Assert.Equal(1, done);
        Assert.False(s.IsActive);
    }

    [Theory]
    // values (a, b, c) two loops in at 0.75 s and at 1.5 s, after the end, and the frames the callback fired on
    // (callbacks fire going forwards: each restart loop, but not on a yo-yo's way back)
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.5f, 0f }, new[] { 1f, 1f, 1f }, new[] { 1f, 1f, 1f }, new[] { 1, 120, 121, 240 })]
    [InlineData(LoopType.Yoyo, new[] { 0.75f, 1f, 1f }, new[] { 0f, 0f, 0f }, new[] { 0f, 0f, 0f }, new[] { 1, 120 })]
    public void Append_join_insert_intervals_and_callbacks_land_where_they_say(LoopType loopType, float[] at165,
        float[] at210, float[] atEnd, int[] callbackFrames)
    {
        using var host = new HeadlessHost();
        Time.timeScale = 0f; // the sequence runs on real time, through a pause
        float a = 0, b = 0, c = 0;
        var calls = new List<int>();
        Tween ta = Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear);
        // The order of calls matters. PrependInterval shifts what is already there by 0.5 s, so c,
        // inserted at 0.25, starts at 0.75. The callback inserted at 0 comes after the shift and
        // stays at 0.
        Sequence seq = Tweens.NewSequence()
            .Append(ta)
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add(Time.frameCount))
            .Insert(0.25f, Tweens.To(() => c, v => c = v, 1f, 0.25f).SetEase(Ease.Linear))
            .PrependInterval(0.5f)
            .InsertCallback(0f, () => calls.Add(Time.frameCount))
            .SetLoops(2, loopType)
            .SetUpdate(true);
        // Timeline: a 0.5..1.5, b 0.5..1.0, c 0.75..1.0, callbacks at 0 and 2.0.
        Assert.Equal(2f, seq.Duration(false));
        // The argument false gives the length of one loop; the default counts both.
        Assert.Equal(4f, seq.Duration());

        var seen = new Dictionary<int, (float, float, float)>();
        for (int f = 1; f <= 300; f++)
        {
            host.Step();
            seen[f] = (a, b, c);
        }
        AssertNear((0f, 0f, 0f), seen[30]);
        AssertNear((0.25f, 0.5f, 0f), seen[45]);
        AssertNear((0.5f, 1f, 1f), seen[60]);
        AssertNear((1f, 1f, 1f), seen[90]);
        // Frame 165 is 0.75 s into the second loop. Restart repeats the values of frame 45, while
        // Yoyo stands at 2 - 0.75 = 1.25 s on the timeline, where a is 0.75 and b and c are done.
        AssertNear((at165[0], at165[1], at165[2]), seen[165]);
        AssertNear((at210[0], at210[1], at210[2]), seen[210]);
        AssertNear((atEnd[0], atEnd[1], atEnd[2]), seen[240]);
        Assert.Equal(callbackFrames, calls);
        Assert.False(seq.IsActive);
        // The inner tween's handle ends along with its sequence.
        Assert.False(ta.IsActive);
    }

    [Fact]
    public void Tweens_in_a_sequence_belong_to_it()
    {
        using var host = new HeadlessHost();
        float a = 0;
        Tween inner = Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear);
        Sequence seq = Tweens.NewSequence().Append(inner);
        host.Step(30);
        // A tween inside a sequence refuses Kill and Pause through its own handle and logs a
        // warning; control goes through the sequence.
        inner.Kill();
        inner.Pause();
        Assert.True(inner.IsPlaying);
        Assert.True(host.Log.Contains("sequence", LogLevel.Warning));
        seq.Pause();
        // The inner handle reports the state of its sequence.
        Assert.False(inner.IsPlaying);
        seq.Play();
        seq.Kill();
        Assert.False(inner.IsActive);
        host.Step(30);
        Assert.Equal(0.5f, a, 4);

        // A tween that already plays on its own stays on its own.
        Tween solo = Tweens.To(() => a, v => a = v, 0f, 1f);
        // One step is enough for solo to be playing by itself. Append then leaves it alone, and
        // the sequence stays empty with length 0.
        host.Step();
        Sequence late = Tweens.NewSequence().Append(solo);
        Assert.Equal(0f, late.Duration());
        Assert.True(solo.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nested_sequences_play_in_time_order_even_when_a_jump_skips_them(bool jump)
    {
        using var host = new HeadlessHost();
        float x = 0;
        Sequence inner = Tweens.NewSequence()
            .Append(Tweens.To(() => x, v => x = v, 3f, 0.5f))
            .AppendInterval(0.25f);
        // Added out of time order on purpose: the later move must still win.
        Sequence outer = Tweens.NewSequence()
            .Insert(1f, Tweens.To(() => x, v => x = v, 5f, 0.5f))
            .Insert(0f, inner);
        host.Step(10);
        if (jump)
        {
            // Jumps from frame 10 over the rest of both sequences. The parts must be applied by
            // start time, first 3 and then 5; in the order they were added, x would end on 3.
            outer.Complete();
        }
        else
        {
            host.Step(20);
            Assert.Equal(3f, x);
            // Frame 60: the inner move ended at 0.5 s and the outer one begins at 1 s, so x holds
            // at 3 in the gap.
            host.Step(30);
            Assert.Equal(3f, x);
            host.Step(30);
        }
        Assert.Equal(5f, x);
        Assert.False(outer.IsActive || inner.IsActive);
    }

    /// <summary>
    /// Compares to four decimals, since values summed over many frames carry rounding error.
    /// </summary>
    private static void AssertNear((float, float, float) expected, (float, float, float) actual)
    {
        Assert.Equal(expected.Item1, actual.Item1, 4);
        Assert.Equal(expected.Item2, actual.Item2, 4);
        Assert.Equal(expected.Item3, actual.Item3, 4);
    }
}

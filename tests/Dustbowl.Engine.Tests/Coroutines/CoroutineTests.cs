/*
 * Checks when coroutines start, resume and end, measured in frames of a HeadlessHost.
 * StartCoroutine runs the body up to its first yield before it returns; after that each step
 * resumes the routine once its wait is over. The tests cover waits on game time, real time, the
 * end of the frame, the fixed step and conditions, as well as nested routines. The others show
 * what ends a routine early: deactivating or destroying its owner, stopping it, or an exception.
 * Routines log to lists or count ticks, so a resume that is early, late or missing shows up.
 */
using System.Collections;
using Xunit;

namespace Dustbowl.Engine.Tests.Coroutines;

public class CoroutineTests
{
    /// <summary>
    /// Has no callbacks of its own; it only gives a coroutine an owner that can be deactivated or
    /// destroyed.
    /// </summary>
    private sealed class Host : Behaviour { }

    private static Host Make() => new GameObject("co").AddComponent<Host>();

    /// <summary>
    /// Logs once before and once after the wait, so the second entry marks the frame of the resume.
    /// A null wait lasts until the next frame.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string tag, YieldInstruction? wait)
    {
        log.Add(tag + ":start");
        yield return wait;
        log.Add(tag + ":end");
    }

    [Fact]
    public void Runs_to_first_yield_at_once_and_resumes_next_frame()
    {
        using var host = new HeadlessHost();
        var h = Make();
        var log = new List<string>();
        h.StartCoroutine(Mark(log, "a", null));
        Assert.Equal(new[] { "a:start" }, log);
        host.Step();
        Assert.Equal(new[] { "a:start", "a:end" }, log);
    }

    /// <summary>
    /// Game time advances by scale times the frame time: 1 s takes 60 frames at scale 1 and 120 at
    /// 0.5. At 0.0001 the 600 frames add up to only 0.001 s, so the game wait cannot end within the
    /// loop.
    /// </summary>
    [Theory]
    // scale, game wait (s), real wait (s): frames at 60 Hz until each ends (-1 = not within 600 frames)
    [InlineData(1f, 60, 60)]
    [InlineData(0.0001f, -1, 60)]
    [InlineData(1e-7f, -1, 60)]
    [InlineData(0.5f, 120, 60)]
    public void Game_waits_follow_the_time_scale_and_real_waits_do_not(float scale, int gameFrames, int realFrames)
    {
        using var host = new HeadlessHost();
        Time.timeScale = scale;
        var h = Make();
        var log = new List<string>();
        var game = h.StartCoroutine(Mark(log, "game", new WaitForSeconds(1f)));
        var real = h.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(1f)));
        int gameDone = -1, realDone = -1;
        for (int f = 1; f <= 600; f++)
        {
            host.Step();
            // Keeps the first frame in which the routine is seen done; isDone stays true, so
            // without the check later frames would overwrite it.
            if (gameDone < 0 && game.isDone) gameDone = f;
            if (realDone < 0 && real.isDone) realDone = f;
        }
        // Allows one extra frame, because sixty rounded frame times may add up to slightly less
        // than 1 s.
        Assert.InRange(realDone, realFrames, realFrames + 1);
        if (gameFrames < 0) Assert.Equal(-1, gameDone);
        else Assert.InRange(gameDone, gameFrames, gameFrames + 1);
    }

    [Fact]
    public void Nested_routines_and_waiting_on_another_coroutine()
    {
        using var host = new HeadlessHost();
        var h = Make();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner1");
            yield return null;
            log.Add("inner2");
        }
        IEnumerator Outer()
        {
            log.Add("outer1");
            // A yielded IEnumerator runs as a nested routine: it reaches its own first yield at
            // once, and Outer goes on in the same step in which Inner ends.
            yield return Inner();
            log.Add("outer2");
            // Mark runs up to its wait while this expression is evaluated, so "other:start" is
            // logged before Outer suspends.
            yield return h.StartCoroutine(Mark(log, "other", new WaitForSeconds(0.5f)));
            log.Add("outer3");
        }
        var co = h.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer1", "inner1" }, log);
        host.Step();
        Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2", "other:start" }, log);
        host.StepSeconds(0.6);
        Assert.Equal("outer3", log[^1]);
        Assert.True(co.isDone);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<LateProbe>();
        var log = probe.Log;
        IEnumerator R()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("eof@" + Time.frameCount);
        }
        // Runs one frame before the coroutine exists, which accounts for the first entry, the one
        // for frame - 1.
        host.Step();
        probe.StartCoroutine(R());
        host.Step();
        int frame = Time.frameCount;
        Assert.Equal(new[] { "late@" + (frame - 1), "late@" + frame, "eof@" + frame }, log);
    }

    private sealed class LateProbe : Behaviour
    {
        /// <summary>
        /// The test's coroutine writes to this same list, so its entry and those of LateUpdate
        /// stand in the order they happened.
        /// </summary>
        public readonly List<string> Log = new();
        protected override void LateUpdate() => Log.Add("late@" + Time.frameCount);
    }

    [Fact]
    public void Deactivation_destroy_and_stop_end_coroutines()
    {
        using var host = new HeadlessHost();
        int ticks1 = 0, ticks2 = 0, ticks3 = 0;
        IEnumerator Tick(Action a)
        {
            while (true)
            {
                a();
                yield return null;
            }
        }
        var h1 = Make();
        var h2 = Make();
        var h3 = Make();
        var c1 = h1.StartCoroutine(Tick(() => ticks1++));
        var c2 = h2.StartCoroutine(Tick(() => ticks2++));
        var c3 = h3.StartCoroutine(Tick(() => ticks3++));
        // Each routine ticks once when started and once per step, so all three counters stand at 3
        // here.
        host.Step(2);
        h1.gameObject.SetActive(false);
        EngineObject.Destroy(h2.gameObject);
        h3.StopCoroutine(c3);
        host.Step(5);
        Assert.Equal(3, ticks1);
        Assert.Equal(4, ticks2); // destroy waits for the end of that frame
        Assert.Equal(3, ticks3);
        Assert.True(c1.isDone && c2.isDone && c3.isDone, $"done: {c1.isDone}, {c2.isDone}, {c3.isDone}");

        // Reactivating does not bring a stopped coroutine back, and a new one can start.
        h1.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(3, ticks1);
        // The first tick happens inside StartCoroutine, so the counter reaches 4 without another
        // step.
        h1.StartCoroutine(Tick(() => ticks1++));
        Assert.Equal(4, ticks1);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_warning()
    {
        using var host = new HeadlessHost();
        var h = Make();
        h.gameObject.SetActive(false);
        var log = new List<string>();
        // A refused start returns a coroutine that is already done, so the caller can still read
        // isDone. The body does not run at all, not even up to its first yield.
        var co = h.StartCoroutine(Mark(log, "x", null));
        Assert.True(co.isDone);
        Assert.Empty(log);
        Assert.True(host.Log.Contains("Coroutine not started", LogLevel.Warning));
    }

    [Fact]
    public void A_failing_coroutine_is_logged_and_ends()
    {
        using var host = new HeadlessHost();
        var h = Make();
        IEnumerator Bad()
        {
            // Yielding first moves the exception out of StartCoroutine and into a frame, where the
            // engine has to catch and log it.
            yield return null;
            throw new InvalidOperationException("kaput");
        }
        var co = h.StartCoroutine(Bad());
        host.Step(2);
        Assert.True(co.isDone);
        Assert.True(host.Log.Contains("kaput", LogLevel.Error));
    }

    [Fact]
    public void Wait_until_and_custom_waits_are_checked_each_frame()
    {
        using var host = new HeadlessHost();
        var h = Make();
        bool open = false;
        var log = new List<string>();
        IEnumerator R()
        {
            yield return new WaitUntil(() => open);
            log.Add("through");
        }
        h.StartCoroutine(R());
        host.Step(3);
        Assert.Empty(log);
        // Nothing announces the change; the wait notices it when it evaluates its condition in the
        // next step.
        open = true;
        host.Step();
        Assert.Equal(new[] { "through" }, log);
    }

    [Fact]
    public void Fixed_step_wait_resumes_after_a_physics_step()
    {
        using var host = new HeadlessHost();
        // Longer than a frame, so the first two frames (0.033 s) contain no physics step and the
        // third (0.05 s) does. A wait that merely skipped one frame would resume too early.
        Time.fixedDeltaTime = 0.04f;
        var h = Make();
        int resumed = 0;
        IEnumerator R()
        {
            yield return WaitForFixedUpdate.Instance;
            resumed = Time.frameCount;
        }
        h.StartCoroutine(R());
        int start = Time.frameCount;
        host.Step(4); // the third frame of 1/60 s passes the first 0.04 s step
        Assert.Equal(start + 3, resumed);
    }
}

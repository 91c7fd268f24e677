/*
 * Drives a headless host for chosen numbers of frames or seconds and checks the clocks in Time
 * against what Counter saw in its callbacks. The host's steps are the only source of time here, so
 * the expected values can be worked out by hand. The last test checks shutdown instead, using a
 * behaviour and a preference store that record the calls they get.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Hosting;

public class TimeAndHostTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates, Fixed;
        public float LastFixedDelta;
        protected override void Update() => Updates++;
        protected override void FixedUpdate()
        {
            Fixed++;
            // Read inside the callback because Time.deltaTime is expected to give the fixed step
            // there, not the frame time.
            LastFixedDelta = Time.deltaTime;
        }
    }

    [Fact]
    public void Ten_thousand_frames_step_with_exact_clocks()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Counter>();
        host.Step(10_000, 0.02);
        Assert.Equal(10_000, c.Updates);
        Assert.Equal(10_000, Time.frameCount);
        Assert.Equal(200.0, Time.timeAsDouble, 6);
        // Rounding in the summed time may leave the last step just short of due, so one fewer is
        // accepted.
        Assert.InRange(c.Fixed, 9_999, 10_000); // 0.02 s frames, 0.02 s steps
        Assert.Equal(0.02f, c.LastFixedDelta);
    }

    [Theory]
    [InlineData(1f, 0.5, 0.1, 0.1)]        // a stall is clamped to 0.1 s
    [InlineData(0.5f, 0.016, 0.008, 0.016)]
    [InlineData(0.0001f, 0.016, 0.0000016, 0.016)]
    [InlineData(1e-7f, 0.016, 0.0000000016, 0.016)]
    [InlineData(-3f, 0.016, 0, 0.016)]     // negative scales are treated as a stop
    public void Delta_time_is_clamped_real_time_times_scale(float scale, double frame, double expectDelta, double expectUnscaled)
    {
        using var host = new HeadlessHost();
        Time.timeScale = scale;
        host.Step(1, frame);
        // The tolerance scales with the expected value. At scale 1e-7 the delta is 1.6e-9, and a
        // fixed tolerance of 1e-7 would also accept zero.
        Assert.Equal(expectDelta, Time.deltaTime, expectDelta * 1e-6 + 1e-15);
        Assert.Equal(expectUnscaled, Time.unscaledDeltaTime, 1e-7);
        // The real-time clock is not clamped: the 0.5 s stall counts in full here.
        Assert.Equal(frame, Time.realtimeSinceStartupAsDouble, 1e-12);
    }

    [Fact]
    public void Physics_steps_follow_the_game_clock()
    {
        using var host = new HeadlessHost();
        Time.fixedDeltaTime = 0.0334f;
        var c = new GameObject("c").AddComponent<Counter>();
        host.StepSeconds(1);
        // 1 / 0.0334 is 29.94, so 29 whole steps fit, with one more allowed for rounding.
        Assert.InRange(c.Fixed, 29, 30);
        c.Fixed = 0;
        Time.timeScale = 0.0001f;
        // The 29 steps leave 0.0314 s over, and ten seconds at this scale add 0.001 s. The sum,
        // 0.0324 s, is still short of one step, so a change to these numbers can tip the count.
        host.StepSeconds(10);
        Assert.Equal(0, c.Fixed);
    }

    [Fact]
    public void Disposing_the_host_calls_quit_and_destroy_and_saves()
    {
        var prefs = new CountingStore();
        // Disposed by hand rather than with using, because the asserts look at what disposal did.
        var host = new HeadlessHost(prefs: prefs);
        var q = new GameObject("q").AddComponent<QuitProbe>();
        host.Step();
        host.Dispose();
        Assert.True(q.Quit);
        Assert.True(q.Destroyed);
        Assert.True(prefs.Saves >= 1, $"{prefs.Saves} saves");
        Assert.True(prefs.Flushes >= 1, $"{prefs.Flushes} flushes");
        Assert.Null(Runtime.Current);
    }

    private sealed class QuitProbe : Behaviour
    {
        public bool Quit, Destroyed;
        protected override void OnApplicationQuit() => Quit = true;
        protected override void OnDestroy() => Destroyed = true;
    }

    private sealed class CountingStore : MemoryPreferenceStore
    {
        public int Saves, Flushes;
        public override void Save() => Saves++;
        public override void Flush() => Flushes++;
    }
}

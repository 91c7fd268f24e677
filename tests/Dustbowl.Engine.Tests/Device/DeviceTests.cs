/*
 * Checks the static device services (opening addresses, vibration, screen, quality, quitting,
 * random numbers and the wall clock) against the simulated device and clock of a HeadlessHost. A
 * test calls the static API and then reads the effect from the host or back from the API,
 * including for input that is out of range.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Device;

public class DeviceTests
{
    /// <summary>
    /// Only http and https pass. Spaces around the address are tolerated, but one without a scheme
    /// is refused, as are empty and null.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("  https://example.com/x  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? address, bool opened)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opened, Application.OpenURL(address));
        // Looks at the device as well as the return value: a refused address must not reach it.
        Assert.Equal(opened ? 1 : 0, host.Device.OpenedUrls.Count);
        if (!opened) Assert.True(host.Log.Contains("Refused to open", LogLevel.Warning));
    }

    [Fact]
    public void Device_services_reach_the_backend()
    {
        using var host = new HeadlessHost();
        Engine.Device.Vibrate();
        Screen.sleepTimeout = Screen.NeverSleep;
        Screen.SetResolution(960, 640, false);
        // A size that is not positive is ignored, so the 960 by 640 checked below still comes from
        // the call before.
        Screen.SetResolution(0, -5, true);
        // Far above the highest level, so it is clamped to the last index, names.Length - 1.
        QualitySettings.SetQualityLevel(99);
        Application.Quit();
        Assert.Equal(1, host.Device.VibrateCount);
        Assert.True(host.Device.KeepAwake);
        Assert.Equal((960, 640), (Screen.width, Screen.height));
        Assert.Equal(QualitySettings.names.Length - 1, QualitySettings.GetQualityLevel());
        Assert.True(host.Runtime.QuitRequested);
        Assert.True(SystemInfo.systemMemorySize > 0, $"{SystemInfo.systemMemorySize} MB");
    }

    [Fact]
    public void Random_repeats_for_a_seed_and_honours_its_ranges()
    {
        using var host = new HeadlessHost(seed: 42);
        var first = Enumerable.Range(0, 5).Select(_ => Engine.Random.Range(0, 1000)).ToArray();
        // The host was built with the same seed, so the sequence starts over.
        Engine.Random.InitState(42);
        var again = Enumerable.Range(0, 5).Select(_ => Engine.Random.Range(0, 1000)).ToArray();
        Assert.Equal(first, again);
        for (int i = 0; i < 5000; i++)
        {
            // The integer range leaves out its upper bound: only 3, 4 or 5 can come up.
            Assert.InRange(Engine.Random.Range(3, 6), 3, 5);
            Assert.InRange(Engine.Random.Range(-1f, 1f), -1f, 1f);
            Assert.Equal(1f, Engine.Random.onUnitSphere.Length(), 3);
            Assert.True(Engine.Random.insideUnitCircle.Length() <= 1.0001f);
        }
        // With equal bounds no value lies inside the range, and the lower bound is returned.
        Assert.Equal(7, Engine.Random.Range(7, 7));
    }

    [Fact]
    public void Wall_clock_is_simulated_and_follows_frames()
    {
        var start = new DateTime(2026, 12, 23, 23, 59, 0);
        using var host = new HeadlessHost(wallClockStart: start);
        host.StepSeconds(60);
        // 23:59:00 plus 60 s crosses midnight into the next day; the 50 ms absorb rounding to
        // whole frames.
        Assert.Equal(new DateTime(2026, 12, 24, 0, 0, 0), Clock.Now, TimeSpan.FromMilliseconds(50));
        DateTime before = Clock.Now;
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(TimeSpan.FromDays(1), Clock.Now - before);
        // The start value has an unspecified kind, so Local must come from the clock.
        Assert.Equal(DateTimeKind.Local, Clock.Now.Kind);
    }
}

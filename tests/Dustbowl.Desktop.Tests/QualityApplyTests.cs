/*
 * Applies two quality levels in turn to a device told whether its window has multisampling, and
 * reads the host's log for the notice about the next start. The first level matches the window and
 * must stay silent, so a notice found later can only come from the second.
 */
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>A level change during the run: everything follows at once but the window's multisampling.</summary>
public sealed class QualityApplyTests
{
    /// <summary>
    /// The null rows stay on one side of the divide: Low to Medium without multisampling, High to
    /// Ultra with it.
    /// </summary>
    [Theory]
    [InlineData(false, QualitySettings.High, "multisampling starts with the next start")]
    [InlineData(false, QualitySettings.Ultra, "multisampling starts with the next start")]
    [InlineData(true, QualitySettings.Low, "keeps multisampling until the next start")]
    [InlineData(true, QualitySettings.Medium, "keeps multisampling until the next start")]
    [InlineData(false, QualitySettings.Medium, null)]
    [InlineData(true, QualitySettings.Ultra, null)]
    public void Only_a_change_to_or_from_multisampling_says_it_waits_for_the_next_start(bool windowMsaa, int level,
        string? said)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var device = new RaylibDevice(new CameraShake(), windowMsaa);
        int start = windowMsaa ? QualitySettings.High : QualitySettings.Low;
        device.ApplyQuality(start, true);
        Assert.False(host.Log.Contains("next start"), "the level the window opened for needs no restart");

        device.ApplyQuality(level, true);

        // The new level is taken at once even when the notice is logged.
        Assert.Equal(level, device.QualityLevel);
        if (said == null) Assert.False(host.Log.Contains("next start"));
        else Assert.True(host.Log.Contains(said), $"no '{said}' in the log");
    }
}

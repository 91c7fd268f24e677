/*
 * Tests the mud mode's day-long lock through `HourlyRig` built with `withMudLock: true`. Each test
 * prepares a `MemoryPreferenceStore`, starts a rig on it, moves the clock by hand and steps just
 * over a second so the overlay's text catches up. The start moment lives in the profile under
 * `MUD_UNLOCK_TIME_`, which lets a second rig on the same store continue the first one's count.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Xunit;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>The mud race's lock overlay counting down its day.</summary>
public sealed class DayUnlockTests
{
    [Fact]
    public void The_first_showing_starts_the_day_and_later_runs_count_on_from_that_moment()
    {
        var profile = new MemoryPreferenceStore();
        using (var first = new HourlyRig(profile, withMudLock: true))
        {
            Assert.True(TimeStamp.TryRead(profile.GetString(Constants.MUD_UNLOCK_TIME_, ""), out DateTime start));
            Assert.InRange(start, HourlyRig.Start, HourlyRig.Start.AddSeconds(0.1));
            first.Host.StepSeconds(1.1);
            Assert.Equal("UNLOCKS IN\n23:59:59", first.MudText.text);
        }
        // The day has 3:04:05.5 left here; about one second of stepping brings it to 3:04:04.5,
        // half a second clear of the next change of digit.
        using var later = new HourlyRig(profile, HourlyRig.Start.AddHours(20).AddMinutes(55).AddSeconds(54.5), withMudLock: true);
        later.Host.StepSeconds(1.1);
        Assert.Equal("UNLOCKS IN\n03:04:04", later.MudText.text);
        Assert.False(later.MudButton.interactable);
        Assert.False(ModeUnlockFlags.MudRaceOpened);
    }

    [Fact]
    public void After_its_day_the_overlay_opens_the_mode_while_the_menu_is_open()
    {
        using var rig = new HourlyRig(withMudLock: true);
        // 23.999 hours is 23:59:56.4, so some 2.5 seconds are still left after the 1.1 stepped,
        // and the overlay must still be up.
        rig.Host.Clock.Advance(TimeSpan.FromHours(23.999));
        rig.Host.StepSeconds(1.1);
        Assert.True(rig.MudLock.gameObject.activeSelf);
        rig.Host.Clock.Advance(TimeSpan.FromSeconds(10));
        rig.Host.StepSeconds(1.1);
        Assert.False(rig.MudLock.gameObject.activeSelf);
        Assert.True(rig.MudButton.interactable);
        Assert.True(ModeUnlockFlags.MudRaceOpened);
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("")]
    [InlineData("-1")]
    public void An_unusable_start_starts_the_day_again_from_now(string stored)
    {
        var profile = new MemoryPreferenceStore();
        profile.SetString(Constants.MUD_UNLOCK_TIME_, stored);
        using var rig = new HourlyRig(profile, withMudLock: true);
        rig.Host.StepSeconds(1.1);
        Assert.Equal("UNLOCKS IN\n23:59:59", rig.MudText.text);
        // One entry only: the bad value is reported once, not at each refresh of the text.
        Assert.Single(rig.Host.Log.Entries, e => e.Message.Contains(Constants.MUD_UNLOCK_TIME_, StringComparison.Ordinal));
    }

    [Fact]
    public void A_clock_set_back_keeps_the_mode_locked_for_one_day_from_now_not_for_the_days_it_went_back()
    {
        var profile = new MemoryPreferenceStore();
        // A start 40 days ahead would mean 41 days of waiting if taken literally; the count begins
        // at one day instead, and one day later the button opens.
        profile.SetString(Constants.MUD_UNLOCK_TIME_, TimeStamp.Write(HourlyRig.Start.AddDays(40)));
        using var rig = new HourlyRig(profile, withMudLock: true);
        rig.Host.StepSeconds(1.1);
        Assert.Equal("UNLOCKS IN\n23:59:59", rig.MudText.text);
        Assert.False(rig.MudButton.interactable);
        rig.Host.Clock.Advance(TimeSpan.FromDays(1));
        rig.Host.StepSeconds(1.1);
        Assert.True(rig.MudButton.interactable);
    }
}

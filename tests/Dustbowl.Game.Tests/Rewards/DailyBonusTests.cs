/*
 * Runs the daily bonus calendar through a series of game launches on one stored profile. Launch
 * opens a DailyRig at a number of hours after a fixed start, and the test then looks at which days
 * are open, clicks one and compares coins and keys. Each launch is disposed before the next one
 * opens, so the only things carried over are the profile and the later clock. Days are numbered
 * from 0 in the code, so day one is index 0.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Xunit;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>The seven-day calendar over several runs of the game on one profile.</summary>
public sealed class DailyBonusTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a profile is shared by the
    /// launches within one case but not between cases.
    /// </summary>
    private readonly MemoryPreferenceStore _profile = new();

    private DailyRig Launch(double hoursAfterStart) => new DailyRig(_profile, DailyRig.Start.AddHours(hoursAfterStart)).Settle();

    /// <summary>
    /// The default of 4500 covers a profile that has no coins stored yet.
    /// </summary>
    private static int Coins(DailyRig rig) => rig.Host.Prefs.GetInt("Coins", 4500);

    [Fact]
    public void A_fresh_profile_is_offered_day_one_which_pays_once_and_leaves_the_calendar_view_only()
    {
        using DailyRig rig = Launch(0);
        Assert.True(rig.Dialog.activeSelf);
        Assert.Equal(new[] { 0 }, rig.Open());
        // Days left counts those after the offered one: 7 - 0 - 1 = 6.
        Assert.Equal("6", rig.DaysLeft.text);
        rig.Host.StepSeconds(0.5);
        Assert.True(rig.Day(0).transform.localScale.X > 1.01f, "the offered day should pulse");

        rig.Day(0).Click();
        Assert.Equal(4500 + DailyRig.Coins(0), Coins(rig));
        Assert.False(rig.Dialog.activeSelf);
        Assert.Equal(1, Constants.GetDailyBonusNumber());
        Assert.Equal(0, Constants.GetDailyBonusDontShowAgain());

        // Calls the payout directly, past the buttons. Neither the day just paid nor the next one
        // may pay within the same day.
        rig.Daily.GiveBonus(0);
        rig.Daily.GiveBonus(1);
        rig.Settle();
        Assert.Equal(4500 + DailyRig.Coins(0), Coins(rig));
        Assert.Empty(rig.Open());
        Assert.True(rig.Cross.activeSelf);
        Assert.Equal("6", rig.DaysLeft.text);
        Assert.False(rig.Dialog.activeSelf);
    }

    /// <summary>
    /// Whole days since the claim decide the offer. 25 and 47.9 hours both make one whole day and
    /// offer index 1, while 49 hours makes two, which breaks the streak and starts again at index
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(25, 1)]
    [InlineData(47.9, 1)]
    [InlineData(49, 0)]
    [InlineData(24 * 30, 0)]
    public void The_next_run_offers_the_next_day_after_one_whole_day_and_day_one_after_two(double hoursLater, int offered)
    {
        // The first launch is closed before the second opens, so the claim reaches it only through
        // the profile.
        using (DailyRig first = Launch(0)) first.Day(0).Click();
        using DailyRig rig = Launch(hoursLater);
        Assert.True(rig.Dialog.activeSelf);
        Assert.Equal(new[] { offered }, rig.Open());
        Assert.Equal((DailyRig.Days - offered - 1).ToString(), rig.DaysLeft.text);
        rig.Day(offered).Click();
        Assert.Equal(4500 + DailyRig.Coins(0) + DailyRig.Coins(offered), Coins(rig));
        Assert.Equal(offered + 1, Constants.GetDailyBonusNumber());
    }

    [Fact]
    public void The_same_day_offers_nothing_more()
    {
        using (DailyRig first = Launch(0)) first.Day(0).Click();
        using DailyRig rig = Launch(23);
        Assert.False(rig.Dialog.activeSelf);
        Assert.Empty(rig.Open());
        Assert.True(rig.Cross.activeSelf);
    }

    [Fact]
    public void The_last_day_gives_its_bike_and_closes_the_calendar_until_an_hourly_collection_is_a_day_old()
    {
        // Launches 25 hours apart put one whole day between claims, which keeps the streak going
        // through all seven days.
        for (int day = 0; day < DailyRig.Days; day++)
        {
            using DailyRig run = Launch(25 * day);
            Assert.Equal(new[] { day }, run.Open());
            run.Day(day).Click();
            if (day == DailyRig.Days - 1) Assert.True(run.BikeWon.activeSelf);
        }
        Assert.Equal(1, CarLockOf(DailyRig.LastDayBike));
        Assert.False(_profile.HasKey(Constants.DAILY_BONUS_LAST_TIME_));
        // The number stays at the last index, 6, and does not move on to 7.
        Assert.Equal(DailyRig.Days - 1, _profile.GetInt(Constants.DAILY_BONUS_NUMBER_, 0));
        int coins = _profile.GetInt("Coins", 0);
        // Six days pay coins, 2100 in all, which gives 6600. The seventh pays with the bike
        // instead.
        Assert.Equal(4500 + 100 + 200 + 300 + 400 + 500 + 600, coins);

        using (DailyRig later = Launch(25 * DailyRig.Days + 48)) Assert.False(later.Dialog.activeSelf);

        // A flip-card collection a whole day old brings the calendar back at its first day.
        _profile.SetString(Constants.HOURLY_BONUS_LAST_TIME_, TimeStamp.Write(DailyRig.Start.AddHours(25 * DailyRig.Days + 49)));
        // The stored collection was at hour 224 and this launch is at hour 249, so it is 25 hours
        // old.
        using (DailyRig back = Launch(25 * DailyRig.Days + 74))
        {
            Assert.Equal(0, Constants.GetDailyBonusDontShowAgain());
            new GameObject("Hourly").AddComponent<HourlyBonus>();
            Assert.Equal(1, Constants.GetDailyBonusDontShowAgain());
        }
        using DailyRig next = Launch(25 * DailyRig.Days + 75);
        Assert.Equal(new[] { 0 }, next.Open());
    }

    private int CarLockOf(int bike) => _profile.GetInt("CarLock" + bike, 0);

    /// <summary>
    /// The claim now lies in the future of the clock. The wait is counted from the first launch
    /// after the change: with -30, launches at hours -30 and -10 offer nothing, and the one at hour
    /// -5 offers index 1, although that is still before the claim at hour 0.
    /// </summary>
    [Theory]
    [InlineData(-30)]
    [InlineData(-24 * 3)]
    [InlineData(-24 * 200)]
    public void A_clock_set_back_after_a_claim_pays_nothing_again_and_the_next_day_comes_a_day_later(double hoursBack)
    {
        using (DailyRig first = Launch(0)) first.Day(0).Click();
        int paid = _profile.GetInt("Coins", 0);

        using (DailyRig back = Launch(hoursBack))
        {
            Assert.False(back.Dialog.activeSelf);
            Assert.Empty(back.Open());
            // The direct call must be refused too, not only the button.
            back.Daily.GiveBonus(1);
            Assert.Equal(paid, Coins(back));
        }
        using (DailyRig sameDay = Launch(hoursBack + 20)) Assert.Empty(sameDay.Open());
        using DailyRig nextDay = Launch(hoursBack + 25);
        Assert.Equal(new[] { 1 }, nextDay.Open());
    }

    /// <summary>
    /// A claim five years ahead is thrown away, unlike the 200 days ahead in the test above, which
    /// is kept as a clock set back. The stored day number 3 goes with it, and the calendar starts
    /// at index 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("9223372036854775807")]
    [InlineData("far")]
    public void An_unusable_claim_moment_counts_as_none_and_never_crashes(string stored)
    {
        if (stored == "far") stored = TimeStamp.Write(DailyRig.Start.AddYears(5));
        _profile.SetString(Constants.DAILY_BONUS_LAST_TIME_, stored);
        _profile.SetInt(Constants.DAILY_BONUS_NUMBER_, 3);
        using DailyRig rig = Launch(0);
        Assert.False(_profile.HasKey(Constants.DAILY_BONUS_LAST_TIME_));
        // Exactly one log entry may name the key, so the bad value is reported once and then
        // removed.
        Assert.Single(rig.Host.Log.Entries, e => e.Message.Contains(Constants.DAILY_BONUS_LAST_TIME_, StringComparison.Ordinal));
        Assert.Equal(new[] { 0 }, rig.Open());
        rig.Day(0).Click();
        rig.Settle();
        Assert.Equal(4500 + DailyRig.Coins(0), Coins(rig));
        Assert.Empty(rig.Open());
    }
}

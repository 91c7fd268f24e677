/*
 * Tests an achievement row against a preference store: what it shows after CheckForUpdates, what
 * its collect button pays and where it sits in its list. A test writes progress under the save
 * keys, builds the row through AchievementRows, has it check, and then reads its child objects,
 * the coin balance or the store. The order matters, because a row acts on what its last check
 * found and not on what is stored at the moment of the click. GameFixture supplies the store and
 * the simulated frames.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Xunit;
using static Dustbowl.Game.Tests.Rewards.AchievementRows;

namespace Dustbowl.Game.Tests.Rewards;

public sealed class AchievementModelTests
{
    /// <summary>Each kind against stored progress just short of its goal and just at it.</summary>
    public static TheoryData<AchievementType, int, int, int, string, object, object> Goals => new()
    {
        // kind, mode, level, count, key, value short of the goal, value meeting it
        { AchievementType.CompleteLevel, 0, 3, 0, "Level", 3, 4 },
        { AchievementType.CompleteLevel, 5, 2, 0, "OffRoadRacingUnlockedLevels", 2, 3 },
        { AchievementType.UnlockCar, 0, 0, 3, "CarLock3", 0, 1 },
        { AchievementType.StarsCollected, 0, 0, 30, "TotalStarsCollected", 29, 30 },
        { AchievementType.CompleteLevelInTime, 2, 1, 60, "BestTimeOfLevel21", 60.5f, 60f },
        { AchievementType.MaxSpeedInLevel, 0, 2, 80, "MaxSpeedOfVehicle2", 79.9f, 80f },
        { AchievementType.CompleteLevelWithHit, 1, 1, 5, "MaxHitInLevelWhirlpoolMode1", 4, 5 },
        { AchievementType.CompleteLevelWithoutHit, 4, 1, 0, "MinHitInLevelMudRacingMode1", 1, 0 },
        { AchievementType.CompleteLevelWithTruck, 3, 2, 4, "LevelCompleteWithVehicleStuntsMode2_4", 0, 1 },
    };

    /// <summary>
    /// Goals shows which side of each goal counts. A level is complete once the unlock value has
    /// passed it, so level 3 needs a stored 4. A best time must be at or below the count, while
    /// stars, speed and hits given must reach it, and hits taken must be 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goals))]
    public void Each_kind_shows_its_collect_button_exactly_when_the_stored_progress_meets_the_goal(AchievementType kind, int mode,
        int level, int count, string key, object shortOf, object meets)
    {
        using var game = new GameFixture();
        IPreferenceStore prefs = game.Host.Prefs;
        // The kinds reading a reachable level or a ridden bike need those too.
        prefs.SetInt("Car2", 1);
        // An unlock value equal to the level makes that level reachable but not yet completed. For
        // CompleteLevel this same key is the progress under test, so Store writes it instead.
        if (kind != AchievementType.CompleteLevel) prefs.SetInt(Constant.UnlockKey(mode)!, level);

        Store(prefs, key, shortOf);
        AchievementModel row = Row(kind, mode, level, count);
        row.CheckForUpdates();
        Assert.True(Untouched(row));
        Assert.False(row.Waiting);

        // The same row checks a second time, so it has to read the store afresh and not keep its
        // first answer.
        Store(prefs, key, meets);
        row.CheckForUpdates();
        Assert.True(ShowsCollect(row));
        Assert.True(row.Waiting);
        Assert.Equal("goal of " + kind, row.rewardedDetails!.text);
        Assert.Equal("500", row.rewardedCoinsCount!.text);
    }

    /// <summary>
    /// Picks the setter by the boxed type, since times and speeds are kept as floats and the rest
    /// as ints. The cast only unboxes a real int: a double or a bool in Goals would throw
    /// InvalidCastException here.
    /// </summary>
    private static void Store(IPreferenceStore prefs, string key, object value)
    {
        if (value is float f) prefs.SetFloat(key, f);
        else prefs.SetInt(key, (int)value);
    }

    /// <summary>
    /// The literals pin the save keys: if CollectedKey built them differently, rows already
    /// collected in a stored profile would no longer be recognised. Several kinds add the count to
    /// the key, such as 90 in Mode4_90, which keeps two goals on one level apart.
    /// </summary>
    [Theory]
    [InlineData(AchievementType.CompleteLevel, 0, 5, 0, "CompleteLevelDemolitionMode5Collected")]
    [InlineData(AchievementType.UnlockCar, 0, 0, 2, "UnlockCar2Collected")]
    [InlineData(AchievementType.StarsCollected, 0, 0, 30, "StarsCollected30Collected")]
    [InlineData(AchievementType.CompleteLevelInTime, 2, 4, 90, "CompleteLevelInTimeDeathRaceMode4_90Collected")]
    [InlineData(AchievementType.MaxSpeedInLevel, 0, 1, 60, "MaxSpeedInLevel1_60Collected")]
    [InlineData(AchievementType.CompleteLevelWithHit, 1, 3, 5, "CompleteLevelWithHitWhirlpoolMode3_5Collected")]
    [InlineData(AchievementType.CompleteLevelWithoutHit, 4, 2, 0, "CompleteLevelWithoutHitMudRacingMode2Collected")]
    [InlineData(AchievementType.CompleteLevelWithTruck, 5, 1, 3, "CompleteLevelWithTruckOffRoadRacingMode1_3Collected")]
    public void A_collected_row_keeps_its_tick_and_place_and_pays_nothing_more(AchievementType kind, int mode, int level, int count,
        string flag)
    {
        using var game = new GameFixture();
        IPreferenceStore prefs = game.Host.Prefs;
        // The goal is met as well as collected, so only the flag keeps the row from offering its
        // coins.
        MeetEverything(prefs, mode, level, count);
        prefs.SetInt(flag, 1);
        var list = new GameObject("List");
        // This goal is out of reach, so the row stays first unless the collected one is moved
        // above it, as a met row would be.
        AchievementModel first = Row(AchievementType.StarsCollected, count: 100000, list: list.transform);
        AchievementModel row = Row(kind, mode, level, count, list: list.transform);
        Assert.Equal(flag, row.CollectedKey());

        row.CheckForUpdates();
        Assert.True(ShowsTick(row));
        Assert.False(row.notificationDot!.activeSelf);
        Assert.Equal(1, row.transform.GetSiblingIndex());
        Assert.Same(first.transform, list.transform.GetChild(0));

        int coins = Constant.GetCoins();
        row.CollectButton();
        // Two seconds is longer than the count-up, so coins paid late would show up too.
        game.Host.StepSeconds(2.0);
        Assert.Equal(coins, Constant.GetCoins());
    }

    /// <summary>Stored progress that meets any row of these numbers.</summary>
    private static void MeetEverything(IPreferenceStore prefs, int mode, int level, int count)
    {
        // One past the level, because a level counts as completed only when the unlock value
        // exceeds it.
        prefs.SetInt(Constant.UnlockKey(mode)!, level + 1);
        // From here the count serves as bike number, stars, seconds, speed and hits in turn.
        // Equality is enough for these goals, so storing the count itself meets them.
        prefs.SetInt(CarLock.Key(count), 1);
        prefs.SetInt("TotalStarsCollected", count);
        prefs.SetFloat(ProfileKeys.BestTime(mode, level), count);
        prefs.SetInt(AchievementKeys.RiddenKey(level), 1);
        prefs.SetFloat(AchievementKeys.TopSpeedKey(level), count);
        prefs.SetInt(AchievementKeys.MostHitsKey(mode, level), count);
        prefs.SetInt(AchievementKeys.FewestHitsTakenKey(mode, level), 0);
        prefs.SetInt(AchievementKeys.CompletedWithKey(mode, level, count), 1);
    }

    /// <summary>
    /// Each met row moves to the front when it checks. With 10 stars the list goes from unmet, a, b
    /// to a, unmet, b and then to b, a, unmet, so the order of the calls decides the order shown.
    /// </summary>
    [Fact]
    public void Met_rows_rise_to_the_top_the_last_checked_first()
    {
        using var game = new GameFixture();
        game.Host.Prefs.SetInt("TotalStarsCollected", 10);
        var list = new GameObject("List");
        AchievementModel unmet = Row(AchievementType.StarsCollected, count: 50, list: list.transform);
        AchievementModel a = Row(AchievementType.StarsCollected, count: 5, list: list.transform);
        AchievementModel b = Row(AchievementType.StarsCollected, count: 10, list: list.transform);
        foreach (AchievementModel r in new[] { unmet, a, b }) r.CheckForUpdates();
        Assert.Equal(new[] { b.transform, a.transform, unmet.transform },
            new[] { list.transform.GetChild(0), list.transform.GetChild(1), list.transform.GetChild(2) });
    }

    [Fact]
    public void Collecting_pays_once_and_counts_the_menu_balance_up_over_the_count_up()
    {
        using var game = new GameFixture();
        game.Host.Prefs.SetInt("TotalStarsCollected", 30);
        var menuObject = new GameObject("Menu");
        // The menu object is inactive while it is put together, so CoinsText is in place before
        // the menu becomes active.
        menuObject.SetActive(false);
        MainMenuScript menu = menuObject.AddComponent<MainMenuScript>();
        menu.CoinsText = new GameObject("CoinsText").AddComponent<Text>();
        menuObject.SetActive(true);
        game.Host.Step();
        Assert.Equal("4500", menu.CoinsText.text);

        AchievementModel row = Row(AchievementType.StarsCollected, count: 30, coins: 500);
        row.CheckForUpdates();
        row.CollectButton();
        // The flag and the coins are stored at once: leaving now loses nothing.
        Assert.Equal(1, game.Host.Prefs.GetInt("StarsCollected30Collected", 0));
        // The balance holds 4500 + 500 before another frame has run. Only the label lags behind,
        // and it catches up in the loop below.
        Assert.Equal(5000, Constant.GetCoins());
        Assert.True(row.collectedTick!.activeSelf && !row.collectBtn!.activeSelf);
        Assert.False(row.notificationDot!.activeSelf);

        var shown = new List<int>();
        double t = 0;
        // The extra 0.2 s runs past the end of the count-up, so the last sample must show the full
        // balance.
        while (t < AchievementModel.CountUpSeconds + 0.2)
        {
            game.Host.Step();
            t += game.Host.FrameTime;
            shown.Add(int.Parse(menu.CoinsText.text));
        }
        Assert.Equal(5000, shown[^1]);
        Assert.True(shown[0] >= 4500 && shown[0] < 5000, "the label starts counting from the old balance");
        // The label may stand still between two frames but must not drop.
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1]);
        // 1.3 s at 60 frames a second: about 78 updates, each one counted for the add-up sound's rhythm.
        Assert.InRange(row.delay, 75, 82);

        row.CollectButton();
        row.OkayBtnClicked();
        row.CheckForUpdates();
        game.Host.StepSeconds(2.0);
        Assert.True(ShowsTick(row));
        Assert.Equal(5000 + 500, Constant.GetCoins());
    }

    [Fact]
    public void A_goal_reached_while_the_menu_is_open_pays_only_once_the_row_has_offered_it()
    {
        using var game = new GameFixture();
        AchievementModel row = Row(AchievementType.UnlockCar, count: 2, coins: 700);
        row.CheckForUpdates();
        // Bought in the garage with the list already built: the row still reads "in progress".
        CarLock.Unlock(2);
        // Read after the unlock, so the comparison covers only what the click pays.
        int coins = Constant.GetCoins();
        // The store already meets the goal, but the row has not checked since, so this click must
        // do nothing.
        row.CollectButton();
        game.Host.StepSeconds(2.0);
        Assert.Equal(coins, Constant.GetCoins());
        Assert.True(Untouched(row));

        row.CheckForUpdates();
        row.CollectButton();
        // The row's own 700 is paid, not the helper's default of 500, and it is in the balance
        // without waiting for a frame.
        Assert.Equal(coins + 700, Constant.GetCoins());
    }

    /// <summary>
    /// The goals are so easy that ordinary values would meet them: a limit of 100000 seconds and a
    /// speed of 1. A plain comparison would let -5 pass as a fast time and positive infinity as a
    /// high speed, so the stored value must be checked for sense before it is compared.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-5f)]
    public void An_unreadable_stored_time_or_speed_never_meets_a_goal(float stored)
    {
        using var game = new GameFixture();
        IPreferenceStore prefs = game.Host.Prefs;
        // With level 1 reachable and bike 0 ridden, the bad value alone keeps these rows unmet.
        prefs.SetInt("Level", 3);
        prefs.SetFloat(ProfileKeys.BestTime(0, 1), stored);
        prefs.SetInt("Car0", 1);
        prefs.SetFloat("MaxSpeedOfVehicle0", stored);
        AchievementModel time = Row(AchievementType.CompleteLevelInTime, 0, 1, 100000);
        AchievementModel speed = Row(AchievementType.MaxSpeedInLevel, 0, 0, 1);
        time.CheckForUpdates();
        speed.CheckForUpdates();
        Assert.True(Untouched(time));
        Assert.True(Untouched(speed));
        Assert.Equal(0f, AchievementKeys.TopSpeed(0));
    }
}

/*
 * Checks what the end of a race leaves behind: coins, stars, unlocks, dialogs, frozen time and the
 * way back to the menu. Most tests open a RaceRig with a chosen level or saved values, call
 * ToRacing and then call the controller's flows directly instead of driving to the line. The first
 * fail or completion decides the race, and a later one must not change the result. A revive offer
 * leaves the race undecided until it is declined. Flows that wait, such as the fail banner or a
 * freeze, are followed by stepping the clock past their due time.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;
using Xunit;

namespace Dustbowl.Game.Tests.Race;

public sealed class RaceResultTests
{
    /// <summary>Only the highest open level unlocks the next; every completion pays 1000 and stores 3 stars.</summary>
    [Theory]
    [InlineData(4, 4, 2)]
    [InlineData(2, 4, 1)]
    public void A_completion_pays_stores_three_stars_and_unlocks_only_from_the_highest_level(int level, int highest, int unlockedAfter)
    {
        using var race = RaceRig.Open(level: level);
        Constant.currentLevel[GameModes.OffRoadRacingMode] = highest;
        race.ToRacing();
        // Fetched before the completion, which destroys the bike. The kept reference is what Alive
        // is asked about afterwards.
        GameObject player = race.Player;
        race.Race.level_complete_dailoug();
        race.Host.Step();

        // A fresh wallet holds 4500, so the pay of 1000 makes 5500.
        Assert.Equal(5500, Constant.GetCoins());
        Assert.Equal(3, Prefs.GetInt("STARS_4_" + level, 0));
        // Level 4 is the highest open one, so the stored count rises from its default of 1 to 2.
        // Level 2 lies below it and leaves the count alone.
        Assert.Equal(unlockedAfter, Prefs.GetInt("OffRoadRacingUnlockedLevels", 1));
        Assert.Equal(1, race.Analytics.CountOf("User_Completed_LevelNo_" + level + "OffRoadRacingMode"));
        // This counter is separate from the wallet: it gains 2000 on its default of 1, while the
        // wallet gains 1000.
        Assert.Equal(2001, Prefs.GetInt("MyCoins", 1));
        Assert.Equal(1, Prefs.GetInt("ModeUnlockCounter", 0));
        Assert.True(race.Race.level_complete!.activeSelf);
        Assert.False(race.Race.MyCanvas!.activeSelf);
        Assert.False(race.Race.totalLevels[level]!.activeSelf);
        Assert.False(player.Alive());
        Assert.Empty(race.Rivals);
        // A completion leaves time running, unlike a fail, which ends in a freeze.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(race.Host.Device.VibrateCount >= 1);
    }

    [Fact]
    public void The_utv_branch_counts_the_completion_but_pays_and_unlocks_nothing()
    {
        using var race = RaceRig.Open(level: 1, raceMode: false);
        race.ToRacing();
        race.Race.level_complete_dailoug();
        Assert.Equal(Constant.defaultPlayerCoins, Constant.GetCoins());
        Assert.False(Prefs.HasKey("STARS_4_1"));
        // The completion counter is shared by both branches, so it rises here even though the
        // wallet and the stars stay untouched.
        Assert.Equal(1, Prefs.GetInt("ModeUnlockCounter", 0));
    }

    [Fact]
    public void The_fifth_completion_opens_the_follow_up_mode_once()
    {
        // Starts at 3, so the first call reaches 4 and must open nothing, and the second reaches
        // 5.
        using var race = RaceRig.Open(prefs: p => p.SetInt("ModeUnlockCounter", 3));
        Assert.Equal(4, RaceRecords.CountCompletion());
        Assert.False(Prefs.HasKey("ModeUnlockedNow"));
        Assert.Equal(5, RaceRecords.CountCompletion());
        Assert.Equal(new[] { 1, 1, 1 }, new[] { "UtvModeUnlocked", "ModeUnlockedNow", "GoToModeSelection" }.Select(k => Prefs.GetInt(k, 0)));
        // Sevens stand in for the ones just written. If the sixth completion set the flags again,
        // they would read 1.
        Prefs.SetInt("UtvModeUnlocked", 7);
        Prefs.SetInt("GoToModeSelection", 7);
        Assert.Equal(6, RaceRecords.CountCompletion());
        Assert.Equal(7, Prefs.GetInt("UtvModeUnlocked", 0));
        Assert.Equal(7, Prefs.GetInt("GoToModeSelection", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fail_and_completion_in_the_same_frame_the_first_wins(bool failFirst)
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        if (failFirst)
        {
            race.Race.level_fail_dailoug();
            race.Race.level_complete_dailoug();
        }
        else
        {
            race.Race.level_complete_dailoug();
            race.Race.level_fail_dailoug();
        }
        // Four seconds outlast the 3 s banner, so a fail that came second but was not ignored
        // would have opened its dialog by now.
        race.Seconds(4);
        Assert.Equal(failFirst, race.Race.level_fail!.activeSelf);
        Assert.Equal(!failFirst, race.Race.level_complete!.activeSelf);
        // A fail leaves the wallet at its default. A completion that comes first still pays its
        // 1000 once.
        Assert.Equal(failFirst ? Constant.defaultPlayerCoins : 5500, Constant.GetCoins());
        Assert.Equal(failFirst ? 1 : 0, race.Analytics.CountOf("User_Failed_LevelNo_1OffRoadRacingMode"));
    }

    [Fact]
    public void A_fail_shows_its_banner_for_3_s_then_the_dialog_over_an_emptied_frozen_track()
    {
        using var race = RaceRig.Open(level: 2);
        race.ToRacing();
        race.Race.level_fail_dailoug();
        Assert.True(race.Race.Fail_Text!.activeSelf);
        Assert.False(race.Race.gp_1!.activeSelf);
        // The banner is checked on both sides of its 3 s: the dialog is closed at 2.8 s and open
        // at 3.1 s.
        race.Seconds(2.8);
        Assert.False(race.Race.level_fail!.activeSelf);
        race.Seconds(0.3);
        Assert.False(race.Race.Fail_Text.activeSelf);
        Assert.True(race.Race.level_fail.activeSelf);
        Assert.False(race.Race.totalLevels[2]!.activeSelf);
        Assert.Empty(race.Rivals);
        // The freeze comes after the dialog, not with it, and must be in place by 3.7 s after the
        // fail.
        race.Seconds(0.6);
        Assert.Equal(Gameplay_Script_Handler_Stunt.FrozenTimeScale, Time.timeScale);
    }

    [Fact]
    public void A_fail_just_after_a_pause_still_reaches_the_fail_dialog()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        race.Race.pause_game_play();
        // The pause's freeze is due at 0.5 s, which would fall 0.3 s into the fail banner. The
        // fail closes the pause, and its own dialog must still arrive after 3 s.
        race.Seconds(0.2);
        race.Race.level_fail_dailoug();
        Assert.False(race.Race.pause_dailoug!.activeSelf);
        race.Seconds(3.2);
        Assert.True(race.Race.level_fail!.activeSelf);
    }

    [Fact]
    public void The_utv_branch_logs_its_own_fail_event()
    {
        using var race = RaceRig.Open(raceMode: false);
        race.ToRacing();
        race.Race.level_fail_dailoug();
        // This branch logs a different event text from the race mode, which logs
        // "User_Failed_LevelNo_1OffRoadRacingMode" for the same level.
        Assert.Equal(1, race.Analytics.CountOf("User_Failed_Rivals1"));
    }

    /// <summary>A fall plane across the track: the player's first fall does nothing, the second offers a revive, the third fails.</summary>
    [Fact]
    public void Falls_into_the_planes_count_nothing_then_the_revive_offer_then_the_fail()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        var plane = new GameObject("FallPlane") { tag = "Planer" };
        plane.transform.position = new Vector3(0f, -30f, 0f);
        BoxCollider volume = plane.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(200f, 2f, 200f);
        // The count sits on the player's bike, which a revive moves but does not replace, so it
        // carries on from fall to fall.
        Plannerbehave_Stunt counter = race.Player.GetComponent<Plannerbehave_Stunt>()!;

        Fall(race);
        Assert.Equal(1, counter.count);
        Assert.False(race.Race.level_fail_rewarded!.activeSelf);

        Fall(race);
        Assert.Equal(2, counter.count);
        Assert.True(race.Race.level_fail_rewarded.activeSelf);
        // The offer alone does not decide the race. If it did, the revive could not let the bike
        // ride on.
        Assert.False(race.Race.level_complete_or_fail_event);
        // Closes the offer and leaves the count at 2, so the next fall is the third.
        race.Race.ReviveFromCheckpoint();

        Fall(race);
        Assert.Equal(3, counter.count);
        Assert.True(race.Race.level_complete_or_fail_event);
        Assert.True(race.Race.Fail_Text!.activeSelf);
    }

    // Into the plane (a bike made of two colliders enters it twice: one fall) and back up on the track.
    private static void Fall(RaceRig race)
    {
        Rigidbody body = race.PlayerCar.rigid!;
        body.position = new Vector3(0f, -30f, 0f);
        body.velocity = Vector3.Zero;
        race.Host.Step(3);
        // The bike has to leave the plane, since a fall is counted on entering it. A bike left
        // inside would not enter again next time.
        body.position = new Vector3(0f, 0.5f, 30f);
        body.velocity = Vector3.Zero;
        race.Host.Step(3);
    }

    [Fact]
    public void Revive_puts_the_bike_above_the_respawn_point_at_rest_and_the_race_runs_on()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        var point = new GameObject("Checkpoint");
        point.transform.SetPositionAndRotation(new Vector3(10f, 1f, 60f), Rotation.Euler(0f, 45f, 0f));
        // Set by hand here in place of riding through a checkpoint.
        race.Race.RespawnPoint = point.transform;
        race.Race.Failresume();
        Assert.True(race.Race.level_fail_rewarded!.activeSelf);
        race.Seconds(0.6);
        Assert.Equal(Gameplay_Script_Handler_Stunt.FrozenTimeScale, Time.timeScale);

        Rigidbody body = race.PlayerCar.rigid!;
        // Gives the bike speed while the offer is open, so that the zero velocity below can only
        // come from the revive.
        body.velocity = new Vector3(0f, 0f, 30f);
        race.Race.ReviveFromCheckpoint();
        // The point is at height 1 and the revive places the bike 3 m above it, the same height as
        // a respawn.
        Assert.Equal(new Vector3(10f, 4f, 60f), body.position);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.Equal(45f, Rotation.ToEuler(body.rotation).Y, 0);
        Assert.False(race.Race.level_fail_rewarded.activeSelf);
        Assert.True(race.Race.gp_1!.activeSelf);
        race.Seconds(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(race.Race.level_complete_or_fail_event);
    }

    [Fact]
    public void A_revive_offer_closed_within_half_a_second_cancels_its_freeze()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        race.Race.Failresume();
        race.Seconds(0.2);
        race.Race.ReviveFromCheckpoint();
        // The offer freezes time 0.5 s after it opens. It was closed at 0.2 s, so a freeze still
        // pending would show within this second.
        race.Seconds(1);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Declining_the_revive_fails_the_race_and_reaches_the_fail_dialog_despite_the_freeze()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        race.Race.Failresume();
        // One second is past the offer's freeze, so the decline is made while time is frozen, and
        // the 3 s banner must still run its course.
        race.Seconds(1);
        race.Race.DeclineRevive();
        Assert.False(race.Race.level_fail_rewarded!.activeSelf);
        Assert.True(race.Race.Fail_Text!.activeSelf);
        race.Seconds(3.2);
        Assert.True(race.Race.level_fail!.activeSelf);
        // Once decided, a further fall offers nothing more.
        race.Race.Failresume();
        Assert.False(race.Race.level_fail_rewarded.activeSelf);
    }

    [Theory]
    [InlineData(3, "Yes", 1, false)]
    [InlineData(4, "No", 0, true)]
    [InlineData(10, "Yes", 1, false)]
    public void Next_returns_to_the_menu_and_leaves_the_marks_of_its_level(int level, string newList, int gpNext, bool writesLevel)
    {
        using var race = RaceRig.Open(level: level);
        race.ToRacing();
        race.Race.level_complete_dailoug();
        race.Race.next_button_pressed();
        Assert.True(Constant.Isnext);
        Assert.Equal(Constant.HomeScreen, Constant.CurrentScene);
        Assert.Equal(newList, Prefs.GetString("Coming_From_GP_Race_Next", ""));
        Assert.Equal(gpNext, Prefs.GetInt("GpNext", 0));
        // The default of -1 tells an unwritten key from a stored level. Level 4 stores 5, while
        // levels 3 and 10 store nothing.
        Assert.Equal(writesLevel ? level + 1 : -1, Prefs.GetInt("OffRoadRacing", -1));
        // Written in all three cases, as 1 when a next level is stored and 0 when not. A result of
        // -1 would mean it was skipped.
        Assert.Equal(writesLevel ? 1 : 0, Prefs.GetInt("ChartBoastPart", -1));
        // CurrentScene changes inside the call, but the host switches scenes on the next step, so
        // the active scene is read after it.
        race.Host.Step();
        Assert.Equal(Constant.HomeScreen, race.Host.ActiveScene.name);
    }

    [Fact]
    public void Restart_reloads_the_race_and_home_opens_the_menu_directly()
    {
        using var race = RaceRig.Open(level: 3);
        race.ToRacing();
        Gameplay_Script_Handler_Stunt first = race.Race;
        first.pause_game_play();
        // Waits past the 0.5 s freeze, so the restart is made from frozen time and has to set it
        // running again.
        race.Seconds(1);
        first.restart_game_play();
        race.Host.Step(2);
        Assert.Equal(Constant.OffRoadRacing, race.Host.ActiveScene.name);
        // The reload builds a new controller and gsh points to it. The old reference must not be
        // used after this.
        Assert.NotSame(first, Gameplay_Script_Handler_Stunt.gsh);
        Assert.Equal(1f, Time.timeScale);
        // The chosen level outlives the reload, so the player restarts level 3 and not the first.
        Assert.Equal(3, Gameplay_Script_Handler_Stunt.gsh!.selectedLevel_Prefs);

        Gameplay_Script_Handler_Stunt.gsh.home();
        race.Host.Step();
        Assert.Equal(Constant.HomeScreen, race.Host.ActiveScene.name);
        Assert.Equal(Constant.HomeScreen, Constant.CurrentScene);
    }

    [Fact]
    public void The_third_completion_asks_for_a_rating_and_each_answer_goes_on_to_the_results()
    {
        foreach (string answer in new[] { "rate", "dislike", "not now" })
        {
            // Two completions are already counted, so this one is the third. Every answer gets its
            // own rig, because answering changes what is saved.
            using var race = RaceRig.Open(prefs: p => p.SetInt("ModeUnlockCounter", 2));
            race.ToRacing();
            race.Race.level_complete_dailoug();
            Assert.True(race.Race.rate_us_dialoug!.activeSelf, answer);
            Assert.False(race.Race.level_complete!.activeSelf);
            switch (answer)
            {
                case "rate": race.Race.rateUSButton(); break;
                case "dislike": race.Race.dislikeButton(); break;
                default: race.Race.not_now_rate(); break;
            }
            Assert.False(race.Race.rate_us_dialoug.activeSelf);
            Assert.True(race.Race.level_complete.activeSelf);
            // Rating and disliking both log this event, and putting it off logs nothing.
            Assert.Equal(answer == "not now" ? 0 : 1, race.Analytics.CountOf("UserRated_from_Gameplay"));
        }
    }

    /// <summary>
    /// The first number is the count before the race: 2 becomes 3 and brings the offer, 3 becomes
    /// 4, and 1 becomes 2. The middle row also has the rating already given.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    [InlineData(1, false, false)]
    public void The_rating_is_offered_only_at_the_third_completion_of_a_player_who_has_not_rated(int before, bool rated, bool offered)
    {
        using var race = RaceRig.Open(prefs: p =>
        {
            p.SetInt("ModeUnlockCounter", before);
            if (rated) p.SetInt("RateUs", 1);
        });
        race.ToRacing();
        race.Race.level_complete_dailoug();
        Assert.Equal(offered, race.Race.rate_us_dialoug!.activeSelf);
        Assert.Equal(!offered, race.Race.level_complete!.activeSelf);
    }

    [Fact]
    public void A_wallet_that_now_affords_a_new_bike_says_so_once()
    {
        // 6500 + 1000 affords bike 1 (7000), which is not owned.
        using var race = RaceRig.Open(prefs: p => p.SetInt("Coins", 6500));
        race.ToRacing();
        race.Race.level_complete_dailoug();
        Assert.True(race.Race.carUnlocked!.activeSelf);
        Assert.True(race.Race.level_complete!.activeSelf);
        race.Race.noDialoug();
        Assert.False(race.Race.carUnlocked.activeSelf);
        // The wallet still covers bike 1 and it is still not owned, but it has been announced
        // once, so -1 reports nothing new.
        Assert.Equal(-1, RaceRecords.TakeNewlyAffordableBike());

        // With bike 1 owned and 5000 more coins, bike 2 comes within reach and is reported by its
        // index.
        CarLock.Unlock(1);
        Constant.AddCoins(5000);
        Assert.Equal(2, RaceRecords.TakeNewlyAffordableBike());
    }

    [Fact]
    public void A_wallet_short_of_every_new_bike_shows_no_bike_dialog()
    {
        // The pay brings this wallet to 1100, well short of the 7000 that bike 1 costs.
        using var race = RaceRig.Open(prefs: p => p.SetInt("Coins", 100));
        race.ToRacing();
        race.Race.level_complete_dailoug();
        Assert.False(race.Race.carUnlocked!.activeSelf);
    }
}

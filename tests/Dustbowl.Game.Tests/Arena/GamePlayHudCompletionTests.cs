/*
 * Follows a completed level from the request to the result screen: stars and time stored, coins
 * paid, next level unlocked, labels counted up, camera orbiting. CompleteAfter sets an exact level
 * time and stops the game clock while the first results are saved; ToResultScreen then restarts
 * the clock and runs to the screen, so it must come second. Tests that don't need an exact time
 * request completion directly and wait. Results are read from the host's preferences, the HUD
 * labels and the analytics counts.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class GamePlayHudCompletionTests
{
    /// <summary>Closes the objective, then completes with the game clock stopped, so the level time is exactly <paramref name="seconds"/>.</summary>
    private static void CompleteAfter(ArenaLevel arena, float seconds)
    {
        // 1/64 is a power of two and exact in binary, so adding up frames brings no rounding error
        // into times that sit on a star limit.
        arena.Host.FrameTime = 1.0 / 64.0;
        arena.CloseObjective();
        // Moves the start back so that the elapsed time equals the wanted value at this instant.
        // With the clock stopped next, it cannot grow while the HUD works.
        arena.Hud.gameStartTime = Time.time - seconds;
        Time.timeScale = 0f;
        arena.Hud.ShowLevelCompleteDialog();
        // Real seconds: rating and saving get done although game time stands still, while the
        // screen itself waits for game time.
        arena.Seconds(1.1);
    }

    /// <summary>Lets the game clock run again through the result's wait, to the completion screen.</summary>
    private static void ToResultScreen(ArenaLevel arena)
    {
        Time.timeScale = 1f;
        arena.Seconds(2.1);
        Assert.True(arena.Hud.LevelComplete!.activeSelf);
    }

    /// <summary>
    /// The limits belong to the slower side: below 90 seconds gives three stars, 90 up to just
    /// under 180 gives two, and 180 gives one.
    /// </summary>
    [Theory]
    [InlineData(89.9f, 3)]
    [InlineData(90f, 2)]
    [InlineData(179.9f, 2)]
    [InlineData(180f, 1)]
    public void The_level_time_rates_the_level_and_is_stored_with_the_stars_before_the_screen_shows(float seconds, int stars)
    {
        using var arena = ArenaLevel.Open(mode: 0, level: 1);
        CompleteAfter(arena, seconds);
        IPreferenceStore prefs = arena.Host.Prefs;
        // The star key counts modes from 1 while the best time key counts them from 0, so mode 0,
        // level 1 gives STARS_1_1 but BestTimeOfLevel01.
        Assert.Equal(stars, prefs.GetInt("STARS_1_1", 0));
        Assert.Equal(seconds, prefs.GetFloat("BestTimeOfLevel01", 0f), 3);
        Assert.Equal(stars, prefs.GetInt("TotalStarsCollected", 0));
        Assert.Equal(1, arena.Analytics.CountOf("User_Completed_LevelNo_1ArenaMode"));
        // The result is already stored here, before the player sees it; coins and the unlocked
        // level are checked only once the screen is up.
        Assert.False(arena.Hud.LevelComplete!.activeSelf);

        ToResultScreen(arena);
        Assert.Equal(Constant.defaultPlayerCoins + 1000, prefs.GetInt(Constant.Coins, 0));
        Assert.Equal(2, prefs.GetInt(Constant.level, 1));
        Assert.Equal(stars, arena.Hud.LevelComplete.GetComponentInChildren<Dustbowl.Content.Scenes.Arena.ResultStars>()!.shown);
    }

    [Fact]
    public void A_slower_replay_lowers_the_stored_stars_and_adds_to_the_star_total()
    {
        using var arena = ArenaLevel.Open(mode: 4, level: 2);
        // Mode 4, level 2 is stored under STARS_5_2.
        arena.Host.Prefs.SetInt("STARS_5_2", 3);
        arena.Host.Prefs.SetInt("TotalStarsCollected", 7);
        // 200 seconds earns one star. It replaces the stored 3, and the total goes from 7 to 8
        // because each completion adds its stars.
        CompleteAfter(arena, 200f);
        Assert.Equal(1, arena.Host.Prefs.GetInt("STARS_5_2", 0));
        Assert.Equal(8, arena.Host.Prefs.GetInt("TotalStarsCollected", 0));
        Assert.Equal(200f, arena.Host.Prefs.GetFloat("BestTimeOfLevel42", 0f), 3);
    }

    /// <summary>
    /// With level 5 as the highest open one, finishing 5 stores 6, while replaying 3 leaves 5.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(3, 5)]
    public void Only_completing_the_highest_open_level_unlocks_the_next(int level, int stored)
    {
        using var arena = ArenaLevel.Open(mode: 0, level: level);
        // The stored level and the one held in memory are both set, so they agree before the level
        // is completed.
        arena.Host.Prefs.SetInt(Constant.level, 5);
        Constant.currentLevel[0] = 5;
        CompleteAfter(arena, 60f);
        ToResultScreen(arena);
        Assert.Equal(stored, arena.Host.Prefs.GetInt(Constant.level, 1));
        // Only the preference moves on; the value in memory stays 5 even in the case that stores
        // 6.
        Assert.Equal(5, Constant.currentLevel[0]);
    }

    [Fact]
    public void A_second_completion_request_changes_nothing()
    {
        using var arena = ArenaLevel.Open(mode: 0, level: 1);
        CompleteAfter(arena, 60f);
        // Repeated once before the result screen and once after it, since either could start the
        // payout again.
        arena.Hud.ShowLevelCompleteDialog();
        ToResultScreen(arena);
        arena.Hud.ShowLevelCompleteDialog();
        arena.Seconds(3.0);

        Assert.Equal(Constant.defaultPlayerCoins + 1000, arena.Host.Prefs.GetInt(Constant.Coins, 0));
        // Three stars for 60 seconds, counted once; a second run would have made it 6.
        Assert.Equal(3, arena.Host.Prefs.GetInt("TotalStarsCollected", 0));
        Assert.Equal(2, arena.Host.Prefs.GetInt(Constant.level, 1));
        Assert.Equal(1, arena.Analytics.CountOf("User_Completed_LevelNo_1ArenaMode"));
        // A repeated finish would also hang a second camera pivot on the player.
        Assert.Single(GameObject.FindGameObjectsWithTag("Player")[0].GetComponentsInChildren<Transform>(),
            t => t.name == "FinalCameraPivot");
    }

    [Fact]
    public void The_death_race_shows_the_coin_total_at_once_and_leaves_the_other_labels_unfilled()
    {
        using var arena = ArenaLevel.Open(mode: 2, level: ArenaLevel.TaskLevel);
        arena.Seconds(9.5);
        CompleteAfter(arena, 60f);
        ToResultScreen(arena);
        Assert.Equal("5500", arena.Hud.totalCash!.text);
        // Ten more seconds give a count-up time to run if one had been started; the labels must
        // not have moved.
        arena.Seconds(10.0);
        Assert.Equal("5500", arena.Hud.totalCash.text);
        Assert.Equal("0", arena.Hud.LevelEmimies!.text);
    }

    [Theory]
    [InlineData(0, "3")]
    [InlineData(3, "00:01:05")]
    public void Elsewhere_the_result_counts_up_enemies_or_the_level_time_then_types_the_balance(int mode, string result)
    {
        using var arena = ArenaLevel.Open(mode, ArenaLevel.TaskLevel);
        if (mode == (int)ModeType.StuntsMode) arena.Seconds(9.5);
        // 65.4 seconds is shown as 00:01:05, so the fraction is dropped. In mode 0 the same label
        // shows the enemy count instead.
        CompleteAfter(arena, 65.4f);
        ToResultScreen(arena);
        Assert.Equal("0", arena.Hud.totalCash!.text);
        Assert.Equal("0", arena.Hud.LevelEmimies!.text);

        // The result label finishes first. About 6.3 seconds in, the balance label is cleared, and
        // by 7.6 seconds it has been typed out in full.
        arena.Seconds(5.7);
        Assert.Equal(result, arena.Hud.LevelEmimies.text);
        arena.Seconds(0.6);
        Assert.Equal("", arena.Hud.totalCash.text);
        arena.Seconds(1.3);
        Assert.Equal("5500", arena.Hud.totalCash.text);
    }

    [Fact]
    public void The_hits_count_up_shows_the_bonus_hits()
    {
        using var arena = ArenaLevel.Open(mode: 0, level: ArenaLevel.TaskLevel);
        arena.CloseObjective();
        // Two hits in the same frame both have to count, though only one popup can show at a time.
        arena.Hud.Extra_Points();
        arena.Hud.Extra_Points();
        arena.Seconds(2.0);
        Assert.Equal(2, arena.Hud.hits_Nmbr);
        arena.Hud.ShowLevelCompleteDialog();
        arena.Seconds(10.0);
        Assert.Equal("2", arena.Hud.totalHits!.text);
    }

    [Fact]
    public void The_hit_bonus_pops_up_once_at_a_time_and_every_hit_pays_even_while_the_hud_is_hidden()
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        // Falls back to the default purse because nothing may be stored yet; the later reads use
        // 0, since paying a bonus must have written the value.
        int coins = arena.Host.Prefs.GetInt(Constant.Coins, Constant.defaultPlayerCoins);
        arena.Hud.Extra_Points();
        Assert.True(arena.Hud.extraPoints!.activeSelf);
        arena.Seconds(0.5);
        // Comes while the first popup is still up, so by 0.8 seconds only the first 50 has been
        // paid.
        arena.Hud.Extra_Points();
        arena.Seconds(0.3);
        Assert.Equal(coins + 50, arena.Host.Prefs.GetInt(Constant.Coins, 0));
        // The garage cut-scene hides the whole HUD object for a while.
        arena.Hud.gameObject.SetActive(false);
        // The second bonus still has to finish while the HUD object is inactive, so its timing
        // cannot hang on that object being active.
        arena.Seconds(1.0);
        Assert.False(arena.Hud.extraPoints.activeSelf);
        arena.Seconds(0.2);
        Assert.Equal(coins + 100, arena.Host.Prefs.GetInt(Constant.Coins, 0));
        Assert.Equal(2, arena.Hud.hits_Nmbr);
    }

    [Fact]
    public void The_finish_orbits_the_camera_round_the_player_on_real_time()
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        // With game time at zero, the camera can only turn if the orbit runs on real time.
        Time.timeScale = 0f;
        arena.Hud.ShowLevelCompleteDialog();
        Assert.False(arena.Hud.gpControls!.activeSelf);
        Transform pivot = arena.Player.transform.Find("FinalCameraPivot")!;
        // The camera now hangs on the player's pivot, so the rig and the chase script must be off
        // or they would fight over its position.
        Assert.Same(pivot, arena.Camera.transform.parent);
        Assert.False(arena.CameraRig.activeSelf);
        Assert.False(arena.Camera.GetComponent<ChaseCamera>()!.enabled);

        arena.Seconds(5.1);
        // A dot above 0.9999 allows about 1.6 degrees of error. The sign counts too: the negated
        // quaternion is the same rotation but would fail.
        Assert.True(Quaternion.Dot(Rotation.Euler(0f, 180f, 0f), pivot.localRotation) > 0.9999f, $"the pivot turned {pivot.localRotation}");
    }

    [Fact]
    public void A_failure_after_the_level_was_completed_is_ignored()
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        arena.Hud.ShowLevelCompleteDialog();
        // The completion was requested first and wins, so neither the failure screen nor the
        // failure event may follow.
        arena.Hud.ShowFailedDialog();
        arena.Seconds(5.0);
        Assert.True(arena.Hud.LevelComplete!.activeSelf);
        Assert.False(arena.Hud.LevelFail!.activeSelf);
        Assert.Equal(0, arena.Analytics.CountOf("User_Failed_LevelNo_1ArenaMode"));
    }

    [Fact]
    public void A_watched_video_on_the_completion_screen_pays_another_1000_once()
    {
        using var arena = ArenaLevel.Open(ads: true);
        arena.AdsReady();
        arena.CloseObjective();
        arena.Hud.ShowLevelCompleteDialog();
        // Matches the 1.1 and 2.1 seconds of the two helpers, run in one go with the game clock
        // going.
        arena.Seconds(3.2);
        Assert.True(arena.Hud.LevelComplete!.activeSelf);

        Button watch = ArenaLevel.Control(arena.Hud.LevelComplete, "WatchVideo");
        watch.Click();
        Assert.False(watch.interactable);
        // The video takes an unknown number of frames, so the balance is polled: 5500 after the
        // level reward plus 1000 makes 6500.
        Assert.True(arena.Host.StepUntil(() => arena.Host.Prefs.GetInt(Constant.Coins, 0) == 6500, 600),
            $"{arena.Host.Prefs.GetInt(Constant.Coins, 0)} coins");
        arena.Seconds(10.0);
        Assert.Equal("6500", arena.Hud.totalCash!.text);
        // The button was disabled by the first click, so another click must not start a second
        // payout.
        watch.Click();
        arena.Seconds(3.0);
        Assert.Equal(6500, arena.Host.Prefs.GetInt(Constant.Coins, 0));
    }

    [Fact]
    public void A_full_purse_stays_full_through_the_reward_the_video_and_a_hit_bonus()
    {
        using var arena = ArenaLevel.Open(ads: true);
        // Only 647 below int.MaxValue, so adding 1000 would wrap to a negative balance unless the
        // sum is capped. The star total has room for one more while this quick finish earns three.
        arena.Host.Prefs.SetInt(Constant.Coins, 2_147_483_000);
        arena.Host.Prefs.SetInt(Constant.totalStarsCollected, int.MaxValue - 1);
        arena.AdsReady();
        arena.CloseObjective();
        arena.Hud.ShowLevelCompleteDialog();
        arena.Seconds(3.2);
        Assert.Equal(int.MaxValue, arena.Host.Prefs.GetInt(Constant.Coins, 0));
        Assert.Equal(int.MaxValue, arena.Host.Prefs.GetInt(Constant.totalStarsCollected, 0));

        ArenaLevel.Control(arena.Hud.LevelComplete!, "WatchVideo").Click();
        arena.Hud.Extra_Points();
        // Long enough for the video, the hit bonus and the label's count-up to end; each adds to a
        // purse that is already full.
        arena.Seconds(12.0);
        Assert.Equal(int.MaxValue, arena.Host.Prefs.GetInt(Constant.Coins, 0));
        Assert.Equal(int.MaxValue.ToString(), arena.Hud.totalCash!.text);
    }
}

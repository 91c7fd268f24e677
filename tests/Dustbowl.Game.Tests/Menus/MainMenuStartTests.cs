/*
 * Checks the state the menu reaches from opening alone, plus one run of its operations on a menu
 * with no scene objects. The tests put unlocked counts, coins and the static Constant values in
 * place first and call MenuRig.Open last, because opening reads them. Constant.Isnext and
 * Constant.modeID together pick the screen: title, mode selection or a level panel.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>What the menu does as it opens: counts, balance, the screen it opens on, the watch-video offer.</summary>
public sealed class MainMenuStartTests
{
    [Fact]
    public void Opening_loads_every_modes_unlocked_count_and_restores_the_clock()
    {
        using var rig = new MenuRig();
        rig.Unlocked(3, 1, 4, 2, 7, 5);
        // Simulates a clock left almost stopped by an earlier scene; the menu has to set it back
        // to 1 for its own timed steps to run at normal speed.
        Time.timeScale = 0.0001f;
        rig.Open();

        // The position is the mode id, and the six counts are mostly different so that a mix-up
        // between modes would show.
        Assert.Equal(new[] { 3, 1, 4, 2, 7, 5 }, Constant.currentLevel);
        Assert.Equal(1f, Time.timeScale);
        Assert.Same(rig.Menu, MainMenuScript.instance);
        Assert.True(rig.Menu.crowdSound!.activeSelf);
        // The static instance must be cleared on leaving, or later code would reach a controller
        // whose scene is gone.
        rig.Leave();
        Assert.Null(MainMenuScript.instance);
    }

    /// <summary>
    /// The mode matters only while isNext is true: mode 5 then opens its level panel, and modes 0
    /// and 2 open the mode selection. With isNext false, even mode 5 stays on the title.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "title")]
    [InlineData(false, 5, "title")]
    [InlineData(true, 2, "modes")]
    [InlineData(true, 0, "modes")]
    [InlineData(true, 5, "panel")]
    public void Coming_back_from_a_level_opens_the_mode_selection_or_the_off_road_panel(bool isNext, int mode, string screen)
    {
        using var rig = new MenuRig();
        Constant.Isnext = isNext;
        Constant.modeID = mode;
        rig.Open();
        MainMenuScript m = rig.Menu;

        Assert.Equal(screen == "title", m.menuCanvas!.activeSelf);
        Assert.Equal(screen == "modes", m.ModeSelection!.activeSelf);
        Assert.Equal(screen == "panel", m.levelSelection!.activeSelf);
        for (int i = 0; i < Constant.ModeCount; i++)
            Assert.Equal(screen == "panel" && i == 5, m.episodes[i]!.activeSelf);
        Assert.Equal(mode, Constant.modeID);
        // The flag stays set until a level is loaded or the player goes back.
        Assert.Equal(isNext, Constant.Isnext);
    }

    /// <summary>
    /// The edge lies between 9 and 10: with 9 levels open there is one left to offer, and with 10
    /// none. A count of 11 must behave like 10.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(11, false)]
    public void The_watch_video_unlock_goes_once_every_arena_level_is_open(int arenaLevels, bool offered)
    {
        using var rig = new MenuRig();
        // Passing one count sets mode 0 only and leaves the other modes at their defaults.
        rig.Unlocked(arenaLevels).Open();
        Assert.Equal(offered, rig.Menu.UnlockLevelWatchVideoButton!.activeSelf);
    }

    [Theory]
    [InlineData(null, "4500")]
    [InlineData(0, "0")]
    [InlineData(123456, "123456")]
    public void The_balance_label_shows_the_saved_coins_when_the_menu_opens(int? stored, string shown)
    {
        using var rig = new MenuRig();
        // A null row fails this pattern and stores nothing, so it tests the starting balance of
        // 4500; the row with 0 shows that a stored zero is not taken for a missing value.
        if (stored is int coins) rig.Prefs.SetInt("Coins", coins);
        rig.Open();
        Assert.Equal(shown, rig.Coins.text);
    }

    [Fact]
    public void A_menu_without_scene_data_runs_every_operation_with_warnings_and_no_error()
    {
        using var rig = new MenuRig(bare: true);
        rig.Unlocked(6, 6, 6, 6, 6, 6);
        rig.Prefs.SetInt("MudRaceUnlocked", 1);
        // With mode 5 this also sends the opening itself down the level panel branch, where no
        // panel exists.
        Constant.Isnext = true;
        Constant.modeID = 5;
        rig.Open();
        MainMenuScript m = rig.Menu;
        var everything = new Action[]
        {
            m.Play, m.SingleMode, m.DeadlyMode, m.DeathRaceMode, m.StuntRaceMode, m.MudRaceMode, m.OffRoadRacing,
            m.MultiMode, m.ShowLevelSelection, m.OnEpisode1Click, m.OnEpisode2Click, m.OnEpisode3Click,
            m.BackToMainMenu, m.BackToModeSelection, m.activeCarSelection, m.LoadVehicleSelection,
            m.UnLoadVehicleSelection, m.BackFromGarage, m.OnBackPressed, m.OnSettingPresssed, m.OnSettingUpPressed,
            m.OnSettingDownPressed, m.OnSettingBackPressed, m.OnSoundPressed, m.OnMusicPressed, m.OnRateUSButtonPressed,
            m.RateUsPressed, m.RateUs, m.RateUsLater, m.MoregamesPressed, m.PrivacyPressed, m.FBPressed,
            () => m.AchievementsClicked(null), m.lockedmessage, m.lockedmessage_offroadracing, m.DeathRacemessage,
            m.StuntRacemessage, m.showRewardedVideo, m.RewardedVideoComplete, m.VideoWatchedForNextLevelDeadly,
            m.VideoWatchedForNextLevelDeathRace, m.VideoWatchedForNextLevelStuntRace, () => m.ShowNextLevelUnlockDialog(null),
            m.UnlockNextLevel, () => m.LevelSelectionManager(3),
        };
        // An exception from any operation ends the test here, so reaching the checks below is part
        // of the result.
        foreach (Action press in everything) press();
        // Four seconds outlast the three-second locked messages, so their delayed hiding also runs
        // without the objects it would hide.
        rig.Seconds(4);

        Assert.Equal(0, rig.Host.Log.Count(LogLevel.Error));
        Assert.True(rig.Host.Log.Contains("ModeSelection is not set", LogLevel.Warning));
        Assert.True(rig.Host.Log.Contains("deadlyLocked's parent button", LogLevel.Warning));
        // The whole run adds 1000 to the starting 4500, so the reward is still paid, and paid
        // once, without any scene objects.
        Assert.Equal(4500 + 1000, rig.Prefs.GetInt("Coins", 0));
    }
}

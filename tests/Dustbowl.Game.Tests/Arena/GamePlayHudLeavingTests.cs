/*
 * Clicks the controls that take the player out of a level and checks where each one leads. A test
 * opens an arena, brings up the dialog in question and clicks a control found by name. It then
 * reads the static Constant values the click left, which hold the chosen level, scene and menu
 * flag. The scene change is checked last, through Opened, because it needs a further frame. The
 * rate-us test stays in the level and checks the stored answer and the opened page instead.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class GamePlayHudLeavingTests
{
    private static void Opened(ArenaLevel arena, string scene)
    {
        // A load asked for by the click shows up as the active scene only after a frame has run.
        arena.Host.Step();
        Assert.Equal(scene, arena.Host.ActiveScene.name);
    }

    /// <summary>
    /// The selected level goes from 2 to 3 in all three cases; the mirror value decides the rest.
    /// At 2 it rises to 3 and the race scene follows, while at 3 or 7 it stays put and the home
    /// scene opens with Isnext set.
    /// </summary>
    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(3, true, 3)]
    [InlineData(7, true, 7)]
    public void Next_plays_the_following_level_while_few_are_open_and_else_returns_to_the_mode_selection(int mirror, bool toMenu,
        int mirrorAfter)
    {
        using var arena = ArenaLevel.Open(mode: 4, level: 2);
        Constant.currentLevel[4] = mirror;
        arena.CloseObjective();
        arena.Hud.ShowLevelCompleteDialog();
        arena.Seconds(3.2);
        // A clock left at 0.3 makes the later check for 1 prove that Next resets it.
        Time.timeScale = 0.3f;

        ArenaLevel.Control(arena.Hud.LevelComplete!, "Next").Click();
        Assert.Equal(3, Constant.Selected_Level);
        Assert.Equal(mirrorAfter, Constant.currentLevel[4]);
        Assert.Equal(toMenu, Constant.Isnext);
        Assert.Equal(toMenu ? Constant.HomeScreen : Constant.MudRaceScreen, Constant.CurrentScene);
        Assert.Equal(1f, Time.timeScale);
        Opened(arena, Constant.LoadingScreen);
    }

    /// <summary>
    /// Ten is the limit here: a mirror of 9 becomes 10 and play goes on, a mirror of 10 stays and
    /// leads to the menu.
    /// </summary>
    [Theory]
    [InlineData(9, false, 10)]
    [InlineData(10, true, 10)]
    public void A_watched_skip_video_plays_the_next_level_up_to_the_tenth_and_else_returns_to_the_mode_selection(int mirror,
        bool toMenu, int mirrorAfter)
    {
        using var arena = ArenaLevel.Open(mode: 0, level: 4, ads: true);
        arena.Host.Prefs.SetInt(Constant.level, 4);
        arena.AdsReady();
        Constant.currentLevel[0] = mirror;
        arena.CloseObjective();
        arena.Hud.ShowFailedDialog();
        arena.Seconds(2.2);

        ArenaLevel.Control(arena.Hud.LevelFail!, "SkipLevel").Click();
        Assert.True(arena.Hud.isSkipLevel);
        // The video takes an unknown number of frames, so the test steps until the scene changes,
        // up to the limit of 600.
        Assert.True(arena.Host.StepUntil(() => arena.Host.ActiveScene.name == Constant.LoadingScreen, 600),
            $"still in {arena.Host.ActiveScene.name}");
        Assert.Equal(5, Constant.Selected_Level);
        Assert.Equal(mirrorAfter, Constant.currentLevel[0]);
        Assert.Equal(toMenu, Constant.Isnext);
        Assert.Equal(toMenu ? Constant.HomeScreen : Constant.GameplayScreen, Constant.CurrentScene);
        // The skip moves the selection to 5 but leaves the stored level at 4.
        Assert.Equal(4, arena.Host.Prefs.GetInt(Constant.level, 1));
    }

    [Fact]
    public void Restart_reopens_the_same_level_with_the_clock_running()
    {
        using var arena = ArenaLevel.Open(mode: 1, level: 3);
        arena.CloseObjective();
        ArenaLevel.Control(arena.Hud.gpControls!, "Pause").Click();
        // Changing the static level after level 3 was opened separates two sources: the event is
        // named after the 8, while the restart puts the selection back to 3.
        Constant.Selected_Level = 8;

        ArenaLevel.Control(arena.Hud.PauseDialog!, "Restart").Click();
        Assert.Equal(1, arena.Analytics.CountOf("Level_ReStart8"));
        Assert.Equal(3, Constant.Selected_Level);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(arena.Hud.PauseDialog!.activeSelf);
        Assert.Equal(Constant.DeadlyScreen, Constant.CurrentScene);
        Opened(arena, Constant.LoadingScreen);
    }

    [Fact]
    public void Home_goes_to_the_main_menu_through_the_loading_scene()
    {
        using var arena = ArenaLevel.Open(mode: 0, level: 2);
        arena.CloseObjective();
        ArenaLevel.Control(arena.Hud.gpControls!, "Pause").Click();
        ArenaLevel.Control(arena.Hud.PauseDialog!, "Home").Click();
        Assert.Equal(1, arena.Analytics.CountOf("Back_To_MainMenu"));
        Assert.Equal(Constant.HomeScreen, Constant.CurrentScene);
        Assert.False(Constant.Isnext);
        Assert.Equal(1f, Time.timeScale);
        Opened(arena, Constant.LoadingScreen);
    }

    [Theory]
    [InlineData("Rate", "RateUs_GamPlay_Yes", 1)]
    [InlineData("Later", "RateUs_GamPlay_No", 0)]
    public void Either_rate_us_answer_is_stored_and_only_yes_opens_the_store_page(string answer, string logged, int pagesOpened)
    {
        using var arena = ArenaLevel.Open();
        arena.Hud.rateUs!.SetActive(true);
        ArenaLevel.Control(arena.Hud.rateUs, answer).Click();
        Assert.False(arena.Hud.rateUs.activeSelf);
        Assert.True(Constant.GetRateUsStatus());
        Assert.Equal(1, arena.Analytics.CountOf(logged));
        Assert.Equal(pagesOpened, arena.Host.Device.OpenedUrls.Count);
        if (pagesOpened > 0) Assert.Equal(GameSettings.StorePageUrl, arena.Host.Device.OpenedUrls[0].ToString());
    }
}

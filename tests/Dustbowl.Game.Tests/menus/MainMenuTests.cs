/*
 * Tests SimpleMainMenu in the registry built by MenuScenes, through clicks at the buttons' screen
 * positions and some direct calls. A test stores its profile values first, then calls Open, which
 * loads the scene, runs a frame and returns the menu. Tap then clicks a control and lets the menu
 * react, and the results are read from the menu, Constant, the preferences or the active scene.
 */
using System.Numerics;
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

public class MainMenuTests
{
    private static SimpleMainMenu Open(GameFixture game)
    {
        game.Host.LoadScene("MainMenu");
        game.Host.Step(); // one layout pass, so the buttons have their places on screen
        return EngineObject.FindObjectOfType<SimpleMainMenu>()!;
    }

    /// <summary>Clicks a control where it is drawn, the way a player would.</summary>
    private static void Tap(HeadlessHost host, Component control)
    {
        // The click goes to a point and not to the control, so it depends on the layout frame that
        // Open has run. The two frames afterwards give the menu time to respond before the caller
        // asserts.
        Vector2 p = control.GetComponent<RectTransform>()!.screenRect.center;
        host.Input.Click(p.X, p.Y);
        host.Step(2);
    }

    [Fact]
    public void Opening_the_menu_refreshes_every_modes_unlocked_count_from_the_profile()
    {
        using var game = new GameFixture(MenuScenes.Registry());
        string[] keys = { "Level", "deadlyUnlockedLevels", "deathraceUnlockedLevels", "stuntraceUnlockedLevels", "mudraceUnlockedLevels", "OffRoadRacingUnlockedLevels" };
        // The key's index is the mode id, and the counts 2 to 7 all differ, so two swapped keys
        // would show up in the array.
        for (int m = 0; m < keys.Length; m++) game.Host.Prefs.SetInt(keys[m], m + 2);

        Open(game);

        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, Constant.currentLevel);
    }

    [Theory]
    [InlineData(0, "GamePlay")]
    [InlineData(1, "GamePlay_whirlpool")]
    [InlineData(2, "GamePlay_DeathRace")]
    [InlineData(3, "GamePlay_StuntMode")]
    [InlineData(4, "GamePlay_MudRacing")]
    public void Launching_an_open_level_sets_the_shared_values_and_opens_loading(int mode, string scene)
    {
        using var game = new GameFixture(MenuScenes.Registry());
        // With three levels open, button index 2 is level 3, the last one that can be launched.
        game.Host.Prefs.SetInt(Constant.UnlockKey(mode)!, 3);
        Constant.Isnext = true;
        SimpleMainMenu menu = Open(game);

        Tap(game.Host, menu.modeButtons[mode]);
        Assert.Equal(mode, menu.selectedMode);
        Tap(game.Host, menu.levelButtons[2]);

        Assert.Equal(mode, Constant.modeID);
        Assert.Equal(3, Constant.Selected_Level);
        Assert.Equal(scene, Constant.CurrentScene);
        Assert.False(Constant.Isnext);
        game.Host.Step();
        Assert.Equal("Loading", game.Host.ActiveScene.name);
        // The gameplay scene takes three build steps, so 30 frames leave ample room for the
        // loading screen to finish.
        Assert.True(game.Host.StepUntil(() => game.Host.ActiveScene.name == scene, maxFrames: 30));
    }

    [Fact]
    public void Closed_levels_and_the_off_road_mode_cannot_be_chosen()
    {
        using var game = new GameFixture(MenuScenes.Registry());
        game.Host.Prefs.SetInt("stuntraceUnlockedLevels", 4);
        SimpleMainMenu menu = Open(game);
        menu.SelectMode(3);

        // Index i stands for level i + 1: a count of 4 opens indices 0 to 3, and index 4 is the
        // first closed one.
        for (int i = 0; i < SimpleMainMenu.Levels; i++) Assert.Equal(i < 4, menu.levelButtons[i].interactable);
        Assert.False(menu.modeButtons[5].interactable);

        Tap(game.Host, menu.levelButtons[4]);
        Tap(game.Host, menu.modeButtons[5]);
        // Calling Launch directly shows that the refusal does not rest on the disabled button
        // alone.
        menu.Launch(5);
        game.Host.Step();
        Assert.Equal("MainMenu", game.Host.ActiveScene.name);
        Assert.Equal(3, menu.selectedMode);
        Assert.Null(Constant.CurrentScene);
    }

    [Fact]
    public void Only_owned_vehicles_can_be_chosen_and_the_choice_is_saved()
    {
        using var game = new GameFixture(MenuScenes.Registry());
        IPreferenceStore prefs = game.Host.Prefs;
        // Despite the key's name, a value of 1 means the car is owned. Car 0 can be chosen without
        // any key.
        prefs.SetInt("CarLock3", 1);
        SimpleMainMenu menu = Open(game);
        Assert.Equal(new[] { true, false, false, true, false, false }, Array.ConvertAll(menu.carButtons, b => b.interactable));
        Assert.Equal("7,000 COINS", menu.carLabels[1].text);

        Tap(game.Host, menu.carButtons[3]);
        Assert.Equal(3, prefs.GetInt("SelectedCarNo", 0));
        // Cars 2 and 4 are not owned; one is tried by click and one by direct call, and the saved
        // choice must stay 3.
        Tap(game.Host, menu.carButtons[2]);
        menu.SelectCar(4);
        Assert.Equal(3, prefs.GetInt("SelectedCarNo", 0));
        Tap(game.Host, menu.carButtons[0]);
        // The fallback is -1 here because 0 would make a missing key look like a saved choice of
        // car 0.
        Assert.Equal(0, prefs.GetInt("SelectedCarNo", -1));
    }

    [Theory]
    [InlineData(null, "4,500")]
    [InlineData(12345, "12,345")]
    public void The_coin_balance_shows_with_the_new_profile_default(int? stored, string shown)
    {
        using var game = new GameFixture(MenuScenes.Registry());
        if (stored is int coins) game.Host.Prefs.SetInt("Coins", coins);
        SimpleMainMenu menu = Open(game);
        Assert.Equal(shown, menu.coinsLabel!.text);
    }
}

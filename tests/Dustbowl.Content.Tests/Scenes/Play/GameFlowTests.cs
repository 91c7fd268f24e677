/*
 * Plays one death race in a single headless game, from the splash scene through the menu and
 * loading to a win, and on into the next level. Each stage is started by a direct call on the menu
 * or HUD, then frames are stepped until the expected scene or dialog shows, so every stage depends
 * on the one before it. What the win earned is read back through Constant and Prefs before the
 * next level is opened.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>The whole way through, as a player goes: splash, menu, loading, a level, its result, back.</summary>
public class GameFlowTests
{
    [Fact]
    public void From_the_splash_a_death_race_is_launched_won_and_left_for_the_next_level()
    {
        using var game = new GameFixture(GameScenes.CreateRegistry());
        GameServices.Install(adsEnabled: false);
        HeadlessHost host = game.Host;
        host.LoadScene("Splash");
        Assert.True(host.StepUntil(() => host.ActiveScene.name == "MainMenu", maxFrames: 60 * 5), $"still in {host.ActiveScene.name}");

        MainMenuScript menu = MainMenuScript.instance!;
        menu.DeathRaceMode();
        Constant.Selected_Level = 1;
        menu.loadGameplayScene();
        Assert.True(host.StepUntil(() => host.ActiveScene.name == "GamePlay_DeathRace", maxFrames: 60 * 10),
            $"still in {host.ActiveScene.name}");
        Assert.Equal("GamePlay_DeathRace", Constant.CurrentScene);

        GamePlayHud hud = GamePlayHud.gph!;
        Assert.True(host.StepUntil(() => hud.Objectivedialog!.activeSelf, maxFrames: 60 * 12));
        hud.CloseObjectiveDialog();
        // The rival is held at the start line here, so the player's bike gets to the finish first.
        foreach (var rival in GameObject.FindGameObjectsWithTag("Enemy"))
            rival.GetComponent<Dustbowl.Vehicles.RaceDriver>()!.enabled = false;
        var player = LevelLoader.instance!.PlayerCar!;
        var finish = GameObject.Find("FinishTrigger")!.transform.position;
        // The body is kinematic only while it is moved, so physics does not act on it during the
        // jump. It lands 6 units short of the trigger along Z, and the held gas key has to carry
        // it in.
        player.GetComponent<Rigidbody>()!.isKinematic = true;
        player.transform.position = finish + new System.Numerics.Vector3(0f, 0.6f, -6f);
        player.GetComponent<Rigidbody>()!.isKinematic = false;
        host.Input.Press(KeyCode.W);
        Assert.True(host.StepUntil(() => hud.LevelComplete!.activeSelf, maxFrames: 60 * 20), "the finish did not complete the level");
        host.Input.Release(KeyCode.W);

        Assert.Equal(2, Constant.GetUnlockedLevels(2));
        // A missing key reads as 0, which is outside 1 to 3, so this also fails when no stars were
        // stored.
        Assert.InRange(Prefs.GetInt(Constant.StarsKey(2, 1), 0), 1, 3);
        Assert.Equal(Constant.defaultPlayerCoins + 1000, Constant.GetCoins());

        hud.OnNextPressed();
        Assert.Equal(2, Constant.Selected_Level);
        Assert.True(host.StepUntil(() => host.ActiveScene.name == "Loading", maxFrames: 60 * 2), $"still in {host.ActiveScene.name}");
        Assert.True(host.StepUntil(() => host.ActiveScene.name == "GamePlay_DeathRace", maxFrames: 60 * 10),
            $"still in {host.ActiveScene.name}");
        // The name holds mode, then level: mode 2, and level 2 after OnNextPressed raised the
        // selection from 1.
        Assert.Equal("Level_2_2", LevelLoader.instance!.levelObject!.name);
    }
}

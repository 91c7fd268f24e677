/*
 * Checks the loading screen on a simulated clock: how far its bar fills, when it gives way to the
 * target scene, and where it goes when that target cannot be opened. The tests share OpenLoading,
 * which names the target in Constant.CurrentScene, loads "Loading" and returns the bar; they then
 * step the host until the active scene changes. The slowSteps value sets how many frames the slow
 * scene takes to build, so 60 is about one second.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

public class LoadingTests
{
    private static Image OpenLoading(HeadlessHost host, string? target)
    {
        // Set before the load, so the loading screen finds its target when it opens.
        Constant.CurrentScene = target;
        host.LoadScene("Loading");
        return EngineObject.FindObjectOfType<Loading>()!.LoadingFiller!;
    }

    [Fact]
    public void A_one_second_load_switches_with_the_bar_about_a_fifth_full()
    {
        using var game = new GameFixture(MenuScenes.WithBareMenu(slowSteps: 60));
        HeadlessHost host = game.Host;
        Image bar = OpenLoading(host, MenuScenes.Slow);
        float before = 0f;

        bool switched = host.StepUntil(() =>
        {
            // Sampled only while "Loading" is still active, so the last value kept is the fill
            // just before the switch.
            if (host.ActiveScene.name == "Loading") before = bar.fillAmount;
            return host.ActiveScene.name == MenuScenes.Slow;
        }, maxFrames: 200);

        Assert.True(switched);
        // The bar runs on a five-second scale, not on real progress: 1 s / 5 s = 0.2.
        Assert.InRange(before, 0.18f, 0.22f);
        Assert.InRange(host.Runtime.TimeState.gameTime, 0.95, 1.1);
    }

    [Fact]
    public void A_six_second_load_hides_the_full_bar_after_five_seconds_and_still_switches()
    {
        using var game = new GameFixture(MenuScenes.WithBareMenu(slowSteps: 360));
        HeadlessHost host = game.Host;
        Image bar = OpenLoading(host, MenuScenes.Slow);

        // 4.9 s / 5 s = 0.98, just short of full; the next 0.2 s crosses the five-second mark
        // while the 360-step build still has almost a second to go.
        host.StepSeconds(4.9);
        Assert.True(bar.gameObject.activeSelf);
        Assert.InRange(bar.fillAmount, 0.95f, 0.99f);
        host.StepSeconds(0.2);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Equal("Loading", host.ActiveScene.name);

        Assert.True(host.StepUntil(() => host.ActiveScene.name == MenuScenes.Slow, maxFrames: 120), $"still in {host.ActiveScene.name}");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("GamePlay_Nowhere")]
    public void An_unknown_target_opens_the_main_menu_with_a_warning(string? target)
    {
        using var game = new GameFixture(MenuScenes.WithBareMenu());
        HeadlessHost host = game.Host;
        OpenLoading(host, target);

        Assert.True(host.StepUntil(() => host.ActiveScene.name == "MainMenu", maxFrames: 30), $"still in {host.ActiveScene.name}");
        Assert.True(host.Log.Contains("opening MainMenu instead", LogLevel.Warning));
    }

    [Fact]
    public void A_target_that_breaks_while_building_opens_the_main_menu()
    {
        SceneRegistry scenes = MenuScenes.WithBareMenu();
        scenes.Register("GamePlay_Broken", BreaksWhileBuilding);
        using var game = new GameFixture(scenes);
        HeadlessHost host = game.Host;
        OpenLoading(host, "GamePlay_Broken");

        Assert.True(host.StepUntil(() => host.ActiveScene.name == "MainMenu", maxFrames: 60), $"still in {host.ActiveScene.name}");
        Assert.True(host.Log.Contains("could not be opened", LogLevel.Warning));
    }

    private static System.Collections.IEnumerable BreaksWhileBuilding()
    {
        // Created before the first yield, so the exception comes a step later, when the scene is
        // already partly built.
        new GameObject("half a level");
        yield return null;
        throw new InvalidOperationException("broken level");
    }

    [Fact]
    public void The_screen_names_the_mode_and_level_being_opened()
    {
        using var game = new GameFixture(MenuScenes.WithBareMenu());
        HeadlessHost host = game.Host;
        Constant.modeID = 2;
        Constant.Selected_Level = 7;
        OpenLoading(host, Constant.SceneOfMode(2));

        Text heading = GameObject.Find("Heading")!.GetComponent<Text>()!;
        Assert.Equal("DEATH RACE  \u2022  LEVEL 7", heading.text);
    }
}

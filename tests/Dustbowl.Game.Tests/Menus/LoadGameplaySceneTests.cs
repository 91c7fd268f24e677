using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>Leaving the menu for a level: the scene chosen, and the loading scene held back until it is ready.</summary>
public sealed class LoadGameplaySceneTests
{
    [Theory]
    [InlineData(0, "GamePlay")]
    [InlineData(1, "GamePlay_whirlpool")]
    [InlineData(2, "GamePlay_DeathRace")]
    [InlineData(3, "GamePlay_StuntMode")]
    [InlineData(4, "GamePlay_MudRacing")]
    [InlineData(5, "OffRoadRacing")]
    [InlineData(6, "kept")]
    [InlineData(-1, "kept")]
    public void The_selected_modes_scene_becomes_the_one_to_load_and_the_next_flag_clears(int mode, string scene)
    {
        using var rig = new MenuRig().Open();
        Constant.CurrentScene = "kept";
        Constant.Isnext = true;
        Constant.modeID = mode;
        rig.Menu.loadGameplayScene();
        Assert.Equal(scene, Constant.CurrentScene);
        Assert.False(Constant.Isnext);
    }

    [Theory]
    // The loading scene's build takes this many frames (one step each at 60 frames a second).
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(150)]
    public void The_loading_scene_takes_over_only_after_its_build_and_a_half_second_hold(int buildSteps)
    {
        using var rig = new MenuRig(loadingSteps: buildSteps).Open();
        Constant.modeID = 2;
        rig.Menu.loadGameplayScene();
        // Three frames and a quarter second before the build starts, the build, then the half-second hold.
        double due = 3.0 / 60 + 0.25 + buildSteps / 60.0 + 0.5;

        rig.Seconds(due - 0.1);
        Assert.Equal(MenuRig.MenuScene, rig.ActiveScene);
        rig.Seconds(0.2);
        Assert.Equal("Loading", rig.ActiveScene);
        Assert.Equal("GamePlay_DeathRace", Constant.CurrentScene);
    }

    [Fact]
    public void Pressing_go_twice_builds_the_loading_scene_once()
    {
        using var rig = new MenuRig(loadingSteps: 30).Open();
        rig.Menu.loadGameplayScene();
        rig.Seconds(0.5);
        rig.Menu.loadGameplayScene();
        rig.Seconds(1.2);
        Assert.Equal("Loading", rig.ActiveScene);
        Assert.False(rig.Host.Log.Contains("replaces the unfinished load"));
    }

    [Fact]
    public void A_loading_scene_that_cannot_be_built_leaves_the_player_in_the_menu()
    {
        using var rig = new MenuRig().Open();
        rig.Scenes.Register("Loading", (Action)(() => throw new InvalidOperationException("broken loading scene")));
        rig.Menu.loadGameplayScene();
        rig.Seconds(2);
        Assert.Equal(MenuRig.MenuScene, rig.ActiveScene);
        Assert.True(rig.Host.Log.Contains("could not be built", Dustbowl.Engine.LogLevel.Warning));
    }
}

/*
 * Loads scenes on a device set to 1024 MB of memory and checks that the low quality level is in
 * force and the quality components are present. The memory is set on the host before the scene
 * loads, so it is in place when the scene's components start. One test covers two arena modes and
 * the shadow on the player's bike, the other the menu and the driving ground.
 */
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>The quality components in the scenes that carry them, on a computer with little memory.</summary>
public sealed class QualityWiringTests
{
    [Theory]
    [InlineData(ModeType.DemolitionMode)]
    [InlineData(ModeType.StuntsMode)]
    public void A_level_picks_the_level_sets_the_view_distance_and_shadows_the_players_bike(ModeType mode)
    {
        using var game = new GameFixture(GameScenes.CreateRegistry());
        HeadlessHost host = game.Host;
        host.Device.SystemMemoryMB = 1024;
        GameServices.Install(adsEnabled: false);
        Constant.modeID = (int)mode;
        Constant.Selected_Level = 1;
        Constant.CurrentScene = Constant.SceneOfMode(Constant.modeID);
        host.LoadScene(Constant.CurrentScene);
        // LevelLoader.instance can be null while the scene loads. The comparison with true then
        // gives false, and the wait goes on.
        Assert.True(host.StepUntil(() => LevelLoader.instance?.PlayerCar.Alive() == true, 600), "no player bike in the level");
        host.Step(8);

        Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
        Assert.Equal(QualityHandler.LowViewDistance, Camera.main!.farClipPlane);
        Assert.Single(EngineObject.FindObjectsOfType<QualitySettingsAdjusterScript>());
        // Assert.Single fails on none and on duplicates alike, and hands back the one picker for
        // the next check.
        QualityPicker picker = Assert.Single(EngineObject.FindObjectsOfType<QualityPicker>());
        Assert.NotNull(picker.notice!.GetComponentInParent<Canvas>());

        GameObject bike = LevelLoader.instance!.PlayerCar!;
        ShadowControler shadow = bike.GetComponent<ShadowControler>()!;
        Assert.NotNull(shadow);
        // The shadow plane has to be a direct child of this bike, so that it travels with it.
        Assert.Same(bike.transform, shadow.shadowPlaner!.transform.parent);
        Assert.Equal(GroundShadow.Name, shadow.shadowPlaner.name);
    }

    [Theory]
    [InlineData("MainMenu", false)]
    [InlineData("DrivingTest", true)]
    public void The_menu_and_the_test_ground_carry_the_picker_and_the_memory_guess(string scene, bool game3d)
    {
        using var game = new GameFixture(GameScenes.CreateRegistry());
        HeadlessHost host = game.Host;
        host.Device.SystemMemoryMB = 1024;
        host.LoadScene(scene);
        // The result of this wait is not checked here; if no picker turns up in 600 frames, the
        // Assert.Single below fails.
        host.StepUntil(() => EngineObject.FindObjectsOfType<QualityPicker>().Count > 0, 600);
        host.Step(4);

        Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
        QualityPicker picker = Assert.Single(EngineObject.FindObjectsOfType<QualityPicker>());
        Assert.NotNull(picker.notice!.GetComponentInParent<Canvas>());
        Assert.Equal(game3d, EngineObject.FindObjectsOfType<QualitySettingsAdjusterScript>().Count == 1);
        // The view distance is checked only for the row that expects the adjuster, so the menu's
        // camera is left out.
        if (game3d) Assert.Equal(QualityHandler.LowViewDistance, Camera.main!.farClipPlane);
    }
}

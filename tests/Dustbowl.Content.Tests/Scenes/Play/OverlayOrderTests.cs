/*
 * Shows an interstitial over a running level and compares where the HUD, the radar and the ad fall
 * in the frame's draw order. House ads are installed with short delays, and the launch ad has to
 * be closed before the interstitial is awaited and shown. The order is then read from the UI
 * system: entries of DrawList below UnderGuiCount come before the GUI pass, the rest after it.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>The real arena with house ads on: what draws over what once the level runs.</summary>
public sealed class OverlayOrderTests : IDisposable
{
    private readonly GameFixture _game = new(GameScenes.CreateRegistry());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_interstitial_over_a_running_arena_draws_over_the_hud_canvas_and_the_radar_alike()
    {
        HeadlessHost host = _game.Host;
        // Removes any services already installed, so the house ads below are the ones the scene
        // uses.
        GameServices.Uninstall();
        var ads = new HouseAdService(new HouseAdOptions { InitSeconds = 0.1f, LoadSeconds = 0.2f, CloseDelaySeconds = 1f });
        GameServices.Install(ads, new LocalAnalytics(), initialiseAds: true);
        Constant.modeID = 0;
        Constant.Selected_Level = 1;
        Constant.CurrentScene = Constant.SceneOfMode(0);
        host.LoadScene(Constant.CurrentScene);
        GameObject? appOpen = null;
        // The predicate also stores what it finds, so appOpen is set once the wait succeeds.
        Assert.True(host.StepUntil(() => (appOpen = GameObject.Find("House Ad: App Open")) != null, 600));
        FullScreenAdOverlay launch = appOpen!.GetComponent<FullScreenAdOverlay>()!;
        // The close button is clicked only once the overlay allows it, which the options above put
        // at one second.
        Assert.True(host.StepUntil(() => launch.CanClose, 600));
        launch.CloseButton!.Click();
        GamePlayHud hud = GamePlayHud.gph!;
        hud.CloseObjectiveDialog();
        Assert.True(host.StepUntil(() => GoogleAdMobController.Instance!.interstitial?.IsLoaded() == true, 600));

        RadarSystem radar = RadarSystem.Find(LevelLoader.instance!.PlayerCar)!;
        Assert.True(radar.Show);
        AdsUtility.showAd(false);
        host.Step(20);

        UiSystem ui = host.Runtime.UI;
        Image backdrop = GameObject.Find("House Ad: Interstitial")!.transform.Find("Backdrop")!.gameObject.GetComponent<Image>()!;
        Image gas = hud.gpControls!.transform.Find("Gas")!.gameObject.GetComponent<Image>()!;
        // IndexOf gives -1 for an image that is not drawn. That would pass the gas check below, so
        // both indexes are first required to be 0 or more.
        int backdropAt = ui.DrawList.IndexOf(backdrop), gasAt = ui.DrawList.IndexOf(gas);
        Assert.True(gasAt >= 0 && backdropAt >= 0, $"gas drawn at {gasAt}, the ad backdrop at {backdropAt}");
        // Drawn in this order: the HUD canvas, then the GUI pass with the radar, then the ad.
        Assert.True(gasAt < ui.UnderGuiCount, "the HUD canvas draws over the GUI pass");
        Assert.True(backdropAt >= ui.UnderGuiCount, "the ad's backdrop draws under the GUI pass");
        // The radar is recognised by its background texture in the GUI pass. Exactly one quad
        // shows that it is still drawn while the ad is up, and not drawn twice.
        int radarQuads = 0;
        foreach (UiDrawCommand c in ui.GuiDrawList.Commands)
            if (c.texture != null && ReferenceEquals(c.texture, radar.NavBG)) radarQuads++;
        Assert.Equal(1, radarQuads);
    }
}

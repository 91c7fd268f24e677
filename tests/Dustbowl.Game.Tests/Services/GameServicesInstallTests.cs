/*
 * Covers GameServices.Install as the way the ad controller and analytics come to life, through
 * both its short desktop form and the form that takes explicit services. Each test installs, steps
 * the fixture's host so the controller can run, then reads GameServices,
 * GoogleAdMobController.Instance and the objects in the scene. An app-open ad appearing under its
 * object name is the sign that start-up got through.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

public sealed class GameServicesInstallTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_desktop_entry_point_starts_house_ads_and_opens_with_the_app_open_ad()
    {
        GameServices.Install(adsEnabled: true);
        Assert.IsType<HouseAdService>(GameServices.Ads);
        Assert.IsType<LocalAnalytics>(GameServices.Analytics);
        Assert.True(_game.Host.StepUntil(() => GameObject.Find("House Ad: App Open") != null, 600));
        GoogleAdMobController c = GoogleAdMobController.Instance!;
        Assert.True(c.InitSucceded);
        Assert.False(c.Consent);
        Assert.Equal(GameServices.InterstitialUnit, c.interStitialadUnitId);
        Assert.Equal(GameServices.RectBannerUnit, c.BanneradUnitIdRect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Installing_from_inside_a_scene_build_starts_the_service_once_the_build_wakes(bool reports)
    {
        // With ReportsInitialisation off the service gives no completion report, so the controller
        // has to go on without one.
        var service = new HouseAdService(new HouseAdOptions { ReportsInitialisation = reports });
        // Install runs inside the scene's build callback, so the controller is created while the
        // scene is still being put together.
        _game.Host.Runtime.Scenes.Registry.Register("Splash", () => GameServices.Install(service, new LocalAnalytics(), initialiseAds: true));
        _game.Host.LoadScene("Splash");
        Assert.True(_game.Host.StepUntil(() => GameObject.Find("House Ad: App Open") != null, 600), "no app-open ad");
        // Without a report the loads start on the five-second fallback.
        double seconds = reports ? 1 : GoogleAdMobController.InitFallbackSeconds + 0.1;
        _game.Host.StepSeconds(seconds);
        Assert.True(GoogleAdMobController.Instance!.InitSucceded);
        // Exactly one interstitial shows that loading began and was not started twice in the time
        // stepped.
        Assert.Equal(1, service.CreatedCount(AdFormat.Interstitial));
        Assert.False(_game.Host.Log.Contains("not initialised"));
    }

    [Fact]
    public void Installing_twice_keeps_the_running_controller()
    {
        GameServices.Install(adsEnabled: true);
        GoogleAdMobController first = GoogleAdMobController.Instance!;
        IAdService? service = GameServices.Ads;
        GameServices.Install(adsEnabled: true);
        // Gives anything the second install might have created a frame to run before the checks.
        _game.Host.Step();
        Assert.Same(first, GoogleAdMobController.Instance);
        Assert.Same(service, GameServices.Ads);
        // Instance alone could hide a duplicate, so the live controllers are counted as well.
        Assert.Single(EngineObject.FindObjectsOfType<GoogleAdMobController>());
    }
}

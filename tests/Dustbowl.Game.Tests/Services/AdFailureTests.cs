/*
 * Drives the static ad facade through situations where ads cannot work: not initialised, failing
 * to start or load, throwing, or with no controller at all. The common pattern is to install a
 * service, step the headless host, call the placements, then check created ads, canvases, rewards
 * paid and the log. The facade's isAppOpen flag is static and holds back the top banner while
 * false, so tests that want the banner call to get through set it first. Tests built without
 * AdsFixture also put that flag back themselves.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

public sealed class AdFailureTests
{
    /// <summary>
    /// Calls the facade's show and hide operations in one go, with the rectangle at two positions.
    /// The reward callback is passed in so that the caller can count payments, and a count of zero
    /// proves that no path paid out.
    /// </summary>
    private static void EveryPlacement(Action reward)
    {
        AdsUtility.showAd(false);
        AdsUtility.showBanner();
        AdsUtility.hideBanner();
        AdsUtility.showBigBanner(AdPosition.BottomRight);
        AdsUtility.hideBigBanner();
        AdsUtility.showBigBanner(AdPosition.Center);
        AdsUtility.showRewardedVideo(reward);
    }

    [Fact]
    public void Before_initialise_every_placement_does_nothing()
    {
        using var ads = new AdsFixture(initialise: false);
        int paid = 0;
        // Opens the gate that otherwise holds back the top banner, so the zero banner count below
        // comes from the missing initialisation and not from this flag.
        AdsUtility.isAppOpen = true;
        EveryPlacement(() => paid++);
        ads.Host.StepSeconds(3);
        // The second round, after three seconds, shows that time passing does not turn an earlier
        // refused call into a late load.
        EveryPlacement(() => paid++);
        ads.Host.StepSeconds(3);

        Assert.False(ads.Controller.InitSucceded);
        Assert.Equal(0, ads.Service.CreatedCount(AdFormat.Interstitial));
        Assert.Equal(0, ads.Service.CreatedCount(AdFormat.Rewarded));
        Assert.Equal(0, ads.Service.CreatedCount(AdFormat.Banner));
        Assert.Empty(ads.AdsOnScreen());
        Assert.Equal(0, paid);
        // The app-open request went to a service nobody started: it fails, and is not retried.
        Assert.True(ads.Host.Log.Contains("App open ad failed to load"));
        Assert.Equal(1, ads.Service.CreatedCount(AdFormat.AppOpen));
        Assert.Equal(0, ads.Host.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_service_that_cannot_start_or_has_nothing_to_show_is_survived(bool failsStart, bool failsLoads)
    {
        HouseAdOptions options = AdsFixture.Fast();
        options.FailsInitialisation = failsStart;
        options.FailsLoads = failsLoads;
        using var ads = new AdsFixture(options);
        // InitSucceded has to become true in both cases, even when the service fails to start,
        // because the controller goes on to request ads regardless.
        Assert.True(ads.Host.StepUntil(() => ads.Controller.InitSucceded, 600));
        ads.Host.StepSeconds(1);
        int paid = 0;

        // Counted after the start-up loads, so the difference below belongs to the placement calls
        // alone.
        int interstitials = ads.Service.CreatedCount(AdFormat.Interstitial);
        EveryPlacement(() => paid++);
        ads.Host.StepSeconds(2);
        EveryPlacement(() => paid++);
        ads.Host.StepSeconds(2);

        // Each showAd that finds nothing loaded asks for a new interstitial instead, and two
        // rounds make two more.
        Assert.Equal(interstitials + 2, ads.Service.CreatedCount(AdFormat.Interstitial));
        Assert.Empty(ads.AdsOnScreen());
        Assert.Equal(0, paid);
        // No app-open ad, so no top banner in this run.
        Assert.False(AdsUtility.isAppOpen);
        Assert.Null(AppOpenAdManager.instance!.ad);
        Assert.Equal(0, ads.Host.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("showAd", "Ads Not Load")]
    [InlineData("showBanner", "NotCALLADS")]
    [InlineData("showBigBanner", "NotCallAd")]
    [InlineData("showRewardedVideo", "NotCALLADS")]
    public void A_failing_service_is_caught_and_logged_by_the_facade(string operation, string line)
    {
        using var game = new GameFixture();
        try
        {
            // Installing must not throw although the service does; both start-up failures end up
            // as log lines.
            GameServices.Install(new ThrowingAdService(), new LocalAnalytics(), initialiseAds: true);
            game.Host.Step();
            Assert.True(game.Host.Log.Contains("The ad service failed to start: init broke"));
            Assert.True(game.Host.Log.Contains("The app-open ad could not be requested: app open broke"));
            // The start never succeeded, so only the fallback timer can set InitSucceded. The
            // extra 0.1 s steps past its limit, and the interstitial load it triggers then throws
            // and is logged too.
            game.Host.StepSeconds(GoogleAdMobController.InitFallbackSeconds + 0.1);
            Assert.True(GoogleAdMobController.Instance!.InitSucceded);
            Assert.True(game.Host.Log.Contains("Loading the interstitial failed: interstitial broke"));
            // Without this the top banner would be held back before reaching the service, and its
            // case would find no warning.
            AdsUtility.isAppOpen = true;

            switch (operation)
            {
                case "showAd": AdsUtility.showAd(false); break;
                case "showBanner": AdsUtility.showBanner(); break;
                case "showBigBanner": AdsUtility.showBigBanner(AdPosition.BottomRight); break;
                default: AdsUtility.showRewardedVideo(() => { }); break;
            }
            Assert.True(game.Host.Log.Contains(line, LogLevel.Warning));
            game.Host.Step(3);
        }
        finally
        {
            // Both are static and would leak into the next test if an assertion above failed,
            // hence the finally.
            GameServices.Uninstall();
            AdsUtility.isAppOpen = false;
        }
    }

    [Fact]
    public void Without_an_ad_controller_the_facade_does_nothing_and_says_nothing()
    {
        using var game = new GameFixture();
        GameServices.Uninstall();
        AdsUtility.isAppOpen = true;
        int paid = 0;
        EveryPlacement(() => paid++);
        game.Host.Step(10);
        AdsUtility.isAppOpen = false;

        Assert.Equal(0, paid);
        // An empty log and no UI root show that the calls return before doing any work, rather
        // than failing and being caught.
        Assert.Empty(game.Host.Log.Entries);
        Assert.Null(game.Host.Runtime.ExistingUI);
    }

    [Fact]
    public void A_second_controller_or_app_open_manager_removes_itself()
    {
        using var ads = new AdsFixture();
        GoogleAdMobController first = ads.Controller;
        AppOpenAdManager firstAppOpen = AppOpenAdManager.instance!;
        GoogleAdMobController extra = new GameObject("Extra Controller").AddComponent<GoogleAdMobController>();
        AppOpenAdManager extraAppOpen = new GameObject("Extra App Open").AddComponent<AppOpenAdManager>();
        ads.Host.Step(2);

        // The first instance keeps the static slot and the newcomer is destroyed. The app-open
        // count stays at one, so the extra manager did not send a request of its own.
        Assert.Same(first, GoogleAdMobController.Instance);
        Assert.Same(firstAppOpen, AppOpenAdManager.instance);
        Assert.True(extra.destroyed);
        Assert.True(extraAppOpen.destroyed);
        Assert.Equal(1, ads.Service.CreatedCount(AdFormat.AppOpen));
    }
}

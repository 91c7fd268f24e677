/*
 * Covers what each ad placement does when the service works: loading, showing, closing, reloading
 * and swapping. Calls go in through AdsUtility or the controller, the host is stepped until the
 * house service has loaded, and the results are read from the controller's slots and the canvases
 * on screen. A slot is replaced by a new object on each request, so tests keep a reference to the
 * old ad before acting and compare it with the slot afterwards. The top banner depends on the
 * app-open ad having been closed, which AdsFixture.Ready takes care of.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

public sealed class AdPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own fixture.
    /// Tests needing other options dispose this one first, and the later Dispose then runs a second
    /// time on it, which it has to tolerate.
    /// </summary>
    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void Asking_twice_while_the_interstitial_loads_starts_two_loads_and_keeps_the_second()
    {
        Assert.True(_ads.Host.StepUntil(() => _ads.Controller.InitSucceded, 600));
        IInterstitialAd first = _ads.Controller.interstitial!;
        Assert.False(first.IsLoaded());
        int made = _ads.Service.CreatedCount(AdFormat.Interstitial);

        // Nothing is loaded yet, so this call shows nothing and puts a new loading ad into the
        // slot.
        AdsUtility.showAd(false);
        IInterstitialAd second = _ads.Controller.interstitial!;
        AdsUtility.showAd(false);
        IInterstitialAd third = _ads.Controller.interstitial!;

        Assert.Equal(made + 2, _ads.Service.CreatedCount(AdFormat.Interstitial));
        Assert.NotSame(first, second);
        Assert.NotSame(second, third);
        // The replaced ad is merely dropped from the slot, not destroyed; it stays in its loading
        // state.
        Assert.Equal(HouseAdState.Loading, ((HouseAd)first).State);
        Assert.DoesNotContain("House Ad: Interstitial", _ads.AdsOnScreen());

        Assert.True(_ads.Host.StepUntil(() => third.IsLoaded(), 600));
        AdsUtility.showAd(false);
        Assert.NotNull(((HouseInterstitialAd)third).Overlay);
        // Only the ad in the slot at the moment of the call gets an overlay; the abandoned one
        // never appears.
        Assert.Null(((HouseInterstitialAd)second).Overlay);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_delay_and_its_slot_then_loads_again()
    {
        _ads.Ready();
        var shown = (HouseInterstitialAd)_ads.Controller.interstitial!;
        AdsUtility.showAd(false);
        FullScreenAdOverlay overlay = shown.Overlay!;
        _ads.Host.Step(2);
        Assert.False(overlay.CanClose);
        Assert.False(overlay.CloseButton!.gameObject.activeSelf);
        // With the one-second delay of the fast options and only two frames gone, the count still
        // reads 1 and not 0.
        Assert.Equal("Close in 1", overlay.CountdownText);
        // Closing from code obeys the same delay as the button, so this early call leaves the ad
        // showing.
        overlay.Close();
        Assert.Equal(HouseAdState.Showing, shown.State);

        _ads.Host.StepSeconds(_ads.Options.CloseDelaySeconds);
        Assert.True(overlay.CloseButton.gameObject.activeSelf);
        _ads.Host.Step();
        Rect box = overlay.CloseButton.rectTransform.screenRect;
        // Clicks the middle of the button through the host's input, so the button's real place on
        // screen is tested and not just its handler.
        _ads.Host.Input.Click(box.x + box.width * 0.5f, box.y + box.height * 0.5f);
        _ads.Host.Step(3);

        Assert.Equal(HouseAdState.Destroyed, shown.State);
        Assert.DoesNotContain("House Ad: Interstitial", _ads.AdsOnScreen());
        // Closing destroys the ad and requests its successor at once, without a further call from
        // the game.
        IInterstitialAd reloaded = _ads.Controller.interstitial!;
        Assert.NotSame(shown, reloaded);
        Assert.True(_ads.Host.StepUntil(() => reloaded.IsLoaded(), 600));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Closing_the_interstitial_on_screen_takes_it_away_and_its_slot_loads_a_fresh_one(int slot)
    {
        _ads.Ready();
        GoogleAdMobController c = _ads.Controller;
        c.CloseInterstitial(); // none up: nothing happens
        Assert.True(c.interstitial!.IsLoaded());

        // A function rather than a value, because the slot holds a different object after closing
        // and has to be read again.
        Func<IInterstitialAd?> current = slot switch
        {
            0 => () => c.interstitial,
            1 => () => c.CPinterstitial,
            _ => () => c.GamePlayinterstitial,
        };
        Func<bool> available = slot switch
        {
            0 => c.IsInterstitialAvailable,
            1 => c.IsCPInterstitialAvailable,
            _ => c.IsGamePlayInterstitialAvailable,
        };
        Action show = slot switch
        {
            0 => c.ShowInterstitial,
            1 => c.ShowCpinterstitial,
            _ => c.ShowGpinterstitial,
        };
        // The first check starts the slot's load (asking again would restart it).
        available();
        Assert.True(_ads.Host.StepUntil(() => current()!.IsLoaded(), 600));
        // Taken before showing, since closing replaces the slot and this ad would no longer be
        // reachable through it.
        var shown = (HouseInterstitialAd)current()!;
        show();
        Assert.NotNull(shown.Overlay);
        Assert.Contains("House Ad: Interstitial", _ads.AdsOnScreen());

        AdsUtility.closeAd();
        // Closing takes effect within the call: the ad is destroyed and its overlay gone before
        // the next frame.
        Assert.Equal(HouseAdState.Destroyed, shown.State);
        Assert.Null(shown.Overlay);
        _ads.Host.Step();
        Assert.DoesNotContain("House Ad: Interstitial", _ads.AdsOnScreen());
        IInterstitialAd fresh = current()!;
        Assert.NotSame(shown, fresh);
        Assert.True(_ads.Host.StepUntil(() => fresh.IsLoaded(), 600));
        AdsUtility.closeAd(); // closed already: the fresh one stays loaded
        Assert.True(fresh.IsLoaded());
    }

    [Fact]
    public void The_top_banner_waits_until_the_app_open_ad_is_closed()
    {
        Assert.True(_ads.Host.StepUntil(() => _ads.Controller.InitSucceded, 600));
        // Initialisation is done but the app-open ad has not been closed, so the request is turned
        // away without creating a banner.
        AdsUtility.showBanner();
        Assert.Null(_ads.Controller.bannerView);

        FullScreenAdOverlay appOpen = _ads.Find<FullScreenAdOverlay>("House Ad: App Open");
        Assert.True(AppOpenAdManager.instance!.isShowingAd);
        AdsUtility.showBanner();
        Assert.Null(_ads.Controller.bannerView);

        _ads.CloseAppOpenAd();
        Assert.True(AdsUtility.isAppOpen);
        Assert.False(appOpen.gameObject.activeInHierarchy);
        // The banner exists without another showBanner call; closing the app-open ad is what
        // requests it.
        var top = (HouseBannerAd)_ads.Controller.bannerView!;
        Assert.True(_ads.Host.StepUntil(() => top.IsVisible, 600));
        Assert.Equal(AdPosition.Top, top.Position);
        Rect box = top.Panel!.screenRect;
        Assert.Equal(0f, box.y, 1f);
        Assert.Equal(1280f, box.width, 1f);
        // Drawn as a slim strip so the screens' own top row stays in view.
        Assert.Equal(20f, box.height, 1f);

        // A second app-open ad loads, and is kept rather than shown in this run.
        Assert.True(_ads.Host.StepUntil(() => AppOpenAdManager.instance.ad != null, 600));
        _ads.Host.Step(10);
        Assert.DoesNotContain("House Ad: App Open", _ads.AdsOnScreen());
    }

    [Fact]
    public void Pause_swaps_the_top_banner_for_an_interstitial_and_the_rectangle_and_resume_swaps_back()
    {
        _ads.Ready();
        var top = (HouseBannerAd)_ads.Controller.bannerView!;

        // The three calls pause makes, in this order; the top banner is destroyed before the other
        // two ads come up.
        AdsUtility.hideBanner();
        AdsUtility.showAd(false);
        AdsUtility.showBigBanner(AdPosition.BottomRight);
        Assert.Equal(HouseAdState.Destroyed, top.State);
        Assert.False(top.IsVisible);
        Assert.Null(_ads.Controller.bannerView);
        Assert.Contains("House Ad: Interstitial", _ads.AdsOnScreen());
        var rect = (HouseBannerAd)_ads.Controller.RectbannerView!;
        Assert.True(_ads.Host.StepUntil(() => rect.IsVisible, 600));
        Assert.Equal(300, rect.Size.Width);
        Assert.Equal(250, rect.Size.Height);
        Rect box = rect.Panel!.screenRect;
        // screenRect counts y downward: the top banner starts at 0, and here the right and bottom
        // edges land on 1280 and 720, the corner of the screen.
        Assert.Equal(1280f, box.x + box.width, 1f);
        Assert.Equal(720f, box.y + box.height, 1f);

        AdsUtility.hideBigBanner();
        AdsUtility.showBanner();
        Assert.Equal(HouseAdState.Destroyed, rect.State);
        Assert.Null(_ads.Controller.RectbannerView);
        var again = (HouseBannerAd)_ads.Controller.bannerView!;
        Assert.NotSame(top, again);
        // Hiding destroyed the earlier banner, so coming back means a new load and a short wait
        // rather than an instant reappearance.
        Assert.Equal(HouseAdState.Loading, again.State);
        Assert.True(_ads.Host.StepUntil(() => again.IsVisible, 600));
        _ads.Host.Step();
        // A missing panel counts as hidden, since the destroyed rectangle may or may not still
        // have one.
        Assert.False(rect.Panel?.gameObject.activeInHierarchy ?? false);
    }

    [Fact]
    public void Showing_the_rectangle_again_takes_the_earlier_one_off_the_screen()
    {
        _ads.Ready();
        AdsUtility.showBigBanner(AdPosition.BottomRight);
        var first = (HouseBannerAd)_ads.Controller.RectbannerView!;
        Assert.True(_ads.Host.StepUntil(() => first.IsVisible, 600));

        // Uses the overload that takes a plain number, which has to replace the earlier rectangle
        // just as the AdPosition one does.
        AdsUtility.showBigBanner(5);
        var second = (HouseBannerAd)_ads.Controller.RectbannerView!;
        Assert.NotSame(first, second);
        Assert.Equal(HouseAdState.Destroyed, first.State);
        Assert.True(_ads.Host.StepUntil(() => second.IsVisible, 600));
        Assert.Single(_ads.AdsOnScreen().FindAll(n => n == "House Ad: Banner"));
    }

    [Fact]
    public void Ads_start_loading_five_seconds_after_initialise_when_the_service_never_reports()
    {
        // The controller sits in static state, so the class's own fixture must be gone before
        // another is built.
        _ads.Dispose();
        var options = AdsFixture.Fast();
        options.ReportsInitialisation = false;
        using var ads = new AdsFixture(options);

        // Stops 0.1 s short of the fallback; the 0.2 s step further down then lands 0.1 s past it.
        // The two checks together pin the moment from both sides.
        ads.Host.StepSeconds(GoogleAdMobController.InitFallbackSeconds - 0.1);
        Assert.False(ads.Controller.InitSucceded);
        Assert.Equal(0, ads.Service.CreatedCount(AdFormat.Interstitial));
        Assert.Equal(0, ads.Service.CreatedCount(AdFormat.Rewarded));

        ads.Host.StepSeconds(0.2);
        Assert.True(ads.Controller.InitSucceded);
        // One load each: the fallback starts the slots a single time and does not repeat the
        // request.
        Assert.Equal(1, ads.Service.CreatedCount(AdFormat.Interstitial));
        Assert.Equal(1, ads.Service.CreatedCount(AdFormat.Rewarded));
        Assert.True(ads.Host.StepUntil(() => ads.Controller.interstitial!.IsLoaded() && ads.Controller.IsRewardedVideoAvailable(), 600),
            $"interstitial loaded {ads.Controller.interstitial!.IsLoaded()}, rewarded ready {ads.Controller.IsRewardedVideoAvailable()}");
    }

    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "1")]
    public void Every_request_asks_for_non_personalised_ads_unless_the_player_agreed(bool agree, string npa)
    {
        _ads.Dispose();
        using var ads = new AdsFixture(initialise: false);
        // Initialised by hand because the fixture's own start offers no way to pass the player's
        // choice.
        ads.Controller.initialize(agree);
        // Stands in for a closed app-open ad; otherwise showBanner would leave bannerView null and
        // the cast result could not be checked.
        AdsUtility.isAppOpen = true;
        Assert.True(ads.Host.StepUntil(() => ads.Controller.InitSucceded, 600));
        AdsUtility.showBanner();
        var top = (HouseAd)ads.Controller.bannerView!;
        AdsUtility.showBigBanner(AdPosition.BottomRight);
        // Initialising does not fill these two slots, so they are loaded explicitly to have a
        // request to inspect.
        ads.Controller.LoadCPInterstitial();
        ads.Controller.LoadGPInterstitial();

        HouseAd[] requested =
        {
            (HouseAd)ads.Controller.interstitial!, (HouseAd)ads.Controller.CPinterstitial!,
            (HouseAd)ads.Controller.GamePlayinterstitial!, (HouseAd)ads.Controller.rewardedAd!,
            top, (HouseAd)ads.Controller.RectbannerView!,
        };
        foreach (HouseAd ad in requested)
        {
            Assert.Equal(npa, ad.Request!.GetExtra("npa"));
            // The npa mark is the only extra a request may carry.
            Assert.Single(ad.Request.Extras);
        }
        // The two additional slots use ad units of their own, so mixing them up would show here.
        Assert.Equal(GameServices.CrossPromoInterstitialUnit, ((HouseAd)ads.Controller.CPinterstitial!).AdUnitId);
        Assert.Equal(GameServices.StaticInterstitialUnit, ((HouseAd)ads.Controller.GamePlayinterstitial!).AdUnitId);
    }

    [Fact]
    public void The_app_open_ad_asked_for_at_launch_is_non_personalised_and_landscape()
    {
        Assert.True(_ads.Host.StepUntil(() => AppOpenAdManager.instance!.ad != null, 600));
        var appOpen = (HouseAppOpenAd)AppOpenAdManager.instance!.ad!;
        // The launch request carries 1, the same value as for a player who did not agree.
        Assert.Equal("1", appOpen.Request!.GetExtra("npa"));
        Assert.Equal(AdOrientation.LandscapeLeft, appOpen.Orientation);
        Assert.Equal(GameServices.AppOpenUnit, appOpen.AdUnitId);
    }

    [Fact]
    public void Ads_on_screen_stay_up_across_a_scene_change_and_the_controller_is_kept()
    {
        // An almost empty scene is enough: whatever survives the change must have been kept alive
        // by the ads themselves.
        _ads.Host.Runtime.Scenes.Registry.Register("Next", () => { _ = new GameObject("Scenery"); });
        _ads.Ready();
        GoogleAdMobController controller = _ads.Controller;
        AdsUtility.showAd(false);
        _ads.Host.LoadScene("Next");
        _ads.Host.Step(5);
        Assert.Same(controller, GoogleAdMobController.Instance);
        Assert.Contains("House Ad: Interstitial", _ads.AdsOnScreen());
        Assert.Contains("House Ad: Banner", _ads.AdsOnScreen());
        // The setting that stops the screen from sleeping must also still hold after the scene
        // change.
        Assert.Equal(Screen.NeverSleep, Screen.sleepTimeout);
    }
}

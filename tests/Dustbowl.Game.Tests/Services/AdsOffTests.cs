/*
 * Checks the game with advertising switched off: no controller or app-open manager remains,
 * placement calls have no effect, and analytics keeps working. Install and Uninstall change static
 * state, so each test pairs them through a finally block.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

public sealed class AdsOffTests
{
    [Fact]
    public void With_ads_off_no_placement_shows_anything_and_analytics_still_records()
    {
        using var game = new GameFixture();
        try
        {
            GameServices.Install(adsEnabled: false);
            game.Host.Step();
            Assert.Null(GoogleAdMobController.Instance);
            Assert.Null(AppOpenAdManager.instance);
            Assert.Null(GameServices.Ads);

            int paid = 0;
            // Opens the top banner's gate, so its absence is due to ads being off.
            AdsUtility.isAppOpen = true;
            AdsUtility.showAd(false);
            AdsUtility.showBanner();
            AdsUtility.showBigBanner(AdPosition.BottomRight);
            AdsUtility.showRewardedVideo(() => paid++);
            // Ten seconds leave room for any delayed start or load to reveal itself.
            game.Host.StepSeconds(10);

            Assert.Equal(0, paid);
            Assert.Null(game.Host.Runtime.ExistingUI);
            Assert.Null(GameObject.Find("House Ads"));
            CustomAnalytics.logDesignEvent("MainMenu");
            // Exactly one event: the ad calls before it recorded nothing.
            Assert.Equal(new[] { "MainMenu" }, ((LocalAnalytics)GameServices.Analytics!).Events);
        }
        finally
        {
            GameServices.Uninstall();
            AdsUtility.isAppOpen = false;
        }
    }

    [Fact]
    public void An_ad_controller_made_while_ads_are_off_removes_itself()
    {
        using var game = new GameFixture();
        GameServices.Install(adsEnabled: false);
        try
        {
            // Made after Install, when ads are already known to be off; it must not take the
            // static slot and is destroyed within a frame.
            GoogleAdMobController stray = new GameObject("Stray Controller").AddComponent<GoogleAdMobController>();
            game.Host.Step();
            Assert.Null(GoogleAdMobController.Instance);
            Assert.True(stray.destroyed);
        }
        finally
        {
            GameServices.Uninstall();
        }
    }
}

using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// Installs the platform services the glue classes talk to. The host calls <see cref="Install(bool, HouseAdLook?)"/>
/// once, after the engine exists and before the first scene loads. With ads on this makes the
/// long-lived ad controller and app-open manager; with ads off neither exists, so every placement
/// through <see cref="AdsUtility"/> does nothing.
/// </summary>
public static class GameServices
{
    public const string InterstitialUnit = "house-interstitial";
    public const string StaticInterstitialUnit = "house-interstitial-static";
    public const string CrossPromoInterstitialUnit = "house-interstitial-cp";
    public const string RewardedUnit = "house-rewarded";
    public const string BannerUnit = "house-banner";
    public const string RectBannerUnit = "house-banner-rect";
    public const string AppOpenUnit = "house-app-open";

    /// <summary>The ad service, or null when ads are off.</summary>
    public static IAdService? Ads { get; private set; }

    /// <summary>The analytics service, or null before installation.</summary>
    public static IAnalyticsService? Analytics { get; private set; }

    /// <summary>The local notification service, or null before installation.</summary>
    public static ILocalNotificationService? Notifications { get; private set; }

    /// <summary>Installs the notification service the daily reminder schedules through (null for none).</summary>
    public static void InstallNotifications(ILocalNotificationService? notifications) => Notifications = notifications;

    /// <summary>
    /// The desktop's local services: analytics to the log, and (unless <paramref name="adsEnabled"/> is
    /// false) house ads drawn in the look given. Until the consent dialog exists the ad service
    /// starts at once, asking for non-personalised ads.
    /// </summary>
    public static void Install(bool adsEnabled, HouseAdLook? look = null)
    {
        InstallNotifications(new ProfileNotifications());
        Install(adsEnabled ? new HouseAdService(new HouseAdOptions(), look) : null, new LocalAnalytics(), initialiseAds: true);
    }

    /// <summary>
    /// Installs the given services. With an ad service, makes the ad controller and the app-open
    /// manager; <paramref name="initialiseAds"/> starts the ad service now, asking for personalised ads only with
    /// <paramref name="personalised"/> (leave it false when a consent step will call <see cref="GoogleAdMobController.initialize"/>).
    /// </summary>
    public static void Install(IAdService? ads, IAnalyticsService? analytics, bool initialiseAds, bool personalised = false)
    {
        Analytics = analytics;
        if (GoogleAdMobController.Instance.Alive())
        {
            Debug.LogWarning("Ad services are installed already; the running ad controller stays.");
            return;
        }
        Ads = ads;
        if (ads == null)
        {
            Debug.Log("Ads are off: no ad will be requested or shown.");
            return;
        }
        GoogleAdMobController controller = CreateController();
        // The controller starts first so the app-open request finds the service already starting.
        if (initialiseAds) controller.initialize(personalised);
        CreateAppOpenManager();
    }

    /// <summary>Forgets the installed services (the objects go with their engine).</summary>
    public static void Uninstall()
    {
        Ads = null;
        Analytics = null;
        Notifications = null;
    }

    /// <summary>
    /// No services, no ad controller or app-open manager, the top banner held: the application's start. Call it
    /// with no engine running; objects of a running one would be left without their references.
    /// </summary>
    internal static void Reset()
    {
        Uninstall();
        GoogleAdMobController.ResetStatics();
        AppOpenAdManager.ResetStatics();
        AdsUtility.ResetStatics();
    }

    private static GoogleAdMobController CreateController()
    {
        var go = new GameObject("Ad Controller");
        // Built inactive so the unit ids are in place when it wakes.
        go.SetActive(false);
        GoogleAdMobController c = go.AddComponent<GoogleAdMobController>();
        c.interStitialadUnitId = InterstitialUnit;
        c.interStitialadUnitIdStatic = StaticInterstitialUnit;
        c.interStitialadUnitIdCP = CrossPromoInterstitialUnit;
        c.RewardedadUnitId = RewardedUnit;
        c.BanneradUnitId = BannerUnit;
        c.BanneradUnitIdRect = RectBannerUnit;
        go.SetActive(true);
        return c;
    }

    private static void CreateAppOpenManager()
    {
        var go = new GameObject("App Open Ad");
        go.SetActive(false);
        go.AddComponent<AppOpenAdManager>().AppOpenID = AppOpenUnit;
        go.SetActive(true);
    }
}

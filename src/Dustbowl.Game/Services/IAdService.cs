namespace Dustbowl.Game.Services;

/// <summary>
/// A mobile-style advertising service: initialisation, then ad objects for interstitials, rewarded
/// videos, banners and the app-open ad that load with a request and are shown or destroyed. Events
/// may arrive on the service's own thread unless an implementation promises otherwise.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; <paramref name="onComplete"/> gets null once it is ready, or the reason it is not.</summary>
    void Initialize(Action<AdError?> onComplete);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);

    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Loads an app-open ad; <paramref name="onLoaded"/> gets the ad, or null and the reason.</summary>
    void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);
}

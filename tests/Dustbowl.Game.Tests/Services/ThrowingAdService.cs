/*
 * Stands in for IAdService in tests of how callers cope with exceptions, with a different message
 * for each method so that a log line or assertion can tell which call failed.
 */
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Tests.Services;

/// <summary>An ad service whose every call fails, as a broken platform plug-in would.</summary>
internal sealed class ThrowingAdService : IAdService
{
    /// <summary>
    /// Throws before onComplete is used, so the caller gets an exception and not an AdError through
    /// the callback.
    /// </summary>
    public void Initialize(Action<AdError?> onComplete) => throw new InvalidOperationException("init broke");
    public IInterstitialAd CreateInterstitial(string adUnitId) => throw new InvalidOperationException("interstitial broke");
    public IRewardedAd CreateRewarded(string adUnitId) => throw new InvalidOperationException("rewarded broke");
    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => throw new InvalidOperationException("banner broke");

    public void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        throw new InvalidOperationException("app open broke");
}

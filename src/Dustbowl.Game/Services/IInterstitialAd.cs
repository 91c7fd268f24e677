/*
 * Lets callers request an ad, learn by event or by polling whether it loaded, and show it.
 */
namespace Dustbowl.Game.Services;

/// <summary>A full-screen ad shown between screens.</summary>
public interface IInterstitialAd
{
    event Action? OnAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;
    event Action? OnAdClosed;

    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

namespace Dustbowl.Game.Services;

/// <summary>A banner at a fixed screen position; it appears once loaded if it has been shown.</summary>
public interface IBannerAd
{
    event Action? OnAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

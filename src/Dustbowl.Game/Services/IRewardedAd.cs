namespace Dustbowl.Game.Services;

/// <summary>A video that earns a reward when watched to the end.</summary>
public interface IRewardedAd
{
    event Action? OnAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;
    event Action? OnAdClosed;

    /// <summary>The video was watched to the end. May be raised on the service's own thread.</summary>
    event Action<AdReward>? OnUserEarnedReward;

    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

namespace Dustbowl.Game.Services;

/// <summary>The full-screen ad shown once as the game opens.</summary>
public interface IAppOpenAd
{
    event Action? OnAdDidPresentFullScreenContent;
    event Action? OnAdDidDismissFullScreenContent;
    event Action<AdError>? OnAdFailedToPresentFullScreenContent;
    event Action? OnAdDidRecordImpression;
    event Action<AdValue>? OnPaidEvent;

    void Show();
    void Destroy();
}

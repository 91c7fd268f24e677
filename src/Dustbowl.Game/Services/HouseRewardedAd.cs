using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// A house rewarded video: a count-down screen that can be skipped; watched to the end it reports
/// the reward on a background thread, as a real ad network may.
/// </summary>
public sealed class HouseRewardedAd : HouseAd, IRewardedAd
{
    private RewardedAdOverlay? _overlay;

    internal HouseRewardedAd(HouseAdService service, string adUnitId)
        : base(service, AdFormat.Rewarded, adUnitId)
    {
    }

    public event Action? OnAdClosed;
    public event Action<AdReward>? OnUserEarnedReward;

    public RewardedAdOverlay? Overlay => _overlay.Alive() ? _overlay : null;

    public void Show()
    {
        if (State != HouseAdState.Loaded)
        {
            Debug.LogWarning("The house rewarded video is " + State + ", not loaded: nothing shown.");
            return;
        }
        State = HouseAdState.Showing;
        _overlay = HouseAdScreens.Rewarded(Service.Look, Service.NextCopy(), Service.Options.RewardSeconds, Finished);
    }

    private void Finished(bool watched)
    {
        _overlay = null;
        if (watched) Service.ReportReward(this);
        if (State == HouseAdState.Showing) State = HouseAdState.Closed;
        Raise(OnAdClosed);
    }

    /// <summary>Runs on the reward thread.</summary>
    internal void RaiseEarnedReward(AdReward reward) => OnUserEarnedReward?.Invoke(reward);

    private protected override void OnDestroyed()
    {
        _overlay?.Dismiss();
        _overlay = null;
    }
}

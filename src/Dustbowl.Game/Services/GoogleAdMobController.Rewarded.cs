namespace Dustbowl.Game.Services;

// The rewarded video: one loaded ahead, shown on request, the next loading while it plays.
public sealed partial class GoogleAdMobController
{
    public void LoadRewarded()
    {
        if (!InitSucceded || service == null) return;
        rewardedAd = service.CreateRewarded(RewardedadUnitId);
        rewardedAd.LoadAd(CreateAdRequest());
    }

    public bool IsRewardedVideoAvailable() => InitSucceded && rewardedAd != null && rewardedAd.IsLoaded();

    /// <summary>
    /// Shows the loaded video and keeps <paramref name="callback"/> for its reward; with no video
    /// nothing runs and nothing is reported. Either way the next video starts loading.
    /// </summary>
    public void ShowRewardedVideo(Action? callback)
    {
        isRewarded = false;
        if (!InitSucceded) return;
        if (IsRewardedVideoAvailable())
        {
            RewardHandle = callback;
            rewardedAd!.OnUserEarnedReward += RewardedCompleted;
            rewardedAd.Show();
        }
        LoadRewarded();
    }

    /// <summary>The service's earned-reward event. It may come on the service's thread, so it only raises the flag.</summary>
    public void RewardedCompleted(AdReward reward)
    {
        if (InitSucceded) isRewarded = true;
    }
}

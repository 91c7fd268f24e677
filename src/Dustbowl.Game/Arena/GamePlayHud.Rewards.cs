using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Arena;

// The rewarded-video offers: double the reward on the completion screen, skip the level on the failure screen.
public sealed partial class GamePlayHud
{
    /// <summary>Completion screen: one video per screen for another 1000 coins.</summary>
    public void WatchVideoPressed()
    {
        if (WatchVideoButton != null) WatchVideoButton.interactable = false;
        isSkipLevel = false;
        AdsUtility.showRewardedVideo(RewardedVideoComplete);
    }

    /// <summary>Failure screen: a video to move on to the next level.</summary>
    public void SkipLevel()
    {
        isSkipLevel = true;
        AdsUtility.showRewardedVideo(RewardedVideoComplete);
    }

    /// <summary>What a watched video pays: the skip, or the doubled reward counted up on the result screen.</summary>
    public void RewardedVideoComplete()
    {
        if (isSkipLevel)
        {
            SkipToNextLevel();
            return;
        }
        int balance = Constant.AddCoins(CompletionCoins);
        StartPrinting(balance.ToString());
    }

    /// <summary>The next level without storing an unlock; past the tenth the player goes back to the mode selection.</summary>
    private void SkipToNextLevel()
    {
        int mode = Constant.modeID;
        Constant.Selected_Level = SelectedLevel + 1;
        if (IsMode(mode) && Constant.currentLevel[mode] > 9)
        {
            Constant.Isnext = true;
            Constant.CurrentScene = Constant.HomeScreen;
        }
        else if (IsMode(mode))
        {
            Constant.currentLevel[mode]++;
            KeepThisScene();
        }
        Time.timeScale = 1f;
        SceneManager.LoadScene(Constant.LoadingScreen);
    }
}

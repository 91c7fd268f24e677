using Dustbowl.Engine;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Arena;

// Pause and resume, by the on-screen buttons and by the device back key.
public sealed partial class GamePlayHud
{
    public const AdPosition PauseBannerPosition = AdPosition.TopLeft;

    /// <summary>The back key toggles the pause once the level runs; its own flag tells a key pause from a button pause.</summary>
    private void HandleBackKey()
    {
        // Once the result is decided the end screens own the level; pausing over them could leave the level unpaid,
        // and a pause opened over the failure screen would bring the driving banner back over it.
        if (!Input.backPressed || !isCloseObjective || level_complete_call) return;
        if (LevelFail != null && LevelFail.activeSelf) return;
        if (isClosePauseDialog)
        {
            isClosePauseDialog = false;
            OnResumePressed();
        }
        else
        {
            isClosePauseDialog = true;
            OnPausePressed();
        }
    }

    public void OnPausePressed()
    {
        CustomAnalytics.logDesignEvent("Pause_GamPlay");
        ShowRadar(false);
        Click();
        // Not 0: the game clock creeps on while paused.
        Time.timeScale = PausedTimeScale;
        Show(PauseDialog, true);
        AdsUtility.hideBanner();
        // Top left, over the dimmed pause button and health bar: clear of the pedals, the steering and the dialog.
        AdsUtility.showBigBanner(PauseBannerPosition);
        if (!isClosePauseDialog) AdsUtility.showAd(false);
    }

    public void OnResumePressed()
    {
        CustomAnalytics.logDesignEvent("Resume_GamPlay");
        ShowRadar(true);
        Click();
        Time.timeScale = 1f;
        Show(PauseDialog, false);
        AdsOffForPlay();
        AdsUtility.showBanner();
    }
}

using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Race;

// Pause and resume, by the on-screen buttons and by the device back key.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    /// <summary>The game runs on this long after a pause (or the revive offer) before it freezes.</summary>
    public const float FreezeDelay = 0.5f;

    /// <summary>
    /// The back key toggles the pause once the objective is dismissed; only it changes its own flag, so a
    /// key pause shows no interstitial and a button pause does. Once the race is decided, or while the revive
    /// offer is up, the dialogs own the screen: a resume there would bring the driving controls back over them.
    /// </summary>
    private void HandleBackKey()
    {
        if (!Input.backPressed || !isCloseObjective || level_complete_or_fail_event) return;
        if (level_fail_rewarded.Alive() && level_fail_rewarded.activeSelf) return;
        if (isClosePauseDialog)
        {
            isClosePauseDialog = false;
            resume_game_play();
        }
        else
        {
            isClosePauseDialog = true;
            pause_game_play();
        }
    }

    public void pause_game_play()
    {
        Click();
        Sounds?.gp_Sound_Stop();
        hide_all_game_play_buttons();
        FreezeSoon();
        Show(pause_dailoug, true);
        AdsUtility.hideBanner();
        AdsUtility.showBigBanner(AdPosition.BottomRight);
        if (!isClosePauseDialog) AdsUtility.showAd(false);
    }

    public void resume_game_play()
    {
        Click();
        Sounds?.gp_Sound_Resume();
        ShowControlsIfRacing();
        CancelFreeze();
        Time.timeScale = 1f;
        Show(pause_dailoug, false);
        BannerSwap();
    }

    /// <summary>Waits 0.5 s of game time, then freezes the game.</summary>
    public IEnumerator delayedTimeScaler_Pause()
    {
        yield return new WaitForSeconds(FreezeDelay);
        Time.timeScale = FrozenTimeScale;
        _pendingFreeze = null;
    }

    // One pending freeze at a time: a second pause restarts the half second rather than adding another.
    private void FreezeSoon()
    {
        Stop(ref _pendingFreeze);
        _pendingFreeze = Run(delayedTimeScaler_Pause());
    }

    private void CancelFreeze() => Stop(ref _pendingFreeze);
}

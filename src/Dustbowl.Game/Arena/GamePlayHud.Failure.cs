using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Arena;

// Failure: the whirlpool's automatic respawns, the failure screen, and the revive after a rewarded video.
public sealed partial class GamePlayHud
{
    /// <summary>Automatic respawns the whirlpool arena grants before its failure screen.</summary>
    public static int WhirlpoolRespawns => GameModes.Of((int)ModeType.WhirlpoolMode).Respawns;

    /// <summary>
    /// Fails the level, or respawns the vehicle while the mode's respawns (the whirlpool arena's) are left. Every request
    /// runs the failure again (a second enemy at the finish does), but none after the level was completed.
    /// </summary>
    public void ShowFailedDialog()
    {
        if (level_complete_call) return;
        if (failureCount < GameModes.Of(Constant.modeID).Respawns)
        {
            failureCount++;
            Run(Respawn());
            return;
        }
        StoreRunSpeed();
        Run(FailureSequence());
        ShowRadar(false);
    }

    private IEnumerator Respawn()
    {
        yield return new WaitForSecondsRealtime(2f);
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive()) loader.SetCar();
    }

    private IEnumerator FailureSequence()
    {
        yield return new WaitForSeconds(2f);
        Show(CrodSound, false);
        if (Sounds is { } sm)
        {
            sm.gp_Sound_Stop();
            sm.levelFail_Or_CompleteSound(sm.levelFail);
        }
        if (GameModes.Of(Constant.modeID).ArenaFamily)
            CustomAnalytics.logDesignEvent("User_Failed_LevelNo_" + LevelText + ModeName(Constant.modeID));
        Show(LevelFail, true);
        AdsUtility.hideBanner();
        AdsUtility.showAd(false);
        AdsUtility.showBigBanner(AdPosition.BottomRight);
        yield return new WaitForSeconds(2f);
        Show(CrodSound, true);
    }

    /// <summary>The revive a rewarded video pays for: half health, back on its wheels, the failure screen goes.</summary>
    public void onRewardedVideoCompleted()
    {
        if (WatchVideoButton != null) WatchVideoButton.interactable = true;
        GameObject? player = CurrentPlayer();
        if (player != null && player.GetComponent<HealthScript>() is { } health) health.reSpawnPlayerCar();
        Run(HideFailAfterRevive());
    }

    private IEnumerator HideFailAfterRevive()
    {
        yield return new WaitForSeconds(1f);
        Show(LevelFail, false);
        // The failure screen's ads sat over the pedals; the revived player drives on under the top banner.
        AdsOffForPlay();
        AdsUtility.showBanner();
        // The failure hid the radar; a revived player drives on and needs it back.
        ShowRadar(true);
    }
}

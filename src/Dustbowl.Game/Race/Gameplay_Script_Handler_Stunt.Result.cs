using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

// The end of a race: the fail path, the revive offer, the completion path with its rewards and dialogs.
// Whichever of fail or completion comes first sets level_complete_or_fail_event; the other then does nothing.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    public const float FailBannerSeconds = 3f;
    public const int CompletionCoins = 1000;
    public const int CompletionStars = 3;
    /// <summary>The completion on which the rate-us dialog is offered, if the player has not rated yet.</summary>
    public const int RateUsAtCompletion = 3;

    public void level_fail_dailoug()
    {
        if (level_complete_or_fail_event) return;
        int level = selectedLevel_Prefs;
        CustomAnalytics.logDesignEvent(raceMode ? "User_Failed_LevelNo_" + level + "OffRoadRacingMode" : "User_Failed_Rivals" + level);
        level_complete_or_fail_event = true;
        // A pause or revive freeze still pending (or done) would stop the fail banner's clock for good.
        CancelFreeze();
        Time.timeScale = 1f;
        Show(pause_dailoug, false);
        if (Sounds is { } sm)
        {
            sm.gp_Sound_Stop();
            sm.levelFail_Or_CompleteSound(sm.levelFail);
        }
        hide_all_game_play_buttons();
        Device.Vibrate();
        Show(Fail_Text, true);
        Run(FailText());
        SoundListenerOff();
    }

    /// <summary>The fail banner for 3 s, then the fail dialog over a frozen, emptied track.</summary>
    public IEnumerator FailText()
    {
        yield return new WaitForSeconds(FailBannerSeconds);
        Show(Fail_Text, false);
        Show(level_fail, true);
        Show(LevelObject(selectedLevel_Prefs), false);
        destroyCars();
        _pendingFreeze = Run(delayedTimeScaler_CompleteFail());
        AdsUtility.hideBanner();
        AdsUtility.showAd(false);
        AdsUtility.showBigBanner(AdPosition.BottomRight);
    }

    public IEnumerator delayedTimeScaler_CompleteFail()
    {
        yield return new WaitForSeconds(FreezeDelay);
        Time.timeScale = FrozenTimeScale;
        _pendingFreeze = null;
    }

    /// <summary>
    /// The revive offer, at the second fall: the race runs on half a second, then freezes under the offer.
    /// Once the race is decided there is nothing to revive, and a freeze then would stall the result screens.
    /// </summary>
    public void Failresume()
    {
        if (level_complete_or_fail_event) return;
        Click();
        Sounds?.gp_Sound_Stop();
        FreezeSoon();
        Show(level_fail_rewarded, true);
        BannerSwap();
    }

    /// <summary>The revive offer's video button: a watched video revives as the offer's revive button does.</summary>
    public void watchVideo_Rewardrespawn() => AdsUtility.showRewardedVideo(ReviveFromCheckpoint);

    /// <summary>The revive offer's "revive": back at the last checkpoint, the race goes on.</summary>
    public void ReviveFromCheckpoint()
    {
        Show(level_fail_rewarded, false);
        CancelFreeze();
        Time.timeScale = 1f;
        Sounds?.gp_Sound_Resume();
        ShowControlsIfRacing();
        BannerSwap();
        CarController? car = PlayerCar;
        if (car == null || !RespawnPoint.Alive())
        {
            Debug.LogWarning("Revive: no player bike or no respawn point; the bike stays where it is.");
            return;
        }
        car.ResetTo(RespawnPoint.position + new System.Numerics.Vector3(0f, 3f, 0f), Rotation.Euler(RespawnPoint.eulerAngles));
    }

    /// <summary>The revive offer's "no thanks": the race is lost.</summary>
    public void DeclineRevive()
    {
        Show(level_fail_rewarded, false);
        level_fail_dailoug();
    }

    public void level_complete_dailoug()
    {
        if (level_complete_or_fail_event) return;
        level_complete_or_fail_event = true;
        int level = selectedLevel_Prefs;
        int mode = Constant.modeID;
        if (raceMode)
        {
            Debug.Log(mode.ToString());
            if (mode == GameModes.OffRoadRacingMode)
            {
                Debug.Log("Level Stars Set" + level);
                RaceRecords.SetTrackStars(level, CompletionStars);
                CustomAnalytics.logDesignEvent("User_Completed_LevelNo_" + level + "OffRoadRacingMode");
            }
            Debug.Log("Temp" + Constant.GetCoins());
            Constant.AddCoins(CompletionCoins);
            StoreRunCompletion(mode, level);
            if (GameModes.Exists(mode) && Constant.currentLevel[mode] == level) Constant.SetUnlockedLevels(mode, 1);
        }
        Device.Vibrate();
        if (Sounds is { } sm)
        {
            sm.gp_Sound_Stop();
            sm.levelFail_Or_CompleteSound(sm.levelComplete);
        }
        hide_all_game_play_buttons();
        if (ssh.Alive()) ssh.initializeStars(PlayerPlace());
        Show(rate_us_dialoug, false);
        Show(level_complete, true);
        Show(MyCanvas, false);
        Show(pause_dailoug, false);
        CancelFreeze();
        Time.timeScale = 1f;
        SoundListenerOff();
        Show(LevelObject(level), false);
        destroyCars();
        int completions = RaceRecords.CountCompletion();
        if (raceMode && RaceRecords.TakeNewlyAffordableBike() >= 0) Show(carUnlocked, true);
        if (completions == RateUsAtCompletion && !Constant.GetRateUsStatus() && rate_us_dialoug.Alive())
        {
            Show(level_complete, false);
            rate_us_dialoug.SetActive(true);
        }
        AdsUtility.hideBanner();
        AdsUtility.showAd(false);
        AdsUtility.showBigBanner(AdPosition.BottomRight);
    }

    /// <summary>The player's place now (0 = first), from the race-position kit; first when it keeps no places.</summary>
    public int PlayerPlace() => player.Alive() && player.GetComponent<RacePosition>() is { } own ? own.position : 0;

    /// <summary>Destroys the player's bike and every opponent.</summary>
    public void destroyCars()
    {
        if (player.Alive()) DestroyCar(player);
        for (int i = 0; i < npcCars.Length; i++)
            if (npcCars[i].Alive()) DestroyCar(npcCars[i]!);
    }

    private static void DestroyCar(GameObject car)
    {
        if (car.GetComponent<CarController>() is { } controller) controller.destroyObject();
        else Destroy(car);
    }

    private static void SoundListenerOff()
    {
        SoundManager_Script_Stunt? sm = Sounds;
        if (sm != null && sm.GetComponent<AudioListener>() is { } listener) listener.enabled = false;
    }

    /// <summary>The rate-us dialog's "not now": on to the completion dialog.</summary>
    public void not_now_rate()
    {
        Click();
        ToCompletionDialog();
    }

    public void rateUSButton() => Rated();

    public void dislikeButton() => Rated();

    // Either answer counts as rated, so the dialog is not offered again; then on to the completion dialog.
    private void Rated()
    {
        Click();
        CustomAnalytics.logDesignEvent("UserRated_from_Gameplay");
        Constant.SetRateUsStatus(1);
        ToCompletionDialog();
    }

    private void ToCompletionDialog()
    {
        Show(rate_us_dialoug, false);
        Show(level_complete, true);
        Show(MyCanvas, false);
    }

    /// <summary>The bike-affordable dialog's "yes": to the garage in the main menu.</summary>
    public void yesDialoug()
    {
        RaceRecords.MarkComingFromGp();
        Constant.CurrentScene = Constant.HomeScreen;
        SceneManager.LoadScene(Constant.HomeScreen);
    }

    public void noDialoug() => Show(carUnlocked, false);

    public void WatchVideoForDoubleReward() => AdsUtility.showRewardedVideo(RewardedVideoComplete);

    public const int DoubleReward = 2000;

    /// <summary>A watched double-reward video: 2000 more on the race's counter; the button goes.</summary>
    public void RewardedVideoComplete()
    {
        RaceRecords.AddRaceCoins(DoubleReward);
        if (RewardCoin.Alive()) RewardCoin.text = "4000";
        Show(WatchVideoButton, false);
    }
}

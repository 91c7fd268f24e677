using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Tweening;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Arena;

// Completion: the closing camera orbit, the result (time, stars, coins, unlock) stored at once, the result
// screen's count-ups and the hit bonus.
public sealed partial class GamePlayHud
{
    public const int CompletionCoins = 1000;
    public const int HitCoins = 50;
    public const float ThreeStarSeconds = 90f;
    public const float TwoStarSeconds = 180f;
    public const float CountStep = 0.16f;

    private Coroutine? _printing, _hitsCounting;

    /// <summary>Stars for a level time in game-clock seconds: under 90 three, under 180 two, else one.</summary>
    public static int StarsFor(float seconds) => seconds < ThreeStarSeconds ? 3 : seconds < TwoStarSeconds ? 2 : 1;

    /// <summary>Completes the level; only the first request counts.</summary>
    public void ShowLevelCompleteDialog()
    {
        if (level_complete_call) return;
        level_complete_call = true;
        ShowRadar(false);
        Show(minimap, false);
        FinalCameraOrbit();
        Run(Complete());
    }

    private void FinalCameraOrbit()
    {
        Show(gpControls, false);
        GameObject? player = CurrentPlayer();
        if (player == null || !farControl.Alive()) return;
        var pivot = new GameObject("FinalCameraPivot");
        pivot.transform.SetParent(player.transform, false);
        pivot.transform.localPosition = Vector3.Zero;
        pivot.transform.localRotation = Quaternion.Identity;

        Transform cam = farControl.transform;
        Transform? rig = cam.parent?.parent;
        if (rig != null && !player.transform.IsChildOf(rig)) rig.gameObject.SetActive(false);
        // The follow camera would pull the camera back behind the bike every frame; the pivot carries it now.
        if (cam.GetComponent<ChaseCamera>() is { } chase) chase.enabled = false;
        if (cam.GetComponent<SmoothFollowCamera>() is { } follow) follow.enabled = false;
        cam.SetParent(pivot.transform, true);
        // The orbit would swing the camera through a wall when the player finishes beside one.
        (cam.GetComponent<FinalOrbitCamera>() ?? cam.gameObject.AddComponent<FinalOrbitCamera>()).Follow(player.transform);
        pivot.transform.TweenLocalRotation(new Vector3(0f, 180f, 0f), 5f).SetUpdate(true);
    }

    private IEnumerator Complete()
    {
        yield return new WaitForSecondsRealtime(1f);
        Show(CrodSound, false);
        yield return Result();
    }

    private IEnumerator Result()
    {
        timeDuration = Time.time - gameStartTime;
        int stars = StarsFor(timeDuration);
        int mode = Constant.modeID;
        string level = LevelText;
        LevelResults.SetBestTime(mode, level, timeDuration);
        LevelResults.AddTotalStars(stars);
        StoreRunCompletion(mode);
        ShowRadar(false);
        if (GameModes.Of(mode).ArenaFamily)
        {
            LevelResults.SetStars(mode, level, stars);
            CustomAnalytics.logDesignEvent("User_Completed_LevelNo_" + level + ModeName(mode));
        }

        yield return new WaitForSeconds(2f);

        Show(LevelComplete, true);
        AdsUtility.hideBanner();
        AdsUtility.showAd(false);
        AdsUtility.showBigBanner(AdPosition.BottomRight);
        if (IsMode(mode) && Constant.currentLevel[mode] == SelectedLevel) Constant.SetUnlockedLevels(mode, 1);
        Show(CrodSound, false);
        if (Sounds is { } sm)
        {
            sm.gp_Sound_Stop();
            sm.levelFail_Or_CompleteSound(sm.levelComplete);
        }
        int balance = Constant.AddCoins(CompletionCoins);
        // The death race shows the new balance at once; the others count their results up.
        if (SceneMode == (int)ModeType.DeathRaceMode)
        {
            if (totalCash != null) totalCash.text = balance.ToString();
        }
        else
        {
            StartPrinting(balance.ToString());
        }

        yield return new WaitForSecondsRealtime(2f);
        Show(CrodSound, true);
    }

    /// <summary>The level number as the keys and events write it.</summary>
    private string LevelText => levelNo.Length > 0 ? levelNo : SelectedLevel.ToString();

    private static bool IsMode(int mode) => (uint)mode < (uint)Constant.currentLevel.Length;

    /// <summary>Starts the result count-up, replacing one still running so two never type into the same label.</summary>
    private void StartPrinting(string str)
    {
        Stop(_printing);
        Stop(_hitsCounting);
        _printing = Run(startPrinting(str));
    }

    /// <summary>The result count-up: hits, then enemies or the level time, then the coin balance digit by digit.</summary>
    public IEnumerator startPrinting(string str)
    {
        yield return new WaitForSecondsRealtime(4.5f);
        _hitsCounting = Run(HitsCountUp());
        yield return new WaitForSecondsRealtime(1f);
        if (LevelEmimies != null)
        {
            if (GameModes.Of(SceneMode).TimedResult) LevelEmimies.text = ClockText(timeDuration);
            else if (LevelTask() is { } task) LevelEmimies.text = task.TotalEnemies.ToString();
        }
        yield return new WaitForSeconds(0.5f);
        if (totalCash != null) totalCash.text = "";
        yield return new WaitForSeconds(1f);
        for (int i = 0; i < str.Length; i++)
        {
            if (totalCash != null) totalCash.text += str[i];
            Sounds?.CoinAddupSound();
            yield return new WaitForSeconds(CountStep);
        }
        yield return new WaitForSeconds(1f);
    }

    private IEnumerator HitsCountUp()
    {
        yield return new WaitForSeconds(0.5f);
        for (int i = 0; i < hits_Nmbr; i++)
        {
            if (totalHits != null) totalHits.text = hits_Nmbr.ToString();
            Sounds?.CoinAddupSound();
            yield return new WaitForSeconds(CountStep);
        }
    }

    /// <summary>Hours, minutes and seconds, two digits each; whole days are dropped.</summary>
    public static string ClockText(float seconds)
    {
        TimeSpan t = TimeSpan.FromSeconds(float.IsFinite(seconds) && seconds > 0f ? seconds : 0f);
        return t.Hours.ToString("00") + ":" + t.Minutes.ToString("00") + ":" + t.Seconds.ToString("00");
    }

    /// <summary>The hit bonus: a pop-up (unless one shows) and 50 coins a moment later.</summary>
    public void Extra_Points()
    {
        RunStats.GaveHit();
        Run(ExtraPoints());
    }

    private IEnumerator ExtraPoints()
    {
        if (extraPoints.Alive() && !extraPoints.activeSelf)
        {
            extraPoints.SetActive(true);
            yield return new WaitForSeconds(1.5f);
            Show(extraPoints, false);
        }
        yield return new WaitForSeconds(0.2f);
        Constant.AddCoins(HitCoins);
        hits_Nmbr++;
    }
}

using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Menus;

// Coins for a watched video, and levels opened by a video or a dialog.
public sealed partial class MainMenuScript
{
    public const int RewardedVideoCoins = 1000;
    public const float CashAnimationSeconds = 1.5f;

    public void showRewardedVideo() => AdsUtility.showRewardedVideo(RewardedVideoComplete);

    public void RewardedVideoComplete()
    {
        Constant.AddCoins(RewardedVideoCoins);
        // The reward may arrive after the menu has gone; the coins are kept all the same.
        if (!this.Alive()) return;
        ShowCoins();
        if (cashAnimation.Alive()) StartSequence(CashAnimation(cashAnimation));
        else Report(nameof(cashAnimation));
    }

    private static IEnumerator CashAnimation(GameObject cash)
    {
        cash.SetActive(true);
        yield return new WaitForSeconds(CashAnimationSeconds);
        if (cash.Alive()) cash.SetActive(false);
    }

    public void VideoWatchedForNextLevelDeadly()
    {
        OpenNextLevel((int)ModeType.WhirlpoolMode);
        if (Panel() is { } panel) panel.RefreshLevelIntractabilityDeadly();
    }

    public void VideoWatchedForNextLevelDeathRace()
    {
        OpenNextLevel((int)ModeType.DeathRaceMode);
        if (Panel() is { } panel) panel.RefreshLevelIntractabilityDeathRace();
    }

    public void VideoWatchedForNextLevelStuntRace()
    {
        OpenNextLevel((int)ModeType.StuntsMode);
        if (Panel() is { } panel) panel.RefreshLevelIntractabilityStuntRace();
    }

    /// <summary>The in-memory count follows the selected mode (the panel the video was offered on); the stored one, the named mode.</summary>
    private static void OpenNextLevel(int storedMode)
    {
        BumpCurrentLevel();
        Constant.SetUnlockedLevels(storedMode, 1);
    }

    public void ShowNextLevelUnlockDialog(Action? callback)
    {
        Click();
        OnBackPressed();
        LevelUnlock = callback;
    }

    public void UnlockNextLevel()
    {
        Click();
        Constant.SetUnlockedLevels(Constant.modeID, 1);
        BumpCurrentLevel();
        LevelUnlock?.Invoke();
    }

    private static void BumpCurrentLevel()
    {
        int mode = Constant.modeID;
        if ((uint)mode < (uint)Constant.currentLevel.Length) Constant.currentLevel[mode] = Amount.Add(Constant.currentLevel[mode], 1);
        else Debug.LogWarning("No mode " + mode + "; no in-memory level count was raised.");
    }

    private levelContainer? Panel()
    {
        if (AllLevels.Alive()) return AllLevels;
        Report(nameof(AllLevels));
        return null;
    }

    /// <summary>The hourly gift button's line and picture, as the bonus timer sets them.</summary>
    public void ShowHourlyBonus(string text, bool available)
    {
        if (hourlyBonusTimer.Alive()) hourlyBonusTimer.text = text;
        else Report(nameof(hourlyBonusTimer));
        if (hourlyBonusImageComponent.Alive()) hourlyBonusImageComponent.sprite = available ? hourlyBonusAvailable : hourlyBonusUnAvailable;
        else Report(nameof(hourlyBonusImageComponent));
    }

    /// <summary>The gift button: opens the flip cards once the hour since the last collection has run out.</summary>
    public void GiveHourlyBonus()
    {
        Click();
        HourlyBonus? hourly = HourlyBonus.instance;
        if (hourly == null)
        {
            Report(nameof(HourlyBonus));
            return;
        }
        if (hourly.RemainingTime() <= 0) Show(hourlyBonusDialog, true);
    }
}

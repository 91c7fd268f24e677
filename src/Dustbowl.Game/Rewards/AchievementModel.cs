using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// One row of the achievements list: a goal of one kind checked against the stored progress when the main
/// menu opens, and a coin reward taken once. A met row still waiting shows its collect button and dot and
/// moves to the top of the list; a collected row shows its tick. Every object field is scene data and may be
/// missing; a missing one is skipped.
/// </summary>
public sealed class AchievementModel : Behaviour
{
    public const float CountUpSeconds = 1.3f;
    /// <summary>The add-up sound plays on every this many label updates of the count-up.</summary>
    public const int SoundEvery = 7;

    public GameObject? medalInner;
    public GameObject? collectBtn;
    public GameObject? collectedTick;
    public Text? rewardedCoinsCount;
    public Text? rewardedDetails;
    public GameObject? notificationDot;
    /// <summary>Shows how far the player is towards the goal ("12 / 30"); optional.</summary>
    public Text? progressText;
    public AchievementType achievementType;
    public ModeType mode;
    public int levelNo;
    public int countNumber;
    public string rewardDetailsString = "";
    public int rewardedCoinsNumber;
    public string modeAppend = "";
    public int modeNumber;
    public int delay;

    private Tween _countUp;
    private int _shownCoins;
    // The last check showed the reward waiting; only then does the collect button pay.
    private bool _offered;

    /// <summary>The goal is met and the reward not yet taken.</summary>
    public bool Waiting => GoalMet() && !AchievementKeys.Collected(CollectedKey());

    public bool IsCollected => AchievementKeys.Collected(CollectedKey());

    public void CheckForUpdates()
    {
        if (rewardedDetails.Alive()) rewardedDetails.text = rewardDetailsString;
        if (rewardedCoinsCount.Alive()) rewardedCoinsCount.text = rewardedCoinsNumber.ToString(CultureInfo.InvariantCulture);
        modeNumber = (int)mode;
        modeAppend = AchievementKeys.ModeName(modeNumber);
        ShowProgress();
        switch (achievementType)
        {
            case AchievementType.CompleteLevel: LevelCompleteAchievement(); break;
            case AchievementType.UnlockCar: UnlockCarAchievement(); break;
            case AchievementType.StarsCollected: StarsCollectedAchievement(); break;
            case AchievementType.CompleteLevelInTime: LevelCompleteInTimeAchievement(); break;
            case AchievementType.MaxSpeedInLevel: CarMaxSpeedAchievement(); break;
            case AchievementType.CompleteLevelWithHit: LevelCompleteWithHitAchievement(); break;
            case AchievementType.CompleteLevelWithoutHit: LevelCompleteWithoutHitAchievement(); break;
            case AchievementType.CompleteLevelWithTruck: LevelCompleteWithCarAchievement(); break;
            default: Debug.LogWarning($"Achievement '{name}' has an unknown kind {(int)achievementType}; it is never met."); break;
        }
    }

    public void LevelCompleteAchievement() => Check(AchievementType.CompleteLevel);
    public void UnlockCarAchievement() => Check(AchievementType.UnlockCar);
    public void StarsCollectedAchievement() => Check(AchievementType.StarsCollected);
    public void LevelCompleteInTimeAchievement() => Check(AchievementType.CompleteLevelInTime);
    public void CarMaxSpeedAchievement() => Check(AchievementType.MaxSpeedInLevel);
    public void LevelCompleteWithHitAchievement() => Check(AchievementType.CompleteLevelWithHit);
    public void LevelCompleteWithoutHitAchievement() => Check(AchievementType.CompleteLevelWithoutHit);
    public void LevelCompleteWithCarAchievement() => Check(AchievementType.CompleteLevelWithTruck);

    private void Check(AchievementType kind)
    {
        // A goal not met leaves the row as the scene built it.
        if (!GoalMet(kind)) return;
        SetUI(!AchievementKeys.Collected(CollectedKey(kind)));
    }

    public bool GoalMet() => GoalMet(achievementType);

    private bool GoalMet(AchievementType kind)
    {
        int m = (int)mode;
        int unlocked = Constant.GetUnlockedLevels(m);
        switch (kind)
        {
            case AchievementType.CompleteLevel: return unlocked > levelNo;
            case AchievementType.UnlockCar: return CarLock.Read(countNumber) == 1;
            case AchievementType.StarsCollected: return Prefs.GetInt(Constant.totalStarsCollected, 0) >= countNumber;
            case AchievementType.CompleteLevelInTime: return unlocked >= levelNo && AchievementKeys.FinishingTime(m, levelNo) <= countNumber;
            case AchievementType.MaxSpeedInLevel: return AchievementKeys.Ridden(levelNo) && AchievementKeys.TopSpeed(levelNo) >= countNumber;
            case AchievementType.CompleteLevelWithHit: return unlocked >= levelNo && AchievementKeys.MostHits(m, levelNo) >= countNumber;
            case AchievementType.CompleteLevelWithoutHit: return unlocked >= levelNo && AchievementKeys.FewestHitsTaken(m, levelNo) == 0;
            case AchievementType.CompleteLevelWithTruck: return AchievementKeys.CompletedWith(m, levelNo, countNumber);
            default: return false;
        }
    }

    /// <summary>How far the player is, and the target, in the goal's own units.</summary>
    public (int have, int need) Progress()
    {
        int m = (int)mode;
        switch (achievementType)
        {
            case AchievementType.StarsCollected:
                return (Math.Min(Prefs.GetInt(Constant.totalStarsCollected, 0), countNumber), countNumber);
            case AchievementType.MaxSpeedInLevel:
                return (Math.Min((int)AchievementKeys.TopSpeed(levelNo), countNumber), countNumber);
            case AchievementType.CompleteLevelWithHit:
                return (Math.Clamp(AchievementKeys.MostHits(m, levelNo), 0, Math.Max(0, countNumber)), Math.Max(0, countNumber));
            default:
                return (GoalMet() ? 1 : 0, 1);
        }
    }

    private void ShowProgress()
    {
        if (!progressText.Alive()) return;
        (int have, int need) = Progress();
        progressText.text = have.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture);
    }

    private void SetUI(bool isUnloced)
    {
        _offered = isUnloced;
        if (isUnloced)
        {
            Show(medalInner, true);
            Show(collectBtn, true);
            Show(collectedTick, false);
            Show(notificationDot, true);
            transform.SetAsFirstSibling();
        }
        else
        {
            Show(medalInner, false);
            Show(collectedTick, true);
            Show(collectBtn, false);
        }
    }

    /// <summary>
    /// The collect button: pays a reward the row offers (met and untaken at the last check) once; anything else
    /// only clicks. A goal reached while the menu is open is offered the next time the menu opens.
    /// </summary>
    public void CollectButton()
    {
        if (!_offered || !Waiting)
        {
            Sounds?.buttonClickSound();
            return;
        }
        switch (achievementType)
        {
            case AchievementType.CompleteLevel: LevelCompleteAchievementCollect(); break;
            case AchievementType.UnlockCar: UnlockCarAchievementCollect(); break;
            case AchievementType.StarsCollected: StarsCollectedAchievementCollect(); break;
            case AchievementType.CompleteLevelInTime: LevelCompleteInTimeAchievementCollect(); break;
            case AchievementType.MaxSpeedInLevel: CarMaxSpeedAchievementCollect(); break;
            case AchievementType.CompleteLevelWithHit: LevelCompleteWithHitAchievCollect(); break;
            case AchievementType.CompleteLevelWithoutHit: LevelCompleteWithoutHitAchievCollect(); break;
            case AchievementType.CompleteLevelWithTruck: LevelCompleteWithCarAchievCollect(); break;
        }
        Show(notificationDot, false);
    }

    public void LevelCompleteAchievementCollect() => Collect(AchievementType.CompleteLevel);
    public void UnlockCarAchievementCollect() => Collect(AchievementType.UnlockCar);
    public void StarsCollectedAchievementCollect() => Collect(AchievementType.StarsCollected);
    public void LevelCompleteInTimeAchievementCollect() => Collect(AchievementType.CompleteLevelInTime);
    public void CarMaxSpeedAchievementCollect() => Collect(AchievementType.MaxSpeedInLevel);
    public void LevelCompleteWithHitAchievCollect() => Collect(AchievementType.CompleteLevelWithHit);
    public void LevelCompleteWithoutHitAchievCollect() => Collect(AchievementType.CompleteLevelWithoutHit);
    public void LevelCompleteWithCarAchievCollect() => Collect(AchievementType.CompleteLevelWithTruck);

    private void Collect(AchievementType kind)
    {
        // The flag is written before anything is paid, so no path can pay the row twice.
        string key = CollectedKey(kind);
        if (AchievementKeys.Collected(key)) return;
        AchievementKeys.MarkCollected(key);
        _offered = false;
        OkayBtnClicked();
    }

    /// <summary>
    /// Pays the reward and counts the menu's coin label up to the new balance. The coins are added at once,
    /// so closing the menu mid-count loses nothing and coins changed meanwhile are not overwritten.
    /// </summary>
    public void OkayBtnClicked()
    {
        Sounds?.buttonClickSound();
        Show(collectedTick, true);
        Show(collectBtn, false);
        int start = Constant.GetCoins();
        int end = Constant.AddCoins(rewardedCoinsNumber);
        _countUp.Kill();
        _shownCoins = start;
        _countUp = Tweens.To(() => _shownCoins, v => _shownCoins = v, end, CountUpSeconds)
            .SetTarget(this)
            .OnUpdate(() => CalculateCoins(_shownCoins))
            .OnComplete(() => CalculateCoins(Constant.GetCoins()));
    }

    private void CalculateCoins(int coins)
    {
        delay++;
        if (delay % SoundEvery == 0) Sounds?.CoinAddupSound();
        MainMenuScript? menu = MainMenuScript.instance;
        if (menu != null && menu.CoinsText.Alive()) menu.CoinsText.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    public string CollectedKey() => CollectedKey(achievementType);

    private string CollectedKey(AchievementType kind)
    {
        string m = AchievementKeys.ModeName((int)mode);
        string rest = kind switch
        {
            AchievementType.CompleteLevel => m + levelNo,
            AchievementType.UnlockCar => countNumber.ToString(CultureInfo.InvariantCulture),
            AchievementType.StarsCollected => countNumber.ToString(CultureInfo.InvariantCulture),
            AchievementType.CompleteLevelInTime => m + levelNo + "_" + countNumber,
            AchievementType.MaxSpeedInLevel => levelNo + "_" + countNumber,
            AchievementType.CompleteLevelWithHit => m + levelNo + "_" + countNumber,
            AchievementType.CompleteLevelWithoutHit => m + levelNo,
            _ => m + levelNo + "_" + countNumber,
        };
        return AchievementKeys.CollectedKey(kind.ToString(), rest);
    }

    private static SoundManager_Script? Sounds
    {
        get
        {
            SoundManager_Script? sm = SoundManager_Script._instance;
            return sm.Alive() ? sm : null;
        }
    }

    private static void Show(GameObject? go, bool shown)
    {
        if (go.Alive()) go.SetActive(shown);
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// The daily gift calendar of the main menu. A day's gift may be claimed once a whole day has passed since
/// the last claim; two or more whole days start the calendar again at its first day. A second after the menu
/// starts (and after every claim) it decides: offer a day (the dialog opens with that day pulsing), or make
/// the dialog view-only with every day locked. Every object field is scene data and may be missing.
/// </summary>
public sealed partial class DailyBonus : Behaviour
{
    public const float DecideAfterSeconds = 1f;
    public const float PulseScale = 1.1f;

    public GameObject? dailyBonusUIObject;
    public GameObject? crossButton;
    public Text?[] remainingDaysText = Array.Empty<Text?>();
    public GameObject?[] unlockedDialog = Array.Empty<GameObject?>();
    public Bonus[] dailyBonuses = Array.Empty<Bonus>();
    public int currentBonus;

    // Only the day offered now may be claimed, and only once.
    private bool _offered;

    /// <summary>True while a day is offered and not yet claimed.</summary>
    public bool IsOffering => _offered;

    /// <summary>Whether day <paramref name="day"/> of this calendar has been claimed (every day, once the last one has).</summary>
    public bool IsClaimed(int day)
    {
        int next = Constants.GetDailyBonusNumber();
        bool finished = next == dailyBonuses.Length - 1 && Constants.GetDailyBonusDontShowAgain() == 0
            && !Prefs.HasKey(Constants.DAILY_BONUS_LAST_TIME_);
        return finished || day < next;
    }

    /// <summary>Time left until the next day may be claimed; false when no claim is counting (none yet, or the calendar is done).</summary>
    public bool TryTimeToNextDay(out TimeSpan left)
    {
        DateTime now = Clock.Now;
        left = TimeSpan.Zero;
        if (StoredMoment.Read(Constants.DAILY_BONUS_LAST_TIME_, now, out DateTime last) == StampState.Absent) return false;
        left = last + TimeSpan.FromDays(1) - now;
        return true;
    }

    /// <summary>Claims the day on offer, for a single CLAIM button beside the calendar.</summary>
    public void ClaimOffered()
    {
        if (_offered) GiveBonus(currentBonus);
    }

    protected override void Start()
    {
        // The menu may open long after the run began (a race or two later): measure the day afresh.
        TimeManagement.instance?.GetTheTimeDifference();
        StartCoroutine(StartTheProcess());
    }

    private IEnumerator StartTheProcess()
    {
        yield return new WaitForSeconds(DecideAfterSeconds);
        TimeManagement? time = TimeManagement.instance;
        if (time == null)
        {
            Debug.LogWarning("DailyBonus: no TimeManagement runs; no daily gift is offered.");
            yield break;
        }
        int d = time.bonusTimeDifference.Days;
        int n = Constants.GetDailyBonusNumber();
        if (d == 0) ShowTimerWithNextBonus();
        if (Constants.GetDailyBonusDontShowAgain() == 1)
        {
            bool claimed = StoredMoment.Read(Constants.DAILY_BONUS_LAST_TIME_, Clock.Now, out _) != StampState.Absent;
            if (!claimed) SetupBonus(0);
            else if (d == 1) SetupBonus(n);
            else if (d >= 2) ResetDailyBonus();
        }
        else if (d == 0)
        {
            ShowTimerWithNextBonus();
        }
    }

    /// <summary>Every day locked, the close button on, the days-left labels written; the dialog stays as it is.</summary>
    private void ShowTimerWithNextBonus()
    {
        _offered = false;
        if (crossButton.Alive()) crossButton.SetActive(true);
        for (int i = 0; i < dailyBonuses.Length; i++) Lock(i);
        WriteDaysLeft(dailyBonuses.Length - Constants.GetDailyBonusNumber());
    }

    private void SetupBonus(int bonusNumber)
    {
        if ((uint)bonusNumber >= (uint)dailyBonuses.Length)
        {
            // A stored day number past this calendar's end starts it again.
            Debug.LogWarning($"DailyBonus: day {bonusNumber} is not in a calendar of {dailyBonuses.Length}; day 1 is offered.");
            bonusNumber = 0;
            Constants.SetDailyBonusNumber(0);
        }
        if (dailyBonuses.Length == 0) return;
        currentBonus = bonusNumber;
        WriteDaysLeft(dailyBonuses.Length - bonusNumber - 1);
        StartCoroutine(DelayedDailyBonus());
    }

    private IEnumerator DelayedDailyBonus()
    {
        yield return null;
        DailyBonusToggle(true);
        ArrangeCurrentBonus();
    }

    private void ArrangeCurrentBonus()
    {
        _offered = true;
        for (int i = 0; i < dailyBonuses.Length; i++)
        {
            Button? b = dailyBonuses[i].bonusButton;
            if (!b.Alive()) continue;
            b.interactable = i == currentBonus;
            if (i == currentBonus) b.transform.TweenScale(new Vector3(PulseScale), 1f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void ResetDailyBonus()
    {
        Constants.SetDailyBonusNumber(0);
        Prefs.DeleteKey(Constants.DAILY_BONUS_LAST_TIME_);
        StartCoroutine(StartTheProcess());
    }

    /// <summary>Claims day <paramref name="bonusID"/>: only the day on offer pays, once.</summary>
    public void GiveBonus(int bonusID)
    {
        SoundManager_Script? sm = SoundManager_Script._instance;
        if (sm.Alive()) sm.buttonClickSound();
        if (!_offered || bonusID != currentBonus || (uint)bonusID >= (uint)dailyBonuses.Length)
        {
            Debug.LogWarning($"DailyBonus: day {bonusID} is not on offer; nothing is paid.");
            return;
        }
        _offered = false;
        Bonus day = dailyBonuses[bonusID];
        if (day.bonusType == BonusType.Truck)
        {
            CarLock.Unlock(day.integer);
            foreach (GameObject? go in unlockedDialog)
                if (go.Alive()) go.SetActive(true);
        }
        else
        {
            Constant.AddCoins(day.integer);
            MainMenuScript.instance?.ShowCoins();
            CoinAnimationManager? coins = CoinAnimationManager.instance;
            if (coins.Alive() && day.bonusButton.Alive() && day.bonusButton.GetComponent<RectTransform>() is { } rt)
                coins.SpawnCoins(new Vector3(rt.anchoredPosition.X, rt.anchoredPosition.Y, 0f));
        }
        Lock(bonusID);
        Constants.SetDailyBonusDontShowAgain(0);
        Constants.SetDailyBonusLastTime(TimeStamp.Write(Clock.Now));
        if (bonusID + 1 < dailyBonuses.Length) Constants.SetDailyBonusNumber(bonusID + 1);
        else Prefs.DeleteKey(Constants.DAILY_BONUS_LAST_TIME_);
        TimeManagement.instance?.GetTheTimeDifference();
        StartCoroutine(StartTheProcess());
        DailyBonusToggle(false);
    }

    public void DailyBonusToggle(bool value)
    {
        if (dailyBonusUIObject.Alive()) dailyBonusUIObject.SetActive(value);
    }

    /// <summary>Tints day <paramref name="index"/>'s button and every picture on it.</summary>
    public void SetColor(int index, Color newColor)
    {
        if ((uint)index >= (uint)dailyBonuses.Length || !dailyBonuses[index].bonusButton.Alive()) return;
        Button b = dailyBonuses[index].bonusButton!;
        foreach (Image img in b.gameObject.GetComponentsInChildren<Image>(true)) img.color = newColor;
    }

    private void Lock(int i)
    {
        Button? b = dailyBonuses[i].bonusButton;
        if (!b.Alive()) return;
        b.transform.KillTweens();
        b.transform.localScale = Vector3.One;
        b.interactable = false;
    }

    private void WriteDaysLeft(int days)
    {
        string text = days.ToString(CultureInfo.InvariantCulture);
        foreach (Text? t in remainingDaysText)
            if (t.Alive()) t.text = text;
    }
}

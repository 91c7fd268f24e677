using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// The mud race's lock overlay: counts down one day from the first time it was shown ("UNLOCKS IN" over the
/// time left), then opens the mode button it sits on and records the mode as open. Lives with its menu.
/// </summary>
public sealed class DayUnlock : Behaviour
{
    public const string Prefix = "UNLOCKS IN\n";
    public static readonly TimeSpan Wait = TimeSpan.FromDays(1);

    private static DayUnlock? s_instance;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>The live overlay's count-down, or null.</summary>
    public static DayUnlock? instance => s_instance.Alive() ? s_instance : null;

    public bool isNotFirstTime;
    public string nextBonusTimer = "";
    public float timespent;
    public Text? timerText;
    public DateTime currentDate;
    public TimeSpan bonusTimeDifference;
    public TimeSpan bonusTime;

    protected override void Awake()
    {
        // The overlay belongs to its menu and goes with it, so this one is never kept across scenes.
        DayUnlock? kept = instance;
        if (kept == null) s_instance = this;
        else if (!ReferenceEquals(kept, this)) Destroy(gameObject);
        GetTheTimeDifference();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    public void GetTheTimeDifference()
    {
        currentDate = Clock.Now;
        DateTime start = StoredMoment.OrNow(Constants.MUD_UNLOCK_TIME_, currentDate);
        bonusTimeDifference = currentDate - start;
        Constants.SetMudRaceUnlockTime(TimeStamp.Write(start));
        isNotFirstTime = true;
        timespent = Time.time - 1f;
    }

    protected override void Update()
    {
        if (Time.time - timespent < 1f) return;
        timespent = Time.time;
        DateTime now = Clock.Now;
        if (StoredMoment.Read(Constants.MUD_UNLOCK_TIME_, now, out DateTime start) == StampState.Absent)
        {
            // Removed as unusable while shown: the day starts again from now.
            Constants.SetMudRaceUnlockTime(TimeStamp.Write(now));
        }
        bonusTime = start + Wait - now;
        if (bonusTime.TotalSeconds <= 0)
        {
            if (MainMenuScript.instance == null) return;
            if (transform.parent != null && transform.parent.GetComponent<Button>() is { } button) button.interactable = true;
            ModeUnlockFlags.RecordMudRaceOpened();
            gameObject.SetActive(false);
            return;
        }
        nextBonusTimer = Prefix + CountDown.Text(bonusTime);
        if (timerText.Alive()) timerText.text = nextBonusTimer;
    }
}

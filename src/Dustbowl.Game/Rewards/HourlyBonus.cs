using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// The hour between flip-card collections, shown on the title screen's gift button: a count-down, then
/// "COLLECT BONUS". One for the whole run, like <see cref="TimeManagement"/>. Before the first collection the
/// button keeps its own look and the cards may be turned at once.
/// </summary>
public sealed class HourlyBonus : Behaviour
{
    public const string CollectText = "COLLECT BONUS";
    public static readonly TimeSpan Wait = TimeSpan.FromHours(1);

    private static HourlyBonus? s_instance;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>The live shared instance, or null.</summary>
    public static HourlyBonus? instance => s_instance.Alive() ? s_instance : null;

    public bool isNotFirstTime;
    public string nextBonusTimer = "";
    public float timespent;
    public DateTime currentDate;
    public TimeSpan bonusTimeDifference;
    public TimeSpan bonusTime;

    protected override void Awake()
    {
        HourlyBonus? kept = instance;
        if (kept == null)
        {
            s_instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (!ReferenceEquals(kept, this))
        {
            Destroy(gameObject);
        }
        GetTheTimeDifference();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Total seconds left until the cards may be turned; 0 or less means now.</summary>
    public double RemainingTime() => bonusTime.TotalSeconds;

    public void GetTheTimeDifference()
    {
        currentDate = Clock.Now;
        StampState state = StoredMoment.Read(Constants.HOURLY_BONUS_LAST_TIME_, currentDate, out DateTime last);
        bonusTimeDifference = currentDate - last;
        if (state != StampState.Absent)
        {
            isNotFirstTime = true;
            timespent = Time.time - 1f;
        }
        else
        {
            // An unusable moment was removed: the bonus is as before the first collection.
            isNotFirstTime = false;
            bonusTime = TimeSpan.Zero;
        }
        // The one step that brings the calendar back once its last day has been claimed.
        if (bonusTimeDifference.Days > 0) Constants.SetDailyBonusDontShowAgain(1);
    }

    protected override void Update()
    {
        if (!isNotFirstTime) return;
        if (Time.time - timespent < 1f) return;
        timespent = Time.time;
        DateTime now = Clock.Now;
        if (StoredMoment.Read(Constants.HOURLY_BONUS_LAST_TIME_, now, out DateTime last) == StampState.Absent)
        {
            isNotFirstTime = false;
            bonusTime = TimeSpan.Zero;
            return;
        }
        bonusTime = last + Wait - now;
        // Only the menu shows the count-down; during a level the text is not made, so play allocates nothing here.
        MainMenuScript? menu = MainMenuScript.instance;
        if (menu == null) return;
        if (bonusTime.TotalSeconds <= 0)
        {
            menu.ShowHourlyBonus(CollectText, available: true);
            return;
        }
        nextBonusTimer = CountDown.Text(bonusTime);
        menu.ShowHourlyBonus(nextBonusTimer, available: false);
    }
}

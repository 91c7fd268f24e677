using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// How long ago the last daily gift was claimed. One for the whole run: the first one created stays across
/// scenes, later copies remove themselves. A whole day or more since the claim lets the calendar offer again.
/// </summary>
public sealed class TimeManagement : Behaviour
{
    private static TimeManagement? s_instance;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>The live shared instance, or null.</summary>
    public static TimeManagement? instance => s_instance.Alive() ? s_instance : null;

    public DateTime currentDate;
    public TimeSpan bonusTimeDifference;

    protected override void Awake()
    {
        TimeManagement? kept = instance;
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

    public void GetTheTimeDifference()
    {
        currentDate = Clock.Now;
        DateTime last = StoredMoment.OrNow(Constants.DAILY_BONUS_LAST_TIME_, currentDate);
        bonusTimeDifference = currentDate - last;
        if (bonusTimeDifference.Days > 0) Constants.SetDailyBonusDontShowAgain(1);
    }
}

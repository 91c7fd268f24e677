using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// Keeps one reminder pending: at every start of the game it withdraws the reminder and schedules it again
/// <see cref="Hours"/> ahead, so it comes only to a player who has stayed away that long. One for the whole run:
/// the first one created stays across scenes, later copies remove themselves without scheduling again.
/// </summary>
public sealed class DailyNotification : Behaviour
{
    public const int ReminderId = 1234;
    /// <summary>An older reminder's identifier, withdrawn too so no profile keeps it.</summary>
    public const int OldReminderId = 2;
    public const string ProductName = "Dustbowl";
    public const string CreatedAtPrefix = "notification created at ";

    private static DailyNotification? s_instance;

    internal static void ResetStatics() => s_instance = null;

    public int Hours = 24;
    public string MessageText = "Your quad is gathering dust. Come back and ride!";

    protected override void Awake()
    {
        if (s_instance.Alive() && !ReferenceEquals(s_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(s_instance, this)) return;
        ILocalNotificationService? service = GameServices.Notifications;
        if (service == null)
        {
            Debug.Log("Notification: no notification service; no reminder is scheduled.");
            return;
        }
        try
        {
            service.Cancel(ReminderId);
            service.Cancel(OldReminderId);
            Debug.Log("Notification: Daily Notification Canceled.");
        }
        catch (Exception e)
        {
            Debug.LogWarning("Notification: Exception in Scheduling..." + e.Message);
        }
        ScheduleCustom();
    }

    /// <summary>Schedules the reminder <see cref="Hours"/> from now; a failure is logged and the game goes on without it.</summary>
    public void ScheduleCustom()
    {
        try
        {
            ILocalNotificationService service = GameServices.Notifications ?? throw new InvalidOperationException("no notification service");
            if (Hours <= 0) throw new ArgumentOutOfRangeException(nameof(Hours), Hours, "the reminder's delay must be at least an hour");
            string data = CreatedAtPrefix + Clock.Now.ToString(CultureInfo.CurrentCulture);
            service.Schedule(new LocalNotification(ReminderId, TimeSpan.FromHours(Hours), ProductName, MessageText, data));
            Debug.Log("Notification: Scheduled Success.");
        }
        catch (Exception e)
        {
            Debug.LogWarning("Notification: Exception in Creating..." + e.Message);
        }
    }
}

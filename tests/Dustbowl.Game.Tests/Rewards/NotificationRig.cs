using Dustbowl.Engine;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>
/// One start of the game on a given profile and clock: the profile-backed notification service installed (or the
/// one given) and a scene holding the daily reminder, stepped past its first frame.
/// </summary>
internal sealed class NotificationRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 4, 20, 0, 0, DateTimeKind.Local);

    private readonly GameFixture _game;

    public NotificationRig(MemoryPreferenceStore profile, DateTime at, int hours = 24, ILocalNotificationService? service = null)
    {
        _game = new GameFixture(prefs: profile);
        Host.Clock.Set(at);
        Service = service ?? new ProfileNotifications();
        GameServices.InstallNotifications(Service);
        Host.Runtime.Scenes.Registry.Register("Reminder", () =>
        {
            var go = new GameObject("DailyNotification");
            go.SetActive(false);
            Reminder = go.AddComponent<DailyNotification>();
            Reminder.Hours = hours;
            Reminder.MessageText = "Ride again";
            go.SetActive(true);
        });
        Host.LoadScene("Reminder");
        Host.Step(2);
    }

    public HeadlessHost Host => _game.Host;
    public ILocalNotificationService Service { get; }
    public DailyNotification Reminder { get; private set; } = null!;

    public int Warnings(string text)
    {
        int n = 0;
        foreach (LogEntry e in Host.Log.Entries)
            if (e.Level == LogLevel.Warning && e.Message.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose() => _game.Dispose();
}

using System.Globalization;
using System.Text;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Game.Services;

/// <summary>
/// The desktop's notification service. Nothing runs while the game is closed, so the schedule lives in the
/// profile and is settled whenever the service is used: an entry whose moment has passed is delivered into the
/// one waiting notice (a later one replaces an earlier one), which the title screen shows. An entry that cannot
/// be read (damaged moment or delay, a moment far ahead, no text) is removed with one warning, so it can
/// neither crash the game nor be shown twice.
/// </summary>
public sealed class ProfileNotifications : ILocalNotificationService
{
    /// <summary>The longest delay accepted, and the furthest ahead a scheduling moment may lie.</summary>
    public static readonly TimeSpan MaxDelay = TimeSpan.FromDays(366);

    private readonly List<int> _ids = new();

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.Id < 0) throw new ArgumentOutOfRangeException(nameof(notification), "a notification identifier is not negative");
        if (notification.Delay <= TimeSpan.Zero || notification.Delay > MaxDelay)
            throw new ArgumentOutOfRangeException(nameof(notification), $"the delay {notification.Delay} is not between a second and {MaxDelay.Days} days");
        if (string.IsNullOrWhiteSpace(notification.Message)) throw new ArgumentException("a notification needs a message", nameof(notification));
        DateTime now = Clock.Now;
        Settle(now);
        long seconds = Math.Max(1L, (long)notification.Delay.TotalSeconds);
        NotificationKeys.SetEntry(notification.Id, TimeStamp.Write(now), seconds, notification.Title ?? "", notification.Message, notification.Data ?? "");
        if (!_ids.Contains(notification.Id))
        {
            _ids.Add(notification.Id);
            WriteIds();
        }
    }

    public void Cancel(int id)
    {
        Settle(Clock.Now);
        if (!_ids.Remove(id)) return;
        NotificationKeys.DeleteEntry(id);
        WriteIds();
    }

    public bool TryGetPending(int id, out LocalNotification notification, out DateTime due)
    {
        DateTime now = Clock.Now;
        Settle(now);
        notification = null!;
        due = default;
        if (!_ids.Contains(id)) return false;
        // Settle has just checked every pending entry, so this one reads back whole.
        return TryReadEntry(id, now, out notification, out due);
    }

    public bool TryTakeDelivered(out LocalNotice notice)
    {
        Settle(Clock.Now);
        notice = default;
        if (!Prefs.HasKey(NotificationKeys.LOCAL_NOTIFICATION_DUE_MESSAGE)) return false;
        string title = NotificationKeys.GetDueTitle();
        string message = NotificationKeys.GetDueMessage();
        NotificationKeys.DeleteDue();
        if (string.IsNullOrWhiteSpace(message))
        {
            Debug.LogWarning("Notification: the waiting notice has no text; it is dropped.");
            return false;
        }
        notice = new LocalNotice(title, message);
        return true;
    }

    /// <summary>Reads the pending identifiers, delivers what has come due and drops what cannot be read.</summary>
    private void Settle(DateTime now)
    {
        bool changed = ReadIds();
        for (int i = _ids.Count - 1; i >= 0; i--)
        {
            int id = _ids[i];
            if (!TryReadEntry(id, now, out LocalNotification n, out DateTime due))
            {
                NotificationKeys.DeleteEntry(id);
                _ids.RemoveAt(i);
                changed = true;
                continue;
            }
            if (due > now) continue;
            NotificationKeys.SetDue(n.Title, n.Message);
            NotificationKeys.DeleteEntry(id);
            _ids.RemoveAt(i);
            changed = true;
        }
        if (changed) WriteIds();
    }

    /// <summary>One pending entry; false (with a warning) when any part of it is damaged.</summary>
    private static bool TryReadEntry(int id, DateTime now, out LocalNotification notification, out DateTime due)
    {
        notification = null!;
        due = default;
        if (!NotificationKeys.HasEntry(id))
        {
            Debug.LogWarning($"Notification: {id} is listed as pending but has no entry; it is dropped.");
            return false;
        }
        string at = NotificationKeys.GetScheduledAt(id);
        if (!TimeStamp.TryRead(at, out DateTime scheduled) || scheduled < StoredMoment.Earliest || scheduled - now > MaxDelay)
        {
            Debug.LogWarning($"Notification: {id} has an unusable scheduling moment ('{Shorten(at)}'); it is dropped.");
            return false;
        }
        string delayText = NotificationKeys.GetDelaySeconds(id);
        if (!long.TryParse(delayText, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds) || seconds < 1 ||
            seconds > (long)MaxDelay.TotalSeconds)
        {
            Debug.LogWarning($"Notification: {id} has an unusable delay ('{Shorten(delayText)}'); it is dropped.");
            return false;
        }
        string message = NotificationKeys.GetMessage(id);
        if (string.IsNullOrWhiteSpace(message))
        {
            Debug.LogWarning($"Notification: {id} has no text; it is dropped.");
            return false;
        }
        TimeSpan delay = TimeSpan.FromSeconds(seconds);
        notification = new LocalNotification(id, delay, NotificationKeys.GetTitle(id), message, NotificationKeys.GetData(id));
        due = scheduled + delay;
        return true;
    }

    /// <summary>Reads the identifier list into <see cref="_ids"/>; true when damaged parts had to be left out.</summary>
    private bool ReadIds()
    {
        _ids.Clear();
        string text = NotificationKeys.GetPendingIds();
        if (text.Length == 0) return false;
        bool damaged = false;
        foreach (string part in text.Split(','))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && !_ids.Contains(id)) _ids.Add(id);
            else damaged = true;
        }
        if (damaged) Debug.LogWarning($"Notification: the pending list ('{Shorten(text)}') is damaged; what cannot be read is dropped.");
        return damaged;
    }

    private void WriteIds()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < _ids.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(_ids[i].ToString(CultureInfo.InvariantCulture));
        }
        NotificationKeys.SetPendingIds(sb.ToString());
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}

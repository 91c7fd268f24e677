/*
 * Checks the reminder that is scheduled at each start of the game and the notification service
 * that stores it. A NotificationRig plays one start on a profile at a given moment, and the test
 * then asks the service what is pending or delivered. A second rig on the same profile stands for
 * the next start, so what the first one stored decides what the second finds. The clock is
 * simulated, which lets a test jump past a due moment.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Rewards;

public class DailyNotificationTests
{
    private static readonly DateTime Start = NotificationRig.Start;

    /// <summary>
    /// A later start replaces the pending reminder instead of adding one. With 24 hours and a
    /// second start 3 hours on, it is due 27 hours after the first start, not 24.
    /// </summary>
    [Theory]
    [InlineData(24, 3)]
    [InlineData(24, 23)]
    [InlineData(6, 5)]
    public void EachStartLeavesOneReminderDueHoursAfterTheLatestStart(int hours, int laterHours)
    {
        var profile = new MemoryPreferenceStore();
        using (var first = new NotificationRig(profile, Start, hours))
        {
            Assert.True(first.Service.TryGetPending(DailyNotification.ReminderId, out LocalNotification n, out DateTime due));
            AssertDue(Start.AddHours(hours), due);
            Assert.Equal("Ride again", n.Message);
            Assert.Equal(DailyNotification.ProductName, n.Title);
            Assert.StartsWith(DailyNotification.CreatedAtPrefix, n.Data, StringComparison.Ordinal);
            // The start cancels the earlier reminder before it schedules the new one, so both
            // messages are logged even when nothing was pending.
            Assert.True(first.Host.Log.Contains("Notification: Daily Notification Canceled."));
            Assert.True(first.Host.Log.Contains("Notification: Scheduled Success."));
        }
        DateTime second = Start.AddHours(laterHours);
        using var rig = new NotificationRig(profile, second, hours);
        Assert.True(rig.Service.TryGetPending(DailyNotification.ReminderId, out _, out DateTime dueAgain));
        AssertDue(second.AddHours(hours), dueAgain);
        // The list holds this one identifier and nothing else, so repeated starts do not pile up
        // entries.
        Assert.Equal(DailyNotification.ReminderId.ToString(System.Globalization.CultureInfo.InvariantCulture), NotificationKeys.GetPendingIds());
        // Within the delay nothing came due, so the title screen has nothing to show.
        Assert.False(rig.Service.TryTakeDelivered(out _));
    }

    [Fact]
    public void AReminderThatCameDueIsShownOnceAndANewOneIsPending()
    {
        var profile = new MemoryPreferenceStore();
        // This start is closed at once; it only leaves a reminder in the profile, due at hour 24.
        using (new NotificationRig(profile, Start)) { }
        DateTime back = Start.AddHours(25);
        using var rig = new NotificationRig(profile, back);
        // At hour 25 the old reminder is already due. It has to be moved to the waiting notice
        // before the new one is scheduled under the same identifier, or it would be lost.
        Assert.True(rig.Service.TryTakeDelivered(out LocalNotice notice));
        Assert.Equal("Ride again", notice.Message);
        Assert.Equal(DailyNotification.ProductName, notice.Title);
        Assert.False(rig.Service.TryTakeDelivered(out _));
        Assert.True(rig.Service.TryGetPending(DailyNotification.ReminderId, out _, out DateTime due));
        AssertDue(back.AddHours(24), due);
        // Nor does the next start bring it back.
        using var again = new NotificationRig(profile, back.AddHours(1));
        Assert.False(again.Service.TryTakeDelivered(out _));
    }

    [Fact]
    public void WithdrawingStopsAPendingNotificationAndTheOldIdentifierGoesAtStart()
    {
        var profile = new MemoryPreferenceStore();
        using (var rig = new NotificationRig(profile, Start))
        {
            // Stands for a reminder left under the identifier no longer used, while 77 is an
            // unrelated notification that must survive the clean-up.
            rig.Service.Schedule(new LocalNotification(DailyNotification.OldReminderId, TimeSpan.FromHours(2), "Old", "Old text", ""));
            rig.Service.Schedule(new LocalNotification(77, TimeSpan.FromHours(2), "Other", "Other text", ""));
            rig.Service.Cancel(DailyNotification.ReminderId);
            Assert.False(rig.Service.TryGetPending(DailyNotification.ReminderId, out _, out _));
            Assert.True(rig.Service.TryGetPending(77, out _, out _));
        }
        using var later = new NotificationRig(profile, Start.AddHours(1));
        // The start one hour later withdraws the old identifier before its moment at hour 2, so it
        // is never shown.
        Assert.False(later.Service.TryGetPending(DailyNotification.OldReminderId, out _, out _));
        Assert.True(later.Service.TryGetPending(77, out _, out _));
        Assert.True(later.Service.TryGetPending(DailyNotification.ReminderId, out _, out _));
        // The withdrawn ones never come due.
        later.Host.Clock.Set(Start.AddHours(3));
        // At hour 3 only 77 has come due. The new reminder was scheduled at hour 1 and waits until
        // hour 25.
        Assert.True(later.Service.TryTakeDelivered(out LocalNotice notice));
        Assert.Equal("Other text", notice.Message);
        Assert.False(later.Service.TryTakeDelivered(out _));
    }

    /// <summary>
    /// Each case damages one stored value of the entry 1234 or the list of identifiers. The third
    /// argument is a piece of the warning expected for it. The keys only hit the real reminder
    /// while its identifier is 1234.
    /// </summary>
    [Theory]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_AT_ + "1234", "not a moment", "scheduling moment")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_AT_ + "1234", "", "scheduling moment")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_AT_ + "1234", "99999999999999999999999", "scheduling moment")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_AT_ + "1234", "far", "scheduling moment")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_DELAY_ + "1234", "-5", "delay")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_DELAY_ + "1234", "soon", "delay")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_DELAY_ + "1234", "999999999999", "delay")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_MESSAGE_ + "1234", "", "no text")]
    [InlineData(NotificationKeys.LOCAL_NOTIFICATION_IDS, "1234,zz,", "pending list")]
    public void ADamagedScheduleIsDroppedWithOneWarningAndTheReminderIsScheduledAfresh(string key, string value, string warning)
    {
        var profile = new MemoryPreferenceStore();
        using (new NotificationRig(profile, Start)) { }
        // Long past the old reminder's moment: a damaged entry must not be shown either.
        DateTime back = Start.AddDays(3);
        // An attribute can hold only constants, so the marker is turned into a readable moment
        // five years ahead here.
        string stored = value == "far" ? TimeStamp.Write(back.AddYears(5)) : value;
        profile.SetString(key, stored);
        using (var rig = new NotificationRig(profile, back))
        {
            // One warning and no more: a damaged entry is reported once, not again for each of its
            // values.
            Assert.Equal(1, rig.Warnings(warning));
            Assert.True(rig.Service.TryGetPending(DailyNotification.ReminderId, out _, out DateTime due));
            AssertDue(back.AddHours(24), due);
            // A damaged list leaves the values of entry 1234 whole, so that case says nothing
            // about whether the old reminder is shown.
            if (key != NotificationKeys.LOCAL_NOTIFICATION_IDS) Assert.False(rig.Service.TryTakeDelivered(out _));
        }
        using var next = new NotificationRig(profile, back.AddHours(1));
        // The next start is quiet, which shows that the damaged values were removed and not just
        // skipped.
        Assert.Equal(0, next.Warnings("Notification:"));
    }

    [Fact]
    public void AWaitingNoticeWithoutTextIsDroppedOnce()
    {
        var profile = new MemoryPreferenceStore();
        // Writes the waiting notice straight into the profile, as if a reminder had already come
        // due. Its message is only spaces, which counts as no text.
        profile.SetString(NotificationKeys.LOCAL_NOTIFICATION_DUE_TITLE, "Dustbowl");
        profile.SetString(NotificationKeys.LOCAL_NOTIFICATION_DUE_MESSAGE, "  ");
        using var rig = new NotificationRig(profile, Start);
        Assert.False(rig.Service.TryTakeDelivered(out _));
        // The second call finds nothing and adds no warning, because the first one removed the
        // notice.
        Assert.False(rig.Service.TryTakeDelivered(out _));
        Assert.Equal(1, rig.Warnings("no text"));
    }

    /// <summary>
    /// Zero, a negative delay and 400 days are all refused. The failure is caught and logged, so
    /// the start goes on with no reminder pending.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(24 * 400)]
    public void AnUnusableDelayIsLoggedAndNothingIsScheduled(int hours)
    {
        using var rig = new NotificationRig(new MemoryPreferenceStore(), Start, hours);
        Assert.Equal(1, rig.Warnings("Notification: Exception in Creating..."));
        Assert.False(rig.Service.TryGetPending(DailyNotification.ReminderId, out _, out _));
    }

    [Fact]
    public void AFailingServiceIsLoggedAndTheGameGoesOn()
    {
        // Both warnings must appear: a failing cancel does not stop the attempt to schedule, and
        // each one carries the text of its own exception.
        using var rig = new NotificationRig(new MemoryPreferenceStore(), Start, service: new BrokenNotifications());
        Assert.Equal(1, rig.Warnings("Notification: Exception in Scheduling...cancel failed"));
        Assert.Equal(1, rig.Warnings("Notification: Exception in Creating...schedule failed"));
        rig.Host.Step(5);
        Assert.True(rig.Reminder.gameObject.activeSelf);
    }

    [Fact]
    public void OnlyTheFirstReminderOfARunSchedules()
    {
        using var rig = new NotificationRig(new MemoryPreferenceStore(), Start);
        rig.Host.Clock.Set(Start.AddHours(2));
        // Loading the scene again in the same run brings up another reminder two hours later. The
        // due moment must stay at hour 24; a second scheduling would move it to hour 26.
        rig.Host.LoadScene("Reminder");
        rig.Host.Step(2);
        Assert.True(rig.Service.TryGetPending(DailyNotification.ReminderId, out _, out DateTime due));
        AssertDue(Start.AddHours(24), due);
    }

    /// <summary>The reminder is scheduled in the first frame, which the simulated clock has just moved on by.</summary>
    private static void AssertDue(DateTime startPlusHours, DateTime due) =>
        Assert.InRange(due - startPlusHours, TimeSpan.Zero, TimeSpan.FromSeconds(0.1));

    /// <summary>
    /// Throws from every call, with a separate text for cancel and schedule so that the log shows
    /// which of them failed.
    /// </summary>
    private sealed class BrokenNotifications : ILocalNotificationService
    {
        public void Schedule(LocalNotification notification) => throw new InvalidOperationException("schedule failed");
        public void Cancel(int id) => throw new InvalidOperationException("cancel failed");

        public bool TryGetPending(int id, out LocalNotification notification, out DateTime due) =>
            throw new InvalidOperationException("read failed");

        public bool TryTakeDelivered(out LocalNotice notice) => throw new InvalidOperationException("read failed");
    }
}

namespace Dustbowl.Game.Services;

/// <summary>
/// Schedules notifications after a delay and withdraws them by identifier. One that comes due while the game is
/// closed is delivered: it waits until the game can show it (<see cref="TryTakeDelivered"/>).
/// </summary>
public interface ILocalNotificationService
{
    /// <summary>Schedules a notification from now, replacing a pending one with the same identifier.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Withdraws the pending notification with this identifier; one already due was delivered and stays so.</summary>
    void Cancel(int id);

    /// <summary>The pending notification with this identifier and when it comes due; false when none is pending.</summary>
    bool TryGetPending(int id, out LocalNotification notification, out DateTime due);

    /// <summary>Takes the notice delivered and not yet shown, once; false when there is none.</summary>
    bool TryTakeDelivered(out LocalNotice notice);
}

namespace Dustbowl.Game.Services;

/// <summary>
/// One notification to schedule: who it is (replacing a pending one of the same identifier), how long from now,
/// and what it says. The device-only touches (vibration, light, icons) have no place on the desktop.
/// </summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Message, string Data);

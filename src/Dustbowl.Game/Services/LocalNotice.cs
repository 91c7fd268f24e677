namespace Dustbowl.Game.Services;

/// <summary>A notification that came due and is waiting to be shown to the player.</summary>
public readonly record struct LocalNotice(string Title, string Message);

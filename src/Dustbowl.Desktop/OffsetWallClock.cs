using Dustbowl.Engine;

namespace Dustbowl.Desktop;

/// <summary>The computer's local time moved by a fixed amount (--clock-offset-hours), so a player can try a day passing.</summary>
public sealed class OffsetWallClock : IWallClock
{
    private readonly TimeSpan _offset;

    public OffsetWallClock(TimeSpan offset) => _offset = offset;

    public DateTime Now => DateTime.Now + _offset;

    public void Advance(double seconds) { }

    /// <summary>The plain system clock without an offset; the offset one otherwise.</summary>
    public static IWallClock For(double offsetHours) =>
        offsetHours == 0 ? new SystemWallClock() : new OffsetWallClock(TimeSpan.FromHours(offsetHours));
}

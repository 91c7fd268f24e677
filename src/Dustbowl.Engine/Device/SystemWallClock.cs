/*
 * Reads the machine's local time afresh on each call, so the per-frame Advance has nothing to
 * move.
 */
namespace Dustbowl.Engine;

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public void Advance(double seconds) { }
}

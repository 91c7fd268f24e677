namespace Dustbowl.Engine;

/// <summary>A wall clock tests set and move; it also follows the simulated frames.</summary>
public sealed class SimulatedWallClock : IWallClock
{
    public SimulatedWallClock(DateTime start) => Now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now { get; private set; }

    public void Set(DateTime now) => Now = DateTime.SpecifyKind(now, DateTimeKind.Local);
    public void Advance(TimeSpan by) => Now += by;
    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}

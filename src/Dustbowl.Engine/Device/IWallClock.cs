namespace Dustbowl.Engine;

public interface IWallClock
{
    DateTime Now { get; }
    /// <summary>Called once a frame with the real time that passed.</summary>
    void Advance(double seconds);
}

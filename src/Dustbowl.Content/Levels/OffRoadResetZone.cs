using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>A volume off the road where a vehicle that leaves the track is put back, and the point on the road it goes back to.</summary>
public sealed class OffRoadResetZone
{
    public OffRoadResetZone(LevelZone zone, Transform checkPointStart)
    {
        Zone = zone;
        CheckPointStart = checkPointStart;
    }

    public LevelZone Zone { get; }
    /// <summary>On the road before the zone, facing the way round.</summary>
    public Transform CheckPointStart { get; }
}

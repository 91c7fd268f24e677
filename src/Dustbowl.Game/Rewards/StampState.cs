namespace Dustbowl.Game.Rewards;

/// <summary>What a stored reward moment turned out to be.</summary>
public enum StampState
{
    /// <summary>No moment is stored (or the stored one was unusable and has been removed).</summary>
    Absent,
    /// <summary>A moment at or before now.</summary>
    Valid,
    /// <summary>A moment after now: the clock was set back; it has been moved to now.</summary>
    MovedToNow,
}

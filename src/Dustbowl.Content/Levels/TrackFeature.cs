namespace Dustbowl.Content.Levels;

/// <summary>What a stretch of track has beyond its surface.</summary>
[Flags]
internal enum TrackFeature
{
    None = 0,
    /// <summary>Guard rails along both edges (elevated stunt decks).</summary>
    Rails = 1,
    /// <summary>Slippery, bumpy mud instead of packed dirt.</summary>
    Mud = 2,
    /// <summary>Puddles lying in the mud.</summary>
    Puddles = 4,
    /// <summary>Two metres narrower (never under ten).</summary>
    Narrow = 8,
}

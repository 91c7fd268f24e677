namespace Dustbowl.Content.Levels;

/// <summary>The outline of an arena's walls.</summary>
internal enum ArenaShape
{
    /// <summary>A rectangle.</summary>
    Square,
    /// <summary>A rectangle with its corners cut off straight.</summary>
    Octagon,
    /// <summary>A rectangle with rounded corners.</summary>
    Stadium,
    /// <summary>Straight north and south walls joined by half circles at the east and west ends.</summary>
    Capsule,
}

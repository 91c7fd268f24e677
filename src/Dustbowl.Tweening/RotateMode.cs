namespace Dustbowl.Tweening;

/// <summary>How a rotation tween gets from its start to the Euler angles it was given.</summary>
public enum RotateMode : byte
{
    /// <summary>The shortest turn onto the end orientation (never more than 180 degrees).</summary>
    Shortest,

    /// <summary>Each Euler angle runs numerically from start to end, so 0 to 720 turns twice.</summary>
    FullRotation,

    /// <summary>Adds the angles about the parent's (world) axes on top of the start orientation.</summary>
    WorldAxisAdd,

    /// <summary>Adds the angles about the object's own axes on top of the start orientation.</summary>
    LocalAxisAdd,
}

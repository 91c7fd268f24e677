namespace Dustbowl.Content.Levels;

/// <summary>An obstacle at (X, Z) turned by a yaw; <see cref="Size"/> scales it (1 is its usual size).</summary>
internal readonly record struct ObstacleDesign(ObstacleKind Kind, float X, float Z, float Yaw, float Size = 1f);

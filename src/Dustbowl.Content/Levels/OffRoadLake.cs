namespace Dustbowl.Content.Levels;

/// <summary>A stretch of the lap with water beside the road on one side (-1 left, 1 right).</summary>
internal readonly record struct OffRoadLake(float From, float To, int Side);

namespace Dustbowl.Content.Levels;

/// <summary>
/// One corner of an off-road track's outline: the point the two straights meet at, the radius the road
/// rounds it with, and the height of the ground there (the road rises and falls smoothly between corners).
/// </summary>
internal readonly record struct OffRoadCorner(float X, float Z, float Radius, float Height = 0f);

namespace Dustbowl.Content.Levels;

/// <summary>A rounded hump of dirt in an arena floor.</summary>
internal readonly record struct MoundDesign(float X, float Z, float Radius, float Height);

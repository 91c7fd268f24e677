namespace Dustbowl.Content.Levels;

/// <summary>A plank ramp standing on the floor at (X, Z), rising towards the +Z of its yaw.</summary>
internal readonly record struct RampDesign(float X, float Z, float Yaw, float Width, float Length, float Height);

namespace Dustbowl.Content.Levels;

/// <summary>The whirlpool of a whirlpool arena: its reach, its core and the pull just outside the core (m/s²).</summary>
internal readonly record struct VortexDesign(float Radius, float Core, float RingPull, float Spin);

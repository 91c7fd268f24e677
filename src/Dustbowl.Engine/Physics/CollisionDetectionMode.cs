namespace Dustbowl.Engine;

/// <summary>Whether a body is swept between steps so that it cannot pass through thin things at speed.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    /// <summary>Swept (continuous) detection; every continuous mode uses the same sweep.</summary>
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}

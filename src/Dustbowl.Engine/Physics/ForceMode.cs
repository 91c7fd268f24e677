namespace Dustbowl.Engine;

/// <summary>How a force given to a Rigidbody is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the physics step (mass matters).</summary>
    Force,
    /// <summary>Metres per second squared over the step (mass ignored).</summary>
    Acceleration,
    /// <summary>Newton-seconds, all at once (mass matters).</summary>
    Impulse,
    /// <summary>Metres per second, all at once (mass ignored).</summary>
    VelocityChange,
}

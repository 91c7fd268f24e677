namespace Dustbowl.Engine;

/// <summary>What the transform of a simulated body shows between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The pose of the latest physics step.</summary>
    None,
    /// <summary>A pose between the last two physics steps, by how far the frame has got into the next one.</summary>
    Interpolate,
}

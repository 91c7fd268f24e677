namespace Dustbowl.Engine;

/// <summary>Whether a camera's depth of field is drawn, and at what resolution.</summary>
public enum DepthOfFieldQuality
{
    Off = 0,
    Half = 1,
    Full = 2,
}

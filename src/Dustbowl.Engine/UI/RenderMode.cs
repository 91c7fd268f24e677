namespace Dustbowl.Engine;

/// <summary>Where a canvas draws.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Fills a camera's view on a plane at <see cref="Canvas.planeDistance"/>; falls back to overlay without a camera.</summary>
    ScreenSpaceCamera,
    /// <summary>A flat panel placed in the scene by its transform (floating health bars), seen through a camera.</summary>
    WorldSpace,
}

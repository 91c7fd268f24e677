namespace Dustbowl.Engine;

/// <summary>How a screen canvas turns its units into pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One unit is <see cref="Canvas.scaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,
    /// <summary>Units follow the screen against <see cref="Canvas.referenceResolution"/>.</summary>
    ScaleWithScreenSize,
}

namespace Dustbowl.Engine;

/// <summary>How GUI.DrawTexture fits a texture whose shape differs from the rectangle.</summary>
public enum ScaleMode
{
    /// <summary>Stretch over the whole rectangle.</summary>
    StretchToFill,
    /// <summary>Fill the rectangle, cropping the texture's overhang (centred).</summary>
    ScaleAndCrop,
    /// <summary>Fit inside the rectangle, keeping the shape (centred).</summary>
    ScaleToFit,
}

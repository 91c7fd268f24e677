/*
 * Size and sampling settings common to images; subclasses supply the dimensions, while filtering
 * starts as Bilinear and wrapping as Repeat.
 */
namespace Dustbowl.Engine;

public enum FilterMode { Point, Bilinear }
public enum WrapMode { Repeat, Clamp }

/// <summary>Base of images the renderer can sample.</summary>
public abstract class Texture
{
    public string name { get; set; } = "Texture";
    public abstract int width { get; }
    public abstract int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public WrapMode wrapMode { get; set; } = WrapMode.Repeat;
}

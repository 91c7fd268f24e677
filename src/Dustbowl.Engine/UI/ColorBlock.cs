/*
 * Holds tint settings as a plain mutable value, so assigning a block copies it, editing the copy
 * leaves the source alone, and equality goes by content.
 */
namespace Dustbowl.Engine;

/// <summary>The tints of a button or slider by state, and how long a change of tint takes (real seconds).</summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    /// <summary>
    /// Built anew on each read; start from this, because `default(ColorBlock)` leaves
    /// colorMultiplier and fadeDuration at 0.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.95f, 0.95f, 0.95f),
        pressedColor = new Color(0.75f, 0.75f, 0.75f),
        disabledColor = new Color(0.75f, 0.75f, 0.75f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    public readonly bool Equals(ColorBlock o) =>
        normalColor == o.normalColor && highlightedColor == o.highlightedColor && pressedColor == o.pressedColor &&
        disabledColor == o.disabledColor && colorMultiplier == o.colorMultiplier && fadeDuration == o.fadeDuration;

    public override readonly bool Equals(object? obj) => obj is ColorBlock o && Equals(o);
    /// <summary>
    /// Hashes the same six fields Equals compares; one hashed here but not compared there would let
    /// equal blocks hash differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, disabledColor, colorMultiplier, fadeDuration);
}

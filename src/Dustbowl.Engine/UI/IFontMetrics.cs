namespace Dustbowl.Engine;

/// <summary>
/// Text measuring for layout. Sizes are in the units the text is laid out in (canvas units for UI
/// text, pixels for GUI labels); widths must grow linearly with the size. The desktop plugs in the
/// real font; headless runs use <see cref="FixedAdvanceFontMetrics"/>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Width of a run of characters on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next at line spacing 1.</summary>
    float LineHeight(float fontSize);
}

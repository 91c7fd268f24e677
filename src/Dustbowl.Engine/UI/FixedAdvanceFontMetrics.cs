namespace Dustbowl.Engine;

/// <summary>
/// Every character as wide as a fixed share of the size: close enough to a UI font for layout, and
/// exact to reason about in tests.
/// </summary>
public sealed class FixedAdvanceFontMetrics : IFontMetrics
{
    public FixedAdvanceFontMetrics(float advance = 0.55f, float boldAdvance = 0.6f, float lineHeight = 1.15f)
    {
        Advance = advance;
        BoldAdvance = boldAdvance;
        LineHeightFactor = lineHeight;
    }

    public float Advance { get; }
    public float BoldAdvance { get; }
    public float LineHeightFactor { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.Length * fontSize * (bold ? BoldAdvance : Advance);

    public float LineHeight(float fontSize) => fontSize * LineHeightFactor;
}

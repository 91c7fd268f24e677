using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Measures UI text with the very advances the desktop draws it with, so lines break and align as
/// they show. Sizes are em sizes in whatever units the layout uses; widths are linear in them.
/// </summary>
internal sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly UiFonts _fonts;

    public RaylibFontMetrics(UiFonts fonts) => _fonts = fonts;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        _fonts.Face(bold).MeasureEm(text, _fonts.ExtraEm(bold)) * fontSize;

    public float LineHeight(float fontSize) => _fonts.Regular.LineHeightEm * fontSize;
}

/*
 * Caches one measurement with its inputs: a caller asks Matches first, and on a miss measures and
 * calls Store.
 */
namespace Dustbowl.Engine;

/// <summary>A remembered text measurement and what it was measured from.</summary>
internal struct TextMeasure
{
    private string? _text;
    private float _size, _spacing, _width;
    private bool _bold, _set;
    private IFontMetrics? _metrics;
    public float value;

    /// <summary>
    /// Text is compared by reference, so an equal string in another instance is a miss. A default
    /// struct misses too, since _set is false.
    /// </summary>
    public readonly bool Matches(string text, float size, bool bold, float spacing, float width, IFontMetrics metrics) =>
        _set && ReferenceEquals(_text, text) && _size == size && _bold == bold && _spacing == spacing && _width == width &&
        ReferenceEquals(_metrics, metrics);

    public void Store(string text, float size, bool bold, float spacing, float width, IFontMetrics metrics, float result)
    {
        _text = text;
        _size = size;
        _bold = bold;
        _spacing = spacing;
        _width = width;
        _metrics = metrics;
        _set = true;
        value = result;
    }
}

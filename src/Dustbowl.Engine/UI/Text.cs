using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A string drawn in the element's box: size in canvas units, colour, nine-way alignment, wrapping
/// and truncation, bold, line spacing. Lines are broken with the UI system's
/// <see cref="IFontMetrics"/> and kept until something that changes them does, so an unchanged
/// text costs nothing to lay out. Add a <see cref="Shadow"/> or <see cref="Outline"/> so it reads
/// over any background.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextLine> _lines = new(2);
    private int _visibleLines;
    // What the cached lines were made from.
    private string? _laidText;
    private float _laidSize, _laidSpacing, _laidWidth, _laidHeight;
    private bool _laidBold, _laidWrap, _laidTruncate;
    private TextAnchor _laidAlignment;
    private IFontMetrics? _laidMetrics;

    private string _text = "";
    private int _fontSize = 14;
    private float _lineSpacing = 1f;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public int fontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(0, value);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public bool bold { get; set; }

    /// <summary>Line step as a multiple of the font's line height.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Widest line with no wrapping.</summary>
    public override float preferredWidth
    {
        get
        {
            IFontMetrics m = Metrics;
            if (!_width.Matches(_text, _fontSize, bold, _lineSpacing, float.PositiveInfinity, m))
            {
                TextLayout.Break(_text, _fontSize, bold, float.PositiveInfinity, false, m, _measureLines);
                _width.Store(_text, _fontSize, bold, _lineSpacing, float.PositiveInfinity, m, TextLayout.WidestLine(_measureLines));
            }
            return _width.value;
        }
    }

    /// <summary>Height of every line at the current width.</summary>
    public override float preferredHeight => PreferredHeightFor(rectTransform.rect.width);

    internal override float PreferredHeightFor(float width)
    {
        IFontMetrics m = Metrics;
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        if (!wrap) width = float.PositiveInfinity;
        if (!_height.Matches(_text, _fontSize, bold, _lineSpacing, width, m))
        {
            TextLayout.Break(_text, _fontSize, bold, width, wrap, m, _measureLines);
            float lh = m.LineHeight(_fontSize);
            _height.Store(_text, _fontSize, bold, _lineSpacing, width, m, TextLayout.Height(_measureLines.Count, lh, lh * _lineSpacing));
        }
        return _height.value;
    }

    // Layout groups ask for preferred sizes every frame; the last answers are kept until their inputs change.
    private TextMeasure _width, _height;

    private readonly List<TextLine> _measureLines = new(2);

    /// <summary>The lines as last drawn (after wrapping and truncation), for tests and tools.</summary>
    public int lineCount => _visibleLines;

    public TextLine GetLine(int index) => _lines[index];

    private static IFontMetrics Metrics => Runtime.Current?.ExistingUI?.FontMetrics ?? UiSystem.DefaultMetrics;

    internal override void Populate(UiEmitter e, Rect rect)
    {
        if (_text.Length == 0 || _fontSize <= 0) return;
        Relayout(e.metrics, rect.width, rect.height);
        if (_visibleLines == 0) return;
        Rect box = e.ScreenBox(rect);
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        Vector2 down = new(0f, -1f);
        for (int i = 0; i < _visibleLines; i++)
        {
            TextLine l = _lines[i];
            e.TextLine(_text, l.start, l.length, new Vector2(rect.xMin + l.x, rect.yMax - l.y), down, _fontSize, bold,
                box, alignment, wrap);
        }
    }

    private void Relayout(IFontMetrics metrics, float width, float height)
    {
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        bool truncate = verticalOverflow == VerticalWrapMode.Truncate;
        if (ReferenceEquals(_laidText, _text) && _laidSize == _fontSize && _laidBold == bold && _laidSpacing == _lineSpacing &&
            _laidWrap == wrap && _laidTruncate == truncate && _laidAlignment == alignment && ReferenceEquals(_laidMetrics, metrics) &&
            _laidWidth == width && _laidHeight == height)
            return;
        TextLayout.Break(_text, _fontSize, bold, width, wrap, metrics, _lines);
        float lh = metrics.LineHeight(_fontSize);
        _visibleLines = TextLayout.Place(_lines, width, height, alignment, lh, lh * _lineSpacing, truncate);
        _laidText = _text;
        _laidSize = _fontSize;
        _laidBold = bold;
        _laidSpacing = _lineSpacing;
        _laidWrap = wrap;
        _laidTruncate = truncate;
        _laidAlignment = alignment;
        _laidMetrics = metrics;
        _laidWidth = width;
        _laidHeight = height;
    }
}

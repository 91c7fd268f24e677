namespace Dustbowl.Engine;

/// <summary>How a GUI label or box looks: text size, colour, alignment, wrapping and its background.</summary>
public sealed class GUIStyle
{
    public int fontSize { get; set; } = 14;
    public Color textColor { get; set; } = Color.white;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool wordWrap { get; set; }
    public bool bold { get; set; }
    public RectOffset padding { get; set; } = RectOffset.All(2f);
    /// <summary>Drawn behind a box's text; plain <see cref="backgroundColor"/> when null.</summary>
    public Texture? background { get; set; }
    public Color backgroundColor { get; set; } = Color.clear;

    public GUIStyle() { }

    public GUIStyle(GUIStyle other)
    {
        fontSize = other.fontSize;
        textColor = other.textColor;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        bold = other.bold;
        padding = other.padding;
        background = other.background;
        backgroundColor = other.backgroundColor;
    }
}

namespace Dustbowl.Engine;

/// <summary>One laid-out line: a slice of the source text, its width and its place in the box.</summary>
public struct TextLine
{
    public int start;
    public int length;
    public float width;
    /// <summary>Left of the line from the box's left edge.</summary>
    public float x;
    /// <summary>Top of the line down from the box's top edge.</summary>
    public float y;
}

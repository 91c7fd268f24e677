namespace Dustbowl.Engine;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (or inside a word too long for the box) to fit the width.</summary>
    Wrap,
    /// <summary>Lines break only at new lines and may run past the box.</summary>
    Overflow,
}

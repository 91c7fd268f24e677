namespace Dustbowl.Engine;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the box height are dropped.</summary>
    Truncate,
    /// <summary>Every line is kept, even past the box.</summary>
    Overflow,
}

namespace Dustbowl.Engine;

/// <summary>The pointer events an <see cref="IPointerHandler"/> takes; others pass on to its parents.</summary>
[Flags]
public enum PointerEvents
{
    None = 0,
    /// <summary>Enter and exit.</summary>
    Hover = 1,
    /// <summary>Down, up and click.</summary>
    Press = 2,
    /// <summary>Begin drag, drag and end drag.</summary>
    Drag = 4,
    /// <summary>The mouse wheel.</summary>
    Scroll = 8,
}

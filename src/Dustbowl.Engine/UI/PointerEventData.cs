using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>The pointer as an event sees it. One instance is reused for every event; copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin top left.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>Where the button went down.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Wheel notches this frame (positive away from the user).</summary>
    public float scrollDelta { get; internal set; }
    public int button { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>The graphic the pointer is over, if any.</summary>
    public Graphic? hovered { get; internal set; }
}

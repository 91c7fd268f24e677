namespace Dustbowl.Game.Arena;

/// <summary>The screen edge a warning marker sits on.</summary>
public enum ScreenEdge
{
    None,
    Left,
    Right,
    Bottom,
}

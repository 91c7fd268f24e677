namespace Dustbowl.Engine;

/// <summary>The corner a quarter-turn fill turns about.</summary>
public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }

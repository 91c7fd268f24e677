namespace Dustbowl.Engine;

/// <summary>The edge whose middle a half-turn fill turns about.</summary>
public enum Origin180 { Bottom, Left, Top, Right }

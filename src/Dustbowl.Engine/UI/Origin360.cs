namespace Dustbowl.Engine;

/// <summary>The direction from the centre where a full-turn fill starts.</summary>
public enum Origin360 { Bottom, Right, Top, Left }

namespace Dustbowl.Game.Services;

/// <summary>The screen orientation an app-open ad is requested for.</summary>
public enum AdOrientation
{
    Portrait,
    LandscapeLeft,
    LandscapeRight,
}

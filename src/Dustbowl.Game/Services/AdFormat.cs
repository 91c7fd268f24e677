namespace Dustbowl.Game.Services;

/// <summary>The kinds of ad the game places.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}

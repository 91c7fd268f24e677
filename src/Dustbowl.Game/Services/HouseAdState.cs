namespace Dustbowl.Game.Services;

/// <summary>Where a house ad is in its life.</summary>
public enum HouseAdState
{
    Created,
    Loading,
    Loaded,
    Failed,
    Showing,
    Closed,
    Destroyed,
}

namespace Dustbowl.Game.Tests.World;

/// <summary>Where a test level puts its radar: on the player's bike, on another object of the scene, or nowhere.</summary>
public enum RadarPlace
{
    OnBike,
    InScene,
    None,
}

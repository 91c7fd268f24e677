namespace Dustbowl.Vehicles;

/// <summary>The on-screen driving buttons, each also bound to keys and a gamepad control.</summary>
public enum DrivingControl
{
    Gas,
    Brake,
    Left,
    Right,
    Handbrake,
    Nitro,
}

namespace Dustbowl.Vehicles;

/// <summary>Which wheels the engine drives.</summary>
public enum DriveType
{
    AllWheels,
    RearWheels,
    FrontWheels,
}

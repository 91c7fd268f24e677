using Dustbowl.Engine;

namespace Dustbowl.Game.Garage;

/// <summary>One upgrade part of a vehicle: its model, the garage viewpoint that shows it, its price and stats.</summary>
public sealed class Upgrade
{
    /// <summary>Shown only while this part is the one on display; may be absent.</summary>
    public GameObject? upgradeMesh;
    /// <summary>Where the garage camera flies to show this part; may be absent.</summary>
    public Transform? cameraTransform;
    public int upgradeCost;
    public VehicleStats vehicleStats = new();
}

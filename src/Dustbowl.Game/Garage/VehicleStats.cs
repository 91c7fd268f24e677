namespace Dustbowl.Game.Garage;

/// <summary>What one upgrade part adds to the garage's three stat bars (1 fills a bar).</summary>
public sealed class VehicleStats
{
    public float acceleration;
    public float health;
    public float topSpeed;
}

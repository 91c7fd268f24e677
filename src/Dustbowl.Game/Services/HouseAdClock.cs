using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>Runs the house-ad service's clock each frame on real time.</summary>
public sealed class HouseAdClock : Behaviour
{
    internal HouseAdService? Service { get; set; }

    protected override void Update() => Service?.Tick(Time.unscaledDeltaTime);
}

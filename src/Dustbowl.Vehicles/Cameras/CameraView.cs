namespace Dustbowl.Vehicles;

/// <summary>The ways the chase camera can show a vehicle, in the order the next-view request steps through them.</summary>
public enum CameraView
{
    /// <summary>Behind and above, pulling back with speed.</summary>
    Chase,
    /// <summary>On the front rack, looking down the road.</summary>
    Bonnet,
    /// <summary>Further back and higher than the chase view.</summary>
    Far,
    /// <summary>High overhead, looking down.</summary>
    Top,
}

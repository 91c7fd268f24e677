using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.Showroom;

/// <summary>
/// Fits one part index in every category of a showroom bike once the bike's <see cref="Vehicle"/> has shown
/// what the profile says, straight on the models, so looking at the parts never writes the profile.
/// </summary>
public sealed class ShowroomParts : Behaviour
{
    public int part;

    protected override void Start()
    {
        Vehicle? vehicle = GetComponent<Vehicle>();
        vehicle?.ShowUpgrade(UpgradeType.Armor, part);
        vehicle?.ShowUpgrade(UpgradeType.Body, part);
        CarController? car = GetComponent<CarController>();
        if (car == null) return;
        for (int w = 0; w < 4; w++)
        {
            Transform? wheel = car.GetWheelTransform(w);
            if (wheel == null) continue;
            for (int c = 0; c < wheel.childCount; c++) wheel.GetChild(c).gameObject.SetActive(c == part);
        }
    }
}

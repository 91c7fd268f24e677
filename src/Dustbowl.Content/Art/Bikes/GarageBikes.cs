using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The six bikes of the garage, in garage order: drivable bikes for the levels and showroom bikes for the
/// garage, each carrying its <see cref="Vehicle"/> (vehicle number = garage index, three parts in each
/// upgrade category, the fitted parts shown as the profile says).
/// </summary>
public static class GarageBikes
{
    public static int Count => BikeCatalogue.All.Length;

    /// <summary>A drivable garage bike (the player's, tagged "Player", when <paramref name="player"/> is set).</summary>
    public static GameObject Build(int index, bool player)
    {
        int i = Checked(index);
        BikeDesign design = BikeCatalogue.All[i];
        BikeParts parts = BikeModel.Build(design);
        GameObject bike = QuadBikePrefab.Fit(parts.Root, design, player);
        bike.name = "GarageBike" + i;
        AddVehicle(parts, design, i);
        return bike;
    }

    /// <summary>The same bike standing still for the garage: its body held in place and its controller off.</summary>
    public static GameObject Showroom(int index)
    {
        int i = Checked(index);
        GameObject bike = Build(i, player: false);
        bike.name = "ShowroomBike" + i;
        Rigidbody? body = bike.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        CarController? car = bike.GetComponent<CarController>();
        if (car != null) car.enabled = false;
        return bike;
    }

    public static string Name(int index) => BikeCatalogue.All[Checked(index)].Name;

    public static Color Colour(int index) => BikeCatalogue.All[Checked(index)].Colour;

    /// <summary>The whole design: size, tuning and the health the bike starts a level with.</summary>
    public static BikeDesign Design(int index) => BikeCatalogue.All[Checked(index)];

    /// <summary>The parts are set before the component wakes, so it shows the fitted ones straight away.</summary>
    private static void AddVehicle(BikeParts parts, BikeDesign design, int index)
    {
        Transform t = parts.Root.transform;
        var noMeshes = new GameObject?[BikeWheels.TyreParts];
        var vehicle = new Vehicle
        {
            vehicleID = index,
            // The tyres have no model of their own: the wheels' children are the tyre parts.
            tyreUpgrades = BikeUpgrades.Build(index, UpgradeType.Tyre, noMeshes,
                BikeViewpoints.Build(t, design, UpgradeType.Tyre, BikeWheels.TyreParts)),
            armorUpgrades = BikeUpgrades.Build(index, UpgradeType.Armor, parts.Armour,
                BikeViewpoints.Build(t, design, UpgradeType.Armor, parts.Armour.Length)),
            bodyUpgrades = BikeUpgrades.Build(index, UpgradeType.Body, parts.BodyKits,
                BikeViewpoints.Build(t, design, UpgradeType.Body, parts.BodyKits.Length)),
        };
        parts.Root.AddComponent(vehicle);
    }

    /// <summary>A garage index from outside (a damaged profile, say) is kept inside the catalogue.</summary>
    private static int Checked(int index)
    {
        if (index >= 0 && index < BikeCatalogue.All.Length) return index;
        int kept = Math.Clamp(index, 0, BikeCatalogue.All.Length - 1);
        Debug.LogWarning($"GarageBikes: there is no bike {index}; showing bike {kept}.");
        return kept;
    }
}

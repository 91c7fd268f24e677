using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// Builds the model of one garage bike, facing +Z with the ground at y = 0: frame, panels, seat, bars,
/// lamps and racks of its kind, the four wheels with their tyre parts, the armor and body-kit parts (the
/// stock ones shown) and the rider. The pieces that never change are merged per material as on the rivals'
/// quad, under the same names (Chassis, Body, Headlight), so the damage code finds what dents; each upgrade
/// part stays its own object, which its category switches on and off.
/// </summary>
internal static class BikeModel
{
    public static BikeParts Build(BikeDesign d)
    {
        var root = new GameObject("GarageBike");
        Transform t = root.transform;
        var materials = new BikeMaterials(d.Colour);

        var body = new MergedParts();
        body.Add("Chassis", BikeChassisMesh.Build(d), materials.Neutral);
        body.Add("Body", BikeBodyMesh.Build(d), materials.Paint);
        body.Add("Seat", BikeCockpitMesh.Seat(d), materials.Neutral);
        body.Add("Handlebars", BikeCockpitMesh.Handlebars(d), materials.Neutral);
        if (BikeRackMesh.Front(d) is { } front) body.Add("RackFront", front, materials.Neutral);
        if (BikeRackMesh.Rear(d) is { } rear) body.Add("RackRear", rear, materials.Neutral);
        body.Add("Headlight", BikeCockpitMesh.Lamps(d), materials.Lamp);
        body.Build(t, "Garage");

        Transform[] wheels = BikeWheels.Build(t, d, materials.Neutral);
        GameObject[] armour = BikeArmour.Build(t, d, materials.Neutral);
        GameObject[] kits = BikeBodyKits.Build(t, d, materials);

        // The same rider as on every quad, lifted with this bike's body so the hands meet its bars.
        GameObject rider = QuadBikeModel.BuildRider(t, materials.Neutral, materials.Paint, helmetSegments: 8, helmetRings: 5);
        rider.transform.localPosition = new System.Numerics.Vector3(0f, d.Lift, 0f);
        return new BikeParts(root, wheels, armour, kits);
    }
}

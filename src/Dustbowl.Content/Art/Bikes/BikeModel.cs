using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// Builds the model of one garage bike, facing +Z with the ground at y = 0: frame, panels, seat, bars,
/// lamps and racks of its kind, the four wheels with their tyre parts, the armor and body-kit parts (the
/// stock ones shown) and the rider. The pieces that dent in a crash keep the rivals' quad's names
/// (Chassis, Body, Seat, Handlebars, RackFront, RackRear, Headlight) so the damage code finds them.
/// </summary>
internal static class BikeModel
{
    public static BikeParts Build(BikeDesign d)
    {
        var root = new GameObject("GarageBike");
        Transform t = root.transform;
        var materials = new BikeMaterials(d.Colour);

        ArtParts.Part("Chassis", t, BikeChassisMesh.Build(d), materials.Neutral);
        ArtParts.Part("Body", t, BikeBodyMesh.Build(d), materials.Paint);
        ArtParts.Part("Seat", t, BikeCockpitMesh.Seat(d), materials.Neutral);
        ArtParts.Part("Handlebars", t, BikeCockpitMesh.Handlebars(d), materials.Neutral);
        if (BikeRackMesh.Front(d) is { } front) ArtParts.Part("RackFront", t, front, materials.Neutral);
        if (BikeRackMesh.Rear(d) is { } rear) ArtParts.Part("RackRear", t, rear, materials.Neutral);
        ArtParts.Part("Headlight", t, BikeCockpitMesh.Lamps(d), materials.Lamp);

        Transform[] wheels = BikeWheels.Build(t, d, materials.Neutral);
        GameObject[] armour = BikeArmour.Build(t, d, materials.Neutral);
        GameObject[] kits = BikeBodyKits.Build(t, d, materials);

        // The same rider as on every quad, lifted with this bike's body so the hands meet its bars.
        GameObject rider = QuadBikeModel.BuildRider(t, materials.Neutral, materials.Paint, helmetSegments: 8, helmetRings: 5);
        rider.transform.localPosition = new System.Numerics.Vector3(0f, d.Lift, 0f);
        return new BikeParts(root, wheels, armour, kits);
    }
}

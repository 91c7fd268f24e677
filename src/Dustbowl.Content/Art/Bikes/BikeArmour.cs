using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The armor parts of a garage bike, one model each, all hidden but the stock one until the bike's upgrade
/// state shows the fitted part: 0 the stock tube bumper (with the farm bike's winch), 1 a heavy bumper, a
/// bash guard, a skid plate and side plates, 2 full armour with a low ram, a bull bar, heavy side plates and a
/// roll cage. The plate steel takes the bike's style.
/// </summary>
internal static class BikeArmour
{
    public const int Parts = 3;

    public static GameObject[] Build(Transform bike, BikeDesign d, Material material)
    {
        var group = new GameObject("Armour");
        group.transform.SetParent(bike, false);
        var parts = new GameObject[Parts];
        parts[0] = ArtParts.Part("Armour0", group.transform, Stock(d), material);
        parts[1] = ArtParts.Part("Armour1", group.transform, Plates(d), material);
        parts[2] = ArtParts.Part("Armour2", group.transform, Full(d), material);
        for (int i = 1; i < Parts; i++) parts[i].SetActive(false);
        return parts;
    }

    /// <summary>Plate steel in the bike's own style: white on the desert racer, carbon on the pro racer.</summary>
    private static Color32 Plate(BikeDesign d) => d.Kind switch
    {
        BikeKind.Desert => new Color32(226, 224, 216),
        BikeKind.Racer => new Color32(44, 44, 48),
        BikeKind.Farm => new Color32(100, 106, 92),
        BikeKind.Sport => new Color32(70, 76, 90),
        _ => new Color32(96, 98, 104),
    };

    private static Color32 Stripe(BikeDesign d) => d.Kind is BikeKind.Brute or BikeKind.Racer or BikeKind.Sport
        ? d.Accent
        : new Color32(236, 186, 30);

    private static Mesh Stock(BikeDesign d)
    {
        var b = new MeshBuilder();
        Bumper(b, d, 1.04f, 0.06f, d.Frame);
        if (d.Kind == BikeKind.Farm)
        {
            // The winch drum on the bumper, with its hook.
            b.AddBox(d.P(0f, 0.5f, 1.0f), new Vector3(0.26f, 0.1f, 0.1f), Palette.Engine);
            b.AddCylinder(d.P(0f, 0.5f, 1.04f), Vector3.UnitX, 0.045f, 0.22f, 6, Palette.SteelLight);
        }
        return b.ToMesh("GarageArmour0");
    }

    private static Mesh Plates(BikeDesign d)
    {
        Color32 plate = Plate(d), dark = Palette.Shade(plate, 0.75f);
        var b = new MeshBuilder();
        Bumper(b, d, 1.06f, 0.08f, dark);
        // A bash guard raked back under the lamps, a skid plate under the frame, side plates between the wheels.
        b.AddBox(Vector3.Zero, d.S(0.6f, 0.14f, 0.03f), plate, ArtParts.Place(d.P(0f, 0.41f, 1.03f), Rotation.Euler(-30f, 0f, 0f)));
        b.AddBox(d.P(0f, 0.34f, 0.1f), d.S(0.42f, 0.03f, 1.1f), plate);
        SidePlates(b, d, 0.16f, 0.58f, plate);
        b.AddBox(d.P(0f, 0.46f, -1.02f), d.S(0.6f, 0.06f, 0.06f), dark);
        return b.ToMesh("GarageArmour1");
    }

    private static Mesh Full(BikeDesign d)
    {
        Color32 plate = Plate(d), dark = Palette.Shade(plate, 0.7f);
        var b = new MeshBuilder();
        // The ram: a low blade raked back under the lamps with a hazard stripe on its lip, pushed by two struts.
        Vector3 ram = d.P(0f, 0.4f, 1.14f);
        b.AddBox(Vector3.Zero, d.S(0.78f, 0.2f, 0.05f), plate, ArtParts.Place(ram, Rotation.Euler(-32f, 0f, 0f)));
        b.AddBox(Vector3.Zero, d.S(0.8f, 0.035f, 0.056f), Stripe(d),
            ArtParts.Place(ram + new Vector3(0f, 0.085f, -0.05f), Rotation.Euler(-32f, 0f, 0f)));
        for (int s = -1; s <= 1; s += 2)
            b.AddBeam(ram + new Vector3(s * 0.2f, 0f, -0.04f), d.P(s * 0.14f, 0.42f, 0.72f), 0.05f, 0.05f, dark);
        // A bull bar framing the lamps.
        float top = 0.76f + d.Lift, hw = 0.27f * d.WidthScale, z = 1.06f * d.LengthScale;
        for (int s = -1; s <= 1; s += 2)
            b.AddBeam(d.P(s * 0.27f, 0.44f, 1.1f), new Vector3(s * hw, top, z), 0.045f, 0.045f, dark);
        b.AddBox(new Vector3(0f, top, z), new Vector3(hw * 2f + 0.045f, 0.045f, 0.045f), dark);
        b.AddBox(d.P(0f, 0.34f, 0.1f), d.S(0.46f, 0.04f, 1.2f), plate);
        SidePlates(b, d, 0.26f, 0.64f, plate);
        b.AddBox(d.P(0f, 0.48f, -1.04f), d.S(0.7f, 0.12f, 0.08f), dark);
        RollCage(b, d, dark);
        return b.ToMesh("GarageArmour2");
    }

    /// <summary>A tube bumper across the nose with two uprights and two struts back to the frame.</summary>
    private static void Bumper(MeshBuilder b, BikeDesign d, float z, float tube, Color32 c)
    {
        Vector3 bar = d.P(0f, 0.44f, z);
        float hw = 0.26f * d.WidthScale;
        b.AddBox(bar, new Vector3(hw * 2f + 0.1f, tube, tube), c);
        for (int s = -1; s <= 1; s += 2)
        {
            var end = new Vector3(s * hw, bar.Y, bar.Z);
            b.AddBeam(end, d.P(s * 0.2f, 0.64f, z - 0.1f), tube * 0.75f, tube * 0.75f, c);
            b.AddBeam(end, d.P(s * 0.14f, 0.42f, 0.7f), tube * 0.75f, tube * 0.75f, c);
        }
    }

    private static void SidePlates(MeshBuilder b, BikeDesign d, float height, float length, Color32 plate)
    {
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(new Vector3(s * (d.TrackHalfWidth - 0.02f), 0.42f + d.Lift + height * 0.2f, -0.02f),
                new Vector3(0.03f, height, length * d.LengthScale), plate);
    }

    /// <summary>A hoop behind the rider with a crossbar on top and two braces back to the tail.</summary>
    private static void RollCage(MeshBuilder b, BikeDesign d, Color32 dark)
    {
        float top = 1.72f + d.Lift;
        Color32 tube = d.Kind == BikeKind.Desert ? d.Accent : dark;
        for (int s = -1; s <= 1; s += 2)
        {
            Vector3 foot = d.P(s * 0.3f, 0.76f, -0.52f);
            var head = new Vector3(s * 0.27f, top, -0.58f * d.LengthScale);
            b.AddBeam(foot, head, 0.045f, 0.045f, tube);
            b.AddBeam(head, d.P(s * 0.3f, 0.78f, -0.94f), 0.04f, 0.04f, tube);
        }
        b.AddBox(new Vector3(0f, top, -0.58f * d.LengthScale), new Vector3(0.6f, 0.045f, 0.045f), tube);
    }
}

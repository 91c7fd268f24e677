using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The body kits of a garage bike, each a painted half (team colour) and a trim half (its own colours): 0 the
/// stock hood stripe and badges, 1 the sport kit with fender flares, a tail spoiler and a front number
/// board, 2 the race kit with a nose fairing, side fairings, wide flares, tank stripes and side number plates.
/// </summary>
internal static class BikeBodyKits
{
    public const int Parts = 3;

    private static readonly Color32 Paint = Palette.White;
    private static readonly Color32 Deep = Palette.Shade(Palette.White, 0.72f);
    private static readonly Color32 Board = Palette.PaintWhite;

    public static GameObject[] Build(Transform bike, BikeDesign d, BikeMaterials materials)
    {
        var group = new GameObject("BodyKits");
        group.transform.SetParent(bike, false);
        var parts = new GameObject[Parts];
        for (int i = 0; i < Parts; i++)
        {
            var kit = new GameObject("BodyKit" + i);
            kit.transform.SetParent(group.transform, false);
            var paint = new MeshBuilder();
            var trim = new MeshBuilder();
            switch (i)
            {
                case 0: Stock(paint, trim, d); break;
                case 1: Sport(paint, trim, d); break;
                default: Race(paint, trim, d); break;
            }
            if (paint.triangleCount > 0) ArtParts.Part("Paint", kit.transform, paint.ToMesh("GarageKit" + i + "Paint"), materials.Paint);
            if (trim.triangleCount > 0) ArtParts.Part("Trim", kit.transform, trim.ToMesh("GarageKit" + i + "Trim"), materials.Neutral);
            kit.SetActive(i == 0);
            parts[i] = kit;
        }
        return parts;
    }

    /// <summary>Height of the hood's top on this bike's kind (stock heights, before the lift).</summary>
    private static float HoodTop(BikeDesign d) => d.Kind switch
    {
        BikeKind.Sport => 0.71f,
        BikeKind.Farm => 0.77f,
        BikeKind.Brute => 0.83f,
        BikeKind.Racer => 0.68f,
        _ => 0.73f,
    };

    private static void Stock(MeshBuilder paint, MeshBuilder trim, BikeDesign d)
    {
        float top = HoodTop(d) + 0.004f;
        trim.AddBox(d.P(0f, top, 0.5f), d.S(0.12f, 0.008f, 0.4f), d.Accent);
        for (int s = -1; s <= 1; s += 2)
            trim.AddBox(d.P(s * 0.235f * (d.Kind == BikeKind.Farm ? 1.1f : 1f), 0.64f, -0.16f), new Vector3(0.012f, 0.08f, 0.2f), d.Accent);
    }

    private static void Sport(MeshBuilder paint, MeshBuilder trim, BikeDesign d)
    {
        Flares(paint, d, 0.06f, 0.05f);
        // A wing over the tail on two struts.
        Vector3 wing = d.P(0f, 0.98f, -0.86f);
        paint.AddBox(Vector3.Zero, new Vector3(0.62f * d.WidthScale, 0.03f, 0.18f), Paint, ArtParts.Place(wing, Rotation.Euler(-8f, 0f, 0f)));
        for (int s = -1; s <= 1; s += 2)
            trim.AddBeam(d.P(s * 0.18f, 0.76f, -0.74f), wing + new Vector3(s * 0.18f * d.WidthScale, -0.01f, 0.02f), 0.025f, 0.025f, d.Frame);
        FrontBoard(trim, d);
    }

    private static void Race(MeshBuilder paint, MeshBuilder trim, BikeDesign d)
    {
        Flares(paint, d, 0.1f, 0.08f);
        // Nose fairing: a sharper, longer beak over the stock nose, and a scoop on the hood.
        float top = HoodTop(d);
        paint.AddWedge(Vector3.Zero, d.S(0.6f, 0.12f, 0.34f), Paint,
            ArtParts.Place(d.P(0f, top - 0.02f, 0.92f), Rotation.Euler(0f, 180f, 0f)));
        paint.AddWedge(d.P(0f, top + 0.035f, 0.46f), new Vector3(0.2f, 0.07f, 0.24f), Deep);
        // Side fairings along the tank, and a tail cowl.
        for (int s = -1; s <= 1; s += 2)
            paint.AddBox(Vector3.Zero, new Vector3(0.04f, 0.2f, 0.46f), Paint,
                ArtParts.Place(d.P(s * 0.28f, 0.72f, 0.2f), Rotation.Euler(0f, s * -8f, 0f)));
        paint.AddBox(d.P(0f, 0.79f, -0.96f), d.S(0.52f, 0.14f, 0.06f), Deep);

        // Tank stripes and a number plate either side.
        float tankTop = TankTop(d);
        trim.AddBox(d.P(0f, tankTop + 0.004f, 0.18f), new Vector3(0.1f, 0.01f, 0.36f), d.Accent);
        for (int s = -1; s <= 1; s += 2)
        {
            trim.AddBox(d.P(s * 0.302f, 0.74f, 0.2f), new Vector3(0.01f, 0.05f, 0.42f), d.Accent);
            Vector3 plate = d.P(s * 0.34f, 0.78f, -0.56f);
            trim.AddBox(plate, new Vector3(0.012f, 0.2f, 0.26f), Board);
            BikeDecals.Number(trim, plate + new Vector3(s * 0.006f, 0f, 0f), Vector3.UnitY, new Vector3(s, 0f, 0f), 0.15f,
                d.Number, Palette.RubberDeep);
        }
        FrontBoard(trim, d);
    }

    private static float TankTop(BikeDesign d) => d.Kind switch
    {
        BikeKind.Farm or BikeKind.Desert or BikeKind.Sport => 0.93f,
        BikeKind.Brute => 0.95f,
        BikeKind.Racer => 0.89f,
        _ => 0.91f,
    };

    /// <summary>Flares out over the fenders: each fender gets a wider lip outboard.</summary>
    private static void Flares(MeshBuilder paint, BikeDesign d, float width, float length)
    {
        float fenderTop = d.Kind switch
        {
            BikeKind.Farm => 0.68f,
            BikeKind.Desert or BikeKind.Brute => 0.7f,
            BikeKind.Sport or BikeKind.Racer => 0.64f,
            _ => 0.66f,
        };
        for (int w = 0; w < 4; w++)
        {
            Vector3 hub = d.Hub(w);
            float s = BikeDesign.Side(w);
            var centre = new Vector3(hub.X + s * (0.15f + width * 0.5f), fenderTop + d.Lift + (w < 2 ? 0f : 0.02f) - 0.01f, hub.Z);
            paint.AddBox(Vector3.Zero, new Vector3(width, 0.04f, 0.34f + length * 2f), Deep,
                ArtParts.Place(centre, Rotation.Euler(0f, 0f, s * -14f)));
        }
    }

    /// <summary>A number board across the front rack area, facing forward.</summary>
    private static void FrontBoard(MeshBuilder trim, BikeDesign d)
    {
        Vector3 board = d.P(0f, HoodTop(d) + 0.12f, 0.8f);
        trim.AddBox(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.012f), Board, ArtParts.Place(board, Rotation.Euler(-20f, 0f, 0f)));
        Quaternion tilt = Rotation.Euler(-20f, 0f, 0f);
        Vector3 up = Vector3.Transform(Vector3.UnitY, tilt), outward = Vector3.Transform(Vector3.UnitZ, tilt);
        BikeDecals.Number(trim, board + outward * 0.006f, up, outward, 0.14f, d.Number, Palette.RubberDeep);
    }
}

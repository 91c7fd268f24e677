using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The seat, the handlebars and the lamps of a garage bike. The bars sit where the rider's hands are (the
/// rider is the same on every bike, lifted with the body), so only the riser changes with the body's height.
/// </summary>
internal static class BikeCockpitMesh
{
    public static Mesh Seat(BikeDesign d)
    {
        var b = new MeshBuilder();
        Color32 cover = Palette.SeatBlack;
        float length = d.Kind is BikeKind.Desert or BikeKind.Racer ? 0.7f : 0.62f;
        b.AddBox(d.P(0f, 0.84f, -0.2f), new Vector3(0.34f, 0.1f, length * d.LengthScale), cover);
        b.AddBox(d.P(0f, 0.88f, -0.44f), new Vector3(0.34f, 0.06f, 0.18f), Palette.Shade(cover, 1.3f));
        // The sporty seats carry a stripe of the trim colour down the middle.
        if (d.Kind is BikeKind.Sport or BikeKind.Racer or BikeKind.Desert)
            b.AddBox(d.P(0f, 0.895f, -0.2f), new Vector3(0.08f, 0.012f, length * d.LengthScale * 0.9f), d.Accent);
        return b.ToMesh("GarageSeat");
    }

    public static Mesh Handlebars(BikeDesign d)
    {
        var b = new MeshBuilder();
        float lift = d.Lift;
        b.AddBeam(new Vector3(0f, 0.8f + lift, 0.3f), new Vector3(0f, 1.0f + lift, 0.36f), 0.06f, 0.06f, d.Frame);
        b.AddCylinder(new Vector3(0f, 1.02f + lift, 0.37f), Vector3.UnitX, 0.02f, 0.7f, 5, Palette.SteelLight);
        Color32 guard = d.Kind is BikeKind.Utility or BikeKind.Farm ? Palette.PaintWhite : d.Accent;
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new Vector3(s * 0.31f, 1.02f + lift, 0.37f), new Vector3(0.12f, 0.05f, 0.05f), Palette.RubberDeep);
            b.AddBox(Vector3.Zero, new Vector3(0.1f, 0.09f, 0.02f), guard,
                ArtParts.Place(new Vector3(s * 0.3f, 1.04f + lift, 0.43f), Rotation.Euler(0f, s * 12f, 0f)));
        }
        b.AddBox(new Vector3(0f, 1.04f + lift, 0.37f), new Vector3(0.14f, 0.05f, 0.05f), Palette.RubberDeep);
        return b.ToMesh("GarageBars");
    }

    /// <summary>The lamps, each kind its own: round, slit, square, caged square or a roof bar.</summary>
    public static Mesh Lamps(BikeDesign d)
    {
        var b = new MeshBuilder();
        Color32 glass = Palette.White;
        switch (d.Kind)
        {
            case BikeKind.Sport:
                for (int s = -1; s <= 1; s += 2)
                    b.AddBox(Vector3.Zero, new Vector3(0.13f, 0.035f, 0.02f), glass,
                        ArtParts.Place(d.P(s * 0.1f, 0.58f, 0.985f), Rotation.Euler(0f, 0f, s * -14f)));
                break;
            case BikeKind.Farm:
                for (int s = -1; s <= 1; s += 2)
                {
                    b.AddBox(d.P(s * 0.18f, 0.58f, 0.995f), new Vector3(0.11f, 0.09f, 0.02f), glass);
                    b.AddBox(d.P(s * 0.22f, 0.91f, 0.93f), new Vector3(0.09f, 0.07f, 0.02f), glass);
                }
                break;
            case BikeKind.Desert:
                for (int s = -1; s <= 1; s += 2)
                    b.AddCylinder(d.P(s * 0.12f, 0.6f, 1.015f), Vector3.UnitZ, 0.045f, 0.02f, 6, glass);
                // The roof bar above the bars: four lamps in a row.
                for (int i = 0; i < 4; i++)
                    b.AddBox(new Vector3(-0.24f + i * 0.16f, 1.2f + d.Lift, 0.58f), new Vector3(0.11f, 0.07f, 0.02f), glass);
                break;
            case BikeKind.Brute:
                for (int s = -1; s <= 1; s += 2)
                    b.AddBox(d.P(s * 0.2f, 0.62f, 1.005f), new Vector3(0.14f, 0.12f, 0.02f), glass);
                break;
            case BikeKind.Racer:
                for (int s = -1; s <= 1; s += 2)
                    b.AddBox(Vector3.Zero, new Vector3(0.16f, 0.022f, 0.02f), glass,
                        ArtParts.Place(d.P(s * 0.12f, 0.57f, 1.015f), Rotation.Euler(0f, 0f, s * 8f)));
                break;
            default:
                for (int s = -1; s <= 1; s += 2)
                    b.AddCylinder(d.P(s * 0.15f, 0.6f, 0.975f), Vector3.UnitZ, 0.06f, 0.03f, 6, glass);
                break;
        }
        return b.ToMesh("GarageLamps");
    }
}

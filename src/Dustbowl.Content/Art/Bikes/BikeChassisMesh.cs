using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The bare frame of a garage bike: backbone, the arms and shocks out to the four hubs, engine, footboards
/// and the exhaust that suits its kind. Everything here is unpainted metal in the design's frame colour.
/// </summary>
internal static class BikeChassisMesh
{
    public static Mesh Build(BikeDesign d)
    {
        var b = new MeshBuilder();
        Color32 frame = d.Frame;
        b.AddBox(d.P(0f, 0.42f, 0f), d.S(0.34f, 0.14f, 1.36f), frame);
        Suspension(b, d);

        // Engine block with its head, and the footboards under the rider's boots.
        b.AddBox(d.P(0f, 0.47f, 0.06f), new Vector3(0.32f, 0.26f, 0.42f), Palette.Engine);
        b.AddBox(d.P(0f, 0.5f, 0.06f), new Vector3(0.36f, 0.04f, 0.3f), Palette.SteelLight);
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * 0.33f * MathF.Sqrt(d.WidthScale);
            b.AddBox(new Vector3(x, 0.36f + d.Lift, -0.02f), new Vector3(0.22f, 0.035f, 0.46f), frame);
        }
        Exhaust(b, d);
        if (d.Kind is BikeKind.Utility or BikeKind.Farm)
            b.AddBox(d.P(0f, 0.42f, -0.98f), new Vector3(0.08f, 0.06f, 0.16f), frame);
        return b.ToMesh("GarageChassis");
    }

    /// <summary>A lower arm from the backbone to each hub and a spring-coloured shock leaning in above it.</summary>
    private static void Suspension(MeshBuilder b, BikeDesign d)
    {
        // Long-travel bikes stand their shocks up taller, the mark of a desert racer.
        float shockTop = d.Kind == BikeKind.Desert ? 0.76f : 0.62f;
        float shockWidth = d.Kind is BikeKind.Desert or BikeKind.Brute ? 0.065f : 0.05f;
        Color32 spring = d.Kind switch
        {
            BikeKind.Racer => d.Accent,
            BikeKind.Desert => new Color32(210, 40, 30),
            _ => Palette.Spring,
        };
        for (int w = 0; w < 4; w++)
        {
            Vector3 hub = d.Hub(w);
            float s = BikeDesign.Side(w);
            b.AddBeam(new Vector3(s * 0.14f * d.WidthScale, 0.42f + d.Lift, hub.Z), new Vector3(hub.X - s * 0.09f, hub.Y + 0.02f, hub.Z),
                0.05f, 0.05f, d.Frame);
            b.AddBeam(new Vector3(s * 0.2f * d.WidthScale, shockTop + d.Lift, hub.Z * 0.9f), new Vector3(hub.X - s * 0.13f, hub.Y + 0.06f, hub.Z),
                shockWidth, shockWidth, spring);
        }
    }

    private static void Exhaust(MeshBuilder b, BikeDesign d)
    {
        Color32 pipe = Palette.SteelLight, tip = Palette.RubberDeep;
        switch (d.Kind)
        {
            case BikeKind.Sport:
                // Upswept under the tail, ending in a short fat can.
                b.AddBeam(d.P(0.18f, 0.5f, -0.1f), d.P(0.2f, 0.74f, -0.62f), 0.06f, 0.06f, pipe);
                b.AddCylinder(d.P(0.2f, 0.76f, -0.76f), Vector3.UnitZ, 0.065f, 0.3f, 6, Palette.Shade(pipe, 0.85f));
                break;
            case BikeKind.Desert:
                // High on the right side, clear of the rocks.
                b.AddBeam(d.P(0.18f, 0.5f, 0.0f), d.P(0.3f, 0.78f, -0.36f), 0.055f, 0.055f, pipe);
                b.AddCylinder(d.P(0.3f, 0.8f, -0.62f), Vector3.UnitZ, 0.06f, 0.5f, 6, pipe);
                b.AddCylinder(d.P(0.3f, 0.8f, -0.89f), Vector3.UnitZ, 0.04f, 0.05f, 6, tip);
                break;
            case BikeKind.Brute:
                // Twin stacks standing up behind the rider, like a truck's.
                for (int s = -1; s <= 1; s += 2)
                {
                    b.AddCylinder(d.P(s * 0.24f, 1.02f, -0.74f), Vector3.UnitY, 0.05f, 0.56f, 6, pipe);
                    b.AddCylinder(d.P(s * 0.24f, 1.31f, -0.74f), Vector3.UnitY, 0.058f, 0.04f, 6, tip);
                }
                break;
            case BikeKind.Racer:
                // Twin short pipes out of the tail, gold-tipped.
                for (int s = -1; s <= 1; s += 2)
                {
                    b.AddCylinder(d.P(s * 0.09f, 0.68f, -0.84f), Vector3.UnitZ, 0.045f, 0.26f, 6, Palette.Shade(pipe, 0.7f));
                    b.AddCylinder(d.P(s * 0.09f, 0.68f, -0.98f), Vector3.UnitZ, 0.035f, 0.03f, 6, d.Accent);
                }
                break;
            default:
                // One low pipe along the side; the farm bike carries it on the left, clear of its hitch tools.
                float x = d.Kind == BikeKind.Farm ? -0.2f : 0.2f;
                b.AddCylinder(d.P(x, 0.58f, -0.62f), Vector3.UnitZ, 0.045f, 0.46f, 6, pipe);
                b.AddCylinder(d.P(x, 0.58f, -0.87f), Vector3.UnitZ, 0.03f, 0.06f, 6, tip);
                break;
        }
    }
}

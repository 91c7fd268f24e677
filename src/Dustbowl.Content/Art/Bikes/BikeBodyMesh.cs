using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The painted panels of a garage bike (hood, nose, tank, side panels, rear deck and the four fenders), in
/// the shape of its kind. Vertex colours only shade the team colour: white is full paint.
/// </summary>
internal static class BikeBodyMesh
{
    private static readonly Color32 Paint = Palette.White;
    private static readonly Color32 Deep = Palette.Shade(Palette.White, 0.72f);

    public static Mesh Build(BikeDesign d)
    {
        var b = new MeshBuilder();
        switch (d.Kind)
        {
            case BikeKind.Sport: Sport(b, d); break;
            case BikeKind.Farm: Farm(b, d); break;
            case BikeKind.Desert: Desert(b, d); break;
            case BikeKind.Brute: Brute(b, d); break;
            case BikeKind.Racer: Racer(b, d); break;
            default: Utility(b, d); break;
        }
        Fenders(b, d);
        return b.ToMesh("GarageBody");
    }

    /// <summary>A nose wedge sloping down to the front (the tall end towards the rider).</summary>
    private static void Nose(MeshBuilder b, Vector3 centre, Vector3 size, Color32 c) =>
        b.AddWedge(Vector3.Zero, size, c, ArtParts.Place(centre, Rotation.Euler(0f, 180f, 0f)));

    private static void Utility(MeshBuilder b, BikeDesign d)
    {
        b.AddBox(d.P(0f, 0.68f, 0.5f), d.S(0.62f, 0.12f, 0.42f), Paint);
        Nose(b, d.P(0f, 0.66f, 0.85f), d.S(0.56f, 0.16f, 0.28f), Paint);
        b.AddBox(d.P(0f, 0.7f, -0.6f), d.S(0.7f, 0.1f, 0.56f), Paint);
        b.AddBox(d.P(0f, 0.62f, -0.16f), d.S(0.46f, 0.22f, 0.56f), Deep);
        Tank(b, d, 0.4f, 0.18f);
        b.AddBox(d.P(0f, 0.6f, 0.94f), d.S(0.5f, 0.16f, 0.06f), Deep);
    }

    private static void Sport(MeshBuilder b, BikeDesign d)
    {
        b.AddBox(d.P(0f, 0.66f, 0.48f), d.S(0.5f, 0.1f, 0.4f), Paint);
        Nose(b, d.P(0f, 0.64f, 0.84f), d.S(0.46f, 0.14f, 0.32f), Paint);
        b.AddBox(d.P(0f, 0.57f, 0.93f), d.S(0.34f, 0.1f, 0.1f), Deep);
        b.AddBox(d.P(0f, 0.62f, -0.16f), d.S(0.4f, 0.2f, 0.56f), Deep);
        b.AddBox(d.P(0f, 0.7f, -0.54f), d.S(0.46f, 0.08f, 0.5f), Paint);
        // The tail kicks up behind the seat.
        b.AddWedge(Vector3.Zero, d.S(0.4f, 0.12f, 0.3f), Paint,
            ArtParts.Place(d.P(0f, 0.8f, -0.74f), Rotation.Euler(0f, 180f, 0f)));
        Tank(b, d, 0.34f, 0.2f);
    }

    private static void Farm(MeshBuilder b, BikeDesign d)
    {
        // Square and upright: a flat hood and a bluff front block, no slope at all.
        b.AddBox(d.P(0f, 0.7f, 0.52f), d.S(0.7f, 0.14f, 0.46f), Paint);
        b.AddBox(d.P(0f, 0.64f, 0.86f), d.S(0.62f, 0.2f, 0.2f), Paint);
        b.AddBox(d.P(0f, 0.58f, 0.97f), d.S(0.56f, 0.16f, 0.04f), Deep);
        b.AddBox(d.P(0f, 0.72f, -0.6f), d.S(0.76f, 0.1f, 0.58f), Paint);
        b.AddBox(d.P(0f, 0.62f, -0.16f), d.S(0.5f, 0.24f, 0.56f), Deep);
        Tank(b, d, 0.46f, 0.2f);
    }

    private static void Desert(MeshBuilder b, BikeDesign d)
    {
        b.AddBox(d.P(0f, 0.68f, 0.5f), d.S(0.56f, 0.1f, 0.42f), Paint);
        Nose(b, d.P(0f, 0.67f, 0.88f), d.S(0.5f, 0.14f, 0.36f), Paint);
        b.AddBox(d.P(0f, 0.6f, 0.98f), d.S(0.42f, 0.12f, 0.06f), Deep);
        b.AddBox(d.P(0f, 0.62f, -0.16f), d.S(0.42f, 0.22f, 0.56f), Deep);
        b.AddBox(d.P(0f, 0.72f, -0.56f), d.S(0.56f, 0.08f, 0.52f), Paint);
        b.AddWedge(Vector3.Zero, d.S(0.5f, 0.1f, 0.24f), Paint,
            ArtParts.Place(d.P(0f, 0.81f, -0.78f), Rotation.Euler(0f, 180f, 0f)));
        Tank(b, d, 0.42f, 0.2f);
        // Air scoops either side of the tank.
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(Vector3.Zero, new Vector3(0.05f, 0.12f, 0.22f), Deep,
                ArtParts.Place(d.P(s * 0.23f, 0.78f, 0.18f), Rotation.Euler(0f, s * -10f, 0f)));
    }

    private static void Brute(MeshBuilder b, BikeDesign d)
    {
        // Slab-sided and tall: everything a little bigger and squarer than the rest.
        b.AddBox(d.P(0f, 0.74f, 0.5f), d.S(0.8f, 0.18f, 0.5f), Paint);
        b.AddBox(d.P(0f, 0.66f, 0.86f), d.S(0.72f, 0.26f, 0.22f), Paint);
        b.AddBox(d.P(0f, 0.62f, 0.98f), d.S(0.64f, 0.2f, 0.04f), Deep);
        b.AddBox(d.P(0f, 0.76f, -0.6f), d.S(0.84f, 0.14f, 0.6f), Paint);
        b.AddBox(d.P(0f, 0.63f, -0.16f), d.S(0.56f, 0.26f, 0.56f), Deep);
        Tank(b, d, 0.5f, 0.22f);
    }

    private static void Racer(MeshBuilder b, BikeDesign d)
    {
        // Low and long, with a sharp nose and slim side pods.
        b.AddBox(d.P(0f, 0.64f, 0.44f), d.S(0.54f, 0.08f, 0.46f), Paint);
        Nose(b, d.P(0f, 0.63f, 0.86f), d.S(0.52f, 0.12f, 0.4f), Paint);
        b.AddBox(d.P(0f, 0.56f, 0.98f), d.S(0.38f, 0.08f, 0.06f), Deep);
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(d.P(s * 0.22f, 0.6f, -0.12f), d.S(0.1f, 0.16f, 0.6f), Paint);
        b.AddBox(d.P(0f, 0.6f, -0.16f), d.S(0.36f, 0.2f, 0.56f), Deep);
        b.AddBox(d.P(0f, 0.7f, -0.54f), d.S(0.5f, 0.06f, 0.5f), Paint);
        b.AddWedge(Vector3.Zero, d.S(0.44f, 0.1f, 0.3f), Paint,
            ArtParts.Place(d.P(0f, 0.78f, -0.76f), Rotation.Euler(0f, 180f, 0f)));
        Tank(b, d, 0.38f, 0.16f);
    }

    /// <summary>The tank in front of the seat with its sloped cap.</summary>
    private static void Tank(MeshBuilder b, BikeDesign d, float width, float height)
    {
        float y = 0.69f + height * 0.5f;
        b.AddBox(d.P(0f, y, 0.18f), new Vector3(width, height, 0.34f), Paint);
        b.AddWedge(d.P(0f, y + height * 0.5f + 0.04f, 0.2f), new Vector3(width - 0.06f, 0.08f, 0.26f), Paint);
    }

    /// <summary>Three-piece arches over the wheels: a flat top and a front and back piece leaning down.</summary>
    private static void Fenders(MeshBuilder b, BikeDesign d)
    {
        (float width, float length, float lean, float front, float rear) = d.Kind switch
        {
            BikeKind.Sport => (0.28f, 0.28f, 44f, 0.64f, 0.68f),
            BikeKind.Farm => (0.36f, 0.38f, 26f, 0.68f, 0.7f),
            BikeKind.Desert => (0.3f, 0.3f, 42f, 0.7f, 0.72f),
            BikeKind.Brute => (0.38f, 0.4f, 20f, 0.7f, 0.72f),
            BikeKind.Racer => (0.34f, 0.34f, 38f, 0.64f, 0.66f),
            _ => (0.32f, 0.34f, 35f, 0.66f, 0.68f),
        };
        for (int w = 0; w < 4; w++)
        {
            Vector3 hub = d.Hub(w);
            var centre = new Vector3(hub.X, (w < 2 ? front : rear) + d.Lift, hub.Z);
            var top = new Vector3(width, 0.05f, length);
            var leg = new Vector3(width, 0.05f, length * 0.7f);
            float reach = length * 0.5f + leg.Z * 0.5f * MathF.Cos(lean * Mathf.Deg2Rad) - 0.02f;
            float drop = leg.Z * 0.5f * MathF.Sin(lean * Mathf.Deg2Rad);
            b.AddBox(centre, top, Paint);
            b.AddBox(Vector3.Zero, leg, Paint, ArtParts.Place(centre + new Vector3(0f, -drop, reach), Rotation.Euler(lean, 0f, 0f)));
            b.AddBox(Vector3.Zero, leg, Deep, ArtParts.Place(centre + new Vector3(0f, -drop, -reach), Rotation.Euler(-lean, 0f, 0f)));
        }
    }
}

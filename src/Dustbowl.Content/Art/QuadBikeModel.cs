using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A procedural low-poly quad bike with its rider, facing +Z with the ground at y = 0: about 1.2 m
/// wide and 2 m long. The body panels and the rider's jacket take the team colour (through their
/// material, so a garage can repaint them); the four wheels are separate children named Wheel_FL,
/// Wheel_FR, Wheel_RL and Wheel_RR, pivoting at their hubs, so a vehicle controller can turn them. The
/// bodywork is merged into one child per material (Chassis: frame, seat, bars and racks; Body: the painted
/// panels; Headlight: the lamps) and so is the rider (Rider/Helmet and Rider/Torso), so a bike costs a draw
/// per material and wheel rather than one per piece.
/// </summary>
public static class QuadBikeModel
{
    public const float WheelRadius = 0.3f;
    public const float WheelWidth = 0.26f;
    public const float TrackHalfWidth = 0.47f;
    public const float AxleOffset = 0.63f;

    public static readonly string[] WheelNames = { "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR" };

    public static GameObject Build(Color teamColour)
    {
        var root = new GameObject("QuadBike");
        Transform t = root.transform;
        Material neutral = ArtParts.VertexColored("Bike");
        Material team = ArtParts.VertexColored("BikePaint", teamColour);
        var lamp = new Material(new Color(1f, 0.96f, 0.82f), "Headlight")
        {
            vertexColors = false,
            emission = new Color(0.9f, 0.85f, 0.6f),
        };

        var body = new MergedParts();
        body.Add("Chassis", Chassis(), neutral);
        body.Add("Body", Body(), team);
        body.Add("Seat", Seat(), neutral);
        body.Add("Handlebars", Handlebars(), neutral);
        body.Add("RackFront", Rack(new Vector3(0f, 0.8f, 0.7f), 0.74f, 0.34f), neutral);
        body.Add("RackRear", Rack(new Vector3(0f, 0.84f, -0.76f), 0.8f, 0.4f), neutral);
        body.Add("Headlight", Headlights(), lamp);
        body.Build(t, "Quad");

        Mesh wheel = Wheel();
        Material rubber = neutral;
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -TrackHalfWidth : TrackHalfWidth;
            float z = i < 2 ? AxleOffset : -AxleOffset;
            ArtParts.Part(WheelNames[i], t, wheel, rubber, new Vector3(x, WheelRadius, z));
        }

        BuildRider(t, neutral, team);
        return root;
    }

    // ---------------------------------------------------------------- bike

    private static Mesh Chassis()
    {
        var b = new MeshBuilder();
        Color32 steel = Palette.Steel;
        b.AddBox(new Vector3(0f, 0.42f, 0f), new Vector3(0.34f, 0.14f, 1.36f), steel);
        // Axle beams and suspension arms out to the hubs.
        foreach (float z in new[] { AxleOffset, -AxleOffset })
        {
            b.AddBox(new Vector3(0f, WheelRadius, z), new Vector3(0.84f, 0.06f, 0.07f), steel);
            for (int s = -1; s <= 1; s += 2)
            {
                b.AddBeam(new Vector3(s * 0.14f, 0.42f, z), new Vector3(s * 0.38f, WheelRadius + 0.02f, z), 0.05f, 0.05f, steel);
                // Shock absorber: a spring-coloured strut leaning in.
                b.AddBeam(new Vector3(s * 0.2f, 0.62f, z * 0.9f), new Vector3(s * 0.34f, 0.36f, z), 0.05f, 0.05f, Palette.Spring);
            }
        }
        // Engine block and exhaust.
        b.AddBox(new Vector3(0f, 0.47f, 0.06f), new Vector3(0.32f, 0.26f, 0.42f), Palette.Engine);
        b.AddBox(new Vector3(0f, 0.5f, 0.06f), new Vector3(0.36f, 0.04f, 0.3f), Palette.SteelLight);
        b.AddCylinder(new Vector3(0.2f, 0.58f, -0.62f), Vector3.UnitZ, 0.045f, 0.46f, 8, Palette.SteelLight);
        b.AddCylinder(new Vector3(0.2f, 0.58f, -0.87f), Vector3.UnitZ, 0.03f, 0.06f, 8, Palette.RubberDeep);
        // Footrests with a grip edge.
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new Vector3(s * 0.33f, 0.36f, -0.02f), new Vector3(0.22f, 0.035f, 0.46f), steel);
            b.AddBox(new Vector3(s * 0.44f, 0.38f, -0.02f), new Vector3(0.02f, 0.05f, 0.46f), Palette.SteelLight);
        }
        // Front bumper with upright guards.
        b.AddBox(new Vector3(0f, 0.44f, 1.0f), new Vector3(0.62f, 0.06f, 0.06f), steel);
        b.AddBeam(new Vector3(-0.26f, 0.44f, 1.0f), new Vector3(-0.2f, 0.64f, 0.92f), 0.045f, 0.045f, steel);
        b.AddBeam(new Vector3(0.26f, 0.44f, 1.0f), new Vector3(0.2f, 0.64f, 0.92f), 0.045f, 0.045f, steel);
        b.AddBeam(new Vector3(-0.26f, 0.44f, 1.0f), new Vector3(-0.14f, 0.42f, 0.7f), 0.045f, 0.045f, steel);
        b.AddBeam(new Vector3(0.26f, 0.44f, 1.0f), new Vector3(0.14f, 0.42f, 0.7f), 0.045f, 0.045f, steel);
        // Tow hitch.
        b.AddBox(new Vector3(0f, 0.42f, -0.98f), new Vector3(0.08f, 0.06f, 0.16f), steel);
        return b.ToMesh("QuadChassis");
    }

    /// <summary>Painted panels: vertex colours only shade the team colour (white = full paint).</summary>
    private static Mesh Body()
    {
        var b = new MeshBuilder();
        Color32 paint = Palette.White, deep = Palette.Shade(Palette.White, 0.72f);
        // Front hood, sloping down to the nose.
        b.AddBox(new Vector3(0f, 0.68f, 0.5f), new Vector3(0.62f, 0.12f, 0.42f), paint);
        b.AddWedge(Vector3.Zero, new Vector3(0.56f, 0.16f, 0.28f), paint,
            ArtParts.Place(new Vector3(0f, 0.66f, 0.85f), Rotation.Euler(0f, 180f, 0f)));
        // Front and rear mudguards over the wheels, each tilted like a real arch.
        for (int s = -1; s <= 1; s += 2)
        {
            Fender(b, new Vector3(s * TrackHalfWidth, 0.66f, AxleOffset), paint, deep);
            Fender(b, new Vector3(s * TrackHalfWidth, 0.68f, -AxleOffset), paint, deep);
        }
        // Rear deck and side panels under the seat.
        b.AddBox(new Vector3(0f, 0.7f, -0.6f), new Vector3(0.7f, 0.1f, 0.56f), paint);
        b.AddBox(new Vector3(0f, 0.62f, -0.16f), new Vector3(0.46f, 0.22f, 0.56f), deep);
        // Tank in front of the seat, under the bars.
        b.AddBox(new Vector3(0f, 0.78f, 0.18f), new Vector3(0.4f, 0.18f, 0.34f), paint);
        b.AddWedge(new Vector3(0f, 0.91f, 0.2f), new Vector3(0.34f, 0.08f, 0.26f), paint);
        // Front fascia the lamps sit in.
        b.AddBox(new Vector3(0f, 0.6f, 0.94f), new Vector3(0.5f, 0.16f, 0.06f), deep);
        return b.ToMesh("QuadBody");
    }

    private static void Fender(MeshBuilder b, Vector3 centre, Color32 paint, Color32 deep)
    {
        // A three-piece arch: flat top with a front and back piece leaning down.
        b.AddBox(centre, new Vector3(0.32f, 0.05f, 0.34f), paint);
        b.AddBox(Vector3.Zero, new Vector3(0.32f, 0.05f, 0.24f), paint,
            ArtParts.Place(centre + new Vector3(0f, -0.07f, 0.26f), Rotation.Euler(35f, 0f, 0f)));
        b.AddBox(Vector3.Zero, new Vector3(0.32f, 0.05f, 0.24f), paint,
            ArtParts.Place(centre + new Vector3(0f, -0.07f, -0.26f), Rotation.Euler(-35f, 0f, 0f)));
        // Dark inner lip so the arch reads from the side.
        b.AddBox(centre + new Vector3(0f, -0.035f, 0f), new Vector3(0.3f, 0.02f, 0.3f), deep);
    }

    private static Mesh Seat()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.84f, -0.2f), new Vector3(0.34f, 0.1f, 0.62f), Palette.SeatBlack);
        b.AddBox(new Vector3(0f, 0.88f, -0.44f), new Vector3(0.34f, 0.06f, 0.18f), Palette.Shade(Palette.SeatBlack, 1.3f));
        return b.ToMesh("QuadSeat");
    }

    private static Mesh Handlebars()
    {
        var b = new MeshBuilder();
        b.AddBeam(new Vector3(0f, 0.84f, 0.3f), new Vector3(0f, 1.0f, 0.36f), 0.06f, 0.06f, Palette.Steel);
        b.AddCylinder(new Vector3(0f, 1.02f, 0.37f), Vector3.UnitX, 0.02f, 0.7f, 6, Palette.SteelLight);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddCylinder(new Vector3(s * 0.31f, 1.02f, 0.37f), Vector3.UnitX, 0.03f, 0.12f, 6, Palette.RubberDeep);
            // Hand guard.
            b.AddBox(Vector3.Zero, new Vector3(0.1f, 0.09f, 0.02f), Palette.PaintWhite,
                ArtParts.Place(new Vector3(s * 0.3f, 1.04f, 0.43f), Rotation.Euler(0f, s * 12f, 0f)));
        }
        b.AddBox(new Vector3(0f, 1.04f, 0.37f), new Vector3(0.14f, 0.05f, 0.05f), Palette.RubberDeep);
        // Mirror-less dash pod.
        b.AddBox(new Vector3(0f, 0.98f, 0.3f), new Vector3(0.12f, 0.06f, 0.06f), Palette.Steel);
        return b.ToMesh("QuadBars");
    }

    private static Mesh Rack(Vector3 centre, float width, float depth)
    {
        var b = new MeshBuilder();
        Color32 c = Palette.Steel;
        float hw = width * 0.5f, hd = depth * 0.5f;
        const float bar = 0.03f;
        b.AddBox(centre + new Vector3(0f, 0f, hd), new Vector3(width, bar, bar), c);
        b.AddBox(centre + new Vector3(0f, 0f, -hd), new Vector3(width, bar, bar), c);
        b.AddBox(centre + new Vector3(-hw, 0f, 0f), new Vector3(bar, bar, depth), c);
        b.AddBox(centre + new Vector3(hw, 0f, 0f), new Vector3(bar, bar, depth), c);
        for (int i = 1; i <= 3; i++)
        {
            float x = -hw + width * i / 4f;
            b.AddBox(centre + new Vector3(x, 0f, 0f), new Vector3(bar * 0.7f, bar * 0.7f, depth), c);
        }
        return b.ToMesh("QuadRack");
    }

    private static Mesh Headlights()
    {
        var b = new MeshBuilder();
        for (int s = -1; s <= 1; s += 2)
            b.AddCylinder(new Vector3(s * 0.15f, 0.6f, 0.975f), Vector3.UnitZ, 0.06f, 0.03f, 10, Palette.White);
        return b.ToMesh("QuadLamps");
    }

    /// <summary>A chunky knobbly tyre on a pale rim, about its hub, axle along X; one mesh serves all four.</summary>
    private static Mesh Wheel()
    {
        var b = new MeshBuilder();
        const int segments = 14;
        b.AddCylinder(Vector3.Zero, Vector3.UnitX, WheelRadius - 0.025f, WheelWidth, segments, Palette.Rubber);
        // Tread blocks around the rim, staggered so a turning wheel shows it.
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.PI * 2f * (i + 0.5f) / segments;
            var dir = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
            float offset = (i & 1) == 0 ? -0.05f : 0.05f;
            Quaternion turn = Rotation.LookRotation(Vector3.Cross(Vector3.UnitX, dir), dir);
            b.AddBox(Vector3.Zero, new Vector3(WheelWidth * 0.55f, 0.05f, 0.1f), Palette.RubberDeep,
                ArtParts.Place(dir * (WheelRadius - 0.02f) + new Vector3(offset, 0f, 0f), turn));
        }
        b.AddCylinder(Vector3.Zero, Vector3.UnitX, 0.16f, WheelWidth + 0.012f, 10, Palette.SteelLight);
        b.AddCylinder(Vector3.Zero, Vector3.UnitX, 0.07f, WheelWidth + 0.03f, 6, Palette.Steel);
        return b.ToMesh("QuadWheel");
    }

    // ---------------------------------------------------------------- rider

    /// <summary>
    /// The rider in their seat on the stock quad, a child "Rider" of the bike; the garage bikes seat the same
    /// rider, with a plainer helmet to pay for their extra parts. Merged into Rider/Helmet (helmet, gloves,
    /// legs and boots) and Rider/Torso (the team-coloured jacket, arms and helmet trim).
    /// </summary>
    internal static GameObject BuildRider(Transform bike, Material neutral, Material team, int helmetSegments = 10, int helmetRings = 7)
    {
        var rider = new GameObject("Rider");
        rider.transform.SetParent(bike, false);
        Transform r = rider.transform;

        var torso = new MeshBuilder();
        // Leaning forward from the seat towards the bars.
        torso.AddBeam(new Vector3(0f, 0.92f, -0.26f), new Vector3(0f, 1.42f, -0.08f), 0.38f, 0.24f, Palette.White);
        torso.AddBox(new Vector3(0f, 1.38f, -0.08f), new Vector3(0.46f, 0.14f, 0.24f), Palette.White);
        torso.AddBox(new Vector3(0f, 1.1f, -0.32f), new Vector3(0.3f, 0.22f, 0.06f), Palette.Shade(Palette.White, 0.75f));
        torso.AddBeam(new Vector3(0f, 0.96f, -0.22f), new Vector3(0f, 0.98f, -0.08f), 0.4f, 0.16f, Palette.Shade(Palette.White, 0.6f));
        Mesh torsoMesh = torso.ToMesh("RiderTorso");

        var arms = new MeshBuilder();
        for (int s = -1; s <= 1; s += 2)
        {
            var shoulder = new Vector3(s * 0.2f, 1.38f, -0.06f);
            var elbow = new Vector3(s * 0.3f, 1.16f, 0.14f);
            var grip = new Vector3(s * 0.31f, 1.03f, 0.36f);
            arms.AddBeam(shoulder, elbow, 0.11f, 0.11f, Palette.Shade(Palette.White, 0.85f));
            arms.AddBeam(elbow, grip, 0.1f, 0.1f, Palette.Shade(Palette.White, 0.85f));
        }
        Mesh armsMesh = arms.ToMesh("RiderArms");

        var hands = new MeshBuilder();
        for (int s = -1; s <= 1; s += 2)
            hands.AddBox(new Vector3(s * 0.31f, 1.04f, 0.37f), new Vector3(0.1f, 0.08f, 0.1f), Palette.Gloves);
        Mesh glovesMesh = hands.ToMesh("RiderGloves");

        var legs = new MeshBuilder();
        for (int s = -1; s <= 1; s += 2)
        {
            var hip = new Vector3(s * 0.12f, 0.94f, -0.2f);
            var knee = new Vector3(s * 0.26f, 0.96f, 0.14f);
            var ankle = new Vector3(s * 0.33f, 0.46f, 0.0f);
            legs.AddBeam(hip, knee, 0.16f, 0.15f, Palette.Pants);
            legs.AddBeam(knee, ankle, 0.13f, 0.13f, Palette.Pants);
            legs.AddBox(new Vector3(s * 0.33f, 0.43f, 0.04f), new Vector3(0.13f, 0.12f, 0.26f), Palette.Boots);
        }
        Mesh legsMesh = legs.ToMesh("RiderLegs");

        var helmet = new MeshBuilder();
        var head = new Vector3(0f, 1.62f, -0.02f);
        helmet.AddBox(new Vector3(0f, 1.5f, -0.05f), new Vector3(0.12f, 0.1f, 0.12f), Palette.Gloves);
        helmet.AddSphere(head, 0.16f, helmetSegments, helmetRings, Palette.Helmet);
        helmet.AddBox(head + new Vector3(0f, 0.0f, 0.13f), new Vector3(0.22f, 0.08f, 0.08f), Palette.Visor);
        Mesh helmetMesh = helmet.ToMesh("RiderHelmet");

        // Chin guard, peak and a crown stripe in the team colour.
        var trim = new MeshBuilder();
        trim.AddBox(head + new Vector3(0f, -0.1f, 0.12f), new Vector3(0.14f, 0.07f, 0.1f), Palette.White);
        trim.AddBox(Vector3.Zero, new Vector3(0.24f, 0.025f, 0.16f), Palette.White,
            ArtParts.Place(head + new Vector3(0f, 0.11f, 0.15f), Rotation.Euler(-12f, 0f, 0f)));
        trim.AddBox(head + new Vector3(0f, 0.155f, -0.02f), new Vector3(0.05f, 0.02f, 0.24f), Palette.White);

        // The torso and the helmet lead their materials, so the merged pieces are named after them.
        var parts = new MergedParts();
        parts.Add("Torso", torsoMesh, team);
        parts.Add("Arms", armsMesh, team);
        parts.Add("HelmetTrim", trim.ToMesh("RiderHelmetTrim"), team);
        parts.Add("Helmet", helmetMesh, neutral);
        parts.Add("Gloves", glovesMesh, neutral);
        parts.Add("Legs", legsMesh, neutral);
        parts.Build(r, "Rider");
        return rider;
    }
}

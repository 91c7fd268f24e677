using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// What a garage bike carries fore and aft, by kind: tube racks, the farm bike's cargo box and rails, the
/// desert racer's lamp bar, fuel cans and whip flag, the sport bike's grab rail, the brute's deck plate.
/// Null where the kind carries nothing.
/// </summary>
internal static class BikeRackMesh
{
    public static Mesh? Front(BikeDesign d)
    {
        var b = new MeshBuilder();
        switch (d.Kind)
        {
            case BikeKind.Utility:
                Rack(b, d.P(0f, 0.8f, 0.7f), 0.74f * d.WidthScale, 0.34f, 2, d.Frame);
                break;
            case BikeKind.Farm:
                Rack(b, d.P(0f, 0.84f, 0.72f), 0.8f * d.WidthScale, 0.4f, 2, d.Frame);
                break;
            case BikeKind.Desert:
                // The lamp bar on two posts from the hood.
                float y = 1.2f + d.Lift;
                b.AddBox(new Vector3(0f, y - 0.05f, 0.6f), new Vector3(0.72f, 0.04f, 0.04f), d.Accent);
                for (int s = -1; s <= 1; s += 2)
                    b.AddBeam(d.P(s * 0.26f, 0.72f, 0.62f), new Vector3(s * 0.34f, y - 0.05f, 0.6f), 0.035f, 0.035f, d.Accent);
                break;
            default:
                return null;
        }
        return b.ToMesh("GarageRackFront");
    }

    public static Mesh? Rear(BikeDesign d)
    {
        var b = new MeshBuilder();
        switch (d.Kind)
        {
            case BikeKind.Utility:
                Rack(b, d.P(0f, 0.84f, -0.76f), 0.8f * d.WidthScale, 0.4f, 2, d.Frame);
                break;
            case BikeKind.Farm:
                Vector3 deck = d.P(0f, 0.88f, -0.76f);
                Rack(b, deck, 0.86f * d.WidthScale, 0.44f, 2, d.Frame);
                Rails(b, deck, 0.86f * d.WidthScale, 0.44f, 0.1f, -1f, d.Frame);
                // A wooden tool box and a jerry can strapped down.
                b.AddBox(deck + new Vector3(-0.14f, 0.12f, 0f), new Vector3(0.4f, 0.22f, 0.3f), Palette.Wood);
                b.AddBox(deck + new Vector3(-0.14f, 0.235f, 0f), new Vector3(0.42f, 0.03f, 0.32f), Palette.WoodDark);
                b.AddBox(deck + new Vector3(0.25f, 0.13f, 0f), new Vector3(0.14f, 0.24f, 0.26f), new Color32(176, 40, 30));
                break;
            case BikeKind.Desert:
                Vector3 tail = d.P(0f, 0.86f, -0.74f);
                Rack(b, tail, 0.6f * d.WidthScale, 0.3f, 1, d.Frame);
                for (int s = -1; s <= 1; s += 2)
                    b.AddBox(tail + new Vector3(s * 0.17f, 0.11f, 0f), new Vector3(0.12f, 0.2f, 0.22f), new Color32(222, 180, 40));
                // The whip flag that shows the bike over the dunes.
                Vector3 foot = tail + new Vector3(-0.3f * d.WidthScale, 0f, -0.14f);
                Vector3 top = foot + new Vector3(0f, 1.45f, -0.08f);
                b.AddBeam(foot, top, 0.018f, 0.018f, Palette.RubberDeep);
                Color32 flag = new(240, 110, 20);
                BikeShapes.Tri(b, top, top + new Vector3(0f, -0.2f, 0f), top + new Vector3(0f, -0.1f, -0.32f), Vector3.UnitX, flag);
                BikeShapes.Tri(b, top, top + new Vector3(0f, -0.2f, 0f), top + new Vector3(0f, -0.1f, -0.32f), -Vector3.UnitX, flag);
                break;
            case BikeKind.Sport:
                // A grab rail round the tail.
                Vector3 rail = d.P(0f, 0.82f, -0.68f);
                float hw = 0.2f * d.WidthScale;
                b.AddBeam(rail + new Vector3(-hw, 0f, 0.2f), rail + new Vector3(-hw, 0.03f, -0.16f), 0.03f, 0.03f, d.Frame);
                b.AddBeam(rail + new Vector3(hw, 0f, 0.2f), rail + new Vector3(hw, 0.03f, -0.16f), 0.03f, 0.03f, d.Frame);
                b.AddBox(rail + new Vector3(0f, 0.03f, -0.16f), new Vector3(hw * 2f + 0.03f, 0.03f, 0.03f), d.Frame);
                break;
            case BikeKind.Brute:
                // A chequer-plate deck over the rear.
                b.AddBox(d.P(0f, 0.85f, -0.66f), d.S(0.8f, 0.03f, 0.5f), Palette.SteelLight);
                break;
            default:
                return null;
        }
        return b.ToMesh("GarageRackRear");
    }

    /// <summary>A flat frame of tubes with cross slats.</summary>
    private static void Rack(MeshBuilder b, Vector3 centre, float width, float depth, int slats, Color32 c)
    {
        float hw = width * 0.5f, hd = depth * 0.5f;
        const float bar = 0.03f;
        b.AddBox(centre + new Vector3(0f, 0f, hd), new Vector3(width, bar, bar), c);
        b.AddBox(centre + new Vector3(0f, 0f, -hd), new Vector3(width, bar, bar), c);
        b.AddBox(centre + new Vector3(-hw, 0f, 0f), new Vector3(bar, bar, depth), c);
        b.AddBox(centre + new Vector3(hw, 0f, 0f), new Vector3(bar, bar, depth), c);
        for (int i = 1; i <= slats; i++)
        {
            float x = -hw + width * i / (slats + 1f);
            b.AddBox(centre + new Vector3(x, 0f, 0f), new Vector3(bar * 0.7f, bar * 0.7f, depth), c);
        }
    }

    /// <summary>
    /// A guard rail across the far edge of a rack on two posts, with side rails sloping down to the near
    /// corners (open towards the rider, who loads from the seat).
    /// </summary>
    private static void Rails(MeshBuilder b, Vector3 centre, float width, float depth, float height, float far, Color32 c)
    {
        // far is +1 for a front rack (its far edge ahead), -1 for a rear one.
        float hw = width * 0.5f, hd = depth * 0.5f * far;
        const float bar = 0.025f;
        b.AddBox(centre + new Vector3(0f, height, hd), new Vector3(width, bar, bar), c);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            b.AddBox(centre + new Vector3(sx * hw, height * 0.5f, hd), new Vector3(bar, height, bar), c);
            b.AddBeam(centre + new Vector3(sx * hw, 0f, -hd), centre + new Vector3(sx * hw, height, hd), bar, bar, c);
        }
    }
}

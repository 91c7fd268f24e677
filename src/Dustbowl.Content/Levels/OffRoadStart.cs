/*
 * Dresses the start of a lap by reading positions off the line's samples. The finish arch is drawn
 * straight into the module's shared art mesh, while the gantry, banners and spectators become
 * placed objects of their own, since other code has to switch, scroll or move them. Handles to
 * those go into the layout: the signal and its lamps, the banner renderers and the people. Banners
 * and spectators take the side opposite the line's outside.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The start and finish of an off-road track, in its first module: the finish arch over the line, the start
/// gantry just ahead of the grid (its lamps hidden until lit), a sponsor banner along the straight and a few
/// spectators by the fence.
/// </summary>
internal static class OffRoadStart
{
    public const float GantryAt = 38f;
    private const float GantryHeight = 6.5f;
    private static readonly Color32 LampRed = new(255, 40, 30);

    public static void Build(OffRoadModule m, OffRoadLine line, OffRoadDesign design, OffRoadMaterials materials, OffRoadLayout layout)
    {
        List<TrackSample> s = line.Samples;
        TrackSample finish = s[0];
        // Two fence distances less 1 m; the arch then takes 2.4 m more off. With the fence 10 m
        // out, span is 19 and the arch 16.6 m wide.
        float span = OffRoadSection.FenceLine(finish.Width) * 2f - 1f;
        FinishArch.Build(m.Art, finish.Position, finish.Forward, span - 2.4f, chequered: true);
        Gantry(m, line, materials, layout);
        int outside = line.Outside;
        // The centres are 26 m apart and each banner is 24 m long, which leaves a gap of about 2 m
        // between them.
        Banner(m, line, 58f, -outside, materials, layout);
        Banner(m, line, 84f, -outside, materials, layout);
        People(m, line, -outside, layout);
    }

    private static void Gantry(OffRoadModule m, OffRoadLine line, OffRoadMaterials materials, OffRoadLayout layout)
    {
        TrackSample at = TrackPlan.At(line.Samples, GantryAt);
        Transform signal = m.Place("Signal", at.Position, Rotation.Euler(0f, at.Heading, 0f));
        // Post centres stand 0.6 m inside the fence line, so the 0.45 m posts clear it by 0.375 m.
        float half = OffRoadSection.FenceLine(at.Width) - 0.6f;
        var b = new MeshBuilder();
        for (int e = -1; e <= 1; e += 2)
            b.AddBox(new Vector3(e * half, GantryHeight * 0.5f, 0f), new Vector3(0.45f, GantryHeight, 0.45f), Palette.Steel);
        // The beam spans heights 6.25 to 6.75 and the housing under it 4.6 to 6.2, so 4.6 m stays
        // open above the road.
        b.AddBox(new Vector3(0f, GantryHeight, 0f), new Vector3(half * 2f + 0.6f, 0.5f, 0.5f), Palette.Steel);
        // The dark housing: three lamp hoods facing the grid behind it.
        b.AddBox(new Vector3(0f, GantryHeight - 1.1f, 0f), new Vector3(4.6f, 1.6f, 0.6f), Palette.RubberDeep);
        // Hoods sit at x -1.5, 0 and 1.5. The housing's near face is at z -0.3, so hoods at -0.35
        // and lamps at -0.45 step out towards the grid; keep that order or the lamps sink in.
        for (int i = 0; i < 3; i++)
            b.AddCylinder(new Vector3(-1.5f + i * 1.5f, GantryHeight - 1.1f, -0.35f), Vector3.UnitZ, 0.6f, 0.12f, 12, Palette.Steel);
        GameObject frame = ArtParts.Part("Gantry", signal, b.ToMesh("Gantry"), materials.Art);
        frame.transform.localPosition = Vector3.Zero;
        layout.Signal = signal.gameObject;
        for (int i = 0; i < 3; i++)
        {
            // One mesh and object per lamp, so each can be lit alone. List order follows x, from
            // -1.5 up.
            var lamp = new MeshBuilder();
            lamp.AddCylinder(Vector3.Zero, Vector3.UnitZ, 0.5f, 0.06f, 12, LampRed);
            GameObject light = ArtParts.Part("SignalLight" + (i + 1), signal, lamp.ToMesh("SignalLight"), materials.Glow,
                new Vector3(-1.5f + i * 1.5f, GantryHeight - 1.1f, -0.45f));
            light.SetActive(false);
            layout.SignalLights.Add(light);
        }
    }

    /// <summary>An advert banner on the fence's road side, its picture scrolling along it.</summary>
    private static void Banner(OffRoadModule m, OffRoadLine line, float at, int side, OffRoadMaterials materials, OffRoadLayout layout)
    {
        const float length = 24f;
        TrackSample s = TrackPlan.At(line.Samples, line.Wrap(at));
        // The vector holds the distance out from the centre line, then a world height, hence the
        // sample's own Y is added.
        Vector3 centre = OffRoadSection.Point(s, side, new Vector2(OffRoadSection.FenceLine(s.Width) - 0.15f, s.Position.Y + 0.8f));
        var b = new MeshBuilder();
        OffRoadTextures.Picture(b, Vector3.Zero, Vector3.UnitZ, length * 0.5f, 0.45f);
        // The number comes from the list's count, so the name must be made before the face is
        // added below. The banner looks back across the road.
        Transform t = m.Place("AdvertBanner" + (layout.ScrollingFaces.Count + 1), centre, Rotation.LookRotation(-s.Right * side, Vector3.UnitY));
        GameObject face = ArtParts.Part("Face", t, b.ToMesh("AdvertBanner"), materials.Banner);
        layout.ScrollingFaces.Add(face.GetComponent<MeshRenderer>()!);
    }

    /// <summary>Spectators standing by the fence opposite the stand, their legs hung from the hips.</summary>
    private static void People(OffRoadModule m, OffRoadLine line, int side, OffRoadLayout layout)
    {
        for (int i = 0; i < 4; i++)
        {
            TrackSample s = TrackPlan.At(line.Samples, 14f + i * 5f);
            // Spectators alternate between 1.2 and 2 m beyond the fence, at 14, 19, 24 and 29 m
            // along, all short of the gantry.
            Vector3 foot = OffRoadSection.Point(s, side, new Vector2(OffRoadSection.FenceLine(s.Width) + 1.2f + (i & 1) * 0.8f, s.Position.Y));
            Transform person = m.Place("Spectator" + (i + 1), foot, Rotation.LookRotation(-s.Right * side, Vector3.UnitY));
            Color32 shirt = LevelPalette.Shirts[(i * 3 + 1) % LevelPalette.Shirts.Length];
            var body = new MeshBuilder();
            body.AddBox(new Vector3(0f, 1.25f, 0f), new Vector3(0.5f, 0.7f, 0.28f), shirt);
            body.AddBox(new Vector3(0f, 1.78f, 0f), new Vector3(0.26f, 0.3f, 0.26f), (i & 1) == 0 ? LevelPalette.Skin : LevelPalette.SkinDark);
            for (int e = -1; e <= 1; e += 2)
                body.AddBox(new Vector3(e * 0.33f, 1.2f, 0f), new Vector3(0.14f, 0.62f, 0.16f), shirt);
            ArtParts.Part("Body", person, body.ToMesh("Spectator"), m.ArtMaterial);
            // Legs are separate from the body mesh so that they can swing on their own.
            Transform left = Leg(m, person, -0.13f), right = Leg(m, person, 0.13f);
            layout.People.Add(new OffRoadPerson(person.gameObject, left, right));
        }
    }

    private static Transform Leg(OffRoadModule m, Transform person, float x)
    {
        var b = new MeshBuilder();
        // The mesh hangs below its origin, which makes the hip the pivot. Placed at 0.9, the leg
        // meets the torso's underside (1.25 - 0.35) and reaches the ground.
        b.AddBox(new Vector3(0f, -0.45f, 0f), new Vector3(0.18f, 0.9f, 0.22f), Palette.Pants);
        b.AddBox(new Vector3(0f, -0.86f, 0.05f), new Vector3(0.2f, 0.1f, 0.3f), Palette.Boots);
        GameObject leg = ArtParts.Part(x < 0f ? "LegL" : "LegR", person, b.ToMesh("Leg"), m.ArtMaterial, new Vector3(x, 0.9f, 0f));
        return leg.transform;
    }
}

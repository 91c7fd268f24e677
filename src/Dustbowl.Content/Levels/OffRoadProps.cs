using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The props of an off-road track that small components bring to life: stacks of loose hay and barrels
/// beyond the fence that settle under physics, a tractor off in the infield that may slide along world z,
/// and a pair of arrow boards before a bend that swap when the player passes.
/// </summary>
internal static class OffRoadProps
{
    public const float MoverRange = 15f;

    public static void Settle(OffRoadModule m, OffRoadLine line, int k, int side, OffRoadLayout layout, bool barrels)
    {
        TrackSample s = line.Samples[k];
        float across = OffRoadStadium.FrontLine(s.Width) + 1.5f;
        Vector3 foot = OffRoadSection.Point(s, side, new Vector2(across, OffRoadPlaces.GroundHeight(line, k, side, across)));
        Transform group = m.Place((barrels ? "Barrels" : "HayBales") + (layout.SettleProps.Count + 1), foot,
            Rotation.Euler(0f, s.Heading, 0f));
        Piece(group, m.ArtMaterial, "Base", new Vector3(0f, 0.07f, 0f), new Vector3(2.8f, 0.14f, 1.4f), b =>
            b.AddBox(Vector3.Zero, new Vector3(2.8f, 0.14f, 1.4f), Palette.WoodDark));
        for (int i = 0; i < 5; i++)
        {
            int row = i < 3 ? 0 : 1;
            float x = row == 0 ? -0.9f + i * 0.9f : -0.45f + (i - 3) * 0.9f;
            float y = 0.16f + (row == 0 ? 0f : (barrels ? 0.96f : 0.62f));
            if (barrels)
                Piece(group, m.ArtMaterial, "Barrel" + (i + 1), new Vector3(x, y + 0.45f, 0f), new Vector3(0.78f, 0.9f, 0.78f), b =>
                {
                    b.AddCylinder(Vector3.Zero, Vector3.UnitY, 0.38f, 0.9f, 10, (i & 1) == 0 ? LevelPalette.Rust : Palette.PaintRed);
                    b.AddCylinder(new Vector3(0f, 0.3f, 0f), Vector3.UnitY, 0.39f, 0.06f, 10, LevelPalette.RustDark);
                });
            else
                Piece(group, m.ArtMaterial, "Bale" + (i + 1), new Vector3(x, y + 0.3f, 0f), new Vector3(0.86f, 0.6f, 1.2f), b =>
                    ArenaProps.HayBale(b, new Vector3(0f, -0.3f, 0f), 90f));
        }
        layout.SettleProps.Add(group.gameObject);
    }

    /// <summary>A piece of a settling group: its own mesh, a box collider and a kinematic body ready to fall.</summary>
    private static void Piece(Transform group, Material material, string name, Vector3 local, Vector3 size, Action<MeshBuilder> draw)
    {
        var b = new MeshBuilder();
        draw(b);
        GameObject go = ArtParts.Part(name, group, b.ToMesh(name), material, local);
        go.AddComponent<BoxCollider>().size = size * 0.98f;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.mass = 40f;
        body.isKinematic = true;
    }

    /// <summary>
    /// The tractor: where a line across world z from -15 to 15 keeps furthest from the track (and at least
    /// beyond its ground), in the module nearest to it.
    /// </summary>
    public static void Mover(List<OffRoadModule> modules, OffRoadLine line, OffRoadLayout layout, Bounds extent)
    {
        float need = OffRoadSection.FenceLine(line.Width) + OffRoadSection.FenceDepth + OffRoadSection.Slope + 6f;
        float bestX = extent.center.X, best = -1f;
        for (float x = extent.min.X - 60f; x <= extent.max.X + 60f; x += 4f)
        {
            float worst = float.MaxValue;
            for (float z = -MoverRange; z <= MoverRange; z += 5f)
                worst = MathF.Min(worst, OffRoadPlaces.Clearance(line, new Vector3(x, 0f, z)));
            // The nearest spot that is clear enough; a far-off one only when none is.
            float score = worst >= need ? 1e6f - MathF.Abs(x - extent.center.X) : worst;
            if (score > best)
            {
                best = score;
                bestX = x;
            }
        }
        var at = new Vector3(bestX, -LevelGround.Sink, 0f);
        OffRoadModule home = modules[0];
        float near = float.MaxValue;
        foreach (OffRoadModule m in modules)
        {
            float d = Vector3.Distance(m.Object.transform.position, at);
            if (d < near)
            {
                near = d;
                home = m;
            }
        }
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 1.1f, 0.3f), new Vector3(1.6f, 1f, 2.6f), Palette.PaintRed);
        b.AddBox(new Vector3(0f, 2.1f, -0.3f), new Vector3(1.3f, 1.1f, 1.2f), Palette.SteelLight);
        for (int e = -1; e <= 1; e += 2)
        {
            b.AddCylinder(new Vector3(e * 1f, 0.8f, -0.6f), Vector3.UnitX, 0.8f, 0.5f, 12, Palette.Rubber);
            b.AddCylinder(new Vector3(e * 0.9f, 0.45f, 1.3f), Vector3.UnitX, 0.45f, 0.35f, 10, Palette.Rubber);
        }
        GameObject tractor = ArtParts.Part("Tractor", home.Object.transform, b.ToMesh("Tractor"), home.ArtMaterial);
        tractor.transform.SetPositionAndRotation(at, Quaternion.Identity);
        layout.Mover = tractor;
    }

    /// <summary>The arrow switch before the first real bend after the start: its trigger, then the boards on the bend's outside.</summary>
    public static void Arrows(List<OffRoadModule> modules, OffRoadLine line, Transform markers, OffRoadLayout layout)
    {
        List<TrackSample> s = line.Samples;
        int bend = -1;
        for (int k = 0; k < s.Count - 1; k++)
        {
            if (s[k].Distance < OffRoadLine.StartStraight || MathF.Abs(s[k].Bend) < 0.5f) continue;
            bend = k;
            break;
        }
        if (bend < 0) return;
        float at = s[bend].Distance;
        int side = s[bend].Bend > 0f ? -1 : 1;
        TrackSample trigger = TrackPlan.At(s, at - 70f);
        var zoneMarker = new GameObject("ArrowSwitch");
        zoneMarker.transform.SetParent(markers, false);
        zoneMarker.transform.SetPositionAndRotation(trigger.Position + new Vector3(0f, 2.9f, 0f), Rotation.Euler(0f, trigger.Heading, 0f));
        var zone = new LevelZone(zoneMarker.transform, new Vector3(trigger.Width + 2f, 6f, 3f));
        var arrows = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            TrackSample board = TrackPlan.At(s, at - (i % 2 == 0 ? 34f : 18f));
            OffRoadModule home = modules[ModuleOf(modules, line.IndexAt(board.Distance))];
            Vector3 foot = OffRoadSection.Point(board, side, new Vector2(OffRoadSection.FenceLine(board.Width) - 0.8f, board.Position.Y));
            var b = new MeshBuilder();
            Board(b, s[bend].Bend > 0f, i < 2);
            GameObject go = ArtParts.Part(i == 0 ? "StreetArrows" : "StreetArrow" + (i + 1), home.Object.transform, b.ToMesh("Arrow"), home.ArtMaterial);
            go.transform.SetPositionAndRotation(foot, Rotation.LookRotation(-board.Forward, Vector3.UnitY));
            go.SetActive(i < 2);
            arrows[i] = go;
        }
        layout.ArrowSwitches.Add(new OffRoadArrowSwitch(zone, arrows));
    }

    /// <summary>A board on two legs facing the oncoming racers (+Z), with three chevrons pointing into the bend.</summary>
    private static void Board(MeshBuilder b, bool right, bool first)
    {
        Color32 back = first ? LevelPalette.HazardBlack : Palette.PaintRed;
        Color32 mark = first ? LevelPalette.HazardYellow : Palette.PaintWhite;
        for (int e = -1; e <= 1; e += 2) b.AddBox(new Vector3(e * 1.1f, 0.8f, 0f), new Vector3(0.12f, 1.6f, 0.12f), Palette.Steel);
        b.AddBox(new Vector3(0f, 2.1f, 0f), new Vector3(3f, 1.1f, 0.1f), back);
        // Chevrons as sideways triangles a touch in front of the board; seen from +Z, +X is the viewer's left.
        float point = right ? -1f : 1f;
        for (int c = 0; c < 3; c++)
        {
            float x = (c - 1) * 0.8f * point;
            var tip = new Vector3(x + 0.35f * point, 2.1f, 0.07f);
            var top = new Vector3(x - 0.25f * point, 2.5f, 0.07f);
            var low = new Vector3(x - 0.25f * point, 1.7f, 0.07f);
            Faces.Triangle(b, tip, top, low, Vector3.UnitZ, mark);
        }
    }

    public static int ModuleOf(List<OffRoadModule> modules, int sample)
    {
        for (int i = 0; i < modules.Count; i++)
            if (sample >= modules[i].First && sample < modules[i].Last) return i;
        return modules.Count - 1;
    }
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// What lies round an off-road track beyond its modules, always shown: the plain and hills out to the
/// horizon (left open where the modules' own ground lies), mesas, a city skyline on the city tracks, and the
/// safety floor far under everything.
/// </summary>
internal static class OffRoadBackdrop
{
    public const float SafetyFloorTop = -8f;
    private const float Margin = 420f;

    public static void Build(Transform root, OffRoadLine line, OffRoadDesign design, OffRoadMaterials materials, Bounds extent)
    {
        var backdrop = new GameObject("Backdrop");
        backdrop.transform.SetParent(root, false);
        var min = new Vector2(extent.min.X - Margin, extent.min.Z - Margin);
        var max = new Vector2(extent.max.X + Margin, extent.max.Z + Margin);
        var field = new ClearanceField(min, max, 10f);
        for (int k = 0; k + 1 < line.Samples.Count; k++)
        {
            TrackSample s = line.Samples[k];
            // Each side as far as its own ground reaches (a lake's shore reaches further than a slope).
            for (int side = -1; side <= 1; side += 2)
            {
                float half = (OffRoadSection.Reach(line, k, side) - 1f) * 0.5f;
                Vector3 band = s.Position + s.Right * (side * half);
                field.Stamp(new Vector2(band.X, band.Z), half);
            }
        }
        field.Spread();
        var ground = new LevelGround(field.Sample, 18f, design.Theme.HillHeight, design.Seed * 5 + 1);
        var b = new MeshBuilder();
        ground.Build(b, min, max, 64, 0f);
        Mesh plain = b.ToMesh("Plain");
        Tint(plain, design);
        UnderLakes(plain, line);
        b.Clear();
        Part(backdrop.transform, "Plain", plain, materials.Art);

        Vector3 middle = extent.center;
        float radius = MathF.Max(extent.extents.X, extent.extents.Z) + Margin * 0.85f;
        GameObject mesas = ArtParts.Part("Mesas", backdrop.transform, DesertTerrain.BuildMesas(radius, 11), materials.Art);
        mesas.transform.localPosition = new Vector3(middle.X, 0f, middle.Z);
        if (design.Skyline) Skyline(backdrop.transform, middle, radius + 180f, design, materials);

        var floor = new GameObject("SafetyFloor");
        floor.transform.SetParent(root, false);
        floor.transform.position = new Vector3(middle.X, SafetyFloorTop - 1f, middle.Z);
        var box = floor.AddComponent<BoxCollider>();
        float span = MathF.Max(extent.size.X, extent.size.Z) + 900f;
        box.size = new Vector3(span, 2f, span);
        box.friction = 0.8f;
    }

    /// <summary>
    /// The plain in the track's own colours: the desert's shades are pulled most of the way to the theme's
    /// hills, keeping their light and dark, and darkened on a rain track.
    /// </summary>
    private static void Tint(Mesh mesh, OffRoadDesign design)
    {
        Color32[] colours = mesh.colors32;
        Color32 hills = design.Theme.Hills;
        float wet = design.Wet ? 0.8f : 1f;
        for (int i = 0; i < colours.Length; i++)
        {
            Color32 c = colours[i];
            float light = (c.r + c.g + c.b) / (3f * 170f);
            colours[i] = Palette.Shade(Palette.Lerp(c, Palette.Shade(hills, light), 0.7f), wet);
        }
        mesh.colors32 = colours;
    }

    /// <summary>
    /// The plain's cells are coarse: where one reaches over a lake it would lie across the water. Its corners
    /// near the water go down under the lake's bed, so the lake shows.
    /// </summary>
    private static void UnderLakes(Mesh mesh, OffRoadLine line)
    {
        if (line.Lakes.Count == 0) return;
        var water = new List<Vector2>();
        foreach (OffRoadLake lake in line.Lakes)
            for (float d = lake.From; d <= lake.To; d += 6f)
            {
                if (line.LakeAt(d, out _) < 0.3f) continue;
                TrackSample s = TrackPlan.At(line.Samples, d);
                float middle = s.Width * 0.5f + (OffRoadSection.WaterFrom + OffRoadSection.WaterTo) * 0.5f;
                Vector3 p = OffRoadSection.Point(s, lake.Side, new Vector2(middle, 0f));
                water.Add(new Vector2(p.X, p.Z));
            }
        Vector3[] vertices = mesh.vertices;
        const float reach = 20f;
        for (int i = 0; i < vertices.Length; i++)
        {
            var flat = new Vector2(vertices[i].X, vertices[i].Z);
            foreach (Vector2 w in water)
            {
                if (Vector2.DistanceSquared(flat, w) > reach * reach) continue;
                vertices[i].Y = MathF.Min(vertices[i].Y, OffRoadSection.LakeBed - 0.4f);
                break;
            }
        }
        mesh.vertices = vertices;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    /// <summary>Tower blocks round the horizon, dark against the sky, with a few lit windows.</summary>
    private static void Skyline(Transform parent, Vector3 middle, float radius, OffRoadDesign design, OffRoadMaterials materials)
    {
        var art = new MeshBuilder();
        var glow = new MeshBuilder();
        var noise = new ValueNoise(design.Seed * 29 + 17);
        const int blocks = 70;
        for (int i = 0; i < blocks; i++)
        {
            float a = i * MathF.PI * 2f / blocks + noise.Hash(i, 1) * 0.05f;
            float r = radius + noise.Hash(i, 2) * 120f;
            var foot = new Vector3(middle.X + MathF.Sin(a) * r, 0f, middle.Z + MathF.Cos(a) * r);
            float height = 40f + noise.Hash(i, 3) * noise.Hash(i, 4) * 160f;
            float width = 24f + noise.Hash(i, 5) * 30f;
            Quaternion turn = Rotation.Euler(0f, a * 180f / MathF.PI, 0f);
            Color32 tone = Palette.Lerp(new Color32(58, 64, 80, 255), new Color32(92, 96, 108, 255), noise.Hash(i, 6));
            art.AddBox(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, width * 0.8f), tone, ArtParts.Place(foot, turn));
            if (noise.Hash(i, 7) < 0.5f)
                art.AddBox(new Vector3(0f, height + 6f, 0f), new Vector3(1.2f, 12f, 1.2f), Palette.Steel, ArtParts.Place(foot, turn));
            // A few rows of lit windows on the face towards the track.
            for (int row = 0; row < 4; row++)
            {
                if (noise.Hash(i, 10 + row) < 0.45f) continue;
                float y = height * (0.2f + row * 0.2f);
                glow.AddBox(new Vector3(0f, y, -width * 0.4f - 0.05f), new Vector3(width * 0.7f, 1.2f, 0.1f), new Color32(250, 214, 140, 255),
                    ArtParts.Place(foot, turn));
            }
        }
        Part(parent, "Skyline", art.ToMesh("Skyline"), materials.Art);
        Part(parent, "SkylineWindows", glow.ToMesh("SkylineWindows"), materials.Glow);
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material)
    {
        int vertices = mesh.vertices.Length;
        if (vertices == 0) return;
        List<Mesh> parts = vertices > MeshBuilder.MaxVerticesPerMesh ? MeshChunks.Split(mesh, 200f, 40000, name) : new List<Mesh> { mesh };
        for (int i = 0; i < parts.Count; i++) ArtParts.Part(parts.Count == 1 ? name : name + (i + 1), parent, parts[i], material);
    }
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Showcase;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// A quad bike and rider on a dusty practice ground at midday, with ramps, tyre stacks, hay bales,
/// rocks and scrub, mesas on the skyline, and a camera circling the bike: the art and renderer's
/// shop window.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public static readonly Color TeamColour = new(0.86f, 0.2f, 0.12f);

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        var terrain = new DesertTerrain(flatRadius: 9f, trackRadius: 19f);
        DesertDay.Apply(30f, 480f);
        DesertDay.Sun(new Vector3(42f, 205f, 0f));
        Ground(terrain);
        Props(terrain);

        GameObject bike = QuadBikeModel.Build(TeamColour);
        bike.transform.position = new Vector3(0f, terrain.Height(0f, 0f), 0f);
        ArtParts.Part("Shadow", bike.transform, BlobShadow.Build(0.85f, 1.25f), BlobShadow.Material());

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 1200f;
        OrbitCamera orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.target = bike.transform;
        orbit.radius = 4.9f;
        orbit.height = 1.6f;
        orbit.angle = 38f;
        orbit.degreesPerSecond = 9f;
        orbit.lookOffset = new Vector3(0f, 0.72f, 0f);
    }

    private static void Ground(DesertTerrain terrain)
    {
        Material dirt = ArtParts.VertexColored("Dirt");
        ArtParts.Part("Ground", null, terrain.BuildPatch(), dirt);
        ArtParts.Part("Plain", null, terrain.BuildPlain(), dirt);
        ArtParts.Part("Mesas", null, DesertTerrain.BuildMesas(360f, 9), dirt);
    }

    private static void Props(DesertTerrain terrain)
    {
        var b = new MeshBuilder();
        Vector3 On(float x, float z) => new(x, terrain.Height(x, z), z);

        // The bike's own tracks, from its front wheels back round the way it came, and older laps on the oval.
        var trail = new List<Vector2>();
        for (int i = 0; i <= 34; i++)
        {
            float t = i * 0.9f;
            trail.Add(new Vector2(-0.011f * t * t, QuadBikeModel.AxleOffset - t));
        }
        ArenaProps.Ruts(b, trail, QuadBikeModel.TrackHalfWidth * 2f, 0.24f, terrain.Height);
        ArenaProps.Ruts(b, Oval(19.6f, 60f, 205f), 0.94f, 0.22f, terrain.Height);
        ArenaProps.Ruts(b, Oval(18.3f, 230f, 345f), 0.94f, 0.22f, terrain.Height);

        ArenaProps.Ramp(b, On(-7f, 9f), 35f, 2.6f, 4.2f, 1.1f);
        ArenaProps.Ramp(b, On(11f, -9f), -125f, 3f, 5f, 1.5f);

        // Tyre barriers on the inside of the oval's bends, with a painted stack at each end.
        for (int i = 0; i < 7; i++)
        {
            float a = (200f + i * 14f) * Mathf.Deg2Rad;
            ArenaProps.TyreStack(b, On(MathF.Sin(a) * 14.5f * 1.35f, MathF.Cos(a) * 14.5f), 3 - (i & 1), i == 0 || i == 6, 0.04f);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = (20f + i * 15f) * Mathf.Deg2Rad;
            ArenaProps.TyreStack(b, On(MathF.Sin(a) * 24f * 1.35f, MathF.Cos(a) * 24f), 2 + (i & 1), true, 0.05f);
        }
        ArenaProps.TyreStack(b, On(-4.5f, 11.5f), 2, false);
        ArenaProps.TyreStack(b, On(3.8f, -6.2f), 1, true);

        // Hay bales along the outside of the far bend.
        for (int i = 0; i < 10; i++)
        {
            float a = (150f + i * 9f) * Mathf.Deg2Rad;
            var p = new Vector3(MathF.Sin(a) * 24.5f * 1.35f, 0f, MathF.Cos(a) * 24.5f);
            ArenaProps.HayBale(b, On(p.X, p.Z), 90f + (150f + i * 9f) + (i % 3 - 1) * 6f);
        }

        ArenaProps.Flag(b, On(-19f, -17f), Palette.PaintRed, 20f);
        ArenaProps.Flag(b, On(20f, 15f), new Color32(240, 190, 40), 200f);
        ArenaProps.Flag(b, On(-26f, 6f), new Color32(40, 90, 190), 80f);
        ArenaProps.Flag(b, On(16f, -19f), Palette.PaintWhite, -60f);

        var scatter = new ValueNoise(71);
        for (int i = 0; i < 34; i++)
        {
            float a = scatter.Hash(i, 0) * MathF.PI * 2f;
            float r = 12f + scatter.Hash(i, 1) * 52f;
            float x = MathF.Sin(a) * r, z = MathF.Cos(a) * r;
            if (OnTrack(x, z)) continue;
            ArenaProps.Rock(b, On(x, z), 0.35f + scatter.Hash(i, 2) * scatter.Hash(i, 3) * 1.6f, i * 0.618f);
        }
        for (int i = 0; i < 48; i++)
        {
            float a = scatter.Hash(i, 10) * MathF.PI * 2f;
            float r = 10f + scatter.Hash(i, 11) * 55f;
            float x = MathF.Sin(a) * r, z = MathF.Cos(a) * r;
            if (OnTrack(x, z)) continue;
            ArenaProps.Scrub(b, On(x, z), 0.45f + scatter.Hash(i, 12) * 0.6f, i * 0.37f);
        }
        ArtParts.Part("Props", null, b.ToMesh("ShowcaseProps"), ArtParts.VertexColored("Props"));
    }

    /// <summary>Points along the arena's oval (stretched along X), between two angles in degrees.</summary>
    private static List<Vector2> Oval(float radius, float fromDegrees, float toDegrees)
    {
        var points = new List<Vector2>();
        for (float a = fromDegrees; a <= toDegrees; a += 3f)
        {
            float r = a * Mathf.Deg2Rad;
            points.Add(new Vector2(MathF.Sin(r) * radius * 1.35f, MathF.Cos(r) * radius));
        }
        return points;
    }

    /// <summary>Keeps scatter off the packed oval and out of the middle.</summary>
    private static bool OnTrack(float x, float z)
    {
        float ox = x / 1.35f;
        float d = MathF.Abs(MathF.Sqrt(ox * ox + z * z) - 19f);
        return d < 4.5f || x * x + z * z < 100f;
    }
}

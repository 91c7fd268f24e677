using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The title screen's 3D world (<c>mmStuff</c>): a small walled dirt arena on the open desert under the day
/// sky, with a stand, floodlight masts, ramps and tyre stacks. The player's chosen bike laps it on an AI
/// line until it rams a second bike parked across the line a few seconds in; camera targets for the
/// follow camera, and the crowd's loop. Static scenery is merged into one mesh per material.
/// </summary>
internal static class MenuScenery
{
    public const float ArenaHalfSize = 30f;
    public const float WallHeight = 2.4f;
    public const float WallThickness = 1f;
    public const float LoopHalfWidth = 19f;
    public const float LoopHalfDepth = 14f;
    public const float LoopCornerRadius = 8f;
    public const float IntroSpeed = 42f;
    /// <summary>Metres along the line where the parked bike waits: about six seconds in at the intro speed.</summary>
    public const float ParkedAlong = 62f;

    public sealed class Parts
    {
        public required GameObject Root;
        public required GameObject MenuBike;
        public required GameObject AnotherCar;
        public required WaypointPath Line;
        public required Transform[] CameraTargets;
        public required Transform RestingView;
        public required GameObject CrowdSound;
    }

    public static Parts Build(GameSounds sounds, int menuBikeIndex)
    {
        var root = new GameObject("mmStuff");
        DesertDay.Sun(new Vector3(42f, 205f, 0f)).transform.SetParent(root.transform, true);

        var terrain = new DesertTerrain(flatRadius: 44f, trackRadius: 0f);
        Material dirt = ArtParts.VertexColored("Menu dirt");
        ArtParts.Part("Ground", root.transform, terrain.BuildPatch(), dirt);
        ArtParts.Part("Plain", root.transform, terrain.BuildPlain(), dirt);
        ArtParts.Part("Mesas", root.transform, DesertTerrain.BuildMesas(380f, 9), dirt);
        StaticBox(root, "Floor", new Vector3(0f, -1f, 0f), new Vector3(400f, 2f, 400f), 0.8f);

        var b = new MeshBuilder();
        ArenaWalls.Square(b, Vector3.Zero, ArenaHalfSize, WallHeight, WallThickness);
        Walls(root);
        Dressing(b, terrain);
        ArtParts.Part("Arena", root.transform, b.ToMesh("Menu arena"), ArtParts.VertexColored("Menu arena"));

        WaypointPath line = Line(root);
        GameObject bike = MenuBike(root, line, menuBikeIndex);
        GameObject parked = ParkedBike(root, line, (menuBikeIndex + 3) % GarageBikes.Count);
        Transform[] targets = { bike.transform, View(root, "Stand View", new Vector3(-6f, 1.2f, 8f), 20f), View(root, "Ramp View", new Vector3(12f, 1f, -6f), 250f) };
        Transform resting = View(root, "Resting View", line.PointAt(ParkedAlong) + new Vector3(0f, 0.8f, 0f), 320f);
        GameObject crowd = Crowd(root, sounds);
        return new Parts
        {
            Root = root,
            MenuBike = bike,
            AnotherCar = parked,
            Line = line,
            CameraTargets = targets,
            RestingView = resting,
            CrowdSound = crowd,
        };
    }

    /// <summary>Stands behind the far wall, masts at the corners, ramps and markers off the racing line, scrub outside.</summary>
    private static void Dressing(MeshBuilder b, DesertTerrain terrain)
    {
        float behind = ArenaHalfSize + WallThickness + 0.6f;
        Grandstand.Build(b, new Vector3(0f, 0f, behind), Vector3.UnitX, Vector3.UnitZ, 44f, 6, 0.4f, 7u, roof: true);
        Grandstand.Build(b, new Vector3(-behind, 0f, 0f), Vector3.UnitZ, -Vector3.UnitX, 30f, 4, 0.4f, 11u, roof: false);
        for (int c = 0; c < 4; c++)
        {
            float x = (c & 1) == 0 ? -1f : 1f, z = c < 2 ? -1f : 1f;
            // By day the lamp faces are unlit, so they share the one mesh.
            FloodlightMast.Build(b, b, new Vector3(x * (ArenaHalfSize + 5f), 0f, z * (ArenaHalfSize + 5f)), 14f, Vector3.Zero);
            ArenaProps.TyreStack(b, new Vector3(x * (ArenaHalfSize - 1.3f), 0f, z * (ArenaHalfSize - 1.3f)), 4, true, 0.05f);
        }
        ArenaProps.Ramp(b, new Vector3(0f, 0f, 1f), 90f, 3.4f, 5f, 0.9f);
        ArenaProps.Ramp(b, new Vector3(24f, 0f, 22f), 200f, 3f, 4f, 0.7f);
        for (int i = 0; i < 6; i++)
        {
            ArenaProps.HayBale(b, new Vector3(-24f + i * 1.3f, 0f, -24f), 0f);
            ArenaProps.TyreStack(b, new Vector3(-9f + i * 3.6f, 0f, 0f), 2, (i & 1) == 0);
        }
        ArenaProps.Flag(b, new Vector3(-4f, 0f, -ArenaHalfSize + 1f), Palette.PaintRed, 0f);
        ArenaProps.Flag(b, new Vector3(4f, 0f, -ArenaHalfSize + 1f), Palette.PaintWhite, 0f);
        var scatter = new ValueNoise(97);
        for (int i = 0; i < 40; i++)
        {
            float a = scatter.Hash(i, 0) * MathF.PI * 2f;
            float r = ArenaHalfSize + 12f + scatter.Hash(i, 1) * 50f;
            var at = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            at.Y = terrain.Height(at.X, at.Z);
            if ((i & 1) == 0) ArenaProps.Rock(b, at, 0.5f + scatter.Hash(i, 2) * 1.2f, i * 0.618f);
            else ArenaProps.Scrub(b, at, 0.5f + scatter.Hash(i, 3) * 0.5f, i * 0.37f);
        }
    }

    /// <summary>Colliders for the four walls and the middle ramp the intro bike might clip.</summary>
    private static void Walls(GameObject root)
    {
        for (int side = 0; side < 4; side++)
        {
            Quaternion turn = Rotation.Euler(0f, side * 90f, 0f);
            Vector3 middle = Vector3.Transform(new Vector3(0f, WallHeight * 0.5f, ArenaHalfSize + WallThickness * 0.5f), turn);
            Vector3 size = Vector3.Abs(Vector3.Transform(new Vector3(ArenaHalfSize * 2f + WallThickness * 2f, WallHeight, WallThickness), turn));
            StaticBox(root, "Wall" + side, middle, size, 0.3f);
        }
    }

    private static WaypointPath Line(GameObject root)
    {
        var go = new GameObject("Intro Line");
        go.transform.SetParent(root.transform, false);
        WaypointPath path = go.AddComponent<WaypointPath>();
        path.loop = true;
        path.SetPoints(RoundedLoop.Points(new Vector3(0f, 0f, -4f), LoopHalfWidth, LoopHalfDepth, LoopCornerRadius));
        return path;
    }

    private static GameObject MenuBike(GameObject root, WaypointPath line, int index)
    {
        GameObject bike = GarageBikes.Build(index, player: false);
        bike.name = "Menu Bike";
        bike.transform.SetParent(root.transform, false);
        bike.transform.SetPositionAndRotation(line.PointAt(0f) + new Vector3(0f, 0.05f, 0f), Rotation.LookRotation(line.DirectionAt(0f)));
        RaceDriver driver = bike.AddComponent<RaceDriver>();
        driver.path = line;
        driver.maxSpeed = IntroSpeed;
        return bike;
    }

    /// <summary>A second bike standing across the line, where the menu bike meets it a few seconds in.</summary>
    private static GameObject ParkedBike(GameObject root, WaypointPath line, int index)
    {
        GameObject bike = GarageBikes.Build(index, player: false);
        bike.name = "AnotherCar";
        bike.transform.SetParent(root.transform, false);
        Vector3 along = line.DirectionAt(ParkedAlong);
        var across = new Vector3(along.Z, 0f, -along.X);
        bike.transform.SetPositionAndRotation(line.PointAt(ParkedAlong) + new Vector3(0f, 0.05f, 0f), Rotation.LookRotation(across));
        if (bike.GetComponent<CarController>() is { } car) car.handbrakeInput = 1f;
        return bike;
    }

    /// <summary>A still point for the follow camera, looking along this yaw.</summary>
    private static Transform View(GameObject root, string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        return go.transform;
    }

    /// <summary>The crowd's loop; hidden until the menu starts it. A sound, not music: it follows the sound switch.</summary>
    private static GameObject Crowd(GameObject root, GameSounds sounds)
    {
        var go = new GameObject("CrowdSound");
        go.transform.SetParent(root.transform, false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = sounds.CrowdLoop;
        source.loop = true;
        source.volume = 0.25f;
        source.playOnAwake = true;
        go.AddComponent<SoundSwitchMute>();
        go.SetActive(false);
        return go;
    }

    private static void StaticBox(GameObject root, string name, Vector3 centre, Vector3 size, float friction)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.position = centre;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.friction = friction;
    }
}

/*
 * Puts together a drivable scene from code alone: terrain, arena, track, scenery, vehicles, camera
 * and HUD, with Build as the single entry point run through the registry. The steps depend on each
 * other's results: one list of loop points shapes both the track surface and the race line, the
 * racers need that line, and the hunters and camera need the player. Most scenery is gathered into
 * a MeshBuilder per area and turned into one mesh at the end, while colliders are separate objects
 * made from the same measurements. Changing a size constant therefore has to keep drawing and
 * collision in step.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Scenes.DrivingTest;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The vehicle kit's test ground: a walled dirt arena with ramps in the middle, where the player's quad bike
/// (keyboard, gamepad) is hunted and rammed by four AI bikes, and round it a loop track where four AI bikes
/// race laps with a jump on the far straight and their places floating over them. The physics step is the
/// game's 30 Hz one.
/// </summary>
public static class DrivingTestScene
{
    public const string Name = "DrivingTest";
    /// <summary>
    /// Distance from the centre to the inner wall face. With the wall it reaches 31 m, which leaves
    /// 10 m to the track's inner edge on the near and far straights (46 - 5 = 41).
    /// </summary>
    public const float ArenaHalfSize = 30f;
    public const float WallHeight = 2.4f;
    public const float WallThickness = 1f;
    /// <summary>
    /// The track half sizes run to the middle of the track, not its edge; TrackWidth adds 5 m on
    /// either side.
    /// </summary>
    public const float TrackHalfWidth = 52f;
    public const float TrackHalfDepth = 46f;
    public const float TrackCornerRadius = 14f;
    public const float TrackWidth = 10f;
    public const float FixedDeltaTime = 0.0334f;

    public static readonly Color PlayerColour = new(0.86f, 0.2f, 0.12f);

    private static readonly Color[] HunterColours =
    {
        new(0.16f, 0.36f, 0.82f), new(0.2f, 0.62f, 0.26f), new(0.92f, 0.72f, 0.12f), new(0.52f, 0.24f, 0.7f),
    };

    private static readonly Color[] RacerColours =
    {
        new(0.95f, 0.5f, 0.1f), new(0.1f, 0.62f, 0.64f), new(0.9f, 0.9f, 0.88f), new(0.18f, 0.18f, 0.2f),
    };

    /// <summary>
    /// Speeds and lanes are matched to RacerColours by index, and the colour count drives the loop,
    /// so a colour added without a speed and a lane would run off the end of these arrays.
    /// </summary>
    private static readonly float[] RacerSpeeds = { 92f, 86f, 80f, 74f };
    private static readonly float[] RacerLanes = { -2.2f, 2.2f, -1f, 1f };

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        // The time step and the selected preset are static settings, so they stay in force after
        // this scene until something else sets them.
        Time.fixedDeltaTime = FixedDeltaTime;
        BehaviourPresets.selected = BehaviourPresets.Fun;
        DesertDay.Apply(60f, 520f);
        DesertDay.Sun(new Vector3(48f, 215f, 0f));
        var terrain = new DesertTerrain(flatRadius: 150f, trackRadius: 0f);
        Ground(terrain);
        Arena();
        // These points feed both the drawn surface and the waypoints inside Track, so the AI line
        // cannot drift away from the visible road.
        List<Vector3> loop = RoundedLoop.Points(Vector3.Zero, TrackHalfWidth, TrackHalfDepth, TrackCornerRadius);
        WaypointPath path = Track(loop);
        Scenery(terrain);

        // Starts a little above the floor's top at y = 0, facing +Z towards the middle of the
        // arena.
        GameObject player = QuadBikePrefab.Create(PlayerColour, player: true)
            .Instantiate(new Vector3(0f, 0.05f, -20f), Quaternion.Identity);
        GroundShadow.AddTo(player);
        Hunters(player);
        Racers(path);
        Camera camera = Cameras(player);
        Canvas hud = DrivingHud.Build(new GameObject("DrivingControls").AddComponent<DrivingButtons>());
        QualityHandler quality = camera.gameObject.AddComponent<QualityHandler>();
        quality.farControl = camera;
        camera.gameObject.AddComponent<QualitySettingsAdjusterScript>();
        QualityNotice.Build(hud);
    }

    // ---------------------------------------------------------------- look

    private static void Ground(DesertTerrain terrain)
    {
        Material dirt = ArtParts.VertexColored("Dirt");
        ArtParts.Part("Ground", null, terrain.BuildPatch(), dirt);
        ArtParts.Part("Plain", null, terrain.BuildPlain(), dirt);
        ArtParts.Part("Mesas", null, DesertTerrain.BuildMesas(380f, 9), dirt);
        // The ground the wheels roll on: flat, as the patch is out to well past the track.
        var floor = new GameObject("Floor");
        // The box is 2 m thick and centred at -1, which puts its top face exactly at y = 0, the
        // height the ramps and spawn points are measured from.
        floor.transform.position = new Vector3(0f, -1f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(600f, 2f, 600f);
        box.friction = 0.8f;
    }

    // ---------------------------------------------------------------- arena

    private static void Arena()
    {
        var b = new MeshBuilder();
        ArenaWalls.Square(b, Vector3.Zero, ArenaHalfSize, WallHeight, WallThickness);
        for (int side = 0; side < 4; side++)
        {
            // The north wall is worked out once and turned in quarter steps: its middle (0, 1.2,
            // 30.5) becomes (30.5, 1.2, 0) for side 1.
            Quaternion turn = Rotation.Euler(0f, side * 90f, 0f);
            Vector3 middle = Vector3.Transform(new Vector3(0f, WallHeight * 0.5f, ArenaHalfSize + WallThickness * 0.5f), turn);
            // StaticBox never rotates its object, so the size is turned instead: 62 x 2.4 x 1
            // becomes 1 x 2.4 x 62 on the side walls. Abs is needed because turning can make an
            // extent negative. The extra two thicknesses in the length close the corners.
            Vector3 size = Vector3.Abs(Vector3.Transform(new Vector3(ArenaHalfSize * 2f + WallThickness * 2f, WallHeight, WallThickness), turn));
            StaticBox("ArenaWall" + side, middle, size, 0.3f);
        }
        Ramp(b, "RampMiddle", new Vector3(0f, 0f, 2f), 90f, 3.4f, 5.5f, 1.0f);
        Ramp(b, "RampWest", new Vector3(-16f, 0f, -10f), 45f, 3f, 4.5f, 0.8f);
        Ramp(b, "RampEast", new Vector3(15f, 0f, 14f), 225f, 3f, 4.5f, 0.8f);
        Ramp(b, "RampSouth", new Vector3(14f, 0f, -16f), -45f, 2.6f, 3.6f, 0.5f);
        for (int c = 0; c < 4; c++)
        {
            // Bit 0 of c picks the X side and bit 1 the Z side, which visits the four corners; the
            // stacks stand 1.2 m in from both walls.
            float x = (c & 1) == 0 ? -1f : 1f, z = c < 2 ? -1f : 1f;
            ArenaProps.TyreStack(b, new Vector3(x * (ArenaHalfSize - 1.2f), 0f, z * (ArenaHalfSize - 1.2f)), 3, true, 0.04f);
        }
        ArtParts.Part("ArenaProps", null, b.ToMesh("ArenaProps"), ArtParts.VertexColored("ArenaProps"));
    }

    /// <summary>A plank ramp to look at and a wedge to drive up, rising towards the +Z end of its yaw.</summary>
    private static void Ramp(MeshBuilder b, string name, Vector3 foot, float yaw, float width, float length, float height)
    {
        // Adds the visible ramp to the caller's builder, so Ramp must be called before that
        // builder's ToMesh. The collider is made here as its own object from the same foot, yaw
        // and sizes.
        ArenaProps.Ramp(b, foot, yaw, width, length, height);
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(foot, Rotation.Euler(0f, yaw, 0f));
        float w = width * 0.5f, l = length * 0.5f;
        var hull = go.AddComponent<ConvexHullCollider>();
        // Six corners make a wedge: four on the ground and two raised at the +Z end. They are in
        // local space and centred on foot, so foot is the middle of the ramp's base, not its low
        // edge. RampMiddle climbs 1 m over 5.5 m, about 10 degrees.
        hull.points = new[]
        {
            new Vector3(-w, 0f, -l), new Vector3(w, 0f, -l), new Vector3(-w, 0f, l), new Vector3(w, 0f, l),
            new Vector3(-w, height, l), new Vector3(w, height, l),
        };
        hull.friction = 0.7f;
    }

    private static void StaticBox(string name, Vector3 centre, Vector3 size, float friction)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.friction = friction;
    }

    // ---------------------------------------------------------------- track

    private static WaypointPath Track(List<Vector3> loop)
    {
        var b = new MeshBuilder();
        TrackSurface.Loop(b, loop, TrackWidth);
        // The jump on the far straight, across the whole track.
        Ramp(b, "TrackJump", new Vector3(0f, 0f, TrackHalfDepth), -90f, TrackWidth - 1f, 6f, 0.9f);
        ArtParts.Part("Track", null, b.ToMesh("Track"), ArtParts.VertexColored("Track"));

        var pathObject = new GameObject("RaceLine");
        WaypointPath path = pathObject.AddComponent<WaypointPath>();
        path.loop = true;
        path.SetPoints(loop);
        return path;
    }

    private static void Scenery(DesertTerrain terrain)
    {
        var b = new MeshBuilder();
        // Takes the height from the terrain, so props stand on the ground wherever they are
        // placed.
        Vector3 On(float x, float z) => new(x, terrain.Height(x, z), z);
        // Hay bales round the outside of each bend, tyre markers on the inside.
        float sx = TrackHalfWidth - TrackCornerRadius, sz = TrackHalfDepth - TrackCornerRadius;
        for (int c = 0; c < 4; c++)
        {
            // (cx, cz) is the centre of a bend's arc, at (±38, ±32).
            float cx = (c & 1) == 0 ? sx : -sx, cz = c < 2 ? -sz : sz;
            // First angle of the outward-facing quarter circle, measured from +X towards +Z. For c
            // = 0, the bend at (38, -32), it runs from -90 (towards -Z) to 0 (towards +X).
            float from = c switch { 0 => -90f, 2 => 0f, 3 => 90f, _ => 180f };
            // Seven bales at 15 degree steps cover the 90 degree bend with both ends included.
            for (int i = 0; i <= 6; i++)
            {
                float a = (from + i * 15f) * Mathf.Deg2Rad;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                // Arc radius, half the track and 2.2 m of clearance: 14 + 5 + 2.2 = 21.2 m from
                // the bend's centre.
                Vector3 outside = new Vector3(cx, 0f, cz) + dir * (TrackCornerRadius + TrackWidth * 0.5f + 2.2f);
                // Yaw is counted from +Z while the angle is counted from +X, hence 90 minus the
                // angle; each bale turns with the curve.
                ArenaProps.HayBale(b, On(outside.X, outside.Z), 90f - (from + i * 15f));
            }
            Vector3 inside = new Vector3(cx, 0f, cz) + Vector3.Normalize(new Vector3(cx, 0f, cz)) * 1.5f;
            ArenaProps.TyreStack(b, On(inside.X, inside.Z), 2, true, 0.05f);
        }
        ArenaProps.Flag(b, On(-3f, -TrackHalfDepth - TrackWidth * 0.5f - 1.5f), Palette.PaintRed, 0f);
        ArenaProps.Flag(b, On(3f, -TrackHalfDepth - TrackWidth * 0.5f - 1.5f), Palette.PaintWhite, 0f);
        ArenaProps.Flag(b, On(-30f, 30f), new Color32(240, 190, 40), 120f);
        ArenaProps.Flag(b, On(30f, 30f), new Color32(40, 90, 190), 240f);
        var scatter = new ValueNoise(83);
        for (int i = 0; i < 60; i++)
        {
            float a = scatter.Hash(i, 0) * MathF.PI * 2f;
            // For hashes between 0 and 1 the ring runs from 74 to 134 m. That starts beyond the
            // hay bales, whose furthest lie about 71 m out, and ends inside the terrain's 150 m
            // flat radius. The second Hash argument keeps angle, distance and size independent of
            // each other.
            float r = 74f + scatter.Hash(i, 1) * 60f;
            float x = MathF.Sin(a) * r, z = MathF.Cos(a) * r;
            if ((i & 1) == 0) ArenaProps.Rock(b, On(x, z), 0.4f + scatter.Hash(i, 2) * 1.4f, i * 0.618f);
            else ArenaProps.Scrub(b, On(x, z), 0.5f + scatter.Hash(i, 3) * 0.6f, i * 0.37f);
        }
        ArtParts.Part("Scenery", null, b.ToMesh("Scenery"), ArtParts.VertexColored("Scenery"));
    }

    // ---------------------------------------------------------------- vehicles

    private static void Hunters(GameObject player)
    {
        for (int i = 0; i < HunterColours.Length; i++)
        {
            // One hunter per corner: i = 1 starts at (22, -22). There are four spots, so a fifth
            // colour would start on top of the third.
            float x = (i & 1) == 0 ? -22f : 22f, z = i < 2 ? -22f : 22f;
            var at = new Vector3(x, 0.05f, z);
            // Looks from the corner to the centre; leaving height out of the direction keeps the
            // bike level.
            Quaternion facing = Rotation.LookRotation(-new Vector3(x, 0f, z));
            GameObject bike = QuadBikePrefab.Create(HunterColours[i], player: false, "Hunter").Instantiate(at, facing);
            bike.name = "Hunter" + (i + 1);
            bike.tag = "Enemy";
            ArenaDriver driver = bike.AddComponent<ArenaDriver>();
            driver.target = player.transform;
            // Top speeds are staggered 52, 56, 60 and 64, so the hunters do not all move as one.
            driver.maxSpeed = 52f + i * 4f;
        }
    }

    private static void Racers(WaypointPath path)
    {
        var system = new GameObject("PositionSystem") { tag = "PositionSystem" };
        RacePositionRegistry registry = system.AddComponent<RacePositionRegistry>();
        registry.path = path;
        for (int i = 0; i < RacerColours.Length; i++)
        {
            // Two columns on the grid, just behind the start line, heading along the near straight.
            float back = 5f + (i >> 1) * 6f;
            // The grid heads +X, so a lane to the right of the line lies towards -Z.
            float side = -RacerLanes[i];
            var at = new Vector3(-back, 0.05f, -TrackHalfDepth + side);
            GameObject bike = QuadBikePrefab.Create(RacerColours[i], player: false, "Racer")
                .Instantiate(at, Rotation.Euler(0f, 90f, 0f));
            bike.name = "Racer" + (i + 1);
            bike.tag = "NPC";
            RaceDriver driver = bike.AddComponent<RaceDriver>();
            driver.path = path;
            driver.maxSpeed = RacerSpeeds[i];
            driver.laneOffset = RacerLanes[i];
            RacePosition position = bike.AddComponent<RacePosition>();
            // The registry is handed its racers explicitly; a bike left out of this list would not
            // be among those it ranks.
            registry.racers.Add(position);
            var plate = new GameObject("Plate" + (i + 1)).AddComponent<PositionPlate>();
            plate.racer = position;
            // One board per possible place, so the number of plates follows the number of racers.
            plate.Build(RacerColours.Length, Palette.PaintWhite);
        }
    }

    private static Camera Cameras(GameObject player)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        // Behind and above the player, who faces +Z, and still inside the arena wall: z = -26
        // against -30.
        cameraObject.transform.position = player.transform.position + new Vector3(0f, 2f, -6f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 58f;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 1200f;
        ChaseCamera chase = cameraObject.AddComponent<ChaseCamera>();
        chase.SetPlayerVehicle(player);
        DepthOfField focus = cameraObject.AddComponent<DepthOfField>();
        focus.focusObject = player.transform;
        focus.strength = 0.4f;
        return camera;
    }
}

using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Builds an arena level from its table: the banked dirt floor, the walls along the outline with the
/// garage in the north wall, stands with their crowd, floodlights at night, ramps and obstacles, the
/// whirlpool if the level has one, the desert round it, and the markers.
/// </summary>
internal static class ArenaBuilder
{
    public const float WallThickness = 1f;
    /// <summary>
    /// How far the walls' colliders reach above the walls you see: a catch net over the crowd. Off a banked
    /// rim a bike at full speed can reach the top of a wall and hang there out of the fight; nothing gets
    /// over this.
    /// </summary>
    public const float CatchNetHeight = 3f;
    /// <summary>The catch floor under an ordinary arena, well below its dirt.</summary>
    private const float SafetyFloorY = -3f;

    public static LevelLayout Build(int mode, int level, ArenaDesign design)
    {
        var kit = new LevelKit(LevelLayouts.RootName(mode, level));
        var outline = new ArenaOutline(design.Shape, design.HalfX, design.HalfZ, design.Corner);
        var floor = new ArenaFloor(design, outline);
        float holeHalf = design.Vortex is VortexDesign pit ? WhirlpoolPit.HoleHalf(pit, floor.Cell) : 0f;
        // The mesh runs one wall thickness past the inside faces, so the dirt reaches the outer
        // side of the walls. The same holeHalf goes to WhirlpoolPit.Build below, which keeps the
        // hole and the pit the same size; 0 leaves the floor whole.
        kit.Surface("Floor", floor.Build(WallThickness, holeHalf), 1f, 0.8f, kit.ArtMaterial);

        // Waves is cloned because the tables are static: a change to the layout's array must not
        // alter the level for the next build.
        var layout = new LevelLayout(mode, level, design.Name, kit.Root, kit.Marker("Spawn", Vector3.Zero, Quaternion.Identity))
        {
            Waves = (int[])design.Waves.Clone(),
            Floodlights = design.Night,
        };
        Walls(kit, design, outline);
        ArenaGarage.Build(kit, layout, design, floor);
        ArenaStands.Build(kit, design);
        if (design.Night) ArenaStands.Floodlights(kit, design);
        for (int i = 0; i < design.Ramps.Length; i++)
            ArenaObstacles.Ramp(kit, design.Ramps[i], floor.Height(design.Ramps[i].X, design.Ramps[i].Z), i + 1);
        for (int i = 0; i < design.Obstacles.Length; i++)
            ArenaObstacles.Obstacle(kit, design.Obstacles[i], floor.Height(design.Obstacles[i].X, design.Obstacles[i].Z), i + 1);

        // This is the height of the catch floor's top: its box is 2 m thick and centred 1 m lower,
        // so -3 fills y -5 to -3.
        float safety = SafetyFloorY;
        if (design.Vortex is VortexDesign v)
        {
            layout.Vortex = WhirlpoolPit.Build(kit, v, holeHalf);
            safety = WhirlpoolPit.PitFloorY;
        }
        new ArenaSpots(design, floor, outline).Place(kit, layout);
        // In an ordinary arena the plane lies at -3 + 1 = -2, a metre above the catch floor, so
        // whatever comes to rest down there is already below it.
        layout.FallPlaneY = design.Vortex.HasValue ? -6f : SafetyFloorY + 1f;

        float reach = MathF.Max(design.HalfX, design.HalfZ) + 500f;
        kit.Box("SafetyFloor", new Vector3(0f, safety - 1f, 0f), new Vector3(reach * 2f, 2f, reach * 2f), Quaternion.Identity, 0.8f);
        Surroundings(kit, design);
        float top = design.BankHeight + design.WallHeight;
        layout.Extent = Bounds.FromMinMax(new Vector3(-design.HalfX, -1f, -design.HalfZ), new Vector3(design.HalfX, top + 2f, design.HalfZ));
        kit.Finish();
        return layout;
    }

    private static void Walls(LevelKit kit, ArenaDesign design, ArenaOutline outline)
    {
        // Heights count from y 0, not from the banked dirt, so BankHeight is added to keep
        // WallHeight clear above the rim: 0.8 + 2.4 = 3.2 m in Red Rim.
        float top = design.BankHeight + design.WallHeight;
        float gapWest = design.GarageOffset - GarageBuilding.Width * 0.5f, gapEast = design.GarageOffset + GarageBuilding.Width * 0.5f;
        // Only these shapes get corner posts; the curved ones are made of many short runs that
        // would each bring a post.
        bool cornered = design.Shape is ArenaShape.Square or ArenaShape.Octagon;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline.Point(i), b = outline.Next(i), outward = outline.Outward(i);
            // Vector2.Y holds z here. The tolerance absorbs rounding, as the ends of curved
            // outlines come from sine and cosine.
            bool north = MathF.Abs(a.Y - design.HalfZ) < 0.01f && MathF.Abs(b.Y - design.HalfZ) < 0.01f;
            float lo = MathF.Min(a.X, b.X), hi = MathF.Max(a.X, b.X);
            // The wall is split only if this one run reaches past the garage on both sides;
            // otherwise it is built unbroken.
            if (north && lo < gapWest && hi > gapEast)
            {
                // The garage front fills the gap in the north wall.
                var west = new Vector2(gapWest, design.HalfZ);
                var east = new Vector2(gapEast, design.HalfZ);
                // Sorting the ends by x makes the west piece start at the west corner whichever
                // way the run goes.
                Vector2 first = a.X < b.X ? a : b, last = a.X < b.X ? b : a;
                Wall(kit, design, first, west, outward, top, i, "a");
                Wall(kit, design, east, last, outward, top, i, "b");
            }
            else Wall(kit, design, a, b, outward, top, i, "");
            if (cornered) ArenaFence.Post(kit.Art.Builder, V(a) + new Vector3(outward.X, 0f, outward.Y) * (WallThickness * 0.5f), top, WallThickness);
        }
    }

    private static void Wall(LevelKit kit, ArenaDesign design, Vector2 a, Vector2 b, Vector2 outward, float top, int index, string part)
    {
        var out3 = new Vector3(outward.X, 0f, outward.Y);
        ArenaFence.Run(kit.Art.Builder, V(a), V(b), out3, 0f, top, WallThickness, design.BankHeight);
        Vector3 along = V(b) - V(a);
        float length = along.Length();
        if (length < 0.2f) return;
        float height = top + CatchNetHeight;
        Vector3 middle = (V(a) + V(b)) * 0.5f + out3 * (WallThickness * 0.5f) + new Vector3(0f, height * 0.5f, 0f);
        // A little longer than the run, so neighbouring walls overlap at the corners.
        kit.Box("Wall" + index + part, middle, new Vector3(WallThickness, height, length + 0.6f),
            Rotation.LookRotation(along / length, Vector3.UnitY), 0.3f);
    }

    private static void Surroundings(LevelKit kit, ArenaDesign design)
    {
        float ex = design.HalfX + 12f, ez = design.HalfZ + GarageBuilding.Depth + 6f;
        // Signed distance to a rectangle round the arena, negative inside. A point 3 m past one
        // side and 4 m past the other gives 5; beside a single side the other term is cut to 0,
        // leaving the straight distance.
        float Clearance(float x, float z)
        {
            float dx = MathF.Abs(x) - ex, dz = MathF.Abs(z) - ez;
            if (dx <= 0f && dz <= 0f) return MathF.Max(dx, dz);
            dx = MathF.Max(0f, dx);
            dz = MathF.Max(0f, dz);
            return MathF.Sqrt(dx * dx + dz * dz);
        }
        var ground = new LevelGround(Clearance, 30f, 12f, design.Seed * 5 + 2);
        float reach = MathF.Max(ex, ez) + 420f;
        ground.Build(kit.Art.Builder, new Vector2(-reach, -reach), new Vector2(reach, reach), 48, leaveOutWithin: 8f);
        ArtParts.Part("Mesas", kit.Scenery, DesertTerrain.BuildMesas(reach * 0.85f, 9), kit.ArtMaterial);

        // Rocks, scrub and a few parked tyres out in the flat band.
        MeshBuilder b = kit.Art.Builder;
        var scatter = new ValueNoise(design.Seed * 17 + 9);
        for (int i = 0; i < 44; i++)
        {
            float a = scatter.Hash(i, 0) * MathF.PI * 2f;
            float r = 8f + scatter.Hash(i, 1) * 26f;
            var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // Out past the stands' footprint along that direction.
            float edge = MathF.Min(ex / MathF.Max(0.01f, MathF.Abs(dir.X)), ez / MathF.Max(0.01f, MathF.Abs(dir.Y)));
            // The edge is the nearer of the two side crossings along dir, and the 0.01 floor
            // avoids dividing by zero on an axis. Due east in Dust Bowl it is 24 + 12 = 36 m, so a
            // hash of 0 puts the prop at x 44 and a hash of 1 at x 70.
            Vector2 p = dir * (edge + r);
            var foot = new Vector3(p.X, ground.Height(p.X, p.Y), p.Y);
            // The index deals the kinds in turn: 15 rocks, 15 scrubs and 14 tyre stacks out of 44.
            if ((i % 3) == 0) ArenaProps.Rock(b, foot, 0.5f + scatter.Hash(i, 2) * 1.6f, i * 0.618f);
            else if ((i % 3) == 1) ArenaProps.Scrub(b, foot, 0.5f + scatter.Hash(i, 3) * 0.7f, i * 0.37f);
            else ArenaProps.TyreStack(b, foot, 1 + (int)(scatter.Hash(i, 4) * 3f), false, 0.06f);
        }
    }

    private static Vector3 V(Vector2 p) => new(p.X, 0f, p.Y);
}

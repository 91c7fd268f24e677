/*
 * Holds the arena levels purely as data: one ArenaDesign for each bowl, with no logic of its own.
 * ArenaBuilder.Build turns such a design into a level. Shape, half sizes and corner become the
 * ArenaOutline, whose distance from the walls shapes the banked rim in ArenaFloor, and mounds are
 * added on top of that. Ramps and obstacles give only a place on the plan, since the builder asks
 * the floor for the height there, so changing a bank or mound also lifts or lowers what stands on
 * it. The tables are built once and shared, and the builder clones Waves so that a layout gets its
 * own array.
 */
using static Dustbowl.Content.Levels.ArenaSide;
using static Dustbowl.Content.Levels.ObstacleKind;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ten arena demolition levels: each a bigger, busier bowl than the last, with more waves to destroy.
/// Night levels (3, 5, 7, 9) carry floodlights. No bowl sets more than four hunters on the player at once.
/// From the sixth bowl the waves stop growing (four, two, then one or two) and the hunters' harder hits carry
/// the rise: three full waves of three in the Canyon Ring, or of four in the later bowls, made them a wall for
/// the starting bike rather than a step up.
/// </summary>
internal static class ArenaLevels
{
    /// <summary>
    /// Order matters: the summary's level 3 is entry 2. Fields left out take ArenaDesign's
    /// defaults, such as 8 for Corner, which only Octagon and Stadium read. GarageOffset must keep
    /// the whole garage width inside the straight north wall, or ArenaBuilder leaves that wall
    /// unsplit and it runs across the garage front. Crater is the tightest: its capsule has a
    /// straight run of 36 - 24 = 12 either side of the middle, so an offset of -4 leaves 8 to the
    /// west end for half a garage. Waves of 4, 2, 2 need 4 + 1 + 1 = 6 starts, as each later wave
    /// brings one opponent from the garage.
    /// </summary>
    public static readonly ArenaDesign[] Tables =
    {
        new()
        {
            // With no Bank and no Mounds, ArenaFloor.Height returns 0 everywhere, so ramps,
            // obstacles and garage all stand at ground level and the tint for raised dirt is never
            // mixed in. The walls show the default 2.4 high, while their colliders reach 2.4 + 3 =
            // 5.4. GarageOffset stays 0, which centres the garage in the north wall. Waves of 2
            // then 1 need two starts, because the second wave's one opponent is the garage
            // vehicle. Seed also feeds the noise for floor tint, desert ground and scattered
            // props, so a new value moves the rocks and scrub outside as well.
            Name = "Dust Bowl", Shape = ArenaShape.Square, HalfX = 24f, HalfZ = 24f, Stands = South | East | West, Seed = 1,
            Ramps = new RampDesign[] { new(-10f, 4f, 90f, 3.4f, 5f, 0.9f), new(10f, -4f, -90f, 3.4f, 5f, 0.9f) },
            Obstacles = new ObstacleDesign[] { new(Tyres, 0f, 8f, 0f), new(Hay, -13f, -11f, 30f) },
            Waves = new[] { 2, 1 }, Hazards = 6,
        },
        new()
        {
            Name = "Red Rim", Shape = ArenaShape.Octagon, HalfX = 27f, HalfZ = 25f, Corner = 8f, Bank = 4f, BankHeight = 0.8f,
            Stands = South | North | West, GarageOffset = -6f, Seed = 2,
            Ramps = new RampDesign[] { new(0f, 2f, 0f, 3.6f, 5.5f, 1.1f), new(14f, 9f, -135f, 3f, 4.5f, 0.8f) },
            Obstacles = new ObstacleDesign[] { new(Blocks, -12f, 8f, 20f), new(Wreck, 13f, -10f, 60f), new(Tyres, -14f, -7f, 90f) },
            Waves = new[] { 2, 2 }, Hazards = 8,
        },
        new()
        {
            Name = "Night Pit", Shape = ArenaShape.Square, HalfX = 28f, HalfZ = 26f, Bank = 5f, BankHeight = 1f,
            Stands = South | East | West | North, RoofedStands = South, GarageOffset = 8f, Seed = 3, Night = true,
            Mounds = new MoundDesign[] { new(0f, 0f, 7f, 1.5f) },
            Ramps = new RampDesign[] { new(-14f, 10f, 135f, 3.4f, 5f, 1f), new(14f, 10f, -135f, 3.4f, 5f, 1f), new(0f, -12f, 0f, 4f, 6f, 1.2f) },
            Obstacles = new ObstacleDesign[]
            {
                new(Tyres, -15f, -3f, 0f), new(Tyres, 15f, -3f, 0f), new(Wreck, -8f, 14f, 100f), new(Rock, 9f, 15f, 0f, 1.1f),
            },
            Waves = new[] { 3, 1 }, Hazards = 8,
        },
        new()
        {
            Name = "Junkyard", Shape = ArenaShape.Stadium, HalfX = 32f, HalfZ = 26f, Corner = 12f, Bank = 5f, BankHeight = 1.2f,
            Stands = South | East | North, GarageOffset = 8f, Seed = 4,
            Ramps = new RampDesign[] { new(-6f, -2f, 90f, 3.6f, 5.5f, 1.1f), new(12f, 4f, -60f, 3.4f, 5f, 1f) },
            Obstacles = new ObstacleDesign[]
            {
                new(Wreck, -18f, 10f, 15f), new(Wreck, -20f, -8f, 80f), new(Wreck, 4f, 12f, 170f), new(Wreck, 20f, -10f, 35f),
                new(Wreck, -2f, -14f, 120f), new(Tyres, 22f, 8f, 90f, 1.2f), new(Blocks, -10f, 4f, 45f),
            },
            Waves = new[] { 3, 2 }, Hazards = 10,
        },
        new()
        {
            Name = "Crater", Shape = ArenaShape.Capsule, HalfX = 36f, HalfZ = 24f, Bank = 6f, BankHeight = 1.5f,
            Stands = South | North, RoofedStands = South, GarageOffset = -4f, Seed = 5, Night = true,
            Mounds = new MoundDesign[] { new(-16f, 0f, 8f, 1.8f), new(16f, 0f, 8f, 1.8f) },
            Ramps = new RampDesign[] { new(-6f, 0f, 90f, 3.8f, 6f, 1.2f), new(6f, 0f, -90f, 3.8f, 6f, 1.2f), new(0f, 10f, 180f, 3.4f, 5f, 1f) },
            Obstacles = new ObstacleDesign[]
            {
                new(Rock, -26f, 6f, 0f, 1.3f), new(Rock, 26f, -6f, 0f, 1.2f), new(Rock, 0f, -11f, 0f, 0.9f), new(Hay, 22f, 10f, -30f),
            },
            Waves = new[] { 3, 2, 2 }, Hazards = 10,
        },
        new()
        {
            Name = "Twin Hills", Shape = ArenaShape.Square, HalfX = 36f, HalfZ = 30f, Bank = 6f, BankHeight = 1.2f,
            Stands = All, RoofedStands = East | West, GarageOffset = 0f, Seed = 6,
            Mounds = new MoundDesign[] { new(-15f, 0f, 9f, 2.2f), new(15f, 0f, 9f, 2.2f) },
            Ramps = new RampDesign[]
            {
                new(0f, 6f, 0f, 3.6f, 5.5f, 1.1f), new(0f, -6f, 180f, 3.6f, 5.5f, 1.1f),
                new(-24f, 16f, 135f, 3.4f, 5f, 1f), new(24f, -16f, -45f, 3.4f, 5f, 1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Tyres, -24f, -14f, 45f), new(Tyres, 24f, 14f, 45f), new(Blocks, 0f, 16f, 0f, 1.2f), new(Wreck, -8f, -18f, 70f),
            },
            Waves = new[] { 4, 2, 2 }, Hazards = 12,
        },
        new()
        {
            Name = "Canyon Ring", Shape = ArenaShape.Octagon, HalfX = 40f, HalfZ = 32f, Corner = 12f, Bank = 7f, BankHeight = 1.8f,
            Stands = All, RoofedStands = South | North, GarageOffset = -10f, Seed = 7, Night = true,
            Ramps = new RampDesign[]
            {
                new(-12f, 0f, 90f, 3.8f, 6f, 1.3f), new(12f, 0f, -90f, 3.8f, 6f, 1.3f),
                new(0f, 12f, 180f, 3.6f, 5.5f, 1.1f), new(0f, -12f, 0f, 3.6f, 5.5f, 1.1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Rock, -24f, 14f, 0f, 1.4f), new(Rock, 24f, 14f, 0f, 1.3f), new(Rock, -22f, -14f, 0f, 1.2f), new(Rock, 22f, -14f, 0f, 1.4f),
                new(Blocks, 0f, 0f, 45f, 1.1f), new(Tyres, 10f, 20f, 0f),
            },
            Waves = new[] { 4, 2, 1 }, Hazards = 12,
        },
        new()
        {
            Name = "Big Top", Shape = ArenaShape.Stadium, HalfX = 44f, HalfZ = 34f, Corner = 14f, Bank = 7f, BankHeight = 1.6f,
            Stands = All, RoofedStands = South | North, GarageOffset = 12f, Seed = 8,
            Mounds = new MoundDesign[] { new(-20f, 8f, 8f, 1.8f), new(20f, -8f, 8f, 1.8f), new(0f, 0f, 6f, 1.2f) },
            Ramps = new RampDesign[]
            {
                new(-8f, -14f, 0f, 3.6f, 5.5f, 1.1f), new(8f, 14f, 180f, 3.6f, 5.5f, 1.1f), new(-28f, -8f, 30f, 3.4f, 5f, 1f),
                new(28f, 8f, -150f, 3.4f, 5f, 1f), new(16f, 6f, -90f, 3.4f, 5f, 0.9f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Wreck, -30f, 12f, 40f), new(Wreck, 30f, -14f, 130f), new(Tyres, 0f, 20f, 0f, 1.3f), new(Tyres, 0f, -20f, 0f, 1.3f),
                new(Hay, -14f, -22f, 10f), new(Blocks, 14f, 22f, -10f),
            },
            Waves = new[] { 4, 2, 1 }, Hazards = 14,
        },
        new()
        {
            Name = "Gauntlet", Shape = ArenaShape.Capsule, HalfX = 50f, HalfZ = 30f, Bank = 7f, BankHeight = 2f,
            Stands = All, RoofedStands = South, GarageOffset = 0f, Seed = 9, Night = true,
            Ramps = new RampDesign[]
            {
                new(-30f, 0f, 90f, 3.6f, 5.5f, 1.2f), new(-14f, 0f, 90f, 3.6f, 5.5f, 1.2f), new(14f, 0f, -90f, 3.6f, 5.5f, 1.2f),
                new(30f, 0f, -90f, 3.6f, 5.5f, 1.2f), new(0f, 12f, 180f, 3.4f, 5f, 1f), new(0f, -12f, 0f, 3.4f, 5f, 1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Blocks, -22f, 8f, 0f, 1.2f), new(Blocks, -22f, -8f, 0f, 1.2f), new(Blocks, 22f, 8f, 0f, 1.2f), new(Blocks, 22f, -8f, 0f, 1.2f),
                new(Tyres, -6f, 4f, 90f), new(Tyres, 6f, -4f, 90f), new(Wreck, -38f, 14f, 20f), new(Wreck, 38f, -14f, 200f),
            },
            Waves = new[] { 4, 2, 1 }, Hazards = 14,
        },
        new()
        {
            Name = "Colosseum", Shape = ArenaShape.Stadium, HalfX = 50f, HalfZ = 42f, Corner = 16f, Bank = 8f, BankHeight = 2.2f,
            Stands = All, RoofedStands = All, GarageOffset = -12f, Seed = 10,
            Mounds = new MoundDesign[] { new(-22f, 0f, 9f, 2.2f), new(22f, 0f, 9f, 2.2f), new(0f, 16f, 7f, 1.6f) },
            Ramps = new RampDesign[]
            {
                new(0f, 0f, 90f, 4f, 6f, 1.3f), new(-10f, -18f, 30f, 3.6f, 5.5f, 1.1f), new(10f, -18f, -30f, 3.6f, 5.5f, 1.1f),
                new(-34f, 16f, 150f, 3.4f, 5f, 1f), new(34f, 16f, -150f, 3.4f, 5f, 1f), new(12f, 24f, 180f, 3.4f, 5f, 1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Rock, -34f, -14f, 0f, 1.4f), new(Rock, 34f, -14f, 0f, 1.4f), new(Wreck, -12f, 8f, 30f), new(Wreck, 12f, -6f, 150f),
                new(Tyres, -22f, 18f, 0f, 1.2f), new(Tyres, 22f, -18f, 0f, 1.2f), new(Hay, 0f, -28f, 0f), new(Blocks, 26f, 24f, 45f),
            },
            Waves = new[] { 4, 2, 2 }, Hazards = 16,
        },
    };
}

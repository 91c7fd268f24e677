/*
 * Holds the ten arenas as plain data, with no methods: one table, filled when the class is first
 * initialised, whose entries each describe a whole level. The static usings let sides and obstacle
 * kinds stand without their enum's name. From entry to entry the numbers that set the difficulty
 * hold or grow, and none falls: the whirlpool's radius goes from 14 to 22, its core from 5.5 to
 * 7.5, its ring pull from 3.0 to 3.7 and its spin from 40 to 70, while the bank height rises from
 * 0.8 to 2.2 and the hazards from 6 to 16.
 */
using static Dustbowl.Content.Levels.ArenaSide;
using static Dustbowl.Content.Levels.ObstacleKind;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ten whirlpool arena levels, all at night: a sand whirlpool in the middle of each arena, growing wider
/// and pulling harder level by level, with ramps and cover round its rim.
/// </summary>
internal static class WhirlpoolLevels
{
    /// <summary>
    /// The order carries the rise in difficulty, so a new level belongs where its numbers fit.
    /// Seeds run from 21 to 30, one for each entry, with none used twice. The field is readonly,
    /// but that fixes only the array itself: code that writes to an element changes it for all
    /// other readers. The first two numbers of each ramp, mound and obstacle lie inside HalfX and
    /// HalfZ, and further from 0, 0 than the whirlpool's radius. In the second entry a ramp at 22,
    /// 0 clears a radius of 15 by 7. Widening a whirlpool means checking these again.
    /// </summary>
    public static readonly ArenaDesign[] Tables =
    {
        new()
        {
            // Members left out of an entry keep the defaults of ArenaDesign: this one sets no
            // Corner, GarageOffset, RoofedStands or Mounds. In this table Corner is set for the
            // Octagon and Stadium shapes and left out for Square and Capsule. Sides are joined
            // with |, and where roofed stands are listed they are among the sides that have
            // stands. The whirlpool's numbers are radius, core, ring pull and spin, so here 8.5 m
            // lie between the core and the outer reach, against 14.5 m in the last entry. The
            // waves add up to 3 here and to 11 there.
            Name = "Sinkhole", Shape = ArenaShape.Square, HalfX = 32f, HalfZ = 32f, Bank = 4f, BankHeight = 0.8f, Night = true,
            Stands = South | East | West, Seed = 21, Vortex = new VortexDesign(14f, 5.5f, 3.0f, 40f),
            Ramps = new RampDesign[] { new(-21f, 21f, 135f, 3.4f, 5f, 1f), new(21f, -21f, -45f, 3.4f, 5f, 1f) },
            Obstacles = new ObstacleDesign[] { new(Tyres, 21f, 20f, 45f), new(Hay, -21f, -20f, -45f) },
            Waves = new[] { 2, 1 }, Hazards = 6,
        },
        new()
        {
            Name = "Drain", Shape = ArenaShape.Octagon, HalfX = 34f, HalfZ = 32f, Corner = 10f, Bank = 4f, BankHeight = 1f, Night = true,
            Stands = South | North | East, GarageOffset = 6f, Seed = 22, Vortex = new VortexDesign(15f, 5.5f, 3.1f, 45f),
            Ramps = new RampDesign[] { new(-22f, 0f, 90f, 3.4f, 5f, 1f), new(22f, 0f, -90f, 3.4f, 5f, 1f) },
            Obstacles = new ObstacleDesign[] { new(Wreck, -18f, 17f, 30f), new(Blocks, 18f, -18f, 45f), new(Tyres, 0f, -22f, 0f) },
            Waves = new[] { 2, 2 }, Hazards = 8,
        },
        new()
        {
            Name = "Spin Cycle", Shape = ArenaShape.Stadium, HalfX = 36f, HalfZ = 34f, Corner = 12f, Bank = 5f, BankHeight = 1.2f, Night = true,
            Stands = All, RoofedStands = South, GarageOffset = -8f, Seed = 23, Vortex = new VortexDesign(16f, 6f, 3.2f, 50f),
            Ramps = new RampDesign[] { new(0f, 22f, 180f, 3.6f, 5.5f, 1.1f), new(-23f, -12f, 60f, 3.4f, 5f, 1f), new(23f, -12f, -60f, 3.4f, 5f, 1f) },
            Obstacles = new ObstacleDesign[] { new(Rock, -22f, 14f, 0f, 1.2f), new(Rock, 22f, 14f, 0f, 1.1f), new(Tyres, -12f, -23f, 20f) },
            Waves = new[] { 3, 1 }, Hazards = 8,
        },
        new()
        {
            Name = "Sand Trap", Shape = ArenaShape.Square, HalfX = 38f, HalfZ = 34f, Bank = 5f, BankHeight = 1.2f, Night = true,
            Stands = South | East | West | North, RoofedStands = East | West, GarageOffset = 10f, Seed = 24,
            Vortex = new VortexDesign(17f, 6f, 3.3f, 50f),
            Ramps = new RampDesign[]
            {
                new(-25f, 20f, 135f, 3.4f, 5f, 1f), new(25f, 20f, -135f, 3.4f, 5f, 1f), new(-25f, -20f, 45f, 3.4f, 5f, 1f), new(25f, -20f, -45f, 3.4f, 5f, 1f),
            },
            Obstacles = new ObstacleDesign[] { new(Wreck, 0f, 24f, 90f), new(Blocks, -28f, 0f, 90f), new(Blocks, 28f, 0f, 90f) },
            Waves = new[] { 3, 2 }, Hazards = 10,
        },
        new()
        {
            Name = "Undertow", Shape = ArenaShape.Capsule, HalfX = 44f, HalfZ = 34f, Bank = 6f, BankHeight = 1.4f, Night = true,
            Stands = South | North, RoofedStands = South | North, GarageOffset = 0f, Seed = 25, Vortex = new VortexDesign(17f, 6.5f, 3.3f, 55f),
            Mounds = new MoundDesign[] { new(-30f, 0f, 6f, 1.4f), new(30f, 0f, 6f, 1.4f) },
            Ramps = new RampDesign[] { new(-22f, 12f, 120f, 3.6f, 5.5f, 1.1f), new(22f, -12f, -60f, 3.6f, 5.5f, 1.1f), new(0f, -24f, 0f, 3.4f, 5f, 1f) },
            Obstacles = new ObstacleDesign[] { new(Tyres, -22f, -14f, 30f), new(Tyres, 22f, 14f, 30f), new(Hay, 12f, 25f, 0f) },
            Waves = new[] { 3, 2, 2 }, Hazards = 10,
        },
        new()
        {
            Name = "Maelstrom", Shape = ArenaShape.Octagon, HalfX = 40f, HalfZ = 38f, Corner = 12f, Bank = 6f, BankHeight = 1.6f, Night = true,
            Stands = All, RoofedStands = South | North, GarageOffset = -10f, Seed = 26, Vortex = new VortexDesign(18f, 6.5f, 3.4f, 55f),
            Ramps = new RampDesign[]
            {
                new(0f, 25f, 180f, 3.6f, 5.5f, 1.1f), new(-26f, 0f, 90f, 3.6f, 5.5f, 1.1f), new(26f, 0f, -90f, 3.6f, 5.5f, 1.1f),
                new(-16f, -24f, 30f, 3.4f, 5f, 1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Rock, -22f, 20f, 0f, 1.3f), new(Rock, 22f, 20f, 0f, 1.3f), new(Wreck, 20f, -22f, 60f), new(Blocks, -26f, -14f, 0f),
            },
            Waves = new[] { 3, 3, 2 }, Hazards = 12,
        },
        new()
        {
            Name = "Eye of the Storm", Shape = ArenaShape.Stadium, HalfX = 42f, HalfZ = 40f, Corner = 14f, Bank = 6f, BankHeight = 1.6f, Night = true,
            Stands = All, RoofedStands = All, GarageOffset = 8f, Seed = 27, Vortex = new VortexDesign(19f, 7f, 3.5f, 60f),
            Ramps = new RampDesign[]
            {
                new(-27f, 14f, 120f, 3.6f, 5.5f, 1.1f), new(27f, 14f, -120f, 3.6f, 5.5f, 1.1f), new(-27f, -14f, 60f, 3.6f, 5.5f, 1.1f),
                new(27f, -14f, -60f, 3.6f, 5.5f, 1.1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Tyres, 0f, 27f, 0f, 1.3f), new(Tyres, 0f, -28f, 0f, 1.3f), new(Wreck, -24f, 26f, 45f), new(Wreck, 24f, -26f, 45f),
            },
            Waves = new[] { 4, 2, 2 }, Hazards = 12,
        },
        new()
        {
            Name = "Quicksand", Shape = ArenaShape.Square, HalfX = 44f, HalfZ = 40f, Bank = 7f, BankHeight = 1.8f, Night = true,
            Stands = All, RoofedStands = South | East | West, GarageOffset = -12f, Seed = 28, Vortex = new VortexDesign(20f, 7f, 3.5f, 60f),
            Mounds = new MoundDesign[] { new(-30f, 24f, 6f, 1.5f), new(30f, -24f, 6f, 1.5f) },
            Ramps = new RampDesign[]
            {
                new(0f, 27f, 180f, 3.6f, 5.5f, 1.2f), new(0f, -27f, 0f, 3.6f, 5.5f, 1.2f), new(-28f, 0f, 90f, 3.6f, 5.5f, 1.2f),
                new(28f, 0f, -90f, 3.6f, 5.5f, 1.2f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Blocks, -20f, 22f, 45f), new(Blocks, 20f, 22f, -45f), new(Blocks, -20f, -22f, -45f), new(Blocks, 20f, -22f, 45f),
                new(Rock, 32f, 26f, 0f, 1.2f),
            },
            Waves = new[] { 4, 3, 2 }, Hazards = 14,
        },
        new()
        {
            Name = "Whirlwind", Shape = ArenaShape.Capsule, HalfX = 50f, HalfZ = 40f, Bank = 7f, BankHeight = 2f, Night = true,
            Stands = All, RoofedStands = South | North, GarageOffset = 0f, Seed = 29, Vortex = new VortexDesign(21f, 7.5f, 3.6f, 65f),
            Ramps = new RampDesign[]
            {
                new(-30f, 12f, 120f, 3.6f, 5.5f, 1.2f), new(30f, 12f, -120f, 3.6f, 5.5f, 1.2f), new(-30f, -12f, 60f, 3.6f, 5.5f, 1.2f),
                new(30f, -12f, -60f, 3.6f, 5.5f, 1.2f), new(0f, -28f, 0f, 3.4f, 5f, 1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Wreck, -16f, 27f, 10f), new(Wreck, 16f, -27f, 190f), new(Tyres, -40f, 0f, 90f), new(Tyres, 40f, 0f, 90f),
                new(Hay, 18f, 27f, 0f),
            },
            Waves = new[] { 4, 3, 3 }, Hazards = 14,
        },
        new()
        {
            Name = "The Plughole", Shape = ArenaShape.Stadium, HalfX = 48f, HalfZ = 46f, Corner = 16f, Bank = 8f, BankHeight = 2.2f, Night = true,
            Stands = All, RoofedStands = All, GarageOffset = 10f, Seed = 30, Vortex = new VortexDesign(22f, 7.5f, 3.7f, 70f),
            Mounds = new MoundDesign[] { new(-32f, -26f, 6f, 1.6f), new(32f, 26f, 6f, 1.6f) },
            Ramps = new RampDesign[]
            {
                new(0f, 30f, 180f, 3.8f, 6f, 1.3f), new(0f, -30f, 0f, 3.8f, 6f, 1.3f), new(-30f, 0f, 90f, 3.8f, 6f, 1.3f),
                new(30f, 0f, -90f, 3.8f, 6f, 1.3f), new(-24f, 24f, 135f, 3.4f, 5f, 1f),
            },
            Obstacles = new ObstacleDesign[]
            {
                new(Rock, 24f, 24f, 0f, 1.4f), new(Rock, -24f, -24f, 0f, 1.4f), new(Wreck, 24f, -24f, 45f), new(Tyres, -36f, 14f, 90f),
                new(Blocks, 36f, -14f, 90f),
            },
            Waves = new[] { 5, 3, 3 }, Hazards = 16,
        },
    };
}

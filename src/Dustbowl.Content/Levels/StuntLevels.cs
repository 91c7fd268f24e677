/*
 * Supplies the ten stunt courses as plain data, which TrackBuilder.Build turns into a level one
 * design at a time. The theme decides much of what happens to them there: a stunt track starts at
 * exactly its StartHeight without the small ground lift, gets no grandstand, and has a fall plane
 * set from its lowest point. Pieces is copied before the run-off is added, so these shared arrays
 * are not altered by a build. MudGrip and Bumps are left at their defaults, as no entry here
 * carries the Mud flag.
 */
using static Dustbowl.Content.Levels.TrackFeature;
using static Dustbowl.Content.Levels.TrackPiece;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ten stunt race tracks: concrete decks on pillars high over the desert, with kickers and gaps, climbs
/// and narrow stretches, raced against the clock. Early tracks are railed all the way; later ones drop the
/// rails on their straights and jump further. Every jump has a straight run-up and a straight landing, so
/// the pace vehicle clears it at its own speed.
/// </summary>
internal static class StuntLevels
{
    /// <summary>
    /// Flags belong to a single entry and nothing carries over from the one before, so Narrow alone
    /// means no Rails, and a narrow railed stretch has to say Narrow | Rails. Two rules hold
    /// through all ten tables and are worth keeping in a new one: each T entry includes Rails, even
    /// where its neighbours drop them, and the last entry is S(50f, 0f, Rails), so the approach to
    /// the finish is railed. The finish line falls at the end of that entry, because the run-off is
    /// added after it.
    /// </summary>
    public static readonly TrackDesign[] Tables =
    {
        new()
        {
            // PaceSpeed and the J entries have to be tuned together, since the pace vehicle must
            // clear the jumps at its own speed: 64 km/h is about 17.8 m/s here, and the last
            // table's 72 km/h is 20 m/s. StartHeight also moves the fall plane, which lies 4 m
            // under the lowest sample but not below 1.5: a lowest sample at 10 puts it at 6, while
            // one at 5 would give 1 and is held at 1.5. Seed 61 gives 61 * 5 + 1 = 306 for the
            // desert's dunes.
            Name = "First Flight", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 10f, PaceSpeed = 64f, Seed = 61,
            Pieces = new[]
            {
                S(60f, 0f, Rails), J(5f, 0.3f, 0.7f, Rails), S(40f, 0f, Rails), T(60f, 50f, 0f, Rails), S(60f, 0f, Rails),
                J(6f, 0.5f, 0.7f, Rails), S(40f, 0f, Rails), T(-70f, 45f, 0f, Rails), S(50f, 3f, Rails), S(40f, 0f, Rails),
                J(6f, 0.5f, 0.8f, Rails), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Sky Lane", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 12f, PaceSpeed = 65f, Seed = 62,
            Pieces = new[]
            {
                S(70f, 0f, Rails), J(6f, 0.5f, 0.8f, Rails), S(40f, 0f, Rails), T(90f, 45f, 0f, Rails), S(70f, 4f, Rails),
                J(7f, 0.8f, 0.8f, Rails), S(40f, 0f, Rails), T(-90f, 45f, 0f, Rails), S(60f, 0f, Rails), T(-60f, 50f, -3f, Rails),
                S(60f, 0f, Rails), J(7f, 0.5f, 0.8f, Rails), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "High Wire", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 12f, PaceSpeed = 66f, Seed = 63,
            Pieces = new[]
            {
                S(60f, 0f, Rails), S(50f, 0f, Narrow), J(7f, 0.5f, 0.8f, Rails), S(40f, 0f, Rails), T(120f, 45f, 2f, Rails),
                S(60f, 0f, Narrow | Rails), J(7f, 0.6f, 0.8f, Rails), S(40f, 0f, Rails), T(-100f, 45f, 0f, Rails),
                S(60f, 3f, Rails), S(40f, 0f, Narrow), J(8f, 0.8f, 0.8f, Rails), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Stairway", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 10f, PaceSpeed = 66f, Seed = 64,
            Pieces = new[]
            {
                S(50f, 0f, Rails), S(60f, 4f, Rails), J(7f, 0.3f, 0.8f, Rails), S(40f, 0f, Rails), S(50f, 4f, Rails),
                J(7f, 0.3f, 0.8f, Rails), S(40f, 0f, Rails), T(90f, 50f, 0f, Rails), S(60f, 4f, Rails), J(8f, 0.5f, 0.8f, Rails),
                S(40f, 0f, Rails), T(-90f, 50f, -4f, Rails), S(60f, -3f, Rails), J(8f, 1f, 0.8f, Rails), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Needle", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 14f, PaceSpeed = 67f, Seed = 65,
            Pieces = new[]
            {
                S(70f, 0f, Narrow), J(8f, 0.6f, 0.8f), S(40f, 0f, Narrow), T(80f, 50f, 0f, Rails), S(60f, 0f, Narrow),
                J(8f, 0.6f, 0.8f), S(40f), T(-120f, 45f, 3f, Rails), S(50f, 0f, Narrow | Rails), S(30f), J(8f, 0.8f, 0.9f),
                S(40f, 0f, Narrow), T(60f, 55f, -3f, Rails), S(60f), J(9f, 0.6f, 0.9f), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Drop Zone", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 20f, PaceSpeed = 68f, Seed = 66,
            Pieces = new[]
            {
                S(60f, 0f, Rails), J(8f, 1.5f, 0.8f), S(40f, 0f, Rails), T(90f, 45f, -2f, Rails), S(60f), J(8f, 1.5f, 0.8f),
                S(40f, 0f, Rails), T(-90f, 45f, 0f, Rails), S(60f, -2f), J(9f, 1.5f, 0.9f), S(40f, 0f, Narrow),
                T(100f, 50f, 0f, Rails), S(60f), J(9f, 1.2f, 0.9f), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Corkscrew", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 10f, PaceSpeed = 68f, Seed = 67,
            Pieces = new[]
            {
                S(60f), J(8f, 0.5f, 0.8f), S(40f), T(180f, 45f, 6f, Rails), S(60f, 0f, Narrow), J(9f, 0.6f, 0.9f), S(40f, 0f, Narrow),
                T(-180f, 45f, 5f, Rails), S(60f), J(9f, 0.8f, 0.9f), S(40f), T(90f, 55f, -4f, Rails), S(60f, 0f, Narrow),
                J(10f, 0.8f, 0.9f), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Thin Air", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 16f, PaceSpeed = 69f, Seed = 68,
            Pieces = new[]
            {
                S(60f, 0f, Narrow), J(9f, 0.6f, 0.9f), S(40f, 0f, Narrow), T(70f, 55f, 0f, Rails), S(50f, 0f, Narrow),
                S(50f, 4f, Narrow), J(10f, 0.8f, 0.9f), S(40f, 0f, Narrow), T(-110f, 45f, 0f, Rails | Narrow), S(60f, 0f, Narrow),
                J(10f, 0.6f, 0.9f), S(40f), T(120f, 50f, -3f, Rails), S(60f, 0f, Narrow), J(10f, 1f, 0.9f), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Leap of Faith", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 18f, PaceSpeed = 70f, Seed = 69,
            Pieces = new[]
            {
                S(70f), J(10f, 1f, 0.9f), S(40f), T(-90f, 50f, 0f, Rails), S(60f, 3f, Narrow), J(11f, 1f, 0.9f), S(40f, 0f, Narrow),
                T(150f, 45f, 0f, Rails), S(60f), J(11f, 1.2f, 1f), S(40f), T(-80f, 55f, -3f, Rails), S(50f, 0f, Narrow), S(30f),
                J(11f, 1f, 1f), S(40f), T(60f, 60f, 0f, Rails), S(60f, 0f, Narrow), J(12f, 1.2f, 1f), S(50f, 0f, Rails),
            },
        },
        new()
        {
            Name = "Impossible Track", Theme = TrackTheme.Stunt, Width = 12f, StartHeight = 20f, PaceSpeed = 72f, Seed = 70,
            Pieces = new[]
            {
                S(70f, 0f, Narrow), J(11f, 1.2f, 1f), S(40f, 0f, Narrow), T(100f, 50f, 3f, Rails | Narrow), S(60f, 0f, Narrow),
                J(12f, 1.2f, 1f), S(40f, 0f, Narrow), T(-160f, 45f, 0f, Rails), S(60f, 4f, Narrow), J(12f, 1f, 1f), S(40f),
                T(120f, 50f, -4f, Rails | Narrow), S(60f), J(12f, 1.5f, 1f), S(40f, 0f, Narrow), T(-70f, 55f, 0f, Rails),
                S(60f, 0f, Narrow), J(12f, 1.2f, 1f), S(50f, 0f, Rails),
            },
        },
    };
}

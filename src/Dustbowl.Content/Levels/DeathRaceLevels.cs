/*
 * Holds the death race courses as plain data, with no logic of its own. LevelLayouts.Build takes
 * the entry at level - 1 for mode 2 and passes it to TrackBuilder, so an entry's place in the
 * array is its level number. The pieces come from TrackPiece through the static using, which is
 * why they are written without a class name.
 */
using static Dustbowl.Content.Levels.TrackPiece;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ten death race tracks: point-to-point dirt courses between concrete barriers for a one-on-one race,
/// longer, twistier and hillier level by level, against a faster opponent.
/// </summary>
internal static class DeathRaceLevels
{
    /// <summary>
    /// Keep the length equal to LevelLayouts.LevelsPerMode: Exists checks a level against that
    /// constant and not against this array, so with nine entries level 10 would pass the check and
    /// then fail on the index. Reordering entries renumbers the levels. The field is readonly but
    /// its elements are not, and each build of a level reads the same TrackDesign object.
    /// </summary>
    public static readonly TrackDesign[] Tables =
    {
        new()
        {
            // PaceSpeed rises with every entry, from 72 here to 96 in the last, and each entry has
            // its own Seed. Each Pieces list begins and ends with an S piece. Where pieces carry a
            // signed last value, as from the fourth entry on, those values cancel out over the
            // course: 3 and -3 in "Mesa Loop", 4, -4, 3 and -3 in "Ridge Run".
            Name = "Dust Sprint", Theme = TrackTheme.Derby, PaceSpeed = 72f, Seed = 41,
            Pieces = new[] { S(120f), T(60f, 60f), S(80f), T(-90f, 50f), S(100f), T(45f, 70f), S(140f) },
        },
        new()
        {
            Name = "Horseshoe", Theme = TrackTheme.Derby, PaceSpeed = 75f, Seed = 42,
            Pieces = new[] { S(150f), T(90f, 45f), S(60f), T(90f, 45f), S(160f), T(-40f, 60f), S(90f) },
        },
        new()
        {
            Name = "Switchback", Theme = TrackTheme.Derby, PaceSpeed = 78f, Seed = 43,
            Pieces = new[] { S(100f), T(120f, 35f), S(60f), T(-150f, 32f), S(70f), T(120f, 36f), S(90f), T(-60f, 50f), S(80f) },
        },
        new()
        {
            Name = "Mesa Loop", Theme = TrackTheme.Derby, PaceSpeed = 80f, Seed = 44,
            Pieces = new[]
            {
                S(110f), T(90f, 60f), S(90f), T(90f, 55f), S(70f, 3f), T(90f, 50f), S(40f, -3f), T(-90f, 35f), S(60f),
                T(-60f, 45f), S(110f),
            },
        },
        new()
        {
            Name = "Ridge Run", Theme = TrackTheme.Derby, PaceSpeed = 82f, Seed = 45,
            Pieces = new[]
            {
                S(90f), S(80f, 4f), T(70f, 55f), S(70f, -4f), T(-110f, 45f), S(60f, 3f), S(60f, -3f), T(80f, 50f),
                S(90f), T(-50f, 60f), S(120f),
            },
        },
        new()
        {
            Name = "Snake Pass", Theme = TrackTheme.Derby, PaceSpeed = 84f, Seed = 46,
            Pieces = new[]
            {
                S(90f), T(50f, 40f), T(-100f, 40f), T(100f, 40f), T(-100f, 40f), T(50f, 40f), S(110f), T(90f, 50f), S(60f, 3f),
                T(-45f, 60f, -3f), S(140f),
            },
        },
        new()
        {
            Name = "Grand Tour", Theme = TrackTheme.Derby, PaceSpeed = 86f, Seed = 47,
            Pieces = new[]
            {
                S(130f), T(100f, 60f), S(80f, 5f), T(-130f, 45f), S(60f, -5f), T(110f, 40f), S(120f), T(70f, 55f), S(50f),
                T(-100f, 40f), S(100f), T(-40f, 80f), S(90f),
            },
        },
        new()
        {
            Name = "Canyon Chase", Theme = TrackTheme.Derby, PaceSpeed = 88f, Seed = 48,
            Pieces = new[]
            {
                S(100f), T(-160f, 30f), S(80f, 4f), T(160f, 30f, -4f), S(80f), T(-160f, 30f), S(90f, 5f), T(90f, 45f, -5f), S(90f),
                T(-70f, 55f), S(130f),
            },
        },
        new()
        {
            Name = "Night Derby", Theme = TrackTheme.Derby, PaceSpeed = 92f, Seed = 49,
            Pieces = new[]
            {
                S(160f), T(60f, 90f), S(120f, 4f), T(-80f, 80f, -4f), S(140f), T(100f, 70f), S(90f), T(-60f, 90f), S(80f, 5f),
                T(80f, 60f, -5f), S(170f),
            },
        },
        new()
        {
            Name = "Death Valley", Theme = TrackTheme.Derby, PaceSpeed = 96f, Seed = 50,
            Pieces = new[]
            {
                S(140f), T(90f, 50f), S(70f, 4f), T(-150f, 35f), S(80f, -4f), T(120f, 40f), S(100f), T(-60f, 60f), T(60f, 60f),
                S(80f, 6f), T(-120f, 45f, -6f), S(90f), T(90f, 50f), S(150f),
            },
        },
    };
}

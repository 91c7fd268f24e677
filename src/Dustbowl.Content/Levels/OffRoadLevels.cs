/*
 * Turns a level number into the full description of one off-road track. Design picks a table and
 * fills an OffRoadDesign from plain numbers: C writes the corners, the imported OffRoadFeature
 * helpers write the jumps and lakes, and a theme property supplies the colours and the hill
 * height. The numbers meet their test in OffRoadLine, which rounds the corners, finds room for the
 * features in list order and throws when the first straight, a pair of neighbouring corners or a
 * feature does not fit.
 */
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Levels.OffRoadFeature;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ten off-road tracks: closed dirt circuits between timber fences, each its own shape, ground and
/// length, from a gentle one-kilometre loop with two low tabletops to a long technical course over ravines
/// and along lakes, climbing further and jumping bigger track by track; the opponents get quicker with them.
/// The city tracks (1, 3, 7, 9) have a skyline round them; the others are raced in rain, on wetter ground.
/// Each table is made when its track is built.
/// </summary>
internal static class OffRoadLevels
{
    /// <summary>
    /// Must agree with the switch in Design, whose last arm catches every number outside 1 to 9.
    /// Raising this without adding an arm would give level 11 the tenth track again, with no error.
    /// </summary>
    public const int Count = 10;

    // Road, verge, slopes, far hills, fence rails, hill height.
    private static OffRoadTheme Desert => new(new(150, 112, 80, 255), new(176, 150, 104, 255), new(190, 158, 112, 255), Palette.DirtLight, Palette.Wood, 12f);
    /// <summary>
    /// Used by level 2. Like the other themes this is a property with a body, not a stored field,
    /// so each read builds the theme afresh from these positional arguments.
    /// </summary>
    private static OffRoadTheme Creek => new(new(118, 92, 66, 255), new(104, 122, 64, 255), new(120, 130, 72, 255), Palette.ScrubOlive, Palette.WoodDark, 16f);
    /// <summary>
    /// Used by level 3; hill heights do not simply rise with the level, as 22 here, 26 for Pines
    /// and then 8 for Salt show.
    /// </summary>
    private static OffRoadTheme Canyon => new(new(160, 98, 66, 255), new(178, 118, 82, 255), new(168, 100, 70, 255), Palette.MesaRed, Palette.Wood, 22f);
    private static OffRoadTheme Pines => new(new(110, 86, 62, 255), new(72, 104, 58, 255), new(84, 112, 62, 255), Palette.ScrubDark, Palette.WoodDark, 26f);
    /// <summary>
    /// The smallest hill height of the ten, and the one theme whose rails are PaintWhite. Its verge
    /// and slopes are much lighter than its road, so the road reads as the darker band.
    /// </summary>
    private static OffRoadTheme Salt => new(new(170, 156, 136, 255), new(214, 206, 190, 255), new(224, 218, 204, 255), Palette.DirtLight, Palette.PaintWhite, 8f);
    private static OffRoadTheme Valley => new(new(124, 96, 70, 255), new(118, 128, 70, 255), new(132, 124, 80, 255), Palette.ScrubOlive, Palette.Wood, 30f);
    /// <summary>
    /// Used by level 7, and the one theme with PaintRed rails.
    /// </summary>
    private static OffRoadTheme Quarry => new(new(140, 132, 120, 255), new(160, 150, 134, 255), new(150, 140, 126, 255), Palette.Rock, Palette.PaintRed, 18f);
    private static OffRoadTheme RedRock => new(new(150, 90, 60, 255), new(166, 110, 76, 255), new(176, 106, 72, 255), Palette.MesaBand, Palette.WoodDark, 28f);
    /// <summary>
    /// Used by level 9. It shares its far hill colour and rails with Desert, so a change to either
    /// Palette entry shows on both tracks.
    /// </summary>
    private static OffRoadTheme Dunes => new(new(168, 132, 92, 255), new(200, 172, 126, 255), new(206, 178, 130, 255), Palette.DirtLight, Palette.Wood, 16f);
    /// <summary>
    /// Reached through the default arm of Design, and the largest hill height of the ten.
    /// </summary>
    private static OffRoadTheme Spine => new(new(104, 84, 68, 255), new(96, 100, 70, 255), new(110, 100, 80, 255), Palette.RockDark, Palette.WoodDark, 34f);

    /// <summary>
    /// A corner is the point where two straights would meet, not a point on the road: OffRoadLine
    /// cuts it off by radius * tan(turn / 2) on both sides. On level 1 the first corner turns 90
    /// degrees at radius 50 and takes 50 m, the second turns about 74 degrees and takes about 38 m,
    /// so the 340 m between them leaves a straight of about 252 m. Neighbours whose cuts overlap
    /// make OffRoadLine throw. Height is the ground's height at the middle of the arc, eased
    /// towards the next corner's.
    /// </summary>
    private static OffRoadCorner C(float x, float z, float radius, float height = 0f) => new(x, z, radius, height);

    /// <summary>
    /// Corner order matters: the straight from the first corner to the second holds the finish and
    /// the grid, and must keep at least 180 m after rounding. Both those corners have height 0 in
    /// every table, so the start is level. A feature's At is only where the search begins; it moves
    /// forward in 5 m steps, never back or past the lap's end, and earlier features in the list
    /// claim their ground first. A tabletop of length 8 needs 30 + 7 + 8 + 14 + 25 = 84 m of
    /// straight. Each table gives five opponent speeds in rising order.
    /// </summary>
    public static OffRoadDesign Design(int level) => level switch
    {
        1 => new()
        {
            Name = "Dusty Oval",
            Width = 20f,
            Theme = Desert,
            Skyline = true,
            Laps = 3,
            Seed = 101,
            OpponentSpeeds = new[] { 72f, 74f, 77f, 79f, 82f },
            Corners = new[] { C(-170f, -90f, 50f), C(170f, -90f, 50f), C(210f, 50f, 45f), C(60f, 120f, 55f), C(-170f, 100f, 50f) },
            Features = new[] { Table(0.4f, 0.7f, 8f), Table(0.8f, 0.8f, 6f) },
        },
        2 => new()
        {
            Name = "Muddy Creek",
            Width = 19f,
            Theme = Creek,
            Wet = true,
            Laps = 2,
            Seed = 102,
            OpponentSpeeds = new[] { 73f, 75f, 78f, 80f, 83f },
            Corners = new[]
            {
                C(-220f, -120f, 55f), C(220f, -120f, 50f), C(280f, 20f, 45f, 1f), C(180f, 150f, 50f, 2f), C(0f, 120f, 45f, 2f),
                C(-140f, 200f, 50f, 1f), C(-280f, 60f, 55f),
            },
            Features = new[] { Table(0.3f, 0.9f, 8f), Lake(0.55f, 90f), Table(0.75f, 1f, 10f) },
        },
        3 => new()
        {
            Name = "Canyon Cut",
            Width = 18f,
            Theme = Canyon,
            Skyline = true,
            Laps = 2,
            Seed = 103,
            OpponentSpeeds = new[] { 76f, 79f, 81f, 84f, 86f },
            Corners = new[]
            {
                C(-250f, -150f, 60f), C(250f, -150f, 55f), C(320f, 0f, 45f, 3f), C(220f, 160f, 50f, 4f), C(60f, 100f, 40f, 2f),
                C(-60f, 220f, 45f, 3f), C(-260f, 150f, 50f, 1f), C(-320f, 0f, 50f),
            },
            Features = new[] { Ravine(0.25f, 7f), Table(0.5f, 1f, 8f), Ravine(0.8f, 8f) },
        },
        4 => new()
        {
            Name = "Pine Ridge",
            Width = 18f,
            Theme = Pines,
            Wet = true,
            Laps = 2,
            Seed = 104,
            OpponentSpeeds = new[] { 77f, 80f, 82f, 85f, 87f },
            Corners = new[]
            {
                C(-260f, -160f, 60f), C(260f, -160f, 50f), C(340f, -20f, 45f, 4f), C(300f, 160f, 50f, 7f), C(140f, 220f, 45f, 6f),
                C(40f, 100f, 40f, 3f), C(-120f, 160f, 45f, 2f), C(-300f, 120f, 50f, 1f), C(-340f, -40f, 50f),
            },
            Features = new[] { Table(0.2f, 1f, 8f), Lake(0.45f, 100f), Ravine(0.65f, 8f), Table(0.85f, 1.1f, 10f) },
        },
        5 => new()
        {
            Name = "Salt Flats",
            Width = 20f,
            Theme = Salt,
            Wet = true,
            Laps = 2,
            Seed = 105,
            OpponentSpeeds = new[] { 81f, 83f, 86f, 88f, 91f },
            Corners = new[]
            {
                C(-300f, -140f, 65f), C(300f, -140f, 60f), C(380f, 40f, 50f, 1f), C(260f, 200f, 55f, 2f), C(60f, 160f, 45f, 2f),
                C(-80f, 260f, 50f, 3f), C(-300f, 220f, 55f, 2f), C(-380f, 40f, 55f),
            },
            Features = new[] { Table(0.22f, 1.1f, 10f), Ravine(0.45f, 9f), Lake(0.62f, 110f), Table(0.82f, 1.2f, 10f) },
        },
        6 => new()
        {
            Name = "Thunder Valley",
            Width = 17f,
            Theme = Valley,
            Wet = true,
            Laps = 2,
            Seed = 106,
            OpponentSpeeds = new[] { 82f, 84f, 87f, 89f, 92f },
            Corners = new[]
            {
                C(-320f, -180f, 60f), C(320f, -180f, 55f), C(400f, 0f, 45f, 5f), C(320f, 200f, 50f, 8f), C(140f, 260f, 45f, 6f),
                C(60f, 120f, 40f, 3f), C(-100f, 180f, 45f, 4f), C(-280f, 280f, 50f, 5f), C(-420f, 120f, 55f, 2f), C(-400f, -60f, 50f),
            },
            Features = new[] { Ravine(0.2f, 9f), Table(0.35f, 1.2f, 10f), Lake(0.5f, 100f), Ravine(0.68f, 10f), Table(0.85f, 1.2f, 8f) },
        },
        7 => new()
        {
            Name = "Neon Quarry",
            Width = 17f,
            Theme = Quarry,
            Skyline = true,
            Laps = 2,
            Seed = 107,
            OpponentSpeeds = new[] { 85f, 88f, 90f, 92f, 95f },
            Corners = new[]
            {
                C(-340f, -200f, 65f), C(340f, -200f, 55f), C(440f, -20f, 45f, 3f), C(380f, 200f, 50f, 6f), C(200f, 300f, 45f, 6f),
                C(80f, 160f, 40f, 3f), C(-60f, 260f, 45f, 4f), C(-240f, 320f, 50f, 5f), C(-420f, 200f, 55f, 3f), C(-460f, 0f, 50f, 1f),
            },
            Features = new[] { Table(0.18f, 1.2f, 10f), Ravine(0.32f, 10f), Lake(0.48f, 110f), Ravine(0.62f, 10f), Table(0.78f, 1.3f, 10f), Table(0.9f, 1f, 8f) },
        },
        8 => new()
        {
            Name = "Red Rock Rally",
            Width = 17f,
            Theme = RedRock,
            Wet = true,
            Laps = 1,
            Seed = 108,
            OpponentSpeeds = new[] { 87f, 90f, 92f, 94f, 97f },
            Corners = new[]
            {
                C(-380f, -220f, 65f), C(380f, -220f, 60f), C(480f, 0f, 50f, 4f), C(420f, 240f, 50f, 8f), C(240f, 340f, 45f, 7f),
                C(100f, 200f, 40f, 4f), C(-40f, 300f, 45f, 5f), C(-220f, 380f, 50f, 6f), C(-420f, 280f, 55f, 4f), C(-520f, 80f, 55f, 2f),
                C(-500f, -100f, 50f),
            },
            Features = new[] { Ravine(0.15f, 10f), Table(0.28f, 1.2f, 10f), Lake(0.4f, 120f), Ravine(0.55f, 11f), Table(0.7f, 1.3f, 10f), Ravine(0.85f, 10f) },
        },
        9 => new()
        {
            Name = "Skyline Sprint",
            Width = 18f,
            Theme = Dunes,
            Skyline = true,
            Laps = 1,
            Seed = 109,
            OpponentSpeeds = new[] { 94f, 96f, 98f, 101f, 103f },
            Corners = new[]
            {
                C(-420f, -240f, 70f), C(420f, -240f, 60f), C(520f, -40f, 50f, 3f), C(480f, 220f, 50f, 7f), C(300f, 360f, 50f, 8f),
                C(140f, 240f, 40f, 4f), C(0f, 340f, 45f, 5f), C(-200f, 420f, 50f, 6f), C(-420f, 320f, 55f, 5f), C(-560f, 140f, 55f, 3f),
                C(-540f, -80f, 50f, 1f),
            },
            Features = new[] { Table(0.14f, 1.2f, 10f), Ravine(0.26f, 10f), Lake(0.38f, 120f), Table(0.5f, 1.3f, 12f), Ravine(0.64f, 11f), Lake(0.76f, 90f), Ravine(0.88f, 11f) },
        },
        _ => new()
        {
            Name = "Devil's Spine",
            Width = 16f,
            Theme = Spine,
            Wet = true,
            Laps = 1,
            Seed = 110,
            OpponentSpeeds = new[] { 101f, 104f, 108f, 111f, 115f },
            Corners = new[]
            {
                C(-440f, -260f, 70f), C(440f, -260f, 60f), C(560f, -60f, 50f, 4f), C(600f, 60f, 40f, 6f), C(480f, 110f, 40f, 7f), C(520f, 200f, 50f, 8f), C(360f, 360f, 50f, 10f),
                C(180f, 260f, 40f, 6f), C(60f, 380f, 45f, 7f), C(-140f, 460f, 50f, 8f), C(-360f, 380f, 55f, 6f), C(-500f, 220f, 50f, 4f),
                C(-570f, 40f, 55f, 2f), C(-530f, -160f, 50f),
            },
            Features = new[]
            {
                Ravine(0.12f, 10f), Table(0.22f, 1.3f, 10f), Lake(0.32f, 120f), Ravine(0.42f, 12f), Table(0.52f, 1.4f, 12f), Ravine(0.64f, 12f),
                Lake(0.72f, 100f), Table(0.8f, 1.3f, 10f), Ravine(0.87f, 11f),
            },
        },
    };
}

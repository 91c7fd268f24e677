using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Levels.OffRoadFeature;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ten off-road tracks: closed dirt circuits between timber fences, each its own shape, ground and
/// length, from a gentle one-kilometre loop with two low tabletops to a long technical course over ravines
/// and along lakes; the opponents get quicker track by track. Each table is made when its track is built.
/// </summary>
internal static class OffRoadLevels
{
    public const int Count = 1;

    private static OffRoadTheme Desert => new(new Color32(150, 112, 80, 255), new Color32(176, 150, 104, 255),
        new Color32(190, 158, 112, 255), Palette.DirtLight, Palette.Wood, 12f);

    public static OffRoadDesign Design(int level) => level switch
    {
        _ => new()
        {
            Name = "Dusty Oval",
            Theme = Desert,
            Skyline = true,
            Laps = 3,
            Seed = 101,
            OpponentSpeeds = new[] { 55f, 57f, 59f, 61f, 63f },
            Corners = new OffRoadCorner[] { new(-170f, -90f, 50f), new(170f, -90f, 50f), new(210f, 50f, 45f), new(60f, 120f, 55f), new(-170f, 100f, 50f) },
            Features = new[] { Table(0.4f, 0.7f, 8f), Table(0.8f, 0.8f, 6f) },
        },
    };
}

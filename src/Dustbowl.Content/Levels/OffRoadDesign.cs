namespace Dustbowl.Content.Levels;

/// <summary>The table of one off-road track: its outline, jumps and hazards, look, laps and the opponents' pace.</summary>
internal sealed class OffRoadDesign
{
    public required string Name { get; init; }
    /// <summary>The outline's corners in driving order; the first straight (corner 0 to 1) holds the start and finish.</summary>
    public required OffRoadCorner[] Corners { get; init; }
    public OffRoadFeature[] Features { get; init; } = System.Array.Empty<OffRoadFeature>();
    public float Width { get; init; } = 18f;
    public int Laps { get; init; } = 3;
    public required OffRoadTheme Theme { get; init; }
    /// <summary>A city skyline round the horizon (the race's city sky).</summary>
    public bool Skyline { get; init; }
    /// <summary>A rain sky: the ground is darker and wetter.</summary>
    public bool Wet { get; init; }
    /// <summary>
    /// Top speeds in km/h of the five opponents' race drivers, set from seeded races of a scripted player on the
    /// starter bike (race-play): a new player who drives cleanly wins track 1 by a straight, wins about a third of the
    /// races from track 4 on, and loses the last tracks to them; a good one still wins track 10, but not by much.
    /// </summary>
    public required float[] OpponentSpeeds { get; init; }
    public uint Seed { get; init; } = 1;
}

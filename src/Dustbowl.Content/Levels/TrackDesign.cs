namespace Dustbowl.Content.Levels;

/// <summary>The table of one race level: its pieces, width, theme and the opponent's pace.</summary>
internal sealed class TrackDesign
{
    public required string Name { get; init; }
    public TrackTheme Theme { get; init; }
    public float Width { get; init; } = 14f;
    /// <summary>Height of the start above the desert floor (stunt decks start high).</summary>
    public float StartHeight { get; init; }
    public float StartHeading { get; init; }
    public required TrackPiece[] Pieces { get; init; }
    /// <summary>Top speed in km/h of the opponent or pace vehicle.</summary>
    public float PaceSpeed { get; init; } = 80f;
    /// <summary>Tyre grip on this track's mud (1 is dirt).</summary>
    public float MudGrip { get; init; } = 0.6f;
    /// <summary>How high the mud's bumps rise, in metres.</summary>
    public float Bumps { get; init; } = 0.2f;
    public uint Seed { get; init; } = 1;
}

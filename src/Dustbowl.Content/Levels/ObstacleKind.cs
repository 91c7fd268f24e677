namespace Dustbowl.Content.Levels;

/// <summary>Solid things standing in an arena.</summary>
internal enum ObstacleKind
{
    /// <summary>A row of tyre stacks.</summary>
    Tyres,
    /// <summary>A concrete barrier block.</summary>
    Blocks,
    /// <summary>A half-buried boulder.</summary>
    Rock,
    /// <summary>A crushed car hulk.</summary>
    Wreck,
    /// <summary>Straw bales stacked in a pyramid.</summary>
    Hay,
}

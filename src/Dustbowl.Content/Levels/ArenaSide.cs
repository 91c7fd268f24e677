namespace Dustbowl.Content.Levels;

/// <summary>Sides of an arena (south is towards -Z, where the player starts; the garage is in the north wall).</summary>
[Flags]
internal enum ArenaSide
{
    None = 0,
    South = 1,
    East = 2,
    North = 4,
    West = 8,
    All = South | East | North | West,
}

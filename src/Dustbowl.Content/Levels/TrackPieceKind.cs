namespace Dustbowl.Content.Levels;

internal enum TrackPieceKind
{
    Straight,
    Turn,
    /// <summary>A kicker, a gap with nothing under it, and a landing ramp, in a straight line.</summary>
    Jump,
}

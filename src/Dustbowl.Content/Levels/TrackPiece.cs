namespace Dustbowl.Content.Levels;

/// <summary>
/// One piece of a track laid like a turtle: a straight, a turn (positive angles turn right, the way a
/// positive yaw does) or a jump, rising (or falling) smoothly by <see cref="Rise"/> metres along it.
/// </summary>
internal readonly record struct TrackPiece(TrackPieceKind Kind, float Length, float Angle, float Radius, float Rise,
    TrackFeature Features, float Drop, float Kick)
{
    public static TrackPiece S(float length, float rise = 0f, TrackFeature features = TrackFeature.None) =>
        new(TrackPieceKind.Straight, length, 0f, 0f, rise, features, 0f, 0f);

    public static TrackPiece T(float angle, float radius, float rise = 0f, TrackFeature features = TrackFeature.None) =>
        new(TrackPieceKind.Turn, MathF.Abs(angle) * MathF.PI / 180f * radius, angle, radius, rise, features, 0f, 0f);

    /// <summary>A jump over a <paramref name="gap"/>-metre gap, off a kicker <paramref name="kick"/> metres high, landing <paramref name="drop"/> metres lower than it took off.</summary>
    public static TrackPiece J(float gap, float drop = 0.5f, float kick = 0.8f, TrackFeature features = TrackFeature.None) =>
        new(TrackPieceKind.Jump, gap, 0f, 0f, 0f, features, drop, kick);
}

using System.Numerics;

namespace Dustbowl.Content.Levels;

/// <summary>Edge points of a track's samples.</summary>
internal static class TrackGeometry
{
    /// <summary>The point on a sample's surface <paramref name="across"/> metres to the right of the centre line.</summary>
    public static Vector3 Across(in TrackSample s, float across) => s.Position + s.Right * across;

    /// <summary>The edge on one side (-1 left, 1 right), moved out by <paramref name="beyond"/> metres.</summary>
    public static Vector3 Edge(in TrackSample s, int side, float beyond = 0f) => s.Position + s.Right * (side * (s.Width * 0.5f + beyond));

    /// <summary>Whether a sample lies up on a deck rather than on the desert floor.</summary>
    public static bool Raised(in TrackSample s) => s.Position.Y > 1f;
}

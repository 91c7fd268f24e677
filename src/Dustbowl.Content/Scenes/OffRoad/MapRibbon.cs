using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The mini-map's picture of the track: the racing line as a flat ribbon with a dark border and a chequered bar at
/// the finish, on a layer only the mini-map camera draws. The track's own modules are culled round the player, so
/// the map cannot simply look down at them; and one flat mesh costs the map camera next to nothing.
/// </summary>
public static class MapRibbon
{
    /// <summary>The object layer of the map's own geometry; every other camera leaves it out.</summary>
    public const int Layer = 12;
    public const int LayerMask = 1 << Layer;
    public const float Width = 16f, Border = 7f, Step = 6f;

    private static readonly Color32 Road = new(244, 226, 188, 255);
    private static readonly Color32 Edge = new(52, 38, 30, 255);

    public static GameObject Build(WaypointPath line, float height)
    {
        var b = new MeshBuilder();
        float length = line.length;
        int n = Math.Max(8, (int)MathF.Ceiling(length / Step));
        Strip(b, line, n, Width + Border * 2f, height, Edge);
        Strip(b, line, n, Width, height + 0.5f, Road);
        // The finish: alternating dark and light squares across the start of the line.
        Vector3 at = line.PointAt(0f), along = Flat(line.DirectionAt(0f)), across = Vector3.Cross(Vector3.UnitY, along);
        for (int i = 0; i < 6; i++)
        {
            float s = -Width * 0.5f + (i + 0.5f) * Width / 6f;
            Vector3 c = new Vector3(at.X, height + 1f, at.Z) + across * s;
            Color32 colour = i % 2 == 0 ? Edge : new Color32(255, 255, 255, 255);
            Quad(b, c, along * 3f, across * (Width / 12f), colour);
        }
        var go = new GameObject("MapRibbon") { layer = Layer };
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("MapRibbon");
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Color.white, "MapRibbon") { lit = false, vertexColors = true };
        r.castShadows = false;
        return go;
    }

    private static void Strip(MeshBuilder b, WaypointPath line, int n, float width, float height, Color32 colour)
    {
        float length = line.length;
        for (int i = 0; i < n; i++)
        {
            float d0 = length * i / n, d1 = length * (i + 1) / n;
            Vector3 p0 = line.PointAt(d0), p1 = line.PointAt(d1);
            Vector3 a0 = Vector3.Cross(Vector3.UnitY, Flat(line.DirectionAt(d0))) * (width * 0.5f);
            Vector3 a1 = Vector3.Cross(Vector3.UnitY, Flat(line.DirectionAt(d1))) * (width * 0.5f);
            p0.Y = p1.Y = height;
            // Seen from above: clockwise from the top is left-back, left-front, right-front, right-back.
            b.AddQuad(p0 - a0, p1 - a1, p1 + a1, p0 + a0, colour);
        }
    }

    private static void Quad(MeshBuilder b, Vector3 centre, Vector3 halfAlong, Vector3 halfAcross, Color32 colour) =>
        b.AddQuad(centre - halfAlong - halfAcross, centre + halfAlong - halfAcross, centre + halfAlong + halfAcross,
            centre - halfAlong + halfAcross, colour);

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}

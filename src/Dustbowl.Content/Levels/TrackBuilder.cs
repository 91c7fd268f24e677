using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// Builds a race level from its table: lays the pieces out, appends the run-off past the finish, and builds
/// the surface, the edges, the dressing, the desert and the markers.
/// </summary>
internal static class TrackBuilder
{
    /// <summary>A ground track's surface sits this far above the flat desert floor collider.</summary>
    public const float GroundLift = 0.06f;
    /// <summary>Straight road past the finish line, so a racer can brake (and a race driver drive through it).</summary>
    public const float RunOff = 45f;

    public static LevelLayout Build(int mode, int level, TrackDesign design)
    {
        var pieces = new List<TrackPiece>(design.Pieces) { TrackPiece.S(RunOff) };
        float startY = design.StartHeight + (design.Theme == TrackTheme.Stunt ? 0f : GroundLift);
        List<TrackSample> s = TrackPlan.Lay(new Vector3(0f, startY, 0f), design.StartHeading, design.Width, pieces);
        float finishAt = s[^1].Distance - RunOff;

        var kit = new LevelKit(LevelLayouts.RootName(mode, level));
        var layout = new LevelLayout(mode, level, design.Name, kit.Root, kit.Marker("Spawn", Vector3.Zero, Quaternion.Identity))
        {
            Floodlights = true,
        };
        Bounds extent = Extent(s);
        layout.Extent = extent;

        TrackSurfaces.Build(kit, design, s);
        TrackEdges.Build(kit, design, s);
        TrackDressing.Build(kit, design, s, finishAt);
        TrackMarkers.Place(kit, layout, design, s, finishAt);
        TrackDressing.Ground(kit, design, s, extent);

        float lowest = float.MaxValue;
        foreach (TrackSample a in s) lowest = MathF.Min(lowest, a.Position.Y);
        layout.FallPlaneY = design.Theme == TrackTheme.Stunt ? MathF.Max(1.5f, lowest - 4f) : -5f;
        var centre = new Vector3(extent.center.X, -1f, extent.center.Z);
        float reach = MathF.Max(extent.size.X, extent.size.Z) + 900f;
        kit.Box("SafetyFloor", centre, new Vector3(reach, 2f, reach), Quaternion.Identity, 0.8f);
        kit.Finish();
        return layout;
    }

    private static Bounds Extent(List<TrackSample> s)
    {
        Vector3 min = s[0].Position, max = s[0].Position;
        foreach (TrackSample a in s)
        {
            min = Vector3.Min(min, a.Position - new Vector3(a.Width, 0f, a.Width));
            max = Vector3.Max(max, a.Position + new Vector3(a.Width, 3f, a.Width));
        }
        min.Y = MathF.Min(min.Y, -1f);
        return Bounds.FromMinMax(min, max);
    }
}

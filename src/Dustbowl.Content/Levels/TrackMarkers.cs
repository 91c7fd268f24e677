using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The markers of a race level: the two starts side by side, the opponent's line, the finish volume, reset
/// points and checkpoints along the way, and free spots on the track for hazards and pick-ups.
/// </summary>
internal static class TrackMarkers
{
    public const float StartAt = 10f;
    public const float Lane = 2.6f;
    private const float ResetSpacing = 70f;
    private const float HazardSpacing = 85f;

    public static void Place(LevelKit kit, LevelLayout layout, TrackDesign design, List<TrackSample> s, float finishAt)
    {
        TrackSample start = TrackPlan.At(s, StartAt);
        Quaternion facing = Rotation.Euler(0f, start.Heading, 0f);
        layout.Spawn.SetPositionAndRotation(OnSurface(TrackGeometry.Across(start, Lane)), facing);
        layout.EnemyStarts.Add(kit.Marker("EnemyStart1", OnSurface(TrackGeometry.Across(start, -Lane)), facing));

        foreach (TrackSample a in s) layout.EnemyPath.Add(a.Position);
        layout.EnemyPathLoops = false;
        Transform line = kit.Marker("EnemyPath", Vector3.Zero, Quaternion.Identity);
        WaypointPath path = line.gameObject.AddComponent<WaypointPath>();
        path.loop = false;
        path.SetPoints(layout.EnemyPath);
        layout.EnemyWaypoints = path;
        layout.PaceSpeed = design.PaceSpeed;

        TrackSample finish = TrackPlan.At(s, finishAt);
        layout.Finish = kit.Zone("Finish", finish.Position + new Vector3(0f, 2.4f, 0f), Rotation.Euler(0f, finish.Heading, 0f),
            new Vector3(finish.Width + 1f, 5f, 4f));

        ResetPoints(kit, layout, s, finishAt);
        for (int i = 1; i <= 5; i++)
        {
            TrackSample at = Road(s, finishAt * i / 6f);
            layout.Checkpoints.Add(kit.Zone("Checkpoint" + i, at.Position + new Vector3(0f, 2.9f, 0f), Rotation.Euler(0f, at.Heading, 0f),
                new Vector3(at.Width + 2f, 6f, 3f)));
        }
        int n = 0;
        for (float d = 60f; d < finishAt - 40f; d += HazardSpacing, n++)
        {
            TrackSample at = Road(s, d);
            float across = ((n & 1) == 0 ? 0.22f : -0.22f) * at.Width;
            layout.HazardSpots.Add(TrackGeometry.Across(at, across));
        }
    }

    /// <summary>A hand's breadth above whatever surface is under a point of the centre line's height (mud bumps rise above it).</summary>
    private static Vector3 OnSurface(Vector3 p)
    {
        var lift = new Vector3(0f, 0.1f, 0f);
        return Physics.Raycast(p + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit hit, 4f) ? hit.point + lift : p + lift;
    }

    /// <summary>Reset points on plain road, spaced along the way, and one just past every landing.</summary>
    private static void ResetPoints(LevelKit kit, LevelLayout layout, List<TrackSample> s, float finishAt)
    {
        var at = new List<float>();
        for (float d = ResetSpacing; d < finishAt - 20f; d += ResetSpacing) at.Add(d);
        for (int k = 1; k < s.Count; k++)
            if (s[k - 1].Stretch == TrackStretch.Landing && s[k].Stretch != TrackStretch.Landing) at.Add(s[k].Distance + 6f);
        at.Sort();
        float last = float.NegativeInfinity;
        foreach (float d in at)
        {
            TrackSample r = Road(s, d);
            if (r.Distance - last < 25f || r.Distance > finishAt - 10f) continue;
            last = r.Distance;
            layout.ResetPoints.Add(kit.Zone("ResetPoint" + (layout.ResetPoints.Count + 1), r.Position + new Vector3(0f, 0.6f, 0f),
                Rotation.Euler(0f, r.Heading, 0f), new Vector3(r.Width, 5f, 4f)));
        }
    }

    /// <summary>The centre line at or just after a distance, moved on past any jump to plain road.</summary>
    private static TrackSample Road(List<TrackSample> s, float distance)
    {
        for (int tries = 0; tries < 40; tries++, distance += 3f)
        {
            TrackSample a = TrackPlan.At(s, distance);
            int k = Index(s, distance);
            bool plain = s[k].Stretch == TrackStretch.Road && (k + 1 >= s.Count || s[k + 1].Stretch == TrackStretch.Road)
                && (k == 0 || s[k - 1].Stretch == TrackStretch.Road);
            if (plain) return a;
        }
        return TrackPlan.At(s, distance);
    }

    private static int Index(List<TrackSample> s, float distance)
    {
        for (int k = 0; k + 1 < s.Count; k++)
            if (s[k + 1].Distance > distance) return k;
        return s.Count - 1;
    }
}

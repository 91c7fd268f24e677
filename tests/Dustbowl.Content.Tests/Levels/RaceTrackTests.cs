/*
 * Checks that race levels can be driven from the start to the finish. Each theory builds its own
 * LevelRig for a mode and level from LevelCases.Races and reads the layout. The opponents'
 * waypoint line is the yardstick: ground, finish, checkpoints and reset points are judged by where
 * they lie along it. The geometric tests walk or project onto that line, and the last test has a
 * RaceDriver ride it on the physics host.
 */
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

public class RaceTrackTests
{
    /// <summary>Longest run of the line with no ground under it: a jump's gap, with its lip and landing edge.</summary>
    private const float LongestGap = 16f;

    [Theory]
    [MemberData(nameof(LevelCases.Races), MemberType = typeof(LevelCases))]
    public void The_race_line_runs_on_solid_ground_from_the_start_through_the_finish(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        LevelLayout layout = rig.Layout;
        WaypointPath path = layout.EnemyWaypoints!;
        Assert.NotNull(path);
        Assert.False(layout.EnemyPathLoops);
        Assert.False(path.loop);
        Assert.Equal(layout.EnemyPath.Count, path.Count);
        Assert.NotNull(layout.Finish);
        Assert.True(layout.PaceSpeed > 40f, $"pace speed {layout.PaceSpeed}");

        // Distance 0 is a real place on the line, so -1 marks a gap not open and a finish not yet
        // found.
        float along = 0f, missingSince = -1f, finishAt = -1f;
        for (int i = 0; i < path.Count; i++)
        {
            Vector3 p = path[i];
            if (i > 0)
            {
                float step = Vector3.Distance(path[i - 1], p);
                Assert.True(step <= 4f, $"points {i - 1} and {i} are {step:F1} m apart");
                along += step;
            }
            // A touch back along the line, so the very last point, at the end of the road, is over it.
            Vector3 probe = Vector3.Lerp(p, path[i > 0 ? i - 1 : 1], 0.05f);
            // From 1.5 m above the line the probe reaches 2.5 m, so ground up to a metre below the
            // line counts.
            bool ground = LevelRig.GroundBelow(probe + new Vector3(0f, 1.5f, 0f), 2.5f, out _);
            // Only the first point without ground opens the gap. If ground is lost at 104 m and
            // found again at 116 m, the gap is 12 m, within the limit.
            if (!ground && missingSince < 0f) missingSince = along;
            if (ground && missingSince >= 0f)
            {
                // Only a stunt track leaves the ground, and only over a jump.
                Assert.Equal(3, mode);
                Assert.True(along - missingSince <= LongestGap, $"{along - missingSince:F0} m without ground before point {i}");
                missingSince = -1f;
            }
            // The first point inside the finish wins; later ones leave the distance alone.
            if (finishAt < 0f && layout.Finish.Contains(p + new Vector3(0f, 0.5f, 0f))) finishAt = along;
        }
        // A gap is closed only by finding ground again, so one still open here reaches the end of
        // the line.
        Assert.True(missingSince < 0f, "the line ends in the air");
        // This also fails when no point lay in the finish, since the distance is then still -1.
        Assert.True(finishAt > 400f, $"the finish is only {finishAt:F0} m from the start");
        Assert.True(along - finishAt >= 30f, "no room to stop past the finish");
        Assert.False(layout.Finish.Contains(layout.Spawn.position));
    }

    [Theory]
    [MemberData(nameof(LevelCases.Races), MemberType = typeof(LevelCases))]
    public void The_track_never_runs_over_itself(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        WaypointPath path = rig.Layout.EnemyWaypoints!;
        // Pairs fewer than 30 points apart are skipped, as neighbours on the line are naturally
        // close. Distances are flat, so a bridge over the track fails too.
        for (int i = 0; i < path.Count; i++)
            for (int j = i + 30; j < path.Count; j++)
            {
                float apart = Vector2.Distance(new Vector2(path[i].X, path[i].Z), new Vector2(path[j].X, path[j].Z));
                Assert.True(apart > 18f, $"points {i} and {j} of the line are only {apart:F1} m apart");
            }
    }

    [Theory]
    [MemberData(nameof(LevelCases.Races), MemberType = typeof(LevelCases))]
    public void Reset_points_and_checkpoints_lie_on_the_track_in_order(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        LevelLayout layout = rig.Layout;
        WaypointPath path = layout.EnemyWaypoints!;
        // A 1000 m line gives 8.3, so it needs at least nine reset points.
        Assert.True(layout.ResetPoints.Count >= path.length / 120f, $"only {layout.ResetPoints.Count} reset points");
        Assert.Equal(5, layout.Checkpoints.Count);
        foreach (List<LevelZone> zones in new[] { layout.ResetPoints, layout.Checkpoints })
        {
            float last = -1f;
            foreach (LevelZone zone in zones)
            {
                Vector3 p = zone.Transform.position;
                Assert.True(LevelRig.GroundBelow(p, 4f, out _), $"{zone.Transform.name} is not over the track");
                // Reset for each zone, so no segment found for one zone carries over to the next.
                int segment = -1;
                float at = path.Project(p, ref segment, out Vector3 closest);
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(closest.X, closest.Z)) < 1f,
                    $"{zone.Transform.name} at {p} is off the line at {closest}");
                Assert.True(at > last, $"{zone.Transform.name} is out of order");
                last = at;
                Assert.True(zone.Size.X >= 10f && zone.Size.Y > 2f && zone.Size.Z > 2f, $"{zone.Transform.name} is only {zone.Size} big");
            }
        }
        Assert.True(layout.HazardSpots.Count >= 5, $"only {layout.HazardSpots.Count} hazard spots");
        // The probe starts 1 m up and reaches 1.5 m, so the ground may be at most half a metre
        // below the spot.
        Assert.All(layout.HazardSpots, s => Assert.True(LevelRig.GroundBelow(s + new Vector3(0f, 1f, 0f), 1.5f, out _),
            $"no ground under the hazard spot at {s}"));
    }

    [Theory]
    [MemberData(nameof(LevelCases.Races), MemberType = typeof(LevelCases))]
    public void Only_mud_races_lay_slippery_ground_and_their_mud_is_drawn_where_it_is_driven(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        MeshCollider[] surfaces = rig.Layout.Root.GetComponentsInChildren<MeshCollider>();
        // Grip below 1 is what marks a surface as mud here; the other modes must have none and
        // stop at the check below.
        MeshCollider[] mud = Array.FindAll(surfaces, s => s.surfaceGrip < 1f);
        if (mode != (int)ModeType.MudRacingMode)
        {
            Assert.Empty(mud);
            return;
        }
        Assert.NotEmpty(mud);
        foreach (MeshCollider m in mud)
        {
            Assert.InRange(m.surfaceGrip, 0.5f, 0.65f);
            // Sharing one mesh keeps the mud that is seen and the mud that is driven on from
            // drifting apart.
            Assert.Same(m.sharedMesh, m.GetComponent<MeshFilter>()?.sharedMesh);
            // Bumpy: its faces are not all level.
            Vector3[] normals = m.sharedMesh!.normals;
            Assert.Contains(normals, n => n.Y < 0.999f);
        }
        // A wheel on the mud stands on the slippery collider: probe down through the middle of one of its faces.
        Mesh first = mud[0].sharedMesh!;
        int[] t = first.triangles;
        // The average of the first triangle's corners lies inside it. The vertices are used as
        // world positions, so the mud object must stand without an offset, turn or scale.
        Vector3 face = (first.vertices[t[0]] + first.vertices[t[1]] + first.vertices[t[2]]) / 3f;
        Assert.True(Physics.Raycast(face + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out RaycastHit hit, 6f),
            $"nothing under the mud face at {face}");
        // The nearest hit must be the mud itself; a road surface lying above it would take the
        // wheels instead.
        Assert.Same(mud[0], hit.collider);
    }

    [Theory]
    [MemberData(nameof(LevelCases.Races), MemberType = typeof(LevelCases))]
    public void A_race_driver_on_the_quad_bike_reaches_the_finish_without_being_put_back(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        LevelLayout layout = rig.Layout;
        Transform start = layout.EnemyStarts[0];
        CarController bike = rig.Bike(start.position, start.rotation);
        RaceDriver driver = bike.gameObject.AddComponent<RaceDriver>();
        driver.path = layout.EnemyWaypoints;
        driver.maxSpeed = layout.PaceSpeed;

        rig.Host.Step();
        // Starts at the largest float so that the first sample replaces it.
        float lowest = float.MaxValue;
        // The condition doubles as a recorder: each time it is asked it also updates the lowest
        // height, which is checked after the run. It gives up after 180 s.
        bool finished = rig.RunUntil(() =>
        {
            Vector3 p = bike.rigid!.position;
            lowest = MathF.Min(lowest, p.Y);
            return layout.Finish!.Contains(p);
        }, 180f);

        Assert.True(finished, $"stopped {driver.progress:F0} m along {layout.EnemyWaypoints!.length:F0} m after {driver.resets} resets");
        // Reaching the finish is not enough, because a driver put back on the track could still
        // get there.
        Assert.Equal(0, driver.resets);
        Assert.True(lowest > layout.FallPlaneY, "the bike fell off the track");
    }
}

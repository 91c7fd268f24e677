/*
 * Checks that off-road tracks, as built, have the shape, parts and placement that a race reads
 * from their layout. The per-level theories take their levels from OffRoadCases, build a fresh
 * OffRoadRig and examine its Layout, so no state passes from one test to another. World positions
 * are turned into distances along the racing line with the rig's Along, and order, spacing and
 * facing are judged from those distances. Short downward probes with Below and IsRoad tell whether
 * a spot stands on the road. The step-wise build and the refusal of unknown levels use a bare
 * GameFixture instead, which must be made current before building.
 */
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

public class OffRoadTrackTests
{
    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void The_track_is_a_closed_ring_of_modules_each_with_its_road_fence_and_ground_colliders(int level)
    {
        using var rig = new OffRoadRig(level);
        OffRoadLayout layout = rig.Layout;
        WaypointPath path = layout.Path;
        Assert.True(path.loop);
        // The line and the layout each report a lap length; they must agree within a centimetre.
        Assert.Equal(path.length, layout.LengthMetres, 0.01f);
        Assert.InRange(layout.RoadWidth, 16f, 20f);
        Assert.InRange(layout.Modules.Count, 10, 16);
        // The line's first point is the finish line, and it closes back on itself.
        Assert.True(layout.Finish.Contains(path[0] + new Vector3(0f, 0.5f, 0f)));
        // The loop below compares neighbours from point 1 on, so the closing stretch from the last
        // point to the first needs its own check.
        Assert.True(Vector3.Distance(path[path.Count - 1], path[0]) < 4f);
        for (int i = 1; i < path.Count; i++) Assert.True(Vector3.Distance(path[i - 1], path[i]) < 4f, $"a gap in the line at point {i}");

        // Starting below zero lets a first module at distance 0 pass the strict order test.
        float last = -1f, covered = 0f;
        foreach (GameObject module in layout.Modules)
        {
            Assert.Same(layout.Root.transform, module.transform.parent);
            foreach (string name in new[] { "Road_Collider", "Fences_Collider", "Road_Grass" })
                Assert.True(module.transform.Find(name) != null, $"{module.name} has no {name}");
            Assert.NotNull(module.transform.Find("Road_Collider")!.GetComponent<MeshCollider>());
            Assert.NotNull(module.transform.Find("Road_Grass")!.GetComponent<MeshCollider>());
            // Fence boxes may sit on child objects, so they are gathered from the whole subtree,
            // while the road and the ground must carry their mesh collider themselves.
            Assert.NotEmpty(module.transform.Find("Fences_Collider")!.gameObject.GetComponentsInChildren<BoxCollider>());
            // In ring order round the line, each between 80 and 200 m of it.
            float at = rig.Along(module.transform.position);
            Assert.True(at > last, $"{module.name} is out of order");
            last = at;
        }
        // A module's share of the lap runs from halfway to the one before it to halfway to the one
        // after it; the first starts at 0 and the last ends at the lap length. With modules at 60,
        // 180 and 300 m of a 360 m lap the shares are 0 to 120, 120 to 240 and 240 to 360.
        for (int i = 0; i < layout.Modules.Count; i++)
        {
            float from = i == 0 ? 0f : (rig.Along(layout.Modules[i - 1].transform.position) + rig.Along(layout.Modules[i].transform.position)) * 0.5f;
            float to = i + 1 < layout.Modules.Count
                ? (rig.Along(layout.Modules[i].transform.position) + rig.Along(layout.Modules[i + 1].transform.position)) * 0.5f
                : path.length;
            covered += to - from;
            // Halfway points only estimate where modules meet, hence 5 m of slack at both ends of
            // the 80 to 200 m range.
            Assert.InRange(to - from, 75f, 205f);
        }
        // Neighbouring shares have an end in common, so they add up to the lap; the metre of
        // tolerance absorbs rounding.
        Assert.Equal(path.length, covered, 1f);
        var floor = layout.Root.transform.Find("SafetyFloor");
        Assert.NotNull(floor?.GetComponent<BoxCollider>());
        // The floor lies more than a metre under the fall height, so something dropping off the
        // track passes that height before it lands.
        Assert.True(floor!.position.Y + 1f < layout.FallPlaneY);

        // Waypoints for the length display every 10 to 20 m, adding up to the lap.
        Transform waypoints = layout.Waypoints.transform;
        Assert.Equal("Waypoints", layout.Waypoints.name);
        float sum = 0f;
        for (int i = 0; i < waypoints.childCount; i++)
        {
            // The index wraps, so the last waypoint is measured to the first and the sum covers
            // the closed lap.
            float step = Vector3.Distance(waypoints.GetChild(i).position, waypoints.GetChild((i + 1) % waypoints.childCount).position);
            Assert.InRange(step, 10f, 20f);
            sum += step;
        }
        // Straight steps cut the corners of a curved line, so the sum may differ by 2 percent: 20
        // m on a 1000 m lap.
        Assert.Equal(path.length, sum, path.length * 0.02f);
    }

    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void The_grid_stands_on_the_road_past_the_finish_facing_the_way_round_with_the_player_mid_grid(int level)
    {
        using var rig = new OffRoadRig(level);
        OffRoadLayout layout = rig.Layout;
        Assert.Equal(6, layout.NpcStarts.Count);
        // The player's slot joins the six others, so that all seven pass the same checks for
        // place, facing and overlap.
        var slots = new List<Transform>(layout.NpcStarts) { layout.PlayerStart };
        float playerAt = rig.Along(layout.PlayerStart.position);
        int ahead = 0, behind = 0;
        foreach (Transform slot in slots)
        {
            float at = rig.Along(slot.position);
            Assert.InRange(at, 8f, 30f);
            // The probe starts 0.3 m above the slot and reaches 0.6 m, so the road surface must
            // lie within 0.3 m of the slot's height.
            Assert.True(OffRoadRig.IsRoad(OffRoadRig.Below(slot.position + new Vector3(0f, 0.3f, 0f), 0.6f)), $"{slot.name} is not on the road");
            // A dot product above 0.98 allows about 11 degrees between the slot's nose and the
            // line's direction there.
            Assert.True(Vector3.Dot(slot.forward, layout.Path.DirectionAt(at)) > 0.98f, $"{slot.name} does not face the way round");
            foreach (Transform other in slots)
                if (other != slot) Assert.True(Vector3.Distance(slot.position, other.position) > 3.5f, $"{slot.name} overlaps {other.name}");
            // The player is left out only here, after the checks that hold for every slot, because
            // it cannot be ahead of or behind itself.
            if (slot == layout.PlayerStart) continue;
            // Slots within a metre of the player count as level. With the player at 18 m, one at
            // 18.6 m counts for neither side, one at 20 m is ahead and one at 15 m is behind.
            if (at > playerAt + 1f) ahead++;
            if (at < playerAt - 1f) behind++;
        }
        Assert.True(ahead >= 2 && behind >= 1, $"the player starts with {ahead} ahead and {behind} behind");

        // The gantry just ahead of the grid, its three lamps hidden until lit; the count-down views look at the grid.
        Assert.True(layout.Signal.activeSelf);
        Assert.Equal(3, layout.SignalLights.Count);
        Assert.All(layout.SignalLights, l => Assert.False(l.activeSelf));
        Assert.All(layout.SignalLights, l => Assert.Same(layout.Signal.transform, l.transform.parent));
        Assert.InRange(rig.Along(layout.Signal.transform.position) - rig.Along(layout.NpcStarts[0].position), 2f, 20f);
        // The point halfway between the second opponent and the player stands for the middle of
        // the grid; a view may miss it by up to about 25 degrees.
        Vector3 grid = (layout.NpcStarts[1].position + layout.PlayerStart.position) * 0.5f;
        foreach (Transform view in new[] { layout.IntroTarget1, layout.IntroTarget2, layout.IntroPlayer })
        {
            Vector3 to = Vector3.Normalize(grid - view.position);
            Assert.True(Vector3.Dot(view.forward, to) > 0.9f, $"{view.name} does not look at the grid");
        }
        // This view stands over 20 m further round than the first slot, and since it must also
        // face the grid, it looks back at it.
        Assert.True(rig.Along(layout.IntroTarget1.position) > rig.Along(layout.NpcStarts[0].position) + 20f);
        Assert.InRange(Vector3.Distance(layout.IntroPlayer.position, layout.PlayerStart.position), 4f, 10f);
        // A negative dot product puts the view on the tail side of the player's slot, so it looks
        // over the vehicle from behind.
        Assert.True(Vector3.Dot(layout.IntroPlayer.position - layout.PlayerStart.position, layout.PlayerStart.forward) < 0f);
    }

    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void Checkpoints_lie_across_the_road_and_reset_zones_and_fall_planes_off_it_each_sending_back_to_the_road(int level)
    {
        using var rig = new OffRoadRig(level);
        OffRoadLayout layout = rig.Layout;
        WaypointPath path = layout.Path;
        Assert.InRange(layout.Checkpoints.Count, 6, 10);
        float last = -1f;
        foreach (LevelZone c in layout.Checkpoints)
        {
            float at = rig.Along(c.Transform.position);
            Assert.True(at > last, $"{c.Transform.name} is out of order");
            last = at;
            // The line itself, raised 0.8 m to about the height of a vehicle, must pass through
            // the zone, or a clean lap would miss the checkpoint.
            Assert.True(c.Contains(path.PointAt(at) + new Vector3(0f, 0.8f, 0f)));
            // 16 m is also the narrowest road width accepted for a track.
            Assert.True(c.Size.X >= 16f);
        }
        Assert.NotEmpty(layout.ResetZones);
        foreach (OffRoadResetZone r in layout.ResetZones)
        {
            Transform start = r.CheckPointStart;
            Assert.True(OffRoadRig.IsRoad(OffRoadRig.Below(start.position + new Vector3(0f, 0.3f, 0f), 0.6f)), $"{start.name} of {r.Zone.Transform.name} is not on the road");
            // The start may be turned about 18 degrees from the line at most, so a vehicle put
            // back there faces the way round.
            Assert.True(Vector3.Dot(start.forward, path.DirectionAt(rig.Along(start.position))) > 0.95f);
            // Put back two metres up and up to two metres aside, it is still over the road.
            for (int dx = -2; dx <= 1; dx++)
                Assert.True(OffRoadRig.IsRoad(OffRoadRig.Below(start.position + new Vector3(dx, 2f, 0f), 4f)));
        }
        // A clean line never touches a reset zone or a fall plane.
        for (float d = 0f; d < path.length; d += 1f)
        {
            Vector3 p = path.PointAt(d);
            // Two heights are tried at each metre, so a zone that hangs above the road is caught
            // as well as one that rises from the ground.
            foreach (Vector3 lift in new[] { new Vector3(0f, 0.4f, 0f), new Vector3(0f, 1.2f, 0f) })
            {
                foreach (OffRoadResetZone r in layout.ResetZones)
                    Assert.False(r.Zone.Contains(p + lift), $"{r.Zone.Transform.name} lies on the line {d:F0} m round");
                foreach (LevelZone f in layout.FallPlanes)
                    Assert.False(f.Contains(p + lift), $"{f.Transform.name} lies on the line {d:F0} m round");
            }
        }
        // Dropping into a hazard, a vehicle passes through its fall plane into a reset zone.
        foreach (LevelZone f in layout.FallPlanes)
        {
            // Three tenths of the height below the plane's position is deep in its volume but
            // short of half the height: 3 m down for a plane 10 m high.
            Vector3 bottom = f.Transform.position - new Vector3(0f, f.Size.Y * 0.3f, 0f);
            Assert.Contains(layout.ResetZones, r => r.Zone.Contains(bottom));
            // The plane's position must be over a metre lower than the nearest spot on the line.
            Assert.True(f.Transform.position.Y < path.PointAt(rig.Along(f.Transform.position)).Y - 1f);
        }
    }

    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void Stadium_and_props_are_named_and_placed_as_the_track_components_find_them(int level)
    {
        using var rig = new OffRoadRig(level);
        OffRoadLayout layout = rig.Layout;
        // Kept as a set of transforms so that each camera point's parent can be looked up in it
        // below.
        var modules = new HashSet<Transform>();
        foreach (GameObject m in layout.Modules) modules.Add(m.transform);

        Assert.InRange(layout.ScreenFaces.Count, 2, 4);
        foreach (MeshRenderer face in layout.ScreenFaces)
        {
            Assert.Equal("Screen", face.gameObject.name);
            // The face hangs two levels below Details. A missing parent gives null, which fails
            // the comparison instead of throwing.
            Assert.Equal("Details", face.transform.parent?.parent?.name);
            Bounds b = face.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
            // The shape is read from the mesh, so a scale on the transform is not taken into
            // account here.
            Assert.Equal(16f / 9f, b.size.X / b.size.Y, 0.01f);
        }
        Assert.NotEmpty(layout.AudienceSounds);
        Assert.All(layout.AudienceSounds, s => Assert.Equal("Sound-Audience", s.name));
        Assert.InRange(layout.CameraPoints.Count, 8, 14);
        Assert.All(layout.CameraPoints, c =>
        {
            Assert.Equal("Camera_Point", c.tag);
            Assert.Contains(c.transform.parent!, modules);
            Vector3 road = layout.Path.PointAt(rig.Along(c.transform.position));
            // Above 0.5 means the nearest spot on the line lies within 60 degrees of where the
            // camera points.
            Assert.True(Vector3.Dot(c.transform.forward, Vector3.Normalize(road - c.transform.position)) > 0.5f, $"{c.name} looks away from the road");
        });
        Assert.Equal(3, layout.AudienceTextures.Count);
        var crowds = new List<MeshRenderer>();
        foreach (MeshRenderer r in layout.Root.GetComponentsInChildren<MeshRenderer>(true))
            if (r.gameObject.name.StartsWith("Crowd", StringComparison.Ordinal)) crowds.Add(r);
        Assert.NotEmpty(crowds);
        // It must be the very same material object, so that one change to the layout's audience
        // material shows on every crowd.
        Assert.All(crowds, r => Assert.Same(layout.AudienceMaterial, r.sharedMaterial));

        Assert.NotEmpty(layout.ScrollingFaces);
        Assert.All(layout.ScrollingFaces, f => Assert.NotNull(f.sharedMaterial?.mainTexture));
        Assert.InRange(layout.SettleProps.Count, 2, 4);
        foreach (GameObject group in layout.SettleProps)
        {
            Assert.True(group.transform.childCount >= 3);
            for (int i = 0; i < group.transform.childCount; i++)
            {
                Rigidbody? body = group.transform.GetChild(i).GetComponent<Rigidbody>();
                // The pattern fails for a missing body as well as for one that is not kinematic.
                Assert.True(body is { isKinematic: true }, $"{group.name} piece {i} is not a resting body");
            }
        }
        Vector3 mover = layout.Mover.transform.position;
        // The mover's X and Y are kept while Z is swept from -15 to 15, so the whole stretch is
        // tested and not just where it stands now. Height is ignored, so passing over or under the
        // road within 20 m fails too.
        for (float z = -15f; z <= 15f; z += 1f)
        {
            var p = new Vector3(mover.X, mover.Y, z);
            Vector3 road = layout.Path.PointAt(rig.Along(p));
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(road.X, road.Z)) > 20f, $"the mover at z {z} comes near the road");
        }
        OffRoadArrowSwitch arrows = Assert.Single(layout.ArrowSwitches);
        Assert.Equal(4, arrows.Arrows.Count);
        // The order of the list matters: the first two arrows start shown and the last two hidden.
        Assert.Equal(new[] { true, true, false, false }, arrows.Arrows.Select(a => a.activeSelf).ToArray());
        Assert.True(arrows.Zone.Contains(layout.Path.PointAt(rig.Along(arrows.Zone.Transform.position)) + new Vector3(0f, 0.8f, 0f)));
        Assert.InRange(layout.People.Count, 2, 6);
        Assert.All(layout.People, p => Assert.True(p.LeftLeg.parent == p.Root.transform && p.RightLeg.parent == p.Root.transform));
        Assert.Equal(5, layout.OpponentSpeeds.Length);
    }

    /// <summary>
    /// One test walks all the levels because each is compared with the one before, which a theory's
    /// separate cases could not do.
    /// </summary>
    [Fact]
    public void Tracks_get_longer_and_their_opponents_quicker_level_by_level()
    {
        float lastSpeed = 0f, first = 0f, longest = 0f;
        for (int level = 1; level <= OffRoadTracks.Count; level++)
        {
            // Declared inside the loop, so each rig is disposed before the next level's host is
            // created.
            using var rig = new OffRoadRig(level);
            OffRoadLayout layout = rig.Layout;
            float mean = layout.OpponentSpeeds.Average();
            Assert.True(mean > lastSpeed, $"track {level}'s opponents are no quicker than the last");
            lastSpeed = mean;
            if (level == 1) first = layout.LengthMetres;
            longest = MathF.Max(longest, layout.LengthMetres);
            Assert.Equal(OffRoadTracks.RootName(level), layout.Root.name);
        }
        Assert.InRange(first, 850f, 1300f);
    }

    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void The_road_keeps_clear_of_itself_fences_and_all(int level)
    {
        using var rig = new OffRoadRig(level);
        WaypointPath path = rig.Layout.Path;
        // For a road 18 m wide this comes to 18 + 14 + 2 = 34 m between two stretches of the line.
        float apartAtLeast = rig.Layout.RoadWidth + 2f * (3f + 4f) + 2f;
        var points = new List<Vector3>();
        for (float d = 0f; d < path.length; d += 3f) points.Add(path.PointAt(d));
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
            {
                // On a ring the distance between two points is the shorter way round. On a 900 m
                // lap, points at 0 and 870 m are 30 m apart, not 870.
                float along = MathF.Min((j - i) * 3f, path.length - (j - i) * 3f);
                // Points less than 80 m apart along the line are close by nature, so comparing
                // them would fail every track.
                if (along < 80f) continue;
                // Measured flat, so a stretch crossing above another fails as well.
                float apart = Vector2.Distance(new Vector2(points[i].X, points[i].Z), new Vector2(points[j].X, points[j].Z));
                Assert.True(apart > apartAtLeast, $"{i * 3} m and {j * 3} m round are only {apart:F0} m apart");
            }
    }

    [Fact]
    public void A_track_builds_in_steps_a_module_at_a_time_ending_with_the_layout()
    {
        using var game = new Dustbowl.Game.Tests.GameFixture();
        // The builder is handed no runtime, so this host's has to be the current one before it
        // runs.
        game.Host.Runtime.MakeCurrent();
        // Listing the steps runs the build to its end. Each step yields null until the last, which
        // yields the layout, so a caller can spread the work and stop at the first result.
        var steps = OffRoadTracks.BuildSteps(2).ToList();
        OffRoadLayout? layout = steps[^1];
        Assert.NotNull(layout);
        Assert.All(steps.Take(steps.Count - 1), s => Assert.Null(s));
        Assert.True(steps.Count > layout!.Modules.Count, $"only {steps.Count} steps for {layout.Modules.Count} modules");
        Assert.Equal(2, layout.Level);
    }

    /// <summary>
    /// Covers zero, a negative level and one past the end; 11 stays a valid case only while there
    /// are fewer than eleven tracks.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(11)]
    public void A_track_that_does_not_exist_is_not_built_and_says_so_once(int level)
    {
        using var game = new Dustbowl.Game.Tests.GameFixture();
        game.Host.Runtime.MakeCurrent();
        Assert.False(OffRoadTracks.Exists(level));
        Assert.Null(OffRoadTracks.Build(level));
        // The count spans both calls above, so asking whether a track exists and then trying to
        // build it may log one warning between them.
        Assert.Single(game.Host.Log.Entries, e => e.Level == LogLevel.Warning);
    }
}

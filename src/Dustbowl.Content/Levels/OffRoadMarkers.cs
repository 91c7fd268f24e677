/*
 * Turns a finished OffRoadLine into the scene objects a race needs and records them in the
 * OffRoadLayout. Place runs the steps in order: Grid must come before Cameras, which reads the
 * player's start, and Hazards and Beside number their zones from the layout's lists as these grow.
 * Path hangs the racing line and waypoints on the root itself, while the rest goes under
 * "RaceMarkers". Start and reset points are dropped onto the road by a ray, so its colliders
 * should exist first; without a hit they use the line's own height.
 */
using System.Globalization;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The race markers of an off-road track, all under one "RaceMarkers" child of the root so hiding a module
/// never hides them: the racing line and its waypoints, the grid, the count-down viewpoints, the finish,
/// the checkpoints, and the reset zones and fall planes off the road.
/// </summary>
internal static class OffRoadMarkers
{
    /// <summary>How far past the finish line a grid row stands, front row (0) first.</summary>
    public static float GridRow(int row) => 26f - 8f * row;
    /// <summary>
    /// Metres between grid columns. On the narrowest track, 16 m wide, the outer columns stand 5 m
    /// from the centre and 3 m from the road's edge.
    /// </summary>
    public const float GridColumn = 5f;
    /// <summary>
    /// A target, not the exact gap: Path rounds the number of waypoints and spreads them evenly.
    /// </summary>
    public const float WaypointSpacing = 15f;
    /// <summary>A ravine's reset point lies this far before its kicker, so a bike put back there can get up to speed again.</summary>
    public const float RavineRunUp = 110f;
    /// <summary>
    /// The greatest depth of a reset zone behind the fence; Beside cuts it down where a bend leaves
    /// less ground.
    /// </summary>
    private const float BesideDepth = 12f;

    public static void Place(Transform root, OffRoadLine line, OffRoadLayout layout)
    {
        var markers = new GameObject("RaceMarkers");
        markers.transform.SetParent(root, false);
        Transform m = markers.transform;
        Path(root, line, layout);
        Grid(m, line, layout);
        Cameras(m, line, layout);
        TrackSample finish = line.Samples[0];
        // Reaches from fence line to fence line, and from 0.1 m under the road to 4.9 m above it,
        // so a rider cannot pass beside it within the fences.
        layout.Finish = Zone(m, "FinishLine", finish.Position + new Vector3(0f, 2.4f, 0f), finish.Heading,
            new Vector3(OffRoadSection.FenceLine(finish.Width) * 2f, 5f, 4f));
        Checkpoints(m, line, layout);
        Hazards(m, line, layout);
        Beside(m, line, layout);
    }

    private static void Path(Transform root, OffRoadLine line, OffRoadLayout layout)
    {
        var go = new GameObject("RacingLine");
        go.transform.SetParent(root, false);
        WaypointPath path = go.AddComponent<WaypointPath>();
        path.loop = true;
        var points = new List<Vector3>(line.Samples.Count);
        // The last sample repeats the first, so it is left out; the loop flag closes the ring, and
        // a doubled point would add a stretch of no length.
        for (int k = 0; k + 1 < line.Samples.Count; k++) points.Add(line.Samples[k].Position);
        path.SetPoints(points);
        layout.Path = path;
        layout.LengthMetres = path.length;

        var waypoints = new GameObject("Waypoints");
        waypoints.transform.SetParent(root, false);
        // On a 1000 m path this gives 67 waypoints about 14.9 m apart. Dividing by the count
        // leaves the last one a gap short of the first, not on top of it.
        int count = Math.Max(3, (int)MathF.Round(path.length / WaypointSpacing));
        for (int i = 0; i < count; i++)
        {
            float d = path.length * i / count;
            var w = new GameObject("Waypoint " + i.ToString(CultureInfo.InvariantCulture));
            w.transform.SetParent(waypoints.transform, false);
            // The direction is flattened so waypoints stay upright on kickers and slopes.
            w.transform.SetPositionAndRotation(path.PointAt(d), Rotation.LookRotation(Flat(path.DirectionAt(d)), Vector3.UnitY));
        }
        layout.Waypoints = waypoints;
    }

    /// <summary>
    /// Three columns: opponents 0 to 2 across the front row, 3 and 4 either side of the player in the middle
    /// row, 5 behind the player; the slot of the player's own bike number stays empty.
    /// </summary>
    private static void Grid(Transform m, OffRoadLine line, OffRoadLayout layout)
    {
        (int Row, int Column)[] slots = { (0, -1), (0, 0), (0, 1), (1, -1), (1, 1), (2, 0) };
        for (int i = 0; i < slots.Length; i++)
            layout.NpcStarts.Add(Slot(m, line, "NpcStart" + i.ToString(CultureInfo.InvariantCulture), slots[i].Row, slots[i].Column));
        layout.PlayerStart = Slot(m, line, "PlayerStart", 1, 0);
    }

    private static Transform Slot(Transform m, OffRoadLine line, string name, int row, int column)
    {
        // The rows stand 26, 18 and 10 m past the finish, well inside the 120 m of straight
        // OffRoadLine demands there, and jumps start no nearer than 180 m.
        TrackSample at = TrackPlan.At(line.Samples, GridRow(row));
        // The columns stagger a little so no one starts straight behind another.
        Vector3 p = TrackGeometry.Across(at, column * GridColumn) + at.Forward * (column * 0.8f);
        return Marker(m, name, OnSurface(p), Rotation.Euler(0f, at.Heading, 0f));
    }

    private static void Cameras(Transform m, OffRoadLine line, OffRoadLayout layout)
    {
        // Row 1 is the player's row, so the first two views aim at the player's place on the grid.
        TrackSample grid = TrackPlan.At(line.Samples, GridRow(1));
        Vector3 middle = grid.Position + new Vector3(0f, 1f, 0f);
        // Still on the first straight, 49 m ahead of the front row, looking back at the grid.
        TrackSample ahead = TrackPlan.At(line.Samples, 75f);
        int outside = line.Outside;
        layout.IntroTarget1 = Looking(m, "IntroTarget1", ahead.Position + new Vector3(0f, 9f, 0f) + ahead.Right * (outside * 4f), middle);
        layout.IntroTarget2 = Looking(m, "IntroTarget2",
            TrackGeometry.Across(grid, outside * (OffRoadSection.FenceLine(grid.Width) + 2f)) + new Vector3(0f, 3.5f, 0f), middle);
        Transform player = layout.PlayerStart;
        Vector3 behind = player.position - player.forward * 6.5f + new Vector3(0f, 2.6f, 0f);
        layout.IntroPlayer = Looking(m, "IntroPlayer", behind, player.position + player.forward * 8f + new Vector3(0f, 0.8f, 0f));
    }

    private static void Checkpoints(Transform m, OffRoadLine line, OffRoadLayout layout)
    {
        // About one every 300 m, held between 6 and 10: a 1000 m lap gets 6 and a 4000 m lap 10.
        int n = Math.Clamp((int)MathF.Round(line.Length / 300f), 6, 10);
        for (int i = 0; i < n; i++)
        {
            // The half step keeps checkpoints away from the finish: with 6 on 1000 m the first is
            // aimed at 83 m and the last at 917 m, before any move past a jump.
            TrackSample at = PlainRoad(line, line.Length * (i + 0.5f) / n);
            layout.Checkpoints.Add(Zone(m, "Checkpoint" + (i + 1).ToString(CultureInfo.InvariantCulture),
                at.Position + new Vector3(0f, 2.9f, 0f), at.Heading, new Vector3(at.Width + 2f, 6f, 3f)));
        }
    }

    /// <summary>Fall planes and reset zones in every ravine and along every lake.</summary>
    private static void Hazards(Transform m, OffRoadLine line, OffRoadLayout layout)
    {
        List<TrackSample> s = line.Samples;
        foreach (OffRoadJump j in line.Jumps)
        {
            if (!j.Gap) continue;
            TrackSample lip = TrackPlan.At(s, j.Lip), far = TrackPlan.At(s, j.GapEnd);
            Vector3 mid = (lip.Position + far.Position) * 0.5f;
            // Measured from the lower edge, since rising ground can put the landing above the lip.
            // The fall plane then spans floor - 0.5 to floor + 2 and the reset zone floor - 0.5 to
            // floor + 1.6, so a falling bike meets the fall plane first.
            float floor = MathF.Min(lip.Position.Y, far.Position.Y) - 4.5f;
            float length = j.GapEnd - j.Lip;
            float across = OffRoadSection.FenceLine(lip.Width) * 2f;
            // Height is dropped here because floor is already a world height.
            var footprint = new Vector3(mid.X, 0f, mid.Z);
            layout.FallPlanes.Add(Zone(m, "FallPlane" + (layout.FallPlanes.Count + 1), footprint + new Vector3(0f, floor + 0.75f, 0f),
                lip.Heading, new Vector3(across, 2.5f, length)));
            Reset(m, line, layout, footprint + new Vector3(0f, floor + 0.55f, 0f), lip.Heading, new Vector3(across, 2.1f, length),
                j.KickerStart - RavineRunUp);
        }
        foreach (OffRoadLake lake in line.Lakes)
        {
            const float chunk = 24f;
            // The zones are straight boxes, so short pieces follow a bending shore: a 90 m lake
            // gives 4 pieces of 22.5 m.
            int pieces = Math.Max(1, (int)MathF.Ceiling((lake.To - lake.From) / chunk));
            float step = (lake.To - lake.From) / pieces;
            for (int i = 0; i < pieces; i++)
            {
                float d = lake.From + step * (i + 0.5f);
                // Skips a piece whose middle lies in the shallow taper, less than 9 m from the
                // lake's end.
                if (line.LakeAt(d, out _) < 0.5f) continue;
                TrackSample at = TrackPlan.At(s, d);
                float half = at.Width * 0.5f;
                float from = half + OffRoadSection.WaterFrom + 1f, to = half + OffRoadSection.WaterTo;
                Vector3 centre = OffRoadSection.Point(at, lake.Side, new Vector2((from + to) * 0.5f, 0f));
                // The fall plane's top is 0.2 m above the reset zone's, so it is again met first.
                const float top = -0.3f, resetTop = -0.5f, bottom = -4f;
                layout.FallPlanes.Add(Zone(m, "FallPlane" + (layout.FallPlanes.Count + 1), centre + new Vector3(0f, (top + bottom) * 0.5f, 0f),
                    at.Heading, new Vector3(to - from, top - bottom, step)));
                Reset(m, line, layout, centre + new Vector3(0f, (resetTop + bottom) * 0.5f, 0f), at.Heading,
                    new Vector3(to - from, resetTop - bottom, step), d - step * 0.5f - 12f);
            }
        }
    }

    /// <summary>Reset zones on the ground beyond the fences beside every jump's landing and every high stretch.</summary>
    private static void Beside(Transform m, OffRoadLine line, OffRoadLayout layout)
    {
        List<TrackSample> s = line.Samples;
        var spots = new List<(float At, float Length, float Back)>();
        // The zone runs from 6 m before the landing to 18 m past its end. A ravine's 16 m landing
        // gives exactly 40 m; longer ones are cut to 40 about the same middle below.
        foreach (OffRoadJump j in line.Jumps)
            spots.Add(((j.GapEnd + j.End) * 0.5f + 6f, j.End - j.GapEnd + 24f, j.Gap ? j.KickerStart - RavineRunUp : j.KickerStart - 40f));
        float lastHigh = float.NegativeInfinity;
        for (int k = 0; k + 1 < s.Count; k++)
        {
            // Takes road at height 3.5 or more, at least 60 m after the last pick and 30 m clear
            // of jumps, which have their own zones.
            if (s[k].Position.Y < 3.5f || s[k].Distance - lastHigh < 60f || !line.Plain(s[k].Distance, 30f)) continue;
            lastHigh = s[k].Distance;
            spots.Add((s[k].Distance + 20f, 40f, s[k].Distance - 10f));
        }
        foreach ((float at, float length, float back) in spots)
        {
            TrackSample c = TrackPlan.At(s, line.Wrap(at));
            int k = line.IndexAt(c.Distance);
            for (int side = -1; side <= 1; side += 2)
            {
                if (!OffRoadSection.Fenced(line, k, side)) continue;
                float from = OffRoadSection.FenceLine(c.Width) + OffRoadSection.FenceDepth + 0.5f;
                // Inside a tight bend the ground there is drawn in; the zone keeps within it.
                float reach = MathF.Min(from + BesideDepth, OffRoadSection.Reach(line, k, side));
                // Too thin a strip gets no zone.
                if (reach - from < 4f) continue;
                float ground = OffRoadPlaces.GroundHeight(line, k, side, (from + reach) * 0.5f);
                Vector3 centre = OffRoadSection.Point(c, side, new Vector2((from + reach) * 0.5f, ground + 1f));
                Reset(m, line, layout, centre, c.Heading, new Vector3(reach - from, 6f, MathF.Min(length, 40f)), back);
            }
        }
    }

    /// <summary>
    /// The back distance may be negative or lie on a jump; PlainRoad wraps it and moves it forward.
    /// </summary>
    private static void Reset(Transform m, OffRoadLine line, OffRoadLayout layout, Vector3 centre, float heading, Vector3 size, float back)
    {
        string n = (layout.ResetZones.Count + 1).ToString(CultureInfo.InvariantCulture);
        LevelZone zone = Zone(m, "ResetZone" + n, centre, heading, size);
        TrackSample at = PlainRoad(line, back);
        Transform start = Marker(zone.Transform, "CheckPointStart", OnSurface(at.Position), Rotation.Euler(0f, at.Heading, 0f));
        layout.ResetZones.Add(new OffRoadResetZone(zone, start));
    }

    /// <summary>The centre line at or just after a distance, moved on past any jump and off the grid.</summary>
    private static TrackSample PlainRoad(OffRoadLine line, float distance)
    {
        // Searches at most 600 m ahead; after that the point reached is taken even if it is not
        // plain.
        for (int tries = 0; tries < 200; tries++, distance += OffRoadLine.Step)
        {
            float d = line.Wrap(distance);
            if (line.Plain(d) && d > 4f) return TrackPlan.At(line.Samples, d);
        }
        return TrackPlan.At(line.Samples, line.Wrap(distance));
    }

    /// <summary>
    /// Size is the full extent: across the road, up, and along the heading.
    /// </summary>
    private static LevelZone Zone(Transform m, string name, Vector3 centre, float heading, Vector3 size) =>
        new(Marker(m, name, centre, Rotation.Euler(0f, heading, 0f)), size);

    /// <summary>
    /// The pose is set after parenting and in world terms, so a reset start nested in a turned zone
    /// still lands on the road.
    /// </summary>
    private static Transform Marker(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.SetPositionAndRotation(position, rotation);
        return go.transform;
    }

    /// <summary>
    /// The two points must differ, or normalising a zero vector gives NaN.
    /// </summary>
    private static Transform Looking(Transform m, string name, Vector3 from, Vector3 at) =>
        Marker(m, name, from, Rotation.LookRotation(Vector3.Normalize(at - from), Vector3.UnitY));

    /// <summary>A hand's breadth above the road under a point of the centre line.</summary>
    private static Vector3 OnSurface(Vector3 p)
    {
        // The ray starts 2 m above the point and is 4 m long, so it finds a surface up to 2 m
        // below it.
        var lift = new Vector3(0f, 0.1f, 0f);
        return Physics.Raycast(p + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit hit, 4f) ? hit.point + lift : p + lift;
    }

    /// <summary>
    /// A vertical or zero vector has no flat direction, so it yields +Z instead of NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }
}

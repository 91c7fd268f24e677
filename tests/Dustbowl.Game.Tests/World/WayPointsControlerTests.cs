/*
 * Tests the waypoint path: its length in kilometres, how a waypoint is added from a tile, and how
 * the list is rebuilt from the objects below the path. The Path helper feeds points through
 * AddWayPoint, so the length tests also run the code that adds waypoints. No frames are stepped;
 * each result is there as soon as the call returns.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

public sealed class WayPointsControlerTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Moves a single tile from point to point, which works because AddWayPoint takes the tile's
    /// place at the time of the call.
    /// </summary>
    private static WayPointsControler Path(params (float x, float z)[] points)
    {
        WayPointsControler path = new GameObject("Path").AddComponent<WayPointsControler>();
        // The path stands away from the origin, so a tile's world position used as a local one
        // would put the waypoint in the wrong place.
        path.transform.position = new Vector3(50f, 3f, -20f);
        var tile = new GameObject("Tile").transform;
        foreach ((float x, float z) in points)
        {
            tile.position = new Vector3(x, 0f, z);
            path.AddWayPoint(tile);
        }
        return path;
    }

    public static TheoryData<(float, float)[], float> Lengths => new()
    {
        { new[] { (0f, 0f), (0f, 100f), (0f, 200f) }, 0.2f },                          // a line: the path is open
        { new[] { (0f, 0f), (100f, 0f), (100f, 100f), (0f, 100f) }, 0.3f },            // a square's corners: three sides
        { new[] { (0f, 0f), (100f, 0f), (100f, 100f), (0f, 100f), (0f, 0f) }, 0.4f },  // closed on its first corner
        { new[] { (0f, 0f), (300f, 400f) }, 0.5f },
        { new[] { (7f, 7f) }, 0f },
        { Array.Empty<(float, float)>(), 0f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_length_in_kilometres_adds_the_stretches_between_consecutive_waypoints((float, float)[] points, float km)
    {
        // Distances are in metres and divided by 1000: the points (0, 0) and (300, 400) are 500 m
        // apart, which gives 0.5. Fewer than two points give 0.
        Assert.Equal(km, Path(points).Kilometros(), 5);
    }

    [Fact]
    public void A_gone_waypoint_is_bridged_by_the_stretch_from_the_last_back_to_the_first()
    {
        WayPointsControler path = Path((0f, 0f), (0f, 100f), (0f, 300f), (0f, 600f));
        // Destroys the object at once but leaves its entry in the list. The expected 0.9 depends
        // on that: the intact path, or one with the entry removed, would measure 0.6.
        EngineObject.DestroyImmediate(path.waypoints[1].gameObject);

        // 0 → gone: 600 back to the start; gone → 300: nothing; 300 → 600: 300.
        Assert.Equal(0.9f, path.Kilometros(), 5);
    }

    [Fact]
    public void Added_waypoints_are_named_in_order_placed_like_their_tile_and_kept_under_the_path()
    {
        WayPointsControler path = Path();
        var tile = new GameObject("Tile").transform;
        tile.SetPositionAndRotation(new Vector3(10f, 2f, 30f), Rotation.Euler(0f, 90f, 0f));
        path.AddWayPoint(tile);
        // Moving the tile after the first call checks that waypoint 0 keeps its own position and
        // does not follow the tile. The tile's rotation stays the same, so its forward can still
        // be compared below.
        tile.position = new Vector3(20f, 2f, 30f);
        path.AddWayPoint(tile);

        Assert.Equal(new[] { "Waypoint 0", "Waypoint 1" }, path.waypoints.Select(w => w.name));
        Assert.All(path.waypoints, w => Assert.Same(path.transform, w.parent));
        Assert.True(Vector3.Distance(new Vector3(10f, 2f, 30f), path.waypoints[0].position) < 1e-4f);
        Assert.True(Vector3.Distance(tile.forward, path.waypoints[0].forward) < 1e-4f);
    }

    [Fact]
    public void The_path_is_every_active_object_below_it_depth_first()
    {
        WayPointsControler path = new GameObject("Path").AddComponent<WayPointsControler>();
        Transform a = TrackRing.Child(path.transform, "A", Vector3.Zero);
        Transform a1 = TrackRing.Child(a, "A1", Vector3.Zero);
        Transform b = TrackRing.Child(path.transform, "B", Vector3.Zero);
        Transform hidden = TrackRing.Child(path.transform, "Hidden", Vector3.Zero);
        TrackRing.Child(hidden, "UnderHidden", Vector3.Zero);
        Transform c = TrackRing.Child(path.transform, "C", Vector3.Zero);
        // Hiding the parent must also leave out UnderHidden, which is active itself but not in the
        // hierarchy.
        hidden.gameObject.SetActive(false);

        path.GetWaypoints();
        // The order counts: A1 comes straight after its parent A and before B. The path's own
        // transform is not in the list.
        Assert.Equal(new[] { a, a1, b, c }, path.waypoints);

        // Rebuilt, not added to.
        path.GetWaypoints();
        Assert.Equal(4, path.waypoints.Count);
    }
}

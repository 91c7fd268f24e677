/*
 * Tests Camera_Screen, the track camera that cuts between fixed points on the modules and a point
 * on the bike, on a headless host whose clock the tests step by hand. A test builds a TrackRing,
 * then a camera through ScreenCamera, usually hands over the ring's player, and steps the host so
 * that the camera finds its points. It then lets the timed change run or calls ChangeCamPoint
 * itself, and checks CurrentPoint, the camera's position and its parent. Module visibility decides
 * which points can be taken, so several tests move the player or switch modules off between
 * checks.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

public sealed class CameraScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each runs on its own fixture,
    /// which Dispose ends.
    /// </summary>
    private readonly GameFixture _game = new();

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>The screen camera under its rig, as the track scene holds it.</summary>
    private static Camera_Screen ScreenCamera(out Transform rig, int interval = 15)
    {
        rig = new GameObject("ScreenRig").transform;
        var cam = new GameObject(TrackConfig.CameraScreenName);
        cam.transform.SetParent(rig, false);
        Camera_Screen screen = cam.AddComponent<Camera_Screen>();
        // Set before the caller steps the host. With the default of 15 the timed change at 2 s is
        // followed by one at 17 s.
        screen.interval = interval;
        return screen;
    }

    private static void AssertAt(Camera_Screen screen, Transform point)
    {
        // Compares world positions, so the check holds whether the camera hangs under its rig or
        // under the bike.
        Assert.True(Vector3.Distance(point.position, screen.transform.position) < 1e-3f, $"camera not at {point.name}");
    }

    [Fact]
    public void A_point_in_a_module_that_is_hidden_is_replaced_at_the_next_culling_pass()
    {
        // The track starts first, so its modules 3 to 7 are already hidden when the camera looks for its points.
        var ring = new TrackRing(10, cameraPoints: true);
        Camera_Screen screen = ScreenCamera(out _);
        ring.PlaceAt(0f);
        ring.Config.player = ring.Player;
        screen.player = ring.Player;
        // Past the first timed change at 2 s; the next is at 17 s.
        Host.StepUntil(() => Time.time >= 2.5f);
        Transform before = screen.CurrentPoint!;
        Assert.True(before.parent!.gameObject.activeInHierarchy);
        AssertAt(screen, before);

        // Across the ring: every module shown now will be hidden by the pass at 3 s.
        ring.PlaceAt(500f);
        // Just short of the pass at 3 s: moving the player alone must not change the point, only
        // the culling pass may.
        Host.StepUntil(() => Time.time >= 2.95f);
        Assert.Same(before, screen.CurrentPoint);
        Host.StepUntil(() => Time.time >= 3.05f);
        Assert.Equal(5, ring.Config.NearestModule);

        Transform after = screen.CurrentPoint!;
        Assert.NotSame(before, after);
        // Modules lie 100 apart, so 500 is module 5, and two either side of it are shown: 3 to 7.
        // At 0 the shown ones were 8, 9, 0, 1 and 2, so the two sets share nothing and the old
        // point is hidden whichever it was.
        Assert.Contains(Array.IndexOf(ring.Points, after.gameObject), new[] { 3, 4, 5, 6, 7 });
        AssertAt(screen, after);
    }

    [Fact]
    public void With_every_point_hidden_the_camera_keeps_its_point_and_says_so_once()
    {
        var ring = new TrackRing(10, cameraPoints: true);
        Camera_Screen screen = ScreenCamera(out Transform rig);
        ring.PlaceAt(0f);
        screen.player = ring.Player;
        Host.Step();
        Transform kept = screen.CurrentPoint!;
        Vector3 at = screen.transform.position;
        // Hidden by hand, so that no point is left to take and each attempt below has to fail.
        foreach (GameObject module in ring.Modules) module.SetActive(false);

        screen.ChangeCamPoint();
        screen.VerifyOcclusionModule();
        Host.StepSeconds(20); // two timed changes as well

        Assert.Same(kept, screen.CurrentPoint);
        Assert.Equal(at, screen.transform.position);
        Assert.Same(rig, screen.transform.parent);
        // Four attempts have failed by now, two called directly and two timed, yet there is one
        // log entry.
        Assert.Single(Host.Log.Entries, e => e.Message.Contains("no camera point"));

        // The module by the bike shows again: the next change uses its point, and a later failure is said again.
        ring.Modules[0].SetActive(true);
        screen.ChangeCamPoint();
        // Module 0 is the only one active, so the choice is certain.
        Assert.Same(ring.Points[0].transform, screen.CurrentPoint);
        ring.Modules[0].SetActive(false);
        screen.ChangeCamPoint();
        // The count covers the whole test: one entry from the first run of failures and one from
        // this failure, which follows a successful change.
        Assert.Equal(2, Host.Log.Entries.Count(e => e.Message.Contains("no camera point")));
    }

    [Fact]
    public void The_bikes_on_board_point_rides_along_and_a_track_point_takes_the_camera_back_to_its_rig()
    {
        var ring = new TrackRing(10, cameraPoints: true);
        Transform onBoard = TrackRing.Child(ring.Player, Camera_Screen.OnBoardPointName, new Vector3(0f, 1.5f, -3f));
        Camera_Screen screen = ScreenCamera(out Transform rig);
        ring.PlaceAt(0f);
        screen.player = ring.Player;
        Host.Step();

        bool rodeAlong = false, cameBack = false;
        // The test does not steer which point is taken, so it allows up to 100 changes and stops
        // once it has seen the camera board the bike and then leave it.
        for (int i = 0; i < 100 && !(rodeAlong && cameBack); i++)
        {
            screen.ChangeCamPoint();
            if (screen.CurrentPoint == onBoard)
            {
                rodeAlong = true;
                Assert.Same(ring.Player, screen.transform.parent);
                // No frame is stepped after the move, so the camera can only be at the point by
                // being a child of the player.
                ring.Player.position += new Vector3(7f, 0f, 0f);
                AssertAt(screen, onBoard);
            }
            else if (rodeAlong)
            {
                // Counted only after a ride, since the camera starts under its rig and an earlier
                // track point would prove nothing.
                cameBack = true;
                Assert.Same(rig, screen.transform.parent);
                AssertAt(screen, screen.CurrentPoint!);
            }
        }
        Assert.True(rodeAlong, "the on-board point was never taken");
        Assert.True(cameBack, "the camera never left the bike again");
    }

    [Fact]
    public void Without_a_player_points_are_random_and_never_the_last_one()
    {
        var ring = new TrackRing(6, cameraPoints: true);
        Camera_Screen screen = ScreenCamera(out _);
        Host.Step();

        var taken = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            screen.ChangeCamPoint();
            taken.Add(Array.IndexOf(ring.Points, screen.CurrentPoint!.gameObject));
        }
        // Six modules give points 0 to 5, and 5 must be absent. With 200 changes a missing index
        // among the other five is very unlikely if the choice is even. The set is sorted because
        // it holds the indices in no promised order.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, taken.Order());
    }

    [Theory]
    [InlineData(240f, 0f, 2)]
    [InlineData(250f, 0f, 2)]       // as near to 2 as to 3: the first one wins
    [InlineData(260f, 0f, 3)]
    [InlineData(0f, 20_000f, 0)]    // nothing within 10 km: the first point
    public void The_point_nearest_the_player_is_found(float x, float z, int nearest)
    {
        var ring = new TrackRing(6, cameraPoints: true);
        Camera_Screen screen = ScreenCamera(out _);
        ring.Player.position = new Vector3(x, 5f, 10f + z);
        screen.player = ring.Player;
        Host.Step();

        // The result is an index into the points. At x = 240 point 2 is 40 away and point 3 is 60
        // away, at 260 it is the other way round.
        Assert.Equal(nearest, screen.cameraCloserPlayer());
    }
}

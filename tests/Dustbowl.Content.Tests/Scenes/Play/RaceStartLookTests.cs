/*
 * Checks the night look of the race scenes and the cameras shown during their count-down. The look
 * tests read the scene's render settings, at opening and then on through the count-down. The
 * camera tests do their measuring inside the StepUntil predicate, which runs as frames are stepped
 * and ends when the objective dialog appears, so each camera is caught while it is active. The
 * helpers at the end leave the player's own bike out of the physics results.
 */
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Content.Tests.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>How the night races look from their first frame, and where their count-down cameras stand.</summary>
public class RaceStartLookTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 1)]
    public void A_night_mode_is_under_the_night_sky_and_moonlight_on_the_frame_it_opens(int mode, int level)
    {
        // With no extra frame stepped, the game stands on the frame that switched to the scene, so
        // a look applied one frame late would fail here.
        using var game = PlayStart.Level(mode, level, framesAfterLoad: 0);
        GamePlayHud hud = GamePlayHud.gph!;
        RenderSettings look = game.Host.ActiveScene.renderSettings;
        Assert.Same(hud.NightSkyBox, look.skybox);
        Assert.Equal(LevelNight.Ambient, look.ambientLight);
        Assert.Equal(LevelNight.Haze, look.fogColor);
        Light sun = EngineObject.FindObjectOfType<SkyMood>()!.sun!;
        Assert.Equal(LevelNight.MoonIntensity, sun.intensity);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_race_count_down_keeps_one_sky_through_to_the_objective(int mode)
    {
        using var game = PlayStart.Level(mode, 1, 1.0 / 30.0);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        int changes = 0;
        SkyMaterial? seen = host.ActiveScene.renderSettings.skybox;
        // The predicate compares the sky on each check, so a brief swap is noticed too: night to
        // day and back to night counts as 2 changes, though the first and last sky are the same.
        Assert.True(host.StepUntil(() =>
        {
            if (!ReferenceEquals(seen, host.ActiveScene.renderSettings.skybox)) changes++;
            seen = host.ActiveScene.renderSettings.skybox;
            return hud.Objectivedialog!.activeSelf;
        }, maxFrames: 30 * 12), $"no objective within 12 s; the sky changed {changes} times");
        Assert.Equal(0, changes);
        // An unchanging sky is not enough, since it could be the wrong one throughout; it must
        // also be the night sky.
        Assert.Same(hud.NightSkyBox, seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void Each_death_race_count_down_camera_stands_over_the_track_near_the_bike_and_looks_at_it(int level)
    {
        using var game = PlayStart.Level(2, level, 1.0 / 30.0);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        Vector3 bike = LevelLoader.instance!.PlayerCar!.transform.position;
        var checkedCams = new HashSet<int>();
        Assert.True(host.StepUntil(() =>
        {
            for (int i = 0; i < hud.startCam.Length; i++)
            {
                GameObject cam = hud.startCam[i]!;
                // Add returns false for an index already in the set, so a camera is measured once,
                // on the first check that finds it active.
                if (!cam.activeSelf || !checkedCams.Add(i)) continue;
                Vector3 at = cam.transform.position;
                float height = at.Y - bike.Y;
                Assert.InRange(height, 1.2f, 4f);
                Assert.InRange(Vector3.Distance(at, bike), 3f, 10f);
                // Ground right under it, a camera's height down: over the track, not over a drop or inside a wall.
                Assert.True(Physics.Raycast(at, -Vector3.UnitY, out RaycastHit hit, 6f), $"nothing under camera {i + 1}");
                Assert.InRange(at.Y - hit.point.Y, 1f, 4.5f);
                Vector3 look = Vector3.Transform(Vector3.UnitZ, cam.transform.rotation);
                // Both vectors have length 1, so the dot product is the cosine of the angle
                // between them. Above 0.95 means the bike is within about 18 degrees of the
                // camera's forward axis.
                Assert.True(Vector3.Dot(look, Vector3.Normalize(bike - at)) > 0.95f, $"camera {i + 1} does not look at the bike");
            }
            return hud.Objectivedialog!.activeSelf;
        }, maxFrames: 30 * 12), $"no objective within 12 s; {checkedCams.Count} cameras checked");
        // Without this count a count-down that never switched a camera on would pass, because the
        // checks above would not have run.
        Assert.Equal(3, checkedCams.Count);
    }

    [Theory]
    [MemberData(nameof(LevelCases.CountDownRaces), MemberType = typeof(LevelCases))]
    public void Every_count_down_camera_stands_over_the_deck_above_the_bike_with_a_clear_line_to_it(int mode, int level)
    {
        using var game = PlayStart.Level(mode, level, 1.0 / 30.0);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        GameObject player = LevelLoader.instance!.PlayerCar!;
        // The bike's own body is passed to the checks below so that its colliders count neither as
        // ground nor as an obstacle.
        Rigidbody own = player.GetComponent<Rigidbody>()!;
        // Both lists are buffers reused for each camera, so entries are read only up to the count
        // the query returns.
        var hits = new List<RaycastHit>();
        var overlaps = new List<Collider>();
        var checkedCams = new HashSet<int>();
        Assert.True(host.StepUntil(() =>
        {
            for (int i = 0; i < hud.startCam.Length; i++)
            {
                GameObject cam = hud.startCam[i]!;
                if (!cam.activeSelf || !checkedCams.Add(i)) continue;
                string which = $"camera {i + 1} of level {level}";
                Vector3 bike = player.transform.position;
                Vector3 at = cam.transform.position;
                // The ray starts one unit above the bike's position and passes through the bike,
                // which GroundUnder skips.
                Assert.True(GroundUnder(bike + Vector3.UnitY, own, hits, out float bikeGround), $"no ground under the bike for {which}");
                Assert.InRange(at.Y - bikeGround, 1f, 5f);
                // Straight down it meets the deck the bike stands on: not the desert far below, not a rail top.
                Assert.True(GroundUnder(at, own, hits, out float camGround), $"nothing under {which}");
                // With the bike's ground at 10, a camera over ground at 10.5 passes, while one
                // over ground at 11 or at 0 fails.
                Assert.True(MathF.Abs(camGround - bikeGround) < 0.75f, $"{which} is over ground at {camGround:0.00}, the bike's is at {bikeGround:0.00}");

                Vector3 look = bike + new Vector3(0f, 0.8f, 0f);
                Vector3 line = look - at;
                Assert.InRange(line.Length(), 3f, 10f);
                // Nothing but the bike may touch a sphere of radius 0.2 round the camera, which
                // rules out a camera set in or against a wall.
                Assert.Equal(0, CountOthers(Physics.OverlapSphere(at, 0.2f, overlaps), overlaps, own));
                // The cast has the same 0.2 radius, so the line needs some width and not just a
                // thin gap. Meeting the bike first, or meeting nothing, counts as clear.
                bool blocked = Physics.SphereCast(at, 0.2f, Vector3.Normalize(line), out RaycastHit first, line.Length())
                    && first.rigidbody != own;
                Assert.False(blocked, $"{which} looks at the bike through {(blocked ? first.collider.gameObject.name : "")}");
                Vector3 view = Vector3.Transform(Vector3.UnitZ, cam.transform.rotation);
                Assert.True(Vector3.Dot(view, Vector3.Normalize(line)) > 0.95f, $"{which} does not look at the bike");
            }
            return hud.Objectivedialog!.activeSelf;
        }, maxFrames: 30 * 12), $"no objective within 12 s; {checkedCams.Count} cameras checked");
        Assert.Equal(3, checkedCams.Count);
    }

    /// <summary>Height of the first thing below <paramref name="from"/> that is not the bike.</summary>
    private static bool GroundUnder(Vector3 from, Rigidbody own, List<RaycastHit> hits, out float y)
    {
        // The first entry that is not the bike is taken as the ground, so this relies on the hits
        // being ordered nearest first. Ground more than 8 units below the start is not found.
        int count = Physics.RaycastAll(from, -Vector3.UnitY, hits, 8f);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].rigidbody == own) continue;
            y = hits[i].point.Y;
            return true;
        }
        // NaN goes with the false result; a caller that used it anyway would fail its comparisons,
        // as those with NaN are false.
        y = float.NaN;
        return false;
    }

    /// <summary>
    /// A collider with no rigidbody, such as fixed scenery, has null here, differs from the bike's
    /// body and is counted.
    /// </summary>
    private static int CountOthers(int count, List<Collider> found, Rigidbody own)
    {
        int others = 0;
        for (int i = 0; i < count; i++)
            if (found[i].attachedRigidbody != own) others++;
        return others;
    }
}

/*
 * Opens levels headlessly through PlayStart and reads the live scene afterwards: the HUD
 * singleton, the scene's render settings and the player's bike. The first test looks before any
 * frame is stepped; the other two step on until the objective dialog is active and do their
 * checking inside the stepping predicate. The singletons are read after PlayStart.Level returns,
 * and disposing the game closes each case.
 */
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Game.Tests.Play;

/// <summary>How the night races look from their first frame, and where the death race's count-down cameras stand.</summary>
public class RaceStartLookTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 1)]
    public void A_night_mode_is_under_the_night_sky_and_moonlight_on_the_frame_it_opens(int mode, int level)
    {
        // No frames run after the load, so a look applied by a later update would fail here.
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
        // Start from the sky already showing, so that just the swaps after this point count.
        SkyMaterial? seen = host.ActiveScene.renderSettings.skybox;
        // The predicate doubles as a per-frame probe; 360 frames at 1/30 second cap the wait at 12
        // seconds.
        Assert.True(host.StepUntil(() =>
        {
            if (!ReferenceEquals(seen, host.ActiveScene.renderSettings.skybox)) changes++;
            seen = host.ActiveScene.renderSettings.skybox;
            return hud.Objectivedialog!.activeSelf;
        }, maxFrames: 30 * 12));
        Assert.Equal(0, changes);
        // Zero changes would also hold for a steady wrong sky, so the last one seen is matched
        // too.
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
        // Taken once, before the count-down runs, so the cameras are measured against one fixed
        // point.
        Vector3 bike = LevelLoader.instance!.PlayerCar!.transform.position;
        var checkedCams = new HashSet<int>();
        Assert.True(host.StepUntil(() =>
        {
            for (int i = 0; i < hud.startCam.Length; i++)
            {
                GameObject cam = hud.startCam[i]!;
                // Add returns false for an index already in the set, so a camera is measured once,
                // on the first frame it is seen active.
                if (!cam.activeSelf || !checkedCams.Add(i)) continue;
                Vector3 at = cam.transform.position;
                float height = at.Y - bike.Y;
                Assert.InRange(height, 1.2f, 4f);
                Assert.InRange(Vector3.Distance(at, bike), 3f, 10f);
                // Ground right under it, a camera's height down: over the track, not over a drop or inside a wall.
                Assert.True(Physics.Raycast(at, -Vector3.UnitY, out RaycastHit hit, 6f), $"nothing under camera {i + 1}");
                Assert.InRange(at.Y - hit.point.Y, 1f, 4.5f);
                Vector3 look = Vector3.Transform(Vector3.UnitZ, cam.transform.rotation);
                // A dot product above 0.95 keeps the bike within about 18 degrees of the camera's
                // axis.
                Assert.True(Vector3.Dot(look, Vector3.Normalize(bike - at)) > 0.95f, $"camera {i + 1} does not look at the bike");
            }
            return hud.Objectivedialog!.activeSelf;
        }, maxFrames: 30 * 12));
        // A camera that never came on would skip the checks above unnoticed; the count catches
        // that.
        Assert.Equal(3, checkedCams.Count);
    }
}

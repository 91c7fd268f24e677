/*
 * Drives and drops single bikes on each off-road track to show that a lap can be finished and that
 * hazards catch what falls into them. The lap test takes the opponent speeds in turn, with one
 * bike on the track at a time, and its step condition also plays the part of the race's reset
 * zones. The drop test releases a bike without a driver over each fall plane and watches which
 * zones its position enters. Both remove the bike and step the host before building the next.
 */
using System.Globalization;
using System.Numerics;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Vehicles;
using Xunit;
using Xunit.Abstractions;

namespace Dustbowl.Content.Tests.Levels;

public class OffRoadLapTests
{
    private readonly ITestOutputHelper _output;

    public OffRoadLapTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// A garage bike with a race driver at each of the track's opponent speeds, from its grid slot once round
    /// to the finish line. Reset zones put it back as the race's own would (two metres over their point);
    /// all of that and the driver's own recoveries together stay within a couple.
    /// </summary>
    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void A_race_driver_laps_the_track_from_the_grid_to_the_finish(int level)
    {
        using var rig = new OffRoadRig(level);
        OffRoadLayout layout = rig.Layout;
        for (int i = 0; i < layout.OpponentSpeeds.Length; i++)
        {
            // Slot 0 is left out, and the number picks both the grid place and the garage bike, so
            // the layout needs more NPC starts than opponent speeds.
            int slot = i + 1;
            Transform start = layout.NpcStarts[slot];
            GameObject go = GarageBikes.Build(slot, player: false);
            go.transform.SetPositionAndRotation(start.position, start.rotation);
            CarController bike = go.GetComponent<CarController>()!;
            RaceDriver driver = go.AddComponent<RaceDriver>();
            driver.path = layout.Path;
            driver.maxSpeed = layout.OpponentSpeeds[i];
            rig.Host.Step();

            int putBack = 0;
            bool halfway = false;
            float lowest = float.MaxValue, began = Time.time;
            OffRoadResetZone? inside = null;
            bool finished = rig.Host.StepUntil(() =>
            {
                Vector3 p = bike.rigid!.position;
                lowest = MathF.Min(lowest, p.Y);
                // Passing the finish zone counts only after half a lap, or a bike near the line at
                // the start could finish at once. The flag stays set once reached.
                if (driver.progress > layout.LengthMetres * 0.5f) halfway = true;
                OffRoadResetZone? zone = layout.ResetZones.Find(r => r.Zone.Contains(p));
                // A put-back happens on entering a zone, not on each step spent inside it; leaving
                // and entering again counts again.
                if (zone != null && zone != inside)
                {
                    putBack++;
                    bike.ResetTo(zone.CheckPointStart.position + new Vector3(0f, 2f, 0f), zone.CheckPointStart.rotation);
                }
                inside = zone;
                // The limit of 400 seconds at LevelRig.Step comes to 11,976 steps.
                return halfway && layout.Finish.Contains(p);
            }, (int)(400f / LevelRig.Step));
            // This is one lap from a standing start. The race time checked below is this lap times
            // the number of laps: 3 laps of 50 s give 150 s, within 110 to 250.
            float lap = Time.time - began;
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"track {level} {layout.Name}: {layout.LengthMetres:F0} m, {layout.Laps} laps, bike {slot} at {driver.maxSpeed:F0} km/h: lap {lap:F1} s, {driver.resets} driver resets, {putBack} put back"));
            Assert.True(finished, $"bike {slot} stopped {driver.progress:F0} m round {layout.LengthMetres:F0} m after {driver.resets} resets");
            Assert.True(driver.resets + putBack <= 2, $"bike {slot} was put back {driver.resets + putBack} times");
            // The lowest point covers the whole run, including any drop before a put-back.
            Assert.True(lowest > layout.FallPlaneY, "the bike fell out of the track");
            // The slowest opponent's race lasts two to four minutes.
            if (i == 0) Assert.InRange(lap * layout.Laps, 110f, 250f);
            EngineObject.Destroy(go);
            rig.Host.Step();
        }
    }

    /// <summary>A bike dropped over each hazard falls through its fall plane and comes to rest in a reset zone.</summary>
    [Theory]
    [MemberData(nameof(OffRoadCases.Levels), MemberType = typeof(OffRoadCases))]
    public void A_bike_that_drops_into_a_hazard_meets_its_fall_plane_and_a_reset_zone(int level)
    {
        using var rig = new OffRoadRig(level);
        OffRoadLayout layout = rig.Layout;
        foreach (LevelZone plane in layout.FallPlanes)
        {
            // Half the zone's height plus 2.5 m puts the bike 2.5 m above the top of a level zone:
            // 3 m over the centre of one that is 1 m high.
            Vector3 over = plane.Transform.position + new Vector3(0f, plane.Size.Y * 0.5f + 2.5f, 0f);
            GameObject go = GarageBikes.Build(0, player: false);
            go.transform.SetPositionAndRotation(over, plane.Transform.rotation);
            CarController bike = go.GetComponent<CarController>()!;
            bool fell = false, reset = false;
            rig.Host.StepUntil(() =>
            {
                Vector3 p = bike.rigid!.position;
                // Both flags stay set, so the bike may pass through the fall plane and touch the
                // reset zone at different steps, within 4 seconds.
                fell |= plane.Contains(p);
                reset |= layout.ResetZones.Exists(r => r.Zone.Contains(p));
                return fell && reset;
            }, (int)(4f / LevelRig.Step));
            Assert.True(fell, $"a bike dropped over {plane.Transform.name} never met it");
            Assert.True(reset, $"a bike dropped over {plane.Transform.name} met no reset zone");
            EngineObject.Destroy(go);
            rig.Host.Step();
        }
    }
}

/*
 * Runs a full grid of driven bikes at once, on the first and the last track, to show that they can
 * share the road and all finish a lap. Racer builds each bike on its start and gives its driver
 * the path, a speed and a lane taken from the grid place. The starts and drivers lists, and the
 * done and halfway arrays, share one index, so a failure can name the start its bike came from.
 * Stepping ends when all are done or the time runs out.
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

public class OffRoadPackTests
{
    private readonly ITestOutputHelper _output;

    public OffRoadPackTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// The whole field at once: the five opponents of a player on bike 2 from their grid slots, and the
    /// player's slot driven too, all away together and every one round to the finish.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_whole_grid_gets_away_together_and_round_to_the_finish(int level)
    {
        using var rig = new OffRoadRig(level);
        OffRoadLayout layout = rig.Layout;
        const int player = 2;
        var drivers = new List<RaceDriver>();
        var starts = new List<Transform>();
        int speed = 0;
        for (int bike = 0; bike < layout.NpcStarts.Count; bike++)
        {
            if (bike == player) continue;
            starts.Add(layout.NpcStarts[bike]);
            // The speed index moves on only for bikes that are built, so skipping bike 2 leaves no
            // gap: bikes 0, 1 and 3 take speeds 0, 1 and 2. The player's bike below shares speed 2
            // with bike 3.
            drivers.Add(Racer(bike, layout.NpcStarts[bike], layout, layout.OpponentSpeeds[speed++]));
        }
        starts.Add(layout.PlayerStart);
        drivers.Add(Racer(player, layout.PlayerStart, layout, layout.OpponentSpeeds[2]));
        rig.Host.Step();
        var done = new bool[drivers.Count];
        var halfway = new bool[drivers.Count];
        rig.Host.StepUntil(() =>
        {
            bool all = true;
            for (int i = 0; i < drivers.Count; i++)
            {
                if (drivers[i].progress > layout.LengthMetres * 0.5f) halfway[i] = true;
                // A finish is remembered, because a bike that is done drives on and leaves the
                // zone while others are still on their lap.
                if (halfway[i] && layout.Finish.Contains(drivers[i].GetComponent<CarController>()!.rigid!.position)) done[i] = true;
                all &= done[i];
            }
            return all;
        }, (int)(400f / LevelRig.Step));
        for (int i = 0; i < drivers.Count; i++)
        {
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"track {level}: {starts[i].name} finished {done[i]}, {drivers[i].resets} resets"));
            Assert.True(done[i], $"the bike from {starts[i].name} stopped {drivers[i].progress:F0} m round");
            // Only the driver's own recoveries count; this test does not act on the reset zones.
            Assert.True(drivers[i].resets <= 2, $"the bike from {starts[i].name} was put back {drivers[i].resets} times");
        }
    }

    private static RaceDriver Racer(int bike, Transform start, OffRoadLayout layout, float speed)
    {
        GameObject go = GarageBikes.Build(bike, player: false);
        go.transform.SetPositionAndRotation(start.position, start.rotation);
        RaceDriver driver = go.AddComponent<RaceDriver>();
        driver.path = layout.Path;
        driver.maxSpeed = speed;
        driver.laneOffset = Lane(start, layout);
        return driver;
    }

    /// <summary>Each keeps near the lane it starts in, as a pack spreads across the road.</summary>
    private static float Lane(Transform start, OffRoadLayout layout)
    {
        int segment = -1;
        float at = layout.Path.Project(start.position, ref segment, out Vector3 closest);
        Vector3 right = Vector3.Cross(Vector3.UnitY, layout.Path.DirectionAt(at));
        // The offset is signed, positive to the right of the direction of travel, and pulled in to
        // 0.6 of the grid distance: a start 3 m right of the line gives 1.8, one 3 m left gives
        // -1.8.
        return Vector3.Dot(start.position - closest, right) * 0.6f;
    }
}

/*
 * Sets up a small race by hand, with a floor, a looped path, a driven bike and five standing
 * rivals, and hooks it to the race HUD. After a warm-up with gas and nitro held, it measures the
 * bytes allocated over 300 frames and expects none.
 */
using System.Numerics;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.OffRoad;

/// <summary>The race HUD following a moving race (speed, lap, place, map) allocates nothing per frame once under way.</summary>
public sealed class RaceHudAllocationTests
{
    private const double FrameTime = 1.0 / 60.0;

    [Fact]
    public void Following_a_race_allocates_nothing_once_under_way()
    {
        using var rig = new RaceHudRig();
        rig.Host.FrameTime = FrameTime;
        var floor = new GameObject("Floor");
        // With a height of 2 and its centre at -1, the box has its top at Y = 0.
        floor.transform.position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(4000f, 2f, 4000f);

        var system = new GameObject("PositionSystem");
        WaypointPath path = system.AddComponent<WaypointPath>();
        // With the closing side the loop is 400 + 60 + 400 + 60 = 920 units long.
        path.SetPoints(new[] { Vector3.Zero, new Vector3(0f, 0f, 400f), new Vector3(60f, 0f, 400f), new Vector3(60f, 0f, 0f) });
        path.loop = true;
        RacePositionRegistry registry = system.AddComponent<RacePositionRegistry>();
        registry.path = path;

        GameObject bike = GarageBikes.Build(0, player: true);
        bike.transform.position = new Vector3(0f, 0.05f, 2f);
        registry.racers.Add(bike.AddComponent<RacePosition>());
        rig.Hud.ShowPlaces(bike.AddComponent<PositionDisplay>());
        var rivals = new GameObject?[5];
        for (int i = 0; i < rivals.Length; i++)
        {
            var rival = new GameObject("Rival" + i);
            rival.transform.position = new Vector3(3f + i, 0f, 10f * i);
            registry.racers.Add(rival.AddComponent<RacePosition>());
            rivals[i] = rival;
        }
        rig.Race.player = bike;
        rig.Race.npcCars = rivals;
        // Centre and size span X 0 to 60 and Z 0 to 400, exactly the path's extent.
        rig.Hud.miniMap.Frame(new Bounds(new Vector3(30f, 0f, 200f), new Vector3(60f, 5f, 400f)));
        foreach (GameObject? group in new[] { rig.Race.gp_1, rig.Race.gp_2, rig.Race.gp_3 }) group!.SetActive(true);
        rig.Hud.kmhLabel.SetActive(true);
        rig.Buttons.SetVehicle(bike.GetComponent<CarController>());

        // Full gas with the nitro button held: speed, place and the gauge all change every frame.
        rig.Host.Input.Press(KeyCode.W);
        Vector2 nitro = RaceHudRig.Middle(rig.Race.NosButton!);
        rig.Host.Input.MovePointer(nitro.X, nitro.Y);
        rig.Host.Input.PointerDown();
        // Two seconds of warm-up keep one-time allocations out of the measurement.
        rig.Host.Step(120);

        // The counter covers this thread only, so tests running on other threads cannot disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) rig.Host.Runtime.Frame(FrameTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A standing bike would leave the HUD unchanged, and zero allocations would then prove
        // little.
        Assert.True(bike.GetComponent<CarController>()!.speed > 20f, "the bike never got going");
        Assert.Equal(0, allocated);
    }
}

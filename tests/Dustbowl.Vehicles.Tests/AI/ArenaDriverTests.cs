/*
 * Drives an ArenaDriver bike against a standing player bike on a test ground and waits for its hit
 * counter to rise. One test varies where the target stands, the other puts a wall in the way. No
 * target is assigned in either, so the driver has to find the player's bike by itself.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Vehicles.Tests.AI;

public class ArenaDriverTests
{
    [Theory]
    // Target ahead, off to one side, and behind the hunter.
    [InlineData(0f, 25f, 0f)]
    [InlineData(18f, 14f, 0f)]
    [InlineData(-6f, -20f, 0f)]
    public void The_arena_driver_hunts_down_and_rams_a_standing_target(float x, float z, float hunterYaw)
    {
        using var ground = new DrivingGround();
        CarController target = ground.Bike(new Vector3(x, 0f, z), 90f, player: true);
        CarController hunter = ground.Bike(Vector3.Zero, hunterYaw);
        ArenaDriver driver = hunter.gameObject.AddComponent<ArenaDriver>();
        ground.Run(1f);
        // Taken after a second of running, as the reference for how far the ram shifts the target.
        Vector3 before = target.rigid!.position;

        Assert.True(ground.RunUntil(() => driver.hits > 0, 12f), "never hit the target");
        Assert.Same(target.transform, driver.target);
        // Gives the knock half a second to move the target before the distance is measured.
        ground.Run(0.5f);
        Assert.True(Vector3.Distance(before, target.rigid.position) > 0.3f, "the target was not knocked");
    }

    [Fact]
    public void Feelers_steer_the_hunter_round_a_wall_in_its_way()
    {
        using var ground = new DrivingGround();
        // A wall square across the straight line to the target.
        var wall = new GameObject("Wall");
        // The box covers x from -5 to 5 and heights 0 to 2, so the straight path along z is closed
        // and the hunter must swing out past an end.
        wall.transform.position = new Vector3(0f, 1f, 14f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 2f, 1f);
        CarController target = ground.Bike(new Vector3(0f, 0f, 30f), 90f, player: true);
        CarController hunter = ground.Bike(Vector3.Zero);
        ArenaDriver driver = hunter.gameObject.AddComponent<ArenaDriver>();

        // A hit proves the detour; the limit is longer than in the open-ground test to leave time
        // for it.
        Assert.True(ground.RunUntil(() => driver.hits > 0, 20f), "never got round the wall");
    }
}

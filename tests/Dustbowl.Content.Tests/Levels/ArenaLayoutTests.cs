/*
 * Loads each arena through a LevelRig and checks its finished layout by geometry: rays, distances
 * and facing directions against the colliders in the scene. The three theories cover the garage
 * and its door, the starts and hazard spots, and the whirlpool. They share no state, since each
 * case builds and disposes its own rig. Facing checks take the world origin as the middle of the
 * arena, so an arena built off-centre would fail them.
 */
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

public class ArenaLayoutTests
{
    [Theory]
    [MemberData(nameof(LevelCases.Arenas), MemberType = typeof(LevelCases))]
    public void The_garage_door_shuts_the_garage_and_swings_clear_of_the_way_out(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        LevelLayout layout = rig.Layout;
        Transform door = layout.GarageDoor!, inside = layout.GarageInside!, exit = layout.GarageExit!;
        Assert.NotNull(door);
        Assert.NotNull(layout.GarageCamera);
        Assert.True(LevelRig.GroundBelow(inside.position + new Vector3(0f, 0.5f, 0f), 1f, out _), "no floor in the garage");
        Assert.True(LevelRig.GroundBelow(exit.position + new Vector3(0f, 0.5f, 0f), 1f, out _), "no floor at the exit");
        // Both face out of the garage, towards the middle of the arena.
        Assert.True(Vector3.Dot(inside.forward, -Vector3.UnitZ) > 0.99f, $"the garage inside faces {inside.forward}");
        // The negated position, flattened, points from the exit to the origin. A positive dot
        // product means less than 90 degrees off: an exit at Z = 40 facing -Z gives 40.
        Assert.True(Vector3.Dot(exit.forward, -exit.position with { Y = 0f }) > 0f,
            $"the garage exit at {exit.position} faces {exit.forward}");

        Vector3 from = exit.position + new Vector3(0f, 1.2f, 0f), to = inside.position + new Vector3(0f, 1.2f, 0f);
        // The ray stops at the point inside the garage, so the back wall behind it cannot pass for
        // a closed door or for an obstacle.
        float reach = Vector3.Distance(from, to);
        Assert.True(Physics.Raycast(from, to - from, out RaycastHit shut, reach), "nothing closes the garage");
        // The first thing hit must be the door itself; a wall in the way would also stop the ray
        // but would stay there when the door opens.
        Assert.Same(door.gameObject, shut.collider.gameObject);

        door.localRotation = layout.GarageDoorOpenRotation;
        // A frame runs between turning the door and casting again, so the second ray and the
        // bounds below are taken with the door's new pose in the physics world.
        rig.Host.Step();
        Assert.False(Physics.Raycast(from, to - from, out RaycastHit open, reach), $"the open door still blocks at {open.point}");
        // Open, it lies up under the roof rather than in the arena.
        Bounds panel = door.GetComponent<BoxCollider>()!.bounds;
        // The garage faces -Z, so a panel centre at a greater Z than the door's pivot lies back
        // over the garage. Its lowest point must clear the garage floor by more than 3 m.
        Assert.True(panel.min.Y > inside.position.Y + 3f && panel.center.Z > door.position.Z,
            $"the open door spans {panel.min} to {panel.max}, the garage floor is at {inside.position.Y:F1} m");
    }

    [Theory]
    [MemberData(nameof(LevelCases.Arenas), MemberType = typeof(LevelCases))]
    public void Waves_have_a_start_for_every_opponent_and_the_floor_has_room_for_hazards(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        LevelLayout layout = rig.Layout;
        int[] waves = layout.Waves;
        Assert.NotEmpty(waves);
        Assert.All(waves, w => Assert.True(w >= 1, $"a wave of {w}"));
        int needed = waves[0];
        // The first wave needs a start for each of its opponents, and each later wave needs one
        // fewer than its size. Waves of 2, 3 and 4 need 2 + 2 + 3 = 7 starts.
        for (int i = 1; i < waves.Length; i++) needed += waves[i] - 1;
        Assert.Equal(needed, layout.EnemyStarts.Count);
        Assert.Null(layout.Finish);
        Assert.Empty(layout.EnemyPath);
        // Opponents start facing into the arena.
        foreach (Transform start in layout.EnemyStarts)
            Assert.True(Vector3.Dot(start.forward, -start.position with { Y = 0f }) > 0f, $"{start.name} faces the wall");

        Assert.True(layout.HazardSpots.Count >= 6, $"only {layout.HazardSpots.Count} hazard spots");
        foreach (Vector3 spot in layout.HazardSpots)
        {
            // The probe starts 1 m above the spot and reaches 1.3 m, so the ground may lie at most
            // 0.3 m below it.
            Assert.True(LevelRig.GroundBelow(spot + new Vector3(0f, 1f, 0f), 1.3f, out _), $"no ground under the hazard spot at {spot}");
            Assert.True(Vector3.Distance(spot, layout.Spawn.position) > 4f,
                $"the hazard spot at {spot} is {Vector3.Distance(spot, layout.Spawn.position):F1} m from the spawn");
            // The clearance is tested around a point 1 m up with a radius of 0.6 m, which leaves
            // the ground under the spot out of the count.
            Assert.Equal(0, LevelRig.SolidsNear(spot + new Vector3(0f, 1f, 0f), 0.6f));
        }
        Assert.True(layout.Extent.Contains(layout.Spawn.position),
            $"the spawn at {layout.Spawn.position} is outside the arena {layout.Extent.min} to {layout.Extent.max}");
    }

    [Theory]
    [MemberData(nameof(LevelCases.Arenas), MemberType = typeof(LevelCases))]
    public void Only_the_whirlpool_arenas_have_a_vortex_and_nobody_starts_in_its_pull(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        LevelLayout layout = rig.Layout;
        // Demolition arenas must have no vortex, neither named by the layout nor loose in its
        // object tree. The other arena modes go on to the checks below.
        if (mode == (int)ModeType.DemolitionMode)
        {
            Assert.Null(layout.Vortex);
            Assert.Empty(layout.Root.GetComponentsInChildren<WhirlpoolVortex>());
            return;
        }
        WhirlpoolVortex vortex = layout.Vortex!;
        Assert.NotNull(vortex);
        Assert.NotNull(vortex.visual);
        Assert.True(vortex.coreRadius < vortex.radius, $"core radius {vortex.coreRadius}, radius {vortex.radius}");
        Vector3 centre = vortex.transform.position;
        var everyone = new List<Transform> { layout.Spawn };
        everyone.AddRange(layout.EnemyStarts);
        // The player and the opponents get the same margin: with a radius of 12 m, each must start
        // more than 14 m from the centre, measured on the flat.
        foreach (Transform t in everyone)
            Assert.True(Flat(t.position - centre) > vortex.radius + 2f, $"{t.name} starts in the whirlpool's pull");
        // The core is open at the bottom: a ray down the middle falls out of the arena.
        Assert.True(LevelRig.GroundBelow(centre + new Vector3(0.3f, 2f, 0.3f), 40f, out RaycastHit drain));
        // The drain's bottom lies under the fall plane, so whatever drops through the core passes
        // that height before it can land.
        Assert.True(drain.point.Y < layout.FallPlaneY,
            $"the drain bottom at {drain.point.Y:F1} m, the fall plane at {layout.FallPlaneY:F1} m");
    }

    /// <summary>
    /// Length over the ground with height ignored: (3, 9, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}

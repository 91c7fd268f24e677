/*
 * Follows the garage door and the enemy rig through their timed moves, without running the waves
 * around them. WaveLevel supplies a level with both parts; a test switches one on, lets game time
 * pass and compares local positions with those read before the start. The sampling times sit a
 * little inside or past each phase, so changing a duration in the door or the rig means changing
 * them too.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Tests.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

/// <summary>The garage's own moving parts: the door and the enemy rolling out.</summary>
public class LevelBaseTaskGarageTests
{
    /// <summary>
    /// The door is fully open by 1.05 s, still open at 3.55 s and shut again by 5.05 s. It then
    /// disables itself, which is what lets a later enabling start a new run and raise timesOpened
    /// to 2.
    /// </summary>
    [Fact]
    public void The_door_opens_holds_closes_and_switches_itself_off_ready_for_the_next_wave()
    {
        using var level = WaveLevel.Open(new[] { 1 });
        GarageDoorAnimator door = level.Door;
        Vector3 closed = door.transform.localPosition;

        door.enabled = true;
        level.Seconds(1.05);
        Assert.Equal(closed + door.openOffset, door.transform.localPosition);
        // Enabling it again while it plays changes nothing.
        door.enabled = true;
        level.Seconds(2.5);
        Assert.Equal(closed + door.openOffset, door.transform.localPosition);
        level.Seconds(1.5);
        Assert.Equal(closed, door.transform.localPosition);
        Assert.False(door.enabled);
        Assert.Equal(1, door.timesOpened);

        door.enabled = true;
        level.Seconds(1.05);
        Assert.Equal(closed + door.openOffset, door.transform.localPosition);
        Assert.Equal(2, door.timesOpened);
    }

    /// <summary>
    /// Half a second is within the opening move; disabling there must not leave the door ajar, or
    /// the next run would start from a wrong position.
    /// </summary>
    [Fact]
    public void A_door_switched_off_part_way_shuts()
    {
        using var level = WaveLevel.Open(new[] { 1 });
        GarageDoorAnimator door = level.Door;
        Vector3 closed = door.transform.localPosition;
        door.enabled = true;
        level.Seconds(0.5);
        door.enabled = false;
        level.Seconds(1);
        Assert.Equal(closed, door.transform.localPosition);
    }

    /// <summary>
    /// The enemy is still inside at 3.4 s, on its way at about 4.7 s and released by 6.1 s. Its
    /// body stays kinematic until then, so physics does not act against the scripted move.
    /// </summary>
    [Fact]
    public void The_garage_enemy_waits_for_the_door_rolls_out_and_is_handed_to_physics_at_the_exit()
    {
        using var level = WaveLevel.Open(new[] { 1, 1 });
        HealthScript enemy = level.GarageEnemies[0];
        GameObject rig = enemy.transform.parent!.gameObject;
        var driveOut = rig.GetComponent<GarageDriveOut>()!;
        Rigidbody body = enemy.GetComponent<Rigidbody>()!;
        Vector3 inside = enemy.transform.localPosition;

        rig.SetActive(true);
        level.Step();
        Assert.True(body.isKinematic);
        level.Seconds(3.4);
        Assert.Equal(inside, enemy.transform.localPosition);
        level.Seconds(1.3);
        // Keeping one unit away from both ends proves that the enemy is moving between them and
        // has not jumped to the exit.
        Assert.InRange(enemy.transform.localPosition.Z, inside.Z + 1f, inside.Z + driveOut.driveOffset.Z - 1f);
        Assert.True(body.isKinematic);
        level.Seconds(1.4);
        Assert.True(driveOut.released);
        Assert.False(body.isKinematic);
        Assert.Equal(inside.Z + driveOut.driveOffset.Z, enemy.transform.localPosition.Z, 2);

        // Shown again, it does not drive out a second time.
        rig.SetActive(false);
        // A second drive would make the body kinematic again, so a free body after the step shows
        // that none has begun.
        rig.SetActive(true);
        level.Step();
        Assert.False(body.isKinematic);
    }
}

/*
 * Follows the enabled flag of EnemyDamage through a vehicle's life, using two kinds of level. The
 * wrecking test builds one vehicle in an ArenaRig scene and damages it directly; the garage tests
 * open a WaveLevel, where an opponent rolls out under a parent rig with a GarageDriveOut.
 * Components are switched off by hand beforehand, so finding them on later proves that the code
 * under test did it.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>When the denting is switched on and off, and the hand-over from a garage animation to driving.</summary>
public class EnemyDamageLifecycleTests
{
    [Theory]
    [InlineData("Enemy", false)]
    [InlineData("Player", true)]
    public void Wrecking_an_opponent_switches_its_denting_off(string tag, bool stillOn)
    {
        HealthScript? vehicle = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            vehicle = ArenaRig.Vehicle("Bike", tag, 100f, Vector3.Zero);
            vehicle.gameObject.AddComponent<EnemyDamage>().useDamage = true;
        });
        // From 100 health, 50 leaves the vehicle alive with its denting on. The next 60 exceeds
        // what is left and wrecks it, which switches the denting off for the "Enemy" tag only.
        vehicle!.Damage(50f, true);
        Assert.True(vehicle.GetComponent<EnemyDamage>()!.enabled);
        vehicle.Damage(60f, true);
        Assert.Equal(stillOn, vehicle.GetComponent<EnemyDamage>()!.enabled);
    }

    [Fact]
    public void The_garage_sequence_switches_the_new_opponents_denting_on_when_it_lets_it_loose()
    {
        using var level = WaveLevel.Open(new[] { 1, 1 });
        EnemyDamage dents = level.GarageEnemies[0].gameObject.AddComponent<EnemyDamage>();
        dents.enabled = false;
        level.Task.EnableAllInitailEnemies();
        WaveLevel.Wreck(level.FirstWave);
        level.Step();
        // The two waits bracket the release: still off after 6.5 seconds, on by 7.2.
        level.Seconds(6.5);
        Assert.False(dents.enabled);
        level.Seconds(0.7);
        Assert.True(dents.enabled);
        Assert.True(level.GarageEnemies[0].enabled);
    }

    [Fact]
    public void Turning_off_the_animator_hands_a_rolling_out_opponent_to_its_driver_at_once()
    {
        using var level = WaveLevel.Open(new[] { 1, 1 });
        HealthScript enemy = level.GarageEnemies[0];
        EnemyDamage dents = enemy.gameObject.AddComponent<EnemyDamage>();
        GameObject garageRig = enemy.transform.parent!.gameObject;
        GarageDriveOut driveOut = garageRig.GetComponent<GarageDriveOut>()!;
        ArenaDriver driver = enemy.GetComponent<ArenaDriver>()!;
        CarController car = enemy.GetComponent<CarController>()!;
        driver.enabled = false;
        car.enabled = false;
        // Taken before the rig is activated, as the roll out moves the vehicle from here.
        Vector3 inside = enemy.transform.localPosition;
        garageRig.SetActive(true);
        level.Seconds(1.0);
        // A kinematic body confirms that the roll out is still under way when it is interrupted.
        Assert.True(enemy.GetComponent<Rigidbody>()!.isKinematic);

        dents.Trun_offAnimator();

        Assert.True(driver.enabled);
        Assert.True(car.enabled);
        Assert.True(enemy.gameObject.activeInHierarchy);
        Assert.True(driveOut.released);
        Assert.False(enemy.GetComponent<Rigidbody>()!.isKinematic);
        // Cutting the roll out short puts the vehicle at its end point, the full offset from the
        // start, and not where the animation had brought it.
        Assert.Equal(inside + driveOut.driveOffset, enemy.transform.localPosition);
        // The roll out is over: the animation no longer moves it.
        level.Seconds(0.5);
        Assert.False(Dustbowl.Tweening.Tweens.IsTweening(enemy.transform));
    }
}

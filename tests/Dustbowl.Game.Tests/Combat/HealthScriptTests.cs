/*
 * Covers a vehicle's health from first hit to wreck: smoke, bars, shield, failure report, revive,
 * repair and hit bonus. Level opens a rig with one player and one enemy, and the tests call Damage
 * directly, so amounts are exact and no collision is involved. Damage changes health at once,
 * while wreck models, removal and the failure screen follow after delays, which is why the tests
 * step time before checking them. Task count and shield are static in Constant, so a test that
 * relies on them sets them after opening its rig.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>
/// Passing true as the second argument of Damage marks a probe hit, which pays no hit bonus.
/// </summary>
public class HealthScriptTests
{
    /// <summary>
    /// Ten units separate the two vehicles so that they do not touch and health changes only
    /// through the test's own calls. The caller must dispose the rig.
    /// </summary>
    private static (ArenaRig rig, HealthScript player, HealthScript enemy) Level(string scene = "GamePlay", int mode = 0,
        float playerHealth = 100f)
    {
        HealthScript? player = null, enemy = null;
        ArenaRig rig = ArenaRig.Open(scene, mode, 1, _ =>
        {
            player = ArenaRig.Vehicle("Player Bike", "Player", playerHealth, Vector3.Zero);
            enemy = ArenaRig.Vehicle("Enemy Bike", "Enemy", 100f, new Vector3(10f, 0f, 0f));
        });
        return (rig, player!, enemy!);
    }

    [Fact]
    public void An_enemy_at_exactly_zero_survives_and_the_next_hit_wrecks_it_counting_once()
    {
        // Wrecking needs health below zero, not at zero: 100 − 100 leaves the enemy running, and
        // one more point wrecks it. The task counter falls from 3 to 2 inside that same call,
        // without waiting for the wreck to vanish.
        var (rig, _, enemy) = Level();
        using (rig)
        {
            Constant.EnemyTaskLevelBase = 3;
            enemy.Damage(100f, true);
            Assert.Equal(0f, enemy.currentHealth);
            Assert.True(enemy.enabled);
            Assert.Equal(3, Constant.EnemyTaskLevelBase);

            enemy.Damage(1f, true);
            Assert.Equal(2, Constant.EnemyTaskLevelBase);
            Assert.False(enemy.enabled);
            Assert.False(enemy.GetComponent<CarController>()!.enabled);
            Assert.False(enemy.GetComponent<ArenaDriver>()!.enabled);
            Assert.False(enemy.HealthBar!.activeSelf);
            Assert.False(enemy.Wheel!.activeSelf);

            // Hits on the wreck never count again, before or after it has gone.
            enemy.Damage(30f, true);
            enemy.Damage(30f, false);
            rig.Seconds(0.1);
            enemy.Damage(30f, true);
            Assert.Equal(2, Constant.EnemyTaskLevelBase);
        }
    }

    [Fact]
    public void The_shield_wrecks_the_next_enemy_hit_however_light_and_is_then_spent()
    {
        // Two enemies are needed: the first, hit for a single point, shows the shield turning that
        // into a wreck, and the second, hit for the same point, shows it no longer does. The
        // shield is one global flag, cleared by the hit that uses it.
        HealthScript? player = null, first = null, second = null;
        using var rig = ArenaRig.Open("GamePlay", build: _ =>
        {
            player = ArenaRig.Vehicle("Player Bike", "Player", 100f, Vector3.Zero);
            first = ArenaRig.Vehicle("Enemy A", "Enemy", 100f, new Vector3(10f, 0f, 0f));
            second = ArenaRig.Vehicle("Enemy B", "Enemy", 100f, new Vector3(-10f, 0f, 0f));
        });
        Constant.EnemyTaskLevelBase = 2;
        Constant.isShieled = true;

        first!.Damage(1f, true);
        Assert.False(Constant.isShieled);
        Assert.False(player!.ShieldParticle!.activeSelf);
        Assert.False(first.enabled);
        Assert.Equal(1, Constant.EnemyTaskLevelBase);

        second!.Damage(1f, true);
        Assert.Equal(99f, second.currentHealth);
        Assert.True(second.enabled);
        Assert.Equal(1, Constant.EnemyTaskLevelBase);
    }

    [Theory]
    [InlineData("Enemy", 49f, false)]
    [InlineData("Enemy", 50f, true)]
    [InlineData("Player", 59f, false)]
    [InlineData("Player", 60f, true)]
    public void Smoke_shows_from_half_health_on_an_enemy_and_from_forty_percent_on_the_player(string tag, float damage, bool smoke)
    {
        // Both thresholds are inclusive: an enemy smokes at 100 − 50 = 50 and the player at 100 −
        // 60 = 40, but neither does one point above.
        var (rig, player, enemy) = Level();
        using (rig)
        {
            HealthScript hit = tag == "Player" ? player : enemy;
            hit.Damage(damage, true);
            Assert.Equal(smoke, hit.SmokeParticle!.activeSelf);
            // Smoke once shown stays; health coming back does not clear it.
            hit.UpdateHealth();
            Assert.Equal(smoke, hit.SmokeParticle.activeSelf);
        }
    }

    [Fact]
    public void An_enemy_hit_shrinks_its_bar_along_z_and_leaves_the_head_up_bar_alone()
    {
        var (rig, _, enemy) = Level();
        using (rig)
        {
            enemy.Damage(25f, true);
            // Only z follows health, 75 / 100 = 0.75; x and y keep the bar's own size. The same
            // scale is kept in pos.
            Assert.Equal(new Vector3(2f, 0.25f, 0.75f), enemy.HealthBar!.transform.localScale);
            Assert.Equal(new Vector3(2f, 0.25f, 0.75f), enemy.pos);
            Assert.Equal(1f, rig.HudBar.fillAmount);
        }
    }

    [Theory]
    [InlineData(8192, true)]
    [InlineData(1536, false)]
    [InlineData(1024, false)]
    public void A_wrecked_enemy_shows_its_wreck_then_goes_unless_the_device_is_short_of_memory(int memoryMB, bool wreckModel)
    {
        var (rig, _, enemy) = Level();
        using (rig)
        {
            // Must be set before the hit, since the hit decides between showing the wreck and
            // removing the vehicle at once.
            rig.Host.Device.SystemMemoryMB = memoryMB;
            GameObject bike = enemy.gameObject;
            enemy.Damage(150f, true);
            // One frame lets the destruction that waits for the end of the frame take place.
            rig.Host.Step();
            if (!wreckModel)
            {
                // Gone at the end of the frame it was wrecked in, never showing the wreck model.
                Assert.True(bike.destroyed);
                Assert.False(enemy.destroyedObjects!.activeSelf);
                return;
            }
            Assert.False(enemy.NotDestroyedObjects!.activeSelf);
            // For a short while neither model is active: the intact one goes first, and the wreck
            // appears within the next 0.3 s.
            Assert.False(enemy.destroyedObjects!.activeSelf);
            rig.Seconds(0.3);
            Assert.True(enemy.destroyedObjects.activeSelf);
            // Health is held at zero, although 150 damage from 100 would come to −50.
            Assert.Equal(0f, enemy.currentHealth);
            // Together with the waits around it this brackets the removal: still there about 3.2 s
            // after the hit, gone by 3.4 s.
            rig.Seconds(2.9);
            Assert.False(bike.destroyed);
            rig.Seconds(0.2);
            Assert.True(bike.destroyed);
        }
    }

    [Fact]
    public void The_players_destruction_reports_failure_once_and_the_wreck_stays()
    {
        var (rig, player, _) = Level();
        using (rig)
        {
            player.Damage(30f, true);
            Assert.Equal(0.7f, rig.HudBar.fillAmount, 4);

            // Set so that a player's wreck wrongly counted as a defeated enemy would show as a
            // drop from 2.
            Constant.EnemyTaskLevelBase = 2;
            player.Damage(80f, true);
            Assert.True(player.show_fail_once);
            Assert.Equal(2, Constant.EnemyTaskLevelBase);
            Assert.Equal(0f, rig.HudBar.fillAmount);
            rig.Seconds(2.1);
            Assert.True(rig.LevelFail.activeSelf);
            Assert.True(player.destroyedObjects!.activeSelf);
            Assert.False(player.NotDestroyedObjects!.activeSelf);

            // A hit on the wreck starts its sequence again but reports nothing new.
            rig.LevelFail.SetActive(false);
            player.Damage(10f, true);
            rig.Seconds(4);
            Assert.False(rig.LevelFail.activeSelf);
            Assert.False(player.gameObject.destroyed);
        }
    }

    [Fact]
    public void A_revive_gives_half_health_upright_three_metres_up_and_a_second_wreck_fails_again()
    {
        var (rig, player, _) = Level();
        using (rig)
        {
            // Yaw as well as roll is set, because the revive resets the whole rotation and does
            // not keep the heading.
            player.transform.rotation = Rotation.Euler(0f, 70f, 160f);
            // Leaves 30, low enough for smoke, so the revive has smoke to clear; the next hit of
            // 50 then wrecks the player.
            player.Damage(70f, true);
            Assert.True(player.SmokeParticle!.activeSelf);
            player.Damage(50f, true);
            rig.Seconds(2.1);
            Assert.True(rig.LevelFail.activeSelf);

            rig.LevelFail.SetActive(false);
            // Read just before the revive, because the wreck may have moved during the wait and
            // the three metres are counted from where it lies now.
            float wreckHeight = player.transform.position.Y;
            player.reSpawnPlayerCar();
            Assert.Equal(50f, player.currentHealth);
            Assert.Equal(0.5f, rig.HudBar.fillAmount);
            Assert.True(player.NotDestroyedObjects!.activeSelf);
            Assert.False(player.destroyedObjects!.activeSelf);
            Assert.False(player.SmokeParticle.activeSelf);
            Assert.Equal(Quaternion.Identity, player.transform.rotation);
            Assert.Equal(wreckHeight + 3f, player.transform.position.Y, 3);

            // One point more than the 50 given back. The failure screen appearing again shows that
            // the revive also re-arms the once-only report.
            player.Damage(51f, true);
            rig.Seconds(2.1);
            Assert.True(rig.LevelFail.activeSelf);
        }
    }

    [Fact]
    public void A_revive_right_after_a_hit_on_the_wreck_is_not_overdrawn_by_the_wreck_model()
    {
        var (rig, player, _) = Level();
        using (rig)
        {
            player.Damage(120f, true);
            rig.Seconds(1);
            // This hit restarts the wreck sequence, so its delayed switch to the wreck model is
            // still pending when the revive comes. Unless the revive cancels it, the wreck would
            // be drawn over the restored vehicle within the following second.
            player.Damage(5f, true);
            player.reSpawnPlayerCar();
            rig.Seconds(1);
            Assert.False(player.destroyedObjects!.activeSelf);
            Assert.True(player.NotDestroyedObjects!.activeSelf);
            Assert.Equal(50f, player.currentHealth);
        }
    }

    [Theory]
    [InlineData("GamePlay_DeathRace", 2)]
    [InlineData("GamePlay_StuntMode", 3)]
    [InlineData("GamePlay_MudRacing", 4)]
    public void Outside_the_arena_scenes_the_players_wreck_shows_no_failure_and_leaves_the_bar(string scene, int mode)
    {
        var (rig, player, _) = Level(scene, mode);
        using (rig)
        {
            Assert.Null(player.Menu);
            // A first hit that does not wreck shows that the bar ignores ordinary damage here too,
            // not just the final blow.
            player.Damage(40f, true);
            player.Damage(80f, true);
            Assert.Equal(1f, rig.HudBar.fillAmount);
            Assert.False(player.show_fail_once);
            rig.Seconds(4);
            Assert.False(rig.LevelFail.activeSelf);
            Assert.True(player.destroyedObjects!.activeSelf);
            Assert.False(player.gameObject.destroyed);
        }
    }

    [Fact]
    public void The_whirlpool_players_600_health_fills_the_bar_and_counts_from_there()
    {
        var (rig, player, _) = Level("GamePlay_whirlpool", 1, playerHealth: 600f);
        using (rig)
        {
            Assert.Equal(600f, player.currentHealth);
            Assert.Same(rig.Hud, player.Menu);
            player.Damage(300f, true);
            // The bar is relative to starting health: 300 / 600 = 0.5. Half is still above the
            // player's forty percent, so there is no smoke.
            Assert.Equal(0.5f, rig.HudBar.fillAmount);
            Assert.False(player.SmokeParticle!.activeSelf);
            // Brings health to exactly zero, which is not yet a wreck; the extra point below is
            // what counts as the failure.
            player.Damage(300f, true);
            Assert.Equal(0, rig.Hud.failureCount);
            player.Damage(1f, true);
            // The whirlpool's first destructions are automatic respawns, counted by the controller.
            Assert.Equal(1, rig.Hud.failureCount);
        }
    }

    [Theory]
    [InlineData("GamePlay", 0, false, true)]
    [InlineData("GamePlay_whirlpool", 1, false, true)]
    [InlineData("GamePlay", 0, true, false)]
    [InlineData("GamePlay_DeathRace", 2, false, false)]
    public void Only_a_non_probe_hit_in_the_arena_scenes_pays_the_hit_bonus(string scene, int mode, bool probe, bool pays)
    {
        var (rig, _, enemy) = Level(scene, mode);
        using (rig)
        {
            // The balance is read before the hit because the bonus is checked as a difference of
            // 50 coins, whatever the player already had.
            int coins = Constant.GetCoins();
            enemy.Damage(10f, probe);
            rig.Seconds(2);
            Assert.Equal(pays ? 1 : 0, rig.Hud.hits_Nmbr);
            Assert.Equal(coins + (pays ? 50 : 0), Constant.GetCoins());
        }
    }

    [Theory]
    [InlineData(80f, 100f)]
    [InlineData(50f, 65f)]
    [InlineData(100f, 100f)]
    public void A_repair_adds_thirty_percent_up_to_the_starting_health(float before, float after)
    {
        // The thirty percent is of current health, not of the maximum: 50 becomes 65, not 80. From
        // 80 the sum would be 104, so it is cut to 100.
        var (rig, player, _) = Level();
        using (rig)
        {
            player.currentHealth = before;
            player.UpdateHealth();
            Assert.Equal(after, player.currentHealth, 3);
            Assert.Equal(after / 100f, rig.HudBar.fillAmount, 3);
        }
    }

    [Fact]
    public void The_rear_view_switch_toggles_the_camera_and_its_flag()
    {
        var (rig, player, _) = Level();
        using (rig)
        {
            player.OnBackCamera();
            Assert.True(player.isBackCameraOn);
            Assert.True(player.BackCameraObject!.activeSelf);
            player.OnBackCamera();
            Assert.False(player.isBackCameraOn);
            Assert.False(player.BackCameraObject.activeSelf);
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_damage_that_is_not_a_number_leaves_health_alone(float damage)
    {
        var (rig, player, _) = Level();
        using (rig)
        {
            // If taken in, NaN would spread into health, where each comparison with zero is false,
            // so the player could no longer be wrecked; infinity would wreck it in one hit. Both
            // are refused with a warning in the log.
            player.Damage(damage, true);
            Assert.Equal(100f, player.currentHealth);
            Assert.Contains(rig.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("ignored a damage"));
        }
    }
}

/*
 * Covers picking up a shield and spending it: the player's entry hides the pick-up, shows the
 * bubble and sets the static Constant.isShieled, and the next damage to an enemy wrecks that enemy
 * and clears the flag. Open lays out a player, two enemies, two shields and a spike strip, and the
 * tests bring them together with DriveInto or call Damage directly. Because the flag is shared by
 * all vehicles, the order of pick-ups and hits decides the outcome.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

public sealed class PickupShieldTests
{
    private static readonly Vector3 ShieldAt = new(0f, 0.5f, 20f);

    private sealed class Scene
    {
        public HealthScript player = null!, enemyA = null!, enemyB = null!;
        public GameObject shield = null!, second = null!, probe = null!;
    }

    /// <summary>
    /// Everything is spread out, with enemies 30 units to each side and the volumes along Z, so
    /// nothing touches until a test moves it.
    /// </summary>
    private static (PickupRig rig, Scene s) Open()
    {
        var s = new Scene();
        PickupRig rig = PickupRig.Open(r =>
        {
            s.player = PickupRig.Vehicle("Player Bike", "Player", Vector3.Zero);
            s.enemyA = PickupRig.Vehicle("Enemy A", "Enemy", new Vector3(30f, 0f, 0f));
            s.enemyB = PickupRig.Vehicle("Enemy B", "Enemy", new Vector3(-30f, 0f, 0f));
            s.shield = PickupRig.Pickup("Shield", "capsule", ShieldAt, new Vector3(2f));
            s.shield.AddComponent<ShieledCollected>();
            s.second = PickupRig.Pickup("Shield 2", "capsule", new Vector3(0f, 0.5f, 60f), new Vector3(2f));
            s.second.AddComponent<ShieledCollected>();
            // A light spike strip: one point of damage to whatever drives over it.
            s.probe = PickupRig.Pickup("Spikes", "Untagged", new Vector3(0f, 0.5f, -60f), new Vector3(3f, 1f, 3f));
            ProbesDamage spikes = s.probe.AddComponent<ProbesDamage>();
            spikes.damage = 1f;
            spikes.isTrigger = true;
        });
        // Starting from two lets one counted wreck show as 1, while a wrongly counted second one
        // would show as 0.
        Constant.EnemyTaskLevelBase = 2;
        return (rig, s);
    }

    [Fact]
    public void The_player_driving_through_picks_the_shield_up_and_the_next_enemy_hit_wrecks_that_enemy()
    {
        var (rig, s) = Open();
        using (rig)
        {
            rig.DriveInto(s.player.gameObject, s.shield);
            Assert.False(s.shield.activeSelf);
            Assert.True(Constant.isShieled);
            Assert.True(s.player.ShieldParticle!.activeSelf);
            Assert.Same(rig.Sounds.powersound, rig.EffectsChannel.clip);
            Assert.True(rig.EffectsChannel.isPlaying);

            // The lightest probe hit on a healthy enemy wrecks it and is counted; the shield is then spent.
            rig.DriveInto(s.enemyA.gameObject, s.probe);
            Assert.Equal(1, Constant.EnemyTaskLevelBase);
            Assert.False(s.enemyA.enabled);
            Assert.False(Constant.isShieled);
            Assert.False(s.player.ShieldParticle.activeSelf);

            // The same strip now works as the control: with the shield spent, the second enemy
            // loses just the one point, 100 - 1 = 99, and is not counted.
            rig.DriveInto(s.enemyB.gameObject, s.probe);
            Assert.Equal(99f, s.enemyB.currentHealth);
            Assert.Equal(1, Constant.EnemyTaskLevelBase);
        }
    }

    [Theory]
    [InlineData("Enemy")]
    [InlineData("Untagged")]
    public void Anything_but_the_player_leaves_the_shield_in_place(string tag)
    {
        var (rig, s) = Open();
        using (rig)
        {
            // The crate comes from the same Vehicle helper and so has health, a collider and a
            // bubble too. Only the tag sets it apart from the player, so the tag must be what
            // keeps the shield in place.
            HealthScript other = tag == "Enemy" ? s.enemyA : PickupRig.Vehicle("Crate", tag, new Vector3(0f, 0f, -40f));
            rig.DriveInto(other.gameObject, s.shield);
            Assert.True(s.shield.activeSelf);
            Assert.False(Constant.isShieled);
            Assert.False(other.ShieldParticle!.activeSelf);
            Assert.False(rig.EffectsChannel.isPlaying);

            // The player still finds it there afterwards.
            rig.DriveInto(s.player.gameObject, s.shield);
            Assert.False(s.shield.activeSelf);
            Assert.True(Constant.isShieled);
        }
    }

    [Fact]
    public void A_second_shield_taken_while_one_is_armed_is_used_up_and_adds_nothing()
    {
        var (rig, s) = Open();
        using (rig)
        {
            rig.DriveInto(s.player.gameObject, s.shield);
            rig.DriveInto(s.player.gameObject, s.second);
            Assert.False(s.second.activeSelf);
            Assert.True(Constant.isShieled);

            // Damage is called directly, without the spike strip, since only the order of the hits
            // matters here. If shields added up, the second hit would wreck enemyB as well and
            // bring the count to 0.
            s.enemyA.Damage(1f, true);
            s.enemyB.Damage(1f, true);
            Assert.False(s.enemyA.enabled);
            Assert.True(s.enemyB.enabled);
            Assert.Equal(99f, s.enemyB.currentHealth);
            Assert.Equal(1, Constant.EnemyTaskLevelBase);
        }
    }

    [Fact]
    public void A_vehicle_without_health_shows_its_first_child_as_the_shield()
    {
        GameObject? bike = null, bubble = null, shield = null;
        using PickupRig rig = PickupRig.Open(_ =>
        {
            bike = new GameObject("Bare Bike") { tag = "Player" };
            bike.AddComponent<BoxCollider>();
            bike.AddComponent<Rigidbody>().useGravity = false;
            // Bubble must be added before Other, because with no HealthScript to name the shield
            // object the pick-up falls back on child 0. The second child is there to show that it
            // alone is chosen.
            bubble = ArenaRig.Hidden("Bubble", bike.transform);
            ArenaRig.Hidden("Other", bike.transform);
            shield = PickupRig.Pickup("Shield", "capsule", ShieldAt, new Vector3(2f));
            shield.AddComponent<ShieledCollected>();
        }, sounds: false);

        rig.DriveInto(bike!, shield!);
        Assert.True(bubble!.activeSelf);
        Assert.False(bike!.transform.GetChild(1).gameObject.activeSelf);
        Assert.True(Constant.isShieled);
    }
}

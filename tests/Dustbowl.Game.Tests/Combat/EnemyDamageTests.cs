using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>Collisions between real bodies: what is hard enough to dent, and which vehicle the knock lightens.</summary>
public class EnemyDamageTests
{
    private const float Gap = 1.05f;

    /// <summary>
    /// The vehicle sits at the origin moving along +x at <paramref name="selfSpeed"/>; the other body starts just
    /// off its right side moving at <paramref name="otherSpeed"/> along x, so the impact speed is their difference.
    /// Masses are read mid-knock (1 s) and after it (2.3 s).
    /// </summary>
    [Theory]
    // The player hitting an opponent: only above 5 + 20 does the opponent lighten itself.
    [InlineData("Enemy Bike", "Player", 0f, -25f, true, 1350f, 1350f)]
    [InlineData("Enemy Bike", "Player", 0f, -25.5f, true, 200f, 1350f)]
    [InlineData("Enemy Bike", "Player", 0f, -30f, false, 200f, 1350f)]
    [InlineData("Enemy Bike", "Enemy", 0f, -40f, true, 1350f, 1350f)]
    // A truck running into the player, or anything into a capsule, lightens the other body while it still moves
    // faster than 5 itself once the impact is over (equal masses share the speed).
    [InlineData("Truck", "Player", 14f, 0f, true, 1350f, 300f)]
    [InlineData("Enemy Bike", "capsule", 14f, 0f, false, 1350f, 300f)]
    [InlineData("Truck", "Player", 4f, -4f, true, 1350f, 1350f)]
    [InlineData("Truck", "Enemy", 14f, 0f, true, 1350f, 1350f)]
    // Below the threshold of 5 nothing happens at all, however fast the vehicle itself goes.
    [InlineData("Enemy Bike", "capsule", 12f, 7.1f, true, 1350f, 1350f)]
    [InlineData("Enemy Bike", "capsule", 12f, 6.9f, true, 1350f, 300f)]
    public void A_hard_hit_lightens_one_vehicle_for_2_1_seconds(string selfName, string otherTag, float selfSpeed,
        float otherSpeed, bool useDamage, float selfMassDuring, float otherMassDuring)
    {
        EnemyDamage? self = null;
        Rigidbody? other = null;
        using var rig = DentRig.Open(() =>
        {
            self = DentRig.Vehicle(selfName, "Enemy", Vector3.Zero, useDamage);
            self.GetComponent<Rigidbody>()!.velocity = new Vector3(selfSpeed, 0f, 0f);
            other = DentRig.Striker("Other", otherTag, new Vector3(Gap, 0f, 0f), new Vector3(otherSpeed, 0f, 0f));
        });
        Rigidbody selfBody = self!.GetComponent<Rigidbody>()!;

        rig.Seconds(1.0);
        Assert.Equal(selfMassDuring, selfBody.mass);
        Assert.Equal(otherMassDuring, other!.mass);
        rig.Seconds(1.0);
        Assert.Equal(selfMassDuring, selfBody.mass);
        Assert.Equal(otherMassDuring, other.mass);

        rig.Seconds(0.3);
        Assert.Equal(EnemyDamage.NormalMass, selfBody.mass);
        Assert.Equal(EnemyDamage.NormalMass, other.mass);
    }

    [Fact]
    public void A_light_touch_by_the_player_still_makes_the_next_knock_a_self_knock()
    {
        EnemyDamage? self = null;
        Rigidbody? player = null, capsule = null;
        using var rig = DentRig.Open(() =>
        {
            self = DentRig.Vehicle("Enemy Bike", "Enemy", Vector3.Zero);
            player = DentRig.Striker("Player", "Player", new Vector3(Gap, 0f, 0f), new Vector3(-10f, 0f, 0f));
        });
        rig.Seconds(0.2);
        Assert.True(self!.SelfMassReduce);
        Assert.Equal(EnemyDamage.NormalMass, self.GetComponent<Rigidbody>()!.mass);

        // Now a capsule: the flag the player left makes this vehicle the light one, and uses the flag up.
        player!.gameObject.SetActive(false);
        Rigidbody body = self.GetComponent<Rigidbody>()!;
        body.position = Vector3.Zero;
        body.velocity = new Vector3(14f, 0f, 0f);
        capsule = DentRig.Striker("Capsule", "capsule", new Vector3(Gap, 0f, 0f), Vector3.Zero);
        rig.Seconds(0.5);

        Assert.Equal(EnemyDamage.SelfKnockMass, body.mass);
        Assert.Equal(EnemyDamage.NormalMass, capsule.mass);
        Assert.False(self.SelfMassReduce);
        Assert.Same(capsule.gameObject, self.temp);
    }

    [Fact]
    public void Switching_the_vehicle_off_mid_knock_gives_the_other_body_its_mass_back()
    {
        EnemyDamage? truck = null;
        Rigidbody? player = null;
        using var rig = DentRig.Open(() =>
        {
            truck = DentRig.Vehicle("Truck", "Enemy", Vector3.Zero);
            truck.GetComponent<Rigidbody>()!.velocity = new Vector3(14f, 0f, 0f);
            player = DentRig.Striker("Player", "Player", new Vector3(Gap, 0f, 0f), Vector3.Zero);
        });
        rig.Seconds(0.5);
        Assert.Equal(EnemyDamage.OtherKnockMass, player!.mass);

        truck!.gameObject.SetActive(false);
        Assert.Equal(EnemyDamage.NormalMass, player.mass);
    }

    public enum Hit { Side, Roof, YawedSide }

    /// <summary>
    /// The vehicle's right side panel against a body arriving at <paramref name="speed"/>: from the side it dents
    /// (inwards, along the vehicle's own axes), from above it never does, and below 5 nothing moves.
    /// </summary>
    [Theory]
    [InlineData(Hit.Side, 4.9f, false)]
    [InlineData(Hit.Side, 10f, true)]
    [InlineData(Hit.Roof, 10f, false)]
    [InlineData(Hit.Roof, 30f, false)]
    [InlineData(Hit.YawedSide, 10f, true)]
    public void Only_a_hard_enough_hit_from_the_side_dents(Hit hit, float speed, bool dents)
    {
        EnemyDamage? self = null;
        using var rig = DentRig.Open(() =>
        {
            self = DentRig.Vehicle("Enemy Bike", "Enemy", Vector3.Zero);
            if (hit == Hit.YawedSide) self.transform.rotation = Rotation.Euler(0f, 90f, 0f);
            // The yawed vehicle's right side faces world −z.
            (Vector3 at, Vector3 velocity) = hit switch
            {
                Hit.Side => (new Vector3(0.99f, 0f, 0f), new Vector3(-speed, 0f, 0f)),
                Hit.Roof => (new Vector3(0.2f, 0.99f, 0f), new Vector3(0f, -speed, 0f)),
                _ => (new Vector3(0f, 0f, -0.99f), new Vector3(0f, 0f, speed)),
            };
            DentRig.Striker("Rock", "Untagged", at, velocity);
        });
        Vector3[] rest = (Vector3[])DentRig.PanelMesh(self!).vertices.Clone();
        rig.Seconds(0.3);

        float moved = DentRig.MaxMove(self!, rest);
        Assert.Equal(dents, moved > 0.01f);
        Assert.Equal(!dents, self!.sleep);
        if (!dents) return;

        // In the vehicle's axes the impact always points into its right side, scaled by 1/50.
        Assert.Equal(-speed / 50f, self.localVector.X, 2);
        // (The struck vehicle has begun to turn by the time it hears of the hit.)
        Assert.Equal(0f, self.localVector.Y, 2);
        Assert.Equal(0f, self.localVector.Z, 2);
        Assert.True(moved <= self.maximumDamage + 1e-5f, $"moved {moved}, the limit is {self.maximumDamage}");
        Vector3[] now = DentRig.PanelMesh(self).vertices;
        float inward = 0f;
        for (int k = 0; k < now.Length; k++) inward = MathF.Min(inward, now[k].X - rest[k].X);
        Assert.True(inward < -0.05f, $"the panel was pushed in by {inward}");
    }

    [Fact]
    public void Without_damage_switched_on_nothing_dents_and_the_meshes_stay_shared()
    {
        Mesh shared = DentRig.Panel();
        EnemyDamage? self = null;
        using var rig = DentRig.Open(() =>
        {
            self = DentRig.Vehicle("Enemy Bike", "Enemy", Vector3.Zero, useDamage: false, shared: shared);
            DentRig.Striker("Rock", "Untagged", new Vector3(0.99f, 0f, 0f), new Vector3(-20f, 0f, 0f));
        });
        int version = shared.version;
        rig.Seconds(0.3);
        Assert.Null(self!.originalMeshData);
        Assert.True(self.sleep);
        Assert.Same(shared, self.transform.Find("Panel")!.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal(version, shared.version);
    }

    [Fact]
    public void Each_vehicle_dents_its_own_copy_of_a_shared_model()
    {
        Mesh shared = DentRig.Panel();
        Vector3[] rest = (Vector3[])shared.vertices.Clone();
        EnemyDamage? hit = null, spare = null;
        using var rig = DentRig.Open(() =>
        {
            hit = DentRig.Vehicle("Enemy Hit", "Enemy", Vector3.Zero, shared: shared);
            spare = DentRig.Vehicle("Enemy Spare", "Enemy", new Vector3(-10f, 0f, 0f), shared: shared);
            DentRig.Striker("Rock", "Untagged", new Vector3(0.99f, 0f, 0f), new Vector3(-20f, 0f, 0f));
        });
        rig.Seconds(0.3);

        Mesh dented = DentRig.PanelMesh(hit!);
        Assert.NotSame(shared, dented);
        Assert.True(DentRig.MaxMove(hit!, rest) > 0.05f, $"dented only {DentRig.MaxMove(hit!, rest):F3}");
        Assert.Equal(rest, shared.vertices);
        Assert.Equal(0f, DentRig.MaxMove(spare!, rest));
        Assert.NotSame(DentRig.PanelMesh(spare!), dented);
    }
}

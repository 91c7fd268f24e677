/*
 * Checks what VehicleProbes.Add does to a quad bike, first by inspecting the parts it attaches and
 * then by ramming one bike into another. Bike builds the test vehicles, and it is called from the
 * build callback of ArenaRig.Open so that they belong to the arena scene. The ramming test
 * compares current mesh vertices with the rest shape kept in originalMeshData, where entry i
 * belongs to deformableMeshFilters[i].
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>Quad bikes made to fight: a bumper probe that hurts what it rams, and bodywork that dents.</summary>
public class VehicleProbesTests
{
    /// <summary>
    /// Builds a bike that floats at the given place, turned by yaw degrees about the vertical axis,
    /// with probes, dents and 100 starting health. A bike that is not the player's is tagged Enemy,
    /// which the first test relies on to find it.
    /// </summary>
    private static HealthScript Bike(bool player, Vector3 at, float yaw)
    {
        GameObject bike = QuadBikePrefab.Build(Color.white, player);
        if (!player) bike.tag = "Enemy";
        bike.transform.position = at;
        bike.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        // In mid-air, so the wheels find no ground and the bikes keep the speed they are given.
        bike.GetComponent<Rigidbody>()!.useGravity = false;
        VehicleProbes.Add(bike);
        HealthScript health = bike.AddComponent<HealthScript>();
        health.startingHealth = 100f;
        return health;
    }

    [Fact]
    public void A_bike_gets_a_bumper_probe_and_dents_only_its_bodywork()
    {
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ => Bike(false, Vector3.Zero, 0f));
        GameObject bike = GameObject.FindWithTag("Enemy")!;
        EnemyDamage damage = bike.GetComponent<EnemyDamage>()!;

        Transform probe = bike.transform.Find(VehicleProbes.BumperProbeName)!;
        Assert.NotNull(probe.GetComponent<BoxCollider>());
        Assert.Equal(VehicleProbes.BumperDamage, probe.GetComponent<ProbesDamage>()!.damage);
        Assert.True(probe.localPosition.Z > QuadBikeModel.AxleOffset,
            $"the bumper probe at z = {probe.localPosition.Z:F2}, the axle at {QuadBikeModel.AxleOffset:F2}");

        Assert.True(damage.useDamage);
        var names = new List<string>();
        foreach (MeshFilter? part in damage.deformableMeshFilters) names.Add(part!.name);
        // Comparing the lists checks order as well as content, so a part that is missing, added or
        // moved fails here.
        Assert.Equal(VehicleProbes.DentedParts, names);
        Assert.Equal(names.Count, damage.originalMeshData!.Length);
        Assert.Same(bike.transform.Find("Wheel_FL"), damage.FrontLeftWheelTransform);
        // A second Add hands back the EnemyDamage already on the bike, and the bike still has only
        // one.
        Assert.Same(damage, VehicleProbes.Add(bike));
        Assert.Single(bike.GetComponents<EnemyDamage>());
    }

    [Fact]
    public void A_rival_ramming_the_players_side_hurts_the_player_once_and_dents_the_players_bodywork()
    {
        HealthScript? player = null, rival = null, spare = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            player = Bike(true, new Vector3(0f, 1f, 0f), 0f);
            // Facing +x, towards the player's left side.
            rival = Bike(false, new Vector3(-3f, 1f, 0f), 90f);
            spare = Bike(false, new Vector3(20f, 1f, 0f), 0f);
        });
        EnemyDamage dents = player!.GetComponent<EnemyDamage>()!;
        // The bikes' centres are 3 m apart, so at 12 m/s contact comes within 0.25 s and the 0.6 s
        // run leaves time for the hit and the dents.
        rival!.GetComponent<Rigidbody>()!.velocity = new Vector3(12f, 0f, 0f);
        rig.Seconds(0.6);

        Assert.Equal(100f - VehicleProbes.BumperDamage, player.currentHealth);
        Assert.Equal(100f, rival.currentHealth);

        // Takes the largest distance a vertex has moved from its rest position over all the
        // deformable parts. It must exceed 2 cm to count as a dent and stay within
        // BikeMaximumDamage, with 1e-5 allowed for float rounding.
        float deepest = 0f;
        for (int i = 0; i < dents.deformableMeshFilters.Length; i++)
        {
            Vector3[] now = dents.deformableMeshFilters[i]!.mesh!.vertices, rest = dents.originalMeshData![i].meshVerts;
            for (int k = 0; k < now.Length; k++) deepest = MathF.Max(deepest, Vector3.Distance(now[k], rest[k]));
        }
        Assert.True(deepest > 0.02f, $"the player's bike dented only {deepest}");
        Assert.True(deepest <= VehicleProbes.BikeMaximumDamage + 1e-5f,
            $"dented {deepest} deep, the limit is {VehicleProbes.BikeMaximumDamage}");

        // The bike far away kept its shape.
        EnemyDamage untouched = spare!.GetComponent<EnemyDamage>()!;
        for (int i = 0; i < untouched.deformableMeshFilters.Length; i++)
            Assert.Equal(untouched.originalMeshData![i].meshVerts, untouched.deformableMeshFilters[i]!.mesh!.vertices);
    }
}

/*
 * Drives real garage bikes through the headless physics host and compares what comes out with the
 * design data and with the cheapest bike. Each test opens its own BikeRig first, because the
 * floor, the fixed step and the fresh profile must exist before a bike is built. The driving test
 * places two bikes side by side through Place, lets them settle, opens the throttle and measures
 * travel along +Z. The level test walks the garage prefabs in slot order and checks each against
 * the one before. The showroom test checks that a display bike does not move when time runs.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Garage;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Art.Bikes;

/// <summary>The garage bikes on the dirt: they drive straight and upright, dearer ones are quicker, the showroom ones stand still.</summary>
public class GarageBikeDrivingTests
{
    /// <summary>
    /// Shares the index list of the parts tests, so a bike added there is driven here as well.
    /// </summary>
    public static TheoryData<int> Bikes() => GarageBikePartsTests.Bikes();

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Full_gas_for_five_seconds_drives_a_bike_straight_and_upright_and_no_slower_than_the_starter(int index)
    {
        using var rig = new BikeRig();
        CarController bike = Place(GarageBikes.Build(index, player: true), new Vector3(0f, 0f, 0f));
        // The starter runs 12 m to the side on the same floor in the same frames, so both
        // distances come from identical conditions and the bikes keep out of each other's lane.
        CarController starter = Place(GarageBikes.Build(0, player: false), new Vector3(12f, 0f, 0f));
        // Place leaves the bikes 5 cm above their resting height; this second lets them drop and
        // settle, so the landing counts neither as travel nor as tilt.
        rig.Host.StepSeconds(1);
        Vector3 from = bike.transform.position, starterFrom = starter.transform.position;

        bike.gasInput = 1f;
        starter.gasInput = 1f;
        float worstTilt = 0f;
        // Five seconds at 0.0334 s a step round up to 150 frames. Tilt is sampled after each one,
        // so a brief wheelie or lean fails even if the bike ends level.
        rig.Watch(5f, () => worstTilt = MathF.Max(worstTilt, BikeRig.Tilt(bike.transform)));

        Vector3 moved = bike.transform.position - from;
        float distance = moved.Z, starterDistance = (starter.transform.position - starterFrom).Z;
        // 45 m in 5 s from a standstill means an average above 9 m/s.
        Assert.True(distance > 45f, $"bike {index} only went {distance:F1} m");
        Assert.True(MathF.Abs(moved.X) < 0.5f, $"bike {index} wandered {moved.X:F2} m sideways");
        Assert.True(worstTilt < 12f, $"bike {index} tilted {worstTilt:F1} degrees");
        Assert.Equal(4, bike.groundedWheels);
        // For index 0 this compares the starter with a second copy of itself, so the half metre of
        // slack absorbs small differences between two runs of one design.
        Assert.True(distance >= starterDistance - 0.5f, $"bike {index} went {distance:F1} m, the starter {starterDistance:F1} m");
        Assert.InRange(bike.speed, 0f, GarageBikes.Design(index).MaxSpeed + 1f);
    }

    [Fact]
    public void Dearer_bikes_have_more_engine_brakes_top_speed_and_health_in_the_levels()
    {
        using var rig = new BikeRig();
        Prefab[] garage = PlayVehicles.Garage();
        Assert.Equal(GarageBikes.Count, garage.Length);
        CarController? previous = null;
        HealthScript? previousHealth = null;
        for (int slot = 0; slot < garage.Length; slot++)
        {
            GameObject bike = garage[slot].Instantiate(new Vector3(slot * 6f, 0.05f, 0f));
            Assert.Equal("Player", bike.tag);
            Assert.Equal(slot, bike.GetComponent<Vehicle>()!.vehicleID);
            CarController car = bike.GetComponent<CarController>()!;
            HealthScript health = bike.GetComponent<HealthScript>()!;
            Assert.NotNull(bike.GetComponent<FallDetection>());
            Assert.Same(car.wheelColliderFL, bike.GetComponent<FallDetection>()!.FrontLeftWheelCollider);

            // The ram probe stands proud of the chassis box, whatever the bike's length.
            BoxCollider chassis = bike.GetComponent<BoxCollider>()!;
            Transform probe = bike.transform.Find(VehicleProbes.BumperProbeName)!;
            BoxCollider probeBox = probe.GetComponent<BoxCollider>()!;
            float chassisFront = chassis.center.Z + chassis.size.Z * 0.5f;
            // Both fronts are in the bike's local space. With a chassis centred at 0.1 and 2 long,
            // the front is at 1.1, so the probe must end between 1.15 and 1.3.
            Assert.InRange(probe.localPosition.Z + probeBox.size.Z * 0.5f, chassisFront + 0.05f, chassisFront + 0.2f);
            Assert.Equal(PlayVehicles.PlayerBumperDamage, probe.GetComponent<ProbesDamage>()!.damage);

            // Slot 0 has nothing to compare with. Mass may stay equal from one bike to the next,
            // while the other four figures must rise strictly.
            if (previous != null)
            {
                Assert.True(car.engineTorque > previous.engineTorque, $"slot {slot} torque");
                Assert.True(car.maxSpeed > previous.maxSpeed, $"slot {slot} top speed");
                Assert.True(car.brakeTorque > previous.brakeTorque, $"slot {slot} brakes");
                Assert.True(car.rigid!.mass >= previous.rigid!.mass, $"slot {slot} mass");
                Assert.True(health.startingHealth > previousHealth!.startingHealth, $"slot {slot} health");
            }
            previous = car;
            previousHealth = health;
        }
        // The starter keeps the arena's old balance.
        Assert.Equal(100f, PlayVehicles.Garage()[0].Instantiate().GetComponent<HealthScript>()!.startingHealth);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_showroom_bike_stands_still_on_its_wheels_and_becomes_the_garage_vehicle(int index)
    {
        using var rig = new BikeRig();
        GameObject bike = GarageBikes.Showroom(index);
        bike.transform.position = new Vector3(0f, 0.3f, 0f);
        // Checked before any frame runs: building the showroom bike must itself make it the
        // current vehicle.
        Assert.Same(bike.GetComponent<Vehicle>(), Vehicle.currentVehicle);
        Assert.NotEqual("Player", bike.tag);
        rig.Host.StepSeconds(3);
        // The bike hangs 0.3 m up, so gravity would have moved it within three seconds; the
        // comparison is exact.
        Assert.Equal(new Vector3(0f, 0.3f, 0f), bike.transform.position);
        Assert.True(bike.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(bike.GetComponent<CarController>()!.enabled);
        // Its tyres stand where the model put them, round their hubs.
        Transform wheel = bike.GetComponent<CarController>()!.wheelTransformFL!;
        Assert.Equal(GarageBikes.Design(index).Hub(0), wheel.localPosition);
    }

    private static CarController Place(GameObject bike, Vector3 at)
    {
        // The identity rotation points the bike along +Z, which the driving test relies on when it
        // reads Z as distance and X as sideways drift.
        bike.transform.SetPositionAndRotation(at + new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        return bike.GetComponent<CarController>()!;
    }
}

/*
 * Exercises two trigger volumes that react to what enters them: an explosive drum that goes off
 * for vehicles, and a chase zone that turns a truck towards the loader and moves it once. The drum
 * tests open a PickupRig and drive a Visitor in, while the zone test opens an ArenaLevel and
 * places each Mover with Arrive. In both cases the object is moved by hand and the host is then
 * stepped, because the physics reports an entry only during a step.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Arena;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

public sealed class PickupHazardTests
{
    public enum Rider { VehicleItself, PartOfAVehicle, LooseCrate }

    /// <summary>Something that rolls into the drum: a vehicle's body, a collider on a child of a vehicle, or a plain crate.</summary>
    private static GameObject Visitor(Rider rider)
    {
        var root = new GameObject(rider.ToString());
        root.transform.position = new Vector3(0f, 0.5f, -30f);
        root.AddComponent<Rigidbody>().useGravity = false;
        // The CarController is what tells a vehicle from the crate, which has the same body and
        // collider otherwise.
        if (rider != Rider.LooseCrate) root.AddComponent<CarController>();
        GameObject collider = root;
        if (rider == Rider.PartOfAVehicle)
        {
            // Here the collider sits on a child without a controller, so the drum has to look
            // beyond the object that touched it to recognise the vehicle.
            collider = new GameObject("Bumper");
            collider.transform.SetParent(root.transform, false);
        }
        collider.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 2f);
        return root;
    }

    [Theory]
    [InlineData(Rider.VehicleItself, true)]
    [InlineData(Rider.PartOfAVehicle, true)]
    [InlineData(Rider.LooseCrate, false)]
    public void The_drum_goes_off_for_vehicles_only_and_again_on_every_entry(Rider rider, bool explodes)
    {
        GameObject? drum = null, visitor = null;
        using PickupRig rig = PickupRig.Open(_ =>
        {
            drum = EngineObject.Instantiate(PickupProps.Explosive(), new Vector3(0f, 0f, 10f), Quaternion.Identity);
            visitor = Visitor(rider);
        }, sounds: false);
        ExplosiveObject explosive = drum!.GetComponent<ExplosiveObject>()!;
        AudioSource bang = drum.GetComponent<AudioSource>()!;
        Assert.False(explosive.explosionObject!.activeSelf);

        rig.DriveInto(visitor!, drum);
        Assert.Equal(explodes, explosive.explosionObject.activeSelf);
        Assert.Equal(explodes, bang.isPlaying);
        // Unlike a boost pad, the drum stays in the scene after it is entered, which is what makes
        // a second blast possible.
        Assert.True(drum.activeSelf);
        if (!explodes) return;

        // The blast plays out and clears itself; the next bike in sets it off again.
        rig.DriveAway(visitor!);
        rig.Host.StepSeconds(PickupExplosion.Life + 0.1);
        Assert.False(explosive.explosionObject.activeSelf);
        // Stopping the clip by hand means that isPlaying below proves a new start and not the tail
        // of the first bang.
        bang.Stop();
        rig.DriveInto(visitor!, drum);
        Assert.True(explosive.explosionObject.activeSelf);
        Assert.True(bang.isPlaying);
    }

    [Fact]
    public void With_sounds_switched_off_the_drum_still_goes_off_but_without_its_bang()
    {
        GameObject? drum = null, visitor = null;
        using PickupRig rig = PickupRig.Open(_ =>
        {
            drum = EngineObject.Instantiate(PickupProps.Explosive(), new Vector3(0f, 0f, 10f), Quaternion.Identity);
            visitor = Visitor(Rider.VehicleItself);
        }, sounds: false);
        // Set once the scene is open and before the drum is entered; with status 1 the blast must
        // still show while the audio source stays silent.
        Constant.SetSoundStatus(1);
        rig.DriveInto(visitor!, drum!);
        Assert.True(drum!.GetComponent<ExplosiveObject>()!.explosionObject!.activeSelf);
        Assert.False(drum.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void A_truck_entering_the_chase_zone_turns_to_the_loader_and_takes_one_step_forward()
    {
        using var arena = ArenaLevel.Open();
        // The loader stands far out along X at the zone's own Z, so a truck that turns to it faces
        // almost exactly +X.
        arena.Loader.transform.position = new Vector3(40f, 2f, 10f);
        var zone = new GameObject("Chase Zone");
        zone.transform.position = new Vector3(0f, 2f, 10f);
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(6f, 3f, 6f);
        chasePlayer chase = zone.AddComponent<chasePlayer>();

        GameObject truck = Mover("Truck", "Truck", new Vector3(0f, 2f, -20f));
        GameObject car = Mover("Car", "Untagged", new Vector3(10f, 2f, -20f));
        arena.Host.Step();
        // The test never assigns the target; the zone has found the loader by itself after one
        // step.
        Assert.Same(arena.Loader.transform, chase.player);

        Vector3 into = new(0f, 2f, 9f);
        Arrive(arena, truck, into);
        Vector3 facing = truck.transform.forward;
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(new Vector3(40f, 2f, 10f) - into)) > 0.999f, $"faces {facing}");
        float moved = truck.transform.position.X - into.X;
        // The upper limit is 0.05 s of travel at MoveSpeed, so a truck that kept driving would
        // soon go past it. The direction is (40, 0, 1) before scaling, so Z changes by only a
        // fortieth of the X movement and still matches to two decimals.
        Assert.InRange(moved, 0.01f, chase.MoveSpeed * 0.05f);
        Assert.Equal(into.Z, truck.transform.position.Z, 2);

        // Staying in the zone is not another entry.
        Vector3 after = truck.transform.position;
        arena.Host.Step(5);
        Assert.Equal(after, truck.transform.position);

        // The car enters the same zone without the Truck tag and must keep its starting direction,
        // +Z.
        Arrive(arena, car, into + new Vector3(1f, 0f, 0f));
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitZ) > 0.999f, $"the bike faces {car.transform.forward}");
    }

    private static GameObject Mover(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 4f);
        go.AddComponent<Rigidbody>().useGravity = false;
        return go;
    }

    private static void Arrive(ArenaLevel arena, GameObject mover, Vector3 at)
    {
        // Body and transform are set together so that the physics and the scene agree on the
        // position before the steps that report the entry.
        mover.GetComponent<Rigidbody>()!.position = at;
        mover.transform.position = at;
        arena.Host.Step(2);
    }
}

/*
 * Places walls and rival bikes between a standing player bike and its ChaseCamera, and checks
 * where the camera goes. Each test follows the same order: let the camera settle, note its open
 * distance, add the obstacle, measure, destroy the obstacle and measure the return. The bike
 * stands at the origin facing +z, so the camera's side is negative z and a larger z means closer
 * to the bike. OutsideEveryCollider and Sees judge whether a camera position is usable.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Vehicles.Tests.Cameras;

/// <summary>The chase camera keeps the player's bike in sight past walls and other bikes.</summary>
public class CameraClearanceTests
{
    public enum Blocker
    {
        /// <summary>A wall across the line between the bike and the camera.</summary>
        Wall,
        /// <summary>A rival parked side-on between them.</summary>
        BikeBetween,
        /// <summary>A rival standing where the camera would be.</summary>
        BikeOnTheCamera,
    }

    [Theory]
    [InlineData(Blocker.Wall)]
    [InlineData(Blocker.BikeBetween)]
    [InlineData(Blocker.BikeOnTheCamera)]
    public void The_camera_pulls_in_past_what_stands_between_it_and_the_bike_and_goes_back_out_when_it_is_gone(Blocker blocker)
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, 0f, player: true);
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.AddComponent<Camera>().nearClipPlane = 0.2f;
        eye.AddComponent<ChaseCamera>().SetPlayerVehicle(car.gameObject);
        // The camera needs this second to reach its resting place, which is the baseline for the
        // return check at the end.
        ground.Run(1f);
        float open = Vector3.Distance(eye.transform.position, car.transform.position);
        // The obstacles are set at z from -3 to -5, which blocks the view only if the camera
        // really rests some way behind the bike.
        Assert.True(eye.transform.position.Z < -4f, $"the camera starts behind the bike, at {eye.transform.position}");

        // The obstacle appears after the camera has settled, so the camera has to react to it
        // rather than start clear of it.
        GameObject obstacle = blocker switch
        {
            Blocker.Wall => Wall(new Vector3(0f, 1.5f, -3f)),
            Blocker.BikeBetween => ground.Bike(new Vector3(0f, 0f, -3.2f), 90f).gameObject,
            _ => ground.Bike(new Vector3(0f, 0f, -5f), 0f).gameObject,
        };
        ground.Run(1f);

        Vector3 at = eye.transform.position;
        float middle = obstacle.transform.position.Z;
        // With the bike at z = 0, a camera z greater than the obstacle's middle means that it has
        // come round to the bike's side.
        Assert.True(at.Z > middle, $"camera at z {at.Z:F2} is not in front of the {blocker} (its middle at z {middle:F2})");
        Assert.True(OutsideEveryCollider(at), $"camera at {at} is inside a collider");
        Assert.True(Sees(at, car), $"the {blocker} hides the bike from the camera at {at}");

        EngineObject.Destroy(obstacle);
        // Twice the settling time, because the way back out is eased.
        ground.Run(2f);
        Assert.Equal(open, Vector3.Distance(eye.transform.position, car.transform.position), 0.2f);
    }

    [Fact]
    public void A_bike_crossing_the_line_pulls_the_camera_in_at_once_and_it_eases_back_out()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, 0f, player: true);
        var eye = new GameObject("Main Camera");
        eye.AddComponent<Camera>();
        eye.AddComponent<ChaseCamera>().SetPlayerVehicle(car.gameObject);
        ground.Run(1f);
        float open = Vector3.Distance(eye.transform.position, car.transform.position);

        GameObject rival = ground.Bike(new Vector3(0f, 0f, -3.2f), 90f).gameObject;
        // Two frames leave no time for easing, so the pull-in has to be immediate or the bike
        // would be hidden meanwhile.
        ground.Host.Step(2);
        float pulled = Vector3.Distance(eye.transform.position, car.transform.position);
        Assert.True(pulled < 3.2f, $"still {pulled:F2} m out with a bike 3.2 m behind");

        EngineObject.Destroy(rival);
        ground.Host.Step(3);
        float easing = Vector3.Distance(eye.transform.position, car.transform.position);
        // Three frames after the rival goes, the camera must have begun to move out yet still be
        // at least half a metre short of its open distance.
        Assert.True(easing > pulled && easing < open - 0.5f, $"jumped from {pulled:F2} to {easing:F2} m (open {open:F2})");
    }

    [Fact]
    public void A_rival_right_on_the_bikes_tail_lifts_the_camera_over_it_and_it_comes_back_down_once_the_rival_is_gone()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, 0f, player: true);
        var eye = new GameObject("Main Camera");
        eye.AddComponent<Camera>().nearClipPlane = 0.2f;
        eye.AddComponent<ChaseCamera>().SetPlayerVehicle(car.gameObject);
        ground.Run(1f);
        float openHeight = eye.transform.position.Y;
        float open = Vector3.Distance(eye.transform.position, car.transform.position);

        // At 2.4 m the rival leaves too little room to pull in between the two bikes, so the
        // camera has to go up instead.
        GameObject rival = ground.Bike(new Vector3(0f, 0f, -2.4f), 0f).gameObject;
        ground.Run(1f);
        Vector3 at = eye.transform.position;
        // Not squeezed against the rider's back: up over the rival, still most of the way out, bike in sight.
        Assert.True(at.Y > openHeight + 2f, $"the camera stayed low at {at} behind a rival on the bike's tail");
        // Rules out a camera that gains height by coming in close: it must keep more than 60
        // percent of its open distance.
        Assert.True(Vector3.Distance(at, car.transform.position) > 0.6f * open, $"the camera is squeezed in at {at}");
        Assert.True(OutsideEveryCollider(at), $"camera at {at} is inside a collider");
        Assert.True(Sees(at, car), $"the rival hides the bike from the camera at {at}");

        EngineObject.Destroy(rival);
        ground.Run(2f);
        // Height is compared here, since height is what the rival changed.
        Assert.Equal(openHeight, eye.transform.position.Y, 0.2f);
    }

    private static GameObject Wall(Vector3 at)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = at;
        // 8 m wide and 5 m high; centred at 1.5 m it reaches 4 m up, and it is half a metre thick
        // along the view.
        wall.AddComponent<BoxCollider>().size = new Vector3(8f, 5f, 0.5f);
        return wall;
    }

    private static bool OutsideEveryCollider(Vector3 point)
    {
        var touching = new List<Collider>();
        // Tests a small sphere rather than a point, so a camera within 0.2 m of a surface counts
        // as inside; OverlapSphere returns the number of colliders touched.
        return Physics.OverlapSphere(point, 0.2f, touching) == 0;
    }

    /// <summary>A ray from the camera to the bike's middle meets nothing before the bike itself.</summary>
    private static bool Sees(Vector3 from, CarController car)
    {
        // Aims 0.8 m above the bike's origin, so the ray goes to the body and not to the ground
        // under it.
        Vector3 look = car.transform.position + new Vector3(0f, 0.8f, 0f);
        // The ray ends at the aim point, so things beyond the bike cannot block it, and no hit at
        // all means a clear view.
        if (!Physics.Raycast(from, look - from, out RaycastHit hit, Vector3.Distance(from, look))) return true;
        // Compares rigid bodies, so a hit on any collider belonging to the bike counts as seeing
        // it.
        return hit.rigidbody == car.rigid;
    }
}

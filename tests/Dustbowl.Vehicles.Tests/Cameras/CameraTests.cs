/*
 * Checks the camera views in motion: the chase and far views behind a driving bike, the bonnet and
 * top views chosen through CameraConfiguration, and the separate SmoothFollowCamera. Each test
 * builds a ground, a bike and a camera object, runs the simulation long enough for the camera to
 * settle, and compares positions and directions with the bike's own. Dot products of unit vectors
 * stand for angles throughout, with 1 meaning exactly aligned.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Vehicles.Tests.Cameras;

public class CameraTests
{
    [Theory]
    [InlineData(CameraView.Chase, 4f, 9f)]
    [InlineData(CameraView.Far, 8f, 13f)]
    public void The_chase_camera_follows_behind_and_above_the_player_and_pulls_back_with_speed(CameraView view, float near, float far)
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, 45f, player: true);
        // Set on the bike, not on the camera: the chase camera takes its view from the vehicle's
        // configuration.
        car.GetComponent<CameraConfiguration>()!.currentView = view;
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        // SetPlayerVehicle is not called here, so the later check on playerVehicle shows that the
        // camera finds the player's bike by itself.
        ChaseCamera chase = cameraObject.AddComponent<ChaseCamera>();
        DepthOfField focus = cameraObject.AddComponent<DepthOfField>();
        focus.focusObject = car.transform;
        ground.Run(1f);
        Assert.Same(car.transform, chase.playerVehicle);
        // Distance and field of view at rest are noted before the gas goes on, to be compared with
        // the values at speed.
        float restDistance = Vector3.Distance(cameraObject.transform.position, car.transform.position);
        float restView = camera.fieldOfView;

        car.gasInput = 1f;
        ground.Run(6f);

        Vector3 bike = car.transform.position, eye = cameraObject.transform.position;
        Vector3 toBike = Vector3.Normalize(bike - eye);
        // The limit of 0.8 allows about 37 degrees off the bike's heading, while 0.95 in the next
        // check allows about 18 degrees of aim.
        Assert.True(Vector3.Dot(car.transform.forward, toBike) > 0.8f, "not behind the bike");
        Assert.True(Vector3.Dot(cameraObject.transform.forward, toBike) > 0.95f, "not looking at the bike");
        Assert.True(eye.Y > bike.Y + 1f, $"eye at {eye.Y:F2} m, bike at {bike.Y:F2} m");
        float distance = Vector3.Distance(eye, bike);
        Assert.InRange(distance, near, far);
        // The pull-back and the widening view are asserted for the chase view; the far view is
        // held to its distance range.
        if (view == CameraView.Chase)
        {
            Assert.True(distance > restDistance + 0.5f, $"rest {restDistance:F2}, moving {distance:F2}");
            Assert.True(camera.fieldOfView > restView + 3f, $"field of view {camera.fieldOfView:F1} moving, {restView:F1} at rest");
        }
        // Focus depth is measured along the view axis, so it is shorter than the straight distance
        // when the bike is off centre: 10 m away at 18 degrees off gives about 9.5 m.
        float depth = Vector3.Dot(bike - eye, cameraObject.transform.forward);
        Assert.Equal(depth, focus.focusDistance, 0.2f);
        Assert.True(focus.blurStartDistance > focus.focusDistance,
            $"blur starts at {focus.blurStartDistance:F2} m, focus at {focus.focusDistance:F2} m");
    }

    [Fact]
    public void The_bonnet_and_top_views_sit_on_and_over_the_vehicle()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, 0f, player: true);
        CameraConfiguration views = car.GetComponent<CameraConfiguration>()!;
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<ChaseCamera>().SetPlayerVehicle(car.gameObject);

        // One step from the starting view gives Bonnet, and two more give Top, so this test
        // depends on the order in which NextView cycles.
        views.NextView();
        ground.Run(0.5f);
        Assert.Equal(CameraView.Bonnet, views.currentView);
        // The offset is in the bike's own space, so TransformPoint is needed to compare it with
        // the camera's world position.
        Assert.True(Vector3.Distance(cameraObject.transform.position, car.transform.TransformPoint(views.bonnetOffset)) < 0.05f,
            $"bonnet camera {Vector3.Distance(cameraObject.transform.position, car.transform.TransformPoint(views.bonnetOffset)):F2} m off its spot");
        Assert.True(Vector3.Dot(cameraObject.transform.forward, car.transform.forward) > 0.99f,
            $"bonnet camera looks along {cameraObject.transform.forward}, the bike along {car.transform.forward}");

        views.NextView();
        views.NextView();
        ground.Run(0.5f);
        Assert.Equal(CameraView.Top, views.currentView);
        Vector3 above = cameraObject.transform.position - car.transform.position;
        // Height is taken from the bike's position, not from the ground, and must match the
        // configured value within 0.1 m.
        Assert.Equal(views.topHeight, above.Y, 0.1f);
        Assert.True(Vector3.Dot(cameraObject.transform.forward, -Vector3.UnitY) > 0.99f,
            $"top camera looks along {cameraObject.transform.forward}");
    }

    [Fact]
    public void The_smooth_follow_camera_trails_its_target_and_stays_put_without_one()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero);
        var rig = new GameObject("FinishCamera");
        SmoothFollowCamera follow = rig.AddComponent<SmoothFollowCamera>();
        // The target is a plain transform; no player bike or Camera component is needed for this
        // rig to follow.
        follow.target = car.transform;
        follow.distance = 8f;
        follow.height = 3f;
        car.gasInput = 1f;
        ground.Run(5f);

        Vector3 offset = car.transform.position - rig.transform.position;
        // Height is dropped before normalising, since the 3 m lift would otherwise tilt the offset
        // and lower the dot product.
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(offset.X, 0f, offset.Z)), car.transform.forward) > 0.9f,
            $"follow camera offset {offset}, bike forward {car.transform.forward}");
        // The configured 8 m is a distance over the ground, kept within half a metre while the
        // bike drives.
        Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 7.5f, 8.5f);

        follow.target = null;
        Vector3 left = rig.transform.position;
        ground.Run(1f);
        // Exact equality: without a target the rig must not drift at all, though the bike drives
        // on.
        Assert.Equal(left, rig.transform.position);
    }
}

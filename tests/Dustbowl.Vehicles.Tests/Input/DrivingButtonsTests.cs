/*
 * Checks that on-screen buttons, keys and a gamepad end up in the same input fields of the
 * player's bike, and that the camera key cycles its views. Each test builds its own flat ground,
 * places a player bike, adds a DrivingButtons component, then changes an input and runs at least
 * one frame before reading the result. The component hands inputs over during a frame, so an
 * assertion straight after a press would see the old values.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Vehicles.Tests.Input;

public class DrivingButtonsTests
{
    [Fact]
    public void Buttons_keys_and_gamepad_drive_the_same_inputs()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, player: true);
        DrivingButtons buttons = new GameObject("Controls").AddComponent<DrivingButtons>();
        ScriptedInput input = ground.Host.Input;
        ground.Host.Step();
        // Nothing here assigns the vehicle: the component has found the player bike by itself
        // within the first frame.
        Assert.Same(car, buttons.vehicle);

        buttons.PressGas();
        buttons.PressHandbrake();
        ground.Host.Step();
        Assert.Equal(1f, car.gasInput);
        Assert.Equal(1f, car.handbrakeInput);
        // The gas and handbrake buttons are let go in the same frame that the keys go down, so the
        // zeros below show the release and the brake and nitro can only come from S and left
        // shift.
        buttons.ReleaseGas();
        buttons.ReleaseHandbrake();
        input.Press(KeyCode.S);
        input.Press(KeyCode.LeftShift);
        ground.Host.Step();
        Assert.Equal(0f, car.gasInput);
        Assert.Equal(0f, car.handbrakeInput);
        Assert.Equal(1f, car.brakeInput);
        Assert.True(car.nitroInput);
        input.ReleaseAll();

        input.ConnectGamepad();
        // A half-pulled trigger must arrive as exactly 0.5 and a full stick as -1 after a single
        // frame, so analogue values are expected without the gradual swing that buttons get.
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f);
        input.SetGamepadAxis(GamepadAxis.LeftX, -1f);
        ground.Host.Step();
        Assert.Equal(0.5f, car.gasInput);
        Assert.Equal(0f, car.brakeInput);
        Assert.Equal(-1f, car.steerInput);
        // Centring the stick leaves the right button as the only steering source; otherwise the
        // two would pull opposite ways.
        input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);

        // Digital steering swings over in a fraction of a second rather than at once.
        buttons.PressRight();
        ground.Host.Step();
        Assert.InRange(car.steerInput, -1f, 0.99f);
        // One second is 60 frames, enough for the steering to travel from the left side to exactly
        // full right lock.
        ground.Run(1f);
        Assert.Equal(1f, car.steerInput);
    }

    [Fact]
    public void Controls_nobody_touches_leave_other_code_holding_the_vehicle()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, player: true);
        DrivingButtons buttons = new GameObject("Controls").AddComponent<DrivingButtons>();
        ground.Host.Step();

        // A finish-line skid holds the handbrake and full lock every frame while the player keeps the gas on.
        buttons.PressGas();
        // Half a second of frames. The handbrake and steering are written before each step and
        // read after it, so a single frame in which the idle controls wrote their own zero would
        // fail the test.
        for (int i = 0; i < 30; i++)
        {
            car.handbrakeInput = 1f;
            car.steerInput = -1f;
            ground.Host.Step();
            Assert.Equal(1f, car.handbrakeInput);
            Assert.Equal(-1f, car.steerInput);
            Assert.Equal(1f, car.gasInput);
        }
    }

    [Fact]
    public void Collecting_the_vehicles_again_drives_the_newly_placed_player_bike()
    {
        using var ground = new DrivingGround();
        CarController first = ground.Bike(Vector3.Zero, player: true);
        DrivingButtons buttons = new GameObject("Controls").AddComponent<DrivingButtons>();
        ground.Host.Step();
        Assert.Same(first, buttons.vehicle);

        EngineObject.Destroy(first.gameObject);
        // This frame runs with the old bike destroyed and no new one placed, so the controls also
        // have to get through a frame without a vehicle.
        ground.Host.Step();
        CarController second = ground.Bike(new Vector3(10f, 0f, 0f), player: true);
        Assert.True(buttons.CollectVehicles());
        buttons.PressGas();
        ground.Host.Step();

        Assert.Same(second, buttons.vehicle);
        Assert.Equal(1f, second.gasInput);
    }

    [Fact]
    public void The_camera_key_steps_through_the_views_and_round_again()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero, player: true);
        new GameObject("Controls").AddComponent<DrivingButtons>();
        CameraConfiguration views = car.GetComponent<CameraConfiguration>()!;
        var seen = new List<CameraView>();
        // Five taps for four views: the fifth must give Bonnet again, which proves the cycle wraps
        // round.
        for (int i = 0; i < 5; i++)
        {
            ground.Host.Input.Tap(KeyCode.C);
            ground.Host.Step();
            ground.Host.Step();
            seen.Add(views.currentView);
        }

        Assert.Equal(new[] { CameraView.Bonnet, CameraView.Far, CameraView.Top, CameraView.Chase, CameraView.Bonnet }, seen);
    }
}

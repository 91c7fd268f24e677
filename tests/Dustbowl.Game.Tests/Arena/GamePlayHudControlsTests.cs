/*
 * Exercises the HUD's driving controls: how pads move when held, how the first pedal press frees a
 * vehicle frozen at its spawn, and what the reset and camera buttons and the health bar do. Each
 * test opens a level and nearly all close the objective first. They then act through button
 * events, taps or keys, step real time, and read the pad position, the body's isKinematic flag or
 * the player's transform. The freeze comes a while after the start, so the order of waiting and
 * pressing decides the outcome.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class GamePlayHudControlsTests
{
    /// <summary>
    /// The steering pads sink by 30 units (251 to 221, 241 to 211) and the others by 45 (130 to
    /// 85).
    /// </summary>
    [Theory]
    [InlineData("Left", 251f, 221f)]
    [InlineData("Right", 241f, 211f)]
    [InlineData("Gas", 130f, 85f)]
    [InlineData("Brake", 130f, 85f)]
    [InlineData("Handbrake", 130f, 85f)]
    [InlineData("Nitro", 130f, 85f)]
    public void A_driving_button_rests_sinks_while_held_and_rises_back_keeping_its_x(string name, float rest, float pressed)
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        RectTransform pad = arena.Pad(name);
        // Taken from the scene, so the test only demands that x stays unchanged and does not fix
        // the layout.
        float x = pad.anchoredPosition.X;
        Assert.Equal(rest, pad.anchoredPosition.Y);
        Button button = ArenaLevel.Control(arena.Hud.gpControls!, name);

        // Raises the button's event directly, without a pointer hit test, so only the reaction to
        // the press is tested.
        button.onPointerDown.Invoke();
        arena.Seconds(0.3);
        // Compared exactly, so the movement has to end on its target value within 0.3 seconds.
        Assert.Equal(new Vector2(x, pressed), pad.anchoredPosition);
        // The pad names double as DrivingControl names; renaming either side makes the parse
        // throw.
        Assert.True(arena.Buttons.IsPressed(Enum.Parse<DrivingControl>(name)));

        button.onPointerUp.Invoke();
        arena.Seconds(0.3);
        Assert.Equal(new Vector2(x, rest), pad.anchoredPosition);
        Assert.False(arena.Buttons.IsPressed(Enum.Parse<DrivingControl>(name)));
    }

    [Fact]
    public void Steering_does_not_release_a_frozen_vehicle_but_the_first_pedal_does_a_quarter_second_later_with_the_fireworks()
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.SpawnLevel);
        arena.CloseObjective();
        // By 2.6 seconds the spawn freeze has set in. Tapping earlier would keep the vehicle free,
        // as a later test shows.
        arena.Seconds(2.6);
        Assert.True(arena.PlayerBody.isKinematic);

        arena.Tap("Left");
        arena.Tap("Right");
        arena.Seconds(0.5);
        Assert.True(arena.PlayerBody.isKinematic);
        // Stays true until a pedal is pressed; steering does not use it up.
        Assert.True(arena.Hud.isFirstInput);

        arena.Tap("Gas");
        // The flag, the vibration and the fireworks change at once, while the body stays frozen
        // for another quarter of a second.
        Assert.False(arena.Hud.isFirstInput);
        Assert.Equal(1, arena.Host.Device.VibrateCount);
        Assert.True(arena.Task!.startingFireworks!.activeSelf);
        Assert.True(arena.PlayerBody.isKinematic);
        arena.Seconds(0.25);
        Assert.False(arena.PlayerBody.isKinematic);
    }

    [Fact]
    public void A_pedal_key_counts_as_the_first_pedal_press()
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.SpawnLevel);
        arena.CloseObjective();
        arena.Seconds(2.6);
        // The keyboard path must reach the same first-input handling as the on-screen pedal.
        arena.Host.Input.Tap(KeyCode.W);
        arena.Seconds(0.3);
        Assert.False(arena.Hud.isFirstInput);
        Assert.False(arena.PlayerBody.isKinematic);
    }

    [Fact]
    public void Driving_off_before_the_spawn_freeze_keeps_the_vehicle_free()
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.SpawnLevel);
        arena.CloseObjective();
        arena.Tap("Gas");
        // Runs past the moment at which the freeze would have come, so the body must have been
        // left free.
        arena.Seconds(3.0);
        Assert.False(arena.PlayerBody.isKinematic);
    }

    [Fact]
    public void A_vehicle_frozen_again_after_a_respawn_is_let_go_by_the_next_pedal_press()
    {
        using var arena = ArenaLevel.Open(mode: 1, level: ArenaLevel.SpawnLevel);
        arena.CloseObjective();
        // Uses up the first input, so the release after the respawn cannot depend on isFirstInput.
        arena.Tap("Gas");
        arena.Seconds(1.0);
        arena.Loader.SetCar();
        arena.Seconds(2.6);
        Assert.True(arena.PlayerBody.isKinematic);

        arena.Tap("Brake");
        arena.Seconds(0.3);
        Assert.False(arena.PlayerBody.isKinematic);
        // Two pedals were pressed but only the first vibrated; letting the vehicle go again does
        // not repeat the start effects.
        Assert.Equal(1, arena.Host.Device.VibrateCount);
    }

    [Fact]
    public void Reset_puts_the_vehicle_upright_at_the_level_start_until_a_reset_point_is_passed_then_there()
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.PlainLevel);
        arena.CloseObjective();
        // Moved, tipped over and rolling, so position, rotation and velocity each have something
        // to put right.
        arena.Player.transform.SetPositionAndRotation(new Vector3(20f, 3f, 20f), Rotation.Euler(80f, 30f, 0f));
        arena.PlayerBody.velocity = new Vector3(5f, 0f, 0f);
        arena.Host.Step();

        ArenaLevel.Control(arena.Hud.gpControls!, "Reset").Click();
        Assert.Equal(ArenaLevel.StartOf(1), arena.Player.transform.position);
        Assert.Equal(Quaternion.Identity, arena.Player.transform.rotation);
        Assert.False(arena.PlayerBody.isKinematic);
        Assert.Equal(Vector3.Zero, arena.PlayerBody.velocity);

        var point = new GameObject("ResetPoint");
        point.transform.position = new Vector3(-8f, 0.6f, 12f);
        var volume = point.AddComponent<BoxCollider>();
        // As a trigger the volume notices the vehicle without blocking it. It spans 2 units each
        // way from the point, and the vehicle is then put at its centre.
        volume.isTrigger = true;
        volume.size = new Vector3(4f, 4f, 4f);
        point.AddComponent<ResetManager>();
        arena.Player.transform.position = point.transform.position;
        arena.Seconds(0.1);
        // Passing through makes this point the current one, which the next reset uses instead of
        // the level start.
        Assert.Same(point.GetComponent<ResetManager>(), ResetManager.instance);

        // Well outside the volume, so ending up at the point can only come from the reset.
        arena.Player.transform.position = new Vector3(30f, 0.6f, 30f);
        arena.Host.Step();
        arena.Hud.Reset();
        Assert.Equal(point.transform.position, arena.Player.transform.position);
    }

    [Fact]
    public void The_camera_button_switches_the_players_view()
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        CameraConfiguration views = arena.Player.GetComponent<CameraConfiguration>()!;
        // Only a change of view is required, not a particular next one.
        CameraView before = views.currentView;
        ArenaLevel.Control(arena.Hud.gpControls!, "Camera").Click();
        Assert.NotEqual(before, views.currentView);
    }

    [Fact]
    public void The_health_bar_shows_the_fraction_given()
    {
        using var arena = ArenaLevel.Open();
        Image fill = arena.Hud.HealthBar!.GetComponent<Image>()!;
        Assert.Equal(ImageType.Filled, fill.type);
        Assert.Equal(1f, fill.fillAmount);
        // The argument is already a fraction from 0 to 1 and reaches the fill unscaled.
        arena.Hud.UpdateHeealth(0.35f);
        Assert.Equal(0.35f, fill.fillAmount);
    }
}

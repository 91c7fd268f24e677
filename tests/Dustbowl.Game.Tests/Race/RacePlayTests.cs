/*
 * Checks what happens while a race is under way: the nitro gauge, pausing, reset zones,
 * checkpoints and the camera shake after a landing. Tests open a RaceRig, bring it to the racing
 * state, then press keys, call the controller or move the player's Rigidbody, and step the
 * simulated clock. Input and triggers take effect on a step, so a tap or a moved body needs one
 * before its result is read. Where a delay matters, a check just before the due time is paired
 * with one just after it.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Race;

public sealed class RacePlayTests
{
    [Fact]
    public void A_gauge_run_low_switches_the_nitro_off_and_refills_after_5_s_by_a_fifth_every_0_7_s()
    {
        using var race = RaceRig.Open(level: 5);
        race.ToRacing();
        Image gauge = race.Race.nosFiller!;
        // The gauge shows the amount divided by 100, so 5 reads as 0.05, low enough for the nitro
        // to be cut when the key is tapped.
        race.PlayerCar.nitroAmount = 5f;
        race.Host.Input.Tap(KeyCode.LeftShift);
        race.Host.Step(2);

        Assert.Equal(0.05f, gauge.fillAmount, 2);
        float low = gauge.fillAmount;
        Assert.False(race.Race.NosButton!.interactable);
        Assert.False(race.Race.MyNos!.activeSelf);
        Assert.False(race.Race.nosImage!.activeSelf);
        // This is logged as an error although an emptied gauge is ordinary play, so tests that
        // search the log for errors have to leave it out.
        Assert.True(race.Host.Log.Contains("NosTruueee", LogLevel.Error));

        // The two waits end 0.2 s before the refill delay is over and 0.1 s after it, which pins
        // the moment the button comes back.
        race.Seconds(Gameplay_Script_Handler_Stunt.NosRefillDelay - 0.2);
        Assert.False(race.Race.NosButton.interactable);
        race.Seconds(0.3);
        Assert.True(race.Race.NosButton.interactable);
        // From 0.05 the gauge goes 0.25, 0.45, 0.65, 0.85 and then 1, since 1.05 is capped. The
        // sixth round checks that it stays full.
        for (int step = 1; step <= 6; step++)
        {
            race.Seconds(Gameplay_Script_Handler_Stunt.NosRefillStep);
            Assert.Equal(MathF.Min(1f, low + 0.2f * step), gauge.fillAmount, 3);
        }
        Assert.False(race.Race.nosRefilling);
        Assert.True(race.Race.nosImage.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gauge_follows_the_bike_while_the_nitro_key_or_the_button_is_held(bool key)
    {
        using var race = RaceRig.Open(level: 5);
        race.ToRacing();
        race.PlayerCar.nitroAmount = 60f;
        if (key)
        {
            race.Host.Input.Press(KeyCode.UpArrow);
            race.Host.Input.Press(KeyCode.LeftShift);
        }
        else
        {
            race.Race.NosButton!.onPointerDown.Invoke();
        }
        race.Seconds(1);
        float nitro = race.PlayerCar.nitroAmount;
        // Starting from 60, the amount must still be well away from empty and full, so the gauge
        // comparison below tests a real in-between value.
        Assert.InRange(nitro, 10f, 95f);
        Assert.Equal(nitro / 100f, race.Race.nosFiller!.fillAmount, 2);
        Assert.True(race.Race.NosButton!.interactable);

        // Let go: the gauge stays where it was while the bike's nitro comes back.
        if (key) race.Host.Input.Release(KeyCode.LeftShift);
        else race.Race.NosButton.onPointerUp.Invoke();
        race.Host.Step();
        float shown = race.Race.nosFiller.fillAmount;
        // A full tank would push a gauge that still followed the bike up to 1, so an unchanged
        // fill shows that it is no longer being written.
        race.PlayerCar.nitroAmount = 100f;
        race.Seconds(0.5);
        Assert.Equal(shown, race.Race.nosFiller.fillAmount);
    }

    [Fact]
    public void The_nitro_switch_follows_its_gauge_fill()
    {
        using var race = RaceRig.Open(level: 1);
        var gauge = new GameObject("Gauge").AddComponent<Image>();
        gauge.gameObject.AddComponent<Nosenabler_Stunt>();
        // The order matters: zero must switch the button off, and 0.01 must then bring it back, so
        // even a sliver counts as filled.
        foreach ((float fill, bool on) in new[] { (0.3f, true), (0f, false), (0.01f, true) })
        {
            gauge.fillAmount = fill;
            race.Host.Step();
            Assert.Equal(on, race.Race.NosButton!.interactable);
        }
    }

    [Fact]
    public void A_button_pause_resumed_within_half_a_second_leaves_the_game_running()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        race.Race.pause_game_play();
        Assert.True(race.Race.pause_dailoug!.activeSelf);
        Assert.False(race.Race.gp_1!.activeSelf);
        race.Seconds(0.3);
        race.Race.resume_game_play();
        // The freeze is due 0.5 s after the pause and the resume came at 0.3 s. A freeze left
        // pending would strike within this second.
        race.Seconds(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(race.Race.pause_dailoug.activeSelf);
        Assert.True(race.Race.gp_1.activeSelf);
    }

    [Fact]
    public void A_pause_freezes_the_game_half_a_second_later()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        race.Race.pause_game_play();
        race.Seconds(0.4);
        Assert.Equal(1f, Time.timeScale);
        race.Seconds(0.2);
        Assert.Equal(Gameplay_Script_Handler_Stunt.FrozenTimeScale, Time.timeScale);
        race.Race.resume_game_play();
        // Read without a step in between: resuming restores the time scale in the call itself.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_back_key_waits_for_the_objective_then_toggles_the_pause_without_an_interstitial()
    {
        // Ads are on and made ready, so when the key pause shows no interstitial it is not for
        // want of one. The button pause further down does show it.
        using var race = RaceRig.Open(ads: true);
        race.AdsReady();
        race.Host.Input.Tap(KeyCode.Escape);
        race.Host.Step();
        Assert.False(race.Race.pause_dailoug!.activeSelf);

        race.Race.Ok_dailoug_pressed();
        // Leaves the race time to start after the objective is closed, because the key is ignored
        // until then.
        race.Seconds(6);
        race.Host.Input.Tap(KeyCode.Escape);
        race.Host.Step(2);
        Assert.True(race.Race.pause_dailoug.activeSelf);
        Assert.False(race.InterstitialShowing());
        race.Host.Input.Tap(KeyCode.Escape);
        race.Host.Step(2);
        Assert.False(race.Race.pause_dailoug.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // A button pause leaves the key's own state alone: the key then pauses again rather than resuming.
        race.Race.pause_game_play();
        race.Host.Step();
        Assert.True(race.InterstitialShowing());
        race.Race.resume_game_play();
        race.Host.Input.Tap(KeyCode.Escape);
        race.Host.Step(2);
        Assert.True(race.Race.pause_dailoug.activeSelf);
    }

    [Fact]
    public void The_back_key_does_nothing_once_the_race_is_decided()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        // The fail decides the race at once, so the key is tried while the banner is still up and
        // before the fail dialog opens.
        race.Race.level_fail_dailoug();
        race.Host.Input.Tap(KeyCode.Escape);
        race.Host.Step(2);
        Assert.False(race.Race.pause_dailoug!.activeSelf);
    }

    [Fact]
    public void A_reset_zone_puts_a_bike_2_m_above_its_point_shifted_along_x_and_facing_as_the_point()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        var point = new GameObject("ResetPoint");
        point.transform.SetPositionAndRotation(new Vector3(100f, 1f, 100f), Rotation.Euler(0f, 135f, 0f));
        var zone = new GameObject("ResetZone");
        zone.transform.position = new Vector3(0f, 0.5f, 60f);
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(20f, 4f, 2f);
        // The zone sends the bike to this point, so it has to be set before the body is moved into
        // the volume.
        zone.AddComponent<RespawnCheckPoint_Stunt>().CheckPointStart = point.transform;

        var shifts = new HashSet<float>();
        // Each round puts the bike back in the middle of the zone and collects the sideways shift
        // it gets.
        for (int i = 0; i < 24; i++)
        {
            Rigidbody body = race.PlayerCar.rigid!;
            body.position = new Vector3(0f, 0.5f, 60f);
            body.velocity = new Vector3(0f, 0f, 10f);
            race.Host.Step(2);
            Vector3 p = body.position;
            float shift = p.X - 100f;
            // The shift is a whole number of metres from -2 to 1, so X ends at 98, 99, 100 or 101.
            Assert.Equal(MathF.Round(shift), shift, 2);
            Assert.InRange(shift, -2f, 1f);
            // The point is at height 1 and the bike is placed 2 m above it.
            Assert.Equal(3f, p.Y, 1);
            Assert.Equal(100f, p.Z, 1);
            Assert.Equal(135f, Rotation.ToEuler(body.rotation).Y, 0);
            shifts.Add(MathF.Round(shift));
            race.Seconds(0.1);
            // A body left kinematic would no longer be moved by the physics, so the bike must be
            // released soon after the reset.
            Assert.False(body.isKinematic);
        }
        // If the four shifts are equally likely, 24 rounds give fewer than three different ones
        // with a chance of about 6 in 2^24, below one in two million.
        Assert.True(shifts.Count >= 3, "the sideways shift is not random");
    }

    [Fact]
    public void A_checkpoint_the_player_passes_becomes_the_respawn_point_and_respawn_goes_there_only_when_still()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        var checkpoint = new GameObject("CheckPoint");
        checkpoint.transform.SetPositionAndRotation(new Vector3(0f, 0.5f, 80f), Rotation.Euler(0f, 90f, 0f));
        BoxCollider volume = checkpoint.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(20f, 4f, 2f);
        checkpoint.AddComponent<CheckPoint>();
        Rigidbody body = race.PlayerCar.rigid!;
        body.position = new Vector3(0f, 0.3f, 80f);
        race.Host.Step(3);
        Assert.Same(checkpoint.transform, race.Race.RespawnPoint);

        body.position = new Vector3(5f, 0.3f, 120f);
        body.velocity = new Vector3(0f, 0f, 10f);
        // At 10 m/s the call is ignored and the bike stays near 120 m. The same call below, with
        // the velocity at zero, moves it.
        race.Race.Respawn();
        Assert.Equal(120f, body.position.Z, 1);

        body.velocity = Vector3.Zero;
        race.Race.Respawn();
        // Respawn sets the bike 3 m above the checkpoint: 0.5 + 3 = 3.5. No step runs in between,
        // so gravity has not yet changed the position.
        Assert.Equal(new Vector3(0f, 3.5f, 80f), body.position);
        Assert.Equal(90f, Rotation.ToEuler(body.rotation).Y, 0);
    }

    [Fact]
    public void A_landing_shakes_the_race_camera_for_a_second_then_the_watch_rests_5_s()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        CarController car = race.PlayerCar;
        FallDetection fall = race.Player.AddComponent<FallDetection>();
        fall.FrontLeftWheelCollider = car.wheelColliderFL;
        fall.FrontRightWheelCollider = car.wheelColliderFR;
        fall.RearLeftWheelCollider = car.wheelColliderRL;
        fall.RearRightWheelCollider = car.wheelColliderRR;
        // The watch ignores falls until its arming delay is over, so the lift has to wait for both
        // flags.
        race.Seconds(FallDetection.ArmDelay + 0.2);
        Assert.True(fall.spawn && fall.once);

        Transform eye = race.MainCamera.transform;
        Rigidbody body = car.rigid!;
        // Lifts the bike 4 m so that the wheels leave the ground. The watch clears once when it
        // notices this, before the landing.
        body.position += new Vector3(0f, 4f, 0f);
        race.Host.Step(3);
        Assert.False(fall.once);
        // The dot product with the identity is the cosine of half the angle turned, so a value
        // under 0.99999 means the camera has tilted by more than about half a degree.
        bool shook = race.Host.StepUntil(() => Quaternion.Dot(eye.localRotation, Quaternion.Identity) < 0.99999f, 120);
        Assert.True(shook, "the landing did not shake the camera");
        Assert.True(fall.shake);
        race.Seconds(FallDetection.ShakeSeconds + 0.1);
        Assert.False(fall.shake);
        Assert.False(fall.once);
        race.Seconds(FallDetection.CoolDown + 0.2);
        // Shake is true again once the watch is armed, so that flag alone does not mean the camera
        // is moving. This is why the landing is checked by the camera's rotation.
        Assert.True(fall.once && fall.shake);
    }
}

/*
 * Tests the arena's trigger volumes, the finish line and the checkpoint, and the watch that logs a
 * vehicle's falls. Finish tests build the line and move a vehicle onto it with Arrive, then let
 * time pass and read the outcome from the HUD, the analytics, the log and the time scale. Fall
 * tests set up a bike with Faller, lift it with Drop and follow the watch through its flags and
 * log lines. The waits between steps matter, since most outcomes come after a delay that the
 * asserts bracket from both sides.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class TriggerTests
{
    /// <summary>
    /// Shared by Finish, which puts the volume here, and Arrive, which moves vehicles to it, so the
    /// two cannot drift apart.
    /// </summary>
    private static readonly Vector3 FinishAt = new(0f, 1f, 40f);

    /// <summary>A finish line seen from both sides: the player's arrival completes, an enemy's fails.</summary>
    private static LevelCompleteTriger Finish(bool skid = false)
    {
        var line = new GameObject("Finish");
        line.transform.position = FinishAt;
        BoxCollider volume = line.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(12f, 4f, 3f);
        LevelCompleteTriger finish = line.AddComponent<LevelCompleteTriger>();
        finish.isSkidding = skid;
        var particles = new GameObject("Confetti");
        // Starts hidden so that a test can see the player's arrival switch it on.
        particles.SetActive(false);
        finish.particles = particles;
        line.AddComponent<LevelFailTriger>();
        return finish;
    }

    private static GameObject Enemy(string name)
    {
        var enemy = new GameObject(name) { tag = "Enemy" };
        // Parked well outside the 12 by 4 by 3 finish volume, so nothing triggers until Arrive
        // moves it. With gravity off it stays at the height of the line.
        enemy.transform.position = new Vector3(-20f, 1f, 0f);
        enemy.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f);
        enemy.AddComponent<Rigidbody>().useGravity = false;
        return enemy;
    }

    private static void Arrive(ArenaLevel arena, GameObject vehicle)
    {
        vehicle.transform.position = FinishAt;
        // Moving the transform alone triggers nothing; the overlap is found while the host steps.
        arena.Host.Step(3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enemy_reaching_the_finish_fails_the_level_unless_the_player_got_there_first(bool playerFirst)
    {
        using var arena = ArenaLevel.Open(mode: 2);
        arena.Seconds(9.2);
        arena.CloseObjective();
        Finish();
        GameObject enemy = Enemy("Rival");
        arena.Host.Step();
        if (playerFirst)
        {
            // Without this the vehicle would start to fall as soon as it is placed on the line.
            arena.PlayerBody.useGravity = false;
            Arrive(arena, arena.Player);
        }
        Arrive(arena, enemy);
        arena.Seconds(2.5);

        Assert.Equal(playerFirst, Constant.islevelComplete);
        Assert.Equal(!playerFirst, arena.Hud.LevelFail!.activeSelf);
        // When the player was first, the enemy's arrival must not count as a failure, yet the log
        // line below is expected in both rows: the trigger still fires and only its consequence is
        // held back.
        Assert.Equal(playerFirst ? 0 : 1, arena.Analytics.CountOf("User_Failed_LevelNo_1DeathRaceMode"));
        Assert.True(arena.Host.Log.Contains("Trigger Enemy\tRival"));
    }

    [Fact]
    public void Every_enemy_that_arrives_first_runs_the_failure_again()
    {
        using var arena = ArenaLevel.Open(mode: 3);
        arena.Seconds(9.2);
        arena.CloseObjective();
        Finish();
        GameObject first = Enemy("Rival1"), second = Enemy("Rival2");
        arena.Host.Step();
        Arrive(arena, first);
        arena.Seconds(2.5);
        // The first one has driven on through the line.
        first.transform.position = new Vector3(0f, 1f, 80f);
        arena.Host.Step();
        Arrive(arena, second);
        arena.Seconds(2.5);
        // Two arrivals give two events: a level already failed does not block the next failure,
        // unlike one the player has completed.
        Assert.Equal(2, arena.Analytics.CountOf("User_Failed_LevelNo_1StuntRaceMode"));
    }

    [Fact]
    public void The_players_arrival_slows_time_for_a_real_second_then_completes_the_level()
    {
        using var arena = ArenaLevel.Open(mode: 4);
        arena.CloseObjective();
        LevelCompleteTriger finish = Finish();
        arena.Host.Step();
        arena.PlayerBody.useGravity = false;
        Arrive(arena, arena.Player);

        Assert.True(Constant.islevelComplete);
        Assert.True(finish.particles!.activeSelf);
        Assert.Equal(LevelCompleteTriger.SlowMotionScale, Time.timeScale);
        // 0.9 s is still inside the slow second and 0.9 + 0.15 = 1.05 s is past it. The wait has
        // to count real time, because the scale is lowered meanwhile.
        arena.Seconds(0.9);
        Assert.False(arena.Hud.level_complete_call);
        arena.Seconds(0.15);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(arena.Hud.level_complete_call);
        Assert.True(arena.Host.Log.Contains("Trigger Player\t" + arena.Player.name));
    }

    [Fact]
    public void The_finish_skid_holds_the_handbrake_and_one_lock_from_0_9_s_for_1_5_s_of_unscaled_time()
    {
        using var arena = ArenaLevel.Open(mode: 3);
        arena.Seconds(9.2);
        arena.CloseObjective();
        Finish(skid: true);
        arena.Host.Step();
        CarController car = arena.Player.GetComponent<CarController>()!;
        arena.PlayerBody.useGravity = false;
        Arrive(arena, arena.Player);

        // The skid runs from 0.9 s to 0.9 + 1.5 = 2.4 s after the arrival. The checks fall at 0.8
        // s (not yet), 1.0 s (held), 2.2 s (still held) and 2.6 s (released).
        arena.Seconds(0.8);
        Assert.Equal(0f, car.handbrakeInput);
        arena.Seconds(0.2);
        Assert.Equal(1f, car.handbrakeInput);
        float lockedTo = car.steerInput;
        // Either full lock will do, so only the size is checked; the side is remembered and must
        // not change during the skid.
        Assert.Equal(1f, MathF.Abs(lockedTo));
        arena.Seconds(1.2);
        Assert.Equal(1f, car.handbrakeInput);
        Assert.Equal(lockedTo, car.steerInput);
        arena.Seconds(0.4);
        Assert.Equal(0f, car.handbrakeInput);
        Assert.Equal(0f, car.steerInput);
    }

    [Fact]
    public void A_checkpoint_records_where_the_player_passed()
    {
        using var arena = ArenaLevel.Open();
        var gate = new GameObject("Checkpoint");
        gate.transform.position = new Vector3(0f, 1f, 20f);
        BoxCollider volume = gate.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(8f, 4f, 2f);
        gate.AddComponent<CheckPoint>();
        arena.Host.Step();
        // Shows that no respawn point is set beforehand, so the one found later comes from passing
        // the gate.
        Assert.Null(arena.Hud.RespawnPoint);

        arena.PlayerBody.useGravity = false;
        arena.Player.transform.position = gate.transform.position;
        arena.Host.Step(3);
        Assert.Same(arena.Player.transform, arena.Hud.RespawnPoint);
    }

    /// <summary>A rider-less bike on the arena floor with a fall watch on its four wheels.</summary>
    private static FallDetection Faller(out GameObject bike, out CarController car)
    {
        bike = QuadBikePrefab.Build(new Color(0.2f, 0.4f, 0.8f), player: false);
        bike.name = "Faller";
        bike.transform.position = new Vector3(-30f, 0.05f, 30f);
        car = bike.GetComponent<CarController>()!;
        FallDetection fall = bike.AddComponent<FallDetection>();
        // The watch has no wheels of its own and is given the same colliders the car drives on.
        fall.FrontLeftWheelCollider = car.wheelColliderFL;
        fall.FrontRightWheelCollider = car.wheelColliderFR;
        fall.RearLeftWheelCollider = car.wheelColliderRL;
        fall.RearRightWheelCollider = car.wheelColliderRR;
        return fall;
    }

    [Fact]
    public void A_fall_is_watched_only_after_the_start_delay_and_again_only_after_the_landing_rest()
    {
        using var arena = ArenaLevel.Open();
        FallDetection fall = Faller(out GameObject bike, out CarController car);
        arena.Seconds(1.0);
        // Here once means ready to report a fall and spawn means the start delay is over. The
        // first drop, at 1.0 s, comes too early and must leave no line.
        Assert.True(fall.once);
        Assert.False(fall.spawn);

        Drop(bike);
        arena.Seconds(1.5);
        Assert.False(arena.Host.Log.Contains("Above Layer"));
        Assert.True(fall.once);

        arena.Seconds(1.0);
        Assert.True(fall.spawn);
        Drop(bike);
        arena.Seconds(0.3);
        Assert.True(arena.Host.Log.Contains("Above Layer"));
        // Reporting a fall clears once. It is still clear after the landing 1.5 s later and comes
        // back only after a further rest, so bounces on landing cannot report again.
        Assert.False(fall.once);
        arena.Seconds(1.5);
        Assert.True(car.isGrounded, $"the bike at {bike.transform.position}");
        Assert.False(fall.once);
        arena.Seconds(4.5);
        Assert.True(fall.once);
        Assert.True(fall.shake);
    }

    [Fact]
    public void A_long_fall_is_logged_once_and_the_next_fall_once_more()
    {
        using var arena = ArenaLevel.Open();
        FallDetection fall = Faller(out GameObject bike, out CarController car);
        // This wait and the later one are built from the watch's own constants, so the test keeps
        // pace when they change.
        arena.Seconds(FallDetection.ArmDelay + 0.5);

        // About 1.2 s in the air: a dozen checks, one line.
        Drop(bike, 8f);
        arena.Seconds(0.6);
        Assert.False(car.isGrounded, $"the bike at {bike.transform.position}");
        arena.Seconds(1.4);
        // The bike must be down before the rest is waited out, so that the second drop counts as a
        // new fall.
        Assert.True(car.isGrounded, $"the bike at {bike.transform.position}");
        Assert.Equal(1, AboveLayerLines(arena));

        arena.Seconds(FallDetection.CoolDown + 0.5);
        Drop(bike, 8f);
        arena.Seconds(2.0);
        Assert.Equal(2, AboveLayerLines(arena));
    }

    private static int AboveLayerLines(ArenaLevel arena)
    {
        int n = 0;
        // Contains can only tell that a line exists, so the exact messages are counted here.
        foreach (LogEntry e in arena.Host.Log.Entries)
            if (e.Message == "Above Layer") n++;
        return n;
    }

    private static void Drop(GameObject bike, float height = 4f)
    {
        Rigidbody body = bike.GetComponent<Rigidbody>()!;
        // Clears the speed left from an earlier fall, so each drop starts at rest and its time in
        // the air depends on the height alone.
        body.velocity = Vector3.Zero;
        body.position = new Vector3(-30f, height, 30f);
    }
}

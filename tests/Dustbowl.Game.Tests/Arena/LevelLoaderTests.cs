/*
 * Opens a complete arena for each test and checks what the level loader made of the requested
 * mode, level and vehicle: which templates it took, where the vehicle stands and when it is
 * frozen. Arguments go in through ArenaLevel.Open, and the results are read from arena.Loader,
 * arena.Player and arena.PlayerBody. Time moves on only when a test calls arena.Seconds or
 * Host.Step, so a pair of asserts around such a call brackets the moment something happens. Tests
 * that call SetCar again must read arena.Player afresh, because the earlier vehicle is destroyed.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class LevelLoaderTests
{
    [Theory]
    [InlineData(ArenaLevel.PlainLevel)]
    [InlineData(ArenaLevel.TaskLevel)]
    public void A_level_without_a_spawn_point_starts_the_vehicle_at_its_start_position_unturned_and_never_freezes_it(int level)
    {
        using var arena = ArenaLevel.Open(level: level);
        Assert.False(arena.Loader.isSpawningPosition);
        Assert.Equal(ArenaLevel.StartOf(level), arena.Player.transform.position);
        Assert.Equal(Quaternion.Identity, arena.Player.transform.rotation);

        // Four seconds is well past the 2.5 s at which a spawned vehicle freezes, so a freeze
        // started by mistake would show here.
        arena.Seconds(4.0);
        Assert.False(arena.PlayerBody.isKinematic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spawn_point_places_and_turns_the_vehicle_and_freezes_it_after_two_and_a_half_seconds_of_real_time(bool paused)
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.SpawnLevel);
        Assert.True(arena.Loader.isSpawningPosition);
        Assert.True(Vector3.Distance(ArenaLevel.SpawnAt, arena.Player.transform.position) < 0.05f,
            $"the player at {arena.Player.transform.position}, the spawn at {ArenaLevel.SpawnAt}");
        // The dot of two unit quaternions is the cosine of half the angle between them, so 0.9999
        // allows about 1.6 degrees. A negated quaternion stands for the same turn but would give
        // -1 and fail, so the sign has to match too.
        Assert.True(Quaternion.Dot(ArenaLevel.SpawnTurn, arena.Player.transform.rotation) > 0.9999f,
            $"the player turned {arena.Player.transform.rotation}, the spawn {ArenaLevel.SpawnTurn}");
        // Both rows expect the freeze at the same moment, so its delay has to run on unscaled
        // time; a delay on the game clock would come late in the paused row.
        if (paused) Time.timeScale = GamePlayHud.PausedTimeScale;

        // 2.4 s is just before the freeze and 2.4 + 0.2 = 2.6 s just after it, which pins the
        // delay to that gap.
        arena.Seconds(2.4);
        Assert.False(arena.PlayerBody.isKinematic);
        arena.Seconds(0.2);
        Assert.True(arena.PlayerBody.isKinematic);
        Assert.True(arena.Loader.isPlayerCarFrozen);
    }

    /// <summary>
    /// Mode 0 keeps each template's own health, 100 and 140, while mode 1 gives 600 to both, so the
    /// value is replaced and not scaled.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Bike0", 100f)]
    [InlineData(0, 1, "Bike1", 140f)]
    [InlineData(1, 0, "Bike0", 600f)]
    [InlineData(1, 1, "Bike1", 600f)]
    public void The_stored_vehicle_is_placed_and_the_whirlpool_gives_it_600_full_health(int mode, int vehicle, string name, float health)
    {
        using var arena = ArenaLevel.Open(mode, vehicle: vehicle);
        Assert.StartsWith(name, arena.Player.name);
        HealthScript hs = arena.Player.GetComponent<HealthScript>()!;
        Assert.Equal(health, hs.startingHealth);
        // Raising startingHealth alone would leave the vehicle partly damaged, so the current
        // health must match as well.
        Assert.Equal(health, hs.currentHealth);
    }

    [Fact]
    public void Without_a_stored_vehicle_vehicle_zero_is_used()
    {
        using var arena = ArenaLevel.Open();
        // Proves that the key is absent, so the zero below comes from the fallback and not from a
        // stored zero.
        Assert.False(arena.Host.Prefs.HasKey(Constant.SelectedCarNo));
        Assert.Equal(0, arena.Loader.vehicle);
        Assert.StartsWith("Bike0", arena.Player.name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_death_race_tunes_whichever_vehicle_was_chosen(int vehicle)
    {
        using var arena = ArenaLevel.Open(mode: 2, vehicle: vehicle);
        CarController car = arena.Player.GetComponent<CarController>()!;
        Assert.Equal(6000f, car.engineTorque);
        Assert.Equal(400f, car.maxSpeed);
        Assert.Equal(10000f, car.brakeTorque);
        Assert.True(arena.Host.Log.Contains("PlayerCar" + arena.Player.name));
    }

    [Fact]
    public void Other_modes_leave_the_vehicle_as_its_template_made_it()
    {
        using var arena = ArenaLevel.Open(mode: 0);
        // A controller on an empty object carries the component's own defaults, which spares the
        // test from copying numbers. The comparison holds only while the placed vehicle's template
        // leaves these two fields at their defaults.
        var stock = new GameObject("Stock").AddComponent<CarController>();
        CarController car = arena.Player.GetComponent<CarController>()!;
        Assert.Equal(stock.engineTorque, car.engineTorque);
        Assert.Equal(stock.maxSpeed, car.maxSpeed);
        Assert.Equal(100f, car.GetComponent<HealthScript>()!.startingHealth);
    }

    [Fact]
    public void Calling_SetCar_twice_leaves_one_vehicle_which_the_camera_buttons_and_health_bar_follow()
    {
        using var arena = ArenaLevel.Open();
        GameObject first = arena.Player;
        // Drops the bar to 0.3 so that the full bar asserted at the end can only come from the
        // later SetCar calls.
        arena.Hud.UpdateHeealth(0.3f);

        arena.Loader.SetCar();
        GameObject second = arena.Player;
        arena.Loader.SetCar();
        GameObject third = arena.Player;
        // Both SetCar calls fall between two steps, so the replaced vehicles must stop counting as
        // players at once, before the engine has run another frame.
        Assert.Equal(1, arena.PlayersInScene());
        arena.Host.Step();

        Assert.Equal(1, arena.PlayersInScene());
        Assert.True(first.destroyed);
        Assert.True(second.destroyed);
        Assert.False(third.destroyed);
        Assert.Same(third.transform, arena.Loader.chaseCamera!.playerVehicle);
        Assert.Same(third.GetComponent<CarController>(), arena.Buttons.vehicle);
        Assert.Equal(1f, arena.Hud.HealthBar!.GetComponent<Image>()!.fillAmount);
    }

    [Fact]
    public void A_freeze_due_for_a_replaced_vehicle_does_not_catch_the_new_one_early()
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.SpawnLevel);
        arena.Seconds(2.0);
        // The first vehicle's freeze is due at 2.5 s and is replaced at 2.0 s. At 3.0 s the old
        // moment has passed but the new vehicle is only 1.0 s old; at 4.6 s it is 2.6 s old and
        // must be frozen.
        arena.Loader.SetCar();
        arena.Seconds(1.0);
        Assert.False(arena.PlayerBody.isKinematic);
        arena.Seconds(1.6);
        Assert.True(arena.PlayerBody.isKinematic);
    }

    /// <summary>
    /// In the first three rows only the level is out of range and in the last two only the vehicle,
    /// so each clamp has to give its own warning. Level 7 falls back to the last level, vehicle 9
    /// to Bike1, and anything too low to the first template.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Plain Level", "Bike0")]
    [InlineData(-4, 0, "Plain Level", "Bike0")]
    [InlineData(7, 0, "Task Level", "Bike0")]
    [InlineData(1, 9, "Plain Level", "Bike1")]
    [InlineData(1, -3, "Plain Level", "Bike0")]
    public void An_out_of_range_level_or_vehicle_takes_the_nearest_template_with_a_warning(int level, int vehicle, string levelName,
        string bikeName)
    {
        using var arena = ArenaLevel.Open(level: level, vehicle: vehicle);
        Assert.StartsWith(levelName, arena.Loader.levelObject!.name);
        Assert.StartsWith(bikeName, arena.Player.name);
        Assert.True(arena.Host.Log.Count(LogLevel.Warning) > 0, $"{arena.Host.Log.Count(LogLevel.Warning)} warnings");
        Assert.True(arena.Host.Log.Contains("outside the", LogLevel.Warning));
    }

    [Fact]
    public void Fewer_start_positions_than_levels_use_the_last_one()
    {
        // The level itself is valid and only the position list is too short, so the lookup must
        // stop at position 2 while the task level still loads.
        using var arena = ArenaLevel.Open(level: ArenaLevel.TaskLevel, startPositions: 2);
        Assert.Equal(ArenaLevel.StartOf(2), arena.Player.transform.position);
        Assert.Equal(ArenaLevel.StartOf(2), arena.Loader.GetPlayerPosition());
    }
}

/*
 * Plays short arena and race runs and checks that they store the progress achievement rows read. A
 * test opens a rig, closes the objective or starts the race, moves the bike, deals or takes hits,
 * and ends the level. Only then does it build rows or read AchievementKeys, because the results
 * are looked up after the run has ended. Ride and Complete drive the arena runs, while the race
 * test sets the velocity and ends the race itself.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Tests.Arena;
using Dustbowl.Game.Tests.Race;
using Xunit;
using static Dustbowl.Game.Tests.Rewards.AchievementRows;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>The level runs record what the rows read, so each kind is earned by playing.</summary>
public sealed class AchievementPlayTests
{
    /// <summary>An opponent to hit for the bonus: wrecked only by far more damage than a test deals.</summary>
    private static HealthScript Opponent()
    {
        // The tag marks it as an enemy. Tests hit it with Damage(5f, false), while blows to the
        // player pass true.
        var enemy = new GameObject("Opponent") { tag = "Enemy" };
        HealthScript health = enemy.AddComponent<HealthScript>();
        health.startingHealth = 10000f;
        return health;
    }

    /// <summary>Runs the bike at a speed for a moment with the level clock running.</summary>
    private static void Ride(ArenaLevel arena, float metresPerSecond)
    {
        Rigidbody body = arena.PlayerBody;
        // The body must be non-kinematic and free of gravity, so that the velocity set below is
        // what moves it.
        body.isKinematic = false;
        body.useGravity = false;
        for (int i = 0; i < 10; i++)
        {
            // Set again before each step, so nothing that slows the bike during a frame can pull
            // the speed down over the ten frames.
            body.velocity = new Vector3(0f, 0f, metresPerSecond);
            arena.Host.Step();
        }
    }

    private static void Complete(ArenaLevel arena, float seconds)
    {
        // Moves the start of the clock back instead of playing the time out: with 80, the run
        // counts as about 80 seconds long.
        arena.Hud.gameStartTime = Time.time - seconds;
        arena.Hud.ShowLevelCompleteDialog();
        arena.Seconds(1.2);
    }

    /// <summary>
    /// The cases cover three hits on a clean run, two hits on a run that also takes one, and no
    /// hits at all. With none given, a goal of 0 hits must still be met and a goal of 1 must not.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(1, 2, true)]
    [InlineData(4, 0, false)]
    public void An_arena_run_earns_the_time_speed_hit_clean_run_and_bike_rows(int mode, int hitsGiven, bool hitTaken)
    {
        // Bike 1 is marked as owned, since a ride on a bike that is not owned earns no speed row.
        using var arena = ArenaLevel.Open(mode: mode, level: ArenaLevel.SpawnLevel, vehicle: 1,
            prefs: p => { p.SetInt(CarLock.Key(1), 1); p.SetInt(Constant.UnlockKey(mode)!, 2); });
        Constant.currentLevel[mode] = 2;
        arena.CloseObjective();
        HealthScript opponent = Opponent();
        arena.Host.Step();
        for (int i = 0; i < hitsGiven; i++)
        {
            opponent.Damage(5f, false);
            // The pause keeps the blows apart, so hits_Nmbr has caught up with them when it is
            // compared below. The next test strikes twice with no pause.
            arena.Seconds(1.8);
        }
        if (hitTaken) arena.Player.GetComponent<HealthScript>()!.Damage(5f, true);
        Ride(arena, 20f);
        Complete(arena, 80f);

        int level = ArenaLevel.SpawnLevel;
        Assert.Equal(hitsGiven, arena.Hud.hits_Nmbr);
        // Speed is recorded in kilometres per hour: 20 m/s times 3.6 is 72, and the range leaves
        // room for small losses.
        Assert.InRange(AchievementKeys.TopSpeed(1), 70f, 74f);
        // Goals just inside what the run did: 80 seconds against 90, about 72 km/h against 70, the
        // exact number of hits, and bike 1. For the speed kind the level argument is the bike
        // number.
        var rows = new[]
        {
            Row(AchievementType.CompleteLevelInTime, mode, level, 90),
            Row(AchievementType.MaxSpeedInLevel, mode, 1, 70),
            Row(AchievementType.CompleteLevelWithHit, mode, level, hitsGiven),
            Row(AchievementType.CompleteLevelWithTruck, mode, level, 1),
        };
        foreach (AchievementModel row in rows)
        {
            row.CheckForUpdates();
            Assert.True(row.Waiting, row.achievementType + " was not earned");
        }
        // The clean run row is kept apart because its result depends on the case: a single blow to
        // the player must leave it unearned.
        AchievementModel clean = Row(AchievementType.CompleteLevelWithoutHit, mode, level);
        clean.CheckForUpdates();
        Assert.Equal(!hitTaken, clean.Waiting);
        // Faster, harder and other-bike goals stay out of reach.
        var missed = new[]
        {
            Row(AchievementType.CompleteLevelInTime, mode, level, 79),
            Row(AchievementType.MaxSpeedInLevel, mode, 1, 75),
            Row(AchievementType.CompleteLevelWithHit, mode, level, hitsGiven + 1),
            Row(AchievementType.CompleteLevelWithTruck, mode, level, 0),
        };
        foreach (AchievementModel row in missed)
        {
            row.CheckForUpdates();
            Assert.False(row.Waiting, row.achievementType + " was earned without its goal");
        }
    }

    [Fact]
    public void The_blow_that_ends_the_level_counts_although_its_bonus_pays_after_the_result()
    {
        using var arena = ArenaLevel.Open(mode: 0, level: ArenaLevel.SpawnLevel);
        arena.CloseObjective();
        HealthScript opponent = Opponent();
        arena.Host.Step();
        // Two blows land in the same frame, right before the level ends. The record must count
        // both without waiting for their bonuses.
        opponent.Damage(5f, false);
        opponent.Damage(5f, false);
        Complete(arena, 30f);
        Assert.Equal(2, AchievementKeys.MostHits(0, ArenaLevel.SpawnLevel));
    }

    [Fact]
    public void A_later_run_keeps_the_best_hits_the_clean_run_and_the_top_speed()
    {
        // The seeded records are better than anything this run does: no hits given, one taken and
        // about 36 km/h. The literal 2 in the keys has to match ArenaLevel.SpawnLevel, or the run
        // would write elsewhere and the test would prove nothing.
        using var arena = ArenaLevel.Open(mode: 0, level: ArenaLevel.SpawnLevel, vehicle: 0, prefs: p =>
        {
            p.SetInt(AchievementKeys.MostHitsKey(0, 2), 9);
            p.SetInt(AchievementKeys.FewestHitsTakenKey(0, 2), 0);
            p.SetFloat(AchievementKeys.TopSpeedKey(0), 150f);
        });
        arena.CloseObjective();
        arena.Player.GetComponent<HealthScript>()!.Damage(5f, true);
        Ride(arena, 10f);
        Complete(arena, 30f);
        Assert.Equal(9, AchievementKeys.MostHits(0, 2));
        Assert.Equal(0, AchievementKeys.FewestHitsTaken(0, 2));
        Assert.Equal(150f, AchievementKeys.TopSpeed(0));
        Assert.True(AchievementKeys.Ridden(0));
    }

    [Fact]
    public void A_trial_ride_of_a_bike_not_owned_records_no_speed_row()
    {
        using var arena = ArenaLevel.Open(mode: 0, level: ArenaLevel.PlainLevel);
        // Switches to bike 1 after the arena is open and without setting its CarLock, which makes
        // this a trial ride.
        Constant.rideVehicle = 1;
        arena.Loader.vehicle = 1;
        arena.CloseObjective();
        Ride(arena, 20f);
        Complete(arena, 30f);
        // About 72 km/h would pass a goal of 10 many times over, so only the missing ownership can
        // keep the row from being met.
        AchievementModel row = Row(AchievementType.MaxSpeedInLevel, 0, 1, 10);
        row.CheckForUpdates();
        Assert.False(row.Waiting);
        // The completion itself is still recorded for the borrowed bike; the arguments are mode,
        // level and bike.
        Assert.True(AchievementKeys.CompletedWith(0, 1, 1));
    }

    [Fact]
    public void A_failed_run_still_records_the_bikes_top_speed_but_no_completion()
    {
        using var arena = ArenaLevel.Open(mode: 0, level: ArenaLevel.PlainLevel);
        arena.CloseObjective();
        Ride(arena, 15f);
        // 500 damage ends the run, and the wait lets the failure play out before the records are
        // read. The 15 m/s ridden before it is 54 km/h.
        arena.Player.GetComponent<HealthScript>()!.Damage(500f, true);
        arena.Seconds(2.5);
        Assert.InRange(AchievementKeys.TopSpeed(0), 52f, 56f);
        Assert.False(AchievementKeys.CompletedWith(0, 1, 0));
        // NoCleanRunYet is what FewestHitsTaken gives when no completed run has stored a count, so
        // a failed run without it would look like a real result.
        Assert.Equal(AchievementKeys.NoCleanRunYet, AchievementKeys.FewestHitsTaken(0, 1));
    }

    [Fact]
    public void An_off_road_race_won_on_a_bike_earns_its_level_bike_and_speed_rows()
    {
        using var race = RaceRig.Open(level: 2, model: 3, prefs: p => p.SetInt(CarLock.Key(3), 1));
        race.ToRacing();
        Rigidbody body = race.Player.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        for (int i = 0; i < 10; i++)
        {
            body.velocity = new Vector3(0f, 0f, 25f);
            race.Host.Step();
        }
        // Ends the race directly. The checks follow without another frame, so the records must be
        // written during this call.
        race.Race.level_complete_dailoug();

        Assert.InRange(AchievementKeys.TopSpeed(3), 85f, 95f);
        // Here the last argument is the bike, while in the speed row below the bike takes the
        // level's place.
        AchievementModel bike = Row(AchievementType.CompleteLevelWithTruck, GameModes.OffRoadRacingMode, 2, 3);
        AchievementModel speed = Row(AchievementType.MaxSpeedInLevel, 0, 3, 85);
        AchievementModel other = Row(AchievementType.CompleteLevelWithTruck, GameModes.OffRoadRacingMode, 2, 0);
        foreach (AchievementModel r in new[] { bike, speed, other }) r.CheckForUpdates();
        Assert.True(bike.Waiting);
        Assert.True(speed.Waiting);
        Assert.False(other.Waiting);
        // Races deal no hits: nothing claims a clean run.
        Assert.Equal(AchievementKeys.NoCleanRunYet, AchievementKeys.FewestHitsTaken(GameModes.OffRoadRacingMode, 2));
    }
}

/*
 * Runs a level's enemy waves from the first kill to completion, with the garage sequence that
 * brings in each later wave. The array given to WaveLevel.Open holds the kills needed per wave.
 * Wrecking an enemy lowers the static count Constant.EnemyTaskLevelBase, and the task reacts to a
 * cleared count in the next frame, so the tests step once after the damage. A later wave moves
 * index on at once, while its garage sequence runs for about seven seconds of game time. The
 * checks are placed along that timeline.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public class LevelBaseTaskTests
{
    /// <summary>
    /// A count of zero or below is already cleared, so completion does not wait for the enemies to
    /// be switched on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_single_wave_with_nothing_to_destroy_completes_in_the_first_frame(int count)
    {
        // Before the objective dialog is closed, the enemies still switched off.
        using var level = WaveLevel.Open(new[] { count }, firstWave: 1);
        Assert.True(level.Task.isLevelComplete);
        Assert.True(level.Rig.Hud.level_complete_call);
        Assert.False(level.FirstWave[0].gameObject.activeSelf);
    }

    [Fact]
    public void A_single_wave_completes_in_the_frame_after_its_last_enemy_is_wrecked()
    {
        using var level = WaveLevel.Open(new[] { 2 });
        level.Task.EnableAllInitailEnemies();
        Assert.Equal(2, Constant.EnemyTaskLevelBase);
        level.FirstWave[0].Damage(1000f, true);
        level.Step();
        // One kill of two leaves the count at 1, which is not enough.
        Assert.False(level.Task.isLevelComplete);

        level.FirstWave[1].Damage(1000f, true);
        level.Step();
        Assert.True(level.Task.isLevelComplete);
        Assert.True(level.Rig.Hud.level_complete_call);
        // With no further wave to go to, index stays on the wave just finished.
        Assert.Equal(0, level.Task.index);
    }

    /// <summary>
    /// The garage enemy counts with the extras: wave 2 needs 3 kills, one from the garage plus two
    /// extras, and wave 3 needs 4, one plus three.
    /// </summary>
    [Fact]
    public void Waves_of_two_three_and_four_run_two_garage_sequences_then_complete()
    {
        using var level = WaveLevel.Open(new[] { 2, 3, 4 }, level: 6, wave2Extras: 2, wave3Extras: 3);
        LevelBaseTask task = level.Task;
        // The task does not have to know the player at once, so the reference is checked only
        // after about two seconds.
        level.Seconds(2.1);
        Assert.Same(level.Player.gameObject, task._player);
        task.EnableAllInitailEnemies();

        WaveLevel.Wreck(level.FirstWave);
        level.Step();
        // Clearing the first wave moves index to 1, leaves two waves to go and loads the second
        // wave's count of 3; the next clearing gives 2, 1 and 4.
        Assert.Equal((1, 2, 3), (task.index, task.EnemyWaves, Constant.EnemyTaskLevelBase));
        // The garage rig appears about a second after the wave is cleared, and the healing comes
        // by the same time: 100 becomes 125.
        level.Seconds(1.05);
        Assert.True(level.GarageEnemies[0].transform.parent!.gameObject.activeSelf);
        Assert.False(level.GarageEnemies[1].transform.parent!.gameObject.activeSelf);
        Assert.Equal(125f, level.Player.currentHealth);
        // By 7.15 s the sequence is over: the garage enemy's script is enabled and the extras of
        // this wave are out.
        level.Seconds(6.1);
        Assert.True(level.GarageEnemies[0].enabled);
        Assert.All(level.Wave2Extras, e => Assert.True(e.gameObject.activeSelf));
        Assert.All(level.Wave3Extras, e => Assert.False(e.gameObject.activeSelf));

        WaveLevel.Wreck(new[] { level.GarageEnemies[0], level.Wave2Extras[0], level.Wave2Extras[1] });
        level.Step();
        Assert.Equal((2, 1, 4), (task.index, task.EnemyWaves, Constant.EnemyTaskLevelBase));
        level.Seconds(1.05);
        Assert.True(level.GarageEnemies[1].transform.parent!.gameObject.activeSelf);
        // Each garage break heals a quarter of what is left, past the starting health.
        Assert.Equal(156.25f, level.Player.currentHealth);
        level.Seconds(6.1);
        Assert.All(level.Wave3Extras, e => Assert.True(e.gameObject.activeSelf));
        Assert.False(task.isLevelComplete);

        WaveLevel.Wreck(level.Wave3Extras);
        level.Step();
        Assert.False(task.isLevelComplete);
        // The three extras leave one kill open, so the garage enemy's wreck is the one that ends
        // the level.
        level.GarageEnemies[1].Damage(1000f, true);
        level.Step();
        Assert.True(task.isLevelComplete);
        Assert.True(level.Rig.Hud.level_complete_call);
    }

    /// <summary>
    /// For levels 3 and 5 the third wave switches the wave2 car on again; for 6 and 10 it brings
    /// the wave3 car and leaves the other off.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(10, true)]
    public void Up_to_level_five_every_later_wave_brings_the_wave2_cars_and_from_six_wave3_brings_its_own(int levelNumber,
        bool wave3CarsCome)
    {
        using var level = WaveLevel.Open(new[] { 1, 1, 1 }, level: levelNumber, wave2Extras: 1, wave3Extras: 1);
        level.Task.EnableAllInitailEnemies();
        WaveLevel.Wreck(level.FirstWave);
        level.Step();
        level.Seconds(7.2);
        Assert.True(level.Wave2Extras[0].gameObject.activeSelf);
        Assert.False(level.Wave3Extras[0].gameObject.activeSelf);

        // The wave2 car left alive: only the garage enemy counts towards wave 2's single kill.
        level.Wave2Extras[0].gameObject.SetActive(false);
        level.GarageEnemies[0].Damage(1000f, true);
        level.Step();
        Assert.Equal(2, level.Task.index);
        level.Seconds(7.2);
        Assert.Equal(wave3CarsCome, level.Wave3Extras[0].gameObject.activeSelf);
        Assert.Equal(!wave3CarsCome, level.Wave2Extras[0].gameObject.activeSelf);
    }

    /// <summary>
    /// The enemy is visible at 3 s but its script is still disabled. Damage at that point leaves
    /// the count at 1, and the end of the sequence hands over an enemy at full health.
    /// </summary>
    [Fact]
    public void A_garage_enemy_wrecked_before_the_sequence_lets_it_loose_does_not_count()
    {
        using var level = WaveLevel.Open(new[] { 1, 1 });
        level.Task.EnableAllInitailEnemies();
        WaveLevel.Wreck(level.FirstWave);
        level.Step();
        level.Seconds(3);
        HealthScript garageEnemy = level.GarageEnemies[0];
        Assert.True(garageEnemy.gameObject.activeInHierarchy);

        garageEnemy.Damage(1000f, true);
        Assert.Equal(1, Constant.EnemyTaskLevelBase);
        level.Seconds(4.2);
        Assert.False(garageEnemy.gameObject.destroyed);
        Assert.True(garageEnemy.enabled);
        // Live now, at full health, and its destruction counts.
        Assert.Equal(100f, garageEnemy.currentHealth);
        garageEnemy.Damage(1000f, true);
        Assert.Equal(0, Constant.EnemyTaskLevelBase);
        level.Step();
        Assert.True(level.Task.isLevelComplete);
    }

    /// <summary>
    /// The first sequence starts at zero and the second two seconds later, while the first is still
    /// running. Index is 2 by then, so a sequence must keep to the enemy it started with and not
    /// look up the current index.
    /// </summary>
    [Fact]
    public void A_wave_cleared_during_a_garage_sequence_lets_each_sequence_loose_the_enemy_it_showed()
    {
        // Three first-wave enemies for a count of one: the leftovers can clear wave 2 before its enemy is out.
        using var level = WaveLevel.Open(new[] { 1, 1, 1 }, firstWave: 3);
        level.Task.EnableAllInitailEnemies();
        level.FirstWave[0].Damage(1000f, true);
        level.Step();
        level.Seconds(2);
        level.FirstWave[1].Damage(1000f, true);
        level.Step();
        Assert.Equal(2, level.Task.index);

        // This is 7.1 s into the first sequence but only 5.1 s into the second, so just the first
        // enemy is loose.
        level.Seconds(5.1);
        Assert.True(level.GarageEnemies[0].enabled);
        Assert.False(level.GarageEnemies[1].enabled);
        level.Seconds(2.1);
        Assert.True(level.GarageEnemies[1].enabled);
        // Two overlapping sequences must still end with the main camera on and the garage camera
        // off.
        Assert.True(level.Rig.MainCamera.activeSelf);
        Assert.False(level.GarageCamera.activeSelf);
    }

    /// <summary>
    /// Counted from the cleared wave, the HUD is still there at 0.9 s, the cut has happened by 1.1
    /// s, the door is running at 4.1 s and the view is back by 7.1 s.
    /// </summary>
    [Fact]
    public void The_garage_sequence_cuts_to_the_garage_and_back_hiding_the_hud_and_the_rear_view_meanwhile()
    {
        using var level = WaveLevel.Open(new[] { 1, 1 });
        level.Seconds(2.1);
        // The rear view is turned on first, so there is something to hide; IsBackcamera then
        // remembers that it has to come back after the sequence.
        level.Player.OnBackCamera();
        GameObject backCamera = level.Player.BackCameraObject!;
        GameObject hud = level.Rig.Hud.gameObject;
        GameObject mainCamera = level.Rig.MainCamera;
        level.Task.EnableAllInitailEnemies();
        WaveLevel.Wreck(level.FirstWave);
        level.Step();

        level.Seconds(0.9);
        Assert.True(hud.activeSelf);
        level.Seconds(0.2);
        Assert.False(hud.activeSelf);
        Assert.False(backCamera.activeSelf);
        Assert.True(level.Task.IsBackcamera);
        Assert.False(mainCamera.activeSelf);
        Assert.True(level.GarageCamera.activeSelf);
        Assert.False(level.Door.enabled);

        level.Seconds(3);
        Assert.True(level.Door.enabled);
        Assert.True(level.DisplayModels[0].activeSelf);
        level.Seconds(2.8);
        Assert.True(level.GarageCamera.activeSelf);

        level.Seconds(0.2);
        Assert.True(hud.activeSelf);
        Assert.True(backCamera.activeSelf);
        Assert.False(level.Task.IsBackcamera);
        Assert.True(mainCamera.activeSelf);
        Assert.False(level.GarageCamera.activeSelf);
        Assert.False(level.DisplayModels[0].activeSelf);
        Assert.Equal(1, level.Door.timesOpened);
    }

    /// <summary>
    /// Ten seconds at a scale of 0.0001 are a thousandth of a second of game time, far short of the
    /// one-second wait before the cut.
    /// </summary>
    [Fact]
    public void A_pause_stretches_the_garage_sequence()
    {
        using var level = WaveLevel.Open(new[] { 1, 1 });
        level.Task.EnableAllInitailEnemies();
        WaveLevel.Wreck(level.FirstWave);
        level.Step();
        Time.timeScale = 0.0001f;
        level.Seconds(10);
        Assert.False(level.GarageCamera.activeSelf);
        Time.timeScale = 1f;
        level.Seconds(1.1);
        Assert.True(level.GarageCamera.activeSelf);
    }

    /// <summary>
    /// The second wave needs no kills, so it completes one frame after the first is cleared, and
    /// the absent rig leaves a log entry instead of stopping the level.
    /// </summary>
    [Fact]
    public void A_level_with_fewer_garage_rigs_than_waves_still_runs_its_waves_and_completes()
    {
        using var level = WaveLevel.Open(new[] { 1, 0 }, garageRigs: 0);
        level.Task.EnableAllInitailEnemies();
        WaveLevel.Wreck(level.FirstWave);
        level.Step();
        Assert.Equal(1, level.Task.index);
        level.Step();
        Assert.True(level.Task.isLevelComplete);
        // Waiting out the length of a full sequence shows that the camera and the HUD do not end
        // up switched off.
        level.Seconds(7.2);
        Assert.True(level.Rig.MainCamera.activeSelf);
        Assert.True(level.Rig.Hud.gameObject.activeSelf);
        Assert.Contains(level.Host.Log.Entries, e => e.Message.Contains("no garage animation for wave 2"));
    }

    [Fact]
    public void The_first_wave_switches_on_and_its_bodies_and_the_fireworks_are_released_on_request()
    {
        using var level = WaveLevel.Open(new[] { 2 });
        var fireworks = new GameObject("Fireworks");
        fireworks.SetActive(false);
        level.Task.startingFireworks = fireworks;
        // The bodies are frozen beforehand, so that their release can be seen as a separate step
        // from switching the enemies on.
        foreach (HealthScript enemy in level.FirstWave) enemy.GetComponent<Rigidbody>()!.isKinematic = true;

        level.Task.EnableAllInitailEnemies();
        level.Task.EnableRigidBodyEnemies();
        level.Task.StartingFireworksManager();
        Assert.All(level.FirstWave, e => Assert.True(e.gameObject.activeSelf));
        Assert.All(level.FirstWave, e => Assert.False(e.GetComponent<Rigidbody>()!.isKinematic));
        Assert.True(fireworks.activeSelf);
    }
}

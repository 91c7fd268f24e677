/*
 * Plays built arena levels headless, from the closing of the objective dialog to a result such as
 * a completed level, a respawn or a wrecked player. Start loads a mode and level, and the tests
 * then reach the running game through the static GamePlayHud.gph and LevelLoader.instance, which
 * is why the fixture has to exist first. Most of them put the game in a certain state and wait
 * with StepUntil, whose frame limit turns an event that never comes into a failure with a message.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>The real arena scenes: their waves, garage runs and hunters, played headless.</summary>
public class ArenaLevelTests
{
    /// <summary>
    /// Runs at 30 frames a second, so the limits below read as 30 times seconds: 30 * 120 is two
    /// minutes of play.
    /// </summary>
    private static GameFixture Start(int mode, int level) => PlayStart.Level(mode, level, 1.0 / 30.0);

    public static TheoryData<int, int> ArenaLevels()
    {
        var data = new TheoryData<int, int>();
        // Two modes with four levels each give eight cases.
        foreach (int mode in new[] { 0, 1 })
            foreach (int level in new[] { 1, 5, 6, 10 })
                data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(ArenaLevels))]
    public void Wrecking_every_wave_brings_the_garage_runs_out_and_completes_the_level(int mode, int level)
    {
        using var game = Start(mode, level);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        LevelBaseTask task = LevelLoader.instance!.levelObject!.GetComponent<LevelBaseTask>()!;
        hud.CloseObjectiveDialog();
        host.Step();

        // Remembers who has been hit, so each opponent takes damage once, and its size gives the
        // number of opponents met.
        var seen = new HashSet<HealthScript>();
        bool done = host.StepUntil(() =>
        {
            // Anything hunting the player that can be hurt is wrecked the moment it shows up.
            foreach (GameObject enemy in GameObject.FindGameObjectsWithTag("Enemy"))
            {
                HealthScript? health = enemy.GetComponent<HealthScript>();
                // The order of the conditions matters: a disabled health script is not added to
                // the set, so its opponent can still be hit in a later frame, once the script is
                // enabled.
                if (health != null && health.enabled && seen.Add(health)) health.Damage(1000f, isProbeDamage: true);
            }
            return hud.LevelComplete!.activeSelf;
        }, maxFrames: 30 * 120);

        // The wave index counts from zero, so the message adds one.
        Assert.True(done, $"level {level} of mode {mode} never completed ({Constant.EnemyTaskLevelBase} left in wave {task.index + 1})");
        // The level must not complete before all its opponents have appeared and been hit.
        Assert.Equal(task.TotalEnemies, seen.Count);
        // Only finishing the highest open level opens the next one.
        Assert.Equal(level == 1 ? 2 : 1, Constant.GetUnlockedLevels(mode));
    }

    [Fact]
    public void The_whirlpool_swallows_a_bike_dropped_in_its_core_and_the_player_comes_back_at_the_start()
    {
        using var game = Start(1, 2);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        hud.CloseObjectiveDialog();
        host.StepSeconds(3);
        // Kept so that the bike after the respawn can be told apart from this one.
        GameObject first = LevelLoader.instance!.PlayerCar!;
        WhirlpoolVortex vortex = EngineObject.FindObjectOfType<WhirlpoolVortex>()!;
        Rigidbody body = first.GetComponent<Rigidbody>()!;
        // A kinematic body ignores forces and gravity, so the vortex could not pull it in.
        body.isKinematic = false;
        first.transform.position = vortex.transform.position + new System.Numerics.Vector3(0.5f, 1.5f, 0f);
        body.velocity = System.Numerics.Vector3.Zero;

        Assert.True(host.StepUntil(() => hud.failureCount == 1, maxFrames: 30 * 30), "the core did not swallow the bike");
        // The null check is needed because a missing bike also differs from the first one, and the
        // wait would end before the new bike is there.
        Assert.True(host.StepUntil(() => LevelLoader.instance.PlayerCar != first && LevelLoader.instance.PlayerCar != null,
            maxFrames: 30 * 5), "no fresh bike after the respawn");
        // A single failure leads to a respawn and does not bring up the level's fail dialog.
        Assert.False(hud.LevelFail!.activeSelf);
    }

    [Fact]
    public void The_first_pedal_press_lights_the_fireworks_and_the_mirror_button_shows_the_rear_view()
    {
        using var game = Start(0, 2);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        hud.CloseObjectiveDialog();
        host.StepSeconds(3);
        LevelBaseTask task = LevelLoader.instance!.levelObject!.GetComponent<LevelBaseTask>()!;
        // Three seconds without input must not set the fireworks off; the pedal does.
        Assert.False(task.startingFireworks!.activeSelf);

        host.Input.Press(KeyCode.W);
        host.Step(2);
        Assert.True(task.startingFireworks.activeSelf);
        host.StepSeconds(15);
        // The key is still held here, so the fireworks end by themselves and holding the pedal
        // does not light them again.
        Assert.False(task.startingFireworks.activeSelf);
        host.Input.Release(KeyCode.W);

        HealthScript player = LevelLoader.instance.PlayerCar!.GetComponent<HealthScript>()!;
        Button mirror = GameObject.Find("RearView")!.GetComponent<Button>()!;
        mirror.onClick.Invoke();
        host.Step();
        Assert.True(player.BackCameraObject!.activeSelf);
        // The same button switches the view back, so the second click must undo the first.
        mirror.onClick.Invoke();
        host.Step();
        Assert.False(player.BackCameraObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_opponent_out_of_reach_is_put_back_in_the_arena_away_from_the_player(bool throughTheFloor)
    {
        using var game = Start(0, 10);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        hud.CloseObjectiveDialog();
        host.StepSeconds(1);
        LevelBaseTask task = LevelLoader.instance!.levelObject!.GetComponent<LevelBaseTask>()!;
        GameObject rival = task.EnemyObject[0]!;
        Rigidbody body = rival.GetComponent<Rigidbody>()!;
        Vector3 lost = throughTheFloor
            // Down on the catch floor under the dirt,
            ? new Vector3(3f, -2.8f, -20f)
            // or hung up somewhere it cannot drive off, far from the player.
            : new Vector3(-40f, 6f, 30f);
        // Below the floor the body stays dynamic and rests on the catch floor. In the other case
        // it is kinematic, so it hangs at 6 m and cannot drive or fall away.
        body.isKinematic = !throughTheFloor;
        body.position = lost;
        body.velocity = Vector3.Zero;

        // Being more than 5 m from the lost spot counts as put back; the level has 12 seconds to
        // do it.
        Assert.True(host.StepUntil(() => Vector3.Distance(rival.transform.position, lost) > 5f, maxFrames: 30 * 12),
            "the opponent was left out of reach");
        Vector3 back = rival.transform.position;
        Assert.True(back.Y > -0.5f, $"put back at {back}, not on the arena floor");
        // The new spot must be one of the level's EnemyStart markers, to within half a metre.
        // Height is left out of the comparison, as the body need not sit at the marker's own
        // height.
        Assert.Contains(task.gameObject.GetComponentsInChildren<Transform>(true), t => t.name.StartsWith("EnemyStart") &&
            Vector3.Distance(Flat(t.position), Flat(back)) < 0.5f);
        Assert.True(Vector3.Distance(LevelLoader.instance.PlayerCar!.transform.position, back) > 15f, "put back on top of the player");
    }

    /// <summary>
    /// Drops the height, so distances are measured on the ground plane.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public void Hunters_left_to_ram_a_parked_player_wreck_it_and_the_level_fails()
    {
        using var game = Start(0, 10);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        hud.CloseObjectiveDialog();
        HealthScript player = LevelLoader.instance!.PlayerCar!.GetComponent<HealthScript>()!;

        // No key is pressed, so the player stays parked. Waiting first for any damage and then for
        // the fail dialog tells hunters that never arrive from hunters that hit too weakly to
        // finish within five minutes.
        Assert.True(host.StepUntil(() => player.currentHealth < player.startingHealth, maxFrames: 30 * 60),
            "the hunters never hurt the player");
        Assert.True(host.StepUntil(() => hud.LevelFail!.activeSelf, maxFrames: 30 * 300), "the player was never wrecked");
    }
}

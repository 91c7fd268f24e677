/*
 * Opens gameplay scenes through PlayStart with ads off and plays them by keyboard, pointer and
 * direct HUD calls. Each test has its own game, waits for the objective dialog to become active,
 * closes it, and checks what follows: a race, a drive, a pause or the closing itself. The HUD and
 * the level are reached through the statics GamePlayHud.gph and LevelLoader.instance, so they are
 * read only after the scene has opened.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>The real gameplay scenes, started the way the menu starts them, played headless.</summary>
public class GamePlaySceneTests
{
    private static GameFixture Start(int mode, int level) => PlayStart.Level(mode, level);

    [Fact]
    public void Death_race_counts_down_then_the_objective_starts_a_race_the_rival_can_win()
    {
        using var game = Start(2, 1);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        GameObject player = LevelLoader.instance!.PlayerCar!;
        Assert.Equal("Player", player.tag);
        Assert.False(hud.Objectivedialog!.activeSelf);

        Assert.True(host.StepUntil(() => hud.Objectivedialog.activeSelf, maxFrames: 60 * 12), "no objective after the count-down");
        hud.CloseObjectiveDialog();
        GameObject rival = GameObject.FindWithTag("Enemy")!;
        // Both starting points are taken after the objective is closed and before the gas is
        // pressed, so the 20 units asked of each bike are covered in the same five seconds.
        Vector3 from = rival.transform.position;
        Vector3 start = player.transform.position;
        host.Input.Press(KeyCode.W);
        host.StepSeconds(5);
        host.Input.Release(KeyCode.W);
        Assert.True(Vector3.Distance(from, rival.transform.position) > 20f, "the rival did not race");
        Assert.True(Vector3.Distance(start, player.transform.position) > 20f, "the gas key did not move the player's bike");

        // Left alone, the player loses: the rival reaches the finish and the level fails.
        Assert.True(host.StepUntil(() => hud.LevelFail!.activeSelf, maxFrames: 60 * 240), "the rival never finished");
        // The two results must exclude each other: a loss may not leave the win dialog showing as
        // well.
        Assert.False(hud.LevelComplete!.activeSelf);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 1)]
    public void The_objective_OK_button_answers_a_real_pointer_click(int mode, int level)
    {
        using var game = Start(mode, level);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        Assert.True(host.StepUntil(() => hud.Objectivedialog!.activeSelf, maxFrames: 60 * 12));
        host.Step(30);
        // The OK button sits in the middle of a 1280x720 screen, 483 px down.
        host.Input.MovePointer(640f, 483f);
        // Press and release are kept some frames apart so the UI can see the pointer go down and
        // then come up. Without the steps between them both changes would fall before the same
        // frame.
        host.Input.PointerDown();
        host.Step(3);
        host.Input.PointerUp();
        host.Step(3);
        Assert.False(hud.Objectivedialog!.activeSelf, "the click did not close the objective");
        Assert.True(hud.isCloseObjective);
    }

    [Fact]
    public void Holding_the_on_screen_gas_with_the_pointer_drives_the_bike_off()
    {
        using var game = Start(4, 1);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        Assert.True(host.StepUntil(() => hud.Objectivedialog!.activeSelf, maxFrames: 60 * 12));
        host.Step(30);
        host.Input.MovePointer(640f, 483f);
        host.Input.PointerDown();
        host.Step(10);
        host.Input.PointerUp();
        host.Step(2);
        Assert.True(hud.isCloseObjective);
        // The bike gets three seconds without input before its start is measured, so movement in
        // that time does not count towards the 15 units below.
        host.StepSeconds(3);
        GameObject player = LevelLoader.instance!.PlayerCar!;
        Vector3 start = player.transform.position;
        host.Input.MovePointer(1204f, 637f);
        // The pointer stays down for the whole five seconds, which is what holds the gas. No key
        // is pressed in this test, so the movement has to come from the on-screen control.
        host.Input.PointerDown();
        host.StepSeconds(5);
        host.Input.PointerUp();
        Assert.True(Vector3.Distance(start, player.transform.position) > 15f,
            $"the bike moved only {Vector3.Distance(start, player.transform.position):F1} m");
    }

    /// <summary>
    /// The rows cover modes 0, 1, 3 and 4 at different levels; mode 2 is opened by the tests above.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 10)]
    public void Every_mode_loads_its_level_places_the_player_and_can_be_paused_and_left(int mode, int level)
    {
        using var game = Start(mode, level);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        Assert.NotNull(LevelLoader.instance!.levelObject);
        GameObject player = LevelLoader.instance.PlayerCar!;
        // The ray starts one unit above the player's position and is 5 long, so it reaches 4 units
        // below that position.
        Assert.True(Physics.Raycast(player.transform.position + Vector3.UnitY, -Vector3.UnitY, out _, 5f),
            "the player is not over the ground");

        Assert.True(host.StepUntil(() => hud.Objectivedialog!.activeSelf, maxFrames: 60 * 12));
        hud.CloseObjectiveDialog();
        host.StepSeconds(1);
        hud.OnPausePressed();
        host.Step();
        Assert.True(hud.PauseDialog!.activeSelf);
        // Home is pressed with the pause dialog still up, so this covers leaving from a paused
        // game and not from a running one.
        hud.OnHomePressed();
        Assert.True(host.StepUntil(() => host.ActiveScene.name == "MainMenu", maxFrames: 60 * 10), $"still in {host.ActiveScene.name}");
    }
}

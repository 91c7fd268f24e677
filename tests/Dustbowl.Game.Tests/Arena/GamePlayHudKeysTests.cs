using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

/// <summary>The HUD's dialogs by keys: the focus and Enter work in them, while driving the arrows only drive.</summary>
public sealed class GamePlayHudKeysTests
{
    private static void Tap(ArenaLevel arena, KeyCode key)
    {
        arena.Host.Input.Tap(key);
        arena.Host.Step(3);
    }

    [Fact]
    public void Enter_closes_the_objective_the_arrows_then_drive_and_the_pause_dialog_is_played_by_keys()
    {
        using var arena = ArenaLevel.Open();
        GamePlayHud hud = arena.Hud;
        arena.Host.Step(2);
        Assert.True(hud.Objectivedialog!.activeSelf);

        // One Enter presses the dialog's OK.
        Tap(arena, KeyCode.Return);
        Assert.False(hud.Objectivedialog.activeSelf);
        Assert.True(hud.isCloseObjective);

        // While the level runs the arrows steer; no driving control takes the focus.
        arena.Host.Input.Press(KeyCode.LeftArrow);
        arena.Host.Step(20);
        Assert.True(arena.Buttons.vehicle!.steerInput < -0.5f, "the left arrow does not steer");
        Assert.Null(EventSystem.focused);
        arena.Host.Input.Release(KeyCode.LeftArrow);
        Tap(arena, KeyCode.Return);
        Assert.Null(EventSystem.focused);

        // The back key pauses; the focus lands on RESUME, moves down and presses RESTART.
        Tap(arena, KeyCode.Escape);
        Assert.True(hud.PauseDialog!.activeSelf);
        Assert.Equal("Resume", EventSystem.focused?.name);
        Tap(arena, KeyCode.DownArrow);
        Assert.Equal("Restart", EventSystem.focused?.name);
        Tap(arena, KeyCode.UpArrow);
        Tap(arena, KeyCode.Return);
        Assert.False(hud.PauseDialog.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}

/*
 * Checks how the back key and the on-screen buttons pause and resume a level, and what a pause
 * does to ads and to the game clock. The tests close the objective first where a pause should be
 * possible, then toggle it by Back or by clicking a named control. The dialog, the time scale,
 * isClosePauseDialog and the logged events are compared afterwards, since the key and the buttons
 * do not keep the same state.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class GamePlayHudPauseTests
{
    private static void Back(ArenaLevel arena)
    {
        arena.Host.Input.Tap(KeyCode.Escape);
        // The frame that sees the key and the one that lets it go, so the next tap is a new press.
        arena.Host.Step(2);
    }

    [Fact]
    public void The_back_key_does_nothing_before_the_objective_is_closed()
    {
        using var arena = ArenaLevel.Open();
        Back(arena);
        Assert.False(arena.Hud.PauseDialog!.activeSelf);
        Assert.False(arena.Hud.isClosePauseDialog);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The rectangular banner comes with the key's pause too; the interstitial is what tells the
    /// two ways apart.
    /// </summary>
    [Fact]
    public void A_back_key_pause_shows_no_interstitial_while_a_button_pause_does()
    {
        using var arena = ArenaLevel.Open(ads: true);
        arena.AdsReady();
        arena.CloseObjective();

        Back(arena);
        Assert.True(arena.Hud.PauseDialog!.activeSelf);
        Assert.Equal(GamePlayHud.PausedTimeScale, Time.timeScale);
        Assert.False(arena.InterstitialShowing());
        Assert.NotNull(GoogleAdMobController.Instance!.RectbannerView);
        Back(arena);
        Assert.False(arena.Hud.PauseDialog.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        ArenaLevel.Control(arena.Hud.gpControls!, "Pause").Click();
        Assert.True(arena.Hud.PauseDialog.activeSelf);
        Assert.True(arena.InterstitialShowing());
        Assert.Equal(1, arena.Analytics.CountOf("Resume_GamPlay"));
        // Two pauses, one by key and one by button, against a single resume by key.
        Assert.Equal(2, arena.Analytics.CountOf("Pause_GamPlay"));
    }

    /// <summary>
    /// The first press sets isClosePauseDialog and the Resume button leaves it set. The second
    /// press therefore takes the resume branch with the dialog already hidden and logs a second
    /// resume, and the third press pauses again.
    /// </summary>
    [Fact]
    public void The_back_key_keeps_its_own_toggle_so_after_a_button_resume_it_resumes_once_more_then_pauses()
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        Back(arena);
        ArenaLevel.Control(arena.Hud.PauseDialog!, "Resume").Click();
        Assert.False(arena.Hud.PauseDialog!.activeSelf);
        Assert.True(arena.Hud.isClosePauseDialog);

        Back(arena);
        Assert.False(arena.Hud.PauseDialog.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(2, arena.Analytics.CountOf("Resume_GamPlay"));

        Back(arena);
        Assert.True(arena.Hud.PauseDialog.activeSelf);
        Assert.Equal(GamePlayHud.PausedTimeScale, Time.timeScale);
    }

    [Fact]
    public void The_back_key_opens_no_pause_over_the_failure_screen()
    {
        using var arena = ArenaLevel.Open(ads: true);
        arena.AdsReady();
        arena.CloseObjective();
        arena.Hud.ShowFailedDialog();
        // The failure screen comes up with a delay, so the key is pressed only once it is visible.
        arena.Seconds(2.1);
        Assert.True(arena.Hud.LevelFail!.activeSelf);

        Back(arena);
        Assert.False(arena.Hud.PauseDialog!.activeSelf);
        Assert.False(arena.Hud.isClosePauseDialog);
        Assert.Equal(0, arena.Analytics.CountOf("Pause_GamPlay"));
        Assert.True(arena.Hud.LevelFail.activeSelf);
    }

    /// <summary>
    /// The 6400 frames of 1/64 s make 100 s, which at a scale of 0.0001 add 0.01 s. The 64 frames
    /// after the resume add one full second, giving 1.01.
    /// </summary>
    [Fact]
    public void During_a_pause_the_game_clock_creeps_on_at_a_ten_thousandth_so_100_s_add_a_hundredth_to_the_level_time()
    {
        using var arena = ArenaLevel.Open();
        // A 64th of a second is exact in binary, so thousands of frames add up without rounding
        // drift in the frame time.
        arena.Host.FrameTime = 1.0 / 64.0;
        arena.CloseObjective();
        ArenaLevel.Control(arena.Hud.gpControls!, "Pause").Click();
        float before = Time.time;
        arena.Host.Step(6400);
        Assert.Equal(0.01f, Time.time - before, 4);
        Assert.True(arena.Hud.PauseDialog!.activeSelf);

        ArenaLevel.Control(arena.Hud.PauseDialog, "Resume").Click();
        arena.Host.Step(64);
        Assert.Equal(1.01f, Time.time - before, 3);
    }
}

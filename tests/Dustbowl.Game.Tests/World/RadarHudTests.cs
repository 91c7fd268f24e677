/*
 * Tests who switches the radar's Show flag: the arena HUD through its dialogs, and the vehicle's
 * HealthScript through the rear view. Each test opens a RadarArena for a mode and usually closes
 * the objective dialog first, because the radar stays hidden under it. It then clicks controls or
 * calls the HUD, steps past the waits involved and reads Show. Where a respawn may have replaced
 * the bike, the radar has to be read from the arena again.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Arena;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

/// <summary>The arena HUD and the rear-view camera switching the radar's Show flag.</summary>
public sealed class RadarHudTests
{
    private static void CloseObjective(RadarArena arena)
    {
        // Calling this with no dialog up fails here with a clear message, so in the death race it
        // has to wait for the count-down.
        Assert.True(arena.Hud.Objectivedialog!.activeSelf, "the objective dialog is not up");
        ArenaLevel.Control(arena.Hud.Objectivedialog, "OK").Click();
        arena.Host.Step();
    }

    [Fact]
    public void A_revived_player_gets_the_radar_back_when_the_failure_screen_goes()
    {
        using RadarArena arena = RadarArena.Open(0);
        CloseObjective(arena);
        arena.Hud.ShowFailedDialog();
        arena.Host.StepSeconds(3);
        Assert.False(arena.Radar!.Show);

        // Stands for a rewarded video watched to its end, which revives the player. The radar
        // returns after a wait, which the next step covers.
        arena.Hud.onRewardedVideoCompleted();
        arena.Host.StepSeconds(1.2);
        Assert.True(arena.Radar.Show);
    }

    [Theory]
    [InlineData(RadarPlace.OnBike)]
    [InlineData(RadarPlace.InScene)]
    [InlineData(RadarPlace.None)]
    public void Closing_the_objective_and_resuming_show_the_radar_and_pausing_hides_it(RadarPlace place)
    {
        using RadarArena arena = RadarArena.Open(0, place);
        RadarSystem? radar = arena.Radar;
        Assert.Equal(place != RadarPlace.None, radar != null);
        // Cleared by hand, so that the flag can only be true below because closing the dialog set
        // it.
        if (radar != null) radar.Show = false;

        CloseObjective(arena);
        // With no radar the fallback equals the expected value, here and below. That case checks
        // only that the dialogs work and that no error is logged.
        Assert.True(radar?.Show ?? true);
        ArenaLevel.Control(arena.Hud.gpControls!, "Pause").Click();
        Assert.True(arena.Hud.PauseDialog!.activeSelf);
        Assert.False(radar?.Show ?? false);
        ArenaLevel.Control(arena.Hud.PauseDialog, "Resume").Click();
        Assert.False(arena.Hud.PauseDialog.activeSelf);
        Assert.True(radar?.Show ?? true);

        // The back key goes through the same steps.
        arena.Host.Input.Tap(KeyCode.Escape);
        arena.Host.Step(2);
        Assert.True(arena.Hud.PauseDialog.activeSelf);
        Assert.False(radar?.Show ?? false);
        Assert.Equal(0, arena.Host.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_radar_waits_under_the_objective_dialog_and_comes_when_it_closes(int mode)
    {
        using RadarArena arena = RadarArena.Open(mode);
        RadarSystem radar = arena.Radar!;
        arena.Host.Step(3);
        Assert.True(arena.Hud.Objectivedialog!.activeSelf);
        Assert.False(radar.Show);
        // The flag alone would not prove it: after three frames no quad with the radar's
        // background may have been drawn.
        Assert.Empty(RadarDrawn.Of(arena.Host, radar.NavBG!));

        CloseObjective(arena);
        Assert.True(radar.Show);
        // Show was set during the last step or click, so one more frame is run before the drawn
        // quads are read.
        arena.Host.Step();
        RadarDrawn.Single(arena.Host, radar.NavBG!);
    }

    [Fact]
    public void The_death_race_hides_the_radar_from_creation_through_the_count_down()
    {
        using RadarArena arena = RadarArena.Open(2);
        RadarSystem radar = arena.Radar!;
        // Read before the test steps any frame, so the radar must already be hidden when the level
        // opens.
        Assert.False(radar.Show);

        // The count-down (9 s of real time) ends in the objective dialog; the radar stays hidden until it closes.
        arena.Host.StepSeconds(9.5);
        Assert.False(radar.Show);
        CloseObjective(arena);
        Assert.True(radar.Show);
    }

    [Fact]
    public void Completion_hides_the_radar_at_once_and_again_when_the_result_is_taken()
    {
        using RadarArena arena = RadarArena.Open(0);
        CloseObjective(arena);
        RadarSystem radar = arena.Radar!;
        Assert.True(radar.Show);

        arena.Hud.ShowLevelCompleteDialog();
        Assert.False(radar.Show);
        // Shown again in between (say by a late resume); the result step hides it once more after its 1 s wait.
        radar.Show = true;
        // Half of the 1 s wait: the flag set by hand must survive until the result step. The next
        // step brings the total to 1.5 s, past it.
        arena.Host.StepSeconds(0.5);
        Assert.True(radar.Show);
        arena.Host.StepSeconds(1.0);
        Assert.False(radar.Show);
        Assert.True(arena.Hud.timeDuration > 0f, $"time duration {arena.Hud.timeDuration}");
    }

    [Theory]
    [InlineData(0, false)] // the failure sequence starts
    [InlineData(1, true)]  // the whirlpool's first destruction is an automatic respawn
    public void Failing_hides_the_radar_but_a_whirlpool_respawn_does_not(int mode, bool shownAfter)
    {
        using RadarArena arena = RadarArena.Open(mode);
        CloseObjective(arena);
        GameObject bike = arena.Player;
        RadarSystem radar = arena.Radar!;

        arena.Hud.ShowFailedDialog();
        // Checked before any frame is stepped, so a failure hides the radar within the call
        // itself.
        Assert.Equal(shownAfter, radar.Show);

        arena.Host.StepSeconds(2.5);
        // After a respawn the fresh bike carries its own radar, shown.
        if (mode == (int)ModeType.WhirlpoolMode) Assert.NotSame(bike, arena.Player);
        // Read through the arena and not from the local variable, which after a whirlpool respawn
        // still refers to the old bike's radar.
        Assert.Equal(shownAfter, arena.Radar!.Show);
    }

    [Theory]
    [InlineData(RadarPlace.OnBike)]
    [InlineData(RadarPlace.InScene)]
    [InlineData(RadarPlace.None)]
    public void The_rear_view_hides_the_radar_on_its_own_vehicle_only(RadarPlace place)
    {
        using RadarArena arena = RadarArena.Open(0, place);
        CloseObjective(arena);
        HealthScript health = arena.Player.GetComponent<HealthScript>()!;
        RadarSystem? radar = arena.Radar;

        // The method is a toggle: this call turns the rear view on and the second one below turns
        // it off.
        health.OnBackCamera();
        Assert.True(health.isBackCameraOn);
        Assert.True(health.BackCameraObject!.activeSelf);
        // A radar elsewhere in the scene belongs to no vehicle: the rear view leaves it alone.
        if (radar != null) Assert.Equal(place != RadarPlace.OnBike, radar.Show);

        health.OnBackCamera();
        Assert.False(health.BackCameraObject.activeSelf);
        // The bike's radar has come back, and one elsewhere in the scene was shown all along.
        if (radar != null) Assert.True(radar.Show);
    }
}

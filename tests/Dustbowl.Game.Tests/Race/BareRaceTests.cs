/*
 * Runs the race controller alone in a scene and checks that its public flows leave no unexpected
 * error in the log. The test registers a race scene and a menu scene, lets the race start by
 * itself, then calls the flows on that one controller with a frame after each, so state left by
 * one carries into the next. The step to the menu comes last because it leaves the race scene.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;
using Xunit;

namespace Dustbowl.Game.Tests.Race;

/// <summary>A race scene with nothing but the controller, none of its fields wired: every flow skips what is missing.</summary>
public sealed class BareRaceTests
{
    [Fact]
    public void A_controller_with_nothing_wired_runs_every_flow_without_an_error()
    {
        var scenes = new SceneRegistry();
        using var game = new GameFixture(scenes);
        Constant.modeID = GameModes.OffRoadRacingMode;
        Constant.Selected_Level = 4;
        scenes.Register(Constant.OffRoadRacing, () => { new GameObject("Race").AddComponent<Gameplay_Script_Handler_Stunt>(); });
        scenes.Register(Constant.HomeScreen, () => { new GameObject("Menu"); });
        game.Host.LoadScene(Constant.OffRoadRacing);
        Gameplay_Script_Handler_Stunt race = Gameplay_Script_Handler_Stunt.gsh!;

        game.Host.StepSeconds(3);
        // No objective dialog and no count-down: the race is on at once.
        Assert.True(race.isCloseObjective);
        Assert.True(race.raceStarted);

        Action[] flows =
        {
            race.Ok_dailoug_pressed, race.Ok_dailoug_pressedSec, () => race.openSecondaryObjective(3), race.nosFiller_Decreased,
            race.pause_game_play, race.resume_game_play, race.Respawn, race.Failresume, race.ReviveFromCheckpoint,
            race.enableAllCars, race.not_now_rate, race.rateUSButton, race.dislikeButton, race.noDialoug,
            race.RewardedVideoComplete, race.WatchVideoForDoubleReward, race.watchVideo_Rewardrespawn,
            race.level_complete_dailoug, race.DeclineRevive, race.destroyCars,
        };
        foreach (Action flow in flows)
        {
            flow();
            game.Host.Step();
        }
        // Five seconds give delayed work begun by the flows time to run, so an error raised there
        // still reaches the log read below.
        game.Host.StepSeconds(5);
        race.next_button_pressed();
        game.Host.Step();

        Assert.Equal(Constant.HomeScreen, game.Host.ActiveScene.name);
        // The low nitro gauge logs "NosTruueee" at error level during normal play, so that message
        // is left out.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level == LogLevel.Error && !e.Message.Contains("NosTruueee"));
    }
}

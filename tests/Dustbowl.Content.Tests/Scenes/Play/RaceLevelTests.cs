/*
 * Leaves the player without input in ten levels of each race mode and waits for the rival to win.
 * Each case opens its own level at 30 frames a second, closes the objective to start the race, and
 * expects the fail dialog alone.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>Every race level of the three race modes, played through by its rival.</summary>
public class RaceLevelTests
{
    public static TheoryData<int, int> RaceLevels()
    {
        var data = new TheoryData<int, int>();
        // Walks the enum by number, so the race modes must stay next to each other in ModeType.
        for (int mode = (int)ModeType.DeathRaceMode; mode <= (int)ModeType.MudRacingMode; mode++)
            for (int level = 1; level <= 10; level++)
                data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(RaceLevels))]
    public void A_rival_left_to_race_reaches_the_finish_and_the_level_fails(int mode, int level)
    {
        using var game = PlayStart.Level(mode, level, 1.0 / 30.0);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        Assert.True(host.StepUntil(() => hud.Objectivedialog!.activeSelf, maxFrames: 30 * 12));
        hud.CloseObjectiveDialog();

        // 30 * 150 is 4500 frames, or 150 seconds of game time at this frame length.
        Assert.True(host.StepUntil(() => hud.LevelFail!.activeSelf, maxFrames: 30 * 150),
            $"no rival finished level {level} of mode {mode}");
        Assert.False(hud.LevelComplete!.activeSelf);
        // A loss unlocks nothing: the count stays at 1, even in the row that plays level 10.
        Assert.Equal(1, Constant.GetUnlockedLevels(mode));
    }
}

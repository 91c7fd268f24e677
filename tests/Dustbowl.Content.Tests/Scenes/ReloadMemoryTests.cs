using Dustbowl.Bench;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes;

/// <summary>
/// Loading the same level again and again (retry) keeps nothing of the earlier copies: the managed heap
/// after ten loads is the heap after two, give or take a little. Bytes left after a forced full
/// collection are counted, never time.
/// </summary>
public sealed class ReloadMemoryTests
{
    private const double FrameTime = 1.0 / 60.0;
    private const int PlayedFrames = 60;
    /// <summary>Far below one level's worth of objects, so even a small part of a scene kept per load shows.</summary>
    private const long AllowedGrowthBytes = 1024 * 1024;

    [Theory]
    [InlineData((int)ModeType.DemolitionMode, 10)]
    [InlineData((int)ModeType.MudRacingMode, 1)]
    public void Ten_loads_of_a_level_hold_no_more_than_two(int mode, int level)
    {
        using var game = new GameFixture(GameScenes.CreateRegistry());
        HeadlessHost host = game.Host;
        host.FrameTime = FrameTime;
        try
        {
            GameServices.Install(adsEnabled: false);
            long afterSecond = 0;
            for (int load = 1; load <= 10; load++)
            {
                LoadAndPlay(host, mode, level);
                if (load == 2) afterSecond = LiveHeap.AfterFullCollection();
            }
            long afterTenth = LiveHeap.AfterFullCollection();
            Assert.True(afterTenth - afterSecond <= AllowedGrowthBytes,
                $"the heap grew by {(afterTenth - afterSecond) / 1024} KB from the second load to the tenth");
        }
        finally
        {
            GameServices.Uninstall();
        }
    }

    private static void LoadAndPlay(HeadlessHost host, int mode, int level)
    {
        LevelOpen.Load(host, mode, level);
        Assert.True(LevelOpen.ToObjective(host), "the objective dialog never came up");
        GamePlayHud.gph!.CloseObjectiveDialog();
        host.Input.Press(KeyCode.W);
        host.Step(PlayedFrames);
        Assert.True(LevelLoader.instance?.PlayerCar.Alive() == true, "no player bike in the level");
        host.Input.Release(KeyCode.W);
    }
}

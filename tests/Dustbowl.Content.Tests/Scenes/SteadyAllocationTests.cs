using Dustbowl.Bench;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes;

/// <summary>
/// Steady play allocates nothing: once a scene has warmed up, hundreds of frames leave the garbage collector
/// nothing to do. Bytes are counted, never time, so a loaded machine cannot change the outcome.
/// </summary>
public sealed class SteadyAllocationTests
{
    private const double FrameTime = 1.0 / 60.0;
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    [Fact]
    public void The_main_menu_allocates_nothing_in_steady_play()
    {
        using var game = new GameFixture(GameScenes.CreateRegistry());
        HeadlessHost host = game.Host;
        host.FrameTime = FrameTime;
        host.LoadScene("MainMenu");
        host.Step(WarmupFrames);
        Assert.Equal(0, AllocatedOver(host.Runtime, MeasuredFrames));
    }

    [Fact]
    public void An_arena_level_allocates_nothing_once_under_way()
    {
        using var game = new GameFixture(GameScenes.CreateRegistry());
        HeadlessHost host = game.Host;
        host.FrameTime = FrameTime;
        try
        {
            // As a player starts it: through the objective dialog, then into the level with the gas held.
            GameServices.Install(adsEnabled: false);
            LevelOpen.Load(host, (int)ModeType.DemolitionMode, 10);
            Assert.True(LevelOpen.ToObjective(host), "the objective dialog never came up");
            GamePlayHud.gph!.CloseObjectiveDialog();
            host.Input.Press(KeyCode.W);
            host.Step(WarmupFrames);
            Assert.True(LevelLoader.instance?.PlayerCar.Alive() == true, "no player bike in the level");
            Assert.Equal(0, AllocatedOver(host.Runtime, MeasuredFrames));
        }
        finally
        {
            GameServices.Uninstall();
        }
    }

    /// <summary>
    /// Bytes allocated by <paramref name="frames"/> frames. The whole frame, physics included (it steps on the
    /// calling thread), runs on this thread, so this thread's count is the frame's own and nothing another thread
    /// does (the test runner, a loader) can leak into it. Only the two counter reads sit outside the frames.
    /// </summary>
    private static long AllocatedOver(Runtime rt, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) rt.Frame(FrameTime);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

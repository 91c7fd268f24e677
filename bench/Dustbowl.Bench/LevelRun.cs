using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Bench;

/// <summary>Plays one level of an arena-family mode headless, as a player would start it, and times it.</summary>
public static class LevelRun
{
    public static SimHarness.Result Measure(SceneRegistry registry, int mode, int level, int frames, double frameTime, int warmup)
    {
        using var host = new HeadlessHost(registry);
        host.FrameTime = frameTime;
        GameServices.Install(adsEnabled: false);
        LevelOpen.Load(host, mode, level);
        // Through the count-down (races) to the objective, then into the level with the gas held.
        LevelOpen.ToObjective(host);
        LevelOpen.CloseObjective();
        LevelOpen.ToRaceStart(host);
        host.Input.Press(KeyCode.W);
        host.Step(warmup);
        return SimHarness.Time(host, Constant.CurrentScene + "#" + level, frames, frameTime);
    }
}

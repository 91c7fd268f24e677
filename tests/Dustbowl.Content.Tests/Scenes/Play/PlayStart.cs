using Dustbowl.Bench;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>Opens a real gameplay scene the way the menu opens it (ads off), by default one frame in.</summary>
internal static class PlayStart
{
    /// <param name="framesAfterLoad">Frames stepped after the one that switches to the scene.</param>
    public static GameFixture Level(int mode, int level, double frameTime = HeadlessHost.DefaultFrameTime, int framesAfterLoad = 1)
    {
        var game = new GameFixture(GameScenes.CreateRegistry());
        GameServices.Install(adsEnabled: false);
        game.Host.FrameTime = frameTime;
        LevelOpen.Load(game.Host, mode, level);
        game.Host.Step(framesAfterLoad);
        return game;
    }
}

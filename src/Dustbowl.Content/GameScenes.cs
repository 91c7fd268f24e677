/*
 * Fills a scene registry by handing it to the Register method of one scene class after another;
 * CreateRegistry does this on a new registry and returns it.
 */
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;

namespace Dustbowl.Content;

/// <summary>Registers every scene the game ships.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        Register(registry);
        return registry;
    }

    /// <summary>
    /// Adds to the registry the caller owns, and CreateRegistry goes through here too, so a scene
    /// added to this list reaches both ways in.
    /// </summary>
    public static void Register(SceneRegistry registry)
    {
        ShowcaseScene.Register(registry);
        UiGalleryScene.Register(registry);
        DrivingTestScene.Register(registry);
        LevelPreviewScene.Register(registry);
        SplashScene.Register(registry);
        LoadingScene.Register(registry);
        MainMenuScene.Register(registry);
        GamePlayScenes.Register(registry);
        OffRoadRacingScene.Register(registry);
        BikeShowroomScene.Register(registry);
    }
}

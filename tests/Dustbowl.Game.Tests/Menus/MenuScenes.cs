using System.Collections;
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>
/// Registries for the menu tests: the real splash, loading and menu screens, plus gameplay
/// stand-ins that take a chosen number of frames to build, so a load's length is set exactly.
/// </summary>
internal static class MenuScenes
{
    public const string Slow = "SlowTarget";

    public static SceneRegistry Registry(int slowSteps = 60)
    {
        var r = new SceneRegistry();
        SplashScene.Register(r);
        LoadingScene.Register(r);
        MainMenuScene.Register(r);
        r.Register(Slow, () => Build(Slow, slowSteps), slowSteps);
        for (int mode = 0; mode < Constant.ModeCount; mode++)
        {
            string name = Constant.SceneOfMode(mode);
            r.Register(name, () => Build(name, 3), 3);
        }
        return r;
    }

    /// <summary>The splash and loading screens with a bare "MainMenu" that builds at once.</summary>
    public static SceneRegistry WithBareMenu(int slowSteps = 60)
    {
        var r = new SceneRegistry();
        SplashScene.Register(r);
        LoadingScene.Register(r);
        r.Register(Constant.HomeScreen, () => { new GameObject("Bare menu"); });
        r.Register(Slow, () => Build(Slow, slowSteps), slowSteps);
        return r;
    }

    /// <summary>One piece per frame (the headless host builds one step a frame).</summary>
    private static IEnumerable Build(string name, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            new GameObject(name + " piece " + i);
            yield return null;
        }
    }
}

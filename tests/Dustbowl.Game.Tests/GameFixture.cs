using Dustbowl.Content;
using Dustbowl.Engine;

namespace Dustbowl.Game.Tests;

/// <summary>
/// A headless runtime with an empty scene and the game's statics as a fresh start of the application has them
/// (<see cref="GameBoot.Reset"/>), so one test's selected mode, level, services or screens never leak into the next.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(SceneRegistry? scenes = null, IPreferenceStore? prefs = null)
    {
        GameBoot.Reset();
        Host = new HeadlessHost(scenes, prefs);
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GameBoot.Reset();
    }
}

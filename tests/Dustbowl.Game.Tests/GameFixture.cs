using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Tests;

/// <summary>
/// A headless runtime with an empty scene and fresh runtime values of <see cref="Constant"/>,
/// so one test's selected mode or level never leaks into the next.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(SceneRegistry? scenes = null, IPreferenceStore? prefs = null)
    {
        Constant.ResetRuntime();
        Host = new HeadlessHost(scenes, prefs);
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Constant.ResetRuntime();
    }
}

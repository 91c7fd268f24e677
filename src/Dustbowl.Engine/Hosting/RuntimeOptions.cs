namespace Dustbowl.Engine;

/// <summary>Everything a host plugs into the runtime; missing pieces fall back to the null ones.</summary>
public sealed class RuntimeOptions
{
    public SceneRegistry Scenes { get; init; } = new();
    public IPreferenceStore? Prefs { get; init; }
    public IInputBackend? Input { get; init; }
    public IDeviceBackend? Device { get; init; }
    public IRenderBackend? Renderer { get; init; }
    public IWallClock? WallClock { get; init; }
    public IAudioBackend? Audio { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();
}

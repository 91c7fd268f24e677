namespace Dustbowl.Engine;

/// <summary>
/// The engine without a window: null backends, an in-memory profile, scripted input and a simulated
/// clock. Tests and benchmarks load a scene and step frames with a chosen real frame time.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameTime = 1.0 / 60.0;

    public HeadlessHost(SceneRegistry? scenes = null, IPreferenceStore? prefs = null, int seed = 12345,
        DateTime? wallClockStart = null, bool echoLog = false)
    {
        Input = new ScriptedInput();
        Device = new NullDeviceBackend();
        Clock = new SimulatedWallClock(wallClockStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Log = new MemoryLogSink();
        Audio = new NullAudioBackend();
        var sinks = new List<ILogSink> { Log };
        if (echoLog) sinks.Add(new ConsoleLogSink());
        Runtime = new Runtime(new RuntimeOptions
        {
            Scenes = scenes ?? new SceneRegistry(),
            Prefs = prefs ?? new MemoryPreferenceStore(),
            Input = Input,
            Device = Device,
            Renderer = new NullRenderBackend(),
            WallClock = Clock,
            Audio = Audio,
            Seed = seed,
            LogSinks = sinks,
        });
        Runtime.Scenes.OneAsyncStepPerFrame = true;
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    public NullDeviceBackend Device { get; }
    public SimulatedWallClock Clock { get; }
    public MemoryLogSink Log { get; }
    /// <summary>What would be heard: the voices the null audio backend keeps.</summary>
    public NullAudioBackend Audio { get; }
    public IPreferenceStore Prefs => Runtime.Prefs;
    public Scene ActiveScene => Runtime.Scenes.ActiveScene;

    /// <summary>Real seconds each stepped frame takes unless a step says otherwise.</summary>
    public double FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>Loads a scene and runs the frame that switches to it.</summary>
    public void LoadScene(string name)
    {
        Runtime.MakeCurrent();
        SceneManager.LoadScene(name);
        Step();
    }

    public void Step(int frames = 1) => Step(frames, FrameTime);

    public void Step(int frames, double frameTime)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(frameTime);
    }

    /// <summary>Steps until the condition holds or the frame limit is reached; says whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>Steps frames covering this many seconds of real time.</summary>
    public void StepSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-9);
        Step(Math.Max(0, frames));
    }

    public void Dispose() => Runtime.Dispose();
}

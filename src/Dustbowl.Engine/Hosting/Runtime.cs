/*
 * Drives the engine from a host's calls: the constructor wires the backends and makes this the
 * current runtime, Frame is called once per frame, and Dispose ends the run. Behaviours join
 * _behaviours at Awake and _startQueue at OnEnable, and get no per-frame call until RunStarts has
 * started them. Passes walk these lists by index because callbacks may add to them, while
 * destroyed entries are skipped and stay until CompactLists ends the frame. Exceptions from
 * behaviour and system hooks are logged, so one failure does not stop the others.
 */
namespace Dustbowl.Engine;

/// <summary>
/// The engine: owns every object, the clocks, input, scenes and backends, and runs the frame.
/// One frame, in order:
///   input → pending scene switch → Start of new behaviours → 0..n physics steps (FixedUpdate, physics,
///   fixed-step coroutines) → Update → coroutines → tweens and other systems → LateUpdate →
///   systems before render → OnGUI → render (3D, UI, GUI) → end-of-frame coroutines →
///   deferred destroys → preference flush.
/// Awake and OnEnable run as soon as an object is live (a whole template or scene at a time).
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? _current;

    /// <summary>
    /// Kept in registration order, which decides which object a search finds first; CompactLists
    /// keeps that order.
    /// </summary>
    private readonly List<GameObject> _objects = new(256);
    private readonly List<Behaviour> _behaviours = new(128);
    private readonly List<Behaviour> _startQueue = new(64);
    private readonly List<IEngineSystem> _systems = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<(EngineObject obj, double due)> _destroyQueue = new();
    private int _suspend;
    private bool _objectsNeedCompaction;
    private bool _disposed;

    public Runtime(RuntimeOptions options)
    {
        TimeState = new TimeState();
        Log = new Log(() => TimeState.frameCount);
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        Coroutines = new CoroutineScheduler(this);
        Input = new InputSystem(options.Input ?? new ScriptedInput());
        DeviceBackend = options.Device ?? new NullDeviceBackend();
        Renderer = options.Renderer ?? new NullRenderBackend();
        WallClock = options.WallClock ?? new SystemWallClock();
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        Random = new RandomSource(options.Seed);
        // Set before the audio and scene systems are made, so code they run can already reach this
        // runtime through Require.
        _current = this;
        AddSystem(Audio = new AudioSystem(this, options.Audio ?? new NullAudioBackend()));
        Scenes = new SceneSystem(this, options.Scenes);
    }

    /// <summary>The running engine, or null between runs.</summary>
    public static Runtime? Current => _current;

    internal static Runtime Require() =>
        _current ?? throw new InvalidOperationException("No engine is running: create a Runtime (or HeadlessHost) first.");

    public TimeState TimeState { get; }
    public Log Log { get; }
    public CoroutineScheduler Coroutines { get; }
    public SceneSystem Scenes { get; }
    public InputSystem Input { get; }
    public IDeviceBackend DeviceBackend { get; }
    public IRenderBackend Renderer { get; set; }
    public IWallClock WallClock { get; }
    public IPreferenceStore Prefs { get; }
    public RandomSource Random { get; }
    /// <summary>The look of the scene being built (inside a scene builder) or else of the active scene.</summary>
    public RenderSettings RenderSettings => Scenes.SceneForNewObjects.renderSettings;
    public ComponentSet<MeshRenderer> Renderers { get; } = new();
    public ComponentSet<Camera> Cameras { get; } = new();
    public ComponentSet<Light> Lights { get; } = new();
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;
    public int ObjectCount => _objects.Count;
    public int QualityLevel { get; internal set; } = QualitySettings.High;
    /// <summary>See <see cref="QualitySettings.resolutionScale"/>.</summary>
    public float ResolutionScale { get; internal set; } = 1f;
    public bool QualityLockedForRun { get; internal set; }
    public bool QualityRestartPending { get; internal set; }
    public int SleepTimeout { get; internal set; } = Screen.SystemSetting;
    public int TargetFrameRate { get; internal set; } = 60;
    public bool QuitRequested { get; private set; }

    /// <summary>Makes this the running engine (for hosts that keep more than one, such as tests).</summary>
    public void MakeCurrent() => _current = this;

    internal void RequestQuit() => QuitRequested = true;

    public void AddSystem(IEngineSystem system)
    {
        if (_systems.Contains(system)) return;
        // Walks back past systems with a higher order and stops at an equal one: with orders 0, 0
        // and 10, a new 0 goes to index 2, after its equals.
        int at = _systems.Count;
        while (at > 0 && _systems[at - 1].Order > system.Order) at--;
        _systems.Insert(at, system);
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    // ---------------------------------------------------------------- frame

    /// <summary>Runs one frame after <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(double realDelta)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(Runtime));
        // Lets a host step several runtimes in turn: static entry points such as Input resolve to
        // the one whose frame is running.
        _current = this;
        // Comes first because the input poll below takes its delta from TimeState.
        TimeState.BeginFrame(realDelta);
        WallClock.Advance(realDelta);
        Input.Poll((float)TimeState.unscaledFrameDelta);
        Scenes.Step();
        RunStarts();
        RunFixedSteps();
        // Behaviours enabled during the fixed steps are started here, so they get an Update in
        // this same frame.
        RunStarts();
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            if (!Live(b)) continue;
            try { b.RunUpdate(); } catch (Exception e) { Debug.LogException(e, b); }
        }
        Coroutines.ResumeFrame();
        for (int i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.AfterCoroutines());
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            if (!Live(b)) continue;
            try { b.RunLateUpdate(); } catch (Exception e) { Debug.LogException(e, b); }
        }
        for (int i = 0; i < _systems.Count; i++) Guard(_systems[i], static s => s.BeforeRender());
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            if (!Live(b)) continue;
            try { b.RunOnGUI(); } catch (Exception e) { Debug.LogException(e, b); }
        }
        // A failed render is logged, and the destroys, the save and the compaction below still
        // take place.
        try
        {
            Renderer.Render(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        // Runs ahead of ProcessDestroys, so objects queued for destruction during the frame still
        // exist for these coroutines.
        Coroutines.ResumeEndOfFrame();
        ProcessDestroys();
        try
        {
            Prefs.Flush();
        }
        catch (Exception e)
        {
            Debug.LogError($"Saving the profile failed: {e.Message}");
        }
        // Last, because removing entries would shift the indexes the loops above rely on.
        CompactLists();
    }

    /// <summary>
    /// A behaviour enabled during Update has not had its Start, so it is passed over until a
    /// RunStarts in the next frame.
    /// </summary>
    private static bool Live(Behaviour b) => b._started && b._enableCalled && !b._destroyed;

    private static void Guard(IEngineSystem s, Action<IEngineSystem> call)
    {
        try
        {
            call(s);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private void RunStarts()
    {
        // Start may create more behaviours; they join the queue and start in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            Behaviour b = _startQueue[i];
            // A behaviour disabled before its Start is dropped here; Sync queues it again when it
            // is next enabled, because _started is still false.
            if (b._started || !b._enableCalled || b._destroyed) continue;
            b._started = true;
            try { b.RunStart(); } catch (Exception e) { Debug.LogException(e, b); }
        }
        _startQueue.Clear();
    }

    private void RunFixedSteps()
    {
        float fdt = TimeState.fixedDeltaTime;
        int steps = 0;
        // With a step of 0.02 and a backlog of 0.05, two steps run and about 0.01 is left for the
        // next frame.
        while (TimeState.FixedBacklog >= fdt)
        {
            if (steps >= TimeState.MaxFixedStepsPerFrame)
            {
                // Too far behind: drop the backlog rather than spiral.
                TimeState.FixedBacklog = 0;
                break;
            }
            TimeState.FixedBacklog -= fdt;
            steps++;
            TimeState.AdvanceFixed();
            TimeState.inFixedStep = true;
            try
            {
                // A behaviour created in a fixed step is not started until the steps are over, so
                // it misses the remaining ones.
                for (int i = 0; i < _behaviours.Count; i++)
                {
                    Behaviour b = _behaviours[i];
                    if (!Live(b)) continue;
                    try { b.RunFixedUpdate(); } catch (Exception e) { Debug.LogException(e, b); }
                }
                for (int i = 0; i < _systems.Count; i++)
                {
                    try { _systems[i].FixedStep(fdt); } catch (Exception e) { Debug.LogException(e); }
                }
                Coroutines.ResumeFixedStep();
            }
            finally
            {
                // ResumeFixedStep has no catch of its own, so the flag is reset here even if it
                // throws.
                TimeState.inFixedStep = false;
            }
        }
    }

    private void CompactLists()
    {
        // Survivors move down in order, so the update order is unchanged; with A, B and C and B
        // destroyed, C moves to index 1 and the last slot is cut off.
        int w = 0;
        for (int r = 0; r < _behaviours.Count; r++)
        {
            Behaviour b = _behaviours[r];
            if (!b._destroyed) _behaviours[w++] = b;
        }
        if (w < _behaviours.Count) _behaviours.RemoveRange(w, _behaviours.Count - w);
        // _behaviours is scanned every frame, because a single component can be destroyed without
        // its object; only TearDown sets this flag.
        if (!_objectsNeedCompaction) return;
        _objectsNeedCompaction = false;
        w = 0;
        for (int r = 0; r < _objects.Count; r++)
        {
            GameObject go = _objects[r];
            if (!go._destroyed) _objects[w++] = go;
        }
        if (w < _objects.Count) _objects.RemoveRange(w, _objects.Count - w);
    }

    /// <summary>Calls OnApplicationPause on every live behaviour (the window lost or regained focus).</summary>
    public void NotifyPause(bool paused)
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            // _started is not required, so a behaviour enabled but still waiting for its Start is
            // told too.
            if (!b._enableCalled || b._destroyed) continue;
            try { b.RunOnApplicationPause(paused); } catch (Exception e) { Debug.LogException(e, b); }
        }
    }

    internal void NotifySceneUnloaded(Scene scene)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].SceneUnloaded(scene); } catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Says goodbye to every behaviour, destroys everything and saves the profile.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        // Makes static calls from the quit and destroy callbacks lead to this runtime.
        _current = this;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            // Having woken once is enough: disabled behaviours and those on inactive objects are
            // told as well.
            if (!b._awoken || b._destroyed) continue;
            try { b.RunOnApplicationQuit(); } catch (Exception e) { Debug.LogException(e, b); }
        }
        // Copied first, because DestroyNow takes each root off the list being walked.
        foreach (var go in Scenes.ActiveScene._roots.ToArray()) DestroyNow(go);
        foreach (var go in Scenes.PersistentScene._roots.ToArray()) DestroyNow(go);
        // Systems shut down after the objects are gone, so OnDisable and OnDestroy can still call
        // on them.
        foreach (var s in _systems)
        {
            try { s.Shutdown(); } catch (Exception e) { Debug.LogException(e); }
        }
        try
        {
            // Saved last, so preferences written by quit, destroy or shutdown code are included.
            Prefs.Save();
        }
        catch (Exception e)
        {
            Debug.LogError($"Saving the profile failed: {e.Message}");
        }
        // From here on Frame throws and a second Dispose returns at once.
        _disposed = true;
        if (_current == this) _current = null;
    }
}

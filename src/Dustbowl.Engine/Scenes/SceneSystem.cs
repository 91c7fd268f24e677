/*
 * Switches scenes in two stages: requests only record what to load, and Step carries it out. A
 * pending name is built in one go by LoadNow, while an asynchronous load is advanced in slices by
 * BuildSome; both run the builder through RunStep and finish in Activate. While a builder step
 * runs, _building steers new objects into the unfinished scene, which is marked activated only
 * after the old one has been torn down. When both kinds of load are waiting, the pending name wins
 * and the asynchronous one is failed.
 */
using System.Collections;
using System.Diagnostics;

namespace Dustbowl.Engine;

/// <summary>
/// Owns the active scene, the scene of survivors, and any pending switch. A switch happens in the
/// scene step at the start of a frame: the old scene's objects are destroyed (survivors stay), the new
/// scene's objects wake, and their Start runs in that same frame.
/// </summary>
public sealed class SceneSystem
{
    private readonly Runtime _rt;
    private string? _pendingName;
    private AsyncLoad? _async;
    private Scene? _building;

    private sealed class AsyncLoad
    {
        public required AsyncOperation Op;
        public required Scene Scene;
        public required IEnumerator Steps;
        public required SceneRegistry.Entry Entry;
        public int Done;
        /// <summary>
        /// Stays true while allowSceneActivation holds the scene back, so later steps skip building
        /// and only test that flag.
        /// </summary>
        public bool Built;
    }

    internal SceneSystem(Runtime rt, SceneRegistry registry)
    {
        _rt = rt;
        Registry = registry;
        ActiveScene = new Scene("Untitled", true);
        PersistentScene = new Scene("DontDestroyOnLoad", true);
    }

    public SceneRegistry Registry { get; }
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Wall-clock budget for one frame's share of an asynchronous build.</summary>
    public double AsyncBudgetMs { get; set; } = 4.0;

    /// <summary>When set, an asynchronous build does exactly one builder step per frame (repeatable tests).</summary>
    public bool OneAsyncStepPerFrame { get; set; }

    public event Action<Scene>? sceneLoaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    internal void RequestLoad(string name)
    {
        if (Registry.Get(name) == null)
        {
            Debug.LogError($"Scene '{name}' is not registered; staying in '{ActiveScene.name}'.");
            return;
        }
        // Only the latest name is kept: two requests before the next scene step load just the
        // second.
        _pendingName = name;
    }

    internal AsyncOperation RequestLoadAsync(string name)
    {
        var op = new AsyncOperation(name);
        SceneRegistry.Entry? entry = Registry.Get(name);
        if (entry == null)
        {
            Debug.LogError($"Scene '{name}' is not registered; staying in '{ActiveScene.name}'.");
            op.Fail();
            return op;
        }
        if (_async != null)
        {
            Debug.LogWarning($"Loading '{name}' replaces the unfinished load of '{_async.Op.sceneName}'.");
            // The unfinished scene's objects are destroyed before Fail raises completed, so
            // handlers run after the teardown.
            Abandon(_async.Scene);
            _async.Op.Fail();
            _async = null;
        }
        var scene = new Scene(name, false);
        if (!TryBegin(entry, out IEnumerator? steps))
        {
            op.Fail();
            return op;
        }
        _async = new AsyncLoad { Op = op, Scene = scene, Steps = steps!, Entry = entry };
        return op;
    }

    internal void MakePersistent(GameObject root)
    {
        // Only roots can move, since a scene lists roots alone and children follow their parent.
        if (root.transform.parent != null) return;
        Scene from = root._scene;
        if (from == PersistentScene) return;
        from._roots.Remove(root);
        root._scene = PersistentScene;
        PersistentScene._roots.Add(root);
        // Coming from a scene still being built, the object now belongs to an activated one, so
        // its activation must be worked out again.
        if (!from.isActivated) _rt.RefreshActivation(root);
    }

    /// <summary>The frame's scene step.</summary>
    internal void Step()
    {
        if (_pendingName != null)
        {
            string name = _pendingName;
            // Cleared before loading, so a request made by the builder or a sceneLoaded handler
            // survives for the next step.
            _pendingName = null;
            LoadNow(name);
            return;
        }
        if (_async == null) return;
        AsyncLoad load = _async;
        if (!load.Built) BuildSome(load);
        // The load is compared again because its own last builder step may have requested another
        // load and replaced it.
        if (load.Built && load.Op.allowSceneActivation && _async == load)
        {
            _async = null;
            Activate(load.Scene);
            load.Op.Complete();
        }
    }

    private void LoadNow(string name)
    {
        SceneRegistry.Entry entry = Registry.Get(name)!;
        if (_async != null)
        {
            Debug.LogWarning($"Loading '{name}' replaces the unfinished load of '{_async.Op.sceneName}'.");
            Abandon(_async.Scene);
            _async.Op.Fail();
            _async = null;
        }
        var scene = new Scene(name, false);
        // Returning here or on a failed step leaves the current scene active, as Activate has not
        // yet touched it.
        if (!TryBegin(entry, out IEnumerator? steps)) return;
        int count = 0;
        while (true)
        {
            bool more;
            if (!RunStep(scene, steps!, out more)) return;
            if (!more) break;
            count++;
        }
        // Records the number of yields as the progress estimate for later asynchronous loads; a
        // builder that never yields counts as 1.
        entry.ExpectedSteps = Math.Max(1, count);
        Activate(scene);
    }

    private static bool TryBegin(SceneRegistry.Entry entry, out IEnumerator? steps)
    {
        try
        {
            // An iterator method's body does not start until the first MoveNext, so its exceptions
            // surface in RunStep; this catch covers failures in obtaining the enumerator.
            steps = entry.Builder().GetEnumerator();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Building scene '{entry.Name}' failed: {e}");
            steps = null;
            return false;
        }
    }

    private void BuildSome(AsyncLoad load)
    {
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            if (!RunStep(load.Scene, load.Steps, out bool more))
            {
                _async = null;
                load.Op.Fail();
                return;
            }
            if (!more)
            {
                load.Built = true;
                load.Entry.ExpectedSteps = Math.Max(1, load.Done);
                load.Op.progress = 0.9f;
                return;
            }
            // With 10 steps expected, the first yield gives 0.9 * 1/10 = 0.09. The tenth gives 0.9
            // * 10/11, about 0.82, because the divisor is kept at least one above Done.
            load.Done++;
            // Earlier builds of this scene tell how many steps to expect; never claim to be done early.
            load.Op.progress = 0.9f * MathF.Min(0.99f, load.Done / (float)Math.Max(load.Entry.ExpectedSteps, load.Done + 1));
            if (OneAsyncStepPerFrame) return;
            // Checked after a step, so each frame makes progress even on a zero budget, and one
            // long step can overrun it.
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= AsyncBudgetMs) return;
        }
    }

    /// <summary>Runs one builder step with new objects going into the scene being built.</summary>
    private bool RunStep(Scene scene, IEnumerator steps, out bool more)
    {
        // The previous target is put back in the finally block, so a throwing or nested build
        // cannot leave new objects going to the wrong scene.
        Scene? outer = _building;
        _building = scene;
        try
        {
            more = steps.MoveNext();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Building scene '{scene.name}' failed: {e}");
            more = false;
            Abandon(scene);
            return false;
        }
        finally
        {
            _building = outer;
        }
    }

    private void Abandon(Scene scene)
    {
        // Works on a copy because destroying objects can change the root list during the loop.
        var roots = scene._roots.ToArray();
        foreach (var go in roots) _rt.DestroyNow(go);
    }

    private void Activate(Scene scene)
    {
        Scene old = ActiveScene;
        // OnDestroy may create objects in the old scene; keep going until it is empty.
        for (int guard = 0; old._roots.Count > 0 && guard < 100_000; guard++) _rt.DestroyNow(old._roots[^1]);
        _rt.NotifySceneUnloaded(old);

        // The scene becomes active and activated before its objects are refreshed, so code that
        // runs as they wake already sees it as the active scene.
        ActiveScene = scene;
        scene.isActivated = true;
        // Waking one root may create or destroy others, hence the copy and the _destroyed test.
        var roots = scene._roots.ToArray();
        foreach (var go in roots)
            if (!go._destroyed) _rt.RefreshActivation(go);
        Debug.Log($"Scene '{scene.name}' loaded.");
        sceneLoaded?.Invoke(scene);
    }
}

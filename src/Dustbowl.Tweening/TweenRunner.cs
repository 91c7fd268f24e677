using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// Plays a runtime's tweens. It joins the runtime's systems the first time a tween is made there and
/// moves every tween once per frame in the tween phase (after Update and the coroutines, before
/// LateUpdate): game-time tweens by the frame's scaled time, real-time ones by its unscaled time.
/// A tween made during a frame first moves in the next frame's tween phase.
/// </summary>
/// <remarks>
/// Tweens whose target has been destroyed die quietly (OnKill, no OnComplete) at the next tween
/// phase or when a scene unloads; tweens on objects that survive a scene load keep playing. At
/// shutdown every tween is killed. Finished and killed tweens go back to per-kind pools and are
/// handed out again, so steady play allocates nothing.
/// </remarks>
public sealed class TweenRunner : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<TweenCore> _tweens = new(256);
    private readonly Dictionary<Type, TweenPool> _pools = new();
    private bool _shutDown;

    private TweenRunner(Runtime runtime) => _runtime = runtime;

    /// <summary>The runtime's tween runner, added to it on first use.</summary>
    public static TweenRunner For(Runtime runtime)
    {
        TweenRunner? runner = runtime.GetSystem<TweenRunner>();
        if (runner != null) return runner;
        runner = new TweenRunner(runtime);
        runtime.AddSystem(runner);
        return runner;
    }

    internal Runtime Runtime => _runtime;

    /// <summary>Tweens and sequences playing or paused (the tweens inside sequences not counted).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (!_tweens[i].Killed && _tweens[i].Owner == null) n++;
            return n;
        }
    }

    /// <summary>Tweens waiting in the pools for reuse.</summary>
    public int PooledCount
    {
        get
        {
            int n = 0;
            foreach (var pool in _pools.Values) n += pool.FreeCount;
            return n;
        }
    }

    // ---------------------------------------------------------------- making

    internal T Make<T>() where T : TweenCore, new()
    {
        if (!_pools.TryGetValue(typeof(T), out TweenPool? pool))
        {
            pool = new TweenPool();
            _pools.Add(typeof(T), pool);
        }
        T tween = pool.Rent<T>();
        tween.Reset(this, _runtime.TimeState.frameCount);
        if (_shutDown)
        {
            // Made by a callback while the engine shuts down: hand back a handle that is already dead.
            Debug.LogWarning("The engine is shutting down; a tween made now never plays.");
            tween.Killed = true;
            tween.Version++;
        }
        else
        {
            _tweens.Add(tween);
        }
        return tween;
    }

    // ---------------------------------------------------------------- frame

    void IEngineSystem.AfterCoroutines()
    {
        TimeState time = _runtime.TimeState;
        double game = time.frameDelta, real = time.unscaledFrameDelta;
        int frame = time.frameCount;
        // Tweens made by callbacks during this pass are appended; they were made this frame, so they wait.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore t = _tweens[i];
            if (t.Killed || t.Paused || t.Owner != null || t.CreatedFrame == frame) continue;
            double dt = t.RealTime ? real : game;
            if (dt <= 0) continue;
            try
            {
                if (t.IsTargetGone()) t.Kill();
                else t.Advance(dt);
            }
            catch (Exception e)
            {
                // A setter that throws (say, on an object that went away under a closure) ends its tween.
                Debug.LogException(e);
                t.Kill();
            }
        }
        Compact();
    }

    void IEngineSystem.SceneUnloaded(Scene scene)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            TweenCore t = _tweens[i];
            if (!t.Killed && t.Owner == null && t.IsTargetGone()) t.Kill();
        }
        Compact();
    }

    void IEngineSystem.Shutdown()
    {
        _shutDown = true;
        KillAll();
        Compact();
        _tweens.Clear();
        foreach (var pool in _pools.Values) pool.Clear();
    }

    /// <summary>Drops dead tweens from the list (to their pools) and ones a sequence took over.</summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            TweenCore t = _tweens[r];
            if (t.Owner != null) continue;
            if (t.Killed)
            {
                // A sequence recycled earlier in this pass may already have pooled its tweens.
                if (!t.InPool) t.Recycle();
                continue;
            }
            _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    // ---------------------------------------------------------------- control by key

    /// <summary>
    /// Kills every tween whose target or id is <paramref name="targetOrId"/>, and every sequence
    /// holding one (a sequence plays as one piece). Says how many were killed.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId == null) return 0;
        int n = 0;
        // Tweens made by OnComplete callbacks along the way are new and stay.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore t = _tweens[i];
            if (t.Killed || t.Owner != null || !t.Matches(targetOrId)) continue;
            End(t, complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every tween. Says how many were killed.</summary>
    public int KillAll(bool complete = false)
    {
        int n = 0;
        // Tweens made by OnComplete callbacks along the way are new and stay.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore t = _tweens[i];
            if (t.Killed || t.Owner != null) continue;
            End(t, complete);
            n++;
        }
        return n;
    }

    /// <summary>True while some tween plays (or waits, or is paused) on the target or id.</summary>
    public bool IsTweening(object targetOrId)
    {
        if (targetOrId == null) return false;
        for (int i = 0; i < _tweens.Count; i++)
        {
            TweenCore t = _tweens[i];
            if (!t.Killed && t.Owner == null && t.Matches(targetOrId)) return true;
        }
        return false;
    }

    /// <summary>Pauses (or resumes) every tween on the target or id. Says how many.</summary>
    public int SetPaused(object targetOrId, bool paused)
    {
        if (targetOrId == null) return 0;
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            TweenCore t = _tweens[i];
            if (t.Killed || t.Owner != null || !t.Matches(targetOrId)) continue;
            t.Paused = paused;
            n++;
        }
        return n;
    }

    private static void End(TweenCore t, bool complete)
    {
        if (complete) t.Complete();
        t.Kill();
    }
}

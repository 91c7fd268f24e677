using System.Collections;

namespace Dustbowl.Engine;

/// <summary>
/// A scripted component with frame calls. Order per frame: Start (once, before the first Update),
/// FixedUpdate per physics step, Update, coroutines, LateUpdate, OnGUI.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool _started;
    internal bool _registered;
    internal List<Coroutine>? _coroutines;

    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnGUI() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a coroutine; it runs at once up to its first yield. Refused on an inactive object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Require().Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops the coroutine started from exactly this enumerator, if it still runs.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (_coroutines == null) return;
        for (int i = _coroutines.Count - 1; i >= 0; i--)
            if (i < _coroutines.Count && ReferenceEquals(_coroutines[i].Root, routine)) _coroutines[i].Stop();
    }

    public void StopAllCoroutines()
    {
        if (_coroutines == null) return;
        while (_coroutines.Count > 0) _coroutines[^1].Stop();
    }

    /// <summary>Calls a method of this behaviour after a delay of game time (a coroutine underneath).</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        action();
    }

    // The runtime calls the lifecycle through these, so overrides stay plain 'protected'.
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnGUI() => OnGUI();
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunOnApplicationQuit() => OnApplicationQuit();
    internal void RunOnCollisionEnter(Collision c) => OnCollisionEnter(c);
    internal void RunOnCollisionStay(Collision c) => OnCollisionStay(c);
    internal void RunOnCollisionExit(Collision c) => OnCollisionExit(c);
    internal void RunOnTriggerEnter(Collider c) => OnTriggerEnter(c);
    internal void RunOnTriggerExit(Collider c) => OnTriggerExit(c);
}

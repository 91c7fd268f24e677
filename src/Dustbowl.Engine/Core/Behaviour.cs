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

    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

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
}

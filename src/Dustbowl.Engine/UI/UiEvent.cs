namespace Dustbowl.Engine;

/// <summary>
/// A list of listeners called in the order they were added. A listener may add or remove listeners
/// while the event runs; removals take effect at once, additions from the next call. A listener that
/// throws is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public int listenerCount => _listeners.LiveCount;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        int count = _listeners.Begin();
        try
        {
            for (int i = 0; i < count && i < _listeners.Length; i++)
            {
                Action? a = _listeners[i];
                if (a == null) continue;
                try { a(); } catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            _listeners.End();
        }
    }
}

namespace Dustbowl.Engine;

/// <summary>
/// A list of listeners called in the order they were added. A listener may add or remove listeners
/// while the event runs; removals take effect at once, additions from the next call. A listener that
/// throws is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action?> _listeners = new(2);
    private int _depth;
    private bool _hasHoles;

    public int listenerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _listeners.Count; i++)
                if (_listeners[i] != null) n++;
            return n;
        }
    }

    public void AddListener(Action listener)
    {
        if (listener != null) _listeners.Add(listener);
    }

    public void RemoveListener(Action listener)
    {
        for (int i = _listeners.Count - 1; i >= 0; i--)
        {
            if (!Equals(_listeners[i], listener)) continue;
            if (_depth > 0)
            {
                _listeners[i] = null;
                _hasHoles = true;
            }
            else
            {
                _listeners.RemoveAt(i);
            }
            return;
        }
    }

    public void RemoveAllListeners()
    {
        if (_depth == 0)
        {
            _listeners.Clear();
            return;
        }
        for (int i = 0; i < _listeners.Count; i++) _listeners[i] = null;
        _hasHoles = true;
    }

    public void Invoke()
    {
        int count = _listeners.Count;
        _depth++;
        try
        {
            for (int i = 0; i < count && i < _listeners.Count; i++)
            {
                Action? a = _listeners[i];
                if (a == null) continue;
                try { a(); } catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            if (--_depth == 0 && _hasHoles)
            {
                _listeners.RemoveAll(static a => a == null);
                _hasHoles = false;
            }
        }
    }
}

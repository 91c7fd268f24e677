namespace Dustbowl.Engine;

/// <summary>
/// The listener bookkeeping behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>: listeners in the
/// order added; removals while an invoke runs leave holes that are swept when the outermost invoke ends.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate?> _items = new(2);
    private int _depth;
    private bool _hasHoles;

    public int Length => _items.Count;
    public TDelegate? this[int index] => _items[index];

    public int LiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _items.Count; i++)
                if (_items[i] != null) n++;
            return n;
        }
    }

    public void Add(TDelegate listener)
    {
        if (listener != null) _items.Add(listener);
    }

    public void Remove(TDelegate listener)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            if (!Equals(_items[i], listener)) continue;
            if (_depth > 0)
            {
                _items[i] = null;
                _hasHoles = true;
            }
            else
            {
                _items.RemoveAt(i);
            }
            return;
        }
    }

    public void Clear()
    {
        if (_depth == 0)
        {
            _items.Clear();
            return;
        }
        for (int i = 0; i < _items.Count; i++) _items[i] = null;
        _hasHoles = true;
    }

    /// <summary>Starts an invoke; listeners added from here on wait for the next one.</summary>
    public int Begin()
    {
        _depth++;
        return _items.Count;
    }

    public void End()
    {
        if (--_depth == 0 && _hasHoles)
        {
            _items.RemoveAll(static a => a == null);
            _hasHoles = false;
        }
    }
}

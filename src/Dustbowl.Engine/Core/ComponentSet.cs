namespace Dustbowl.Engine;

/// <summary>
/// Live components of one kind (renderers, cameras, lights) that backends walk each frame. Adding and
/// removing are O(1); order is not kept.
/// </summary>
public sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    internal void Add(T c)
    {
        if (c._setIndex >= 0) return;
        c._setIndex = _items.Count;
        _items.Add(c);
    }

    internal void Remove(T c)
    {
        int i = c._setIndex;
        if (i < 0 || i >= _items.Count || !ReferenceEquals(_items[i], c)) return;
        int last = _items.Count - 1;
        if (i != last)
        {
            _items[i] = _items[last];
            _items[i]._setIndex = i;
        }
        _items.RemoveAt(last);
        c._setIndex = -1;
    }
}

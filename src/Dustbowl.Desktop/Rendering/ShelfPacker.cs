namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Places rectangles on one atlas page in shelves: rows as tall as the first rectangle that opened them,
/// filled left to right; a rectangle goes on the first shelf it fits on, else on a new shelf below. Space is
/// only given back all at once (<see cref="Clear"/>), which is how the UI's pictures come and go: per scene.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int Used)> _shelves = new();
    private int _top;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Finds room for a w × h rectangle; false (and nothing taken) when the page has none.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;
        for (int i = 0; i < _shelves.Count; i++)
        {
            (int sy, int sh, int used) = _shelves[i];
            if (h > sh || used + w > Width) continue;
            _shelves[i] = (sy, sh, used + w);
            x = used;
            y = sy;
            return true;
        }
        if (_top + h > Height) return false;
        _shelves.Add((_top, h, w));
        y = _top;
        _top += h;
        return true;
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
    }
}

using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Draw commands of one pass in back-to-front order, with the vertices of their triangles. The
/// storage is kept from frame to frame, so a steady UI allocates nothing. Read it between the end of
/// the UI system's work (or the GUI pass) and the next frame; see <see cref="UiDrawCommand"/>.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[64];
    private UiVertex[] _vertices = new UiVertex[1024];
    private int _count;
    private int _vertexCount;

    public int Count => _count;
    public int VertexCount => _vertexCount;
    public ReadOnlySpan<UiDrawCommand> Commands => new(_commands, 0, _count);
    public ReadOnlySpan<UiVertex> Vertices => new(_vertices, 0, _vertexCount);
    public ref readonly UiDrawCommand this[int index] => ref Commands[index];

    /// <summary>The vertices of one triangle command.</summary>
    public ReadOnlySpan<UiVertex> VerticesOf(in UiDrawCommand command) =>
        new(_vertices, command.firstVertex, command.vertexCount);

    /// <summary>Index of the first command at or after <paramref name="start"/> made by this graphic, or -1.</summary>
    public int IndexOf(Component source, int start = 0)
    {
        for (int i = Math.Max(0, start); i < _count; i++)
            if (ReferenceEquals(_commands[i].source, source)) return i;
        return -1;
    }

    internal void Clear()
    {
        // Drop references so a destroyed texture or graphic is not kept alive by last frame's list.
        Array.Clear(_commands, 0, _count);
        _count = 0;
        _vertexCount = 0;
    }

    internal ref UiDrawCommand Add(UiCommandKind kind)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref UiDrawCommand c = ref _commands[_count++];
        c = default;
        c.kind = kind;
        c.alphaBlend = true;
        c.firstVertex = _vertexCount;
        return ref c;
    }

    /// <summary>Removes the last command (one that turned out to have nothing to draw).</summary>
    internal void DropLast()
    {
        if (_count == 0) return;
        _count--;
        _vertexCount = _commands[_count].firstVertex;
        _commands[_count] = default;
    }

    internal ref UiDrawCommand Last => ref _commands[_count - 1];

    /// <summary>Appends a triangle to the last command, turning it to the winding raylib draws front-facing.</summary>
    internal void AddTriangle(in UiVertex a, UiVertex b, UiVertex c)
    {
        Vector2 ab = b.position - a.position, ac = c.position - a.position;
        if (ab.X * ac.Y - ab.Y * ac.X > 0f) (b, c) = (c, b);
        if (_vertexCount + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = a;
        _vertices[_vertexCount++] = b;
        _vertices[_vertexCount++] = c;
        _commands[_count - 1].vertexCount += 3;
    }

    /// <summary>Stable sort by depth, highest first, so lower depths draw on top (the GUI pass).</summary>
    internal void SortByDepthDescending()
    {
        for (int i = 1; i < _count; i++)
        {
            UiDrawCommand item = _commands[i];
            int j = i - 1;
            while (j >= 0 && _commands[j].depth < item.depth)
            {
                _commands[j + 1] = _commands[j];
                j--;
            }
            _commands[j + 1] = item;
        }
    }
}

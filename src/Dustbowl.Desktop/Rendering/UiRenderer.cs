using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Draws the UI over the finished 3D frame, each list back to front: the canvases under the GUI
/// layer, the GUI pass, then the overlay canvases sorted above the GUI layer, in screen pixels through raylib's 2D projection. Triangle commands sample their texture
/// (a picture from the texture cache, a camera's render target, or white) times the vertex colour;
/// UVs go through as they are, since both the engine and GL put texture row 0 at the bottom. Text
/// commands draw with the system font. Runs of one texture share a draw call; a change of clip box
/// or blending flushes. A frame with no UI touches no GL state at all.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly GpuTextureCache _textures;
    private readonly UiFonts _fonts;
    private readonly UiBatch _batch = new();
    private readonly UiTextDrawer _text;

    /// <summary>Needs the window (font atlases are GPU textures).</summary>
    public UiRenderer(GpuTextureCache textures)
    {
        _textures = textures;
        _fonts = UiFonts.Load();
        _text = new UiTextDrawer(_fonts);
        FontMetrics = new RaylibFontMetrics(_fonts);
    }

    /// <summary>Measures text as this renderer draws it; the host gives it to the runtime's UI.</summary>
    public IFontMetrics FontMetrics { get; }

    /// <summary>Which font files the text uses.</summary>
    public string FontDescription => _fonts.Description;

    /// <summary>Draws the frame's UI and adds its draw calls to <paramref name="counters"/>.</summary>
    public void Draw(Runtime runtime, int frame, int screenWidth, int screenHeight, ref RenderCounters counters)
    {
        UiSystem? ui = runtime.ExistingUI;
        if (ui == null) return;
        UiDrawList canvases = ui.DrawList;
        UiDrawList gui = ui.GuiDrawList;
        if (canvases.Count == 0 && gui.Count == 0) return;
        int underGui = ui.UnderGuiCount;
        _batch.Begin(screenWidth, screenHeight);
        DrawList(canvases, 0, underGui, frame);
        DrawList(gui, 0, gui.Count, frame);
        DrawList(canvases, underGui, canvases.Count, frame);
        _batch.End();
        counters.Draws += _batch.Draws;
        counters.Triangles += _batch.Triangles;
    }

    private void DrawList(UiDrawList list, int from, int to, int frame)
    {
        ReadOnlySpan<UiDrawCommand> commands = list.Commands;
        for (int i = from; i < to; i++)
        {
            ref readonly UiDrawCommand c = ref commands[i];
            if (!_batch.SetClip(c.clipped, c.clip)) continue;
            _batch.SetBlend(c.alphaBlend);
            if (c.kind == UiCommandKind.Text) _text.Draw(_batch, c, frame);
            else Triangles(list, c, frame);
        }
    }

    /// <summary>
    /// The command's triangles as raylib quads: a pair that shares an edge the way a quad's two halves
    /// do (a b c, a c d, or a b c, a d b) goes as one quad, any other triangle as a quad with its last corner doubled.
    /// </summary>
    private void Triangles(UiDrawList list, in UiDrawCommand c, int frame)
    {
        ReadOnlySpan<UiVertex> v = list.VerticesOf(c);
        if (v.Length < 3) return;
        _batch.Use(c.texture == null ? 0u : _textures.TextureId(c.texture, frame));
        int i = 0;
        while (i + 2 < v.Length)
        {
            ref readonly UiVertex a = ref v[i];
            ref readonly UiVertex b = ref v[i + 1];
            ref readonly UiVertex cc = ref v[i + 2];
            if (i + 5 < v.Length && Same(v[i + 3], a) && Same(v[i + 4], cc))
            {
                Corner(a);
                Corner(b);
                Corner(cc);
                Corner(v[i + 5]);
                i += 6;
            }
            else if (i + 5 < v.Length && Same(v[i + 3], a) && Same(v[i + 5], b))
            {
                // (a b c, a d b): the same quad entered from its other side.
                Corner(a);
                Corner(v[i + 4]);
                Corner(b);
                Corner(cc);
                i += 6;
            }
            else
            {
                Corner(a);
                Corner(b);
                Corner(cc);
                Corner(cc);
                i += 3;
            }
        }
    }

    private void Corner(in UiVertex p)
    {
        _batch.Color(p.color);
        _batch.Vertex(p.position.X, p.position.Y, p.uv.X, p.uv.Y);
    }

    private static bool Same(in UiVertex x, in UiVertex y) =>
        x.position == y.position && x.uv == y.uv && x.color == y.color;

    public void Dispose() => _fonts.Dispose();
}

/*
 * Records immediate-mode GUI calls into one draw list, using the state in force at the moment of
 * each call. BeginFrame comes first, the drawing calls follow, and Finish hands over the list,
 * sorted if depths differed. Textures, boxes and labels go through Prepare, which loads the shared
 * emitter with map, tint, depth and clip, so those settings last only until the next call. Open
 * groups form a stack whose top gives the current origin and clip box.
 */
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The immediate-mode GUI of one runtime: the state GUI calls read (tint, matrix, depth, open
/// groups) and the commands they record. Cleared and reset once a frame before OnGUI runs, so a
/// behaviour that changes the colour or matrix should put it back for the ones after it.
/// </summary>
internal sealed class GuiState
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    private readonly UiSystem _ui;
    private readonly UiEmitter _emitter = new();
    /// <summary>
    /// Grows by doubling and is kept between frames; entries at or beyond _groupCount are stale.
    /// </summary>
    private GuiGroup[] _groups = new GuiGroup[8];
    private int _groupCount;
    private bool _anyRecorded, _mixedDepth;
    private int _firstDepth;
    /// <summary>
    /// List count at the last sort, or -1 when this frame's list has not been sorted.
    /// </summary>
    private int _sortedCount = -1;
    private bool _warnedEndGroup;

    public GuiState(UiSystem ui)
    {
        _ui = ui;
        // Bound once, which holds because List is cleared and never replaced.
        _emitter.list = List;
    }

    public readonly UiDrawList List = new();
    public Color color = Color.white;
    public Matrix3x2 matrix = Matrix3x2.Identity;
    public int depth;
    public GUISkin skin = new();

    public Vector2 GroupOffset => _groupCount > 0 ? _groups[_groupCount - 1].offset : Vector2.Zero;

    public void BeginFrame()
    {
        if (_groupCount > 0) Debug.LogWarning($"GUI: {_groupCount} BeginGroup call(s) had no EndGroup last frame.");
        _groupCount = 0;
        _warnedEndGroup = false;
        color = Color.white;
        matrix = Matrix3x2.Identity;
        depth = 0;
        List.Clear();
        _anyRecorded = false;
        _mixedDepth = false;
        _sortedCount = -1;
    }

    /// <summary>The list in draw order: commands recorded under a higher depth go first (underneath).</summary>
    public UiDrawList Finish()
    {
        // Skips the sort when one depth was used throughout or nothing was added since the last
        // one, so repeated calls are cheap.
        if (_mixedDepth && _sortedCount != List.Count)
        {
            List.SortByDepthDescending();
            _sortedCount = List.Count;
        }
        return List;
    }

    /// <summary>Sets the emitter for a call at the current state; false when the rectangle is clipped away.</summary>
    private bool Prepare(Rect r, Color c)
    {
        UiEmitter e = _emitter;
        // With row vectors the group offset applies first, then the matrix: offset 10 under a
        // scale of 2 puts x = 5 at 30.
        e.map = ElementMap.Affine(Matrix3x2.CreateTranslation(GroupOffset) * matrix);
        e.metrics = _ui.FontMetrics;
        e.color = c;
        e.depth = depth;
        e.source = null;
        e.offset = Vector2.Zero;
        e.alphaBlend = true;
        e.clipped = _groupCount > 0;
        e.clip = e.clipped ? _groups[_groupCount - 1].clip : default;
        // Tested in screen pixels. A call culled here leaves the depth tracking below untouched,
        // as it records nothing.
        if (e.clipped && !UiGeometry.Overlaps(e.clip, e.ScreenBox(r))) return false;
        if (!_anyRecorded)
        {
            _anyRecorded = true;
            _firstDepth = depth;
        }
        else if (depth != _firstDepth)
        {
            _mixedDepth = true;
        }
        return true;
    }

    public void DrawTexture(Rect r, Texture? texture, ScaleMode mode, bool alphaBlend, float imageAspect)
    {
        // Zero sizes must leave here, because the height and the aspect ratios are divisors below.
        if (texture == null || r.width == 0f || r.height == 0f) return;
        float aspect = imageAspect > 0f ? imageAspect : texture.width / (float)Math.Max(1, texture.height);
        Rect uv = FullUv;
        float rectAspect = r.width / r.height;
        if (mode == ScaleMode.ScaleToFit)
        {
            // A square picture in a 200x100 rectangle has aspect 1 against 2, so it is drawn 100
            // wide and moved in by 50.
            if (rectAspect > aspect)
            {
                float w = r.height * aspect;
                r = new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
            }
            else
            {
                float h = r.width / aspect;
                r = new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
            }
        }
        else if (mode == ScaleMode.ScaleAndCrop)
        {
            // The rectangle stays whole and the texture coordinates shrink instead: a square
            // picture in 200x100 gives v = 0.5, showing the middle half of its height.
            if (rectAspect > aspect)
            {
                float v = aspect / rectAspect;
                uv = new Rect(0f, (1f - v) * 0.5f, 1f, v);
            }
            else
            {
                float u = rectAspect / aspect;
                uv = new Rect((1f - u) * 0.5f, 0f, u, 1f);
            }
        }
        DrawQuad(r, uv, texture, color, alphaBlend);
    }

    public void DrawQuad(Rect r, Rect uv, Texture? texture, Color c, bool alphaBlend)
    {
        if (!Prepare(r, c)) return;
        UiEmitter e = _emitter;
        // Must follow Prepare, which sets blending back to true.
        e.alphaBlend = alphaBlend;
        e.BeginTriangles(texture);
        // GUI space runs down the screen: the rectangle's top shows the top of the picture.
        e.QuadPoints(
            new Vector2(r.xMin, r.yMin), new Vector2(uv.xMin, uv.yMax),
            new Vector2(r.xMin, r.yMax), new Vector2(uv.xMin, uv.yMin),
            new Vector2(r.xMax, r.yMax), new Vector2(uv.xMax, uv.yMin),
            new Vector2(r.xMax, r.yMin), new Vector2(uv.xMax, uv.yMax));
        e.EndTriangles();
    }

    public void Label(Rect r, string? text, GUIStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.fontSize <= 0) return;
        if (!Prepare(r, style.textColor * color)) return;
        UiEmitter e = _emitter;
        RectOffset p = style.padding;
        // Padding wider than the rectangle leaves a size of 0, not a negative one.
        var inner = new Rect(r.x + p.left, r.y + p.top, MathF.Max(0f, r.width - p.horizontal), MathF.Max(0f, r.height - p.vertical));
        List<TextLine> lines = e.ScratchLines;
        float size = style.fontSize;
        TextLayout.Break(text, size, style.bold, inner.width, style.wordWrap, e.metrics, lines);
        float lh = e.metrics.LineHeight(size);
        // Line positions come back relative to the padded area, and only the first n lines are
        // drawn.
        int n = TextLayout.Place(lines, inner.width, inner.height, style.alignment, lh, lh, truncate: false);
        Rect box = e.ScreenBox(r);
        var down = new Vector2(0f, 1f);
        for (int i = 0; i < n; i++)
        {
            TextLine l = lines[i];
            e.TextLine(text, l.start, l.length, new Vector2(inner.x + l.x, inner.y + l.y), down, size, style.bold, box,
                style.alignment, style.wordWrap);
        }
    }

    public void Box(Rect r, string? text, GUIStyle style)
    {
        // A background picture wins over the background colour. Either is recorded before the text
        // so that the text lies on top, and is drawn even when the text is empty.
        if (style.background != null) DrawQuad(r, FullUv, style.background, color, true);
        else if (style.backgroundColor.a > 0f) DrawQuad(r, FullUv, null, style.backgroundColor * color, true);
        Label(r, text, style);
    }

    public void BeginGroup(Rect r)
    {
        Vector2 parentOffset = GroupOffset;
        var map = Matrix3x2.CreateTranslation(parentOffset) * matrix;
        // The clip is the upright box around the four mapped corners, so a 100x100 group turned by
        // 45 degrees clips to about 141x141. It is fixed here; later matrix changes do not move
        // it.
        Rect box = UiGeometry.Bounds(
            Vector2.Transform(new Vector2(r.xMin, r.yMin), map), Vector2.Transform(new Vector2(r.xMin, r.yMax), map),
            Vector2.Transform(new Vector2(r.xMax, r.yMax), map), Vector2.Transform(new Vector2(r.xMax, r.yMin), map));
        // Keeps a nested group from drawing outside its parent's clip.
        if (_groupCount > 0) box = UiGeometry.Intersect(_groups[_groupCount - 1].clip, box);
        if (_groupCount == _groups.Length) Array.Resize(ref _groups, _groups.Length * 2);
        // Offsets are stored already summed, so the top entry alone gives the origin: parent (10,
        // 10) plus position (5, 0) is (15, 10).
        _groups[_groupCount++] = new GuiGroup { offset = parentOffset + r.position, clip = box };
    }

    public void EndGroup()
    {
        if (_groupCount > 0)
        {
            // Brings back the parent's origin and clip only; colour, matrix and depth changed
            // inside the group stay changed.
            _groupCount--;
            return;
        }
        // Warns once a frame, since BeginFrame clears the flag.
        if (!_warnedEndGroup) Debug.LogWarning("GUI.EndGroup without a BeginGroup.");
        _warnedEndGroup = true;
    }
}

using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Turns a graphic's geometry in its own units into screen commands: maps the points, applies the
/// colour (already faded by groups), the clip and an effect offset, and appends to a draw list.
/// </summary>
internal sealed class UiEmitter
{
    private readonly List<TextLine> _scratchLines = new(8);

    public UiDrawList list = null!;
    public ElementMap map;
    public CameraProjector projector;
    public IFontMetrics metrics = null!;
    public Color color = Color.white;
    public bool clipped;
    public Rect clip;
    public Component? source;
    /// <summary>Shift in the element's units (shadow and outline copies).</summary>
    public Vector2 offset;
    public int depth;
    public bool alphaBlend = true;

    /// <summary>A reusable line list for callers that lay text out on the fly (GUI labels).</summary>
    public List<TextLine> ScratchLines => _scratchLines;

    public Vector2 Map(Vector2 local)
    {
        local += offset;
        if (!map.perspective) return Vector2.Transform(local, map.affine);
        projector.Project(Vector3.Transform(new Vector3(local.X, local.Y, 0f), map.world), out Vector2 s);
        return s;
    }

    public void BeginTriangles(Texture? texture)
    {
        ref UiDrawCommand c = ref list.Add(UiCommandKind.Triangles);
        c.texture = texture;
        Stamp(ref c);
    }

    /// <summary>Closes the triangle command, dropping it when nothing was added.</summary>
    public void EndTriangles()
    {
        if (list.Count > 0 && list.Last.kind == UiCommandKind.Triangles && list.Last.vertexCount == 0) list.DropLast();
    }

    private void Stamp(ref UiDrawCommand c)
    {
        c.color = color;
        c.clipped = clipped;
        c.clip = clip;
        c.source = source;
        c.depth = depth;
        c.alphaBlend = alphaBlend;
    }

    public void Triangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC)
    {
        Color32 col = color;
        list.AddTriangle(new UiVertex(Map(a), uvA, col), new UiVertex(Map(b), uvB, col), new UiVertex(Map(c), uvC, col));
    }

    /// <summary>A rectangle in Y-up units with its texture coordinates (lower left to lower left).</summary>
    public void Quad(Rect r, Rect uv)
    {
        if (r.width == 0f || r.height == 0f) return;
        Vector2 bl = new(r.xMin, r.yMin), tl = new(r.xMin, r.yMax), tr = new(r.xMax, r.yMax), br = new(r.xMax, r.yMin);
        Vector2 ubl = new(uv.xMin, uv.yMin), utl = new(uv.xMin, uv.yMax), utr = new(uv.xMax, uv.yMax), ubr = new(uv.xMax, uv.yMin);
        QuadPoints(bl, ubl, tl, utl, tr, utr, br, ubr);
    }

    /// <summary>Four mapped corners in order around the quad (either way round).</summary>
    public void QuadPoints(Vector2 p0, Vector2 u0, Vector2 p1, Vector2 u1, Vector2 p2, Vector2 u2, Vector2 p3, Vector2 u3)
    {
        Color32 col = color;
        var v0 = new UiVertex(Map(p0), u0, col);
        var v2 = new UiVertex(Map(p2), u2, col);
        list.AddTriangle(v0, new UiVertex(Map(p1), u1, col), v2);
        list.AddTriangle(v0, v2, new UiVertex(Map(p3), u3, col));
    }

    /// <summary>
    /// One line of text whose top left is at <paramref name="topLeft"/> in the element's units;
    /// <paramref name="down"/> is the element's "down" direction in those units (Y-up UI: (0,-1);
    /// GUI: (0,1)), used to work out the on-screen size and turn.
    /// </summary>
    public void TextLine(string text, int start, int length, Vector2 topLeft, Vector2 down, float fontSize, bool bold,
        Rect box, TextAnchor alignment, bool wrap)
    {
        if (length <= 0 || fontSize <= 0f) return;
        Vector2 origin = Map(topLeft);
        Vector2 right = Map(topLeft + new Vector2(fontSize, 0f)) - origin;
        Vector2 downOnScreen = Map(topLeft + down * fontSize) - origin;
        float size = downOnScreen.Length();
        if (size < 1e-3f) return;
        ref UiDrawCommand c = ref list.Add(UiCommandKind.Text);
        Stamp(ref c);
        c.text = text;
        c.textStart = start;
        c.textLength = length;
        c.position = origin;
        c.fontSize = size;
        c.rotation = MathF.Atan2(right.Y, right.X) * Mathf.Rad2Deg;
        c.bold = bold;
        c.box = box;
        c.alignment = alignment;
        c.wrap = wrap;
    }

    /// <summary>The screen box around a rectangle in the element's units.</summary>
    public Rect ScreenBox(Rect r) => UiGeometry.Bounds(
        Map(new Vector2(r.xMin, r.yMin)), Map(new Vector2(r.xMin, r.yMax)),
        Map(new Vector2(r.xMax, r.yMax)), Map(new Vector2(r.xMax, r.yMin)));
}

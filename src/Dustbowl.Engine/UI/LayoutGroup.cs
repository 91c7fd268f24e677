using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Lines its active children up one after another (top to bottom or left to right) inside its
/// padding, with spacing between, aligned by <see cref="childAlignment"/>. With child control it
/// also sets their sizes from what they prefer (their <see cref="LayoutElement"/>, text, sprite or
/// own layout group); with force expand the spare room is shared out along the line, and across
/// it the children fill the group. It sets each placed child's anchors to the group's top left.
/// Scale is ignored, so a child can pop without moving its neighbours.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    private float[] _w = new float[8], _h = new float[8];

    public RectOffset padding { get; set; }
    public float spacing { get; set; }
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    public bool childForceExpandWidth { get; set; }
    public bool childForceExpandHeight { get; set; }

    /// <summary>0: children run left to right; 1: top to bottom.</summary>
    internal abstract int MainAxis { get; }

    internal override void Attach(RectTransform rt) => rt._layoutGroup = this;

    internal override void Detach(RectTransform rt)
    {
        if (rt._layoutGroup == this) rt._layoutGroup = null;
    }

    private bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    private static float Of(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static bool Takes(Transform child, out RectTransform rt)
    {
        rt = null!;
        GameObject go = child.gameObject;
        if (!go.activeInHierarchy) return false;
        RectTransform? r = go.GetComponent<RectTransform>();
        if (r == null || r._layoutElement is { ignoreLayout: true }) return false;
        rt = r;
        return true;
    }

    /// <summary>The size the group asks for along an axis, given its current size (for children's own sizes).</summary>
    internal float PreferredSize(RectTransform self, int axis, Vector2 currentSize)
    {
        int main = MainAxis;
        float innerWidth = currentSize.X - padding.horizontal;
        float total = 0f, max = 0f;
        int n = 0;
        var children = self.transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Takes(children[i], out RectTransform c)) continue;
            Vector2 cur = c.SizeIn(currentSize);
            float w = Control(0) ? (main == 1 && Expand(0) ? innerWidth : LayoutMath.Preferred(c, 0, 0f, currentSize)) : cur.X;
            float s = axis == 0 ? w : Control(1) ? LayoutMath.Preferred(c, 1, w, currentSize) : cur.Y;
            total += s;
            max = MathF.Max(max, s);
            n++;
        }
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        if (axis == main) return pad + total + (n > 1 ? spacing * (n - 1) : 0f);
        return pad + max;
    }

    /// <summary>Places (and with child control, sizes) the children inside a group of this size.</summary>
    internal void Arrange(RectTransform self, Vector2 size)
    {
        int main = MainAxis, cross = 1 - main;
        Vector2 inner = new(size.X - padding.horizontal, size.Y - padding.vertical);
        var children = self.transform._children;
        if (_w.Length < children.Count)
        {
            Array.Resize(ref _w, Math.Max(children.Count, _w.Length * 2));
            Array.Resize(ref _h, _w.Length);
        }
        int n = 0;
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Takes(children[i], out RectTransform c)) continue;
            Vector2 cur = c.SizeIn(size);
            float w = AxisSize(c, 0, cross, inner, cur, 0f, size);
            float h = AxisSize(c, 1, cross, inner, cur, w, size);
            _w[i] = w;
            _h[i] = h;
            total += main == 0 ? w : h;
            n++;
        }
        if (n == 0) return;
        total += spacing * (n - 1);
        float leftover = Of(inner, main) - total;
        float extra = Expand(main) && leftover > 0f ? leftover / n : 0f;
        int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
        float alignMain = (main == 0 ? col : row) * 0.5f, alignCross = (cross == 0 ? col : row) * 0.5f;
        float along = (main == 0 ? padding.left : padding.top) + (extra > 0f ? 0f : leftover * alignMain);
        float crossStart = cross == 0 ? padding.left : padding.top;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Takes(children[i], out RectTransform c)) continue;
            float w = _w[i], h = _h[i];
            float mainSize = main == 0 ? w : h;
            float slot = mainSize + extra;
            float inSlot = 0f;
            if (Control(main)) mainSize += extra;
            else inSlot = extra * alignMain;
            if (main == 0) w = mainSize;
            else h = mainSize;
            float crossSize = cross == 0 ? w : h;
            float across = crossStart + (Of(inner, cross) - crossSize) * alignCross;
            float x = main == 0 ? along + inSlot : across;
            float yDown = main == 0 ? across : along + inSlot;
            Place(c, x, yDown, w, h);
            along += slot + spacing;
        }
    }

    private float AxisSize(RectTransform c, int axis, int cross, Vector2 inner, Vector2 cur, float widthHint, Vector2 groupSize)
    {
        if (!Control(axis)) return Of(cur, axis);
        if (axis == cross && Expand(axis)) return Of(inner, axis);
        return LayoutMath.Preferred(c, axis, widthHint, groupSize);
    }

    /// <summary>Puts a child's top left corner at (x, yDown) from the group's top left.</summary>
    private static void Place(RectTransform c, float x, float yDown, float w, float h)
    {
        Vector2 topLeft = new(0f, 1f);
        c.anchorMin = topLeft;
        c.anchorMax = topLeft;
        c.sizeDelta = new Vector2(w, h);
        Vector2 p = c.pivot;
        Vector3 a = c.anchoredPosition3D;
        c.anchoredPosition3D = new Vector3(x + p.X * w, -(yDown + (1f - p.Y) * h), a.Z);
    }
}

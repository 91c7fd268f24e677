/*
 * Rebuilds the draw list and the pointer's hit list from the live canvas tree on each Run. For
 * each root, PlaceCanvas settles size, scale and projection, then Visit recurses: it sizes and
 * positions an element, writes its screen corners, draws it, and only then goes to its children,
 * so children land on top of parents. The emitter, projector and perspective flag are shared
 * fields that must be set before the corners and drawing that read them. Alpha, raycast blocking
 * and clip travel down as arguments, so a change reaches descendants but not siblings.
 */
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// One walk over each root canvas, parents before children: sizes and places every element from
/// its anchors, applies size fitters, scroll views and layout groups on the way down, finds each
/// element's corners on screen, fades by canvas groups, clips by masks, and has each graphic
/// write its commands. Raycast targets are kept in draw order for the next frame's pointer.
/// </summary>
internal sealed class UiLayoutPass
{
    private readonly UiSystem _ui;
    private readonly UiEmitter _emitter = new();
    /// <summary>
    /// Grows by doubling and is kept between runs; only the first _hitCount entries are live.
    /// </summary>
    private HitCandidate[] _hits = new HitCandidate[64];
    private int _hitCount;
    private float _dt;
    private int _frame;
    private float _screenW, _screenH;
    /// <summary>
    /// Set by PlaceCanvas for the canvas being walked. When false, _projector may still hold an
    /// earlier canvas's camera and is not used for mapping.
    /// </summary>
    private bool _perspective;
    private CameraProjector _projector;

    public UiLayoutPass(UiSystem ui) => _ui = ui;

    public int HitCount => _hitCount;

    /// <summary>Commands of the last run written by canvases that draw under the GUI pass (they come first).</summary>
    public int UnderGuiCount { get; private set; }

    /// <summary>The frame of the last layout: elements drawn then carry it.</summary>
    public int Frame => _frame;
    /// <summary>
    /// The index must be below HitCount, as the buffer is usually longer. The reference points into
    /// that buffer, which the next Run wipes and refills.
    /// </summary>
    public ref readonly HitCandidate Hit(int index) => ref _hits[index];

    public void Run(List<Canvas> roots, UiDrawList list, float dt, int frame)
    {
        list.Clear();
        // Wipes references to last run's graphics; it needs the old count, so it comes before the
        // reset.
        Array.Clear(_hits, 0, _hitCount);
        _hitCount = 0;
        _dt = dt;
        _frame = frame;
        IDeviceBackend device = _ui.Runtime.DeviceBackend;
        _screenW = Math.Max(1, device.ScreenWidth);
        _screenH = Math.Max(1, device.ScreenHeight);
        _emitter.list = list;
        _emitter.metrics = _ui.FontMetrics;
        _emitter.depth = 0;
        _emitter.alphaBlend = true;
        // -1 means no canvas above the GUI layer has been met yet; 0 is a real answer, when the
        // first root is already above it.
        UnderGuiCount = -1;
        for (int i = 0; i < roots.Count; i++)
        {
            Canvas c = roots[i];
            // Roots come sorted, so the first one above the GUI layer ends the part drawn under it.
            if (UnderGuiCount < 0 && c.sortingOrder > UiSystem.GuiSortingOrder) UnderGuiCount = list.Count;
            if (!PlaceCanvas(c)) continue;
            _emitter.projector = _projector;
            Visit(c.transform, default, false, 1f, true, false, default);
        }
        if (UnderGuiCount < 0) UnderGuiCount = list.Count;
        _emitter.source = null;
    }

    // ---------------------------------------------------------------- canvases

    /// <summary>Sizes a root canvas and, for screen canvases, places its transform; false when it cannot be seen.</summary>
    private bool PlaceCanvas(Canvas c)
    {
        RectTransform rt = c.rectTransform;
        Transform t = c.transform;
        Camera? cam = c.worldCamera;
        // A camera that is gone, disabled or drawing into a texture cannot carry a canvas. World
        // canvases then try Camera.main, and camera canvases drop to the overlay case below.
        bool camAlive = cam.Alive() && cam.isActiveAndEnabled && cam.targetTexture == null;
        switch (c.renderMode)
        {
            case RenderMode.WorldSpace:
            {
                Camera? view = camAlive ? cam : Camera.main;
                if (view == null || view.targetTexture != null) return false;
                _perspective = true;
                _projector = CameraProjector.For(view, _screenW, _screenH);
                c._scale = 1f;
                return true;
            }
            case RenderMode.ScreenSpaceCamera when camAlive:
            {
                Rect v = cam!.rect;
                // The camera rectangle is in fractions from the bottom left, the area in pixels
                // from the top left. On an 800x600 screen, (0, 0.5, 1, 0.5) gives y = 600 - 600 =
                // 0 and height 300, the top half.
                var area = new Rect(v.x * _screenW, _screenH - (v.y + v.height) * _screenH, v.width * _screenW, v.height * _screenH);
                float scale = ScaleFor(c, area.width, area.height);
                SetRoot(c, rt, area, scale);
                // Keeps the canvas 1% beyond the near plane, however small planeDistance is.
                float d = MathF.Max(cam.nearClipPlane * 1.01f, c.planeDistance);
                float viewHeight = cam.orthographic ? 2f * cam.orthographicSize : 2f * d * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
                // World units per canvas unit, so that the canvas exactly fills the view at
                // distance d. A 60 degree camera at d = 10 sees about 11.55 units; with 600 pixels
                // at scale 2 the canvas is 300 units high, giving about 0.0385.
                float unit = viewHeight / MathF.Max(1e-6f, area.height / scale);
                Transform ct = cam.transform;
                Vector3 pos = ct.position + ct.forward * d;
                Quaternion rot = ct.rotation;
                if (t.position != pos || t.rotation != rot) t.SetPositionAndRotation(pos, rot);
                WriteScale(t, unit);
                _perspective = true;
                _projector = CameraProjector.For(cam, _screenW, _screenH);
                return true;
            }
            default:
            {
                var area = new Rect(0f, 0f, _screenW, _screenH);
                float scale = ScaleFor(c, area.width, area.height);
                SetRoot(c, rt, area, scale);
                // Overlay world units are screen pixels with Y up, the canvas centred on the screen.
                Vector3 pos = new(_screenW * 0.5f, _screenH * 0.5f, 0f);
                if (t.position != pos || t.rotation != Quaternion.Identity) t.SetPositionAndRotation(pos, Quaternion.Identity);
                WriteScale(t, scale);
                _perspective = false;
                return true;
            }
        }
    }

    /// <summary>
    /// Overwrites the root's anchors, pivot and size on each run. With both anchors on one point
    /// the size is sizeDelta alone, in canvas units: 1920 pixels at scale 1.5 give 1280.
    /// </summary>
    private static void SetRoot(Canvas c, RectTransform rt, Rect area, float scale)
    {
        c._scale = scale;
        c._pixelRect = area;
        var half = new Vector2(0.5f, 0.5f);
        rt.anchorMin = half;
        rt.anchorMax = half;
        rt.pivot = half;
        rt.anchoredPosition3D = Vector3.Zero;
        rt.sizeDelta = new Vector2(area.width / scale, area.height / scale);
    }

    private static void WriteScale(Transform t, float s)
    {
        var v = new Vector3(s, s, s);
        if (t.localScale != v) t.localScale = v;
    }

    /// <summary>Pixels per canvas unit: a blend of the width and height ratios on a log scale.</summary>
    private static float ScaleFor(Canvas c, float width, float height)
    {
        if (c.scaleMode == CanvasScaleMode.ConstantPixelSize) return c.constantScale;
        Vector2 reference = c.referenceResolution;
        // The logarithms below need positive ratios, so an unusable size falls back to one pixel
        // per unit.
        if (reference.X <= 0f || reference.Y <= 0f || width <= 0f || height <= 0f) return 1f;
        float logW = MathF.Log2(width / reference.X), logH = MathF.Log2(height / reference.Y);
        // Logs let opposite ratios cancel: twice the reference width and half its height at match
        // 0.5 give 2^0 = 1, where a plain average would give 1.25.
        return MathF.Pow(2f, Mathf.Lerp(logW, logH, c.matchWidthOrHeight));
    }

    // ---------------------------------------------------------------- elements

    private void Visit(Transform t, Rect parentRect, bool hasParent, float alpha, bool blocks, bool clipped, Rect clip)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy) return;
        RectTransform? rt = go.GetComponent<RectTransform>();
        var children = t._children;
        if (rt == null)
        {
            // A plain object inside a canvas: its children hang from its origin with no room of their own.
            for (int i = 0; i < children.Count; i++) Visit(children[i], default, true, alpha, blocks, clipped, clip);
            return;
        }

        Vector2 parentSize = hasParent ? parentRect.size : Vector2.Zero;
        Vector2 size = rt.SizeIn(parentSize);
        // Fitting comes before the position, the rectangle and the children, since they all use
        // the final size.
        if (rt._fitter != null) size = Fit(rt, rt._fitter, size, parentSize);
        if (hasParent)
        {
            // Runs before the position is read, so what it changes on the content counts in this
            // same walk.
            rt._scrollOwner?.LayoutContent(rt, _dt);
            rt.WriteLocalPosition(rt.LocalPositionIn(parentRect));
        }
        Vector2 pivot = rt.pivot;
        // The element's own space has its pivot at the origin: size 100x40 with pivot (0.5, 0)
        // spans x -50..50 and y 0..40.
        var rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        // Must precede the visits to the children, which read their placement there.
        rt._layoutGroup?.Arrange(rt, size);

        // Read only after the local position is written, and the map is set before Corners, which
        // takes its affine matrix from it.
        Matrix4x4 world = t.localToWorldMatrix;
        _emitter.map = _perspective ? ElementMap.Perspective(world) : ElementMap.Overlay(world, _screenH);
        bool visible = Corners(rt, rect, world);

        CanvasGroup? group = rt._group;
        if (group != null)
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        }
        if (rt._mask != null && visible)
        {
            // The clip is the upright screen box around the mask, even when the mask is turned.
            // Nested masks can only shrink it.
            Rect box = UiGeometry.Bounds(rt._c0, rt._c1, rt._c2, rt._c3);
            clip = clipped ? UiGeometry.Intersect(clip, box) : box;
            clipped = true;
        }

        Graphic? g = rt._graphic;
        // A graphic outside the clip gets neither a hit nor commands, but its children are still
        // visited, as they may lie elsewhere.
        if (g != null && visible && (!clipped || UiGeometry.Overlaps(clip, UiGeometry.Bounds(rt._c0, rt._c1, rt._c2, rt._c3))))
        {
            // Alpha plays no part here, so a fully faded graphic still takes the pointer unless a
            // group stops it.
            if (g.raycastTarget && blocks) AddHit(g, rt, clipped, clip);
            Draw(g, rt, rect, alpha, clipped, clip);
        }

        for (int i = 0; i < children.Count; i++) Visit(children[i], rect, true, alpha, blocks, clipped, clip);
    }

    /// <summary>Works out the screen corners; false when part of the element is behind the camera.</summary>
    private bool Corners(RectTransform rt, Rect r, in Matrix4x4 world)
    {
        rt._laidOutFrame = _frame;
        Vector2 bl = new(r.xMin, r.yMin), tl = new(r.xMin, r.yMax), tr = new(r.xMax, r.yMax), br = new(r.xMax, r.yMin);
        if (!_perspective)
        {
            Matrix3x2 m = _emitter.map.affine;
            rt._c0 = Vector2.Transform(bl, m);
            rt._c1 = Vector2.Transform(tl, m);
            rt._c2 = Vector2.Transform(tr, m);
            rt._c3 = Vector2.Transform(br, m);
            rt._visible = true;
            return true;
        }
        // The single & runs all four projections; && would stop at the first failure and leave the
        // later corners with old values.
        bool ok = _projector.Project(Vector3.Transform(new Vector3(bl, 0f), world), out rt._c0)
                  & _projector.Project(Vector3.Transform(new Vector3(tl, 0f), world), out rt._c1)
                  & _projector.Project(Vector3.Transform(new Vector3(tr, 0f), world), out rt._c2)
                  & _projector.Project(Vector3.Transform(new Vector3(br, 0f), world), out rt._c3);
        rt._visible = ok;
        return ok;
    }

    private static Vector2 Fit(RectTransform rt, ContentSizeFitter fitter, Vector2 size, Vector2 parentSize)
    {
        Vector2 span = rt.anchorMax - rt.anchorMin;
        Vector2 delta = rt.sizeDelta;
        if (fitter.horizontalFit == FitMode.PreferredSize)
        {
            size.X = LayoutMath.Preferred(rt, 0, size.X, parentSize);
            // Solves size = parent * span + delta for delta: a preferred width of 260 in a 400
            // wide parent with span 0.5 stores 60.
            delta.X = size.X - parentSize.X * span.X;
        }
        if (fitter.verticalFit == FitMode.PreferredSize)
        {
            // Measured at the width just fitted, because wrapped text changes height with width;
            // the horizontal axis must go first.
            size.Y = LayoutMath.Preferred(rt, 1, size.X, parentSize);
            delta.Y = size.Y - parentSize.Y * span.Y;
        }
        rt.sizeDelta = delta;
        return size;
    }

    private void AddHit(Graphic g, RectTransform rt, bool clipped, Rect clip)
    {
        if (_hitCount == _hits.Length) Array.Resize(ref _hits, _hits.Length * 2);
        // Corners and clip are copied, so pointer tests match what was drawn even if the element
        // is laid out again. Later entries lie on top.
        ref HitCandidate h = ref _hits[_hitCount++];
        h.graphic = g;
        h.c0 = rt._c0;
        h.c1 = rt._c1;
        h.c2 = rt._c2;
        h.c3 = rt._c3;
        h.clipped = clipped;
        h.clip = clip;
    }

    private void Draw(Graphic g, RectTransform rt, Rect rect, float alpha, bool clipped, Rect clip)
    {
        Color main = g.color * g._tint;
        main.a *= alpha;
        UiEmitter e = _emitter;
        e.clipped = clipped;
        e.clip = clip;
        e.source = g;
        List<Shadow>? effects = rt._effects;
        if (effects != null)
        {
            for (int i = 0; i < effects.Count; i++)
            {
                Shadow s = effects[i];
                Color ec = s.effectColor;
                // With effect alpha 0.5, group alpha 0.5 and graphic alpha 0.8, the copy gets 0.2,
                // or 0.25 when useGraphicAlpha is off.
                ec.a *= alpha * (s.useGraphicAlpha ? g.color.a * g._tint.a : 1f);
                if (ec.a <= 0f) continue;
                e.color = ec;
                for (int k = 0; k < s.Copies; k++)
                {
                    e.offset = s.CopyOffset(k);
                    Populate(g, rect);
                }
            }
            // The emitter is shared, so a leftover offset would shift the graphic itself and those
            // after it.
            e.offset = Vector2.Zero;
        }
        // Tested after the effects, since a copy that ignores the graphic's alpha can show while
        // the graphic is transparent.
        if (main.a <= 0f) return;
        e.color = main;
        Populate(g, rect);
    }

    private void Populate(Graphic g, Rect rect)
    {
        try
        {
            g.Populate(_emitter, rect);
        }
        catch (Exception ex)
        {
            // Drops a triangle command left open and empty by the failure; triangles already added
            // stay. Catching here lets the rest of the walk go on.
            _emitter.EndTriangles();
            Debug.LogException(ex, g);
        }
    }
}

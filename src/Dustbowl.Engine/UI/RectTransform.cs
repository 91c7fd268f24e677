using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The rectangle of a UI element, a component beside the object's <see cref="Transform"/> whose
/// hierarchy it follows. UI axes point right and up, in canvas units. The anchors are fractions of
/// the parent's rectangle (0,0 its bottom left, 1,1 its top right); the pivot is the fraction of this
/// rectangle the element sits, turns and scales about; <see cref="anchoredPosition"/> is the pivot's
/// offset from the anchor reference point; <see cref="sizeDelta"/> is the size beyond the span
/// between the anchors. Scale and rotation are the Transform's own. The UI system writes the
/// Transform's local position from these values each frame before drawing; every property here
/// is plain data that tweens may set.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector3 _anchoredPosition;

    // The UI parts on this object, registered while enabled, so the layout pass needs no searches.
    internal Canvas? _canvas;
    internal Graphic? _graphic;
    internal CanvasGroup? _group;
    internal LayoutGroup? _layoutGroup;
    internal LayoutElement? _layoutElement;
    internal ContentSizeFitter? _fitter;
    internal RectMask2D? _mask;
    internal ScrollRect? _scrollOwner;
    internal List<Shadow>? _effects;

    // What the last layout pass found: the corners on screen (bottom left, top left, top right,
    // bottom right; pixels, origin top left).
    internal Vector2 _c0, _c1, _c2, _c3;
    internal int _laidOutFrame = -1;
    internal bool _visible;

    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 pivot { get => _pivot; set => _pivot = value; }
    public Vector2 sizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    public Vector2 anchoredPosition
    {
        get => new(_anchoredPosition.X, _anchoredPosition.Y);
        set => _anchoredPosition = new Vector3(value.X, value.Y, _anchoredPosition.Z);
    }

    /// <summary>The anchored position with a depth offset along the element's Z (for world-space canvases).</summary>
    public Vector3 anchoredPosition3D { get => _anchoredPosition; set => _anchoredPosition = value; }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 change = value - offsetMin;
            _sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 change = value - offsetMax;
            _sizeDelta += change;
            anchoredPosition += change * _pivot;
        }
    }

    public Vector3 localScale { get => transform.localScale; set => transform.localScale = value; }
    public Quaternion localRotation { get => transform.localRotation; set => transform.localRotation = value; }
    public Vector3 localEulerAngles { get => transform.localEulerAngles; set => transform.localEulerAngles = value; }

    /// <summary>The rectangle in this element's own units, with the pivot at the origin (works outside layout too).</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = ComputeSize();
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle, when the parent is a UI element.</summary>
    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>Fills the anchors' span: anchors 0..1, no size beyond them, centred.</summary>
    public void Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2f * inset);
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors and pivot at one point of the parent (0,0 bottom left .. 1,1 top right).</summary>
    public void SetAnchorPoint(Vector2 point)
    {
        _anchorMin = point;
        _anchorMax = point;
        _pivot = point;
    }

    /// <summary>Makes the element this wide or high, whatever its anchors span now.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Vector2 parent = ParentSize();
        if (axis == RectAxis.Horizontal) _sizeDelta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        SyncPlacement();
        Rect r = rect;
        Matrix4x4 m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>
    /// The corners on screen in pixels (origin top left) as last drawn: bottom left, top left, top
    /// right, bottom right of the element. All zero before the element has been laid out.
    /// </summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        corners[0] = _c0;
        corners[1] = _c1;
        corners[2] = _c2;
        corners[3] = _c3;
    }

    /// <summary>The screen box around the element as last drawn (pixels, origin top left).</summary>
    public Rect screenRect => UiGeometry.Bounds(_c0, _c1, _c2, _c3);

    /// <summary>Whether a screen point (pixels, origin top left) is inside the element as last drawn, turned and scaled.</summary>
    public bool Contains(Vector2 screenPoint) =>
        _laidOutFrame >= 0 && _visible && UiGeometry.QuadContains(_c0, _c1, _c2, _c3, screenPoint);

    /// <summary>A screen point in this element's own units (pivot at the origin), from where it was last drawn.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (_laidOutFrame < 0 || !_visible) return false;
        if (!UiGeometry.ToParallelogram(_c0, _c3, _c1, screenPoint, out Vector2 uv)) return false;
        Rect r = rect;
        local = new Vector2(r.x + uv.X * r.width, r.y + uv.Y * r.height);
        return true;
    }

    protected override void Awake()
    {
        if (!ReferenceEquals(gameObject.GetComponent<RectTransform>(), this))
            Debug.LogWarning($"'{name}' has two RectTransforms; the UI uses the first.");
    }

    /// <summary>The UI element on an object, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    internal Vector2 ComputeSize() => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    internal Vector2 ParentSize()
    {
        RectTransform? p = parentRect;
        return p == null ? Vector2.Zero : p.ComputeSize();
    }

    /// <summary>Size against a known parent size (the layout pass passes it down).</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Where the pivot sits in the parent's units, for a parent rectangle given pivot-relative.</summary>
    internal Vector3 LocalPositionIn(Rect parent)
    {
        Vector2 min = new(parent.x + _anchorMin.X * parent.width, parent.y + _anchorMin.Y * parent.height);
        Vector2 max = new(parent.x + _anchorMax.X * parent.width, parent.y + _anchorMax.Y * parent.height);
        Vector2 reference = min + (max - min) * _pivot;
        return new Vector3(reference.X + _anchoredPosition.X, reference.Y + _anchoredPosition.Y, _anchoredPosition.Z);
    }

    /// <summary>Writes the local position from the anchors, here and up the chain (outside the layout pass).</summary>
    internal void SyncPlacement()
    {
        RectTransform? p = parentRect;
        if (p == null) return; // a root's placement belongs to its canvas (screen) or to the game (world space)
        p.SyncPlacement();
        WriteLocalPosition(LocalPositionIn(p.rect));
    }

    internal void WriteLocalPosition(Vector3 p)
    {
        Transform t = transform;
        if (t.localPosition != p) t.localPosition = p;
    }
}

using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A scroll view: moves <see cref="content"/> (a direct child of the viewport) inside
/// <see cref="viewport"/> (this element when unset, clipped by a <see cref="RectMask2D"/>) by pointer
/// drag and mouse wheel, with inertia after a drag and either elastic edges that spring back or
/// hard ones. Drags that start on a button inside cancel that button's click. Runs on real time so
/// it works on a paused game.
/// </summary>
public sealed class ScrollRect : UIBehaviour, IPointerHandler
{
    private RectTransform? _content;
    private Vector2 _dragStartLocal, _contentStart, _prevPosition;
    private Vector2 _lastReported = new(float.NaN);
    private bool _warnedParent;

    public RectTransform? content
    {
        get => _content;
        set
        {
            if (_content != null && _content._scrollOwner == this) _content._scrollOwner = null;
            _content = value;
            if (value != null && isActiveAndEnabled) value._scrollOwner = this;
        }
    }

    public RectTransform? viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (isActiveAndEnabled) EnsureMask();
        }
    }

    private RectTransform? _viewport;
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic edge takes (roughly) to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    /// <summary>Content speed in canvas units per second (after a drag, while coasting).</summary>
    public Vector2 velocity { get; set; }

    public bool isDragging { get; private set; }

    /// <summary>Fires with <see cref="normalizedPosition"/> when the content moved during a layout.</summary>
    public UiEvent<Vector2> onValueChanged { get; } = new();

    public PointerEvents pointerEvents => PointerEvents.Drag | PointerEvents.Scroll;

    private RectTransform View => _viewport ?? rectTransform;

    /// <summary>0..1 per axis: (0,0) shows the content's lower left end, (1,1) its upper right.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops coasting at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    internal override void Attach(RectTransform rt)
    {
        if (_content != null) _content._scrollOwner = this;
        EnsureMask();
    }

    private void EnsureMask()
    {
        GameObject viewObject = View.gameObject;
        if (viewObject.GetComponent<RectMask2D>() == null) viewObject.AddComponent<RectMask2D>();
    }

    internal override void Detach(RectTransform rt)
    {
        if (_content != null && _content._scrollOwner == this) _content._scrollOwner = null;
        isDragging = false;
    }

    // ---------------------------------------------------------------- pointer

    void IPointerHandler.OnBeginDrag(PointerEventData e)
    {
        if (_content == null || !View.ScreenPointToLocal(e.position, out _dragStartLocal)) return;
        _contentStart = _content.anchoredPosition;
        _prevPosition = _contentStart;
        velocity = Vector2.Zero;
        isDragging = true;
    }

    void IPointerHandler.OnDrag(PointerEventData e)
    {
        if (!isDragging || _content == null || !View.ScreenPointToLocal(e.position, out Vector2 local)) return;
        Vector2 pos = _contentStart + (local - _dragStartLocal);
        if (!horizontal) pos.X = _contentStart.X;
        if (!vertical) pos.Y = _contentStart.Y;
        if (movementType != ScrollMovementType.Unrestricted && Bounds(pos, out Rect view, out Rect bounds))
        {
            Vector2 offset = Offset(view, bounds);
            if (movementType == ScrollMovementType.Clamped) pos += offset;
            else
            {
                if (offset.X != 0f) pos.X += offset.X - Rubber(offset.X, view.width);
                if (offset.Y != 0f) pos.Y += offset.Y - Rubber(offset.Y, view.height);
            }
        }
        _content.anchoredPosition = pos;
    }

    void IPointerHandler.OnEndDrag(PointerEventData e) => isDragging = false;

    void IPointerHandler.OnScroll(PointerEventData e)
    {
        if (_content == null) return;
        float d = e.scrollDelta * scrollSensitivity;
        Vector2 pos = _content.anchoredPosition;
        // Wheel away from the user brings the top (or the left end) back into view.
        if (vertical) pos.Y -= d;
        else if (horizontal) pos.X += d;
        if (movementType == ScrollMovementType.Clamped && Bounds(pos, out Rect view, out Rect bounds)) pos += Offset(view, bounds);
        velocity = Vector2.Zero;
        _content.anchoredPosition = pos;
    }

    // ---------------------------------------------------------------- layout

    /// <summary>
    /// Called by the layout pass when it reaches the content, once its size is known and before it
    /// is placed: coasting, springing back and clamping happen here.
    /// </summary>
    internal void LayoutContent(RectTransform content, float dt)
    {
        if (content != _content) return;
        Vector2 pos = content.anchoredPosition;
        if (!Bounds(pos, out Rect view, out Rect bounds)) return;
        Vector2 offset = movementType == ScrollMovementType.Unrestricted ? Vector2.Zero : Offset(view, bounds);
        Vector2 v = velocity;
        if (!isDragging && dt > 0f)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Get(offset, axis), p = Get(pos, axis), speed = Get(v, axis);
                if (movementType == ScrollMovementType.Elastic && o != 0f)
                {
                    p = Mathf.SmoothDamp(p, p + o, ref speed, MathF.Max(0.01f, elasticity), dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else if (inertia)
                {
                    speed *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    p += speed * dt;
                }
                else speed = 0f;
                pos = With(pos, axis, p);
                v = With(v, axis, speed);
            }
            if (movementType == ScrollMovementType.Clamped && Bounds(pos, out view, out bounds))
            {
                Vector2 o = Offset(view, bounds);
                if (o.X != 0f) v.X = 0f;
                if (o.Y != 0f) v.Y = 0f;
                pos += o;
            }
        }
        else if (isDragging && inertia && dt > 0f)
        {
            Vector2 measured = (pos - _prevPosition) / dt;
            v = Vector2.Lerp(v, measured, MathF.Min(1f, dt * 10f));
        }
        velocity = v;
        _prevPosition = pos;
        content.anchoredPosition = pos;
        Vector2 n = normalizedPosition;
        if (n != _lastReported)
        {
            bool first = float.IsNaN(_lastReported.X);
            _lastReported = n;
            if (!first) onValueChanged.Invoke(n);
        }
    }

    /// <summary>The viewport's rectangle and the content's box in the viewport's units, were the content at this position.</summary>
    private bool Bounds(Vector2 anchoredPosition, out Rect view, out Rect bounds)
    {
        view = default;
        bounds = default;
        RectTransform? c = _content;
        if (c == null) return false;
        RectTransform v = View;
        if (c.parentRect != v)
        {
            if (!_warnedParent) Debug.LogWarning($"Scroll view '{name}': its content must be a direct child of its viewport.");
            _warnedParent = true;
            return false;
        }
        view = v.rect;
        Vector3 placed = c.LocalPositionIn(view);
        Vector2 local = new Vector2(placed.X, placed.Y) + (anchoredPosition - c.anchoredPosition);
        Rect r = c.rect;
        Vector3 s = c.localScale;
        float x0 = local.X + r.xMin * s.X, x1 = local.X + r.xMax * s.X;
        float y0 = local.Y + r.yMin * s.Y, y1 = local.Y + r.yMax * s.Y;
        bounds = new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        return true;
    }

    /// <summary>How far the content must move to sit inside its limits (a smaller content keeps to its pivot side).</summary>
    private Vector2 Offset(Rect view, Rect bounds)
    {
        Vector2 o = Vector2.Zero;
        Vector2 pivot = _content!.pivot;
        if (horizontal) o.X = AxisOffset(view.xMin, view.xMax, bounds.xMin, bounds.xMax, pivot.X);
        if (vertical) o.Y = AxisOffset(view.yMin, view.yMax, bounds.yMin, bounds.yMax, pivot.Y);
        return o;
    }

    private static float AxisOffset(float viewMin, float viewMax, float min, float max, float pivot)
    {
        float excess = (viewMax - viewMin) - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    /// <summary>Displayed overshoot for a pull past the edge: follows at first, then stiffens.</summary>
    private static float Rubber(float overStretch, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    private float GetNormalized(int axis)
    {
        if (_content == null || !Bounds(_content.anchoredPosition, out Rect view, out Rect bounds)) return 0f;
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        float min = axis == 0 ? bounds.xMin : bounds.yMin, size = axis == 0 ? bounds.width : bounds.height;
        if (size <= viewSize) return viewMin > min ? 1f : 0f;
        return (viewMin - min) / (size - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (_content == null || !float.IsFinite(value) || !Bounds(_content.anchoredPosition, out Rect view, out Rect bounds)) return;
        float viewMin = axis == 0 ? view.xMin : view.yMin, viewSize = axis == 0 ? view.width : view.height;
        float min = axis == 0 ? bounds.xMin : bounds.yMin, size = axis == 0 ? bounds.width : bounds.height;
        float targetMin = viewMin - value * (size - viewSize);
        Vector2 pos = _content.anchoredPosition;
        pos = With(pos, axis, Get(pos, axis) + targetMin - min);
        _content.anchoredPosition = pos;
        velocity = With(velocity, axis, 0f);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 With(Vector2 v, int axis, float f) => axis == 0 ? new Vector2(f, v.Y) : new Vector2(v.X, f);
}

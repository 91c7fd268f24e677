/*
 * Turns pointer positions and assigned numbers into one stored value, and that value into anchors
 * on the fill and handle. Value changes funnel through Set(float, bool), which clamps, rounds,
 * redraws and optionally notifies. Presses and drags reach it by way of FollowPointer, which
 * converts the screen point to a fraction and assigns normalizedValue. Press state and
 * interactability come from Selectable.
 */
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill rectangle
/// (its anchors stretch to the value) and a handle (anchored at the value). Pressing or dragging
/// sets the value from where the pointer is along the handle's (else the fill's) parent area.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    private RectTransform? _fillRect, _handleRect;

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }
    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;
    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, true);
        }
    }

    public float maxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between min and max.</summary>
    public float normalizedValue
    {
        get => Mathf.InverseLerp(_min, _max, _value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override PointerEvents pointerEvents => PointerEvents.Hover | PointerEvents.Press | PointerEvents.Drag;

    /// <summary>
    /// Non-finite input is ignored, keeping the old value. Changing a limit or wholeNumbers passes
    /// the current value through here again, so it can change and notify too.
    /// </summary>
    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        // Ordering the limits first matters because Math.Clamp throws when its minimum exceeds its
        // maximum, as it could while the limits are being assigned one by one.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        // An unchanged value raises no event, so a listener that assigns the same value back does
        // not recurse.
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    internal override void Attach(RectTransform rt)
    {
        base.Attach(rt);
        UpdateVisuals();
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Stretches the fill and moves the handle to the value.</summary>
    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At n = 0.25 the fill spans anchors 0 to 0.25, or 0.75 to 1 when reversed.
            if (Reversed) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            // Equal anchors on the sliding axis pin the handle to one point; the other axis stays
            // stretched from 0 to 1.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float f)
    {
        if (axis == 0) v.X = f;
        else v.Y = f;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        // The base call sets _pressed only when interactable, so it must run first.
        if (_pressed) FollowPointer(e.position);
    }

    public override void OnBeginDrag(PointerEventData e)
    {
        if (_pressed && IsInteractable()) FollowPointer(e.position);
    }

    public override void OnDrag(PointerEventData e)
    {
        // Interactability is checked again because it can be switched off while the press is held.
        if (_pressed && IsInteractable()) FollowPointer(e.position);
    }

    private void FollowPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent's rectangle, so measuring there puts the handle
        // under the pointer.
        RectTransform area = handleRect?.parentRect ?? fillRect?.parentRect ?? rectTransform;
        if (!area.ScreenPointToLocal(screen, out Vector2 local)) return;
        Rect r = area.rect;
        // With xMin -50, width 200 and local X 100 this gives 0.75, or 0.25 once reversed; an
        // empty area gives 0 instead of dividing by zero.
        float f = Vertical ? (r.height > 0f ? (local.Y - r.yMin) / r.height : 0f) : (r.width > 0f ? (local.X - r.xMin) / r.width : 0f);
        f = Mathf.Clamp01(f);
        normalizedValue = Reversed ? 1f - f : f;
    }
}

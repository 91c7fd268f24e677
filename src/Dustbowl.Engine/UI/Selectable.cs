namespace Dustbowl.Engine;

/// <summary>
/// Base of the controls the pointer works (buttons, sliders): the interactable switch, hover and
/// press state, and the colour tint of the target graphic by state. A control takes no input when
/// it or a <see cref="CanvasGroup"/> above it is not interactable, but it still stops the pointer.
/// Pressed lasts while the button that went down on it is held, wherever the pointer goes.
/// Keys and the pad reach it too: the focus moves between controls with the arrows or the d-pad
/// and Enter or the South button submits the focused one (see <see cref="EventSystem"/>).
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerHandler
{
    internal bool _pressed;
    internal bool _hovered;
    internal bool _focused;
    private Color _fadeFrom = Color.white, _fadeTo = Color.white;
    private float _fadeTime, _fadeElapsed;
    private bool _snap = true;
    private Graphic? _tinted;

    public bool interactable { get; set; } = true;

    /// <summary>Whether the arrows and the d-pad can move the focus here (off for hold-to-drive controls).</summary>
    public bool navigable { get; set; } = true;

    /// <summary>Takes the focus first when its screen opens to keys or a pad (the screen's main action).</summary>
    public bool focusFirst { get; set; }

    /// <summary>The graphic tinted by state; unless set, the graphic on the same object (even one added later).</summary>
    public Graphic? targetGraphic
    {
        get => _target ?? (_targetSet ? null : rectTransform._graphic);
        set
        {
            _target = value;
            _targetSet = true;
        }
    }

    private Graphic? _target;
    private bool _targetSet;

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public bool isPressed => _pressed;
    public bool isHovered => _hovered;

    /// <summary>The keys' and pad's focus is on it and shown.</summary>
    public bool isFocused => _focused;

    public SelectionState currentState =>
        !IsInteractable() ? SelectionState.Disabled :
        _pressed ? SelectionState.Pressed :
        _hovered || _focused ? SelectionState.Highlighted : SelectionState.Normal;

    public virtual PointerEvents pointerEvents => PointerEvents.Hover | PointerEvents.Press;

    /// <summary>Its own switch and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && UiSystem.GroupsAllow(transform, interaction: true);

    internal override void Attach(RectTransform rt)
    {
        _snap = true;
        Runtime.Require().UI.Register(this);
    }

    internal override void Detach(RectTransform rt)
    {
        _pressed = false;
        _hovered = false;
        _focused = false;
        if (_tinted != null) _tinted._tint = Color.white;
        _tinted = null;
        Runtime.Current?.ExistingUI?.Unregister(this);
    }

    public virtual void OnPointerEnter(PointerEventData e) => _hovered = true;
    public virtual void OnPointerExit(PointerEventData e) => _hovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) _pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => _pressed = false;

    public virtual void OnPointerClick(PointerEventData e) { }

    /// <summary>Enter or the pad's South button while it has the focus.</summary>
    public virtual void OnSubmit() { }
    public virtual void OnBeginDrag(PointerEventData e) { }
    public virtual void OnDrag(PointerEventData e) { }
    public virtual void OnEndDrag(PointerEventData e) { }
    public virtual void OnScroll(PointerEventData e) { }

    /// <summary>Moves the target graphic's tint towards the colour of the current state (real time).</summary>
    internal void UpdateTint(float dt)
    {
        Graphic? g = targetGraphic;
        if (!ReferenceEquals(g, _tinted))
        {
            if (_tinted != null) _tinted._tint = Color.white;
            _tinted = g;
            _snap = true;
        }
        if (g == null) return;
        Color target = Color.white;
        if (transition == SelectableTransition.ColorTint)
        {
            ColorBlock cb = colors;
            Color c = currentState switch
            {
                SelectionState.Disabled => cb.disabledColor,
                SelectionState.Pressed => cb.pressedColor,
                SelectionState.Highlighted => cb.highlightedColor,
                _ => cb.normalColor,
            };
            target = c * cb.colorMultiplier;
        }
        if (target != _fadeTo)
        {
            _fadeFrom = g._tint;
            _fadeTo = target;
            _fadeElapsed = 0f;
            _fadeTime = colors.fadeDuration;
        }
        if (_snap || _fadeTime <= 0f)
        {
            g._tint = _fadeTo;
            _snap = false;
            return;
        }
        _fadeElapsed += dt;
        g._tint = Color.Lerp(_fadeFrom, _fadeTo, _fadeElapsed / _fadeTime);
    }
}

namespace Dustbowl.Engine;

/// <summary>
/// A control that clicks: <see cref="onClick"/> fires when the button goes up over the same button
/// it went down on; <see cref="onPointerDown"/> and <see cref="onPointerUp"/> bracket a press (for
/// hold-to-drive controls). Nothing fires while it is not interactable.
/// </summary>
public class Button : Selectable
{
    public UiEvent onClick { get; } = new();
    public UiEvent onPointerDown { get; } = new();
    public UiEvent onPointerUp { get; } = new();

    /// <summary>
    /// The screen's way back (a back arrow, a dialog's close or "no"): the device back key (Escape, the
    /// pad's Back or East button) clicks the topmost one the pointer could reach.
    /// </summary>
    public bool isBackButton { get; set; }

    /// <summary>Clicks from code (a key or pad button standing in for the pointer), if interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    public override void OnSubmit() => Click();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (_pressed) onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        bool was = _pressed;
        base.OnPointerUp(e);
        if (was) onPointerUp.Invoke();
    }

    public override void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}

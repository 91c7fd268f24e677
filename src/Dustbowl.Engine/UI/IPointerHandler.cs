namespace Dustbowl.Engine;

/// <summary>
/// A behaviour that takes pointer events. An event goes to the topmost raycast target under the
/// pointer and then up its parents to the first enabled handler whose <see cref="pointerEvents"/>
/// include it; nothing else hears it. Buttons, sliders and scroll views are handlers; game
/// components may be too (implement only the methods you need).
/// </summary>
public interface IPointerHandler
{
    PointerEvents pointerEvents { get; }

    void OnPointerEnter(PointerEventData e) { }
    void OnPointerExit(PointerEventData e) { }
    void OnPointerDown(PointerEventData e) { }
    /// <summary>The button went up after going down on this handler (wherever the pointer is now).</summary>
    void OnPointerUp(PointerEventData e) { }
    /// <summary>Down and up on this same handler, with no drag of a scroll view in between.</summary>
    void OnPointerClick(PointerEventData e) { }
    void OnBeginDrag(PointerEventData e) { }
    void OnDrag(PointerEventData e) { }
    void OnEndDrag(PointerEventData e) { }
    void OnScroll(PointerEventData e) { }
}

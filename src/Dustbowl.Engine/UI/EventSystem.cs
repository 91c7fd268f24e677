namespace Dustbowl.Engine;

/// <summary>
/// Game code's view of the UI pointer: whether the pointer is over something that catches it
/// (so a click there is not also a click in the world), and what it is over or pressing; and the
/// keys' and pad's focus (arrows or d-pad move it, Enter or South submits, Escape, Back or East
/// clicks the topmost back button).
/// </summary>
public static class EventSystem
{
    /// <summary>True when a raycast target of some canvas is under the pointer (as the UI was last drawn).</summary>
    public static bool IsPointerOverUI() => Runtime.Current?.ExistingUI?.IsPointerOverUI() ?? false;

    /// <summary>The graphic under the pointer, if any.</summary>
    public static Graphic? hovered => Runtime.Current?.ExistingUI?.PointerTarget();

    /// <summary>The object of the handler the held pointer went down on, if any.</summary>
    public static GameObject? pressedObject => Runtime.Current?.ExistingUI?.PressedObject;

    /// <summary>The control with the keys' and pad's focus, if any.</summary>
    public static Selectable? focused => Runtime.Current?.ExistingUI?.Focused;

    /// <summary>Whether the focus ring shows (keys or a pad are in use).</summary>
    public static bool focusShown => Runtime.Current?.ExistingUI?.FocusShown ?? false;

    /// <summary>Pixels the pointer must travel before a press becomes a scroll view drag.</summary>
    public static float dragThreshold
    {
        get => Runtime.Require().UI.DragThreshold;
        set => Runtime.Require().UI.DragThreshold = value;
    }
}

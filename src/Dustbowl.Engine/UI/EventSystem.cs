namespace Dustbowl.Engine;

/// <summary>
/// Game code's view of the UI pointer: whether the pointer is over something that catches it
/// (so a click there is not also a click in the world), and what it is over or pressing.
/// </summary>
public static class EventSystem
{
    /// <summary>True when a raycast target of some canvas is under the pointer (as the UI was last drawn).</summary>
    public static bool IsPointerOverUI() => Runtime.Current?.ExistingUI?.IsPointerOverUI() ?? false;

    /// <summary>The graphic under the pointer, if any.</summary>
    public static Graphic? hovered => Runtime.Current?.ExistingUI?.PointerTarget();

    /// <summary>The object of the handler the held pointer went down on, if any.</summary>
    public static GameObject? pressedObject => Runtime.Current?.ExistingUI?.PressedObject;

    /// <summary>Pixels the pointer must travel before a press becomes a scroll view drag.</summary>
    public static float dragThreshold
    {
        get => Runtime.Require().UI.DragThreshold;
        set => Runtime.Require().UI.DragThreshold = value;
    }
}

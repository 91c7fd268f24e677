using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// What the input devices hold this frame. A backend fills the "held" state, and, where its device reports
/// them, the presses and releases since the last poll: a tap shorter than a frame is then a press and a release
/// with the key never seen held. Presses and releases not reported are worked out against the previous frame.
/// Pointer coordinates are screen pixels, origin at the top left.
/// </summary>
public sealed class InputState
{
    public const int PointerButtons = 3;

    public readonly bool[] Keys = new bool[(int)KeyCode.Count];
    /// <summary>The key went down since the last poll (whether or not it is still held).</summary>
    public readonly bool[] KeysPressed = new bool[(int)KeyCode.Count];
    /// <summary>The key came up since the last poll (whether or not it was pressed again after).</summary>
    public readonly bool[] KeysReleased = new bool[(int)KeyCode.Count];
    public readonly bool[] Pointer = new bool[PointerButtons];
    public readonly bool[] PointerPressed = new bool[PointerButtons];
    public readonly bool[] PointerReleased = new bool[PointerButtons];
    public Vector2 PointerPosition;
    public float Wheel;
    public bool GamepadConnected;
    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];
    public readonly float[] GamepadAxes = new float[(int)GamepadAxis.Count];
    /// <summary>The window asked to close (the desktop's close button).</summary>
    public bool CloseRequested;

    internal void CopyFrom(InputState o)
    {
        Array.Copy(o.Keys, Keys, Keys.Length);
        Array.Copy(o.KeysPressed, KeysPressed, KeysPressed.Length);
        Array.Copy(o.KeysReleased, KeysReleased, KeysReleased.Length);
        Array.Copy(o.Pointer, Pointer, Pointer.Length);
        Array.Copy(o.PointerPressed, PointerPressed, PointerPressed.Length);
        Array.Copy(o.PointerReleased, PointerReleased, PointerReleased.Length);
        PointerPosition = o.PointerPosition;
        Wheel = o.Wheel;
        GamepadConnected = o.GamepadConnected;
        Array.Copy(o.GamepadButtons, GamepadButtons, GamepadButtons.Length);
        Array.Copy(o.GamepadAxes, GamepadAxes, GamepadAxes.Length);
        CloseRequested = o.CloseRequested;
    }

    /// <summary>Forgets the presses and releases of the last poll; a backend calls it before reporting new ones.</summary>
    public void ClearEdges()
    {
        Array.Clear(KeysPressed);
        Array.Clear(KeysReleased);
        Array.Clear(PointerPressed);
        Array.Clear(PointerReleased);
    }
}

using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// What the input devices hold this frame. A backend fills the "held" state; the runtime works out
/// presses and releases against the previous frame. Pointer coordinates are screen pixels, origin
/// at the top left.
/// </summary>
public sealed class InputState
{
    public const int PointerButtons = 3;

    public readonly bool[] Keys = new bool[(int)KeyCode.Count];
    public readonly bool[] Pointer = new bool[PointerButtons];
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
        Array.Copy(o.Pointer, Pointer, Pointer.Length);
        PointerPosition = o.PointerPosition;
        Wheel = o.Wheel;
        GamepadConnected = o.GamepadConnected;
        Array.Copy(o.GamepadButtons, GamepadButtons, GamepadButtons.Length);
        Array.Copy(o.GamepadAxes, GamepadAxes, GamepadAxes.Length);
        CloseRequested = o.CloseRequested;
    }
}

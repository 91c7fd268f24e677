using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Input for headless runs: tests hold and release keys, move and press the pointer, and set gamepad
/// axes, frame by frame. A tap holds for exactly one frame. Every press and release is reported to the
/// next frame as it happened, so a press and release between two frames (a quick tap) is seen as a real
/// device's events would be.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly InputState _held = new();
    // Taps wait in the first pair of lists until a frame has seen them, then are released a frame later.
    private readonly List<KeyCode> _tapKeys = new(), _seenKeys = new();
    private readonly List<int> _tapButtons = new(), _seenButtons = new();
    private float _wheel;

    public void Press(KeyCode key)
    {
        if (!_held.Keys[(int)key]) _held.KeysPressed[(int)key] = true;
        _held.Keys[(int)key] = true;
    }

    public void Release(KeyCode key)
    {
        if (_held.Keys[(int)key]) _held.KeysReleased[(int)key] = true;
        _held.Keys[(int)key] = false;
    }

    /// <summary>Presses and releases the key before the next frame: that frame sees it go down and up, never held.</summary>
    public void TapWithinFrame(KeyCode key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Holds the key for the next frame only.</summary>
    public void Tap(KeyCode key)
    {
        Press(key);
        _tapKeys.Add(key);
    }

    public void MovePointer(float x, float y) => _held.PointerPosition = new Vector2(x, y);
    public void PointerDown(int button = 0)
    {
        if (!_held.Pointer[button]) _held.PointerPressed[button] = true;
        _held.Pointer[button] = true;
    }

    public void PointerUp(int button = 0)
    {
        if (_held.Pointer[button]) _held.PointerReleased[button] = true;
        _held.Pointer[button] = false;
    }

    /// <summary>Moves the pointer there and presses and releases before the next frame (a quick touchpad tap).</summary>
    public void ClickWithinFrame(float x, float y, int button = 0)
    {
        MovePointer(x, y);
        PointerDown(button);
        PointerUp(button);
    }

    /// <summary>Moves the pointer there and presses for one frame.</summary>
    public void Click(float x, float y, int button = 0)
    {
        MovePointer(x, y);
        PointerDown(button);
        _tapButtons.Add(button);
    }

    public void Scroll(float amount) => _wheel += amount;

    public void ConnectGamepad(bool connected = true) => _held.GamepadConnected = connected;
    public void SetGamepadButton(GamepadButton b, bool down) => _held.GamepadButtons[(int)b] = down;
    public void SetGamepadAxis(GamepadAxis a, float v) => _held.GamepadAxes[(int)a] = Math.Clamp(v, -1f, 1f);
    public void RequestClose() => _held.CloseRequested = true;

    public void ReleaseAll()
    {
        for (int k = 0; k < _held.Keys.Length; k++) Release((KeyCode)k);
        for (int b = 0; b < _held.Pointer.Length; b++) PointerUp(b);
        Array.Clear(_held.GamepadButtons);
        Array.Clear(_held.GamepadAxes);
    }

    public void Poll(InputState state)
    {
        foreach (var k in _seenKeys)
            if (!_tapKeys.Contains(k)) Release(k);
        foreach (var b in _seenButtons)
            if (!_tapButtons.Contains(b)) PointerUp(b);
        _seenKeys.Clear();
        _seenButtons.Clear();
        state.CopyFrom(_held);
        _held.ClearEdges();
        state.Wheel = _wheel;
        _wheel = 0f;
        _seenKeys.AddRange(_tapKeys);
        _seenButtons.AddRange(_tapButtons);
        _tapKeys.Clear();
        _tapButtons.Clear();
    }
}

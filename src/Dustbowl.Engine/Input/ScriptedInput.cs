using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Input for headless runs: tests hold and release keys, move and press the pointer, and set gamepad
/// axes, frame by frame. A tap holds for exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly InputState _held = new();
    // Taps wait in the first pair of lists until a frame has seen them, then are released a frame later.
    private readonly List<KeyCode> _tapKeys = new(), _seenKeys = new();
    private readonly List<int> _tapButtons = new(), _seenButtons = new();
    private float _wheel;

    public void Press(KeyCode key) => _held.Keys[(int)key] = true;
    public void Release(KeyCode key) => _held.Keys[(int)key] = false;

    /// <summary>Holds the key for the next frame only.</summary>
    public void Tap(KeyCode key)
    {
        Press(key);
        _tapKeys.Add(key);
    }

    public void MovePointer(float x, float y) => _held.PointerPosition = new Vector2(x, y);
    public void PointerDown(int button = 0) => _held.Pointer[button] = true;
    public void PointerUp(int button = 0) => _held.Pointer[button] = false;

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
        Array.Clear(_held.Keys);
        Array.Clear(_held.Pointer);
        Array.Clear(_held.GamepadButtons);
        Array.Clear(_held.GamepadAxes);
    }

    public void Poll(InputState state)
    {
        foreach (var k in _seenKeys)
            if (!_tapKeys.Contains(k)) _held.Keys[(int)k] = false;
        foreach (var b in _seenButtons)
            if (!_tapButtons.Contains(b)) _held.Pointer[b] = false;
        _seenKeys.Clear();
        _seenButtons.Clear();
        state.CopyFrom(_held);
        state.Wheel = _wheel;
        _wheel = 0f;
        _seenKeys.AddRange(_tapKeys);
        _seenButtons.AddRange(_tapButtons);
        _tapKeys.Clear();
        _tapButtons.Clear();
    }
}

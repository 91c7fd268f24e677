using Dustbowl.Engine;
using Raylib_cs;
using EngineGamepadAxis = Dustbowl.Engine.GamepadAxis;
using EngineGamepadButton = Dustbowl.Engine.GamepadButton;

namespace Dustbowl.Desktop;

/// <summary>
/// Reads raylib's keyboard, mouse, first gamepad and window-close state into the engine's input each frame.
/// raylib's key states only compare the start and end of its event poll, so a key pressed and released
/// inside one poll never reads pressed; its queue of pressed keys does hold it, and from that queue and the
/// held state each key's presses and releases since the last frame are worked out. Mouse buttons have no such
/// queue; <see cref="GlfwMouseButtons"/> listens to GLFW's own button events for them where it can.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private const int Pad = 0;
    // raylib's key codes run up to 348 (the menu key).
    private const int RaylibKeyCount = 512;

    private readonly KeyCode[] _fromRaylib = new KeyCode[RaylibKeyCount];
    private readonly bool[] _queued = new bool[(int)KeyCode.Count];
    private bool _hookTried;

    private readonly KeyboardKey[] _keys = new KeyboardKey[(int)KeyCode.Count];
    private readonly KeyboardKey[] _alternates = new KeyboardKey[(int)KeyCode.Count];
    private readonly Raylib_cs.GamepadButton[] _buttons = new Raylib_cs.GamepadButton[(int)EngineGamepadButton.Count];
    private readonly Raylib_cs.GamepadAxis[] _axes = new Raylib_cs.GamepadAxis[(int)EngineGamepadAxis.Count];

    public RaylibInput()
    {
        for (int k = 1; k < _keys.Length; k++)
        {
            _keys[k] = RaylibKeyMap.Key((KeyCode)k);
            _alternates[k] = RaylibKeyMap.AlternateKey((KeyCode)k);
            if (_keys[k] != KeyboardKey.Null && (int)_keys[k] < RaylibKeyCount) _fromRaylib[(int)_keys[k]] = (KeyCode)k;
            if (_alternates[k] != KeyboardKey.Null && (int)_alternates[k] < RaylibKeyCount) _fromRaylib[(int)_alternates[k]] = (KeyCode)k;
        }
        for (int b = 0; b < _buttons.Length; b++) _buttons[b] = RaylibKeyMap.Button((EngineGamepadButton)b);
        for (int a = 0; a < _axes.Length; a++) _axes[a] = RaylibKeyMap.RaylibAxis((EngineGamepadAxis)a);
    }

    public void Poll(InputState state)
    {
        if (!_hookTried)
        {
            // The window is open and current on this thread by the first poll.
            _hookTried = true;
            if (!GlfwMouseButtons.Install(out string problem))
                Dustbowl.Engine.Debug.Log($"Mouse clicks quicker than a frame are read from raylib alone: {problem}.");
        }
        state.ClearEdges();
        Array.Clear(_queued);
        int raylibKey;
        while ((raylibKey = Raylib.GetKeyPressed()) != 0)
            if ((uint)raylibKey < RaylibKeyCount) _queued[(int)_fromRaylib[raylibKey]] = true;
        for (int k = 1; k < _keys.Length; k++)
        {
            bool was = state.Keys[k];
            bool down = _keys[k] != KeyboardKey.Null && Raylib.IsKeyDown(_keys[k]);
            if (!down && _alternates[k] != KeyboardKey.Null) down = Raylib.IsKeyDown(_alternates[k]);
            state.Keys[k] = down;
            KeyEdges.From(was, down, _queued[k], out state.KeysPressed[k], out state.KeysReleased[k]);
        }

        state.PointerPosition = Raylib.GetMousePosition();
        ReadButton(state, 0, MouseButton.Left);
        ReadButton(state, 1, MouseButton.Right);
        ReadButton(state, 2, MouseButton.Middle);
        state.Wheel = Raylib.GetMouseWheelMove();

        bool pad = Raylib.IsGamepadAvailable(Pad);
        state.GamepadConnected = pad;
        if (pad)
        {
            for (int b = 0; b < _buttons.Length; b++) state.GamepadButtons[b] = Raylib.IsGamepadButtonDown(Pad, _buttons[b]);
            int axisCount = Raylib.GetGamepadAxisCount(Pad);
            for (int a = 0; a < _axes.Length; a++)
            {
                // A pad without trigger axes reads 0 there, which would fold to a half-pressed trigger.
                float raw = (int)_axes[a] < axisCount ? Raylib.GetGamepadAxisMovement(Pad, _axes[a]) : RestingValue((EngineGamepadAxis)a);
                state.GamepadAxes[a] = RaylibKeyMap.Axis((EngineGamepadAxis)a, raw);
            }
        }
        else
        {
            Array.Clear(state.GamepadButtons);
            Array.Clear(state.GamepadAxes);
        }

        state.CloseRequested = Raylib.WindowShouldClose();
    }

    private static void ReadButton(InputState state, int button, MouseButton raylibButton)
    {
        state.Pointer[button] = Raylib.IsMouseButtonDown(raylibButton);
        GlfwMouseButtons.Take(button, out bool pressed, out bool released);
        state.PointerPressed[button] = pressed || Raylib.IsMouseButtonPressed(raylibButton);
        state.PointerReleased[button] = released || Raylib.IsMouseButtonReleased(raylibButton);
    }

    /// <summary>
    /// RaylibKeyMap.Axis folds -1 to (-1 + 1) * 0.5 = 0, a released trigger; sticks are centred at
    /// 0.
    /// </summary>
    private static float RestingValue(EngineGamepadAxis axis) =>
        axis is EngineGamepadAxis.LeftTrigger or EngineGamepadAxis.RightTrigger ? -1f : 0f;
}

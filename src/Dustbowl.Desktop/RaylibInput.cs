/*
 * Copies the current raylib input state into the InputState it is handed. The constructor resolves
 * each engine key, button and axis through RaylibKeyMap once, into arrays indexed by the engine's
 * enum values, so Poll only walks those arrays. Poll needs an open window, and a state whose
 * arrays are at least as long as the engine's enum counts.
 */
using Dustbowl.Engine;
using Raylib_cs;
using EngineGamepadAxis = Dustbowl.Engine.GamepadAxis;
using EngineGamepadButton = Dustbowl.Engine.GamepadButton;

namespace Dustbowl.Desktop;

/// <summary>Reads raylib's keyboard, mouse, first gamepad and window-close state into the engine's input each frame.</summary>
public sealed class RaylibInput : IInputBackend
{
    private const int Pad = 0;

    private readonly KeyboardKey[] _keys = new KeyboardKey[(int)KeyCode.Count];
    private readonly KeyboardKey[] _alternates = new KeyboardKey[(int)KeyCode.Count];
    private readonly Raylib_cs.GamepadButton[] _buttons = new Raylib_cs.GamepadButton[(int)EngineGamepadButton.Count];
    private readonly Raylib_cs.GamepadAxis[] _axes = new Raylib_cs.GamepadAxis[(int)EngineGamepadAxis.Count];

    public RaylibInput()
    {
        // Starts at 1, as Poll does, so slot 0 is neither mapped nor written to the state.
        for (int k = 1; k < _keys.Length; k++)
        {
            _keys[k] = RaylibKeyMap.Key((KeyCode)k);
            _alternates[k] = RaylibKeyMap.AlternateKey((KeyCode)k);
        }
        for (int b = 0; b < _buttons.Length; b++) _buttons[b] = RaylibKeyMap.Button((EngineGamepadButton)b);
        for (int a = 0; a < _axes.Length; a++) _axes[a] = RaylibKeyMap.RaylibAxis((EngineGamepadAxis)a);
    }

    public void Poll(InputState state)
    {
        for (int k = 1; k < _keys.Length; k++)
        {
            bool down = _keys[k] != KeyboardKey.Null && Raylib.IsKeyDown(_keys[k]);
            // Asked only when the main key is up or unmapped, so either key holds the engine key
            // down: Return stays down while one Enter is released and the other is still held.
            if (!down && _alternates[k] != KeyboardKey.Null) down = Raylib.IsKeyDown(_alternates[k]);
            state.Keys[k] = down;
        }

        state.PointerPosition = Raylib.GetMousePosition();
        state.Pointer[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.Pointer[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        state.Pointer[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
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
            // Without this, a button held or a stick tilted when the pad is unplugged would stay
            // so in the state, since the branch above no longer overwrites it.
            Array.Clear(state.GamepadButtons);
            Array.Clear(state.GamepadAxes);
        }

        state.CloseRequested = Raylib.WindowShouldClose();
    }

    /// <summary>
    /// RaylibKeyMap.Axis folds -1 to (-1 + 1) * 0.5 = 0, a released trigger; sticks are centred at
    /// 0.
    /// </summary>
    private static float RestingValue(EngineGamepadAxis axis) =>
        axis is EngineGamepadAxis.LeftTrigger or EngineGamepadAxis.RightTrigger ? -1f : 0f;
}

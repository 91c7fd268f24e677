/*
 * Translates the engine's key, button and axis identifiers into raylib's, and raw raylib axis
 * readings into the engine's ranges. It holds no state: RaylibInput calls the identifier lookups
 * while it builds its tables, and Axis for each axis on each poll with a pad connected. Unlisted
 * keys and buttons map to Null or Unknown, but an unlisted axis falls through to the right
 * trigger.
 */
using Dustbowl.Engine;
using Raylib_cs;
using EngineGamepadButton = Dustbowl.Engine.GamepadButton;
using RlGamepadButton = Raylib_cs.GamepadButton;

namespace Dustbowl.Desktop;

/// <summary>Which raylib key or pad button stands for each of the engine's.</summary>
public static class RaylibKeyMap
{
    /// <summary>
    /// The range arms carry an offset across, so letters, digits and function keys must be
    /// consecutive and in the same order in both enums: KeyCode.C is A + 2 and becomes
    /// KeyboardKey.A + 2. A KeyCode without an arm yields Null, which RaylibInput reports as up, so
    /// a new engine key needs an arm here to work.
    /// </summary>
    public static KeyboardKey Key(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (key - KeyCode.F1),
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Return => KeyboardKey.Enter,
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        KeyCode.Minus => KeyboardKey.Minus,
        KeyCode.Equals => KeyboardKey.Equal,
        KeyCode.Comma => KeyboardKey.Comma,
        KeyCode.Period => KeyboardKey.Period,
        KeyCode.Slash => KeyboardKey.Slash,
        _ => KeyboardKey.Null,
    };

    /// <summary>A second key that also counts (the keypad's Enter for Return), or Null.</summary>
    public static KeyboardKey AlternateKey(KeyCode key) => key == KeyCode.Return ? KeyboardKey.KpEnter : KeyboardKey.Null;

    /// <summary>Buttons by position, as raylib names them (its right face down is the pad's A / South).</summary>
    public static RlGamepadButton Button(EngineGamepadButton button) => button switch
    {
        EngineGamepadButton.South => RlGamepadButton.RightFaceDown,
        EngineGamepadButton.East => RlGamepadButton.RightFaceRight,
        EngineGamepadButton.West => RlGamepadButton.RightFaceLeft,
        EngineGamepadButton.North => RlGamepadButton.RightFaceUp,
        EngineGamepadButton.LeftShoulder => RlGamepadButton.LeftTrigger1,
        EngineGamepadButton.RightShoulder => RlGamepadButton.RightTrigger1,
        EngineGamepadButton.Back => RlGamepadButton.MiddleLeft,
        EngineGamepadButton.Start => RlGamepadButton.MiddleRight,
        EngineGamepadButton.DpadUp => RlGamepadButton.LeftFaceUp,
        EngineGamepadButton.DpadDown => RlGamepadButton.LeftFaceDown,
        EngineGamepadButton.DpadLeft => RlGamepadButton.LeftFaceLeft,
        EngineGamepadButton.DpadRight => RlGamepadButton.LeftFaceRight,
        EngineGamepadButton.LeftStick => RlGamepadButton.LeftThumb,
        EngineGamepadButton.RightStick => RlGamepadButton.RightThumb,
        _ => RlGamepadButton.Unknown,
    };

    /// <summary>
    /// An engine axis from raylib's reading: sticks come with down as +1, so Y flips to make up +1;
    /// triggers rest at -1 and go to +1, so they fold into 0..1.
    /// </summary>
    public static float Axis(Dustbowl.Engine.GamepadAxis axis, float raw)
    {
        // Math.Clamp passes NaN through and would turn an infinity into full deflection. Returning
        // here also skips the trigger fold, so a bad trigger reading means released, not half
        // pressed.
        if (!float.IsFinite(raw)) return 0f;
        // A stick pushed fully down reads raw 1 on Y and becomes -1; a trigger at raw 0 becomes
        // 0.5 and at raw 1 becomes 1. The clamps hold a slight overshoot, such as 1.02, at the end
        // of the range.
        return axis switch
        {
            Dustbowl.Engine.GamepadAxis.LeftY or Dustbowl.Engine.GamepadAxis.RightY => Math.Clamp(-raw, -1f, 1f),
            Dustbowl.Engine.GamepadAxis.LeftTrigger or Dustbowl.Engine.GamepadAxis.RightTrigger => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f),
            _ => Math.Clamp(raw, -1f, 1f),
        };
    }

    /// <summary>
    /// RaylibInput also compares the numeric value of the result with the pad's axis count. The
    /// last arm takes RightTrigger and anything unlisted, so a new engine axis without its own arm
    /// would silently follow the right trigger.
    /// </summary>
    public static Raylib_cs.GamepadAxis RaylibAxis(Dustbowl.Engine.GamepadAxis axis) => axis switch
    {
        Dustbowl.Engine.GamepadAxis.LeftX => Raylib_cs.GamepadAxis.LeftX,
        Dustbowl.Engine.GamepadAxis.LeftY => Raylib_cs.GamepadAxis.LeftY,
        Dustbowl.Engine.GamepadAxis.RightX => Raylib_cs.GamepadAxis.RightX,
        Dustbowl.Engine.GamepadAxis.RightY => Raylib_cs.GamepadAxis.RightY,
        Dustbowl.Engine.GamepadAxis.LeftTrigger => Raylib_cs.GamepadAxis.LeftTrigger,
        _ => Raylib_cs.GamepadAxis.RightTrigger,
    };
}

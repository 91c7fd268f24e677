using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Game code's view of the keyboard, pointer and gamepad this frame.</summary>
public static class Input
{
    private static InputSystem S => Runtime.Require().Input;

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    /// <summary>Pointer in screen pixels, origin at the top left.</summary>
    public static Vector2 mousePosition => S.mousePosition;
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    public static bool gamepadConnected => S.gamepadConnected;
    public static bool GetGamepadButton(GamepadButton b) => S.GetGamepadButton(b);
    public static bool GetGamepadButtonDown(GamepadButton b) => S.GetGamepadButtonDown(b);
    public static float GetGamepadAxis(GamepadAxis a) => S.GetGamepadAxis(a);
    /// <summary>The device back key was pressed this frame (Escape).</summary>
    public static bool backPressed => S.backPressed;
}

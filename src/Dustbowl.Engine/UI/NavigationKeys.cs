using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The menu keys of one frame, read from the keyboard and the pad: a focus move (arrows, d-pad or the
/// left stick; held, it repeats after a pause, on real time), submit (Enter, South) and back (Escape,
/// the pad's Back or East).
/// </summary>
internal sealed class NavigationKeys
{
    /// <summary>Seconds a held direction waits before it repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.45f, RepeatInterval = 0.12f;
    private const float StickThreshold = 0.6f;

    private Vector2 _held;
    private float _wait;

    /// <summary>This frame's move (one of the four unit directions, screen Y down), or zero.</summary>
    public Vector2 Move { get; private set; }
    public bool Submit { get; private set; }
    public bool Back { get; private set; }

    public void Read(InputSystem input, float dt)
    {
        Submit = input.GetKeyDown(KeyCode.Return) || input.GetGamepadButtonDown(GamepadButton.South);
        Back = input.GetKeyDown(KeyCode.Escape) || input.GetGamepadButtonDown(GamepadButton.Back) ||
               input.GetGamepadButtonDown(GamepadButton.East);
        Vector2 dir = HeldDirection(input);
        Move = Vector2.Zero;
        // A key that went down this frame moves at once, even a quick tap already let go again (never seen held);
        // held on, it repeats from here.
        Vector2 pressed = PressedDirection(input);
        if (pressed != Vector2.Zero)
        {
            _held = dir == pressed ? dir : Vector2.Zero;
            _wait = RepeatDelay;
            Move = pressed;
            return;
        }
        if (dir == Vector2.Zero)
        {
            _held = Vector2.Zero;
            return;
        }
        if (dir != _held)
        {
            _held = dir;
            _wait = RepeatDelay;
            Move = dir;
            return;
        }
        _wait -= dt;
        if (_wait > 0f) return;
        _wait += RepeatInterval;
        if (_wait <= 0f) _wait = RepeatInterval;
        Move = dir;
    }

    public void Reset() => _held = Vector2.Zero;

    private static Vector2 PressedDirection(InputSystem input)
    {
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetGamepadButtonDown(GamepadButton.DpadUp)) return new Vector2(0f, -1f);
        if (input.GetKeyDown(KeyCode.DownArrow) || input.GetGamepadButtonDown(GamepadButton.DpadDown)) return new Vector2(0f, 1f);
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetGamepadButtonDown(GamepadButton.DpadLeft)) return new Vector2(-1f, 0f);
        if (input.GetKeyDown(KeyCode.RightArrow) || input.GetGamepadButtonDown(GamepadButton.DpadRight)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    private static Vector2 HeldDirection(InputSystem input)
    {
        if (input.GetKey(KeyCode.UpArrow) || input.GetGamepadButton(GamepadButton.DpadUp)) return new Vector2(0f, -1f);
        if (input.GetKey(KeyCode.DownArrow) || input.GetGamepadButton(GamepadButton.DpadDown)) return new Vector2(0f, 1f);
        if (input.GetKey(KeyCode.LeftArrow) || input.GetGamepadButton(GamepadButton.DpadLeft)) return new Vector2(-1f, 0f);
        if (input.GetKey(KeyCode.RightArrow) || input.GetGamepadButton(GamepadButton.DpadRight)) return new Vector2(1f, 0f);
        float x = input.GetGamepadAxis(GamepadAxis.LeftX), y = input.GetGamepadAxis(GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold) return Vector2.Zero;
        // The stick's up is +1; on screen up is -Y.
        return MathF.Abs(x) >= MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, -MathF.Sign(y));
    }
}

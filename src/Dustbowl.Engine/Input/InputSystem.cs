using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Reads the backend once a frame and answers held / pressed / released questions, axes with the
/// usual keyboard smoothing, and the gamepad. A press and a release both inside one frame read as down and up
/// in that frame with the key not held; a release and a new press inside one frame read the same with it held.
/// </summary>
public sealed class InputSystem
{
    private readonly IInputBackend _backend;
    /// <summary>
    /// The same object goes to the backend each time, so whatever the backend doesn't write keeps
    /// its earlier value.
    /// </summary>
    private readonly InputState _cur = new();
    private readonly InputState _prev = new();
    private Vector2 _pointerDelta;
    private float _horizontal, _vertical;
    private bool _first = true;
    /// <summary>
    /// Names already warned about, so a query repeated every frame logs once.
    /// </summary>
    private readonly HashSet<string> _unknownAxes = new();

    internal InputSystem(IInputBackend backend) => _backend = backend;

    public IInputBackend Backend => _backend;
    public InputState Current => _cur;

    /// <summary>Units per second a keyboard axis moves towards its target, and back to rest.</summary>
    public float AxisSensitivity { get; set; } = 3f;

    internal void Poll(float unscaledDelta)
    {
        // Must come before the backend writes, or the two snapshots would match and no press would
        // ever show.
        _prev.CopyFrom(_cur);
        try
        {
            _backend.Poll(_cur);
        }
        catch (Exception e)
        {
            Debug.LogError($"Input backend failed: {e.Message}");
        }
        // The first poll has no earlier position to compare with; without this, the pointer would
        // seem to jump from the origin.
        _pointerDelta = _first ? Vector2.Zero : _cur.PointerPosition - _prev.PointerPosition;
        _first = false;
        _horizontal = Smooth(_horizontal, RawHorizontal(), unscaledDelta);
        _vertical = Smooth(_vertical, RawVertical(), unscaledDelta);
    }

    /// <summary>
    /// With a sensitivity of 3 and a dt of 0.1 the value moves 0.3 a frame: 0, 0.3, 0.6, 0.9, 1.
    /// Reversing at 0.9 gives -0.3 in the same frame, while letting go eases down to 0.6 because a
    /// zero target doesn't snap.
    /// </summary>
    private float Smooth(float value, float target, float dt)
    {
        // Reversing snaps through zero so steering answers at once.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value) && value != 0f) value = 0f;
        return Mathf.MoveTowards(value, target, AxisSensitivity * dt);
    }

    public bool GetKey(KeyCode k) => Valid(k) && _cur.Keys[(int)k];
    public bool GetKeyDown(KeyCode k) => Valid(k) && (_cur.KeysPressed[(int)k] || (_cur.Keys[(int)k] && !_prev.Keys[(int)k]));
    public bool GetKeyUp(KeyCode k) => Valid(k) && (_cur.KeysReleased[(int)k] || (!_cur.Keys[(int)k] && _prev.Keys[(int)k]));
    private static bool Valid(KeyCode k) => k > KeyCode.None && k < KeyCode.Count;

    public bool GetMouseButton(int b) => ValidButton(b) && _cur.Pointer[b];
    public bool GetMouseButtonDown(int b) => ValidButton(b) && (_cur.PointerPressed[b] || (_cur.Pointer[b] && !_prev.Pointer[b]));
    public bool GetMouseButtonUp(int b) => ValidButton(b) && (_cur.PointerReleased[b] || (!_cur.Pointer[b] && _prev.Pointer[b]));
    private static bool ValidButton(int b) => b >= 0 && b < InputState.PointerButtons;

    public Vector2 mousePosition => _cur.PointerPosition;
    public Vector2 mouseDelta => _pointerDelta;
    public float mouseScroll => _cur.Wheel;

    public bool gamepadConnected => _cur.GamepadConnected;
    /// <summary>
    /// A disconnected pad reads as nothing held, even if its last button states are still stored.
    /// </summary>
    public bool GetGamepadButton(GamepadButton b) => _cur.GamepadConnected && b >= 0 && b < GamepadButton.Count && _cur.GamepadButtons[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => GetGamepadButton(b) && !_prev.GamepadButtons[(int)b];
    public float GetGamepadAxis(GamepadAxis a) =>
        _cur.GamepadConnected && a >= 0 && a < GamepadAxis.Count ? _cur.GamepadAxes[(int)a] : 0f;

    /// <summary>The device back key: Escape, or the gamepad's Back button.</summary>
    public bool backPressed => GetKeyDown(KeyCode.Escape) || GetGamepadButtonDown(GamepadButton.Back);

    public bool closeRequested => _cur.CloseRequested;

    private float RawHorizontal()
    {
        // Opposite keys cancel to 0, and the stick is then read as if no key were down.
        float k = (GetKey(KeyCode.RightArrow) || GetKey(KeyCode.D) ? 1f : 0f) - (GetKey(KeyCode.LeftArrow) || GetKey(KeyCode.A) ? 1f : 0f);
        return k != 0f ? k : DeadZone(GetGamepadAxis(GamepadAxis.LeftX));
    }

    private float RawVertical()
    {
        float k = (GetKey(KeyCode.UpArrow) || GetKey(KeyCode.W) ? 1f : 0f) - (GetKey(KeyCode.DownArrow) || GetKey(KeyCode.S) ? 1f : 0f);
        return k != 0f ? k : DeadZone(GetGamepadAxis(GamepadAxis.LeftY));
    }

    /// <summary>
    /// Small drift reads as rest. Larger values pass unscaled, so 0.14 gives 0 and 0.2 stays 0.2.
    /// </summary>
    private static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    /// <summary>"Horizontal", "Vertical" (smoothed), "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => KeyOrStick(_horizontal, GamepadAxis.LeftX),
        "Vertical" => KeyOrStick(_vertical, GamepadAxis.LeftY),
        _ => GetAxisRaw(name),
    };

    private float KeyOrStick(float smoothed, GamepadAxis axis)
    {
        // A stick is already analogue: pass it through rather than smoothing it twice.
        float stick = DeadZone(GetGamepadAxis(axis));
        // The stronger of the two wins: a stick at 0.8 over a smoothed 0.3 gives 0.8. When the
        // stick is released, the smoothed value takes over and eases to rest.
        return MathF.Abs(stick) > MathF.Abs(smoothed) ? stick : smoothed;
    }

    public float GetAxisRaw(string name)
    {
        switch (name)
        {
            case "Horizontal": return RawHorizontal();
            case "Vertical": return RawVertical();
            case "Mouse X": return _pointerDelta.X * 0.1f;
            // Screen Y grows downwards, so the sign is flipped to make upward movement positive:
            // 20 pixels up reads as 2.
            case "Mouse Y": return -_pointerDelta.Y * 0.1f;
            case "Mouse ScrollWheel": return _cur.Wheel * 0.1f;
            default:
                if (_unknownAxes.Add(name)) Debug.LogWarning($"Input axis '{name}' is not set up; it reads 0.");
                return 0f;
        }
    }
}
